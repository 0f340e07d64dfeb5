using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Common;

/// <summary>
/// Directs one scene: start, finish, restart and pause with process-wide notifications, the frame-rate choice
/// made whenever the mode initialises, preloading of atlases and popups, and switching the scene's input off
/// while the scene changes. Each mode supplies the managers and controllers it loads and initialises.
/// Main thread only.
/// </summary>
public abstract partial class GameMode : Behaviour
{
    public const string PREF_POWER_SAVE_MODE = "pref_power_save_mode";

    /// <summary>Raised after a mode started; carries the mode.</summary>
    public static event Action<GameMode>? OnGameModeStarted;
    public static event Action<GameMode>? OnGameModeRestarted;
    public static event Action<GameMode>? OnGameModeFinished;

    public int Id;
    public int targetFPS = 45;
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.AtlasData), false)] public List<string> atlasList = new();
    public List<PopUpType> preloadPopUps = new();

    /// <summary>The object that carries the scene's interface input; may be unset.</summary>
    public GameObject? eventSystem;

    public bool IsInitialized { get; protected set; }
    public bool IsStarted { get; protected set; }
    public bool IsGameFinished { get; protected set; }
    public bool IsChangingScene { get; protected set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        ApplyFrameRate();
        IsInitialized = true;
        InitActions();
    }

    /// <summary>Power-save mode 1 gives 30 frames per second without vertical sync; any other value 60 with it.
    /// The window host paces itself to the screen's settings.</summary>
    public static void ApplyFrameRate()
    {
        var engine = Engine.Current;
        bool powerSave = engine.Preferences.GetInt(PREF_POWER_SAVE_MODE, 0) == 1;
        engine.Screen.TargetFrameRate = powerSave ? 30 : 60;
        engine.Screen.VSync = !powerSave;
    }

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    protected abstract void LoadControllers();

    protected abstract void InitControllers();

    protected virtual void BindEvents() { }

    protected virtual void UnBindEvents() { }

    protected virtual void InitActions()
    {
        LoadControllers();
        InitControllers();
    }

    public virtual void StartGameMode()
    {
        bool wasStarted = IsStarted;
        IsGameFinished = false;
        IsChangingScene = false;
        if (wasStarted)
            return;
        StartActions();
        NotifyGameModeStarted();
    }

    public virtual void FinishGameMode()
    {
        Debug.Log("AB Test Group: " + (ABTestGroupText?.Invoke() ?? "N/A"));
        Debug.Log("AB Test Config: " + (RemoteConfigIdText?.Invoke() ?? "None"));
        IsGameFinished = true;
        if (!IsStarted)
            return;
        FinishActions();
        NotifyGameModeFinished();
    }

    public virtual void RestartGameMode()
    {
        IsGameFinished = false;
        RestartActions();
        NotifyGameModeRestarted();
        PreloadAtlas();
        PreloadPopUps();
    }

    /// <summary>A paused mode counts as not started: a finish during the pause raises nothing.</summary>
    public virtual void PauseGameMode(bool pause) => IsStarted = !pause;

    protected virtual void StartActions()
    {
        IsChangingScene = false;
        IsStarted = true;
    }

    protected virtual void RestartActions() => IsStarted = true;

    protected virtual void FinishActions() => IsStarted = false;

    protected virtual void NotifyGameModeStarted() => OnGameModeStarted?.Invoke(this);

    protected virtual void NotifyGameModeFinished() => OnGameModeFinished?.Invoke(this);

    protected virtual void NotifyGameModeRestarted() => OnGameModeRestarted?.Invoke(this);

    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public Func<string?>? ABTestGroupText;
        public Func<string?>? RemoteConfigIdText;
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    /// <summary>Where the finish log line takes the player's A/B group ("groupId -- testId"); set by the
    /// player side once it runs.</summary>
    public static Func<string?>? ABTestGroupText
    {
        get => Entries.ABTestGroupText;
        set => Hooks.Of(Engine.Current).ABTestGroupText = value;
    }

    /// <summary>Where the finish log line takes the remote configuration's selected test id.</summary>
    public static Func<string?>? RemoteConfigIdText
    {
        get => Entries.RemoteConfigIdText;
        set => Hooks.Of(Engine.Current).RemoteConfigIdText = value;
    }

    public virtual void EnableInput(bool enable)
    {
        if (eventSystem != null)
            eventSystem.SetActive(enable);
    }

    /// <summary>Called just before asking the scene switcher for another scene; input returns with the next
    /// scene's own input object.</summary>
    public virtual void SetChangingScene()
    {
        IsChangingScene = true;
        EnableInput(false);
    }
}
