namespace Vantor.Korv;

/// <summary>
/// Chooses the next turn when a turn ends: the same turn when it loops, else the next entry of the game
/// mode's turn list, else the turn's default next turn; without one it warns and asks for a stop.
/// </summary>
public sealed class GameModeNextTurnSystem : GameStateCommandSystem
{
    public GameModeNextTurnSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeNextTurn)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        List<string>? turns;
        if (_context.gameplayGameModeEntity is { } gameplay)
            turns = gameplay.gameplayGameMode.turns;
        else if (_context.metagameGameModeEntity is { } meta)
            turns = meta.metagameGameMode.turns;
        else
            return;
        if (_context.turnEntity is not { } turnEntity)
            return;
        var turn = turnEntity.turn;
        if (turn.loop)
        {
            _context.CreateGameModeChangeTurnCommand(turn.id);
            return;
        }
        string? next = ChooseNext(_context, turn.id, turns);
        if (next is not null)
            _context.CreateGameModeChangeTurnCommand(next);
        else
        {
            Debug.LogWarning(LogTag + "\u00A0There is no next turn to go to.");
            _context.CreateGameModeStopCommand();
        }
    }

    /// <summary>The turn after <paramref name="turnId"/>: itself when its record loops, else the next entry of the
    /// list (none after the last), else, for a turn not in the list, its default next turn; null for none.</summary>
    internal static string? ChooseNext(GameStateContext context, string turnId, List<string>? turns)
    {
        var service = context.turnServiceEntity?.turnService.instance;
        var record = service?.GetTurnData(turnId);
        if (record is null)
            return null;
        if (record.loop)
            return record.id;
        if (turns is { Count: > 0 } && turns.IndexOf(turnId) is var index and >= 0)
            return index + 1 < turns.Count ? turns[index + 1] : null;
        if (string.IsNullOrEmpty(record.defaultNextTurnId))
            return null;
        return service!.GetTurnData(record.defaultNextTurnId)?.id;
    }
}
