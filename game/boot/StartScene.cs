using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Ravelo.AdNetworks;
using static Vantor.Common.UI.UiKit;

namespace HexKitchen.Boot;

/// <summary>
/// The first scene of the app (build index 0): the kit's splash on the splash colour, its progress bar while it
/// gives the consent answer, the remote settings and a cold-start app-open ad their bounded chance, and the loading
/// sign an app-open ad shows behind. The splash then loads the game's splash (scene 1), once.
/// </summary>
public static class StartScene
{
    public const int BuildIndex = 0;
    public const string SceneName = "AppStart";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = Vantor.Taliq.SplashScene.Background;
        var (root, screen) = Screen("StartScreen");
        Paint(Stretch("Background", screen), Vantor.Taliq.SplashScene.Background);
        Label(Place("Title", screen, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1000, 200)), "Text", "Hex Kitchen", 130, Color.White, bold: true, shadow: true);
        var splash = new GameObject("Splash").AddComponent<Splash>();
        splash.GameObject.AddComponent<Code.Helper.CheckCulture>();
        splash.remoteGameConfig = OndrelSDK.Assets.DataAsset.Create<OndrelSDK.RemoteConfig.RemoteGameConfig>("RemoteGameConfig");
        splash.slider = ProgressBar(Place("Progress", screen, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(700, 60)));
        var loading = Place("AppOpenLoading", screen, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(600, 300));
        Spinner(loading, new Vector2(0.5f, 1), new Vector2(0, -80));
        // Shown only while an app-open ad is on its way.
        loading.GameObject.SetActive(false);
        root.AddComponent<AppOpenAdsListener>().loadingPopupObjects = [loading.GameObject];
    }

    /// <summary>A bar that shows a value from 0 to 1 and takes no input.</summary>
    private static Slider ProgressBar(RectTransform rect)
    {
        var fill = Bar(rect);
        fill.FillAmount = 1;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Transition = Transition.None;
        slider.SetValueWithoutNotify(0);
        return slider;
    }
}
