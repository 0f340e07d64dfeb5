using Platform.Diagnostics;
using Platform.Resources;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The regular and bold faces of the sans-serif font shipped in content/fonts (DejaVu Sans, its licence
/// beside it), loaded with the code points every shipped text needs (Latin, Latin Extended, Greek, Cyrillic
/// and the symbols the game draws). A missing bold face falls back to the regular one, a missing regular
/// face to the backend's built-in font, each with a warning naming the file.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int BaseSize = 48;
    internal const string RegularFile = "fonts/DejaVuSans.ttf";
    internal const string BoldFile = "fonts/DejaVuSans-Bold.ttf";

    private readonly bool _ownsFonts;

    public FontSet()
    {
        var codepoints = CodePoints();
        var regular = FindFile(ContentRoot.Default, RegularFile);
        if (regular is null)
        {
            Log.Warning($"[FontSet] The font file {Describe(RegularFile)} is missing; using the built-in font, which lacks accented letters.");
            Regular = Bold = Raylib_cs.Raylib.GetFontDefault();
            return;
        }
        var bold = FindFile(ContentRoot.Default, BoldFile);
        if (bold is null)
        {
            Log.Warning($"[FontSet] The font file {Describe(BoldFile)} is missing; bold text uses the regular face.");
            bold = regular;
        }
        Regular = Load(regular, codepoints);
        Bold = bold == regular ? Regular : Load(bold, codepoints);
        _ownsFonts = true;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font Get(bool bold) => bold ? Bold : Regular;

    private static Font Load(string path, int[] codepoints)
    {
        var font = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        // Each glyph's picture stays in memory beside the atlas; drawing reads only the atlas, so it goes.
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image = default;
            }
        }
        return font;
    }

    private static string? FindFile(ContentRoot root, string relativePath) =>
        root.Resolve(relativePath) is { } path && File.Exists(path) ? path : null;

    private static string Describe(string relativePath) =>
        ContentRoot.Default.Resolve(relativePath) ?? relativePath;

    internal static int[] CodePoints()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0x17F);     // Latin-1 supplement and Latin Extended-A
        Range(0x218, 0x21B);    // Romanian comma letters
        Range(0x370, 0x3FF);    // Greek
        Range(0x400, 0x482);    // Cyrillic (without the combining marks)
        Range(0x48A, 0x4FF);
        Range(0x2010, 0x2027);  // dashes, quotes, bullet, ellipsis
        Range(0x2190, 0x2193);  // arrows
        list.AddRange(new[] { 0x20AC, 0x2122, 0x221E, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2717, 0x25B6, 0x25C0, 0x23F8 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!_ownsFonts)
            return;
        Raylib_cs.Raylib.UnloadFont(Regular);
        if (!Bold.Equals(Regular))
            Raylib_cs.Raylib.UnloadFont(Bold);
    }
}
