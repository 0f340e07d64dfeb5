using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

/// <summary>A face whose glyphs are solid boxes: 'A' 3 by 5 texels a little below the line's top, 'b' 2 by 7
/// with no advance of its own, '?' 4 by 4; each in a row of the atlas with its padding empty about it.</summary>
internal sealed class BoxAtlas : IGlyphAtlas
{
    public const int Base = 10, Pad = 1;
    private readonly List<(byte[] Texels, int W, int H)> _levels = new();

    public static readonly Glyph A = new(1, 1, 3, 5, 0, 2, 4);
    public static readonly Glyph B = new(6, 1, 2, 7, 1, 0, 0);
    public static readonly Glyph Question = new(10, 1, 4, 4, 0, 3, 5);

    public BoxAtlas()
    {
        int w = 16, h = 16;
        var level = new byte[w * h];
        foreach (var g in new[] { A, B, Question })
            for (int y = g.Y; y < g.Y + g.Height; y++)
                for (int x = g.X; x < g.X + g.Width; x++)
                    level[y * w + x] = 255;
        _levels.Add((level, w, h));
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new byte[nw * nh];
            for (int y = 0; y < nh; y++)
                for (int x = 0; x < nw; x++)
                    next[y * nw + x] = (byte)((level[2 * y * w + 2 * x] + level[2 * y * w + 2 * x + 1]
                        + level[(2 * y + 1) * w + 2 * x] + level[(2 * y + 1) * w + 2 * x + 1] + 2) / 4);
            (level, w, h) = (next, nw, nh);
            _levels.Add((level, w, h));
        }
    }

    public int BaseSize => Base;
    public int Padding => Pad;
    public int LevelCount => _levels.Count;

    public ReadOnlySpan<byte> Level(int level, out int width, out int height)
    {
        (width, height) = (_levels[level].W, _levels[level].H);
        return _levels[level].Texels;
    }

    public Glyph Find(int codepoint) => codepoint switch
    {
        'A' => A,
        'b' => B,
        ' ' => new Glyph(0, 0, 0, 0, 0, 0, 3),
        _ => Question,
    };
}
