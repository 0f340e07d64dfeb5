using HexKitchen.Demo.FrameworkDemo;
using HexKitchen.Demo.UiDemo;
using Platform.Core;

namespace HexKitchen.Demo;

/// <summary>
/// The demonstration scenes of the engine layer, the interface kit and the scene switcher. They are not in the
/// game's scene list; a test registers them beside the game's scenes and runs them, so what they show stays
/// working. Their indices lie above the game's build indices; the switcher's two scenes switch to each other by them.
/// </summary>
public static class DemoScenes
{
    public static IReadOnlyList<(int Index, string Name, Action<Scene> Build)> All { get; } =
    [
        (100, "PlatformDemo", PlatformDemoScene.Build),
        (101, "UiDemo", UiDemoScene.Build),
        (FrameworkDemoScene.PantryIndex, "FrameworkPantry", FrameworkDemoScene.BuildPantry),
        (FrameworkDemoScene.KitchenIndex, "FrameworkKitchen", FrameworkDemoScene.BuildKitchen),
    ];

    public static void RegisterAll(Engine engine)
    {
        foreach (var (index, name, build) in All)
            engine.Scenes.Register(index, name, build);
    }
}
