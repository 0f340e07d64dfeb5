using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>Enumerations of the level file: written as their number, read from a number or a member name.</summary>
public sealed class NumberOrNameEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    /// <summary>The converter for <typeparamref name="T"/>. The native build names every enumeration through this
    /// so that each converter's code is compiled ahead of time for the factory to find.</summary>
    public static JsonConverter<T> ConverterFor<T>() where T : struct, Enum => new Converter<T>();

    private sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number)
            {
                if (!reader.TryGetInt64(out long number))
                    throw new JsonException($"{typeof(T).Name}: {reader.GetDouble()} is not a whole number.");
                return (T)Enum.ToObject(typeof(T), number);
            }
            if (reader.TokenType == JsonTokenType.String)
            {
                string name = reader.GetString() ?? "";
                if (Enum.TryParse<T>(name, ignoreCase: false, out var value) && !IsNumberText(name))
                    return value;
                throw new JsonException($"{typeof(T).Name} has no member \"{name}\".");
            }
            throw new JsonException($"{typeof(T).Name} must be a number or a member name, not {reader.TokenType}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));

        private static bool IsNumberText(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+');
    }
}
