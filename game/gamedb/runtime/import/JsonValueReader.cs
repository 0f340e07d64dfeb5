using System.Buffers;
using System.Text.Json;

namespace GameDBLibrary;

/// <summary>Reads one JSON value at the reader's current token into the model of <see cref="JsonValues"/>.</summary>
internal static class JsonValueReader
{
    /// <param name="strings">Shares repeated texts when given.</param>
    public static object? Read(ref Utf8JsonReader reader, StringCache? strings = null)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return strings is not null && !reader.ValueIsEscaped ? strings.Get(reader.ValueSpan) : reader.GetString();
            case JsonTokenType.Number:
                return ReadNumber(ref reader);
            case JsonTokenType.True:
                return JsonValues.True;
            case JsonTokenType.False:
                return JsonValues.False;
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.StartArray:
                return ReadArray(ref reader, strings);
            case JsonTokenType.StartObject:
            {
                var obj = new JsonObjectValue();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = reader.GetString()!;
                    reader.Read();
                    obj[name] = Read(ref reader, strings);
                }
                return obj;
            }
            default:
                throw new JsonException($"unexpected {reader.TokenType}");
        }
    }

    [ThreadStatic]
    private static Stack<List<object?>>? t_scratch;

    /// <summary>An array of exactly the elements read; the elements are gathered in a reused list.</summary>
    private static object?[] ReadArray(ref Utf8JsonReader reader, StringCache? strings)
    {
        var pool = t_scratch ??= new Stack<List<object?>>();
        var elements = pool.Count > 0 ? pool.Pop() : new List<object?>();
        try
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                elements.Add(Read(ref reader, strings));
            return elements.Count == 0 ? [] : elements.ToArray();
        }
        finally
        {
            elements.Clear();
            pool.Push(elements);
        }
    }

    /// <summary>
    /// A number without a decimal point is a 32-bit integer: one that does not fit, or is written with an exponent,
    /// reads as 0, so a typed accessor never meets a whole number it cannot convert. A number with a point is a double.
    /// </summary>
    public static object ReadNumber(ref Utf8JsonReader reader)
    {
        // Accepts only plain integer digits that fit; "2.0", "1e3" and overflow fail it.
        if (reader.TryGetInt32(out int whole))
            return JsonValues.Box(whole);
        ReadOnlySpan<byte> raw = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        return raw.IndexOf((byte)'.') < 0 ? JsonValues.Box(0) : reader.GetDouble();
    }
}
