/*
 * Holds one current game mode and forwards start and finish calls to it. Initialisation looks up
 * the factory and then the mode in the scene, keeping references that are already set;
 * ChangeGameMode later replaces the mode with one the factory creates.
 */
using Platform.Core;

namespace Vantor.Common;

/// <summary>Keeps the current game mode and changes it by id through a factory.</summary>
public abstract class GameManager<T> : Manager where T : GameMode
{
    public T? CurrentGameMode;
    public GameModeFactory<T>? GameModeFactory;

    protected override void InitActions(bool forceInit)
    {
        LoadGameModeFactory();
        LoadCurrentGameMode();
    }

    protected virtual void LoadGameModeFactory()
    {
        if (GameModeFactory == null)
            GameModeFactory = GameObject.FindObjectOfType<GameModeFactory<T>>();
    }

    protected virtual void LoadCurrentGameMode()
    {
        if (CurrentGameMode == null)
            CurrentGameMode = GameObject.FindObjectOfType<T>();
    }

    public virtual void ChangeGameMode(int newGameModeId)
    {
        // Asking for the current id does nothing, so it cannot serve as a restart.
        if (CurrentGameMode != null && CurrentGameMode.Id == newGameModeId)
            return;
        // The old mode finishes before its successor is created and started. With no factory, or
        // no mode from it, CurrentGameMode ends up null.
        FinishCurrentGameMode();
        CurrentGameMode = GameModeFactory != null ? GameModeFactory.CreateGameMode(newGameModeId) : null;
        if (CurrentGameMode != null)
            CurrentGameMode.StartGameMode();
    }

    public virtual void StartCurrentGameMode()
    {
        if (CurrentGameMode != null)
            CurrentGameMode.StartGameMode();
    }

    public virtual void FinishCurrentGameMode()
    {
        if (CurrentGameMode != null)
            CurrentGameMode.FinishGameMode();
    }
}
