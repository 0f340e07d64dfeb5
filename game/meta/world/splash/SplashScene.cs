using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Taliq;

/// <summary>
/// The game's splash scene (build index 1): a camera, the splash mode with its controller and the welcome screen,
/// which shows "Loading…" until the splash finishes and then its Play button, and the studio's application object
/// when the run did not come through the app's first scene.
/// </summary>
public static class SplashScene
{
    public const int BuildIndex = 1;
    public const string SceneName = "GameSplash";

    /// <summary>The splash's colour, behind the welcome screen and the app's first scene.</summary>
    public static readonly Color Background = new(0.42f, 0.29f, 0.78f);

    public static void Build(Scene scene)
    {
        SceneParts.Install(Engine.Current);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = Background;
        var controller = new GameObject("SplashController").AddComponent<SplashController>();
        controller.welcomePopUp = BuildWelcome();
        SettingsPopUps.Install(Engine.Current);
        var mode = new GameObject("SplashGameMode").AddComponent<SplashGameMode>();
        mode.splashController = controller;
        StudioApp();
    }

    /// <summary>The studio's application object, made here when the run did not start in scene 0, whose kit splash
    /// starts the studio's remote game configuration and event tracker: kept across scenes (one per run), it gives the
    /// consent answer and the remote settings a bounded wait and then starts them.</summary>
    public static void StudioApp()
    {
        if (OndrelSDK.App.OndrelApp.Running is not null || global::Splash.HasWaited)
            return;
        var app = new GameObject("OndrelApp").AddComponent<OndrelSDK.App.OndrelApp>();
        app.remoteGameConfig = OndrelSDK.Assets.DataAsset.Create<OndrelSDK.RemoteConfig.RemoteGameConfig>("RemoteGameConfig");
        app.skins = [new OndrelSDK.App.SkinDesc { id = OndrelSDK.App.OndrelApp.DEFAULT_SKIN_NAME, sceneName = SceneName }];
    }

    private static WelcomePopUpController BuildWelcome()
    {
        var (root, screen) = Screen("WelcomePopUp", 50);
        var welcome = root.AddComponent<WelcomePopUpController>();
        Paint(Stretch("Background", screen), Background, hit: true);
        // A row of the game's bubbles hanging from the top edge, as on a board.
        string[] colours = ["red", "blue", "green", "yellow", "orange", "purple", "red", "blue"];
        for (int i = 0; i < colours.Length; i++)
        {
            var ball = Place("Bubble" + i, screen, new Vector2(0, 1), new Vector2(67.5f + i * 135, i % 2 == 0 ? -90 : -150), new Vector2(130, 130));
            Sprite(ball, "ball_" + colours[i]);
        }
        Label(Place("Title", screen, new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(1000, 200)), "Text", "Hex Kitchen", 130, Color.White, bold: true, shadow: true);
        Label(Place("Subtitle", screen, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 90)), "Text",
            HudScreen.TextOr("LABELTEXT_WELCOME", "Bubbles, pots and a kitchen to run"), 50, new Color(1f, 0.9f, 0.75f));
        var loading = Place("Loading", screen, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(600, 300));
        Spinner(loading, new Vector2(0.5f, 1), new Vector2(0, -80));
        Label(Place("Text", loading, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 80)), "Text",
            HudScreen.TextOr("LABELTEXT_LOADING", "Loading..."), 50, Color.White, bold: true, shadow: true);
        welcome.loading = loading.GameObject;
        var buttons = Place("Buttons", screen, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(600, 300));
        Button(buttons, "Play", HudScreen.TextOr("BUTTONTEXT_PLAY", "Play"), "green", Centre, Vector2.Zero, new Vector2(520, 190))
            .Bind(welcome, static t => t.Play());
        var settings = Place("Settings", buttons, new Vector2(0.5f, 0), new Vector2(0, -90), new Vector2(130, 130));
        var gear = Sprite(settings, Art("icons", "settings_gear"), hit: true);
        var button = settings.GameObject.AddComponent<Platform.UI.Button>();
        button.TargetGraphic = gear;
        button.PressedScale = 0.9f;
        button.Bind(welcome, static t => t.OpenSettings());
        welcome.facebookButton = Button(buttons, "Connect", HudScreen.TextOr("LABELTEXT_CONNECT", "Connect"), "blue", new Vector2(0.5f, 0), new Vector2(0, -270), new Vector2(420, 130))
            .Bind(welcome, static t => t.ConnectFacebook()).GameObject;
        buttons.GameObject.SetActive(false);
        welcome.buttonsContent = buttons.GameObject;
        return welcome;
    }
}
