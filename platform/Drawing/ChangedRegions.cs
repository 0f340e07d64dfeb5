using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// Finds where a frame differs from the last one drawn, so a backend that keeps the last frame's picture redraws
/// only there. The two command lists are matched in order (a command is matched by an equal one of the other
/// list, the matches never crossing); the regions are the pixel bounds of every command left unmatched, old or
/// new, merged into rectangles that do not overlap. Outside them every pixel is coloured by the same commands in
/// the same order as before, so it holds what it held. Redrawing a region means clearing it to the background
/// and drawing, clipped to it, every command whose <see cref="Bounds"/> meet it. One thread at a time.
/// </summary>
public sealed class ChangedRegions
{
    /// <summary>Pixels added around each command's geometry: edges, rounding and filtering stay inside.</summary>
    private const int Margin = 2;

    /// <summary>Regions closer than this are redrawn as one: each costs a pass over the commands.</summary>
    public int Gap { get; init; } = 8;

    /// <summary>Pixels that one rectangle around two near regions may draw beyond the two drawn apart (where
    /// they overlap, the overlap is counted twice: drawn apart, it is drawn twice). Past it they stay apart, so a
    /// row of small things across the frame (the dots of an aim, a cluster of balls that wobble) redraws those
    /// things and not the rectangle around them, and regions may then overlap: a backend that redraws each
    /// region whole from its start (the memory renderer) draws an overlap twice with the same result. Set it to
    /// what a region costs such a backend beyond its pixels. Unlimited (the default), near regions always merge
    /// and no two regions overlap.</summary>
    public long NearAllowance { get; set; } = long.MaxValue;

    /// <summary>More regions than this are merged, two at a time, the two whose rectangle around them adds the
    /// fewest pixels first: each region costs a pass over the commands and a draw call per run of them, and a
    /// rectangle around things far apart (tiles falling across the board) redraws all that lies between.</summary>
    public int MostRegions { get; set; } = DefaultMostRegions;

    /// <summary>The regions a frame drawn with GL is redrawn in at most.</summary>
    public const int DefaultMostRegions = 24;

    // The last planned frame's commands, their sprites' texture versions, hashes and bounds, by index; a frame
    // planned becomes the last one in place, only where it differs (a command found equal to the one of the same
    // place is left as it lies). The new frame's versions, hashes and bounds are found aside first.
    private readonly List<DrawCommand> _last = new();
    private readonly List<int> _lastHashes = new(), _nextHashes = new();
    private readonly List<int> _lastVersions = new(), _nextVersions = new();
    private readonly List<PixelRect> _lastBounds = new(), _nextBounds = new();
    // Per new command: matched by the last frame's command of the same place.
    private readonly List<bool> _samePlace = new();
    // The gate's count of frames let through at the last plan made with it, -1 after a plan made without.
    private long _plannedAt = -1;
    private readonly List<PixelRect> _regions = new();
    private Color _background;
    private int _width, _height;
    private bool _valid;

    /// <summary>Commands looked ahead for a match when the lists part: further than this, both sides count as changed.</summary>
    public int LookAhead { get; init; } = 32;

    /// <summary>A frame changed over more than this share of its pixels is drawn whole.</summary>
    public float MostShare { get; init; } = 0.8f;

    /// <summary>The regions to redraw, planned by the last <see cref="Plan"/> that returned true.</summary>
    public IReadOnlyList<PixelRect> Regions => _regions;

    /// <summary>The pixel bounds of the planned frame's commands, by index (empty for one that colours nothing).</summary>
    public IReadOnlyList<PixelRect> Bounds => _lastBounds;

    /// <summary>Share of the frame's pixels in <see cref="Regions"/>, 1 when the frame is drawn whole.</summary>
    public float Share { get; private set; } = 1;

    /// <summary>
    /// Plans the drawing of <paramref name="frame"/> into a picture of <paramref name="width"/> x
    /// <paramref name="height"/> pixels that holds the last planned frame. False: draw it whole (nothing is kept
    /// yet, the size or the background changed, or too much changed). Either way the frame becomes the last one.
    /// </summary>
    public bool Plan(DrawList frame, int width, int height, ITextMeasurer text) =>
        Plan(frame, frame.Count, width, height, text);

    /// <summary>As <see cref="Plan(DrawList, int, int, ITextMeasurer)"/>, for a picture of only the first
    /// <paramref name="count"/> commands of <paramref name="frame"/>.</summary>
    public bool Plan(DrawList frame, int count, int width, int height, ITextMeasurer text)
    {
        _plannedAt = -1;
        return Plan(frame, count, 0, width, height, text);
    }

