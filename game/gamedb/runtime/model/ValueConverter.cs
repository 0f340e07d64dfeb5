using System.Globalization;

namespace GameDBLibrary;

/// <summary>
/// The conversions generated row accessors apply to stored values, on every read. Numbers may be stored as
/// <see cref="int"/> or <see cref="double"/> whatever the field's type.
/// </summary>
public static class ValueConverter
{
    /// <summary>
    /// A stored number as a 32-bit integer: a double rounds to the nearest integer, halves to the even
    /// neighbour (2.5 gives 2, 3.5 gives 4).
    /// </summary>
    /// <exception cref="OverflowException">Outside the 32-bit range.</exception>
    /// <exception cref="InvalidCastException">No value.</exception>
    public static int ToInt(object? value) => value switch
    {
        int i => i,
        double d => Convert.ToInt32(d),
        null => throw new InvalidCastException("no value to convert to a number"),
        _ => Convert.ToInt32(value, CultureInfo.InvariantCulture),
    };

    /// <exception cref="InvalidCastException">No value.</exception>
    public static float ToFloat(object? value) => value switch
    {
        int i => i,
        double d => (float)d,
        null => throw new InvalidCastException("no value to convert to a number"),
        _ => Convert.ToSingle(value, CultureInfo.InvariantCulture),
    };

    /// <exception cref="InvalidCastException">No value.</exception>
    public static bool ToBool(object? value) => value switch
    {
        bool b => b,
        null => throw new InvalidCastException("no value to convert to a flag"),
        _ => Convert.ToBoolean(value, CultureInfo.InvariantCulture),
    };

    /// <summary>A stored text, a reference key, or null for none.</summary>
    public static string? ToText(object? value) => value switch
    {
        null => null,
        string s => s,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>The member the import parsed; not converted.</summary>
    public static T ToEnum<T>(object? value) where T : struct, Enum => (T)value!;

    /// <summary>The stored list, for reading element by element.</summary>
    /// <exception cref="ArgumentException">The stored value is not a list.</exception>
    public static IReadOnlyList<object?> ToList(object? value) =>
        value as IReadOnlyList<object?> ?? throw new ArgumentException("stored value is not a list", nameof(value));

    /// <summary>A new list with every element of a stored list converted.</summary>
    /// <exception cref="ArgumentException">The stored value is not a list.</exception>
    public static List<T> ToList<T>(object? value, Func<object?, T> convert)
    {
        var list = ToList(value);
        var result = new List<T>(list.Count);
        foreach (var element in list)
            result.Add(convert(element));
        return result;
    }
}
