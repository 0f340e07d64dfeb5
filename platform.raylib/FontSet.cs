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
/// faces' coverage atlases are kept there instead (<see cref="RegularAtlas"/>, <see cref="BoldAtlas"/>): the GPU
/// gets them only when the window goes back to GL (<see cref="Upload"/>), so a renderer's copy of some 5 MiB that
/// frames drawn in memory never sample is not made.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int BaseSize = 48;
    private const int GlyphPadding = 4;
    private const int AtlasMargin = 32;
    internal const string RegularFile = "fonts/DejaVuSans.ttf";
    internal const string BoldFile = "fonts/DejaVuSans-Bold.ttf";

    private readonly bool _ownsFonts;
    private Font _regular, _bold;
    // The faces' textures are the backend's placeholder until Upload.
    private bool _onlyInMemory;

    /// <param name="keepCoverage">Keep each face's atlas in memory, with its levels, for frames drawn there, and
    /// upload it to the GPU only when asked (<see cref="Upload"/>).</param>
    public FontSet(bool keepCoverage = false)
    {
        var codepoints = CodePoints();
        var regular = FindFile(ContentRoot.Default, RegularFile);
        if (regular is null)
        {
            Log.Warning($"[FontSet] The font file {Describe(RegularFile)} is missing; using the built-in font, which lacks accented letters.");
            _regular = _bold = Raylib_cs.Raylib.GetFontDefault();
            return;
        }
        var bold = FindFile(ContentRoot.Default, BoldFile);
        if (bold is null)
        {
            Log.Warning($"[FontSet] The font file {Describe(BoldFile)} is missing; bold text uses the regular face.");
            bold = regular;
        }
        // The native reader trusts a font file's offsets: a cut or damaged file is named and never handed to it. It is
        // handed the bytes checked, never the path, so what it reads is what was checked (and never a pipe).
        byte[] boldBytes = [];
        if (Damaged(regular, out var regularBytes) is { } problem)
        {
            Log.Error($"[FontSet] The font file {regular} is damaged ({problem}); using the built-in font, which lacks accented letters.");
            _regular = _bold = Raylib_cs.Raylib.GetFontDefault();
            return;
        }
        if (bold != regular && Damaged(bold, out boldBytes) is { } boldProblem)
        {
            Log.Error($"[FontSet] The font file {bold} is damaged ({boldProblem}); bold text uses the regular face.");
            bold = regular;
        }
        _regular = Load(regular, regularBytes, codepoints, keepCoverage, out var regularAtlas);
        RegularAtlas = regularAtlas;
        if (bold == regular)
        {
            _bold = _regular;
            BoldAtlas = RegularAtlas;
        }
        else
        {
            _bold = Load(bold, boldBytes, codepoints, keepCoverage, out var boldAtlas);
            BoldAtlas = boldAtlas;
        }
        _ownsFonts = true;
        _onlyInMemory = keepCoverage && RegularAtlas is not null;
    }

    /// <summary>Why the font file cannot be read safely, or null.</summary>
    private static string? Damaged(string path, out byte[] bytes)
    {
        bytes = [];
        try
        {
            bytes = Platform.Storage.SafeFile.ReadAllBytes(path, Platform.Storage.SafeFile.OwnLimit);
            return Platform.Drawing.FontFileCheck.Problem(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be read: " + e.Message;
        }
    }

    public Font Regular => _regular;
    public Font Bold => _bold;

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>The regular face's atlas in memory; none unless asked for, or where the face is the built-in one.</summary>
    public IGlyphAtlas? RegularAtlas { get; }

    /// <summary>The bold face's atlas in memory (the regular one's where the bold face is missing).</summary>
    public IGlyphAtlas? BoldAtlas { get; }

    /// <summary>Uploads the atlases kept only in memory to the GPU, as they would have been made for it, before
    /// text is drawn with GL; does nothing where they are there already. Main thread, with the window's context
    /// current.</summary>
    public void Upload()
    {
        if (!_onlyInMemory)
            return;
        _onlyInMemory = false;
        _regular.Texture = ToGpu((CoverageAtlas)RegularAtlas!);
        if (BoldAtlas == RegularAtlas)
            _bold.Texture = _regular.Texture;
        else if (BoldAtlas is CoverageAtlas bold)
            _bold.Texture = ToGpu(bold);
    }

    private static unsafe Texture2D ToGpu(CoverageAtlas atlas)
    {
        var coverage = atlas.ToImage();
        var texture = ToGpu(coverage);
        Raylib_cs.Raylib.UnloadImage(coverage);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>
    /// Bakes the face at <see cref="BaseSize"/> into an atlas of coverage only (one byte a pixel, sampled as
    /// white with that alpha), with its mipmaps made here rather than by the renderer. The glyphs' own
    /// pictures go once the atlas holds them: drawing reads only the atlas. With <paramref name="keep"/> the atlas
    /// and its levels stay in memory instead, and the face's texture is the backend's placeholder (measuring
    /// reads only the glyphs) until <see cref="Upload"/>.
    /// </summary>
    private static unsafe Font Load(string path, byte[] bytes, int[] codepoints, bool keep, out IGlyphAtlas? kept)
    {
        kept = null;
        if (bytes.Length == 0)
            return Fallback(path);
        GlyphInfo* glyphs;
        fixed (byte* file = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(file, bytes.Length, BaseSize, cps, codepoints.Length, FontType.Default);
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
        if (kept is null)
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

    /// <summary>The atlas comes grey-and-alpha with the grey all white; only its alpha is kept. With
    /// <paramref name="keep"/> (the face's glyphs) the coverage and its levels are kept in memory instead of
    /// uploaded, and the placeholder stands for the texture.</summary>
    private static unsafe Texture2D UploadCoverage(Image atlas, (nint Glyphs, nint Recs, int Count)? keep, out IGlyphAtlas? kept)
    {
        int pixels = atlas.Width * atlas.Height;
        var coverage = Blank(atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
        byte* from = (byte*)atlas.Data, to = (byte*)coverage.Data;
        for (int i = 0; i < pixels; i++)
            to[i] = from[2 * i + 1];
        Raylib_cs.Raylib.ImageMipmaps(&coverage);
        kept = keep is { } k
            ? new CoverageAtlas(coverage, (GlyphInfo*)k.Glyphs, (Rectangle*)k.Recs, k.Count, BaseSize, GlyphPadding) : null;
        var texture = kept is null ? ToGpu(coverage) : Placeholder();
        Raylib_cs.Raylib.UnloadImage(coverage);
        return texture;
    }

    /// <summary>The coverage (with its levels) as a texture sampled as white with that alpha; where the channel
    /// swizzle cannot be set, the grey-and-alpha atlas the coverage came from, white with the same alpha.</summary>
    private static unsafe Texture2D ToGpu(Image coverage)
    {
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(coverage);
        if (GlSwizzle.CoverageAsAlpha(texture.Id))
            return texture;
        Raylib_cs.Raylib.UnloadTexture(texture);
        int pixels = coverage.Width * coverage.Height;
        var grey = Blank(coverage.Width, coverage.Height, PixelFormat.UncompressedGrayAlpha, 2);
        byte* from = (byte*)coverage.Data, to = (byte*)grey.Data;
        for (int i = 0; i < pixels; i++)
        {
            to[2 * i] = 255;
            to[2 * i + 1] = from[i];
        }
        Raylib_cs.Raylib.ImageMipmaps(&grey);
        texture = Raylib_cs.Raylib.LoadTextureFromImage(grey);
        Raylib_cs.Raylib.UnloadImage(grey);
        return texture;
    }

    /// <summary>An image of one level in the backend's memory, its pixels undefined; the caller unloads it.</summary>
    private static unsafe Image Blank(int width, int height, PixelFormat format, int bytesPerPixel) => new()
    {
        Data = Raylib_cs.Raylib.MemAlloc((uint)(bytesPerPixel * width * height)),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = format,
    };

    /// <summary>The backend's own one-texel texture, standing for a face's until it is uploaded: never drawn
    /// with, never unloaded as the face's.</summary>
    private static Texture2D Placeholder() => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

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
        if (_onlyInMemory)
        {
            // The placeholder is the backend's.
            _regular.Texture = default;
            if (BoldAtlas is not null)
                _bold.Texture = default;
        }
        Raylib_cs.Raylib.UnloadFont(_regular);
        if (!_bold.Equals(_regular))
            Raylib_cs.Raylib.UnloadFont(_bold);
    }
}
