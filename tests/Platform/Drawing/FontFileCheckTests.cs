using System.Buffers.Binary;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

/// <summary>The shipped fonts pass the check; a cut or damaged copy is refused with why, before the native
/// font reader, which would read past its end, ever sees it.</summary>
public class FontFileCheckTests
{
    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", name));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void TheShippedFontsPass(string name) => Assert.Null(FontFileCheck.Problem(Shipped(name)));

    /// <summary>Where a table of the font starts, and how long it is.</summary>
    private static (int Offset, int Length) TableOf(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 12)));
        throw new InvalidOperationException("no table " + tag);
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged() => new()
    {
        { "empty", _ => [], "it is 0 bytes long, too short for a font" },
        { "not a font", _ => "<html>not found</html>"u8.ToArray(), "it is not a TrueType or OpenType font" },
        { "cut to its directory", f => f[..40], "its table directory of" },
        { "cut in half", f => f[..(f.Length / 2)], "runs past the end of the file" },
        { "cut by a byte", f => f[..^1], "runs past the end of the file" },
        { "glyph index beyond its table", f =>
            {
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
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFontIsRefusedWithWhy(string what, Func<byte[], byte[]> damage, string reason)
    {
        Assert.NotNull(what);
        var problem = FontFileCheck.Problem(damage(Shipped("DejaVuSans.ttf")));
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }
}
