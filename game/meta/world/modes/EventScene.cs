using Platform.Core;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The event level scene (build index 7): the level scene with the event's loop object, game mode,
/// HUD and popups, playing a live event's levels one after the other.</summary>
public static class EventScene
{
    public const int BuildIndex = 7;
    public const string SceneName = "GameplayEvent";

    public static void Build(Scene scene)
    {
        new GameObject("GameController").AddComponent<EventGameController>();
        LevelScene.Build<EventGameplayGameMode>(scene, Common.UI.EventScreens.BuildEventHud);
        Common.UI.EventPopUps.InstallLevel(Engine.Current);
    }
}
