using Platform.Core;

namespace Ravelo;

/// <summary>
/// The kit's host: one persistent scene object ("EngineBehaviourEvents") that passes the engine's frame,
/// fixed-step, focus, pause and quit notifications to the kit's services and runs the kit's tasks. The engine's
/// focus changes (the window's, on the desktop) serve as both: losing the focus is a pause, as leaving the app is
/// on a phone (focus lost, then paused; on the return unpaused, then focused).
/// </summary>
public sealed class EngineBehaviourEvents : SingletonMono<EngineBehaviourEvents>
{
    private sealed class Lists
    {
        public readonly KitEvent<Action> Start = new(() => { });
        public readonly KitEvent<Action> Update = new(() => { });
        public readonly KitEvent<Action> FixedUpdate = new(() => { });
        public readonly KitEvent<Action<bool>> Focus = new(_ => { });
        public readonly KitEvent<Action<bool>> Pause = new(_ => { });
        public readonly KitEvent<Action> Quit = new(() => { });
        public bool IsStartedAlready;
    }

    private Action<bool>? _focusHandler;
    private Engine? _engine;
    // This host's engine's lists, looked up once: every frame raises two of them.
    private Lists? _lists;

    private static Lists L => KitRuntime.Current.Static<Lists>();

    public static KitEvent<Action> OnStartEvent => L.Start;
    public static KitEvent<Action> OnUpdateEvent => L.Update;
    public static KitEvent<Action> OnFixedUpdateEvent => L.FixedUpdate;
    public static KitEvent<Action<bool>> OnApplicationFocusEvent => L.Focus;
    public static KitEvent<Action<bool>> OnApplicationPauseEvent => L.Pause;
    public static KitEvent<Action> OnApplicationQuitEvent => L.Quit;

    public static bool IsStartedAlready
    {
        get => L.IsStartedAlready;
        set => L.IsStartedAlready = value;
    }

    /// <summary>Makes sure the host exists.</summary>
    public static void CheckInstance() => _ = instance;

    public static void RaiseFocus(bool hasFocus)
    {
        foreach (var l in OnApplicationFocusEvent.Listeners) l(hasFocus);
    }

    public static void RaisePause(bool paused)
    {
        foreach (var l in OnApplicationPauseEvent.Listeners) l(paused);
    }

    internal override void OnCreateSingleton()
    {
        var engine = Engine.Current;
        _focusHandler = hasFocus =>
        {
            if (hasFocus)
            {
                RaisePause(false);
                RaiseFocus(true);
            }
            else
            {
                RaiseFocus(false);
                RaisePause(true);
            }
        };
        engine.FocusChanged += _focusHandler;
        _engine = engine;
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        foreach (var l in OnApplicationQuitEvent.Listeners) l();
    }

    protected override void Start()
    {
        foreach (var l in OnStartEvent.Listeners) l();
        IsStartedAlready = true;
    }

    protected override void Update()
    {
        foreach (var l in (_lists ??= L).Update.Now) l();
    }

    protected override void FixedUpdate()
    {
        foreach (var l in (_lists ??= L).FixedUpdate.Now) l();
    }

    protected override void OnDestroy()
    {
        if (_engine is not null && _focusHandler is not null)
            _engine.FocusChanged -= _focusHandler;
        base.OnDestroy();
    }
}
