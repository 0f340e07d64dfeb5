/*
 * Resolves a game mode id to an instance through two methods that subclasses supply, while the
 * base keeps the container and a set-up that runs once unless forced. CreateGameMode asks
 * HasGameMode first, so an unknown id yields null and never reaches InstantiateGameMode.
 */
using Platform.Core;

namespace Vantor.Common;

/// <summary>Creates game modes by id under a container (its own transform unless set).</summary>
public abstract class GameModeFactory<T> : Behaviour where T : GameMode
{
    public Transform? GameModesContainer;

    public bool IsInitialized { get; protected set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        InitActions();
    }

    public abstract bool HasGameMode(int gameModeId);

    public abstract T? InstantiateGameMode(int gameModeId);

    protected virtual void InitActions() => LoadGameModeContainer();

    protected virtual void LoadGameModeContainer()
    {
        if (GameModesContainer == null)
            GameModesContainer = Transform;
    }

    public virtual void ClearGameModeContainer()
    {
        if (GameModesContainer == null)
            return;
        // Counts down from the last child, so a removal cannot shift the children still to be
        // visited.
        for (int i = GameModesContainer.ChildCount - 1; i >= 0; i--)
            Destroy(GameModesContainer.GetChild(i).GameObject);
    }

    public virtual T? CreateGameMode(int gameModeId) => HasGameMode(gameModeId) ? InstantiateGameMode(gameModeId) : null;
}
