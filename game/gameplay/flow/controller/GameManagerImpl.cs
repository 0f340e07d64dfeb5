using Platform.Core;

namespace Vantor.Korv;

/// <summary>Finds the scene's game mode for interface code; the lookup is cached until that object is destroyed.</summary>
public class GameManagerImpl : Common.Manager
{
    protected Common.GameMode? _gameMode;

    public Common.GameMode? CurrentGameMode
    {
        get
        {
            if (_gameMode == null)
                _gameMode = GameObject.FindObjectOfType<Common.GameMode>();
            return _gameMode;
        }
    }

    /// <summary>The scene's game mode when it is a level's gameplay game mode, else none (the menu).</summary>
    public GameplayGameMode? CurrentGameplayGameMode => CurrentGameMode as GameplayGameMode;
}
