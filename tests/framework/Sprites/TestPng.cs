using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tests.framework.Sprites;

/// <summary>Writes small RGBA PNG files (filter 0 on every row except a Sub-filtered second row, zero CRCs).</summary>
public static class TestPng
{
    public static byte[] Rgba(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            byte filter = (byte)(y == 1 ? 1 : 0);
            raw.WriteByte(filter);
            var prev = (R: (byte)0, G: (byte)0, B: (byte)0, A: (byte)0);
            for (int x = 0; x < width; x++)
            {
                var p = pixel(x, y);
                if (filter == 1)
                    raw.Write(new[] { (byte)(p.R - prev.R), (byte)(p.G - prev.G), (byte)(p.B - prev.B), (byte)(p.A - prev.A) });
                else
                    raw.Write(new[] { p.R, p.G, p.B, p.A });
                prev = p;
            }
        }
        var idat = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw.ToArray());

        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)height);
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)body.Length);
        png.Write(len);
        png.Write(Encoding.ASCII.GetBytes(type));
        png.Write(body);
        png.Write(new byte[4]);
    }
}
