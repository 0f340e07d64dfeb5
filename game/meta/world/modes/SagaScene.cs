using Platform.Core;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The recipe level scene (build index 4): the level scene with the recipe maps' loop object, game
/// mode, HUD and popups, playing the levels of one recipe's map one after the other.</summary>
public static class SagaScene
{
    public const int BuildIndex = 4;
    public const string SceneName = "GameplaySaga";

    public static void Build(Scene scene)
    {
        new GameObject("GameController").AddComponent<SagaGameController>();
        LevelScene.Build<SagaGameplayGameMode>(scene, Common.UI.SagaLevelMapScreen.BuildSagaHud);
        Common.UI.SagaPopUps.Install(Engine.Current);
    }
}
