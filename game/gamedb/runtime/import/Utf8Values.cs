/*
 * Offers TableReader a shortcut for single enumeration, colour and vector values. TryConvert picks
 * the parser by the field's type, and each parser either yields the finished object or returns
 * false. The parsers work in small stack buffers and keep no state between calls.
 */
using System.Globalization;
using System.Text;

namespace GameDBLibrary;

/// <summary>
/// Converts unescaped enumeration, colour and vector texts straight from the UTF-8 input, without making the
/// intermediate string. Anything unusual is left to the general path, which also gives the error texts.
/// </summary>
internal static class Utf8Values
{
    private const int MaxStackChars = 128;

    /// <summary>
    /// False means "not handled here" rather than "invalid": the caller then reads the same token
    /// through the general path, which decides whether it is an error.
    /// </summary>
    public static bool TryConvert(FieldBase field, ReadOnlySpan<byte> text, out object? value)
    {
        value = null;
        switch (field.Type)
        {
            case FieldType.@enum:
                if (text.Length > MaxStackChars)
                    return false;
                // UTF-8 never decodes to more characters than it has bytes, so the length check
                // above guarantees that the name fits.
                Span<char> name = stackalloc char[MaxStackChars];
                int length = Encoding.UTF8.GetChars(text, name);
                if (!EnumMembers.TryParse(field.GetSystemType()!, name[..length], out var member))
                    return false;
                value = member;
                return true;
            case FieldType.color:
                return TryColor(text, out value);
            case FieldType.vector2:
                return TryVector(text, 2, out value);
            case FieldType.vector3:
                return TryVector(text, 3, out value);
            case FieldType.vector4:
                return TryVector(text, 4, out value);
            default:
                return false;
        }
    }

    /// <summary>Only the plain forms "#RRGGBB" and "#RRGGBBAA"; prefixes such as "0x" take the general path.</summary>
    private static bool TryColor(ReadOnlySpan<byte> text, out object? value)
    {
        value = null;
        if (text.Length is not (7 or 9) || text[0] != (byte)'#')
            return false;
        Span<byte> bytes = stackalloc byte[4];
        // Alpha stays opaque unless a fourth pair overwrites it: "#FF8000" has (7 - 1) / 2 = 3
        // pairs and gives 255, 128, 0, 255.
        bytes[3] = 255;
        for (int i = 0; i < (text.Length - 1) / 2; i++)
        {
            int high = HexDigit(text[1 + 2 * i]), low = HexDigit(text[2 + 2 * i]);
            // HexDigit returns -1 for a bad digit, whose sign bit survives the OR, so one test
            // covers both digits.
            if ((high | low) < 0)
                return false;
            bytes[i] = (byte)(high * 16 + low);
        }
        value = new Color(bytes[0], bytes[1], bytes[2], bytes[3]);
        return true;
    }

    private static int HexDigit(byte c) => c switch
    {
        >= (byte)'0' and <= (byte)'9' => c - '0',
        >= (byte)'a' and <= (byte)'f' => c - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>
    /// Takes one component per turn from the front of the text: "1,2.5" gives 1, leaves "2.5", and
    /// then gives 2.5. The invariant culture keeps the point as decimal separator on every machine.
    /// </summary>
    private static bool TryVector(ReadOnlySpan<byte> text, int components, out object? value)
    {
        value = null;
        Span<float> parts = stackalloc float[4];
        for (int i = 0; i < components; i++)
        {
            int comma = text.IndexOf((byte)',');
            var part = comma < 0 ? text : text[..comma];
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out parts[i]))
                return false;
            // The text ran out before the last component, as with "1,2" for a vector3.
            if (comma < 0 && i < components - 1)
                return false;
            text = comma < 0 ? default : text[(comma + 1)..];
        }
        value = components switch
        {
            2 => new Vector2(parts[0], parts[1]),
            3 => new Vector3(parts[0], parts[1], parts[2]),
            _ => new Vector4(parts[0], parts[1], parts[2], parts[3]),
        };
        return true;
    }
}
