using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class ScreenFitTests
{
    [Theory]
    // Screens that hold the window with room to spare keep it as asked.
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(540, 960, 1280, 1100, 540, 960)]
    // A laptop's 1366 x 768: the height decides, the aspect stays 9:16, a tenth of the screen is left free.
    [InlineData(540, 960, 1366, 768, 388, 691)]
    [InlineData(540, 960, 1280, 1024, 518, 921)]
    // A narrow screen in portrait: the width decides.
    [InlineData(540, 960, 480, 1920, 432, 768)]
    // A large screen: the window grows, its aspect kept, to about nine tenths of the screen's height.
    [InlineData(540, 960, 3840, 2160, 1093, 1944)]
    [InlineData(540, 960, 2560, 1440, 729, 1296)]
    // Just short of a quarter larger: kept as asked.
    [InlineData(540, 960, 1920, 1333, 540, 960)]
    // A screen that reports no size keeps the size asked for.
    [InlineData(540, 960, 0, 0, 540, 960)]
    public void The_first_window_fits_the_screen_its_aspect_kept(int w, int h, int sw, int sh, int fw, int fh)
    {
        var (width, height) = ScreenFit.Fit(w, h, sw, sh);
        Assert.Equal((fw, fh), (width, height));
        Assert.True(width <= Math.Max(w, sw * ScreenFit.Share) && height <= Math.Max(h, sh * ScreenFit.Share));
        Assert.InRange((float)width / height, (float)w / h - 0.01f, (float)w / h + 0.01f);
    }

    [Fact]
    public void A_tiny_screen_still_gets_the_least_window()
    {
        Assert.Equal((180, 320), ScreenFit.Fit(540, 960, 100, 100, 180, 320));
    }
}
