/*
 * Builds the popup for a finished streak: Row pairs its kind and resource path with Build, which
 * puts the controller on a fresh root and fills a window with a chest, two texts and a Continue
 * button. Build receives no data, so the layout is the same for either value of the row's bool.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A streak of the run is complete: its chest, and whether more streaks follow (the data).</summary>
public static class DailyChallengeStreakCompletedPopUpLayout
{
    /// <summary>
    /// The area is the one DailyChallengePopUps.InstallRun installs; InstallLevelInfo on its own
    /// passes another.
    /// </summary>
    public static readonly PopUpRow<DailyChallengeStreakCompletedUIPopUpController, bool> Row = new(PopUpArea.DailyChallengeRun, PopUpType.DailyChallengeStreakCompleted, "DailyChallengeStreakCompleted",
        "UI/DailyChallenge/DailyChallengeStreakCompletedPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("DailyChallengeStreakCompletedPopUp");
        var popUp = go.AddComponent<DailyChallengeStreakCompletedUIPopUpController>();
        popUp.popUpType = PopUpType.DailyChallengeStreakCompleted;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(880, 980), HudScreen.TextOr("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), out _);
        Sprite(Place("Chest", window, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(320, 320)), "chest_gold");
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(760, 100)), HudScreen.TextOr("LABELTEXT_STREAK_COMPLETED", "Streak complete!"), 56, Ink, bold: true);
        var big = Place("BigText", window, new Vector2(0.5f, 1), new Vector2(0, -660), new Vector2(760, 90));
        Write(big, HudScreen.TextOr("LABELTEXT_STREAK_NEXT", "A bigger chest waits at the end of the next streak"), 38, SoftInk);
        // Hidden from the start because Build cannot know whether another streak follows; the
        // controller gets the object through bigText and can show it from there.
        big.GameObject.SetActive(false);
        popUp.bigText = big.GameObject;
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(460, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }
}
