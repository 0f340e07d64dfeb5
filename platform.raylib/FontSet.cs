using Platform.Diagnostics;
using Platform.Resources;
using Platform.Drawing.Software;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The regular and bold faces of the sans-serif font shipped in content/fonts (DejaVu Sans, its licence
/// beside it), loaded with the code points every shipped text needs (Latin, Latin Extended, Greek, Cyrillic
/// and the symbols the game draws). A missing bold face falls back to the regular one, a missing regular
/// face to the backend's built-in font, each with a warning naming the file. Where frames are drawn in memory the
/// faces' coverage atlases are kept there too (<see cref="RegularAtlas"/>, <see cref="BoldAtlas"/>).
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int BaseSize = 48;
    private const int GlyphPadding = 4;
    private const int AtlasMargin = 32;
    internal const string RegularFile = "fonts/DejaVuSans.ttf";
    internal const string BoldFile = "fonts/DejaVuSans-Bold.ttf";

    private readonly bool _ownsFonts;

    /// <param name="keepCoverage">Keep each face's atlas in memory, with its levels, for frames drawn there.</param>
    public FontSet(bool keepCoverage = false)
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
        // The native reader trusts a font file's offsets: a cut or damaged file is named and never handed to it.
        if (Damaged(regular) is { } problem)
        {
            Log.Error($"[FontSet] The font file {regular} is damaged ({problem}); using the built-in font, which lacks accented letters.");
            Regular = Bold = Raylib_cs.Raylib.GetFontDefault();
            return;
        }
        if (bold != regular && Damaged(bold) is { } boldProblem)
        {
            Log.Error($"[FontSet] The font file {bold} is damaged ({boldProblem}); bold text uses the regular face.");
            bold = regular;
        }
        Regular = Load(regular, codepoints, keepCoverage, out var regularAtlas);
        RegularAtlas = regularAtlas;
        if (bold == regular)
        {
            Bold = Regular;
            BoldAtlas = RegularAtlas;
        }
        else
        {
            Bold = Load(bold, codepoints, keepCoverage, out var boldAtlas);
            BoldAtlas = boldAtlas;
        }
        _ownsFonts = true;
    }

    /// <summary>Why the font file cannot be read safely, or null.</summary>
    private static string? Damaged(string path)
    {
        try
        {
            return Platform.Drawing.FontFileCheck.Problem(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read: " + e.Message;
        }
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>The regular face's atlas in memory; none unless asked for, or where the face is the built-in one.</summary>
    public IGlyphAtlas? RegularAtlas { get; }

    /// <summary>The bold face's atlas in memory (the regular one's where the bold face is missing).</summary>
    public IGlyphAtlas? BoldAtlas { get; }

    /// <summary>
    /// Bakes the face at <see cref="BaseSize"/> into an atlas of coverage only (one byte a pixel, sampled as
    /// white with that alpha), with its mipmaps made here rather than by the renderer. The glyphs' own
    /// pictures go once the atlas holds them: drawing reads only the atlas. With <paramref name="keep"/> the atlas
    /// and its levels stay in memory too.
    /// </summary>
    private static unsafe Font Load(string path, int[] codepoints, bool keep, out IGlyphAtlas? kept)
    {
        kept = null;
        int size = 0;
        byte* file = Raylib_cs.Raylib.LoadFileData(path, ref size);
        if (file == null)
            return Fallback(path);
        GlyphInfo* glyphs;
        try
        {
            fixed (int* cps = codepoints)
                glyphs = Raylib_cs.Raylib.LoadFontData(file, size, BaseSize, cps, codepoints.Length, FontType.Default);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFileData(file);
        }
        if (glyphs == null)
            return Fallback(path);
        var atlas = PackAtlas(glyphs, codepoints.Length, out var recs);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        CropToGlyphs(&atlas, recs, codepoints.Length);
        var texture = UploadCoverage(atlas, keep ? ((nint)glyphs, (nint)recs, codepoints.Length) : null, out kept);
        Raylib_cs.Raylib.UnloadImage(atlas);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>
    /// Packs the glyphs tallest first into skylines, which leaves a third fewer rows below them than rows of
    /// the tallest glyph's height do; should any glyph not fit, the atlas is made again in rows. Each glyph
    /// keeps its padding either way, so its pixels and their mipmaps are the same.
    /// </summary>
    private static unsafe Image PackAtlas(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        Rectangle* packed;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &packed, count, BaseSize, GlyphPadding, 1);
        bool fits = true;
        for (int i = 0; i < count && fits; i++)
            fits = packed[i].X >= 0 && packed[i].Y >= 0
                && packed[i].X + packed[i].Width <= atlas.Width && packed[i].Y + packed[i].Height <= atlas.Height;
        if (fits)
        {
            recs = packed;
            return atlas;
        }
        Raylib_cs.Raylib.UnloadImage(atlas);
        Raylib_cs.Raylib.MemFree(packed);
        Rectangle* rows;
        atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &rows, count, BaseSize, GlyphPadding, 0);
        recs = rows;
        return atlas;
    }

    /// <summary>
    /// The atlas comes a power of two high, its glyphs filling about half of it; the rows below the last
    /// glyph are cut off but for a margin, to a multiple of 128 rows. The margin keeps what the smaller
    /// mipmaps wrap into at the top edge empty, and 128 rows halve exactly through the seven mipmaps text of
    /// any readable size is drawn from, so text looks as it did from the whole atlas. Glyph rectangles are in
    /// pixels and stay valid.
    /// </summary>
    private static unsafe void CropToGlyphs(Image* atlas, Rectangle* recs, int count)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++)
            bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        int height = Math.Min(atlas->Height, ((int)MathF.Ceiling(bottom) + AtlasMargin + 127) / 128 * 128);
        if (height < atlas->Height)
            Raylib_cs.Raylib.ImageCrop(atlas, new Rectangle(0, 0, atlas->Width, height));
    }

    /// <summary>The atlas comes grey-and-alpha with the grey all white; only its alpha is kept. Where the
    /// channel swizzle cannot be set the atlas is uploaded as it came. With <paramref name="keep"/> (the face's
    /// glyphs) the coverage and its levels are kept in memory too.</summary>
    private static unsafe Texture2D UploadCoverage(Image atlas, (nint Glyphs, nint Recs, int Count)? keep, out IGlyphAtlas? kept)
    {
        int pixels = atlas.Width * atlas.Height;
        var coverage = new Image
        {
            Data = Raylib_cs.Raylib.MemAlloc((uint)pixels),
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        byte* from = (byte*)atlas.Data, to = (byte*)coverage.Data;
        for (int i = 0; i < pixels; i++)
            to[i] = from[2 * i + 1];
        Raylib_cs.Raylib.ImageMipmaps(&coverage);
        kept = keep is { } k
            ? new CoverageAtlas(coverage, (GlyphInfo*)k.Glyphs, (Rectangle*)k.Recs, k.Count, BaseSize, GlyphPadding) : null;
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(coverage);
        Raylib_cs.Raylib.UnloadImage(coverage);
        if (GlSwizzle.CoverageAsAlpha(texture.Id))
            return texture;
        Raylib_cs.Raylib.UnloadTexture(texture);
        var copy = Raylib_cs.Raylib.ImageCopy(atlas);
        Raylib_cs.Raylib.ImageMipmaps(&copy);
        texture = Raylib_cs.Raylib.LoadTextureFromImage(copy);
        Raylib_cs.Raylib.UnloadImage(copy);
        return texture;
    }

    private static Font Fallback(string path)
    {
        Log.Warning($"[FontSet] The font file {path} could not be read; using the built-in font, which lacks accented letters.");
        return Raylib_cs.Raylib.GetFontDefault();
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
