using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowStory": in the saga level (the level's gameplay story) and the menu (its other story) the
/// player's current level shows its story once; the phase waits for the story popup to close. Anywhere else,
/// or with no story left to show, it finishes at once.
/// </summary>
public sealed class ShowStoryPhaseLogicSystem : PhaseLogicSystem
{
    public const int MenuSceneIndex = 2;
    public const int SagaSceneIndex = 3;

    public ShowStoryPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowStory";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        int scene = Engine.Current.Scenes.ActiveScene?.BuildIndex ?? -1;
        if (scene != SagaSceneIndex && scene != MenuSceneIndex)
        {
            FinishPhase(phaseEntity);
            return;
        }
        string levelId = Singleton<PlayerManagerImpl>.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        // A player who has won no level yet has no current level on record: in a level it is the one played.
        if (levelId.Length == 0 && scene == SagaSceneIndex)
            levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        var story = Singleton<StoryManagerImpl>.instance?.GetStoryDataLevel(levelId, scene == SagaSceneIndex);
        var gameMode = Singleton<GameManagerImpl>.instance?.CurrentGameMode;
        var preferences = Engine.Current.Preferences;
        if (scene == MenuSceneIndex)
            gameMode?.EnableInput(true);
        if (story is not null && preferences.GetInt(story.id) == 0)
        {
            preferences.SetInt(story.id, 1);
            if ((gameMode as IStoryPresenter)?.ShowStory(story) == true)
                return;
            // A story without a popup is left for a later build; the turn goes on without it.
            preferences.SetInt(story.id, 0);
            Debug.LogWarning("[" + nameof(ShowStoryPhaseLogicSystem) + "] The story " + story.id + " could not be shown; skipped");
        }
        FinishPhase(phaseEntity);
    }
}
