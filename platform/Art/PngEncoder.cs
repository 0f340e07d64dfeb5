using System.IO.Compression;
using Platform.Drawing;

namespace Platform.Art;

/// <summary>Writes textures as PNG files (8-bit RGBA, zlib-compressed), for contact sheets and screenshots.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Texture2D texture)
    {
        using var ms = new MemoryStream();
        Write(texture, ms);
        return ms.ToArray();
    }

    public static void Save(Texture2D texture, string path)
    {
        using var file = File.Create(path);
        Write(texture, file);
    }

    public static void Write(Texture2D texture, Stream output)
    {
        output.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BigEndian(header, 0, (uint)texture.Width);
        BigEndian(header, 4, (uint)texture.Height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // RGBA
        Chunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + texture.Width * 4];
            for (int y = 0; y < texture.Height; y++)
            {
                row[0] = 0;   // no filter
                for (int x = 0; x < texture.Width; x++)
                {
                    uint p = texture.Pixels[y * texture.Width + x];
                    int o = 1 + x * 4;
                    row[o] = (byte)p;
                    row[o + 1] = (byte)(p >> 8);
                    row[o + 2] = (byte)(p >> 16);
                    row[o + 3] = (byte)(p >> 24);
                }
                z.Write(row);
            }
        }
        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, (uint)data.Length);
        output.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        var crcBytes = new byte[4];
        BigEndian(crcBytes, 0, crc);
        output.Write(crcBytes);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static void BigEndian(byte[] into, int at, uint v)
    {
        into[at] = (byte)(v >> 24);
        into[at + 1] = (byte)(v >> 16);
        into[at + 2] = (byte)(v >> 8);
        into[at + 3] = (byte)v;
    }
}
