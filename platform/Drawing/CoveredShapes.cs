using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// Finds the filled circles of a frame that a sprite drawn after them hides wholly: the sprite's opaque middle
/// (a ball's body) covers every pixel the circle colours, so skipping the circle leaves every pixel as it was. A
/// tile's shadow lies under its ball this way while the ball is at its full size. A sprite hides a circle when it
/// is drawn untinted by alpha, as an upright or turned rectangle, with no clip of its own (or the circle's), and
/// the circle lies inside the disc around the sprite's middle where its picture is opaque, with a texel to spare
/// either side for filtering. A backend that skips them draws fewer pixels and fewer triangles. Main thread only.
/// </summary>
public sealed class CoveredShapes
{
    /// <summary>Texture regions larger than this, a side, are not searched for an opaque middle.</summary>
    public const int LargestSource = 256;

    /// <summary>How far, in pixels, a sprite drawn in memory may lie from its quad: it is placed at a quarter of a
    /// pixel (<see cref="Software.SpriteImages"/>), at most an eighth of one each way, its sides to a sixteenth.</summary>
    public const float PlacedInMemory = 0.2f;

    // How far a sprite may lie from its quad where this backend draws it; a circle must be hidden with that to spare.
    private readonly float _placing;

    /// <param name="placing">How far, in pixels, the backend may draw a sprite from its quad (0: where it lies).</param>
    public CoveredShapes(float placing = 0) => _placing = placing;

    // Radius of the opaque disc of each texture region, in texels about its middle (0 for none), with the
    // texture's version it was read at.
    private readonly Dictionary<(Texture2D Texture, RectF Source), (int Version, float Radius)> _cores = new();
    // The regions read last, looked through in turn (filled from the front, then replaced in turn): a frame's balls
    // are of a few pictures, each looked at many times a frame, and two of them sharing a slot of a table indexed by
    // their hash would put each other out at almost every look.
    private readonly (Texture2D? Texture, RectF Source, int Version, float Radius)[] _lastCores = new (Texture2D?, RectF, int, float)[16];
    private int _nextCore;
    private readonly List<int> _circles = new();
    private readonly List<(int Index, Vector2 Center, float Radius)> _covers = new();
    // The covers' middles' x, the keys they are sorted by.
    private float[] _middles = Array.Empty<float>();
    private int[] _coveredBy = Array.Empty<int>();
    // Whether every command's answer was found at once (Find) since the list was started.
    private bool _allFound;

    /// <summary>A command whose answer was not looked for yet (<see cref="Known"/>), after <see cref="Start"/>.</summary>
    public const int Unasked = -1;

    /// <summary>
    /// Finds, for each of <paramref name="commands"/>, the first command after it that hides it (see
    /// <see cref="CoveredBy"/>). Call it for a list before it is drawn: a sprite's picture is read while the
    /// texture still holds its pixels, and a region whose pixels are gone unread hides nothing.
    /// </summary>
    public void Find(DrawList list) => Find(list.CommandSpan);

    /// <summary>As <see cref="Find(DrawList)"/>, over the commands themselves (read in place, not copied).</summary>
    internal void Find(ReadOnlySpan<DrawCommand> commands)
    {
        int n = commands.Length;
        Room(n);
        Array.Fill(_coveredBy, int.MaxValue, 0, n);
        _allFound = true;
        _circles.Clear();
        _covers.Clear();
        for (int i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            if (MayBeHidden(c))
                _circles.Add(i);
            else if (_circles.Count > 0 && Covers(c) is { } disc)
                _covers.Add((i, disc.Center, disc.Radius));
        }
        if (_covers.Count == 0)
            return;
        // By the middle's x, so each circle looks only at the sprites near enough across to hide it. Sorted by
        // their keys, which compare as numbers: which of two at one x comes first changes nothing found.
        var covers = CollectionsMarshal.AsSpan(_covers);
        if (_middles.Length < covers.Length)
            _middles = new float[Math.Max(covers.Length, 2 * _middles.Length)];
        var middles = _middles.AsSpan(0, covers.Length);
        for (int k = 0; k < covers.Length; k++)
            middles[k] = covers[k].Center.X;
        middles.Sort(covers);
        float widest = 0;
        foreach (var cover in covers)
            widest = MathF.Max(widest, cover.Radius);
        foreach (int i in _circles)
        {
            ref readonly var c = ref commands[i];
            float reach = widest - c.Size.X;
            if (reach < 0)
                continue;
            int first = int.MaxValue;
            for (int k = FirstFrom(covers, c.P0.X - reach); k < covers.Length && covers[k].Center.X <= c.P0.X + reach; k++)
            {
                var cover = covers[k];
                if (cover.Index > i && cover.Index < first && Hides(commands[cover.Index], cover.Center, cover.Radius, c))
                    first = cover.Index;
            }
            _coveredBy[i] = first;
        }
    }

