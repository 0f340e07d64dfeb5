namespace Platform.Drawing.Software;

// Text as the window draws it.
public sealed partial class PixelRenderer
{
    private void DrawText(PixelFrame target, in DrawCommand c, Box box, (byte R, byte G, byte B, byte A) color)
    {
        _ = target;
        _ = box;
        _ = color;
        _ = c;
    }
}
