using Platform.Core;

namespace Ravelo;

/// <summary>
/// Base of the kit's plain-object services: one instance per class and engine, made by the bootstrap
/// (<see cref="AppInit"/>), fed the host's frame, fixed-step, focus, pause and quit notifications in bootstrap
/// order. Main thread only.
/// </summary>
public abstract class SingletonMonoless<T> : ISingletonMonoless where T : SingletonMonoless<T>, new()
{
    private readonly Action _onFrame;
    private readonly Action _onFixedStep;
    private readonly Action<bool> _onPause;
    private readonly Action<bool> _onFocus;
    private readonly Action _onQuit;

    protected SingletonMonoless()
    {
        _onFrame = () => OnFrame();
        _onFixedStep = () => OnFixedStep();
        _onPause = p => OnPauseChange(p);
        _onFocus = f => OnFocusChange(f);
        _onQuit = () => OnQuit();
        Init();
    }

    /// <summary>The service of the current engine, or null before the bootstrap made it and after Dispose.</summary>
    public static T? instance =>
        Engine.CurrentOrNull is { } engine && KitRuntime.For(engine).Services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal static void InitializeService()
    {
        var created = new T();
        KitRuntime.Current.Services[typeof(T)] = created;
    }

    private void Init()
    {
        OnCreate();
        if (FrameHooks.Overrides(GetType(), nameof(OnFrame)))
            EngineBehaviourEvents.OnUpdateEvent.Add(_onFrame);
        if (FrameHooks.Overrides(GetType(), nameof(OnFixedStep)))
            EngineBehaviourEvents.OnFixedUpdateEvent.Add(_onFixedStep);
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        EngineBehaviourEvents.OnApplicationFocusEvent.Add(_onFocus);
        EngineBehaviourEvents.OnApplicationQuitEvent.Add(_onQuit);
        OnCreateSingleton();
        Coroutines.ActionDelayed(OnFirstFrame);
    }

    internal void Dispose()
    {
        OnServiceDispose();
        EngineBehaviourEvents.OnUpdateEvent.Remove(_onFrame);
        EngineBehaviourEvents.OnFixedUpdateEvent.Remove(_onFixedStep);
        EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        EngineBehaviourEvents.OnApplicationFocusEvent.Remove(_onFocus);
        EngineBehaviourEvents.OnApplicationQuitEvent.Remove(_onQuit);
        KitRuntime.Current.Services.Remove(typeof(T));
    }

    /// <summary>Starts a frame-stepped task on the kit's shared runner.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator task) => Coroutines.StartCoroutine(task);

    internal virtual void OnCreate() { }
    internal virtual void OnCreateSingleton() { }
    internal virtual void OnFirstFrame() { }
    internal virtual void OnFrame() { }
    internal virtual void OnFixedStep() { }
    internal virtual void OnFocusChange(bool hasFocus) { }
    internal virtual void OnPauseChange(bool paused) { }
    internal virtual void OnQuit() { }
    internal virtual void OnServiceDispose() { }
}
