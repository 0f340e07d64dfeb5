/*
 * Builds the popup that reports a failed login, which UILogginInPopUpController opens on a failure
 * event or the time-out. It has no controller of its own: the shared message popup closes it, and
 * nothing here retries the login.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Taliq.UI;

/// <summary>The failed login, served by the framework's message popup.</summary>
public static class LoginFailedPopUpLayout
{
    public static readonly PopUpRow<MessageUIPopUpController> Row = new(PopUpArea.Login, PopUpType.LoginFailed, "LoginFailed", "UI/Login/LoginFailedPopUp", Build);

    private static GameObject Build()
    {
        var (go, window) = LoginPopUps.Frame<MessageUIPopUpController>("LoginFailedPopUp", PopUpType.LoginFailed, LoginPopUps.Tx("TITLETEXT_POPUP_FACEBOOKFAILED", "Connection Failed"), new Vector2(900, 640), out var popUp);
        popUp.listenBackButtonActions = true;
        Body(window, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKFAILED", "We could not connect to your account. Please try again later."), bottom: 250);
        Button(window, "Ok", "OK", "green", LoginPopUps.Bottom, new Vector2(0, 130), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        // The cross, the back key and the OK button share ClosePopUp, so a change to closing
        // reaches them all.
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }
}
