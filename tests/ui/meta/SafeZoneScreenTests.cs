using Platform.Core;
using Platform.UI;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;

namespace Tests.ui.meta;

/// <summary>The screens that keep their content clear of a tall or notched screen's margins: the menu's top bar
/// moves below the top margin, the loading screen's content stands in the safe area.</summary>
public sealed class SafeZoneScreenTests
{
    [Theory]
    [InlineData(1080, 2340, 2340 * SafeZoneMover.ESTIMATE_PART)]
    [InlineData(1080, 1920, 0f)]
    public void TheMenusTopBarMovesDownByTheEstimatedMarginOfATallScreenThatReportsNone(int width, int height, float marginPixels)
    {
        using var host = MenuRun.OpenMenuWithoutSplash(3, e =>
        {
            e.Screen.Resize(width, height);
            e.Screen.SafeArea = new RectF(0, 0, width, height);
        });
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        var top = GameObject.FindObjectOfType<MainMenuTopUIController>()!;
        Assert.True(host.StepUntil(() => top.content!.ActiveInHierarchy, 300));
        host.StepFrames(200);
        var bar = top.content!.GetComponent<RectTransform>()!;
        var mover = bar.GameObject.GetComponent<SafeZoneMover>()!;
        Assert.Equal(marginPixels, mover.GetOffsetEstimated(), 2);
        // Moved once, in canvas units, and left there by the later alignments.
        Assert.Equal(-marginPixels * mover.screenToRect, bar.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void TheLoadingScreensContentStandsInTheSafeArea()
    {
        using var host = MenuRun.OpenMenuWithoutSplash(3, e =>
        {
            e.Screen.Resize(1080, 2340);
            e.Screen.SafeArea = new RectF(0, 90, 1080, 2340 - 90 - 130);
        });
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        // A scene switch shows the loading screen.
        Vantor.Common.LoadingManager.instance!.SwitchScene(Vantor.Korv.LevelScene.BuildIndex, false);
        LoadingUIPopUpController? loading = null;
        Assert.True(host.StepUntil(() => (loading = GameObject.FindObjectsOfType<LoadingUIPopUpController>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy)) != null, 60));
        var safe = loading!.GameObject.GetComponentInChildren<ScaleByModel>()!.GetComponent<RectTransform>()!;
        Assert.Equal(new System.Numerics.Vector2(0, 90f / 2340), safe.AnchorMin);
        Assert.Equal(new System.Numerics.Vector2(1, (2340f - 130) / 2340), safe.AnchorMax);
        Assert.NotNull(safe.Transform.Find("Window"));
    }
}
