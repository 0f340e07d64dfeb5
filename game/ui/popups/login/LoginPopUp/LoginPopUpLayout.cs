/*
 * Builds the popup that offers the social login. Connect goes to the controller's Login, which
 * swaps this popup for the waiting one, while the cross only closes it.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Taliq.UI;

/// <summary>The offer to log in to the social account.</summary>
public static class LoginPopUpLayout
{
    public static readonly PopUpRow<UILoginPopUpController> Row = new(PopUpArea.Login, PopUpType.Login, "Login", "UI/Login/LoginPopUp", Build);

    private static GameObject Build()
    {
        var (go, window) = LoginPopUps.Frame<UILoginPopUpController>("LoginPopUp", PopUpType.Login, LoginPopUps.Tx("TITLETEXT_POPUP_FACEBOOKLOGIN", "Log In"), new Vector2(900, 700), out var popUp);
        popUp.listenBackButtonActions = true;
        Body(window, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKLOGIN", "Log in to save your progress and play with your friends."), bottom: 250);
        // The static lambda captures nothing and gets the popup as its argument, so the handler
        // depends on the object passed to Bind.
        Button(window, "Login", LoginPopUps.Tx("LABELTEXT_CONNECT", "Connect"), "blue", LoginPopUps.Bottom, new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Login());
        // The back key declines the offer and never starts a login.
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }
}
