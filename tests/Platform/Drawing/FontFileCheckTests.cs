/*
 * Tests FontFileCheck.Problem, which returns null for a sound font file and otherwise a sentence
 * saying what is wrong. The shipped fonts must give null. Each damaged case takes a copy of one
 * font's bytes, changes or cuts it and names a part of the reason expected. The helpers find
 * tables and fields by their byte offsets in the TrueType layout, where numbers are big-endian.
 */
using System.Buffers.Binary;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

/// <summary>The shipped fonts pass the check; a cut or damaged copy is refused with why, before the native
/// font reader, which would read past its end, ever sees it.</summary>
public class FontFileCheckTests
{
    /// <summary>
    /// Reads the file anew on each call, so a case may damage the array in place without spoiling
    /// it for the next. The fonts must lie in content/fonts beside the built tests.
    /// </summary>
    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", name));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void TheShippedFontsPass(string name) => Assert.Null(FontFileCheck.Problem(Shipped(name)));

    /// <summary>Where a table of the font starts, and how long it is.</summary>
    private static (int Offset, int Length) TableOf(byte[] font, string tag)
    {
        // The file starts with 12 bytes that hold the table count at 4. Then come records of 16
        // bytes: the tag, a checksum, the offset at 8 and the length at 12.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 12)));
        throw new InvalidOperationException("no table " + tag);
    }

    /// <summary>Gives a table a shorter length in the font's table directory.</summary>
    private static byte[] Shorten(byte[] font, string tag, int length)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag)
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 16 * i + 12), (uint)length);
        // Only the length in the directory changes. The table's bytes stay in the file, so the
        // check must go by the stated length.
        return font;
    }

    private static int Glyphs(byte[] font) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(TableOf(font, "maxp").Offset + 4));

    /// <summary>The size of one glyph index entry: 4 bytes in the long form, else 2.</summary>
    private static int LocaEntry(byte[] font) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(TableOf(font, "head").Offset + 50)) != 0 ? 4 : 2;

    /// <summary>Where the character map's first subtable starts.</summary>
    private static int FirstCmapSubtable(byte[] font)
    {
        var (cmap, _) = TableOf(font, "cmap");
        // The map's records begin 4 bytes into it, and each holds two 16-bit ids before its
        // offset, hence 4 + 4. The offset counts from the start of the map, not of the file.
        return cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + 4));
    }

    /// <summary>
    /// Forty bytes hold the 12 at the start, one whole record and part of a second, so the
    /// directory itself is cut. A cut by one byte must be noticed too, as the last table then ends
    /// past the file.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged() => new()
    {
        { "empty", _ => [], "it is 0 bytes long, too short for a font" },
        { "not a font", _ => "<html>not found</html>"u8.ToArray(), "it is not a TrueType or OpenType font" },
        { "cut to its directory", f => f[..40], "its table directory of" },
        { "cut in half", f => f[..(f.Length / 2)], "runs past the end of the file" },
        { "cut by a byte", f => f[..^1], "runs past the end of the file" },
        { "glyph index beyond its table", f =>
            {
                // Entry 10 is reached with 4 bytes an entry, so this case relies on the font using
                // the long form of the glyph index.
                var (loca, _) = TableOf(f, "loca");
                BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(loca + 4 * 10), 0x7FFFFFF0);
                return f;
            }, "glyph 10 lies outside its glyph table" },
        { "no glyph table", f =>
            {
                int tables = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
                for (int i = 0; i < tables; i++)
                    if (System.Text.Encoding.ASCII.GetString(f, 12 + 16 * i, 4) == "glyf")
                        "glyq"u8.CopyTo(f.AsSpan(12 + 16 * i));
                return f;
            }, "it has no \"glyf\" table" },
        { "character map pointing past its end", f =>
            {
                var (cmap, _) = TableOf(f, "cmap");
                BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(cmap + 4 + 4), 0x00FFFFFF);
                return f;
            }, "its character map points past its end" },
        { "character map pointing at its last four bytes", f =>
            {
                var (cmap, length) = TableOf(f, "cmap");
                // The subtable now starts inside the map, but the four bytes left there are too
                // few for its header, so the start alone is not enough to check.
                BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(cmap + 4 + 4), (uint)(length - 4));
                return f;
            }, "its character map points past its end" },
        { "character map with more records than it holds", f =>
            {
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(TableOf(f, "cmap").Offset + 2), 0xFFFF);
                return f;
            }, "its character map's records run past its end" },
        { "character subtable longer than the map", f =>
            {
                // The 16-bit length of a subtable such as format 4 lies at 2, just after its
                // format number.
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(FirstCmapSubtable(f) + 2), 0xFFFF);
                return f;
            }, "runs past its end" },
        { "character subtable of the 32-bit kind longer than the map", f =>
            {
                int sub = FirstCmapSubtable(f);
                // Format 12 keeps a 32-bit length at 4 instead. A length near the largest int also
                // shows that adding it to the start does not wrap round to a small number and
                // pass.
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(sub), 12);
                BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(sub + 4), 0x7FFFFFFF);
                return f;
            }, "(format 12) runs past its end" },
        { "head table cut short", f => Shorten(f, "head", 50), "its head, maxp or hhea table is cut short" },
        { "maxp table cut short", f => Shorten(f, "maxp", 5), "its head, maxp or hhea table is cut short" },
        { "hhea table cut short", f => Shorten(f, "hhea", 35), "its head, maxp or hhea table is cut short" },
        { "more horizontal metrics than glyphs", f =>
            {
                // One glyph with two full metrics breaks the rule that there are never more
                // metrics than glyphs, although the table itself is long enough for both.
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(TableOf(f, "maxp").Offset + 4), 1);
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(TableOf(f, "hhea").Offset + 34), 2);
                return f;
            }, "its horizontal metrics do not cover its glyphs" },
        { "horizontal metrics cut short", f => Shorten(f, "hmtx", 4), "its horizontal metrics do not cover its glyphs" },
        { "glyph index short of its last entry", f => Shorten(f, "loca", Glyphs(f) * LocaEntry(f)), "its glyph index is cut short" },
        { "last glyph offset beyond the glyph table", f =>
            {
                var (loca, _) = TableOf(f, "loca");
                // The index has one entry more than there are glyphs, and the last one marks where
                // the last glyph ends. Entry number glyphs is therefore that end, and a check that
                // stops at glyphs - 1 would miss it.
                int glyphs = Glyphs(f), entry = LocaEntry(f);
                if (entry == 4)
                    BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(loca + 4 * glyphs), 0x7FFFFFF0);
                else
                    BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(loca + 2 * glyphs), 0xFFFF);
                return f;
            }, "lies outside its glyph table" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFontIsRefusedWithWhy(string what, Func<byte[], byte[]> damage, string reason)
    {
        Assert.NotNull(what);
        var problem = FontFileCheck.Problem(damage(Shipped("DejaVuSans.ttf")));
        Assert.NotNull(problem);
        // Only a part of the sentence is compared, since some reasons go on with numbers or table
        // names taken from the font.
        Assert.Contains(reason, problem);
    }
}
