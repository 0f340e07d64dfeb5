using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;

namespace Platform.Drawing.Software;

/// <summary>
/// Draws a frame's command list into memory (<see cref="Frame"/>), for a window drawn without a GPU: the same
/// operations the GPU backend offers a window that keeps its last frame (the whole frame, a kept picture of its
/// still first commands, the regions that changed), so the window host plans a frame once for either, and the
/// same picture: a pixel is coloured where its centre lies inside a shape, circles and rounded corners are cut
/// into the chords the GPU draws, sprites are sampled bilinearly, colours blend in 8 bits. What a pixel becomes
/// depends only on that pixel, so a frame redrawn in regions over the last one is the frame drawn whole.
/// Textures are converted on first use and their own pixels then released. One thread at a time.
/// </summary>
public sealed partial class PixelRenderer
{
    private readonly IGlyphAtlas? _regular, _bold;
    private readonly CoveredShapes _covered = new(CoveredShapes.PlacedInMemory);
    // The first commands of a frame that hold still, drawn once and copied where a frame is redrawn.
    private readonly PixelFrame _base = new();
    private bool _hasBase;
    private PixelRect[] _bounds = [];
    private int[] _meeting = [];

    /// <summary>What a region redrawn apart costs beyond its pixels, in pixels drawn: a pass over the frame's
    /// commands and a put of its own. Two near regions whose rectangle around them would add more stay apart
    /// (<see cref="ChangedRegions.NearAllowance"/>).</summary>
    public const long RegionCost = 1024;

    /// <summary>Regions a frame is redrawn in at most, merged past it (<see cref="ChangedRegions.MostRegions"/>):
    /// regions kept apart by <see cref="RegionCost"/> are more than a GPU's, and each costs little here.</summary>
    public const int MostRegions = 48;

    /// <param name="regular">The face texts are drawn in; none draws no text.</param>
    /// <param name="bold">The bold face; none uses the regular one.</param>
    public PixelRenderer(IGlyphAtlas? regular, IGlyphAtlas? bold = null)
    {
        _regular = regular;
        _bold = bold ?? regular;
    }

    /// <summary>What the window shows: kept from frame to frame.</summary>
    public PixelFrame Frame { get; } = new();

    /// <summary>The kept picture of a frame's still first commands.</summary>
    internal PixelFrame Kept => _base;

    /// <summary>The hidden circles of the frame being drawn, as far as they were looked for.</summary>
    internal CoveredShapes Covered => _covered;

    /// <summary>Readies the drawing of <paramref name="list"/>, a new frame, once its commands are final: the filled
    /// circles a later opaque sprite hides wholly (<see cref="CoveredShapes"/>) are then not drawn, each looked for
    /// as it is about to be drawn; and lets go of the text masks the last two frames laid out and did not ask for
    /// again.</summary>
    public void Prepare(DrawList list)
    {
        _covered.Start(list.Commands.Count);
        _texts.NextFrame();
        _images.NextFrame();
        AgeUnder();
    }

    /// <summary>Draws the whole frame, <paramref name="width"/> by <paramref name="height"/>, over the background.</summary>
    public void Draw(DrawList list, int width, int height, Color background)
    {
        Frame.Resize(width, height);
        var all = Whole(Frame);
        Clear(Frame, all, background);
        DrawRange(Frame, list.CommandSpan, 0, list.Commands.Count, all, default, false);
    }

    /// <summary>Draws the first <paramref name="count"/> commands over the background into the kept picture.</summary>
    public void DrawBase(DrawList list, int count, int width, int height, Color background)
    {
        _base.Resize(width, height);
        _hasBase = true;
        var all = Whole(_base);
        Clear(_base, all, background);
        DrawRange(_base, list.CommandSpan, 0, Math.Min(count, list.Commands.Count), all, default, false);
    }

    /// <summary>Draws the whole frame: the kept picture of its first <paramref name="baseCount"/> commands, then
    /// the commands after them.</summary>
    public void DrawOverBase(DrawList list, int baseCount)
    {
        RequireBase();
        Frame.Resize(_base.Width, _base.Height);
        var all = Whole(Frame);
        var commands = list.CommandSpan;
        // A shade right after the picture is put over it as it is copied.
        bool shaded = ShadeAt(commands, baseCount, out var shade);
        if (shaded)
            CopyShaded(_base, all, shade);
        else
            CopyBase(Frame, all);
        DrawRange(Frame, commands, shaded ? baseCount + 1 : baseCount, commands.Length, all, default, false);
    }

