using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

/// <summary>A labelled card for names the provider has no drawing for: a pastel rounded tile (its hue picked
/// from the name) with the name's words written on it.</summary>
internal static class PlaceholderPainter
{
    private const int MaxLines = 4;
    private static readonly HashSet<string> NoiseWords = new(StringComparer.OrdinalIgnoreCase) {
        "ui", "icon", "ico", "img", "spr", "sprite", "tex", "gfx", "hud", "base", "popup", "loading", "event", "store",
        "reward", "missions", "home", "wc", "wx",
    };

    public static void Draw(PixelCanvas canvas, string name, IReadOnlyList<string> words)
    {
        float w = canvas.Width, h = canvas.Height;
        var tint = FromHsv(Hue(name), 0.42f, 0.98f);
        var card = Shapes.RoundedRect(6, 5, w - 12, h - 14, 22);
        canvas.FillSoft(card.Move(new Vector2(0, 4)), new Color(0.1f, 0.05f, 0.15f), 4, 0.3f);
        canvas.Fill(card, Vertical(Lighten(tint, 0.55f), tint, 5, h - 9));
        canvas.Fill(card.InnerRing(3), Darken(tint, 0.55f), 0.9f);
        canvas.Fill(card.Offset(-9).InnerRing(2), new Color(1, 1, 1, 0.5f));

        // Try several line widths and keep the one that lets the label be largest.
        // Asset-naming prefixes ("UI_Icon_Shop") say nothing a player needs; the label keeps the rest.
        var meaningful = words.Where(wd => !NoiseWords.Contains(wd)).ToList();
        IReadOnlyList<string> source = meaningful.Count > 0 ? meaningful : words.Count > 0 ? words : new[] { "?" };
        List<string> lines = new();
        float scale = 0;
        // Words are only cut when one is longer than the widest line, and dropping lines is a last resort.
        int narrowest = Math.Clamp(source.Max(s => s.Length), 4, 14);
        for (int width = narrowest; width <= 14; width++)
        {
            var candidate = Layout(source, width);
            int longest = candidate.Max(l => l.Length);
            int rows = candidate.Count * PixelFont.LineAdvance - (PixelFont.LineAdvance - PixelFont.GlyphHeight);
            float fit = MathF.Min((w - 34) / (longest * PixelFont.Advance), (h - 40) / rows);
            if (candidate[^1].EndsWith("..", StringComparison.Ordinal))
                fit *= 0.5f;
            if (fit > scale + 0.01f)
            {
                scale = fit;
                lines = candidate;
            }
        }
        scale = Math.Clamp(scale, 1.5f, 5f);
        var center = new Vector2(w / 2, h / 2 - 2);
        var text = PixelFont.Text(lines, center, scale);
        var ink = Darken(tint, 0.85f);
        var bold = text.Offset(scale * 0.18f);
        canvas.Fill(bold.Offset(scale * 0.5f), new Color(1, 1, 1, 0.85f));
        canvas.Fill(bold, ink);
    }

    /// <summary>Words packed greedily into lines of at most <paramref name="width"/> characters (longer
    /// words are cut); more lines than fit end with "..".</summary>
    internal static List<string> Layout(IReadOnlyList<string> words, int width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var raw in words)
        {
            var word = raw;
            while (word.Length > width)
            {
                if (current.Length > 0) { lines.Add(current); current = ""; }
                lines.Add(word[..width]);
                word = word[width..];
            }
            if (current.Length == 0) current = word;
            else if (current.Length + 1 + word.Length <= width) current += " " + word;
            else { lines.Add(current); current = word; }
        }
        if (current.Length > 0)
            lines.Add(current);
        if (lines.Count > MaxLines)
        {
            lines = lines.Take(MaxLines).ToList();
            var last = lines[^1];
            lines[^1] = (last.Length > width - 2 ? last[..(width - 2)] : last) + "..";
        }
        return lines;
    }

    private static float Hue(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return (h % 360) / 360f;
    }
}
