using System.Globalization;

namespace GameDBLibrary;

/// <summary>A stored colour: four bytes. Its text form is <see cref="Hex"/>, "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class Color
{
    public Color(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <exception cref="FormatException">Fewer than six hexadecimal digits, or a pair that is not a byte.</exception>
    public Color(string hex) => Hex = hex;

    public byte r { get; set; }
    public byte g { get; set; }
    public byte b { get; set; }
    public byte a { get; set; } = 255;

    /// <summary>
    /// Reading gives "#RRGGBB", with "AA" appended only when not opaque. Writing drops every "0x" and "#",
    /// reads RR GG BB from the first six characters and AA only when exactly eight characters remain.
    /// </summary>
    /// <exception cref="FormatException">On writing unreadable text.</exception>
    public string Hex
    {
        get => a == 255 ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}";
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var digits = value.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
            if (digits.Length < 6)
                throw new FormatException($"colour text '{value}' has fewer than six hexadecimal digits");
            byte red = Pair(digits, 0, value), green = Pair(digits, 2, value), blue = Pair(digits, 4, value);
            byte alpha = digits.Length == 8 ? Pair(digits, 6, value) : (byte)255;
            (r, g, b, a) = (red, green, blue, alpha);
        }
    }

    private static byte Pair(string digits, int at, string original)
    {
        if (!char.IsAsciiHexDigit(digits[at]) || !char.IsAsciiHexDigit(digits[at + 1]))
            throw new FormatException($"colour text '{original}' holds '{digits.Substring(at, 2)}', not a hexadecimal byte");
        return byte.Parse(digits.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    public override string ToString() => Hex;
}
