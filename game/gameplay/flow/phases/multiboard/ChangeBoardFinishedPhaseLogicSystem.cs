namespace Vantor.Korv;

/// <summary>
/// "ChangeBoardFinished": the goals display is rebuilt for the new board, the change-board turn ends and play
/// returns to "TurnDefault"; the shooter checks its inventory.
/// </summary>
public sealed class ChangeBoardFinishedPhaseLogicSystem : PhaseLogicSystem
{
    public ChangeBoardFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ChangeBoardFinished";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        PhaseFlow.GameMode?.InitializeWinCondtions();
        if (_context.turnEntity is { } turn)
            _context.CreateTurnFinishCommand(turn);
        if (_context.hasGameplayGameMode && _context.gameplayGameMode.turns is { } turns && turns.Contains("TurnDefault"))
            _context.CreateGameModeChangeTurnCommand("TurnDefault");
        else
            Debug.LogError("[" + GetType().Name + "] There is no Change Board Turn to go to.");
        LevelAnalytics.UpdateGameState();
        PhaseFlow.CreateShooterCheckInventoryCommand(_contexts.game);
        FinishPhase(phaseEntity);
    }
}
