using Platform.Core;
using Platform.Drawing;

namespace HexKitchen.Boot;

/// <summary>
/// The first scene of the app (build index 0): the splash colour and the studio's application object, which gives
/// the consent answer and the remote settings a bounded wait, starts the studio's remote game configuration and
/// event tracker and then loads the skin scene that "skin_name" names, the game's splash being the one skin.
/// </summary>
public static class StartScene
{
    public const int BuildIndex = 0;
    public const string SceneName = "AppStart";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = Vantor.Taliq.SplashScene.Background;
        var (_, screen) = Vantor.Common.UI.UiKit.Screen("StartScreen");
        Vantor.Common.UI.UiKit.Paint(Vantor.Common.UI.UiKit.Stretch("Background", screen), Vantor.Taliq.SplashScene.Background);
        Vantor.Taliq.SplashScene.StudioApp();
    }
}
