using Platform.Core;

namespace App;

/// <summary>Every scene of the build by index. Scene 0 is where the app starts unless --scene says otherwise.</summary>
public static class SceneList
{
    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(0, "PlatformDemo", Scenes.PlatformDemoScene.Build);
        engine.Scenes.Register(1, "UiDemo", Scenes.UiDemo.UiDemoScene.Build);
        engine.Scenes.Register(2, "FrameworkPantry", Scenes.FrameworkDemo.FrameworkDemoScene.BuildPantry);
        engine.Scenes.Register(3, "FrameworkKitchen", Scenes.FrameworkDemo.FrameworkDemoScene.BuildKitchen);
    }
}
