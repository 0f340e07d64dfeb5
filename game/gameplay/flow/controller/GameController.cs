using Platform.Core;
using Platform.Ecs;
using Vantor.Common.UI;

namespace Vantor.Korv;

/// <summary>
/// The loop object of a level scene ("GameController"). On start it builds the gameplay services, puts the
/// tuning record into the GameState context, builds and initialises the frame and fixed-step pipelines,
/// activates the scene's entity objects and starts the game mode. While running it executes (then cleans up)
/// the frame pipeline each frame and the fixed-step pipeline each physics step. <see cref="Clean"/> tears the
/// level down for a restart or next level; <see cref="CleanAll"/> when the scene is left. Main thread only.
/// </summary>
public partial class GameController : Behaviour
{
    public const string DEFAULT_GAMEPLAY_GAMEMODE = "GameplayDefault";
    public const string MULTIBOARD_GAMEPLAY_GAMEMODE = "MultiBoard";
    /// <summary>The mode whose set-up turn tells the level's story; only a level with a story not told yet runs it.</summary>
    public const string STORY_GAMEPLAY_GAMEMODE = "GameplayStory";
    public const string DEFAULT_GAME_CONFIG = "default";

    protected Systems? _systems;
    protected Systems? _fixedSystems;
    protected Services? _services;
    public bool isLoading;
    public bool isMultiBoardGameMode;
    public bool useManualConfig;
    public string gameConfigId = DEFAULT_GAME_CONFIG;
    protected GameConfigData? _gameConfigData;

    public bool isInitialized { get; set; }
    public bool isStarted { get; set; }
    public bool isFinished { get; set; }

    /// <summary>The frame pipeline's groups in order; empty until first built.</summary>
    public IReadOnlyList<Feature> frameGroups => _frameGroups;

    /// <summary>The fixed-step pipeline's groups in order; empty until first built.</summary>
    public IReadOnlyList<Feature> fixedGroups => _fixedGroups;

    /// <summary>Why the level stopped on its own (missing data); null while it runs normally.</summary>
    public string? abortReason { get; private set; }

    private readonly List<Feature> _frameGroups = new();
    private readonly List<Feature> _fixedGroups = new();

    private string LogTag => "[" + GetType().Name + "] ";

