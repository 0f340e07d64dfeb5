using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>
/// Reads and writes level texts: every record's fields under the keys its <see cref="JsonPropertyNameAttribute"/>
/// names (the field name when it names none), keys in any order, unknown keys ignored (inside vectors too),
/// absent keys leaving the constructor's default, enumerations written as numbers and read as numbers or
/// member names, vectors as objects with "x", "y" (and "z"). Thread-safe.
/// </summary>
public static class LevelJsonSerializer
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The level in the text; null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not valid JSON or a value does not fit its field.</exception>
    public static LevelJson? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        return JsonSerializer.Deserialize<LevelJson>(text, Options);
    }

    /// <summary>The level as one unindented line, every field present.</summary>
    public static string Serialize(LevelJson level) => JsonSerializer.Serialize(level, Options);

    /// <summary>An independent copy of a stored record made through its stored form: fields the file does not
    /// store are left at their defaults.</summary>
    public static T DeepCopy<T>(T record) where T : class =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options), Options)!;

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.Strict,
            AllowTrailingCommas = false,
        };
        options.Converters.Add(new NumberOrNameEnumConverterFactory());
        options.Converters.Add(new LevelVector3Converter());
        options.Converters.Add(new LevelVector2Converter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
