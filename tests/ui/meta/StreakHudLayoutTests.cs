/*
 * Builds each HUD in a headless host with and without a banner height, lets it run for 30 frames,
 * then compares the screen rectangles of the streak's marks and the power-up list.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Taliq.UI;

namespace Tests.ui.meta;

/// <summary>The event's and the endless run's HUDs: the streak's marks stand above the power-up buttons, also when
/// the ad banner lifts the power-ups.</summary>
public sealed class StreakHudLayoutTests
{
    public static TheoryData<string, float> Huds => new()
    {
        { "event", 0f }, { "event", 120f }, { "endless", 0f }, { "endless", 120f },
    };

    [Theory]
    [MemberData(nameof(Huds))]
    public void TheStreakMarksClearThePowerUpButtons(string kind, float banner)
    {
        using var host = new HeadlessHost();
        // Set before the HUD is built, so the banner's height is already there when the layout
        // first asks for it.
        SafeAreaAdjust.BannerHeight = () => banner;
        var hud = kind == "event" ? EventScreens.BuildEventHud() : InfiniteScreens.BuildInfiniteHud();
        host.StepFrames(30);

        var powerUps = Bounds(hud.powerUpListUIController!.GameObject);
        var counter = kind == "event"
            ? ((HUDEventUIController)hud).levelsCounterController!.GameObject
            : ((HUDInfiniteUIController)hud).levelsCounterController!.GameObject;
        var marks = Bounds(counter.Transform.Parent!.GameObject);
        // Only the vertical extents count, and touching edges pass: marks ending at 260 clear
        // power-ups starting at 260.
        Assert.True(marks.YMax <= powerUps.YMin || marks.YMin >= powerUps.YMax,
            "The streak's marks " + marks + " cover the power-ups " + powerUps + ".");
    }

    private static RectF Bounds(GameObject go) => RectTransformUtility.ScreenBounds(go.GetComponent<RectTransform>()!, null);
}
