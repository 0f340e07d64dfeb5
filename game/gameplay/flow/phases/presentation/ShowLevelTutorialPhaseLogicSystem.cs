using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowLevelTutorial": shows the level's tutorial (auto-hiding after its time when it says so) and
/// waits for it; without a level or a tutorial (or with one that has neither text nor picture) it finishes at once.
/// </summary>
public sealed class ShowLevelTutorialPhaseLogicSystem : PhaseLogicSystem
{
    public ShowLevelTutorialPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowLevelTutorial";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var game = _contexts.game;
        var tutorial = game.hasLevel ? Singleton<LevelTutorialManagerImpl>.instance?.GetLevelTutorial(game.level.levelId) : null;
        // A tutorial row with neither a text nor a picture has nothing to show: no empty popup holds the level.
        if (tutorial is null || (string.IsNullOrEmpty(tutorial.tutorialText) && string.IsNullOrEmpty(tutorial.tutorialPath)))
        {
            FinishPhase(phaseEntity);
            return;
        }
        if (tutorial.autoHide && tutorial.autoHideTime > 0)
            phaseEntity.ReplaceLifeTime(tutorial.autoHideTime);
        PhaseFlow.GameMode?.ShowTutorial(tutorial);
    }
}