    /// <summary>As <see cref="Plan(DrawList, int, int, ITextMeasurer)"/>, for a frame that <paramref name="refresh"/>
    /// let through: when this planner planned the frame it let through before, the start of the list its gate
    /// found unchanged since (<see cref="WindowRefresh.Held"/>) is taken as matched rather than compared again.</summary>
    public bool Plan(DrawList frame, WindowRefresh refresh, int width, int height, ITextMeasurer text)
    {
        int held = _plannedAt >= 0 && _plannedAt == refresh.Drawn - 1 ? refresh.Held : 0;
        _plannedAt = refresh.Drawn;
        return Plan(frame, frame.Count, held, width, height, text);
    }

    /// <summary>Plans the first <paramref name="count"/> commands of <paramref name="frame"/>, of which the first
    /// <paramref name="held"/> are known to equal the last planned frame's.</summary>
    private bool Plan(DrawList frame, int count, int held, int width, int height, ITextMeasurer text)
    {
        var all = frame.CommandSpan;
        var commands = all[..Math.Clamp(count, 0, all.Length)];
        count = commands.Length;
        int start = Math.Min(held, Math.Min(count, _last.Count));
        CollectionsMarshal.SetCount(_nextVersions, count);
        CollectionsMarshal.SetCount(_nextHashes, count);
        CollectionsMarshal.SetCount(_nextBounds, count);
        CollectionsMarshal.SetCount(_samePlace, count);
        Describe(commands, start);
        CollectionsMarshal.AsSpan(_samePlace)[start..].Clear();
        bool partial = _valid && width == _width && height == _height && frame.Background == _background
            && Match(commands, start, width, height, text);
        if (!partial)
        {
            // Drawn whole: every command is the new one, bounds and all.
            Describe(commands[..start], 0);
            start = 0;
            var bounds = CollectionsMarshal.AsSpan(_nextBounds);
            for (int j = 0; j < count; j++)
                bounds[j] = BoundsOf(commands[j], width, height, text);
            CollectionsMarshal.AsSpan(_samePlace).Clear();
            _regions.Clear();
        }
        // The frame becomes the last one: its start that held lies there already.
        CollectionsMarshal.SetCount(_last, count);
        CollectionsMarshal.SetCount(_lastVersions, count);
        CollectionsMarshal.SetCount(_lastHashes, count);
        CollectionsMarshal.SetCount(_lastBounds, count);
        CollectionsMarshal.AsSpan(_nextVersions)[start..].CopyTo(CollectionsMarshal.AsSpan(_lastVersions)[start..]);
        CollectionsMarshal.AsSpan(_nextHashes)[start..].CopyTo(CollectionsMarshal.AsSpan(_lastHashes)[start..]);
        CollectionsMarshal.AsSpan(_nextBounds)[start..].CopyTo(CollectionsMarshal.AsSpan(_lastBounds)[start..]);
        var last = CollectionsMarshal.AsSpan(_last);
        var same = CollectionsMarshal.AsSpan(_samePlace);
        for (int j = start; j < count; j++)
            if (!same[j])
                last[j] = commands[j];
        _background = frame.Background;
        _width = width;
        _height = height;
        _valid = true;
        Share = partial ? Share : 1;
        return partial;
    }

    /// <summary>The new frame's texture versions and hashes of <paramref name="commands"/> from
    /// <paramref name="start"/> on.</summary>
    private void Describe(ReadOnlySpan<DrawCommand> commands, int start)
    {
        var versions = CollectionsMarshal.AsSpan(_nextVersions);
        var hashes = CollectionsMarshal.AsSpan(_nextHashes);
        for (int k = start; k < commands.Length; k++)
        {
            versions[k] = VersionOf(commands[k]);
            hashes[k] = Hash(commands[k]);
        }
    }

