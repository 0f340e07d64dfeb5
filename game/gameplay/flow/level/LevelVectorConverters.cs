using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>A three-part vector of the level file: an object with "x", "y", "z"; other keys are skipped.</summary>
public sealed class LevelVector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Vector3.Zero;
        LevelVectorReading.ReadObject(ref reader, (string key, float value) =>
        {
            switch (key)
            {
                case "x": v.X = value; break;
                case "y": v.Y = value; break;
                case "z": v.Z = value; break;
            }
        });
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }
}

/// <summary>A two-part vector of the level file: an object with "x" and "y"; other keys are skipped.</summary>
public sealed class LevelVector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Vector2.Zero;
        LevelVectorReading.ReadObject(ref reader, (string key, float value) =>
        {
            if (key == "x") v.X = value;
            else if (key == "y") v.Y = value;
        });
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}

internal static class LevelVectorReading
{
    public delegate void Component(string key, float value);

    /// <summary>Walks one vector object: its "x", "y" and "z" go to <paramref name="component"/> and must be numbers
    /// (a text or a null is refused, as every number field of the file is); other members are skipped.</summary>
    public static void ReadObject(ref Utf8JsonReader reader, Component component)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A vector must be an object with \"x\", \"y\", \"z\", not {reader.TokenType}.");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString() ?? "";
            reader.Read();
            // A member of another type fails the read as a number field's does, naming the member's path.
            if (key is "x" or "y" or "z")
                component(key, reader.GetSingle());
            else
                reader.Skip();
        }
    }
}
