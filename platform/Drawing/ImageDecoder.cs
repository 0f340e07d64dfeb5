using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Platform.Drawing;

/// <summary>
/// Turns the bytes of a PNG or JPEG image (every PNG colour type and bit depth, interlaced or not; baseline
/// and progressive JPEG) into an RGBA texture. The bytes may come from anywhere: the header is read first and
/// an image declaring more than the pixel cap is refused before anything is decoded, as is a PNG whose pixel
/// data inflates past what its header declares. Never raises; any thread.
/// </summary>
public static class ImageDecoder
{
    /// <summary>The largest image accepted, in pixels.</summary>
    public const int MaxPixels = 4096 * 4096;

    /// <summary>Slack over a PNG's declared pixel data that its compressed stream may inflate to.</summary>
    private const int InflateSlackBytes = 64 * 1024;

    private static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The decoded texture, or null with the reason in <paramref name="error"/>.</summary>
    public static Texture2D? Decode(byte[]? data, string name, out string error, int maxPixels = MaxPixels)
    {
        error = "";
        try
        {
            var texture = DecodeCore(data ?? [], name, maxPixels, out var reason);
            if (texture is null)
                error = reason;
            return texture;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = "the image does not decode: " + e.Message;
            return null;
        }
    }

    private static Texture2D? DecodeCore(byte[] data, string name, int maxPixels, out string error)
    {
        bool png = data.AsSpan().StartsWith(PngSignature);
        bool jpeg = data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
        if (!png && !jpeg)
        {
            error = data.Length == 0 ? "the image is empty" : "not a PNG or JPEG image";
            return null;
        }

        // A PNG's size is read here: the decoder's own header scan refuses huge sizes without saying so.
        var (width, height) = png ? PngSize(data) : (0L, 0L);
        if (width * height > maxPixels)
        {
            error = $"the image declares {width} x {height} pixels, more than the cap of {maxPixels}";
            return null;
        }
        ImageInfo? info;
        using (var header = new MemoryStream(data, writable: false))
            info = ImageInfo.FromStream(header);
        if (info is not { } declared || declared.Width <= 0 || declared.Height <= 0)
        {
            error = "the image header is unreadable";
            return null;
        }
        if ((long)declared.Width * declared.Height > maxPixels)
        {
            error = $"the image declares {declared.Width} x {declared.Height} pixels, more than the cap of {maxPixels}";
            return null;
        }
        if (png && PngInflatesTooFar(data) is { } inflateProblem)
        {
            error = inflateProblem;
            return null;
        }

        var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        if (image is null || image.Width != declared.Width || image.Height != declared.Height
            || image.Data is null || image.Data.Length != 4L * image.Width * image.Height)
        {
            error = "the image does not decode";
            return null;
        }

        var texture = new Texture2D(image.Width, image.Height, name);
        var rgba = image.Data;
        var pixels = texture.Pixels;
        for (int i = 0, j = 0; i < pixels.Length; i++, j += 4)
            pixels[i] = rgba[j] | ((uint)rgba[j + 1] << 8) | ((uint)rgba[j + 2] << 16) | ((uint)rgba[j + 3] << 24);
        texture.Apply();
        error = "";
        return texture;
    }

    /// <summary>The size in the header chunk, which a PNG has first; zeros when it does not.</summary>
    private static (long Width, long Height) PngSize(byte[] data) =>
        data.Length >= 24 && data.AsSpan(12, 4).SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(16)), BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20)))
            : (0, 0);

    /// <summary>
    /// Inflates the PNG's pixel data into nothing, counting, and stops as soon as it passes the size its header
    /// declares (the decoder would grow its buffer for all of it). Null when the data fits or is for the
    /// decoder to judge (damaged chunks, a broken stream).
    /// </summary>
    private static string? PngInflatesTooFar(byte[] data)
    {
        long declared = -1;
        var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var type = data.AsSpan(pos + 4, 4);
            long end = pos + 8 + length;
            if (end > data.Length)
                break;
            var body = data.AsSpan(pos + 8, (int)length);
            if (type.SequenceEqual("IHDR"u8) && body.Length >= 13)
                declared = DeclaredPngBytes(BinaryPrimitives.ReadUInt32BigEndian(body), BinaryPrimitives.ReadUInt32BigEndian(body[4..]),
                    body[8], body[9], body[12]);
            else if (type.SequenceEqual("IDAT"u8))
                idat.Write(body);
            else if (type.SequenceEqual("IEND"u8))
                break;
            pos = (int)Math.Min(end + 4, int.MaxValue);
        }
        if (declared < 0)
            return null;

        long limit = declared + InflateSlackBytes;
        idat.Position = 0;
        var scratch = new byte[64 * 1024];
        long inflated = 0;
        try
        {
            using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
            for (int n; (n = inflate.Read(scratch)) > 0;)
            {
                inflated += n;
                if (inflated > limit)
                    return $"the image's pixel data inflates past {limit} bytes, more than its header declares";
            }
        }
        catch (InvalidDataException)
        {
            return null;
        }
        return null;
    }

    /// <summary>The bytes of filtered scanlines a PNG header declares (all seven passes when interlaced); -1 when
    /// the header is not one a decoder accepts.</summary>
    internal static long DeclaredPngBytes(long width, long height, int bitDepth, int colorType, int interlace)
    {
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || width <= 0 || height <= 0 || bitDepth is not (1 or 2 or 4 or 8 or 16))
            return -1;
        long bitsPerPixel = (long)bitDepth * channels;
        long Lines(long w, long h) => w == 0 || h == 0 ? 0 : h * (1 + (w * bitsPerPixel + 7) / 8);
        if (interlace == 0)
            return Lines(width, height);
        // Adam7: pass origin and step in x and y.
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1];
        ReadOnlySpan<int> y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (int p = 0; p < 7; p++)
            total += Lines((width - x0[p] + dx[p] - 1) / dx[p], (height - y0[p] + dy[p] - 1) / dy[p]);
        return total;
    }
}
