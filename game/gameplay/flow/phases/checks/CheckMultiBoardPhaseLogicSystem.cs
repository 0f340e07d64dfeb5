namespace Vantor.Korv;

/// <summary>"CheckMultiBoard": with a board after the active one, the change-board turn follows; the phase finishes.</summary>
public sealed class CheckMultiBoardPhaseLogicSystem : PhaseLogicSystem
{
    public CheckMultiBoardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "CheckMultiBoard";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        if (TurnChange.HasNextBoard(_contexts.game))
            TurnChange.Leave(_context, this, _context.hasGameplayGameMode ? _context.gameplayGameMode.changeBoardTurn : null, "] There is no Change Board Turn to go to.");
        LevelAnalytics.UpdateGameState();
        FinishPhase(phaseEntity);
    }
}
