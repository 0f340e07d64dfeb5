using System.Text.Json;

namespace Vantor.Common.Data;

/// <summary>The JSON form of plain records: public fields by name, as the scene model's serialiser writes them.</summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new Code.Data.Sounds.AudioClipJson() },
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON of <typeparamref name="T"/>.</exception>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
