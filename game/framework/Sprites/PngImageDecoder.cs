/*
 * Turns PNG bytes into a texture in two stages: DecodeCore first walks the chunks, collecting
 * header fields, palette and compressed data, then inflates that data and rebuilds the picture row
 * by row. Unfilter restores a row with help from the one above it, and Pixel packs its samples
 * into one 32-bit value. The helpers throw on malformed input, and Decode turns those exceptions
 * into null.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// Decodes PNG images (8-bit grey, grey with alpha, RGB, RGBA and palette, not interlaced) into RGBA textures.
/// Anything else, a broken file or an image over <see cref="MaxPixels"/>, gives null: downloaded bytes are
/// outside input.
/// </summary>
public static class PngImageDecoder
{
    public const int MaxPixels = 4096 * 4096;

    private static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static Texture2D? Decode(byte[] data, string name = "")
    {
        // Slices past the end throw ArgumentOutOfRangeException, a short header
        // IndexOutOfRangeException, an oversized length OverflowException and truncated pixel data
        // EndOfStreamException.
        try
        {
            return DecodeCore(data, name);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException
                                      or OverflowException or EndOfStreamException)
        {
            return null;
        }
    }

    private static Texture2D? DecodeCore(byte[] data, string name)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            return null;
        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var compressed = new MemoryStream();
        int pos = 8;
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, so 12 bytes is the
        // smallest possible; the CRC is stepped over.
        while (pos + 12 <= data.Length)
        {
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos)));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    interlace = body[12];
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": paletteAlpha = body.ToArray(); break;
                case "IDAT": compressed.Write(body); break;
            }
            pos += 12 + length;
            if (type == "IEND")
                break;
        }
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        // Runs before the pixel buffers are allocated. The long product matters: 65536 x 65536
        // would wrap to 0 as an int. Header sizes above int.MaxValue turn negative in the cast and
        // fail here too.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels || bitDepth != 8 || channels == 0
            || interlace != 0 || (colorType == 3 && palette is null))
            return null;

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row is preceded by its filter byte: a 3 x 2 RGB image has stride 9, needs 20 bytes,
        // and its second row starts at 10.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);

        var texture = new Texture2D(width, height, name);
        // Stays all zero for the first row, as PNG filters expect; afterwards the two buffers swap
        // roles.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            Unfilter(raw[start], raw.AsSpan(start + 1, stride), line, previous, channels);
            for (int x = 0; x < width; x++)
                texture.Pixels[y * width + x] = Pixel(line, x * channels, colorType, palette, paletteAlpha);
            (previous, line) = (line, previous);
        }
        texture.Apply();
        return texture;
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> src, byte[] dst, byte[] up, int bpp)
    {
        for (int i = 0; i < src.Length; i++)
        {
            // The left neighbour is read from dst, already restored, so bytes must be processed
            // left to right.
            int a = i >= bpp ? dst[i - bpp] : 0;
            int b = up[i];
            int c = i >= bpp ? up[i - bpp] : 0;
            int predictor = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException("Unknown PNG filter."),
            };
            // The sum wraps modulo 256: 250 + 10 gives 4.
            dst[i] = (byte)(src[i] + predictor);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 15 the
        // estimate is 15, so c wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint Pixel(byte[] line, int i, int colorType, byte[]? palette, byte[]? paletteAlpha)
    {
        byte r, g, b, a = 255;
        switch (colorType)
        {
            case 0: r = g = b = line[i]; break;
            case 4: r = g = b = line[i]; a = line[i + 1]; break;
            case 2: r = line[i]; g = line[i + 1]; b = line[i + 2]; break;
            case 6: r = line[i]; g = line[i + 1]; b = line[i + 2]; a = line[i + 3]; break;
            default:
                int index = line[i];
                // An index past the palette throws and ends as null; one past the shorter alpha
                // table stays opaque.
                r = palette![index * 3]; g = palette[index * 3 + 1]; b = palette[index * 3 + 2];
                if (paletteAlpha is not null && index < paletteAlpha.Length)
                    a = paletteAlpha[index];
                break;
        }
        // Red takes the lowest byte, so opaque red is 0xFF0000FF.
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }
}
