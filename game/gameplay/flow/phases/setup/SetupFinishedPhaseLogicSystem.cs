namespace Vantor.Korv;

/// <summary>Phase "SetupFinished": the game mode's started notification (which clears the restart flag), then finishes.</summary>
public sealed class SetupFinishedPhaseLogicSystem : PhaseLogicSystem
{
    public SetupFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetupFinished";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var gameMode = PhaseFlow.GameMode;
        if (gameMode is not null)
            gameMode.ForceNotifyStarted();
        else
            _context.isRestarting = false;
        FinishPhase(phaseEntity);
    }
}
