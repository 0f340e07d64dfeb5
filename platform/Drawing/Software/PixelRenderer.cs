using Platform.Core;

namespace Platform.Drawing.Software;

/// <summary>
/// Draws a frame's command list into memory (<see cref="Frame"/>), for a window drawn without a GPU: the same
/// operations the GPU backend offers a window that keeps its last frame (the whole frame, a kept picture of its
/// still first commands, the regions that changed), so the window host plans a frame once for either.
/// One thread at a time.
/// </summary>
public sealed class PixelRenderer
{
    private readonly IGlyphAtlas? _regular, _bold;

    /// <param name="regular">The face texts are drawn in; none draws no text.</param>
    /// <param name="bold">The bold face; none uses the regular one.</param>
    public PixelRenderer(IGlyphAtlas? regular, IGlyphAtlas? bold = null)
    {
        _regular = regular;
        _bold = bold ?? regular;
    }

    /// <summary>What the window shows: kept from frame to frame.</summary>
    public PixelFrame Frame { get; } = new();

    /// <summary>Readies the drawing of <paramref name="list"/>, once its commands are final.</summary>
    public void Prepare(DrawList list) => throw new NotImplementedException();

    /// <summary>Draws the whole frame, <paramref name="width"/> by <paramref name="height"/>, over the background.</summary>
    public void Draw(DrawList list, int width, int height, Color background) => throw new NotImplementedException();

    /// <summary>Draws the first <paramref name="count"/> commands over the background into the kept picture.</summary>
    public void DrawBase(DrawList list, int count, int width, int height, Color background) => throw new NotImplementedException();

    /// <summary>Draws the whole frame: the kept picture of its first <paramref name="baseCount"/> commands, then
    /// the commands after them.</summary>
    public void DrawOverBase(DrawList list, int baseCount) => throw new NotImplementedException();

    /// <summary>Redraws <paramref name="regions"/> (origin bottom left, not overlapping) of a frame that holds the
    /// last one: from the kept picture where <paramref name="baseCount"/> is above 0, else over the background;
    /// only the commands whose <paramref name="bounds"/> meet a region are drawn into it.</summary>
    public void DrawRegions(DrawList list, Color background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds, int baseCount = 0) =>
        throw new NotImplementedException();

    /// <summary>Mends the kept picture of the first <paramref name="count"/> commands where they changed.</summary>
    public void MendBase(DrawList list, int count, Color background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds) =>
        throw new NotImplementedException();
}
