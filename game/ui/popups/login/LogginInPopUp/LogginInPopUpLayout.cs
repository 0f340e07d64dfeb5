/*
 * Builds the waiting popup of the login: a title, a message and a spinner. It has no button, so it
 * ends through its controller, on a login or sync event or on the time-out.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Taliq.UI;

/// <summary>The wait while the login is under way.</summary>
public static class LogginInPopUpLayout
{
    public static readonly PopUpRow<UILogginInPopUpController> Row = new(PopUpArea.Login, PopUpType.LogginIn, "LogginIn", "UI/Login/LogginInPopUp", Build);

    private static GameObject Build()
    {
        // The popup itself is discarded because nothing here has to be bound to it.
        var (go, window) = LoginPopUps.Frame<UILogginInPopUpController>("LogginInPopUp", PopUpType.LogginIn, LoginPopUps.Tx("TITLETEXT_POPUP_FACEBOOKLOGIN", "Log In"), new Vector2(860, 600), out _);
        Body(window, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKCONNECTING", "Connecting to your account..."), bottom: 230);
        Spinner(window, LoginPopUps.Bottom, new Vector2(0, 150), 150);
        return go;
    }
}
