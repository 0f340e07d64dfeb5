namespace Platform.Core;

/// <summary>A colour of four bytes (red, green, blue, alpha).</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);
}
