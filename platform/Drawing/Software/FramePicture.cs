namespace Platform.Drawing.Software;

/// <summary>A frame drawn in memory as a picture (<see cref="Texture2D"/>), to be saved as a screenshot.</summary>
public static class FramePicture
{
    /// <summary>The frame's pixels, 0xFFRRGGBB, as a texture's 0xAABBGGRR: red and blue change places.</summary>
    public static Texture2D ToTexture(PixelFrame frame, string name = "frame")
    {
        var texture = new Texture2D(frame.Width, frame.Height, name);
        ReadOnlySpan<uint> from = frame.Pixels;
        var to = texture.Pixels;
        for (int i = 0; i < from.Length; i++)
        {
            uint p = from[i];
            to[i] = (p & 0xFF00FF00) | ((p >> 16) & 0xFF) | ((p & 0xFF) << 16);
        }
        return texture;
    }
}