    /// <summary>The kept picture is lost (resized, exposed, failed to draw): the next frame is drawn whole.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>Walks the last frame's list against the new one, filling the regions; false when the change is
    /// too large to pay.</summary>
    private bool Match(ReadOnlySpan<DrawCommand> next, int start, int width, int height, ITextMeasurer text)
    {
        _regions.Clear();
        long area = 0, most = (long)(MostShare * width * height);
        int i = start, j = start, n = _last.Count, m = next.Length;
        while (i < n || j < m)
        {
            if (i < n && j < m && Equal(next, i, j))
            {
                _samePlace[j] = i == j;
                _nextBounds[j++] = _lastBounds[i++];
                continue;
            }
            // The lists part here: take the nearer of a run of old commands gone and a run of new ones come.
            int gone = j < m ? Ahead(next, gone: true, i, j) : -1;
            int come = i < n ? Ahead(next, gone: false, i, j) : -1;
            if (gone > 0 && (come < 0 || gone <= come))
            {
                for (int k = 0; k < gone; k++)
                    Add(_lastBounds[i++], ref area);
            }
            else if (come > 0)
            {
                for (int k = 0; k < come; k++, j++)
                    Add(_nextBounds[j] = BoundsOf(next[j], width, height, text), ref area);
            }
            else
            {
                if (i < n)
                    Add(_lastBounds[i++], ref area);
                if (j < m)
                {
                    Add(_nextBounds[j] = BoundsOf(next[j], width, height, text), ref area);
                    j++;
                }
            }
            // The sum counts pixels covered twice over (a thing's old and new place); merged, they may be few enough.
            if (area > most && (area = Merge()) > most)
                return false;
        }
        area = Merge();
        Share = (float)area / ((long)width * height);
        return area <= most;
    }

    /// <summary>Where the lists part at old command <paramref name="i"/> and new command <paramref name="j"/>:
    /// how many old commands (<paramref name="gone"/>) or new ones (else) stand before one that equals the other
    /// side's, within <see cref="LookAhead"/>; -1 if none does.</summary>
    private int Ahead(ReadOnlySpan<DrawCommand> next, bool gone, int i, int j)
    {
        var hashes = CollectionsMarshal.AsSpan(gone ? _lastHashes : _nextHashes);
        int from = (gone ? i : j) + 1, hash = gone ? _nextHashes[j] : _lastHashes[i];
        int to = Math.Min(hashes.Length, from + LookAhead);
        // The hashes searched many at a time; an equal one is a match once the commands compare the same.
        for (int k = from; k < to; k++)
        {
            int found = hashes[k..to].IndexOf(hash);
            if (found < 0)
                break;
            k += found;
            if (gone ? Equal(next, k, j) : Equal(next, i, k))
                return k - from + 1;
        }
        return -1;
    }

    private bool Equal(ReadOnlySpan<DrawCommand> next, int i, int j) =>
        _lastVersions[i] == _nextVersions[j] && FrameGate.Same(CollectionsMarshal.AsSpan(_last)[i], next[j]);

    /// <summary>Adds a changed command's bounds; <paramref name="area"/> sums the regions' areas so far (an
    /// upper bound until they are merged).</summary>
    private void Add(PixelRect r, ref long area)
    {
        if (r.IsEmpty)
            return;
        _regions.Add(r);
        area += r.Area;
    }

    /// <summary>Pixels one rectangle around <paramref name="a"/> and <paramref name="b"/> draws beyond the two
    /// drawn apart (less than none where they overlap).</summary>
    private static long Added(PixelRect a, PixelRect b) => a.Union(b).Area - a.Area - b.Area;

    /// <summary>Merges regions that meet or nearly meet until none do, and while there are more than
    /// <see cref="MostRegions"/>, the two that cost the least to merge; the total area after.</summary>
    private long Merge()
    {
        while (true)
        {
            MergeNear();
            if (_regions.Count <= MostRegions)
                break;
            int first = 0, second = 1;
            long least = long.MaxValue;
            var regions = CollectionsMarshal.AsSpan(_regions);
            for (int a = 0; a < regions.Length; a++)
            {
                var one = regions[a];
                for (int b = a + 1; b < regions.Length; b++)
                {
                    long added = Added(one, regions[b]);
                    if (added < least)
                        (least, first, second) = (added, a, b);
                }
            }
            regions[first] = regions[first].Union(regions[second]);
            _regions.RemoveAt(second);
        }
        long area = 0;
        foreach (var r in _regions)
            area += r.Area;
        return area;
    }

    /// <summary>Merges regions that meet or nearly meet until none do (a rectangle grown by a merge may then meet
    /// another), so the regions never overlap; with a <see cref="NearAllowance"/>, only those it lets merge.</summary>
    private void MergeNear()
    {
        // Passes until one merges nothing; a region grown by a merge is looked at again against all after it at
        // once, those before it in the next pass. Where near regions always merge, what is left is the same
        // whatever the order of the merges: a merge only grows a rectangle, so what was near stays near.
        bool merged = true;
        while (merged)
        {
            merged = false;
            // A region merged into one before it is emptied where it lies and the rest closed up after the pass:
            // the same merges in the same order as removing it at once, without moving the regions after it.
            var regions = CollectionsMarshal.AsSpan(_regions);
            var edges = Edges(regions);
            (int gap, long allowance) = (Gap, NearAllowance);
            for (int a = 0; a < regions.Length; a++)
            {
                var kept = regions[a];
                if (kept.IsEmpty)
                    continue;
                for (int b = edges.NextNear(a + 1, kept, gap); b >= 0; b = edges.NextNear(b + 1, kept, gap))
                {
                    var other = regions[b];
                    if (Added(kept, other) > allowance)
                        continue;
                    kept = kept.Union(other);
                    regions[b] = default;
                    edges.Empty(b);
                    merged = true;
                    b = a;
                }
                regions[a] = kept;
            }
            if (!merged)
                break;
            int count = 0;
            foreach (var r in regions)
                if (!r.IsEmpty)
                    regions[count++] = r;
            CollectionsMarshal.SetCount(_regions, count);
        }
    }

