/*
 * Builds the popup in code: Row pairs its kind and resource path with Build, which puts the
 * controller on a fresh root and lays a window over a backdrop. The controller's Continue closes
 * the popup and sends a running game mode to the main menu.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>Every streak of today's challenge is done.</summary>
public static class DailyChallengeCompletedPopUpLayout
{
    public static readonly PopUpRow<DailyChallengeCompletedUIPopUpController> Row = new(PopUpArea.DailyChallengeRun, PopUpType.DailyChallengeCompletd, "DailyChallengeCompleted",
        "UI/DailyChallenge/DailyChallengeCompletedPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("DailyChallengeCompletedPopUp");
        var popUp = go.AddComponent<DailyChallengeCompletedUIPopUpController>();
        // Keep this equal to the kind in Row: handlers such as HandleOnPopUpShowed tell popups
        // apart by this field.
        popUp.popUpType = PopUpType.DailyChallengeCompletd;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(880, 900), HudScreen.TextOr("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge"), out _);
        Sprite(Place("Trophy", window, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(300, 300)), "star_yellow");
        Write(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(760, 160)),
            HudScreen.TextOr("LABELTEXT_DAILYCHALLENGE_COMPLETED", "Every streak of today's challenge is done. Come back tomorrow!"), 44, Ink, bold: true);
        // Anchored to the window's bottom edge, so y is positive here, while the items above count
        // down from the top.
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(460, 150))
            .Bind(popUp, static t => t.Continue());
        return go;
    }
}
