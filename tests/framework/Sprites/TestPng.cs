/*
 * Builds PNG files in memory from a pixel function. Rgba and Image produce the raw scanlines, each
 * row led by its filter byte, and pass them to File, which compresses them and wraps them in
 * chunks through Chunk. File can also be called directly with scanlines and a header that need not
 * agree, since it does not compare them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tests.framework.Sprites;

/// <summary>Writes small PNG files for decoder tests; CRCs are zero (decoders do not check them).</summary>
public static class TestPng
{
    /// <summary>An RGBA image, filter 0 on every row except a Sub-filtered second row.</summary>
    public static byte[] Rgba(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            byte filter = (byte)(y == 1 ? 1 : 0);
            raw.WriteByte(filter);
            // The left neighbour restarts at zero on each row, as the Sub filter requires for a
            // row's first pixel.
            var prev = (R: (byte)0, G: (byte)0, B: (byte)0, A: (byte)0);
            for (int x = 0; x < width; x++)
            {
                var p = pixel(x, y);
                // Sub stores each channel as its difference from the pixel to the left, modulo
                // 256: reds of 200, 201, 202 are written as 200, 1, 1.
                if (filter == 1)
                    raw.Write(new[] { (byte)(p.R - prev.R), (byte)(p.G - prev.G), (byte)(p.B - prev.B), (byte)(p.A - prev.A) });
                else
                    raw.Write(new[] { p.R, p.G, p.B, p.A });
                prev = p;
            }
        }
        return File(width, height, 8, 6, false, raw.ToArray());
    }

    /// <summary>
    /// Any colour type and bit depth, interlaced (Adam7) or not, every row with filter 0. <paramref name="sample"/>
    /// gives the pixel's channel values (palette index, grey, grey and alpha, RGB or RGBA) at the bit depth.
    /// </summary>
    public static byte[] Image(int width, int height, int bitDepth, int colorType, bool interlaced, Func<int, int, int[]> sample,
        byte[]? palette = null, byte[]? paletteAlpha = null)
    {
        var raw = new MemoryStream();
        // Each tuple is the first column, first row, column step and row step of a pass. Without
        // interlacing a single pass visits every pixel.
        var passes = interlaced
            ? new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) }
            : new[] { (0, 0, 1, 1) };
        foreach (var (x0, y0, dx, dy) in passes)
        {
            // A pass that contains no pixels must write nothing, not even filter bytes. A 1 by 1
            // image has data in the first pass alone.
            if (x0 >= width || y0 >= height)
                continue;
            for (int y = y0; y < height; y += dy)
            {
                raw.WriteByte(0);
                // Both restart on every row, because a PNG scanline begins on a byte boundary.
                int bits = 0, acc = 0;
                for (int x = x0; x < width; x += dx)
                    foreach (var v in sample(x, y))
                    {
                        // Samples of 16 bits go high byte first and bypass the packing below.
                        if (bitDepth == 16) { raw.WriteByte((byte)(v >> 8)); raw.WriteByte((byte)v); continue; }
                        // Smaller samples are packed from the high bits down: at depth 2 the
                        // values 1, 2, 3, 0 give 01101100. A value too large for the depth would
                        // spill into its neighbour.
                        acc = (acc << bitDepth) | v;
                        bits += bitDepth;
                        if (bits == 8) { raw.WriteByte((byte)acc); bits = acc = 0; }
                    }
                // A partly filled last byte is shifted up so the padding sits in the low bits:
                // three 1-bit samples 1, 0, 1 leave acc at 5, and 5 << 5 writes 160.
                if (bits > 0)
                    raw.WriteByte((byte)(acc << (8 - bits)));
            }
        }
        return File(width, height, bitDepth, colorType, interlaced, raw.ToArray(), palette, paletteAlpha);
    }

    /// <summary>A PNG file around already filtered scanlines.</summary>
    public static byte[] File(long width, long height, int bitDepth, int colorType, bool interlaced, byte[] scanlines,
        byte[]? palette = null, byte[]? paletteAlpha = null)
    {
        var idat = new MemoryStream();
        // Disposing the ZLibStream writes the end of the compressed data, so idat is read after
        // this statement has finished.
        using (var z = new ZLibStream(idat, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(scanlines);

        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value PNG defines
        // for each.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)height);
        ihdr[8] = (byte)bitDepth;
        ihdr[9] = (byte)colorType;
        ihdr[12] = (byte)(interlaced ? 1 : 0);
        Chunk(png, "IHDR", ihdr);
        // The order matters to a decoder: the palette comes before its transparency, and both come
        // before the image data.
        if (palette is not null)
            Chunk(png, "PLTE", palette);
        if (paletteAlpha is not null)
            Chunk(png, "tRNS", paletteAlpha);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        var len = new byte[4];
        // The length is big-endian and counts the body alone, without the type or the four CRC
        // bytes at the end.
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)body.Length);
        png.Write(len);
        png.Write(Encoding.ASCII.GetBytes(type));
        png.Write(body);
        png.Write(new byte[4]);
    }
}
