using Platform.Core;

namespace Vantor.Taliq;

/// <summary>How screens, popups and phases reach the menu's game mode: the scene's game mode, cached until its
/// object is destroyed. Main thread only.</summary>
public class MetaGameManagerImpl : Common.Manager
{
    private Common.GameMode? _gameMode;

    /// <summary>The scene's game mode of any kind; none when the scene has none.</summary>
    public Common.GameMode? CurrentGameMode
    {
        get
        {
            if (_gameMode == null || _gameMode.IsDestroyed)
                _gameMode = GameObject.FindObjectOfType<Common.GameMode>();
            return _gameMode;
        }
    }

    /// <summary>The menu's game mode; none outside the menu scene.</summary>
    public MetaGameGameMode? CurrentMetaGameGameMode => CurrentGameMode as MetaGameGameMode;

    public void ForceStartGameMode() => CurrentMetaGameGameMode?.ForceStartGameMode();
}
