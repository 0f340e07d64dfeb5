/*
 * Holds a colour as floats and converts it to and from bytes and hex text. Parsing packs the
 * digits into one integer and hands its bytes to FromBytes; ToHex goes back through rounding.
 * Nothing clamps on construction or multiplication, so channels can leave [0, 1] until ToHex
 * clamps them.
 */
using System.Globalization;

namespace Platform.Core;

/// <summary>A colour with float channels in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // A failed parse leaves all channels 0, alpha included, which equals Clear.
        color = default;
        if (text is null)
            return false;
        var s = text.StartsWith('#') ? text[1..] : text;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits get an opaque alpha byte: FF8000 becomes FF8000FF, so both lengths unpack
        // alike below.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public string ToHex(bool withAlpha = true)
    {
        // Halves round to the even number: 0.5 gives 127.5, then 128, written 80.
        static int C(float f) => (int)MathF.Round(Math.Clamp(f, 0, 1) * 255);
        return withAlpha ? $"#{C(R):X2}{C(G):X2}{C(B):X2}{C(A):X2}" : $"#{C(R):X2}{C(G):X2}{C(B):X2}";
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps t from extrapolating: 1.5 gives b.
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha too; use WithAlpha afterwards to keep opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
