using Platform.Drawing.Software;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A face's coverage atlas kept in memory with its smaller levels, as <see cref="FontSet"/> baked it for the GPU,
/// so frames drawn in memory show the same glyphs. Read-only once made: any thread.
/// </summary>
internal sealed unsafe class CoverageAtlas : IGlyphAtlas
{
    private readonly byte[][] _levels;
    private readonly (int Width, int Height)[] _sizes;
    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly Glyph _fallback;

    /// <summary>Copies the levels of <paramref name="coverage"/> (one byte a texel, its mipmaps after it as the
    /// backend lays them out) and the glyphs' places.</summary>
    public CoverageAtlas(Image coverage, GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, int padding)
    {
        BaseSize = baseSize;
        Padding = padding;
        int levels = Math.Max(1, coverage.Mipmaps);
        _levels = new byte[levels][];
        _sizes = new (int, int)[levels];
        byte* at = (byte*)coverage.Data;
        int w = coverage.Width, h = coverage.Height;
        for (int i = 0; i < levels; i++)
        {
            _levels[i] = new ReadOnlySpan<byte>(at, w * h).ToArray();
            _sizes[i] = (w, h);
            at += w * h;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        _glyphs = new Dictionary<int, Glyph>(count);
        for (int i = 0; i < count; i++)
        {
            var r = recs[i];
            var glyph = new Glyph((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, glyphs[i].OffsetX, glyphs[i].OffsetY, glyphs[i].AdvanceX);
            _glyphs.TryAdd(glyphs[i].Value, glyph);
        }
        // The backend draws its first glyph where a face lacks both the code point and '?'.
        _fallback = _glyphs.TryGetValue('?', out var question) ? question
            : count > 0 ? _glyphs[glyphs[0].Value] : default;
    }

    public int BaseSize { get; }
    public int Padding { get; }
    public int LevelCount => _levels.Length;

    public ReadOnlySpan<byte> Level(int level, out int width, out int height)
    {
        (width, height) = _sizes[level];
        return _levels[level];
    }

    public Glyph Find(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : _fallback;

    /// <summary>The levels laid out again as the backend's image of them (one byte a texel, the mipmaps after it),
    /// in the backend's memory: the caller unloads it.</summary>
    public Image ToImage()
    {
        int total = 0;
        foreach (var level in _levels)
            total += level.Length;
        var image = new Image
        {
            Data = Raylib_cs.Raylib.MemAlloc((uint)total),
            Width = _sizes[0].Width,
            Height = _sizes[0].Height,
            Mipmaps = _levels.Length,
            Format = PixelFormat.UncompressedGrayscale,
        };
        var to = new Span<byte>(image.Data, total);
        foreach (var level in _levels)
        {
            level.CopyTo(to);
            to = to[level.Length..];
        }
        return image;
    }
}