    // The regions' edges, each kind in a row of its own, for the search of a near one four regions at a time.
    private int[] _x0 = [], _y0 = [], _x1 = [], _y1 = [];

    /// <summary>The edges of <paramref name="regions"/>, with room for a search that reads past the last.</summary>
    private RegionEdges Edges(ReadOnlySpan<PixelRect> regions)
    {
        int room = regions.Length + Vector128<int>.Count;
        if (_x0.Length < room)
        {
            int size = Math.Max(room, 2 * _x0.Length);
            (_x0, _y0, _x1, _y1) = (new int[size], new int[size], new int[size], new int[size]);
        }
        for (int k = 0; k < regions.Length; k++)
        {
            var r = regions[k];
            (_x0[k], _y0[k], _x1[k], _y1[k]) = (r.X0, r.Y0, r.X1, r.Y1);
        }
        // Past the last, and for a region merged away: a left edge near nothing.
        _x0.AsSpan(regions.Length, Vector128<int>.Count).Fill(int.MaxValue);
        return new RegionEdges(_x0, _y0, _x1, _y1, regions.Length);
    }

    private readonly ref struct RegionEdges(int[] x0, int[] y0, int[] x1, int[] y1, int count)
    {
        /// <summary>The region at <paramref name="k"/> is merged away: it is near nothing.</summary>
        public void Empty(int k) => x0[k] = int.MaxValue;

        /// <summary>The first region from <paramref name="from"/> on that is <see cref="PixelRect.Near"/>
        /// <paramref name="r"/> and not merged away, -1 if none: four regions tested at once (the near ones are
        /// few, so the search is most of a merge's time).</summary>
        public int NextNear(int from, PixelRect r, int gap)
        {
            // Near: the other's left and bottom below this one's right and top grown by the gap, its right and
            // top above this one's left and bottom less the gap.
            var right = Vector128.Create(r.X1 + gap);
            var top = Vector128.Create(r.Y1 + gap);
            var left = Vector128.Create(r.X0 - gap);
            var bottom = Vector128.Create(r.Y0 - gap);
            ref int l = ref MemoryMarshal.GetArrayDataReference(x0);
            ref int b = ref MemoryMarshal.GetArrayDataReference(y0);
            ref int rr = ref MemoryMarshal.GetArrayDataReference(x1);
            ref int t = ref MemoryMarshal.GetArrayDataReference(y1);
            for (int k = from; k < count; k += Vector128<int>.Count)
            {
                var near = Vector128.LessThan(Vector128.LoadUnsafe(ref l, (nuint)k), right)
                    & Vector128.LessThan(Vector128.LoadUnsafe(ref b, (nuint)k), top)
                    & Vector128.GreaterThan(Vector128.LoadUnsafe(ref rr, (nuint)k), left)
                    & Vector128.GreaterThan(Vector128.LoadUnsafe(ref t, (nuint)k), bottom);
                uint bits = near.ExtractMostSignificantBits();
                if (bits != 0)
                {
                    int found = k + BitOperations.TrailingZeroCount(bits);
                    return found < count ? found : -1;
                }
            }
            return -1;
        }
    }

    private static int VersionOf(in DrawCommand c) => c.Sprite?.Texture.Version ?? 0;

    /// <summary>A hash of some of what <see cref="FrameGate.Same"/> compares (commands it finds the same hash the
    /// same), so most unequal pairs are told apart at once: the kind, the sort keys, the first two points and the
    /// size, the text's length. It is only ever compared within one planner, so a few multiplications do.</summary>
    private static int Hash(in DrawCommand c)
    {
        uint h = (uint)c.Kind * 0x9E3779B1u + (uint)c.Layer;
        h = (h ^ (uint)c.Order) * 0x85EBCA77u;
        h = (h ^ Bits(c.P0.X)) * 0xC2B2AE3Du;
        h = (h ^ Bits(c.P0.Y)) * 0x27D4EB2Fu;
        h = (h ^ Bits(c.P1.X)) * 0x165667B1u;
        h = (h ^ Bits(c.P1.Y)) * 0x9E3779B1u;
        h = (h ^ Bits(c.Size.X)) * 0x85EBCA77u;
        h = (h ^ Bits(c.Size.Y) ^ (uint)(c.Text?.Length ?? -1)) * 0xC2B2AE3Du;
        return (int)(h ^ (h >> 15));
    }

