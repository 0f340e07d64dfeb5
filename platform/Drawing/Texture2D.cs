using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// A picture in memory: RGBA pixels, row 0 at the top. Art is drawn procedurally into textures; the window
/// backend uploads each texture on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new uint[width * height];
    }

    private uint[]? _pixels;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels as 0xAABBGGRR (bytes R, G, B, A in memory order on little-endian machines). Throws once
    /// they were released (<see cref="ReleasePixels"/>).</summary>
    public uint[] Pixels => _pixels ?? throw new InvalidOperationException(
        $"The pixels of the texture '{Name}' were released when the window took its own copy.");

    /// <summary>False once <see cref="ReleasePixels"/> dropped the pixels.</summary>
    public bool HasPixels => _pixels is not null;

    public int Version { get; private set; }

    /// <summary>Backend data (the uploaded texture); owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = Pack(c);

    public Color GetPixel(int x, int y)
    {
        uint p = Pixels[y * Width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    /// <summary>Call after changing pixels so the backend uploads them again.</summary>
    public void Apply()
    {
        _ = Pixels;   // released pixels cannot have changed
        Version++;
    }

    /// <summary>
    /// Drops the pixels: a window backend calls this once it holds its own copy of the picture (art is drawn
    /// once and never changed afterwards), so the picture is not kept twice. Reading, changing or applying the
    /// pixels afterwards throws.
    /// </summary>
    public void ReleasePixels() => _pixels = null;

    public static uint Pack(Color c)
    {
        static uint B(float f) => (uint)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }
}