    /// <summary>
    /// Starts a new list of <paramref name="count"/> commands whose answers are looked for one command at a time,
    /// as they are asked (<see cref="Known"/>, <see cref="Answer"/>): a frame redrawn in a few regions asks only of
    /// the circles drawn there. <see cref="FindAll"/> then answers every command at once.
    /// </summary>
    public void Start(int count)
    {
        Room(count);
        Array.Fill(_coveredBy, Unasked, 0, count);
        _allFound = false;
    }

    /// <summary>Answers every command of the list started at once (<see cref="Find(ReadOnlySpan{DrawCommand})"/>),
    /// unless that was done since it was started.</summary>
    internal void FindAll(ReadOnlySpan<DrawCommand> commands)
    {
        if (!_allFound)
            Find(commands);
    }

    /// <summary>What is known of command <paramref name="index"/>: as <see cref="CoveredBy"/>, or
    /// <see cref="Unasked"/>.</summary>
    internal int Known(int index) => index < _coveredBy.Length ? _coveredBy[index] : Unasked;

    /// <summary>Keeps the answer found for command <paramref name="index"/>: the first command after it that hides
    /// it, <see cref="int.MaxValue"/> for none.</summary>
    internal void Answer(int index, int coveredBy)
    {
        if (index < _coveredBy.Length)
            _coveredBy[index] = coveredBy;
    }

    /// <summary>Whether <paramref name="c"/> is a filled circle, the only shape a sprite can hide.</summary>
    internal static bool MayBeHidden(in DrawCommand c) =>
        c.Kind == DrawKind.Circle && MathF.Abs(c.Size.X - c.Size.Y) < 0.01f && c.Size.X > 0;

    /// <summary>Whether the sprite <paramref name="s"/>, drawn after the filled circle <paramref name="c"/>, hides it
    /// wholly. Any sprite that does lies over every pixel the circle's bounds take.</summary>
    internal bool Hides(in DrawCommand s, in DrawCommand c) => Covers(s) is { } disc && Hides(s, disc.Center, disc.Radius, c);

    /// <summary>The disc of an opaque, untinted sprite drawn as a rectangle (<see cref="Disc"/>), else null.</summary>
    private static (Vector2 Center, float Radius)? Covers(in DrawCommand s) =>
        s.Kind == DrawKind.Sprite && s.Sprite is not null && s.Color.A * 255 > 254.5f ? Disc(s) : null;

    private bool Hides(in DrawCommand s, Vector2 center, float radius, in DrawCommand c)
    {
        // Neither way across may be farther than the distance, which is no shorter than either.
        float size = c.Size.X + _placing;
        if (MathF.Abs(c.P0.X - center.X) + size > radius || MathF.Abs(c.P0.Y - center.Y) + size > radius
            || Vector2.Distance(c.P0, center) + size > radius)
            return false;
        if (s.Clipped && !(c.Clipped && c.Clip == s.Clip))
            return false;
        return Core(s) is var r && r > 0 && Vector2.Distance(c.P0, center) + size <= r * Scale(s);
    }

    private void Room(int count)
    {
        if (_coveredBy.Length < count)
            _coveredBy = new int[Math.Max(count, 2 * _coveredBy.Length)];
    }

