using System.Runtime.CompilerServices;

namespace Platform.Drawing.Software;

/// <summary>
/// A text laid out as the window lays it out, as coverage (one byte a pixel, 0 to 255) of the pixels about its
/// origin: <see cref="X0"/>, <see cref="Y0"/> are where the mask's first pixel lies from the whole pixel of the
/// origin, rows counted down. <see cref="Coverage"/> may run past its <see cref="Width"/> x <see cref="Height"/>
/// pixels (the coverage of a mask let go, laid out again).
/// </summary>
internal sealed class TextMask(int x0, int y0, int width, int height, byte[] coverage)
{
    public int X0 { get; } = x0;
    public int Y0 { get; } = y0;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Coverage { get; } = coverage;
}

/// <summary>
/// The masks of texts as drawn, kept by text, size, face and where within a pixel the text begins (to a quarter
/// of a pixel): the same texts move about from frame to frame, and each is laid out once (a mask asked for only once
/// is not kept). Glyphs are placed as
/// the window's text drawing places them (raylib's, with no spacing): the pen moves by each glyph's advance
/// scaled by size / base size, a line feed starts a new line size + 2 pixels lower, a space or a tab draws
/// nothing. Each glyph's box and its padding is sampled bilinearly from the atlas level nearest at or above the
/// drawn size, at each pixel's centre; glyphs that overlap add their coverage as two draws would. One thread.
/// </summary>
internal sealed class TextMasks
{
    /// <summary>Where a text begins within a pixel is rounded to this many steps.</summary>
    public const int SubPixel = 4;

    /// <summary>The kept masks are dropped when they hold more bytes than this.</summary>
    public const int MostBytes = 4 << 20;

    private readonly record struct Key(string Text, float Size, IGlyphAtlas Face, int Dx, int Dy);

    private readonly Dictionary<Key, TextMask> _masks = new();
    private long _bytes;

    // The masks last asked for, each by the very text it was asked for by and where that text's identity puts it:
    // a text the interface keeps from frame to frame is found without reading its characters.
    private readonly record struct Recent(string Text, float Size, IGlyphAtlas Face, int Dx, int Dy, TextMask Mask, bool Kept);
    private readonly Recent[] _recent = new Recent[64];

    // Masks laid out this frame and the last that were not asked for again: a text that is drawn at a new size each
    // frame (a number that pops in, grows and settles) is laid out at each size once and then let go, so those die
    // young instead of filling the kept masks (and the heap's older generations) until they are dropped. A mask asked
    // for again (in the frame it was laid out in or the next, or while it is the last one asked for in its slot) is
    // kept, and so is one laid out a second time later (frames replayed in a loop, a pulse that repeats its sizes):
    // the keys of those let go are remembered, up to a bound.
    private Dictionary<Key, TextMask> _fresh = new(), _older = new();
    private readonly HashSet<Key> _letGo = new();
    private const int MostLetGo = 4096;

    // The coverage of masks let go, laid out again for the next masks rather than left to the collector: a number
    // that grows as it pops in is laid out at a new size every frame, and those masks were most of what a frame
    // drawn in memory allocated.
    private readonly List<byte[]> _spare = new();
    private long _spareBytes;
    private const int MostSpareBytes = 256 << 10, MostSpares = 32;
    private readonly List<Placed> _placed = new();

    /// <summary>The masks kept for good.</summary>
    public int Count => _masks.Count;

    /// <summary>A new frame begins: masks laid out two frames ago and not asked for since are let go.</summary>
    public void NextFrame()
    {
        if (_older.Count > 0)
        {
            if (_letGo.Count + _older.Count > MostLetGo)
                _letGo.Clear();
            foreach (var (key, mask) in _older)
            {
                _letGo.Add(key);
                Spare(key, mask);
            }
        }
        (_older, _fresh) = (_fresh, _older);
        _fresh.Clear();
    }

