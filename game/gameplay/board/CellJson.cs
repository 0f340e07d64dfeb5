using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>A cell entry of a level file: the kind of cell at a grid point and one configuration per spawn configuration.</summary>
public class CellJson
{
    /// <summary>Key of the "Cell" row.</summary>
    [EnumType(typeof(CellData), false)] [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("bp"), JsonConverter(typeof(BoardPositionJsonConverter))]
    public BoardPositionComponent? boardPosition = new();
    [JsonPropertyName("cs")] public List<CellConfigData?>? configurations = new();

    /// <summary>The same id and position record, and a new list of the same configurations.</summary>
    public CellJson Clone() => new()
    {
        id = id,
        boardPosition = boardPosition,
        configurations = configurations == null ? null : new(configurations),
    };
}

/// <summary>The stored form of a board position: {"v": {"x": column, "y": row}}; other members are ignored, absent
/// ones are 0, and a value of another type than the form's does not parse.</summary>
public sealed class BoardPositionJsonConverter : JsonConverter<BoardPositionComponent>
{
    public override BoardPositionComponent? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        using var document = JsonDocument.ParseValue(ref reader);
        var result = new BoardPositionComponent();
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("A board position must be an object, not " + document.RootElement.ValueKind + ".");
        if (document.RootElement.TryGetProperty("v", out var v))
        {
            if (v.ValueKind != JsonValueKind.Object)
                throw new JsonException("A board position's \"v\" must be an object, not " + v.ValueKind + ".");
            result.value = new Vector2(Axis(v, "x"), Axis(v, "y"));
        }
        return result;
    }

    private static float Axis(JsonElement vector, string name)
    {
        if (!vector.TryGetProperty(name, out var axis))
            return 0f;
        if (axis.ValueKind != JsonValueKind.Number || !axis.TryGetSingle(out float value) || !float.IsFinite(value))
            throw new JsonException("A board position's \"" + name + "\" must be a number, not " + axis + ".");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, BoardPositionComponent value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("v");
        writer.WriteNumber("x", value.value.X);
        writer.WriteNumber("y", value.value.Y);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
