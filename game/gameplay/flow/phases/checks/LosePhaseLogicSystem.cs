using Platform.Core;

namespace Vantor.Korv;

/// <summary>"Lose": asks the level to record the loss, plays the lose music, finishes and clears the in-progress marks.</summary>
public sealed class LosePhaseLogicSystem : PhaseLogicSystem
{
    public LosePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "Lose";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        _contexts.game.CreateLevelLoseCommand();
        PhaseFlow.PlayMusic("GameLose");
        FinishPhase(phaseEntity);
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(GameplayGameMode.PREF_START_LEVEL_TIME, "");
    }
}
