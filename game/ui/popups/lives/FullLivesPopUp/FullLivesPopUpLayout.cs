/*
 * Builds the popup that tells the player the lives are full, and registers it under the
 * InfiniteLives type. Its content is fixed when it is built, since the controller takes no data
 * and reads no lives. Both buttons lead to Continue, which closes the popup.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>Shown for the lives when they are full (the kind of the infinite lives).</summary>
public static class FullLivesPopUpLayout
{
    public static readonly PopUpRow<FullLivesUIPopUpController> Row = new(PopUpArea.Lives, PopUpType.InfiniteLives, "InfiniteLivesPopUp", "UI/Gameplay/FullLivesPopUp", Build);

    /// <summary>The full-lives popup: the lives, a message and the button that closes it.</summary>
    private static GameObject Build()
    {
        // The type given to the frame must stay the same as the one in Row, although the object is
        // named after full lives.
        var (popUp, window) = StorePopUps.Frame<FullLivesUIPopUpController>("FullLivesPopUp", PopUpType.InfiniteLives,
            HudScreen.TextOr("TITLETEXT_POPUP_FULLLIVES", "Full Lives"), new Vector2(860, 900));
        var heart = Place("Heart", window, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(230, 230));
        Sprite(heart, Art("icons", "heart_red"));
        // A fixed word over the heart, not a count, so nothing has to refresh it.
        Write(Stretch("Value", heart, 20, 30, 20, 20), HudScreen.TextOr("LABELTEXT_FULL", "Full"), 56, Color.White, bold: true, shadow: true);
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(740, 150)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_FULLLIVES", "Your lives are full. Go and play!"), 44, Ink);
        Button(window, "Ok", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.Continue());
        // The back key presses the cross; the controller's BackButtonActions also closes the
        // popup, but only while IsShowed holds.
        CloseButton(window).Bind(popUp, static t => t.Continue()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