    /// <summary>The first of <paramref name="covers"/> (by their middles' x) whose middle is at or right of
    /// <paramref name="x"/>.</summary>
    private static int FirstFrom(ReadOnlySpan<(int Index, Vector2 Center, float Radius)> covers, float x)
    {
        int lo = 0, hi = covers.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (covers[mid].Center.X < x)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>The first command after command <paramref name="index"/> of the list last given to <see cref="Find"/>
    /// that hides it wholly, or <see cref="int.MaxValue"/> for none (or none looked for yet, after <see cref="Start"/>):
    /// a draw of the commands before some end skips it when that command is drawn too.</summary>
    public int CoveredBy(int index) => index < _coveredBy.Length && _coveredBy[index] != Unasked ? _coveredBy[index] : int.MaxValue;

    /// <summary>The sprite's middle and the radius, in pixels, of the largest disc its quad could hide (its shorter
    /// half side); null when the quad is not a rectangle.</summary>
    private static (Vector2 Center, float Radius)? Disc(in DrawCommand c)
    {
        Vector2 u = c.P1 - c.P0, v = c.P3 - c.P0;
        float lu = u.Length(), lv = v.Length();
        if (lu < 1 || lv < 1 || MathF.Abs(Vector2.Dot(u, v)) > 1e-3f * lu * lv
            || Vector2.DistanceSquared(c.P0 + u + v, c.P2) > 0.01f)
            return null;
        return ((c.P0 + c.P2) / 2, MathF.Min(lu, lv) / 2);
    }

    /// <summary>Pixels a texel of the sprite's region spans, along its shorter way.</summary>
    private static float Scale(in DrawCommand c) =>
        MathF.Min((c.P1 - c.P0).Length() / c.Source.Width, (c.P3 - c.P0).Length() / c.Source.Height);

    private float Core(in DrawCommand c)
    {
        var texture = c.Sprite!.Texture;
        var cores = _lastCores.AsSpan();
        for (int i = 0; i < cores.Length; i++)
        {
            ref var known = ref cores[i];
            if (known.Texture is null)
                break;
            if (!ReferenceEquals(known.Texture, texture) || known.Source != c.Source)
                continue;
            if (known.Version != texture.Version)
                known = (texture, c.Source, texture.Version, Read(texture, c.Source));
            return known.Radius;
        }
        float radius = Read(texture, c.Source);
        cores[_nextCore] = (texture, c.Source, texture.Version, radius);
        _nextCore = (_nextCore + 1) % cores.Length;
        return radius;
    }

    private float Read(Texture2D texture, RectF source)
    {
        var key = (texture, source);
        bool known = _cores.TryGetValue(key, out var core);
        if (known && core.Version == texture.Version)
            return core.Radius;
        float radius;
        if (texture.HasPixels)
            radius = OpaqueRadius(texture, source);
        else if (texture.BackendHandle is Software.SoftTexture soft && soft.Version == texture.Version)
            // Drawn in memory before any circle lay under it, which let its own pixels go: the copy drawn from
            // has the same alphas.
            radius = OpaqueRadius(soft.Texels, texture.Width, texture.Height, source);
        else
            return known ? core.Radius : 0;
        _cores[key] = (texture.Version, radius);
        return radius;
    }

    /// <summary>
    /// The radius, in texels about the region's middle, inside which every filtered sample of the region is
    /// opaque: the distance to the nearest texel that is not (or to the region's edge), less the reach of a
    /// filtered sample (a texel's diagonal). 0 when there is no such disc or the region is too large to search.
    /// </summary>
    public static float OpaqueRadius(Texture2D texture, RectF source) =>
        OpaqueRadius(texture.Pixels, texture.Width, texture.Height, source);

    /// <summary>As <see cref="OpaqueRadius(Texture2D, RectF)"/>, over <paramref name="pixels"/> (rows of
    /// <paramref name="width"/>) whose alpha is their top byte.</summary>
    internal static float OpaqueRadius(ReadOnlySpan<uint> pixels, int width, int height, RectF source)
    {
        int x0 = (int)MathF.Floor(source.X), y0 = (int)MathF.Floor(source.Y);
        int x1 = (int)MathF.Ceiling(source.XMax), y1 = (int)MathF.Ceiling(source.YMax);
        if (source.Width <= 0 || source.Height <= 0 || x1 - x0 > LargestSource || y1 - y0 > LargestSource
            || x0 < 0 || y0 < 0 || x1 > width || y1 > height || pixels.Length < width * height)
            return 0;
        var middle = new Vector2(source.X + source.Width / 2, source.Y + source.Height / 2);
        float nearest = MathF.Min(source.Width, source.Height) / 2;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                if (pixels[y * width + x] >> 24 == 255)
                    continue;
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle);
                if (d < nearest)
                    nearest = d;
            }
        return MathF.Max(0, nearest - MathF.Sqrt(2));
    }
}
