using Platform.Core;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The endless run's level scene (build index 5): the level scene with the run's loop object, game mode,
/// HUD and popups, playing the daily challenge's levels one after the other until one is lost.</summary>
public static class InfiniteScene
{
    public const int BuildIndex = 5;
    public const string SceneName = "GameplayInfinite";

    public static void Build(Scene scene)
    {
        new GameObject("GameController").AddComponent<InfiniteGameController>();
        LevelScene.Build<InfiniteGameplayGameMode>(scene, Common.UI.InfiniteScreens.BuildInfiniteHud);
        Common.UI.InfinitePopUps.Install(Engine.Current);
        Common.UI.DailyChallengePopUps.InstallRun(Engine.Current);
    }
}
