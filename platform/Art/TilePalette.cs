using Platform.Core;

namespace Platform.Art;

/// <summary>The colours of the tile balls and the words that name them in sprite names.</summary>
public static class TilePalette
{
    /// <summary>The tile colours in their game order, "Multicolor" last.</summary>
    public static IReadOnlyList<string> Names { get; } = new[]
    {
        "Red", "Blue", "Green", "Yellow", "Purple", "Black", "White", "Pink", "Orange", "Grey", "Brown", "Multicolor",
    };

    private static readonly Dictionary<string, Color> Colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(0.94f, 0.20f, 0.24f),
        ["blue"] = new(0.16f, 0.52f, 0.98f),
        ["green"] = new(0.30f, 0.80f, 0.24f),
        ["yellow"] = new(1.00f, 0.82f, 0.12f),
        ["purple"] = new(0.62f, 0.30f, 0.90f),
        ["black"] = new(0.22f, 0.22f, 0.30f),
        ["white"] = new(0.95f, 0.95f, 0.98f),
        ["pink"] = new(1.00f, 0.44f, 0.72f),
        ["orange"] = new(1.00f, 0.55f, 0.10f),
        ["grey"] = new(0.58f, 0.61f, 0.67f),
        ["gray"] = new(0.58f, 0.61f, 0.67f),
        ["brown"] = new(0.62f, 0.38f, 0.20f),
    };

    private static readonly HashSet<string> MultiWords = new(StringComparer.OrdinalIgnoreCase) { "multicolor", "multicolour", "rainbow", "multi" };

    /// <summary>The colour a word names ("red", "Grey", "gray"); false for other words and for multicolour.</summary>
    public static bool TryGet(string word, out Color color) => Colors.TryGetValue(word, out color);

    public static bool IsMulticolor(string word) => MultiWords.Contains(word);

    public static bool IsColorWord(string word) => Colors.ContainsKey(word) || MultiWords.Contains(word);
}
