/*
 * Checks how UI is kept clear of screen margins, and how the drag threshold follows screen
 * density. The Canvas helper sets the screen's size and safe area first, then builds a canvas with
 * an adjusted panel and runs a layout, so sizes are ready to read. Margins are given in screen
 * pixels while offsets are in canvas units, so expected values are scaled by canvas height over
 * screen height. Tests that need the components to act by themselves then step the shared headless
 * host.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Tests.framework.UI;

public class SafeAreaTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so screen settings made on
    /// this host do not carry over through it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>A 1080 x 1920 reference canvas on a screen of the given size and safe area, with an adjuster.</summary>
    private SafeAreaAdjust Canvas(int w, int h, RectF safe)
    {
        var screen = _host.Engine.Screen;
        screen.Width = w;
        screen.Height = h;
        screen.SafeArea = safe;
        var go = new GameObject("Canvas") { Layer = "UI" };
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var panel = RectTransform.Create("Panel", RectTransform.Of(go));
        var adjust = panel.GameObject.AddComponent<SafeAreaAdjust>();
        adjust.parentRectTransform = RectTransform.Of(go);
        // Without a layout pass the canvas would not yet have the size that the tests read to
        // convert pixels into canvas units.
        UISystem.UpdateLayout(_host.Engine);
        return adjust;
    }

    /// <summary>
    /// The safe area equals the whole screen, so the margin has to be estimated. At 2400 high it is
    /// 96 pixels, 4% of the height; at 1920 it is zero. The top offset is negative because it moves
    /// the edge down.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 96f)]
    [InlineData(1080, 1920, 0f)]
    public void ScreensThatReportNoMarginsGetAnEstimatedTopOnlyWhenTall(int w, int h, float topPixels)
    {
        var adjust = Canvas(w, h, new RectF(0, 0, w, h));
        Assert.Equal(topPixels, adjust.GetOffsetEstimated(), 3);
        var canvasHeight = adjust.parentRectTransform!.Size.Y;
        Assert.Equal(-topPixels * canvasHeight / h, adjust.GetOffsets().top, 3);
    }

    [Theory]
    [InlineData(150f, 150f)]
    [InlineData(0f, 80f)]
    public void TheBottomTakesTheLargerOfTheBottomMarginAndTheBanner(float banner, float bottomPixels)
    {
        SafeAreaAdjust.BannerHeight = () => banner;
        // The rectangle starts 80 from the bottom and is 2200 high, which leaves 120 at the top.
        // The bottom offset is a maximum, not a sum: 150 against 80 gives 150, and 0 against 80
        // gives 80.
        var adjust = Canvas(1080, 2400, new RectF(0, 80, 1080, 2400 - 80 - 120));
        var offsets = adjust.GetOffsets();
        float sy = adjust.parentRectTransform!.Size.Y / 2400f;
        Assert.Equal(bottomPixels * sy, offsets.bottom, 3);
        Assert.Equal(-120f * sy, offsets.top, 3);
    }

    [Fact]
    public void TheAdjustmentAppliesOnceUntilForced()
    {
        var adjust = Canvas(1080, 2400, new RectF(0, 0, 1080, 2300));
        // The adjuster applies itself during this frame; the later calls are measured against that
        // result.
        _host.Step();
        var rect = adjust.GetComponent<RectTransform>()!;
        var first = rect.OffsetMax;
        Assert.True(adjust.isSafeAreaApplied);
        _host.Engine.Screen.SafeArea = new RectF(0, 0, 1080, 2200);
        // The top margin has grown from 100 to 200 pixels, but an unforced call does nothing once
        // the area has been applied. Only passing true recalculates it.
        adjust.ApplySafeArea();
        Assert.Equal(first, rect.OffsetMax);
        adjust.ApplySafeArea(true);
        Assert.NotEqual(first, rect.OffsetMax);
    }

    [Fact]
    public void ATinyScreenWaitsFrameByFrameUntilItIsBigEnough()
    {
        // A screen of zero size gives nothing to scale by, so the adjuster has to keep waiting
        // instead of marking itself as applied.
        var adjust = Canvas(0, 0, new RectF(0, 0, 0, 0));
        _host.StepFrames(3);
        Assert.False(adjust.isSafeAreaApplied);
        _host.Engine.Screen.Width = 1080;
        _host.Engine.Screen.Height = 1920;
        _host.Engine.Screen.SafeArea = new RectF(0, 0, 1080, 1920);
        _host.StepFrames(2);
        Assert.True(adjust.isSafeAreaApplied);
    }

    /// <summary>
    /// The mover's estimate is 3.52% of the height: 2340 x 0.0352 = 82.368. The limit is inclusive,
    /// as 2160 is exactly twice 1080 and still gets one, while 1920 gets none.
    /// </summary>
    [Theory]
    [InlineData(2340, 82.368f)]
    [InlineData(2160, 76.032f)]
    [InlineData(1920, 0f)]
    public void TheMoverEstimatesTheTopOfScreensTwiceAsLongAsWide(int h, float estimate)
    {
        var adjust = Canvas(1080, h, new RectF(0, 0, 1080, h));
        var bar = RectTransform.Create("Bar", adjust.parentRectTransform!).Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(600, 100));
        var mover = bar.GameObject.AddComponent<SafeZoneMover>();
        Assert.Equal(estimate, mover.GetOffsetEstimated(), 3);
        _host.Step();
        // Converts screen pixels into the bar's units. The bar starts at -20, and the estimate is
        // taken off that instead of replacing it.
        float k = mover.screenToRect;
        Assert.Equal(-20f - estimate * k, bar.AnchoredPosition.Y, 2);
        // Runs 24 frames of 0.1 seconds. The position must not drift, which it would if the offset
        // were subtracted again on a later frame.
        _host.StepFrames(4 * 60 / 10, 0.1f);
        Assert.Equal(-20f - estimate * k, bar.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(480f, 30)]
    [InlineData(120f, 10)]
    public void TheDragThresholdFollowsTheDensityOnce(float dpi, int expected)
    {
        _host.Engine.Screen.Dpi = dpi;
        var eventSystem = new EventSystem();
        eventSystem.PixelDragThreshold = 10;
        var fixer = new DragTresholdFixer();
        fixer.FixDrag(eventSystem);
        // The repeat must change nothing. At 480 the threshold goes from 10 to 30, and tripling it
        // again would give 90. At 120 it stays at 10 and is not lowered.
        fixer.FixDrag(eventSystem);
        Assert.Equal(expected, eventSystem.PixelDragThreshold);
    }
}
