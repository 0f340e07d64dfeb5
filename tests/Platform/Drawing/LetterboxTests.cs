/*
 * Tests how Letterbox fits a 9:16 frame into a window, which bars it leaves, and how a region of
 * the frame maps to the window. Frame regions count rows from the bottom and window areas from the
 * top, so ToWindow has to flip them as well as shift them.
 */
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class LetterboxTests
{
    private const float Portrait = 9f / 16f;

    /// <summary>
    /// For 800 x 900, 900 * 9 / 16 = 506.25 gives a width of 506, and (800 - 506) / 2 = 147 is the
    /// left bar. The 4 x 4 window gets the least frame of 9 x 16, whose offsets are negative
    /// because it sticks out on all sides.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 0, 0)]     // the frame's own shape
    [InlineData(800, 900, 506, 900, 147, 0)]   // wider: bars left and right
    [InlineData(540, 1200, 540, 960, 0, 120)]  // taller: bars above and below
    [InlineData(4, 4, 9, 16, -2, -6)]          // smaller than the least frame
    public void TheFrameIsTheLargestOfItsShapeCentredInTheWindow(int ww, int wh, int fw, int fh, int x, int y)
    {
        var box = Letterbox.Fit(ww, wh, Portrait);
        Assert.Equal(new Letterbox(ww, wh, fw, fh, x, y), box);
        Assert.Equal(fw == ww && fh == wh, box.Direct);
    }

    /// <summary>
    /// Includes odd sizes, where rounding could leave a gap or an overlap one pixel wide.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 800, 900 }, { 541, 1200 }, { 1280, 1024 }, { 181, 333 }, { 4, 4 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBarsAndTheFrameCoverTheWindowOnceEach(int ww, int wh)
    {
        var box = Letterbox.Fit(ww, wh, Portrait);
        var covered = new int[ww * wh];
        void Cover(Letterbox.Area a)
        {
            // Clamped to the window, because in the 4 x 4 case the frame starts outside it and
            // would index out of range.
            for (int y = Math.Max(a.Y, 0); y < Math.Min(a.Y + a.Height, wh); y++)
                for (int x = Math.Max(a.X, 0); x < Math.Min(a.X + a.Width, ww); x++)
                    covered[y * ww + x]++;
        }
        var bars = box.Bars();
        foreach (var bar in bars)
        {
            Assert.True(bar.X >= 0 && bar.Y >= 0 && bar.X + bar.Width <= ww && bar.Y + bar.Height <= wh, $"{bar} leaves the window");
            Cover(bar);
        }
        Cover(box.ToWindow(new PixelRect(0, 0, box.FrameWidth, box.FrameHeight)));
        // A count of 0 would be a gap and 2 an overlap between a bar and the frame.
        Assert.All(covered, n => Assert.Equal(1, n));
        if (box.Direct)
            Assert.Empty(bars);
    }

    [Fact]
    public void ARegionCountedFromTheFramesBottomLandsAtItsRowFromTheWindowsTop()
    {
        var box = Letterbox.Fit(800, 900, Portrait);   // 506 x 900 at (147, 0)
        // The region spans columns 10 to 15 and rows 20 to 30 from the bottom, so its top edge
        // lies 900 - 30 = 870 rows below the window's top.
        Assert.Equal(new Letterbox.Area(147 + 10, 900 - 30, 5, 10), box.ToWindow(new PixelRect(10, 20, 15, 30)));
        var tall = Letterbox.Fit(540, 1200, Portrait);   // 540 x 960 at (0, 120)
        Assert.Equal(new Letterbox.Area(0, 120, 540, 1), tall.ToWindow(new PixelRect(0, 959, 540, 960)));
    }
}