    /// <summary>The mask of <paramref name="text"/> at <paramref name="size"/> in <paramref name="face"/>, begun
    /// (<paramref name="dx"/>, <paramref name="dy"/>) steps of <see cref="SubPixel"/> into its pixel; null for a
    /// text that colours nothing.</summary>
    public TextMask? Get(string text, float size, IGlyphAtlas face, int dx, int dy)
    {
        int slot = RecentSlot(text, dx, dy);
        var recent = _recent[slot];
        if (ReferenceEquals(recent.Text, text) && recent.Size.Equals(size) && ReferenceEquals(recent.Face, face)
            && recent.Dx == dx && recent.Dy == dy)
        {
            var known = recent.Mask;
            if (!recent.Kept)
            {
                // Asked for again: kept from now on.
                var again = new Key(text, size, face, dx, dy);
                TakeFresh(again, out _);
                if (!_masks.ContainsKey(again))
                    Keep(again, known);
                _recent[slot] = recent with { Kept = true };
            }
            return known.Width == 0 ? null : known;
        }
        var key = new Key(text, size, face, dx, dy);
        bool kept = _masks.TryGetValue(key, out var mask);
        if (!kept)
        {
            if (kept = TakeFresh(key, out mask))
                Keep(key, mask!);
            else
            {
                mask = Lay(text, size, face, (float)dx / SubPixel, (float)dy / SubPixel);
                if (kept = _letGo.Remove(key))
                    Keep(key, mask);
                else
                    _fresh[key] = mask;
            }
        }
        // Where it is, it stands for the mask of its key until the masks are dropped or, fresh, let go.
        _recent[slot] = new Recent(text, size, face, dx, dy, mask!, kept);
        return mask!.Width == 0 ? null : mask;
    }

    /// <summary>Where the mask last asked for by <paramref name="text"/> at that step is remembered.</summary>
    private int RecentSlot(string text, int dx, int dy) =>
        (RuntimeHelpers.GetHashCode(text) ^ (dx << 2 | dy)) & (_recent.Length - 1);

    /// <summary>Keeps the coverage of a mask let go for a later mask, once nothing can hand the mask out again.</summary>
    private void Spare(Key key, TextMask mask)
    {
        int slot = RecentSlot(key.Text, key.Dx, key.Dy);
        if (ReferenceEquals(_recent[slot].Mask, mask))
            _recent[slot] = default;
        var coverage = mask.Coverage;
        if (coverage.Length == 0 || coverage.Length > MostSpareBytes)
            return;
        // The sizes asked for next are most like those let go last: the oldest spares make room.
        while (_spare.Count >= MostSpares || _spareBytes + coverage.Length > MostSpareBytes)
        {
            _spareBytes -= _spare[0].Length;
            _spare.RemoveAt(0);
        }
        _spare.Add(coverage);
        _spareBytes += coverage.Length;
    }

    /// <summary>Zeroed coverage for <paramref name="length"/> pixels: a spare one of at most twice that, or a new one.</summary>
    private byte[] Coverage(int length)
    {
        int best = -1;
        for (int i = 0; i < _spare.Count; i++)
        {
            int size = _spare[i].Length;
            if (size >= length && size <= 2 * length && (best < 0 || size < _spare[best].Length))
                best = i;
        }
        if (best < 0)
            return new byte[length];
        var coverage = _spare[best];
        _spare[best] = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        _spareBytes -= coverage.Length;
        Array.Clear(coverage, 0, length);
        return coverage;
    }

    /// <summary>Takes the mask of <paramref name="key"/> out of those laid out in the last two frames, where it is.</summary>
    private bool TakeFresh(Key key, out TextMask? mask) => _fresh.Remove(key, out mask) || _older.Remove(key, out mask);

    private void Keep(Key key, TextMask mask)
    {
        if (_bytes + mask.Coverage.Length > MostBytes)
        {
            _masks.Clear();
            Array.Clear(_recent);
            _bytes = 0;
        }
        _masks[key] = mask;
        _bytes += mask.Coverage.Length + 64;
    }

    private static readonly TextMask Nothing = new(0, 0, 0, 0, []);

    /// <summary>One glyph's box on the mask's plane (pixels, y down, the text's origin at (ox, oy)) and the atlas
    /// texels it shows (level 0).</summary>
    private readonly record struct Placed(float X, float Y, float W, float H, Glyph Glyph);

