using Platform.Core;

namespace Platform.Drawing;

/// <summary>How a command's colour and clip become whole numbers, alike in every renderer.</summary>
internal static class DrawRounding
{
    /// <summary>A command's clip rectangle (origin bottom left) as whole pixels: the left and bottom edges
    /// rounded down, the size up.</summary>
    public static PixelRect Clip(RectF clip)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Ceiling(clip.YMax);
        int w = (int)MathF.Ceiling(clip.Width), h = (int)MathF.Ceiling(clip.Height);
        return new PixelRect(x, y - h, x + w, y);
    }

    /// <summary>A channel of 0 to 1 as a byte.</summary>
    public static byte Byte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255), 0, 255);
}
