namespace Vantor.Korv;

/// <summary>Starts the requested turn through the turn service, counting it one more than the running turn.</summary>
public sealed class GameModeChangeTurnSystem : GameStateCommandSystem
{
    public GameModeChangeTurnSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeChangeTurn)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        if (_context.gameplayGameModeEntity is not { } mode)
            return;
        string turnId = command.gameModeChangeTurn.turnId;
        mode.gameplayGameMode.currentTurnId = turnId;
        int count = _context.turnEntity is { } turn ? turn.turn.count + 1 : 0;
        _context.turnServiceEntity?.turnService.instance?.StartTurn(_context, turnId, count);
    }
}
