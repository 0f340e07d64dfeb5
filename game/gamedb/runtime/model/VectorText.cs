/*
 * Turns vector components into one comma-separated text and back, both ways in the invariant
 * culture, so that text written by Format reads back through Parse where the local decimal sign is
 * a comma.
 */
using System.Globalization;

namespace GameDBLibrary;

/// <summary>The comma-separated text form shared by the stored vectors.</summary>
internal static class VectorText
{
    /// <exception cref="FormatException">Fewer parts than components, or a part that is not a number.</exception>
    public static float[] Parse(string text, int components)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(',');
        if (parts.Length < components)
            throw new FormatException($"vector text '{text}' has fewer than {components} components");
        var values = new float[components];
        // Reads only as many parts as asked for: "1, 2.5,9" with 2 components gives 1 and 2.5,
        // since NumberStyles.Float accepts spaces around a number.
        for (int i = 0; i < components; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                throw new FormatException($"vector text '{text}': component {i} '{parts[i]}' is not a number");
        }
        return values;
    }

    public static string Format(params ReadOnlySpan<float> components)
    {
        var parts = new string[components.Length];
        for (int i = 0; i < components.Length; i++)
            parts[i] = components[i].ToString(CultureInfo.InvariantCulture);
        return string.Join(",", parts);
    }
}
