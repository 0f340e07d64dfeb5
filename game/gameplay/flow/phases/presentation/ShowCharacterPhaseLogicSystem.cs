using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowCharacter" (the menu's): a menu story that was shown moves on to "character shown"; the phase
/// then flags itself for its twin.
/// </summary>
public sealed class ShowCharacterPhaseLogicSystem : PhaseLogicSystem
{
    public ShowCharacterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowCharacter";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (Singleton<GameManagerImpl>.instance?.CurrentGameMode is { } mode && mode is not GameplayGameMode)
        {
            string levelId = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
            var story = Singleton<StoryManagerImpl>.instance?.GetStoryDataLevel(levelId, false);
            var preferences = Engine.Current.Preferences;
            if (story is not null && preferences.GetInt(story.id) == 1)
                preferences.SetInt(story.id, 2);
        }
        phaseEntity.isShowCharacterFinishedPhase = true;
    }
}
