using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

public class PixelRendererTests
{
    private const int W = 40, H = 30;
    private static readonly Color Background = Color.FromBytes(10, 20, 30);

    private static PixelRenderer Drawn(Action<DrawList> add, int width = W, int height = H)
    {
        var list = new DrawList { Background = Background };
        add(list);
        var r = new PixelRenderer(null);
        r.Prepare(list);
        r.Draw(list, width, height, list.Background);
        return r;
    }

    /// <summary>Pixel (x, y), the origin at the bottom left, as 0xRRGGBB.</summary>
    private static uint At(PixelRenderer r, int x, int y) => r.Frame.Pixels[(r.Frame.Height - 1 - y) * r.Frame.Width + x] & 0xFFFFFF;

    /// <summary>The pixels of a colour, as (x, y) from the bottom left.</summary>
    private static HashSet<(int, int)> Coloured(PixelRenderer r, uint colour)
    {
        var set = new HashSet<(int, int)>();
        for (int y = 0; y < r.Frame.Height; y++)
            for (int x = 0; x < r.Frame.Width; x++)
                if (At(r, x, y) == colour)
                    set.Add((x, y));
        return set;
    }

    [Theory]
    // Edges on pixel centres: the left and top ones take them, the right and bottom ones do not.
    [InlineData(2.5f, 3.5f, 6.5f, 8.5f, 2, 4, 4, 5)]
    [InlineData(2f, 3f, 6f, 8f, 2, 4, 3, 5)]
    [InlineData(2.4f, 3.4f, 2.6f, 3.6f, 2, 1, 3, 1)]
    [InlineData(2.6f, 3.4f, 3.4f, 3.6f, 0, 0, 0, 0)]
    public void ARectangleColoursThePixelsWhoseCentresItCovers(float x0, float y0, float x1, float y1, int left, int columns, int bottom, int rows)
    {
        var r = Drawn(l => l.Rect(new RectF(x0, y0, x1 - x0, y1 - y0), Color.White));
        var expected = new HashSet<(int, int)>();
        for (int x = left; x < left + columns; x++)
            for (int y = bottom; y < bottom + rows; y++)
                expected.Add((x, y));
        Assert.Equal(expected, Coloured(r, 0xFFFFFF));
    }

    [Fact]
    public void TrianglesSharingAnEdgeColourEachPixelOnItOnce()
    {
        // Two halves of a square cut along a diagonal through pixel centres, at half alpha: a pixel taken twice
        // would be darker, one taken by neither would keep the background.
        var half = new Color(1, 1, 1, 0.5f);
        var r = Drawn(l =>
        {
            l.Triangle(new Vector2(4.5f, 4.5f), new Vector2(20.5f, 4.5f), new Vector2(20.5f, 20.5f), half);
            l.Triangle(new Vector2(4.5f, 4.5f), new Vector2(20.5f, 20.5f), new Vector2(4.5f, 20.5f), half);
            l.Quad(new Vector2(24.5f, 4.5f), new Vector2(36.5f, 4.5f), new Vector2(36.5f, 20.5f), new Vector2(24.5f, 20.5f), half);
        });
        uint once = At(r, 10, 10);
        Assert.Equal(once, At(r, 30, 10));
        for (int y = 5; y < 20; y++)
            for (int x = 5; x < 20; x++)
                Assert.Equal(once, At(r, x, y));
    }

    [Theory]
    [InlineData(255, 0x102030u, 0xC86432u)]
    [InlineData(128, 0x102030u, 0x6C4231u)]
    [InlineData(1, 0x102030u, 0x112030u)]
    [InlineData(0, 0x102030u, 0x102030u)]
    public void AColourBlendsOverWhatIsThereInEightBits(int alpha, uint under, uint expected)
    {
        var r = Drawn(l =>
        {
            l.Rect(new RectF(0, 0, W, H), Color.FromBytes((byte)(under >> 16), (byte)(under >> 8), (byte)under));
            l.Rect(new RectF(0, 0, W, H), Color.FromBytes(200, 100, 50, (byte)alpha));
        });
        Assert.Equal(expected, At(r, 5, 5));
    }
}
