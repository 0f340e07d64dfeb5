using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Chooses the menu's next turn when a turn ends: the same turn when it loops, else the entry after it in the
/// game mode's list (the last entry ends the machine), else, for a turn not in the list, its default next turn.
/// Without one it warns and asks for a stop, and the menu machine rests.
/// </summary>
public sealed class MetaGameModeNextTurnSystem : GameStateCommandSystem
{
    public MetaGameModeNextTurnSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeNextTurn)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        if (_context.metagameGameModeEntity is not { } mode || _context.turnEntity is not { } turnEntity)
            return;
        var turn = turnEntity.turn;
        if (turn.loop)
        {
            Debug.Log(LogTag + "\u00A0Restarting turn: " + turn.id);
            _context.CreateGameModeChangeTurnCommand(turn.id);
            return;
        }
        string? next = GameModeNextTurnSystem.ChooseNext(_context, turn.id, mode.metagameGameMode.turns);
        if (next is not null)
        {
            Debug.Log("[" + GetType().Name + "] Going to next turn: " + next);
            _context.CreateGameModeChangeTurnCommand(next);
        }
        else
        {
            Debug.LogWarning(LogTag + "\u00A0There is no next turn to go to.");
            _context.CreateGameModeStopCommand();
        }
    }
}
