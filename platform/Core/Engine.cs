using Platform.Diagnostics;
using Platform.Randomness;
using Platform.Resources;
using Platform.Storage;
using Platform.Threading;

namespace Platform.Core;

/// <summary>
/// One running game world: its scenes and objects, time, coroutines, resources, preference store, input and
/// main-thread queue. Hosts (the window, the headless test host) create one and call <see cref="Tick"/> once
/// per frame. Static facades (<see cref="Time"/>, <see cref="GameObject.Find(string)"/>, …) reach
/// <see cref="Current"/>: the engine made current on this call flow, else the process-wide one.
/// </summary>
public sealed class Engine : IDisposable
{
    private static Engine? _global;
    private static readonly AsyncLocal<Engine?> Local = new();

    private readonly List<IFrameHook> _hooks = new();
    // What the frame iterates: a hook added by another hook mid-phase (a canvas or sound made in a click or
    // collision handler) must not break that iteration; it joins from the next phase.
    private IFrameHook[] _hookSnapshot = [];
    private int _fixedOverrunLogFrame = -1000;
    private readonly Dictionary<(IFrameHook, HookPhase), int> _hookFailureLogFrame = new();
    private readonly Dictionary<object, object> _locals = new(ReferenceEqualityComparer.Instance);

    public Engine(EngineOptions options)
    {
        Options = options;
        Clock = options.Clock ?? new SystemClock();
        Time = new GameTime(Clock);
        Dispatcher = new MainThreadDispatcher();
        Objects = new ObjectRegistry(this);
        Scheduler = new CoroutineScheduler(this);
        Scenes = new SceneManager(this);
        Content = options.Content ?? ContentRoot.Default;
        Resources = new ResourceStore(this, Content);
        DataFolder = options.DataFolder;
        Preferences = new PreferenceStore(Path.Combine(DataFolder, "prefs.json"));
        Input = new InputState();
        Screen = new ScreenInfo();
        Random = options.Random ?? new SeededRandom(EngineOptions.DefaultSeed);
        SeedAsked = options.SeedAsked;
        MakeCurrent();
        if (options.Global)
            _global = this;
    }

    /// <summary>The engine of this call flow; throws when none was created.</summary>
    public static Engine Current => Local.Value ?? _global
        ?? throw new InvalidOperationException("No engine is running on this call flow.");

    public static Engine? CurrentOrNull => Local.Value ?? _global;

    public EngineOptions Options { get; }
    public IClock Clock { get; }
    public GameTime Time { get; }
    public MainThreadDispatcher Dispatcher { get; }
    internal ObjectRegistry Objects { get; }
    public CoroutineScheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public ContentRoot Content { get; }
    public ResourceStore Resources { get; }
    public string DataFolder { get; }
    public PreferenceStore Preferences { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }

    /// <summary>This engine's random source (what <see cref="RandomSource.Current"/> gives on its call flow).</summary>
    public IRandomSource Random { get; }

    /// <summary>Whether the run's seed was asked for; when not, the game may seed <see cref="Random"/> from the clock.</summary>
    public bool SeedAsked { get; }

    /// <summary>Set when the application has begun quitting; services stop creating instances.</summary>
    public bool IsQuitting { get; private set; }

    public event Action? Quitting;

