using HexKitchen.Demo;
using HexKitchen.Demo.FrameworkDemo;
using HexKitchen.Demo.UiDemo;
using Platform.Core;

namespace HexKitchen.Boot;

/// <summary>
/// Every scene of the build by index. Scene 0 is where the app starts unless <c>--scene</c> says otherwise.
/// The smoke test loads each entry of <see cref="All"/>, so a scene added here is tested without more ado.
/// </summary>
public static class SceneList
{
    public static IReadOnlyList<(int Index, string Name, Action<Scene> Build)> All { get; } =
    [
        (0, "PlatformDemo", PlatformDemoScene.Build),
        (1, "UiDemo", UiDemoScene.Build),
        (2, "FrameworkPantry", FrameworkDemoScene.BuildPantry),
        (Vantor.Korv.LevelScene.BuildIndex, Vantor.Korv.LevelScene.SceneName, Vantor.Korv.LevelScene.Build),
        (FrameworkDemoScene.KitchenIndex, "FrameworkKitchen", FrameworkDemoScene.BuildKitchen),
    ];

    public static void RegisterAll(Engine engine)
    {
        foreach (var (index, name, build) in All)
            engine.Scenes.Register(index, name, build);
    }
}
