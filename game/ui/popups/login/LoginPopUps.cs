using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Taliq.UI;

/// <summary>
/// The social login's popups (the offer, the logging-in wait, failure and success, the logout and the choice
/// between the local and the cloud record; each in its own folder beside this file), what they share, and the
/// settings' login button. Every login fails at once here, so a
/// player who starts one sees the wait for a second and then the failure.
/// </summary>
public static class LoginPopUps
{
    internal static readonly Vector2 Bottom = new(0.5f, 0);

    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Login);

    public static List<PopUpData> Records() => PopUpCatalogue.Of(PopUpArea.Login).Select(r => r.Record()).ToList();

    internal static string Tx(string key, string fallback) => HudScreen.TextOr(key, fallback);

    internal static (GameObject Root, RectTransform Window) Frame<T>(string name, PopUpType type, string title, Vector2 size, out T popUp)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, 130);
        popUp = go.AddComponent<T>();
        popUp.popUpType = type;
        UseTriggers(popUp);
        Backdrop(root);
        return (go, Window(root, size, title, out _));
    }

    /// <summary>The settings' login button: "Connect" while nobody is logged in, "Log out" otherwise.</summary>
    public static UILoginButtonController LoginButton(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Place("LoginButton", parent, anchor, position, size);
        var button = rect.GameObject.AddComponent<UILoginButtonController>();
        var login = Button(rect, "Login", Tx("LABELTEXT_CONNECT", "Connect"), "blue", Centre, Vector2.Zero, size);
        login.Bind(button, static t => t.Login());
        var logout = Button(rect, "Logout", Tx("LABELTEXT_LOGOUT", "Log out"), "red", Centre, Vector2.Zero, size);
        logout.Bind(button, static t => t.Logout());
        button.loginContent = login.GameObject;
        button.logoutContent = logout.GameObject;
        return button;
    }
}
