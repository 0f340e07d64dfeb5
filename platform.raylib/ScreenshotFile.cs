using System.Runtime.InteropServices;
using Platform.Art;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Saves a picture of the window library as a PNG file through the game's own encoder, which writes the file
/// whole (temporary file, then rename): the library's own writer would open the path as it stands, following a link
/// or waiting on a pipe there.</summary>
internal static class ScreenshotFile
{
    /// <summary>The picture may be converted to four bytes a pixel in place: the caller unloads <paramref name="image"/> as it is after.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public static unsafe void Save(ref Image image, string path)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            throw new IOException("the window gave no picture to save");
        var texture = new Platform.Drawing.Texture2D(image.Width, image.Height, "screenshot");
        // Four bytes a pixel in the order red, green, blue, alpha: one packed pixel each, as the texture keeps them.
        new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).CopyTo(texture.Pixels);
        // The window is opaque: what its frame buffer keeps as alpha is blending's leftover, not transparency.
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] |= 0xFF000000u;
        PngEncoder.Save(texture, path);
    }
}
