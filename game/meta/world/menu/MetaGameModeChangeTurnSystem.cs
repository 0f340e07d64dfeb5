using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Starts the requested turn of the menu, counting it one more than the running turn.</summary>
public sealed class MetaGameModeChangeTurnSystem : GameStateCommandSystem
{
    public MetaGameModeChangeTurnSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeChangeTurn)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        if (_context.metagameGameModeEntity is not { } mode)
            return;
        string turnId = command.gameModeChangeTurn.turnId;
        mode.metagameGameMode.currentTurnId = turnId;
        GameModeChangeTurnSystem.StartCountedTurn(_context, turnId);
    }
}
