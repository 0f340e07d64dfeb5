namespace Platform.Drawing.Software;

/// <summary>Where a glyph lies in its atlas (level 0, in texels, the top row first) and how it is placed: a text
/// drawn at the atlas's base size puts the glyph's box at (pen + OffsetX, line top + OffsetY) and moves the pen by
/// AdvanceX (by Width where AdvanceX is 0).</summary>
public readonly record struct Glyph(int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX);

/// <summary>
/// A face baked into an atlas of coverage (one byte a texel, 0 to 255) at <see cref="BaseSize"/>, with its
/// smaller levels (each half the last, rounded down, at least one texel), which the window's fonts hand to the
/// renderer that draws frames in memory.
/// </summary>
public interface IGlyphAtlas
{
    /// <summary>The size the face was baked at: a text of this size is drawn texel for pixel.</summary>
    int BaseSize { get; }

    /// <summary>Texels of empty margin kept around each glyph's box in the atlas and drawn with it.</summary>
    int Padding { get; }

    int LevelCount { get; }

    /// <summary>Level <paramref name="level"/>'s coverage, row by row from the top, and its size.</summary>
    ReadOnlySpan<byte> Level(int level, out int width, out int height);

    /// <summary>The glyph drawn for <paramref name="codepoint"/>: the face's '?' where it has none.</summary>
    Glyph Find(int codepoint);
}