    private TextMask Lay(string text, float size, IGlyphAtlas face, float ox, float oy)
    {
        if (!(size > 0) || !float.IsFinite(size) || face.BaseSize <= 0)
            return Nothing;
        float scale = size / face.BaseSize;
        int pad = face.Padding;
        var placed = _placed;
        placed.Clear();
        float penX = 0, penY = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            if (codepoint == '\n')
            {
                penY += size + 2;
                penX = 0;
                continue;
            }
            var g = face.Find(codepoint);
            if (codepoint != ' ' && codepoint != '\t' && g.Width > 0 && g.Height > 0)
                placed.Add(new Placed(ox + penX + (g.OffsetX - pad) * scale, oy + penY + (g.OffsetY - pad) * scale,
                    (g.Width + 2 * pad) * scale, (g.Height + 2 * pad) * scale, g));
            penX += (g.AdvanceX == 0 ? g.Width : g.AdvanceX) * scale;
        }
        if (placed.Count == 0)
            return Nothing;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        foreach (var p in placed)
        {
            x0 = Math.Min(x0, Polygon.FirstCentre(p.X));
            y0 = Math.Min(y0, Polygon.FirstCentre(p.Y));
            x1 = Math.Max(x1, Polygon.FirstCentre(p.X + p.W));
            y1 = Math.Max(y1, Polygon.FirstCentre(p.Y + p.H));
        }
        if (x1 <= x0 || y1 <= y0 || (long)(x1 - x0) * (y1 - y0) > 1 << 24)
            return Nothing;
        int width = x1 - x0, height = y1 - y0;
        int level = LevelFor(scale, face.LevelCount);
        _ = face.Level(0, out int w0, out int h0);
        var texels = face.Level(level, out int wl, out int hl);
        if (w0 <= 0 || h0 <= 0 || wl <= 0 || hl <= 0 || texels.Length < wl * hl)
            return Nothing;
        var coverage = Coverage(width * height);
        // Level texels a level-0 texel spans, each way.
        double kx = (double)wl / w0, ky = (double)hl / h0;
        foreach (var p in placed)
            Draw(coverage, width, x0, y0, p, pad, scale, texels, wl, hl, kx, ky);
        return new TextMask(x0, y0, width, height, coverage);
    }

    /// <summary>The level whose size is nearest at or above the drawn one: level n is 1/2ⁿ of the base size.</summary>
    internal static int LevelFor(float scale, int levels)
    {
        int level = 0;
        while (level + 1 < levels && scale <= 1f / (2 << level))
            level++;
        return level;
    }

    private static void Draw(byte[] coverage, int width, int x0, int y0, in Placed p, int pad, float scale,
        ReadOnlySpan<byte> texels, int wl, int hl, double kx, double ky)
    {
        var g = p.Glyph;
        // The box sampled, in level texels, and the texels it may read.
        double sx = (g.X - pad) * kx, sy = (g.Y - pad) * ky;
        int left = Math.Clamp((int)Math.Floor(sx), 0, wl - 1), top = Math.Clamp((int)Math.Floor(sy), 0, hl - 1);
        int right = Math.Clamp((int)Math.Ceiling((g.X + g.Width + pad) * kx) - 1, left, wl - 1);
        int bottom = Math.Clamp((int)Math.Ceiling((g.Y + g.Height + pad) * ky) - 1, top, hl - 1);
        int c0 = Polygon.FirstCentre(p.X), c1 = Polygon.FirstCentre(p.X + p.W);
        int r0 = Polygon.FirstCentre(p.Y), r1 = Polygon.FirstCentre(p.Y + p.H);
        if (c1 <= c0 || r1 <= r0)
            return;
        double du = kx / scale, dv = ky / scale;
        // The texels and weights of each column, the same on every row.
        int columns = c1 - c0;
        Span<int> ua = columns <= 256 ? stackalloc int[columns] : new int[columns];
        Span<int> ub = columns <= 256 ? stackalloc int[columns] : new int[columns];
        Span<uint> fus = columns <= 256 ? stackalloc uint[columns] : new uint[columns];
        for (int c = c0; c < c1; c++)
        {
            double u = sx + (c + 0.5 - p.X) * du - 0.5;
            int iu = (int)Math.Floor(u);
            fus[c - c0] = (uint)((u - iu) * 256);
            ua[c - c0] = Math.Clamp(iu, left, right);
            ub[c - c0] = Math.Clamp(iu + 1, left, right);
        }
        for (int r = r0; r < r1; r++)
        {
            double v = sy + (r + 0.5 - p.Y) * dv - 0.5;
            int iv = (int)Math.Floor(v);
            uint fv = (uint)((v - iv) * 256);
            var upperRow = texels.Slice(Math.Clamp(iv, top, bottom) * wl, wl);
            var lowerRow = texels.Slice(Math.Clamp(iv + 1, top, bottom) * wl, wl);
            var to = coverage.AsSpan((r - y0) * width + c0 - x0, columns);
            for (int k = 0; k < columns; k++)
            {
                uint fu = fus[k];
                int a0 = ua[k], b0 = ub[k];
                uint upper = upperRow[a0] * (256 - fu) + upperRow[b0] * fu;
                uint lower = lowerRow[a0] * (256 - fu) + lowerRow[b0] * fu;
                uint a = (upper * (256 - fv) + lower * fv + (1 << 15)) >> 16;
                if (a == 0)
                    continue;
                // Over what an earlier glyph left: 1 − (1 − a)(1 − b).
                to[k] = (byte)(to[k] + a - Channels.Mul(to[k], a));
            }
        }
    }
}
