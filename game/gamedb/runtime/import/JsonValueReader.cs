using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;

namespace GameDBLibrary;

/// <summary>Reads one JSON value at the reader's current token into the model of <see cref="JsonValues"/>.</summary>
internal static class JsonValueReader
{
    public static object? Read(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                return ReadNumber(ref reader);
            case JsonTokenType.True:
                return JsonValues.True;
            case JsonTokenType.False:
                return JsonValues.False;
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.StartArray:
            {
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(Read(ref reader));
                return list;
            }
            case JsonTokenType.StartObject:
            {
                var obj = new JsonObjectValue();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = reader.GetString()!;
                    reader.Read();
                    obj[name] = Read(ref reader);
                }
                return obj;
            }
            default:
                throw new JsonException($"unexpected {reader.TokenType}");
        }
    }

    /// <summary>
    /// A 32-bit integer when the number is one and has no decimal point; otherwise a double, so numbers that do
    /// not fit 32 bits or use an exponent keep the value they denote.
    /// </summary>
    public static object ReadNumber(ref Utf8JsonReader reader)
    {
        ReadOnlySpan<byte> raw = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        if (raw.IndexOf((byte)'.') < 0)
        {
            if (raw.IndexOfAny((byte)'e', (byte)'E') < 0 && Utf8Parser.TryParse(raw, out int plain, out int used) && used == raw.Length)
                return JsonValues.Box(plain);
            double d = reader.GetDouble();
            if (d >= int.MinValue && d <= int.MaxValue && Math.Floor(d) == d)
                return JsonValues.Box((int)d);
            return d;
        }
        return reader.GetDouble();
    }
}
