/*
 * Turns game-mode requests into GameState entities, each marked with a single component or flag by
 * which a command system finds it. Systems also chain through these methods:
 * GameModeNextTurnSystem answers a next-turn command by creating a change-turn or stop command.
 */
namespace Vantor.Korv;

/// <summary>The commands of the game-mode control on the GameState context; each makes one new entity.</summary>
public static class GameModeGameStateContextExtension
{
    /// <summary>
    /// Not a command but the mode's state: the turn systems read its turn list and write
    /// currentTurnId.
    /// </summary>
    public static GameStateEntity CreateGameplayGameMode(this GameStateContext context, string id, List<string> turns,
        string winTurnId, string loseTurnId, string changeBoardTurnId, string boosTurnId, string currentTurnId)
    {
        var entity = context.CreateEntity();
        entity.AddGameplayGameMode(id, turns, winTurnId, loseTurnId, changeBoardTurnId, boosTurnId, currentTurnId);
        return entity;
    }

    public static GameStateEntity CreateGameModeStartCommand(this GameStateContext context, string gameModeId)
    {
        var entity = context.CreateEntity();
        entity.AddGameModeStart(gameModeId);
        return entity;
    }

    public static GameStateEntity CreateGameModeStopCommand(this GameStateContext context)
    {
        var entity = context.CreateEntity();
        entity.isGameModeStop = true;
        return entity;
    }

    public static GameStateEntity CreateGameModePauseCommand(this GameStateContext context, bool pause)
    {
        var entity = context.CreateEntity();
        entity.AddGameModePause(pause);
        return entity;
    }

    /// <summary>
    /// Names no turn, as the handler chooses it: with non-looping turns A and B listed, A leads to
    /// B, and B leads to a stop command.
    /// </summary>
    public static GameStateEntity CreateGameModeNextTurnCommand(this GameStateContext context)
    {
        var entity = context.CreateEntity();
        entity.isGameModeNextTurn = true;
        return entity;
    }

    public static GameStateEntity CreateGameModeChangeTurnCommand(this GameStateContext context, string turnId)
    {
        var entity = context.CreateEntity();
        entity.AddGameModeChangeTurn(turnId);
        return entity;
    }
}