    /// <summary>Whether the application has the focus (true until a host reports otherwise).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the application gains or loses the focus; main thread.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The host reports the application's focus; listeners hear only a change.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        MakeCurrent();
        try { FocusChanged?.Invoke(hasFocus); }
        catch (Exception e) { Log.Exception(e, "[Engine] A focus handler failed: " + e.Message); }
    }

    internal int TemplateBuildDepth;

    /// <summary>Makes this engine current for the calling flow (tests running in parallel each make their own).</summary>
    public void MakeCurrent() => Local.Value = this;

    /// <summary>Adds a subsystem called at fixed points of every frame (physics, UI, rendering).</summary>
    public void AddHook(IFrameHook hook)
    {
        // After every hook of the same order, so equal orders keep the order they were added in.
        int at = _hooks.Count;
        while (at > 0 && _hooks[at - 1].Order > hook.Order)
            at--;
        _hooks.Insert(at, hook);
        _hookSnapshot = _hooks.ToArray();
    }

    public T? GetHook<T>() where T : class, IFrameHook
    {
        foreach (var h in _hooks)
            if (h is T found)
                return found;
        return null;
    }

    /// <summary>Runs one frame: timing, queued main-thread work, loads, starts, fixed steps, updates,
    /// coroutines, late updates, drawing hooks, end-of-frame coroutines, destruction, preference autosave.</summary>
    public void Tick()
    {
        MakeCurrent();
        Time.BeginFrame();
        Input.BeginFrame();
        Dispatcher.Drain();
        Scenes.ProcessLoads();
        Objects.RunPendingStarts();

        int steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.FixedTime += Time.FixedDeltaTime;
            Time.InFixedTimeStep = true;
            try
            {
                Objects.RunFixedUpdate();
                RunHooks(HookPhase.FixedStep);
                Scheduler.ResumeAfterFixedStep();
            }
            finally
            {
                Time.InFixedTimeStep = false;
            }
            steps++;
        }
        if (Time.FixedAccumulator >= Time.FixedDeltaTime)
        {
            // The first frame's delta holds the start-up (window, first scene): dropping it is expected, not news.
            if (Time.FrameCount > 1 && Time.FrameCount - _fixedOverrunLogFrame > 300)
            {
                _fixedOverrunLogFrame = Time.FrameCount;
                Log.Warning($"[Engine] Fixed steps cannot keep up; dropping {Time.FixedAccumulator:0.000} s of backlog.");
            }
            Time.FixedAccumulator %= Time.FixedDeltaTime;
        }

        RunHooks(HookPhase.BeforeUpdate);
        Objects.RunUpdate();
        Scheduler.ResumeAfterUpdate();
        Objects.RunLateUpdate();
        RunHooks(HookPhase.AfterLateUpdate);
        Scheduler.ResumeEndOfFrame();
        Objects.ProcessDestroyQueue();
        Objects.Compact();
        Preferences.AutoSave(Time.RealtimeSinceStartup);
    }

    private enum HookPhase { FixedStep, BeforeUpdate, AfterLateUpdate }

    /// <summary>
    /// Runs one phase of every hook. A hook that throws is logged (at most once per hook and phase every 300
    /// frames, as it will likely fail every frame) and the frame goes on with the other hooks.
    /// </summary>
    private void RunHooks(HookPhase phase)
    {
        foreach (var h in _hookSnapshot)
        {
            try
            {
                switch (phase)
                {
                    case HookPhase.FixedStep: h.FixedStep(this); break;
                    case HookPhase.BeforeUpdate: h.BeforeUpdate(this); break;
                    default: h.AfterLateUpdate(this); break;
                }
            }
            catch (Exception e)
            {
                var key = (h, phase);
                if (!_hookFailureLogFrame.TryGetValue(key, out int last) || Time.FrameCount - last >= 300)
                {
                    _hookFailureLogFrame[key] = Time.FrameCount;
                    Log.Exception(e, $"[Engine] {h.GetType().Name} failed in {phase}: {e.Message}");
                }
            }
        }
    }

    /// <summary>Starts quitting: raises <see cref="Quitting"/> once and saves preferences.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "[Engine] A quit handler failed: " + e.Message); }
        Preferences.Save();
    }

    public void Dispose()
    {
        Quit();
        foreach (var h in _hooks.OfType<IDisposable>())
            h.Dispose();
        if (ReferenceEquals(_global, this))
            _global = null;
        if (ReferenceEquals(Local.Value, this))
            Local.Value = null;
    }

    // The table's lock is held only to read and write it; making a value holds the slot's own lock, so one
    // slot's factory (which may make objects and reach other slots) never waits on another's.
    internal object GetOrAddLocal(object slot, Func<Engine, object> create)
    {
        lock (_locals)
            if (_locals.TryGetValue(slot, out var known))
                return known;
        lock (slot)
        {
            lock (_locals)
                if (_locals.TryGetValue(slot, out var known))
                    return known;
            var made = create(this);
            lock (_locals)
                _locals[slot] = made;
            return made;
        }
    }

    internal object? PeekLocal(object slot)
    {
        lock (_locals)
            return _locals.GetValueOrDefault(slot);
    }

    internal void SetLocal(object slot, object? value)
    {
        lock (_locals)
        {
            if (value is null)
                _locals.Remove(slot);
            else
                _locals[slot] = value;
        }
    }

    /// <summary>Builds templates: objects created inside are templates (never run, in no scene).</summary>
    internal T BuildTemplate<T>(Func<T> build)
    {
        TemplateBuildDepth++;
        try { return build(); }
        finally { TemplateBuildDepth--; }
    }
}
