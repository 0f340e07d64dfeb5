using Platform.Drawing.Software;

namespace Bench;

/// <summary>A face for drawing benchmarks, with no font file to read: every glyph an oval of coverage about the
/// size of the window font's letters at the same base size, with its padding and its smaller levels.</summary>
internal sealed class BoxFace : IGlyphAtlas
{
    private const int Cell = 40, Columns = 32;
    private readonly List<(byte[] Texels, int W, int H)> _levels = new();

    public BoxFace()
    {
        int w = Cell * Columns, h = Cell * 16;
        var texels = new byte[w * h];
        for (int i = 0; i < Columns * 16; i++)
        {
            var g = At(i);
            for (int y = 0; y < g.Height; y++)
                for (int x = 0; x < g.Width; x++)
                {
                    double dx = (x + 0.5) / g.Width * 2 - 1, dy = (y + 0.5) / g.Height * 2 - 1;
                    double d = dx * dx + dy * dy;
                    texels[(g.Y + y) * w + g.X + x] = (byte)(d < 0.6 ? 255 : d < 1 ? (1 - d) / 0.4 * 255 : 0);
                }
        }
        _levels.Add((texels, w, h));
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new byte[nw * nh];
            for (int y = 0; y < nh; y++)
                for (int x = 0; x < nw; x++)
                    next[y * nw + x] = (byte)((texels[2 * y * w + 2 * x] + texels[2 * y * w + Math.Min(2 * x + 1, w - 1)]
                        + texels[Math.Min(2 * y + 1, h - 1) * w + 2 * x] + texels[Math.Min(2 * y + 1, h - 1) * w + Math.Min(2 * x + 1, w - 1)] + 2) / 4);
            (texels, w, h) = (next, nw, nh);
            _levels.Add((texels, w, h));
        }
    }

    public int BaseSize => 48;
    public int Padding => 4;
    public int LevelCount => _levels.Count;

    public ReadOnlySpan<byte> Level(int level, out int width, out int height)
    {
        (width, height) = (_levels[level].W, _levels[level].H);
        return _levels[level].Texels;
    }

    public Glyph Find(int codepoint) => At(Math.Clamp(codepoint - 32, 0, Columns * 16 - 1));

    /// <summary>Glyph <paramref name="i"/>: between 18 and 30 texels wide, 26 to 34 high, in its cell past the padding.</summary>
    private static Glyph At(int i)
    {
        int width = 18 + i * 7 % 13, height = 26 + i * 5 % 9;
        return new Glyph(i % Columns * Cell + 4, i / Columns * Cell + 4, width, height, 1, 36 - height, width + 3);
    }
}
