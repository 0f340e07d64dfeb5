using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the endless run's level interface with the interface kit: the HUD with the streak's marks, and the marks
/// its popups show too (the popups are in game/ui/popups/infinite).
/// </summary>
public static class InfiniteScreens
{
    /// <summary>Marks built; a streak shows as many of them as it asks levels for.</summary>
    public const int CounterMarks = 5;
    private static readonly Vector2 StripIn = new(0, 290), StripOut = new(0, -300);
    /// <summary>The HUD's slide, the streak's strip going out below the power-ups.</summary>
    private static readonly Platform.Animation.AnimatorController Slide = HudScreen.BuildSlideController((SafeAreaAdjust.InsetName + "/StreakStrip", StripIn, StripOut));

    /// <summary>The run's HUD: the gameplay HUD with the streak's marks above the power-ups, in the same safe area,
    /// so that both rise together over the ad banner.</summary>
    public static HUDUIController BuildInfiniteHud()
    {
        var hud = HudScreen.Build<HUDInfiniteUIController>(Slide);
        var strip = Place("StreakStrip", HudScreen.SafeArea(hud), new Vector2(0.5f, 0), StripIn, new Vector2(700, 130));
        UiKit.Panel("Face", strip, new Color(1, 1, 1, 0.55f), 60, 0);
        hud.levelsCounterController = BuildCounter(strip, Centre, Vector2.Zero);
        return hud;
    }

    /// <summary>The streak's marks: a row of level marks, won (green with a tick), to play (orange) or locked (grey).</summary>
    public static DailyChallengeLevelsCounterUIController BuildCounter(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        const float mark = 110;
        var rect = Place("DailyChallengeLevels", parent, anchor, position, new Vector2(CounterMarks * (mark + 24), mark + 20));
        var counter = rect.GameObject.AddComponent<DailyChallengeLevelsCounterUIController>();
        var layout = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < CounterMarks; i++)
        {
            var slot = Row(rect, "Level " + (i + 1), mark);
            slot.GameObject.GetComponent<LayoutElement>()!.PreferredWidth = mark;
            var state = slot.GameObject.AddComponent<DailyChallengeLevelStateUIController>();
            state.index = i;
            state.completedState = EventScreens.Look(slot, "Completed", "ball_green", "check");
            state.availableState = EventScreens.Look(slot, "Available", "ball_orange", null, (i + 1).ToString(CultureInfo.InvariantCulture));
            state.lockedState = EventScreens.Look(slot, "Locked", "ball_grey", "lock");
            counter.states.Add(state);
        }
        return counter;
    }
}
