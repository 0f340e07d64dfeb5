using Platform.Drawing;
using StbImageWriteSharp;

namespace Platform.Art;

/// <summary>Writes textures as PNG files (8-bit RGBA), for contact sheets and screenshots.</summary>
public static class PngEncoder
{
    public static byte[] Encode(Texture2D texture)
    {
        using var ms = new MemoryStream();
        Write(texture, ms);
        return ms.ToArray();
    }

    /// <summary>Writes the file whole (<see cref="Platform.Storage.AtomicFile"/>): a link or a pipe standing at the
    /// path is replaced, never written through. Failures raise (<see cref="IOException"/> …).</summary>
    public static void Save(Texture2D texture, string path) =>
        Platform.Storage.AtomicFile.Write(path, file => Write(texture, file));

    public static void Write(Texture2D texture, Stream output)
    {
        var rgba = new byte[texture.Pixels.Length * 4];
        for (int i = 0, j = 0; i < texture.Pixels.Length; i++, j += 4)
        {
            uint p = texture.Pixels[i];
            (rgba[j], rgba[j + 1], rgba[j + 2], rgba[j + 3]) = ((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
        }
        new ImageWriter().WritePng(rgba, texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, output);
    }
}
