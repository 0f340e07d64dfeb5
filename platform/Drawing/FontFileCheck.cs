using System.Buffers.Binary;
using System.Globalization;

namespace Platform.Drawing;

/// <summary>
/// Checks a TrueType or OpenType font file before the native font reader sees it: the reader trusts the file's
/// offsets and reads past the end of a cut or damaged file (which ends the process on a signal). The table
/// directory, the tables the reader needs, and the glyph index (every glyph's place within the glyph table)
/// must all lie within the file.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Null when the font can be read, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
            return ($"it is {font.Length} bytes long, too short for a font");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        bool outlines = version is 0x00010000 or 0x74727565; // TrueType outlines ("true")
        if (!outlines && version != 0x4F54544F)                 // "OTTO": CFF outlines
            return ("it is not a TrueType or OpenType font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12L + 16L * tables > font.Length)
            return ($"its table directory of {tables} tables runs past the end of the file");
        var found = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
                return ($"its table \"{tag}\" runs past the end of the file ({offset} + {length} bytes of {font.Length})");
            found.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (var needed in outlines ? new[] { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" } : new[] { "cmap", "head", "hhea", "hmtx", "maxp", "CFF " })
            if (!found.ContainsKey(needed))
                return ($"it has no \"{needed.Trim()}\" table");

        var head = Table(font, found, "head");
        var maxp = Table(font, found, "maxp");
        var hhea = Table(font, found, "hhea");
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36)
            return ("its head, maxp or hhea table is cut short");
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (metrics > glyphs || Table(font, found, "hmtx").Length < 4L * metrics + 2L * (glyphs - metrics))
            return ("its horizontal metrics do not cover its glyphs");
        if (Cmap(Table(font, found, "cmap")) is { } cmap)
            return (cmap);
        if (!outlines)
            return null;
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]) != 0;
        var loca = Table(font, found, "loca");
        var glyf = Table(font, found, "glyf");
        int entry = longOffsets ? 4 : 2;
        if (loca.Length < (long)(glyphs + 1) * entry)
            return ($"its glyph index is cut short ({loca.Length} bytes for {glyphs} glyphs)");
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(loca[(4 * i)..]) : 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(2 * i)..]);
            if (at < previous || at > glyf.Length)
                return (string.Create(CultureInfo.InvariantCulture, $"glyph {i} lies outside its glyph table ({at} of {glyf.Length} bytes)"));
            previous = at;
        }
        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> found, string tag) =>
        font.Slice(found[tag].Offset, found[tag].Length);

    /// <summary>The character map: its encoding records and the subtables they point at lie within it.</summary>
    private static string? Cmap(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
            return "its character map is cut short";
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4L + 8L * count > cmap.Length)
            return "its character map's records run past its end";
        for (int i = 0; i < count; i++)
        {
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * i + 4)..]);
            if ((ulong)offset + 8 > (ulong)cmap.Length)
                return "its character map points past its end";
            var sub = cmap[(int)offset..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            long length = format is 8 or 10 or 12 or 13 ? BinaryPrimitives.ReadUInt32BigEndian(sub[4..]) : BinaryPrimitives.ReadUInt16BigEndian(sub[2..]);
            if (format != 14 && length > sub.Length)
                return string.Create(CultureInfo.InvariantCulture, $"its character map's table {i} (format {format}) runs past its end");
        }
        return null;
    }
}
