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
/// between the local and the cloud record) and the settings' login button. Every login fails at once here, so a
/// player who starts one sees the wait for a second and then the failure.
/// </summary>
public static class LoginPopUps
{
    public const string Login = "UI/Login/LoginPopUp";
    public const string LogginIn = "UI/Login/LogginInPopUp";
    public const string LoginFailed = "UI/Login/LoginFailedPopUp";
    public const string LoginSuccess = "UI/Login/LoginSuccessPopUp";
    public const string Logout = "UI/Login/LogoutPopUp";
    public const string Sync = "UI/Login/SyncPopUp";

    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(Login))
        {
            resources.RegisterTemplate(Login, BuildLogin);
            resources.RegisterTemplate(LogginIn, BuildLogginIn);
            resources.RegisterTemplate(LoginFailed, BuildLoginFailed);
            resources.RegisterTemplate(LoginSuccess, BuildLoginSuccess);
            resources.RegisterTemplate(Logout, BuildLogout);
            resources.RegisterTemplate(Sync, BuildSync);
        }
        GameplayPopUps.AddRecords(Records());
    }

    public static List<PopUpData> Records() => new()
    {
        new() { id = "Login", popUpType = PopUpType.Login, resourcePath = Login },
        new() { id = "LogginIn", popUpType = PopUpType.LogginIn, resourcePath = LogginIn },
        new() { id = "LoginFailed", popUpType = PopUpType.LoginFailed, resourcePath = LoginFailed },
        new() { id = "LoginSuccess", popUpType = PopUpType.LoginSuccess, resourcePath = LoginSuccess },
        new() { id = "Logout", popUpType = PopUpType.Logout, resourcePath = Logout },
        new() { id = "Sync", popUpType = PopUpType.Sync, resourcePath = Sync },
    };

    private static string Tx(string key, string fallback) => HudScreen.TextOr(key, fallback);

    private static (GameObject Root, RectTransform Window) Frame<T>(string name, PopUpType type, string title, Vector2 size, out T popUp)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, 130);
        popUp = go.AddComponent<T>();
        popUp.popUpType = type;
        UseTriggers(popUp);
        Backdrop(root);
        return (go, Window(root, size, title, out _));
    }

    private static GameObject BuildLogin()
    {
        var (go, window) = Frame<UILoginPopUpController>("LoginPopUp", PopUpType.Login, Tx("TITLETEXT_POPUP_FACEBOOKLOGIN", "Log In"), new Vector2(900, 700), out var popUp);
        popUp.listenBackButtonActions = true;
        Body(window, Tx("LABELTEXT_POPUP_FACEBOOKLOGIN", "Log in to save your progress and play with your friends."), bottom: 250);
        Button(window, "Login", Tx("LABELTEXT_CONNECT", "Connect"), "blue", Bottom, new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Login());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }

    private static GameObject BuildLogginIn()
    {
        var (go, window) = Frame<UILogginInPopUpController>("LogginInPopUp", PopUpType.LogginIn, Tx("TITLETEXT_POPUP_FACEBOOKLOGIN", "Log In"), new Vector2(860, 600), out _);
        Body(window, Tx("LABELTEXT_POPUP_FACEBOOKCONNECTING", "Connecting to your account..."), bottom: 230);
        Spinner(window, Bottom, new Vector2(0, 150), 150);
        return go;
    }

    private static GameObject BuildLoginFailed()
    {
        var (go, window) = Frame<MessageUIPopUpController>("LoginFailedPopUp", PopUpType.LoginFailed, Tx("TITLETEXT_POPUP_FACEBOOKFAILED", "Connection Failed"), new Vector2(900, 640), out var popUp);
        popUp.listenBackButtonActions = true;
        Body(window, Tx("LABELTEXT_POPUP_FACEBOOKFAILED", "We could not connect to your account. Please try again later."), bottom: 250);
        Button(window, "Ok", "OK", "green", Bottom, new Vector2(0, 130), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }

    private static GameObject BuildLoginSuccess()
    {
        var (go, window) = Frame<UILoginSuccessPopUpController>("LoginSuccessPopUp", PopUpType.LoginSuccess, Tx("TITLETEXT_POPUP_FACEBOOKSUCCESS", "Connected"), new Vector2(900, 640), out var popUp);
        Body(window, Tx("LABELTEXT_POPUP_FACEBOOKSUCCESSPROGRESS", "You are connected! Your progress is saved in your account."), bottom: 250);
        Button(window, "Ok", "OK", "green", Bottom, new Vector2(0, 130), new Vector2(400, 140))
            .Bind(popUp, static t => t.ClosePopUp());
        return go;
    }

    private static GameObject BuildLogout()
    {
        var (go, window) = Frame<UILogoutPopUpController>("LogoutPopUp", PopUpType.Logout, Tx("TITLETEXT_POPUP_FACEBOOKLOGOUT", "Log Out"), new Vector2(900, 700), out var popUp);
        popUp.listenBackButtonActions = true;
        Body(window, Tx("LABELTEXT_POPUP_FACEBOOKLOGOUT", "Do you want to log out? Your progress stays on this device."), bottom: 250);
        Button(window, "Logout", Tx("LABELTEXT_LOGOUT", "Log out"), "red", Bottom, new Vector2(0, 130), new Vector2(460, 150))
            .Bind(popUp, static t => t.Logout());
        CloseButton(window).Bind(popUp, static t => t.ClosePopUp());
        return go;
    }

    private static GameObject BuildSync()
    {
        var (go, window) = Frame<UIPlayerDataSyncPopUpController>("SyncPopUp", PopUpType.Sync, Tx("TITTLETEXT_POPUP_FACEBOOKSYNC", "Choose Your Progress"), new Vector2(960, 1100), out var popUp);
        Body(window, Tx("LABELTEXT_POPUP_FACEBOOKSYNC", "We found saved progress in your account. Which one do you want to keep?"), top: 150, bottom: 760, size: 42);
        popUp.localPlayerDataController = RecordPanel(window, "Local", -200, Tx("LABELTEXT_POPUP_FACEBOOKSYNCCURRENT", "This device"),
            Tx("LABELTEXT_POPUP_FACEBOOKSYNCKEEP", "Keep"), popUp, static t => t.SelectLocalData());
        popUp.remotePlayerDataController = RecordPanel(window, "Remote", 200, Tx("LABELTEXT_POPUP_FACEBOOKSYNCPREVIOUS", "Saved progress"),
            Tx("LABELTEXT_POPUP_FACEBOOKSYNCLOAD", "Load"), popUp, static t => t.SelectRemoteData());
        CloseButton(window).Bind(popUp, static t => t.CancelSync());
        return go;
    }

    /// <summary>One record's panel: its heading, level and coins, and the button that keeps it.</summary>
    private static PlayerDataUIController RecordPanel<T>(RectTransform window, string name, float x, string heading, string choose, T popUp, Action<T> call) where T : UIPopUpController
    {
        var rect = Place(name, window, Bottom, new Vector2(x, 420), new Vector2(360, 560));
        UiKit.Panel("Face", rect, new Color(1, 1, 1, 0.6f), 28, 3);
        var panel = rect.GameObject.AddComponent<PlayerDataUIController>();
        Write(Place("Heading", rect, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(340, 70)), heading, 40, Ink, bold: true);
        Text Line(string label, float y, string icon)
        {
            var line = Place(label, rect, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(320, 80));
            Sprite(Place("Icon", line, new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(70, 70)), icon);
            return Write(Place("Value", line, new Vector2(0, 0.5f), new Vector2(210, 0), new Vector2(220, 70)), "", 44, Ink, TextAnchor.MiddleLeft, bold: true);
        }
        panel.playerLevelText = Line("Level", -160, "star_yellow");
        panel.playerSoftCoinsText = Line("SoftCoins", -260, "coin");
        panel.playerHardCoinsText = Line("HardCoins", -360, "coin");
        Button(rect, "Choose", choose, "green", Bottom, new Vector2(0, 80), new Vector2(280, 120)).Bind(popUp, call);
        return panel;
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
