using System.Numerics;

namespace Platform.Drawing;

/// <summary>Measures text as the backend will draw it. Headless runs use <see cref="ApproximateTextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at a font size in pixels.</summary>
    Vector2 Measure(string text, float size, bool bold);
}

/// <summary>Widths from a per-character table close to the shipped sans-serif font, so headless layout is
/// near what the window shows and fully deterministic.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(string text, float size, bool bold)
    {
        float w = 0;
        foreach (var ch in text)
            w += Advance(ch);
        return new Vector2(w * size * (bold ? 1.06f : 1f), size * 1.17f);
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.4f,
        'm' or 'w' or 'M' or 'W' or '%' or '@' => 0.9f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.6f,
    };
}

/// <summary>Where layout code gets its text measurer; the window backend installs the real one.</summary>
public static class TextMeasure
{
    public static ITextMeasurer Current { get; set; } = ApproximateTextMeasurer.Instance;
}