    /// <summary>A coordinate's bits, a negative zero taken as zero (the two compare equal).</summary>
    private static uint Bits(float f) => BitConverter.SingleToUInt32Bits(f + 0f);

    /// <summary>The pixels a command can colour, whole pixels with a margin, inside its clip and the frame; none
    /// for one wholly transparent, as drawn in 8 bits a channel (a faded-out flash moving with its tile, the last
    /// frames of a score's fade change nothing).</summary>
    public static PixelRect BoundsOf(in DrawCommand c, int width, int height, ITextMeasurer text)
    {
        if (!(c.Color.A * 255 > 0.5f))
            return default;
        float x0, y0, x1, y1;
        switch (c.Kind)
        {
            case DrawKind.Circle:
                (x0, y0, x1, y1) = (c.P0.X - c.Size.X, c.P0.Y - c.Size.Y, c.P0.X + c.Size.X, c.P0.Y + c.Size.Y);
                break;
            case DrawKind.CircleOutline:
            {
                float r = c.Size.X + c.Thickness;
                (x0, y0, x1, y1) = (c.P0.X - r, c.P0.Y - r, c.P0.X + r, c.P0.Y + r);
                break;
            }
            case DrawKind.RoundedRect:
            case DrawKind.RoundedRectOutline:
                // An outline is stroked outside the rectangle.
                (x0, y0, x1, y1) = (c.P0.X - c.Thickness, c.P0.Y - c.Thickness, c.P0.X + c.Size.X + c.Thickness, c.P0.Y + c.Size.Y + c.Thickness);
                break;
            case DrawKind.Line:
            {
                float t = MathF.Max(1, c.Thickness);
                (x0, y0) = (MathF.Min(c.P0.X, c.P1.X) - t, MathF.Min(c.P0.Y, c.P1.Y) - t);
                (x1, y1) = (MathF.Max(c.P0.X, c.P1.X) + t, MathF.Max(c.P0.Y, c.P1.Y) + t);
                break;
            }
            case DrawKind.Triangle:
                (x0, y0) = (MathF.Min(c.P0.X, MathF.Min(c.P1.X, c.P2.X)), MathF.Min(c.P0.Y, MathF.Min(c.P1.Y, c.P2.Y)));
                (x1, y1) = (MathF.Max(c.P0.X, MathF.Max(c.P1.X, c.P2.X)), MathF.Max(c.P0.Y, MathF.Max(c.P1.Y, c.P2.Y)));
                break;
            case DrawKind.Text:
            {
                if (string.IsNullOrEmpty(c.Text))
                    return default;
                // From the first line's top down; glyphs may reach a little past their advance and their line.
                float size = c.Size.X, wide = 0;
                int lines = 1, start = 0;
                for (int k = 0; k <= c.Text.Length; k++)
                {
                    if (k < c.Text.Length && c.Text[k] != '\n')
                        continue;
                    if (k > start)
                        wide = MathF.Max(wide, text.Measure(c.Text[start..k], size, c.Bold).X);
                    if (k < c.Text.Length)
                        lines++;
                    start = k + 1;
                }
                (x0, x1) = (c.P0.X - size * 0.25f, c.P0.X + wide + size * 0.25f);
                (y0, y1) = (c.P0.Y - lines * (size * 1.25f + 2), c.P0.Y + size * 0.25f);
                break;
            }
            default:   // quads and sprites
                (x0, y0) = (MathF.Min(MathF.Min(c.P0.X, c.P1.X), MathF.Min(c.P2.X, c.P3.X)), MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y)));
                (x1, y1) = (MathF.Max(MathF.Max(c.P0.X, c.P1.X), MathF.Max(c.P2.X, c.P3.X)), MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y)));
                break;
        }
        if (c.Clipped)
        {
            x0 = MathF.Max(x0, MathF.Floor(c.Clip.X));
            y0 = MathF.Max(y0, MathF.Floor(c.Clip.Y));
            x1 = MathF.Min(x1, MathF.Ceiling(c.Clip.XMax));
            y1 = MathF.Min(y1, MathF.Ceiling(c.Clip.YMax));
        }
        return PixelRect.Around(x0 - Margin, y0 - Margin, x1 + Margin, y1 + Margin, width, height);
    }
}
