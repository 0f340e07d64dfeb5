using Platform.Art;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Art;

public class AppIconTests
{
    private static Color At(Texture2D t, float fx, float fy) => t.GetPixel((int)(fx * t.Width), (int)(fy * t.Height));

    /// <summary>Each desktop size is drawn square at that size: a solid cell with three balls of three tile colours
    /// on it, and the corners around the hexagon left clear for the desktop's background.</summary>
    [Theory]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    public void TheIconIsACellWithThreeBallsAtTheSizeAsked(int size) => CellWithThreeBalls(size, solid: 0.6);

    /// <summary>The small sizes of title bars and panels: the cell's soft edge takes a larger part of them.</summary>
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    public void TheSmallIconsAreTheSameCellAndBalls(int size) => CellWithThreeBalls(size, solid: 0.5);

    private static void CellWithThreeBalls(int size, double solid)
    {
        var icon = AppIcon.Render(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.Equal(0u, icon.Pixels[y * size + x] >> 24);
        int opaque = icon.Pixels.Count(p => (p >> 24) > 250);
        Assert.True(opaque > size * size * solid, $"only {opaque} of {size * size} pixels are solid");

        // Below left a red ball, below right a green one, above a yellow one (read at their bodies, off the gloss).
        var red = At(icon, 0.33f, 0.64f);
        var green = At(icon, 0.67f, 0.64f);
        var yellow = At(icon, 0.5f, 0.38f);
        Assert.True(red.R > 0.5f && red.G < 0.35f && red.B < 0.35f, $"red ball: {red}");
        Assert.True(green.G > 0.45f && green.R < 0.4f && green.B < 0.4f, $"green ball: {green}");
        Assert.True(yellow.R > 0.6f && yellow.G > 0.5f && yellow.B < 0.3f, $"yellow ball: {yellow}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(AppIcon.MinSize - 1)]
    [InlineData(AppIcon.MaxSize + 1)]
    public void ASizeOutOfRangeIsRefused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIcon.Render(size));
}
