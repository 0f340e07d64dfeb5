/*
 * Starts a game mode on command: the mode's data is looked up by id, stored in the GameState
 * context, and a command is created for its first turn. Without any turns, the level is ended
 * through LevelAbort instead.
 */
namespace Vantor.Korv;

/// <summary>Puts the game mode of the command into the context and asks for its first turn.</summary>
public sealed class GameModeStartSystem : GameStateCommandSystem
{
    public GameModeStartSystem(Contexts contexts) : base(contexts, GameStateMatcher.GameModeStart)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        string id = command.gameModeStart.gameModeId;
        // A mode already running under the same id is kept as it stands; only its first turn is
        // requested again.
        if (_context.gameplayGameModeEntity is not { } running || running.gameplayGameMode.id != id)
        {
            if (Singleton<DataManagerImpl>.instance?.GetGameModeData(id) is GameplayGameModeData data)
                _context.ReplaceGameplayGameMode(data.id ?? id, Texts(data.turns), data.winTurnId ?? "", data.loseTurnId ?? "",
                    data.changeBoardTurnId ?? "", data.bossTurnId ?? "", "");
        }
        if (_context.gameplayGameModeEntity is { } mode && mode.gameplayGameMode.turns is { Count: > 0 } turns)
            _context.CreateGameModeChangeTurnCommand(turns[0]);
        else
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to start game mode. It is NULL or it has no turns.");
            LevelAbort.EndLevel(GetType().Name, "The game mode \"" + id + "\" has no row or no turns.");
        }
    }

    /// <summary>
    /// Drops null and empty turn ids, so the first usable one opens the mode: [null, "", "a"] gives
    /// ["a"].
    /// </summary>
    private static List<string> Texts(List<string?>? list) => list?.Where(t => !string.IsNullOrEmpty(t)).Select(t => t!).ToList() ?? new();
}
