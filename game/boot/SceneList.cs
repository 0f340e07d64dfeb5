using Platform.Core;

namespace HexKitchen.Boot;

/// <summary>
/// Every scene of the build by its build index. Scene 0 is where the app starts unless <c>--scene</c> says
/// otherwise (the kit's splash, which leads on to the game's splash), 1 the game's splash, 2 the
/// menu, 3 the main saga level, 4 a recipe's level. The smoke test loads each entry of <see cref="All"/>, so a scene added here
/// is tested without more ado.
/// </summary>
public static class SceneList
{
    public static IReadOnlyList<(int Index, string Name, Action<Scene> Build)> All { get; } =
    [
        (StartScene.BuildIndex, StartScene.SceneName, StartScene.Build),
        (Vantor.Taliq.SplashScene.BuildIndex, Vantor.Taliq.SplashScene.SceneName, Vantor.Taliq.SplashScene.Build),
        (Vantor.Taliq.MenuScene.BuildIndex, Vantor.Taliq.MenuScene.SceneName, Vantor.Taliq.MenuScene.Build),
        (Vantor.Korv.LevelScene.BuildIndex, Vantor.Korv.LevelScene.SceneName, Vantor.Korv.LevelScene.Build),
        (Vantor.Taliq.SagaScene.BuildIndex, Vantor.Taliq.SagaScene.SceneName, Vantor.Taliq.SagaScene.Build),
        (Vantor.Taliq.InfiniteScene.BuildIndex, Vantor.Taliq.InfiniteScene.SceneName, Vantor.Taliq.InfiniteScene.Build),
        (Vantor.Taliq.EventScene.BuildIndex, Vantor.Taliq.EventScene.SceneName, Vantor.Taliq.EventScene.Build),
        (Vantor.Korv.Editor.EditorScene.BuildIndex, Vantor.Korv.Editor.EditorScene.SceneName, Vantor.Korv.Editor.EditorScene.Build),
    ];

    public static void RegisterAll(Engine engine)
    {
        foreach (var (index, name, build) in All)
            engine.Scenes.Register(index, name, build);
    }
}
