/*
 * Builds the question asked before logging out. The red button starts the controller's Logout,
 * which closes the popup later, while the cross closes it at once and leaves the player logged in.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Taliq.UI;

/// <summary>The question before the logout.</summary>
public static class LogoutPopUpLayout
{
    public static readonly PopUpRow<UILogoutPopUpController> Row = new(PopUpArea.Login, PopUpType.Logout, "Logout", "UI/Login/LogoutPopUp", Build);

    private static GameObject Build()
    {
        var (go, window) = LoginPopUps.Frame<UILogoutPopUpController>("LogoutPopUp", PopUpType.Logout, LoginPopUps.Tx("TITLETEXT_POPUP_FACEBOOKLOGOUT", "Log Out"), new Vector2(900, 700), out var popUp);
        popUp.listenBackButtonActions = true;
        Body(window, LoginPopUps.Tx("LABELTEXT_POPUP_FACEBOOKLOGOUT", "Do you want to log out? Your progress stays on this device."), bottom: 250);
        Button(window, "Logout", LoginPopUps.Tx("LABELTEXT_LOGOUT", "Log out"), "red", LoginPopUps.Bottom, new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Logout());
        // The back key counts as a refusal, so it is tied to the cross and not to the logout
        // button.
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp()).PressedByBackKey(popUp);
        return go;
    }
}
