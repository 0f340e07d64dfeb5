namespace Platform.Drawing.Software;

/// <summary>
/// A frame's pixels in memory, as a window of 24-bit depth shows them: one <see cref="uint"/> a pixel, 0xFFRRGGBB
/// (bytes B, G, R, 255 in memory order on little-endian machines), the top row first. Draw-list coordinates have
/// their origin at the bottom left: pixel (x, y) of a command is <c>Pixels[(Height - 1 - y) * Width + x]</c>.
/// </summary>
public sealed class PixelFrame
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public uint[] Pixels { get; private set; } = [];

    /// <summary>Gives the frame this size; its pixels are then undefined unless the size was already this.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }
}
