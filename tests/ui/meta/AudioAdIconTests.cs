/*
 * Shows an audio ad's icon at the bottom of the open menu and compares its screen bounds with the
 * top of the tab strip, first with the bar up and then with it hidden.
 */
using Platform.Ads;
using Platform.Core;
using Platform.UI;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.meta;

/// <summary>An audio ad's icon plays while the player goes on: at the bottom of the screen it must leave the menu's
/// tabs free to tap.</summary>
public sealed class AudioAdIconTests
{
    /// <summary>
    /// Single fails unless exactly one transform under the view is named "Icon", so renaming it or
    /// adding a second breaks the test here.
    /// </summary>
    private static RectF IconBounds(LocalAudioAdView view) =>
        RectTransformUtility.ScreenBounds(view.GameObject.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == "Icon"), null);

    [Fact]
    public void ABottomIconStandsAboveTheMenusTabBarAndGoesBackDownWithoutIt()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var network = (LocalAdNetwork)AdNetwork.Current;
        IAudioAdNetwork audio = network;
        audio.Initialize("test", (_, _) => { });
        host.StepFrames(2);
        audio.CreatePlacement("icon", AudioAdPlacement.Icon, "BottomCenter");
        audio.ShowAd("icon");
        host.StepFrames(2);
        var bar = MainMenuButtonsUIController.instance!;
        var view = network.AudioShowing!;

        // Kept from while the bar is up, so that after it is hidden the icon is still measured
        // against the same height.
        float tabsTop = bar.TabStripTop();
        Assert.True(tabsTop > 0);
        Assert.True(IconBounds(view).YMin >= tabsTop, $"icon from {IconBounds(view).YMin}, tabs up to {tabsTop}");

        bar.GameObject.SetActive(false);
        host.StepFrames(2);
        Assert.True(IconBounds(view).YMin < tabsTop);
    }
}
