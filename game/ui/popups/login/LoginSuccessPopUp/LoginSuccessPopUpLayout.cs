/*
 * Builds the popup that confirms the login, opened once the record has synced. Closing matters
 * here: the controller's Close restarts the menu, or raises OnLoginSuccessClosed in the first
 * scene.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Taliq.UI;

/// <summary>The login done.</summary>
public static class LoginSuccessPopUpLayout
{
    public static readonly PopUpRow<UILoginSuccessPopUpController> Row = new(PopUpArea.Login, PopUpType.LoginSuccess, "LoginSuccess", "UI/Login/LoginSuccessPopUp", Build);

    private static GameObject Build()
    {
        var (go, window) = LoginPopUps.Frame<UILoginSuccessPopUpController>("LoginSuccessPopUp", PopUpType.LoginSuccess, LoginPopUps.Tx("TITLETEXT_POPUP_FACEBOOKSUCCESS", "Connected"), new Vector2(900, 640), out var popUp);
        Body(window, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKSUCCESSPROGRESS", "You are connected! Your progress is saved in your account."), bottom: 250);
        // The only button built here; unlike the other login messages, this one gets no cross and
        // no back key binding.
        Button(window, "Ok", "OK", "green", LoginPopUps.Bottom, new Vector2(0, 130), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        return go;
    }
}
