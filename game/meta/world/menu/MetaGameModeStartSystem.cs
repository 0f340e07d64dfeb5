using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Puts the menu game mode of the command into the context (unless it is already there) and asks for its
/// first turn. An id without a menu record keeps whatever menu game mode the context holds.</summary>
public sealed class MetaGameModeStartSystem : GameStateCommandSystem
{
    public MetaGameModeStartSystem(Contexts contexts) : base(contexts, GameStateMatcher.MetaGameModeStart)
    {
    }

    protected override void Handle(GameStateEntity command)
    {
        string id = command.metaGameModeStart.gameModeId;
        if (_context.metagameGameModeEntity is not { } running || running.metagameGameMode.id != id)
        {
            if (Singleton<Korv.DataManagerImpl>.instance?.GetGameModeData(id) is MetagameGameModeData data)
                _context.ReplaceMetagameGameMode(data.id ?? id, data.turns?.Where(t => !string.IsNullOrEmpty(t)).Select(t => t!).ToList() ?? new(), "", "");
        }
        if (_context.metagameGameModeEntity is { } mode && mode.metagameGameMode.turns is { Count: > 0 } turns)
            _context.CreateGameModeChangeTurnCommand(turns[0]);
        else
            Debug.LogWarning("[" + GetType().Name + "] Unable to start game mode. It is NULL or it has no turns.");
    }
}
