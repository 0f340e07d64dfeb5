/*
 * Builds the end-of-levels popup in code and hands its controller the four objects it switches
 * between. Row ties the popup kind and its resource path to Build, which the popup catalogue uses
 * for the menu area. Build creates the saga and the challenge variant together; the controller's
 * InitControllers then shows one pair and hides the other.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The end of the levels there are, of the saga or of the challenges.</summary>
public static class NoMoreLevelsPopUpLayout
{
    public static readonly PopUpRow<NoMoreLevelsUIPopUpController> Row = new(PopUpArea.Menu, PopUpType.NoMoreLevels, "NoMoreLevelsPopUp", "UI/Meta/NoMoreLevelsPopUp", Build);

    private static GameObject Build()
    {
        var (go, root) = PopUpRoot("NoMoreLevelsPopUp");
        var popUp = go.AddComponent<NoMoreLevelsUIPopUpController>();
        popUp.popUpType = PopUpType.NoMoreLevels;
        popUp.listenBackButtonActions = true;
        UseTriggers(popUp);
        Backdrop(root);
        var window = Window(root, new Vector2(880, 900), HudScreen.TextOr("TITLETEXT_POPUP_NOMORELEVELS", "More Levels Soon"), out _);
        var picture = Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(240, 240));
        // The saga and challenge pictures fill the same frame, and the two texts below share
        // another, so they would lie over each other if the controller did not keep just one pair
        // active.
        popUp.pendingSagaImage = Sprite(Stretch("Saga", picture), Art("icons", "chest")).GameObject;
        popUp.pendingChallengeImage = Sprite(Stretch("Challenge", picture), Art("icons", "star_yellow")).GameObject;
        var text = Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(740, 200));
        popUp.pendingSagaText = Label(text, "Saga", HudScreen.TextOr("LABELTEXT_POPUP_NOMORELEVELS_SAGA", "You have reached the end of the map. New levels are coming soon!"), 44, Ink).GameObject;
        popUp.pendingChallengeText = Label(text, "Challenge",
            HudScreen.TextOr("LABELTEXT_POPUP_NOMORELEVELS", "You have played every level. New levels are coming soon!"), 44, Ink).GameObject;
        // Continue and close need different handlers: ContinueButton sets the flag that makes the
        // controller open the next map or the challenges after hiding, while ClosePopUp leaves
        // that flag alone.
        Button(window, "Continue", HudScreen.TextOr("BUTTONTEXT_CONTINUE", "Continue"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(420, 150))
            .Bind(popUp, static t => t.ContinueButton());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }
}
