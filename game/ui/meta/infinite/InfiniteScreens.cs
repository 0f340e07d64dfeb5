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
/// Builds the endless run's level interface with the interface kit: the HUD with the streak's marks, the popup
/// between two levels and the two continue offers, registered under their resource paths.
/// </summary>
public static class InfiniteScreens
{
    public const string InfiniteWinLevel = "UI/Infinite/InfiniteWinLevelPopUp";
    public const string InfiniteContinue = "UI/Infinite/InfiniteContinuePopUp";
    public const string InfiniteVideoContinue = "UI/Infinite/InfiniteVideoContinuePopUp";
    /// <summary>Marks built; a streak shows as many of them as it asks levels for.</summary>
    public const int CounterMarks = 5;
    private const float CounterBand = 170;
    private static readonly Vector2 StripIn = new(0, 290), StripOut = new(0, -300);
    /// <summary>The HUD's slide, the streak's strip going out below the power-ups.</summary>
    private static readonly Platform.Animation.AnimatorController Slide = HudScreen.BuildSlideController((SafeAreaAdjust.InsetName + "/StreakStrip", StripIn, StripOut));

    private static string Tx(string key, string fallback) => HudScreen.TextOr(key, fallback);

    /// <summary>Registers the run's popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallLevel(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(InfiniteWinLevel))
        {
            resources.RegisterTemplate(InfiniteWinLevel, BuildInfiniteWinLevel);
            resources.RegisterTemplate(InfiniteContinue, BuildInfiniteContinue);
            resources.RegisterTemplate(InfiniteVideoContinue, BuildInfiniteVideoContinue);
        }
        GameplayPopUps.AddRecords(new List<PopUpData>
        {
            new() { id = "InfiniteWinLevel", popUpType = PopUpType.InfiniteWinLevel, resourcePath = InfiniteWinLevel },
            new() { id = "InfiniteContinue", popUpType = PopUpType.InfiniteContinue, resourcePath = InfiniteContinue },
            new() { id = "InfiniteVideoContinue", popUpType = PopUpType.InfiniteVideoContinue, resourcePath = InfiniteVideoContinue },
        });
    }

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

    private static GameObject BuildInfiniteWinLevel()
    {
        var (go, root) = PopUpRoot("InfiniteWinLevelPopUp");
        var popUp = go.AddComponent<InfiniteLevelWinUIPopUpController>();
        popUp.popUpType = PopUpType.InfiniteWinLevel;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(920, 1240), Tx("TITLETEXT_INFINITE_LEVEL_WON", "Level won!"), out _);
        Write(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 90)), Tx("LABELTEXT_INFINITE_NEXT_LEVEL", "Keep going: the next level"), 48, Orange, bold: true);
        popUp.levelCounterController = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -330));
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(760, 170));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -720));
        Button(window, "Play", Tx("BUTTONTEXT_PLAY", "Play"), "green", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(480, 160))
            .Bind(popUp, static t => t.PlayLevel());
        CloseButton(window).Bind(popUp, static t => t.CloseInfinite());
        return popUp.GameObject;
    }

    private static GameObject BuildInfiniteContinue()
    {
        var (popUp, window) = ContinuePopUpLayout.Build<InfiniteContinueLoseUIPopUpController>("InfiniteContinuePopUp", PopUpType.InfiniteContinue, CounterBand);
        popUp.levelsCounter = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -750));
        return popUp.GameObject;
    }

    private static GameObject BuildInfiniteVideoContinue()
    {
        var (popUp, window) = ContinueVideoPopUpLayout.Build<InfiniteContinueVideoLoseUIPopUpController>("InfiniteVideoContinuePopUp", PopUpType.InfiniteVideoContinue, CounterBand);
        popUp.levelsCounter = BuildCounter(window, new Vector2(0.5f, 1), new Vector2(0, -480));
        return popUp.GameObject;
    }
}
