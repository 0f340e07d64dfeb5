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
        StartCountedTurn(_context, turnId);
    }

    /// <summary>Starts the turn through the turn service, counted one more than the running turn (0 without one).</summary>
    internal static void StartCountedTurn(GameStateContext context, string turnId)
    {
        int count = context.turnEntity is { } turn ? turn.turn.count + 1 : 0;
        context.turnServiceEntity?.turnService.instance?.StartTurn(context, turnId, count);
    }
}