    /// <summary>Redraws <paramref name="regions"/> (origin bottom left, not overlapping) of a frame that holds the
    /// last one: from the kept picture where <paramref name="baseCount"/> is above 0, else over the background;
    /// only the commands whose <paramref name="bounds"/> meet a region are drawn into it.</summary>
    public void DrawRegions(DrawList list, Color background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds, int baseCount = 0)
    {
        if (baseCount > 0)
        {
            RequireBase();
            var spans = SpanOf(bounds);
            var commands = list.CommandSpan;
            // A shade right after the picture lies over every region: put over it as it is copied.
            bool shaded = ShadeAt(commands, baseCount, out var shade);
            foreach (var region in regions)
            {
                var box = Box(Frame, region);
                if (box.IsEmpty)
                    continue;
                if (shaded)
                    CopyShaded(_base, box, shade);
                else
                    CopyBase(Frame, box);
                DrawRange(Frame, commands, shaded ? baseCount + 1 : baseCount, commands.Length, box, spans, true, region);
            }
            return;
        }
        Redraw(Frame, list.CommandSpan, list.Commands.Count, background, regions, bounds);
    }

    /// <summary>Mends the kept picture of the first <paramref name="count"/> commands where they changed.</summary>
    public void MendBase(DrawList list, int count, Color background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds)
    {
        RequireBase();
        Redraw(_base, list.CommandSpan, Math.Min(count, list.Commands.Count), background, regions, bounds);
    }

    private void RequireBase()
    {
        if (!_hasBase)
            throw new InvalidOperationException("No picture of the frame's still start was drawn (DrawBase) to draw over.");
    }

    /// <summary>Clears each region to the background and draws commands [0, <paramref name="to"/>) over it.</summary>
    private void Redraw(PixelFrame target, ReadOnlySpan<DrawCommand> commands, int to, Color background,
        IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds)
    {
        var spans = SpanOf(bounds);
        foreach (var region in regions)
        {
            var box = Box(target, region);
            if (box.IsEmpty)
                continue;
            if (!PaintedOver(target, commands, to, box, spans, region))
                Clear(target, box, background);
            DrawRange(target, commands, 0, to, box, spans, true, region);
        }
    }

    /// <summary>Whether the first of commands [0, <paramref name="to"/>) drawn into <paramref name="region"/>
    /// colours every pixel of <paramref name="box"/> opaquely (a background quad around it), so that a clear
    /// before it would only be painted over.</summary>
    private bool PaintedOver(PixelFrame target, ReadOnlySpan<DrawCommand> commands, int to, Box box,
        ReadOnlySpan<PixelRect> bounds, PixelRect region)
    {
        var meeting = Meeting(commands, bounds, 0, region);
        for (int k = 0; k < meeting.Length && meeting[k] < to; k++)
        {
            if (Hidden(commands, bounds, meeting[k], to, meeting[(k + 1)..]))
                continue;
            ref readonly var c = ref commands[meeting[k]];
            if (c.Kind != DrawKind.Quad || c.Clipped || DrawRounding.Byte(c.Color.A) != 255)
                return false;
            float height = target.Height;
            return Covers([new(c.P0.X, height - c.P0.Y), new(c.P1.X, height - c.P1.Y), new(c.P2.X, height - c.P2.Y),
                new(c.P3.X, height - c.P3.Y)], box);
        }
        return false;
    }

