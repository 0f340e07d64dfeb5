using Platform.Core;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// The game mode of a level scene: initialises the managers a level needs, finds or creates the level's loop
/// object ("GameController"), hands it the level's tuning-set id and starts it; afterwards the interface
/// restarts the level, goes to the next level or leaves it through it, and the phase logic reaches its
/// presentation hooks. The hooks are empty here; the meta-game's level mode fills them (and brings up the
/// store, shop, rewarded videos and continues the level's popups use). Main thread only.
/// </summary>
public partial class GameplayGameMode : Common.GameMode
{
    public const string PREF_LEVEL_IN_PROGRESS = "LEVEL_IN_PROGRESS";
    public const string PREF_START_LEVEL_TIME = "START_LEVEL_TIME";
    public const string PREF_SHOW_NEXT_LEVEL = "pref_show_next_level";
    public const int MenuSceneIndex = 2;

    public static event Action<List<TileDestroyedData>>? OnMissionTilesCheck;
    public static event Action<List<LayerDestroyedData>>? OnMissionLayerCheck;
    public static event Action? OnNextLevelSelected;

    public GameController? gameController;
    protected bool isQuitingLevel;

    protected override void Start() => StartGameMode();

    protected override void LoadControllers()
    {
        if (gameController != null)
            return;
        gameController = GameObject.FindObjectOfType<GameController>();
        if (gameController == null)
            gameController = new GameObject("GameController").AddComponent<GameController>();
    }

    protected override void InitControllers()
    {
        Singleton<BlackboardImpl>.instance?.Init();
        initPlayerData();
        Singleton<LevelManagerImpl>.instance?.Init(true);
        Singleton<LocalizationManagerImpl>.instance?.Init(false);
        initBoardManagers();
        initShooterManager();
        Singleton<GameConfigManagerImpl>.instance?.Init(true);
        initEffectManager();
        initAnalyticsManager();
        Singleton<PopUpManagerImpl>.instance?.Init(false);
        initMissionManagers();
        if (gameController != null)
            gameController.Init();
    }

    /// <summary>
    /// The game data (forced), then the player's record (once per run). The level asks for the player's record
    /// from its first step (which level, the owned power-ups) and writes the level's result into it, so the
    /// record must be loaded before the level manager starts. The meta-game data manager the record is read from is
    /// reached first, so that a new one is also the one the gameplay accessor finds and both share one import.
    /// </summary>
    private static void initPlayerData()
    {
        var meta = Singleton<Taliq.DataManagerImpl>.instance;
        Singleton<DataManagerImpl>.instance?.Init(true);
        meta?.Init(false);
        Taliq.PlayerManager.instance?.Init(false);
    }

    /// <summary>The board, stage and character managers, with force.</summary>
    partial void initBoardManagers();

    partial void initShooterManager();

    /// <summary>The effect manager, without force.</summary>
    partial void initEffectManager();

    partial void initAnalyticsManager();

    /// <summary>The meta-mission manager (no force), then the mission manager (force).</summary>
    partial void initMissionManagers();

    protected override void StartActions()
    {
        base.StartActions();
        Init(true);
        if (gameController == null)
            return;
        ApplyLevelGameConfigId();
        if (!BeginLevelRun())
            return;
        gameController.StartGame();
    }

    protected override void RestartActions()
    {
        Init(false);
        if (gameController == null)
            return;
        ApplyLevelGameConfigId();
        BeginLevelRun();
        gameController.RestartGame();
    }

    protected override void FinishActions()
    {
        base.FinishActions();
        if (gameController != null)
            gameController.FinishGame();
    }

    /// <summary>The level row's game-mode id names the tuning set; an empty one leaves the controller's id.</summary>
    private void ApplyLevelGameConfigId()
    {
        string? id = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelGameModeId();
        if (!string.IsNullOrEmpty(id))
            gameController!.gameConfigId = id;
    }

    /// <summary>
    /// Gives the run a fresh copy of the current level and marks the loop object multi-board when the level has
    /// several boards. A level that is missing or has no boards cannot be played: the error is logged and the
    /// level is not started (false).
    /// </summary>
    protected virtual bool BeginLevelRun()
    {
        var manager = Singleton<LevelManagerImpl>.instance;
        var level = manager?.BeginLevelRun();
        if (level is null)
        {
            // The level manager has logged why a requested level failed; only a missing request is logged here.
            LevelLoadError = manager?.levelLoadError ?? "There is no level to play.";
            if (manager?.levelLoadError is null)
                Debug.LogError("[" + GetType().Name + "] " + LevelLoadError);
            return false;
        }
        if (level.boardDataList is not { Count: > 0 })
        {
            LevelLoadError = "The level \"" + level.id + "\" has no boards.";
            Debug.LogError("[" + GetType().Name + "] " + LevelLoadError);
            return false;
        }
        LevelLoadError = null;
        // The one level scene plays every level: a level of several boards runs the multi-board game mode,
        // whose set-up prepares the board after the first.
        if (gameController != null)
            gameController.isMultiBoardGameMode = level.boardDataList.Count > 1;
        return true;
    }

    /// <summary>Why the last start could not play its level; null when it could.</summary>
    public string? LevelLoadError { get; protected set; }
}