    protected override void OnEnable()
    {
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, LoadingUIPopUpController_OnShowed);
    }

    protected override void Update()
    {
        if (!isStarted || isFinished || _systems is null)
            return;
        _systems.Execute();
        _systems.Cleanup();
        if (isStarted && !isFinished && _stallGuard.Tick(Contexts.sharedInstance, Time.DeltaTime) is { } stalled)
            AbortLevel("[" + nameof(LevelStallGuard) + "] " + stalled);
    }

    private readonly LevelStallGuard _stallGuard = new();

    protected override void FixedUpdate()
    {
        if (!isStarted || isFinished || _fixedSystems is null)
            return;
        _fixedSystems.Execute();
        _fixedSystems.Cleanup();
    }

    protected override void OnDestroy()
    {
        FinishGame();
    }

    public virtual void Init()
    {
        isStarted = false;
        isFinished = false;
    }

    public virtual void StartGame()
    {
        if (isStarted || isFinished)
            return;
        isStarted = true;
        isFinished = false;
        abortReason = null;
        _stallGuard.Reset();
        startActions();
    }

    public virtual void FinishGame()
    {
        if (!isStarted || isFinished)
            return;
        isStarted = false;
        isFinished = true;
        finishActions();
    }

    public virtual void RestartGame()
    {
        isStarted = true;
        isFinished = false;
        abortReason = null;
        _stallGuard.Reset();
        restartAcions();
    }

    public virtual void NextLevel()
    {
        isStarted = true;
        isFinished = false;
        abortReason = null;
        _stallGuard.Reset();
        nextLevelActions();
    }

    public virtual void SwtichScene(int sceneToGo)
    {
        isLoading = true;
        Singleton<Common.LoadingManagerImpl>.instance?.SwitchScene(sceneToGo, false);
    }

    protected virtual void startActions()
    {
        var contexts = Contexts.sharedInstance;
        initializeServices(contexts);
        setupGame(contexts);
        setupSystems(contexts);
        setupFixedSystems(contexts);
        initSystems(contexts);
        activateGameObjectEntities();
        startGameMode(getGameModeName());
    }

    protected virtual void restartAcions()
    {
        var context = Contexts.sharedInstance.gameState;
        context.isRestarting = true;
        context.ChangeInputState(false);
        startActions();
    }

    protected virtual void nextLevelActions() => startActions();

    protected virtual void finishActions()
    {
        _systems?.TearDown();
        _fixedSystems?.TearDown();
    }

    /// <summary>
    /// The tuning record of <see cref="gameConfigId"/> becomes the unique GameConfig. An id without a row falls
    /// back, with a warning, to the record already in use, then to "default", then to a record of defaults, so
    /// a level always has tuning values.
    /// </summary>
    protected virtual void setupGame(Contexts contexts)
    {
        var manager = Singleton<GameConfigManagerImpl>.instance;
        var found = manager?.GetGameConfigData(gameConfigId);
        if (found is not null && !useManualConfig)
            _gameConfigData = found;
        if (found is null && _gameConfigData is null)
        {
            _gameConfigData = gameConfigId != DEFAULT_GAME_CONFIG ? manager?.GetGameConfigData(DEFAULT_GAME_CONFIG) : null;
            if (_gameConfigData is not null)
                Debug.LogWarning(LogTag + "There is no tuning record \"" + gameConfigId + "\"; using \"" + DEFAULT_GAME_CONFIG + "\".");
            else
            {
                Debug.LogWarning(LogTag + "There is no tuning record \"" + gameConfigId + "\" nor \"" + DEFAULT_GAME_CONFIG + "\"; using the record's defaults.");
                _gameConfigData = new GameConfigData { id = DEFAULT_GAME_CONFIG };
            }
        }
        else if (found is null)
            Debug.LogWarning(LogTag + "There is no tuning record \"" + gameConfigId + "\"; keeping \"" + _gameConfigData!.id + "\".");
        contexts.gameState.CreateGameConfig(_gameConfigData!);
    }

    public virtual string getGameModeName() => isMultiBoardGameMode ? MULTIBOARD_GAMEPLAY_GAMEMODE
        : ShowStoryPhaseLogicSystem.LevelHasStoryToTell() ? STORY_GAMEPLAY_GAMEMODE : DEFAULT_GAMEPLAY_GAMEMODE;

    protected virtual void startGameMode(string gameModeId) => Contexts.sharedInstance.gameState.CreateGameModeStartCommand(gameModeId);

    protected virtual void initSystems(Contexts contexts)
    {
        _systems?.Initialize();
        _fixedSystems?.Initialize();
    }

    protected virtual void activateGameObjectEntities()
    {
        foreach (var entityObject in GameObject.FindObjectsOfType<GameObjecEntity>())
            if (!entityObject.autoActivate)
                entityObject.Activate();
    }

    /// <summary>
    /// Stops a level that cannot go on (a turn, phase or board the data does not hold): the error is logged
    /// once and the level is finished, so nothing waits for ever.
    /// </summary>
    public virtual void AbortLevel(string reason)
    {
        if (abortReason is not null || !isStarted)
            return;
        abortReason = reason;
        Debug.LogError(LogTag + reason + " The level ends.");
        FinishGame();
    }

    /// <summary>The running level's loop object of the current engine, or none.</summary>
    public static GameController? Current => GameObject.FindObjectOfType<GameController>();

    protected virtual void LoadingUIPopUpController_OnShowed(UIPopUpController popUp)
    {
        if (!isLoading)
            return;
        isLoading = false;
        FinishGame();
        CleanAll();
    }
}