    /// <summary>Whether the quad of <paramref name="corners"/> (frame pixels, y down) is an upright rectangle
    /// whose pixels, as <see cref="Polygon"/> finds them, include all of <paramref name="box"/>.</summary>
    internal static bool Covers(ReadOnlySpan<System.Numerics.Vector2> corners, Box box)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var (a, b, next) = (corners[k], corners[(k + 1) & 3], corners[(k + 2) & 3]);
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y))
                return false;
            // Each side runs across or down, never both or neither, and the next side the other way.
            bool across = a.Y == b.Y && a.X != b.X, down = a.X == b.X && a.Y != b.Y;
            if (!(across ? next.X == b.X && next.Y != b.Y : down && next.Y == b.Y && next.X != b.X))
                return false;
            (left, right, top, bottom) = (MathF.Min(left, a.X), MathF.Max(right, a.X), MathF.Min(top, a.Y), MathF.Max(bottom, a.Y));
        }
        return Polygon.FirstCentre(left) <= box.X0 && Polygon.FirstCentre(right) >= box.X1
            && Polygon.FirstCentre(top) <= box.Y0 && Polygon.FirstCentre(bottom) >= box.Y1;
    }

    /// <summary>Draws commands [from, to) inside <paramref name="limit"/>; <paramref name="bounded"/>, only those
    /// whose <paramref name="bounds"/> meet <paramref name="region"/>. The commands are read where they lie.</summary>
    private void DrawRange(PixelFrame target, ReadOnlySpan<DrawCommand> commands, int from, int to, Box limit,
        ReadOnlySpan<PixelRect> bounds, bool bounded, PixelRect region = default)
    {
        if (!bounded)
        {
            _covered.FindAll(commands);
            for (int i = from; i < to; i++)
                // Hidden by a sprite drawn in this same pass: it would change no pixel.
                if (_covered.CoveredBy(i) >= to)
                    DrawClipped(target, commands[i], limit);
            return;
        }
        var meeting = Meeting(commands, bounds, from, region);
        for (int k = 0; k < meeting.Length && meeting[k] < to; k++)
            if (!Hidden(commands, bounds, meeting[k], to, meeting[(k + 1)..]))
                DrawClipped(target, commands[meeting[k]], limit);
    }

    private void DrawClipped(PixelFrame target, in DrawCommand c, Box limit)
    {
        var box = c.Clipped ? limit.Intersect(Box(target, DrawRounding.Clip(c.Clip))) : limit;
        if (!box.IsEmpty)
            DrawOne(target, c, box);
    }

    /// <summary>The commands from <paramref name="from"/> on, to the list's end, whose bounds meet
    /// <paramref name="region"/>, in order (valid until the next call).</summary>
    private ReadOnlySpan<int> Meeting(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<PixelRect> bounds, int from, PixelRect region)
    {
        bounds = bounds[..Math.Min(bounds.Length, commands.Length)];
        if (_meeting.Length < bounds.Length)
            _meeting = new int[Math.Max(bounds.Length, 2 * _meeting.Length)];
        int count = 0;
        for (int i = NextMeeting(bounds, from, region); i < bounds.Length; i = NextMeeting(bounds, i + 1, region))
            _meeting[count++] = i;
        return _meeting.AsSpan(0, count);
    }

    /// <summary>Whether command <paramref name="i"/> is hidden by a sprite among commands (<paramref name="i"/>,
    /// <paramref name="to"/>), given the commands after it, to the list's end, that meet a region its bounds meet
    /// (<paramref name="later"/>): a sprite that hides a circle lies over all of its bounds (their margins alike,
    /// clipped alike), so no other can, nor one whose bounds do not hold the circle's. Looked for once a frame; the
    /// answer, the first that hides it in the whole list, is kept for the frame's other regions and ends.</summary>
    private bool Hidden(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<PixelRect> bounds, int i, int to, ReadOnlySpan<int> later)
    {
        int by = _covered.Known(i);
        if (by == CoveredShapes.Unasked)
        {
            by = int.MaxValue;
            ref readonly var c = ref commands[i];
            var inside = bounds[i];
            if (CoveredShapes.MayBeHidden(c))
                foreach (int j in later)
                    if (Holds(bounds[j], inside) && _covered.Hides(commands[j], c))
                    {
                        by = j;
                        break;
                    }
            _covered.Answer(i, by);
        }
        return by < to;
    }

    private static bool Holds(in PixelRect outer, in PixelRect inner) =>
        outer.X0 <= inner.X0 && outer.Y0 <= inner.Y0 && outer.X1 >= inner.X1 && outer.Y1 >= inner.Y1;

    /// <summary>
    /// The first of <paramref name="bounds"/> from <paramref name="i"/> on that meets <paramref name="region"/>
    /// (the two overlap, <see cref="PixelRect.Overlaps"/>), else their count: each region looks through every
    /// command after the kept picture's, and most lie elsewhere. Each rectangle is held as one vector and compared
    /// with the region's two corners at once, with nothing of the caller's kept in memory meanwhile.
    /// </summary>
    private static int NextMeeting(ReadOnlySpan<PixelRect> bounds, int i, PixelRect region)
    {
        // Lanes X0, Y0 against the region's far sides, X1, Y1 against its near ones: all four beyond means they meet.
        var far = Vector128.Create(region.X1, region.Y1, region.X1, region.Y1);
        var near = Vector128.Create(region.X0, region.Y0, region.X0, region.Y0);
        var first = Vector128.Create(-1, -1, 0, 0);
        ref var start = ref Unsafe.As<PixelRect, int>(ref MemoryMarshal.GetReference(bounds));
        for (; (uint)i < (uint)bounds.Length; i++)
        {
            var a = Vector128.LoadUnsafe(ref start, (nuint)i * 4);
            var beyond = Vector128.ConditionalSelect(first, Vector128.GreaterThan(far, a), Vector128.GreaterThan(a, near));
            if (beyond == Vector128<int>.AllBitsSet)
                return i;
        }
        return bounds.Length;
    }

    /// <summary>The commands' bounds as a span: a list's own items where they are a list, else a copy.</summary>
    private ReadOnlySpan<PixelRect> SpanOf(IReadOnlyList<PixelRect> bounds)
    {
        if (bounds is List<PixelRect> list)
            return CollectionsMarshal.AsSpan(list);
        if (bounds is PixelRect[] array)
            return array;
        if (_bounds.Length < bounds.Count)
            _bounds = new PixelRect[bounds.Count];
        for (int i = 0; i < bounds.Count; i++)
            _bounds[i] = bounds[i];
        return _bounds.AsSpan(0, bounds.Count);
    }

    /// <summary>The whole of a frame as rows from the top.</summary>
    private static Box Whole(PixelFrame target) => new(0, 0, target.Width, target.Height);

    /// <summary>A rectangle with its origin at the bottom left as rows of <paramref name="target"/> from the top,
    /// inside it.</summary>
    private static Box Box(PixelFrame target, PixelRect r) =>
        new Box(r.X0, target.Height - r.Y1, r.X1, target.Height - r.Y0).Intersect(Whole(target));

    private static void Clear(PixelFrame target, Box box, Color background)
    {
        uint pixel = 0xFF000000 | ((uint)DrawRounding.Byte(background.R) << 16) | ((uint)DrawRounding.Byte(background.G) << 8)
            | DrawRounding.Byte(background.B);
        var pixels = target.Pixels;
        for (int y = box.Y0; y < box.Y1; y++)
            pixels.Slice(y * target.Width + box.X0, box.Width).Fill(pixel);
    }

    /// <summary>Copies the kept picture into <paramref name="target"/> (the frame, or the picture of what lies
    /// under a shade) inside <paramref name="box"/>: row by row, or in one go where the box spans whole rows (a
    /// frame drawn whole over the picture), which copies fastest.</summary>
    private void CopyBase(PixelFrame target, Box box)
    {
        if (_base.Width != target.Width || _base.Height != target.Height)
            throw new InvalidOperationException(
                $"The kept picture is {_base.Width}x{_base.Height}, the frame {target.Width}x{target.Height}.");
        int w = target.Width;
        Span<uint> from = _base.Pixels, to = target.Pixels;
        if (box.Width == w)
        {
            int start = box.Y0 * w, length = (box.Y1 - box.Y0) * w;
            from.Slice(start, length).CopyTo(to.Slice(start, length));
            return;
        }
        for (int y = box.Y0; y < box.Y1; y++)
            from.Slice(y * w + box.X0, box.Width).CopyTo(to.Slice(y * w + box.X0, box.Width));
    }
}

/// <summary>Pixels [X0, X1) x [Y0, Y1) of a frame, rows counted from the top.</summary>
internal readonly record struct Box(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public Box Intersect(Box o) =>
        new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
}
