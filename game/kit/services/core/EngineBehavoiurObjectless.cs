namespace Ravelo;

/// <summary>
/// A plain object fed the kit host's first-frame, frame, fixed-step, focus, pause and quit notifications from
/// its construction until <see cref="Dispose"/>; made after the host's first frame, it gets its first-frame
/// hook at once. Unlike the kit's services it is not a singleton. Main thread only.
/// </summary>
public abstract class EngineBehavoiurObjectless : IDisposable
{
    private readonly Action _onStart;
    private readonly Action _onFrame;
    private readonly Action _onFixedStep;
    private readonly Action<bool> _onFocus;
    private readonly Action<bool> _onPause;
    private readonly Action _onQuit;

    protected EngineBehavoiurObjectless()
    {
        _onStart = () => OnFirstFrame();
        _onFrame = () => OnFrame();
        _onFixedStep = () => OnFixedStep();
        _onFocus = f => OnFocusChange(f);
        _onPause = p => OnPauseChange(p);
        _onQuit = () => OnQuit();
        EngineBehaviourEvents.OnStartEvent.Add(_onStart);
        if (FrameHooks.Overrides(GetType(), nameof(OnFrame)))
            EngineBehaviourEvents.OnUpdateEvent.Add(_onFrame);
        if (FrameHooks.Overrides(GetType(), nameof(OnFixedStep)))
            EngineBehaviourEvents.OnFixedUpdateEvent.Add(_onFixedStep);
        EngineBehaviourEvents.OnApplicationFocusEvent.Add(_onFocus);
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        EngineBehaviourEvents.OnApplicationQuitEvent.Add(_onQuit);
        if (EngineBehaviourEvents.IsStartedAlready)
            OnFirstFrame();
    }

    public void Dispose()
    {
        EngineBehaviourEvents.OnStartEvent.Remove(_onStart);
        EngineBehaviourEvents.OnUpdateEvent.Remove(_onFrame);
        EngineBehaviourEvents.OnFixedUpdateEvent.Remove(_onFixedStep);
        EngineBehaviourEvents.OnApplicationFocusEvent.Remove(_onFocus);
        EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        EngineBehaviourEvents.OnApplicationQuitEvent.Remove(_onQuit);
        GC.SuppressFinalize(this);
    }

    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnFocusChange(bool hasFocus) { }
    protected virtual void OnPauseChange(bool paused) { }
    protected virtual void OnQuit() { }
}
