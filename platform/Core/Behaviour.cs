using System.Collections;

namespace Platform.Core;

/// <summary>
/// A component with the engine lifecycle. Order per object: <see cref="Awake"/> (when it first becomes active),
/// <see cref="OnEnable"/>, <see cref="Start"/> (on the first frame after it was created, before its first
/// update), then every frame <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/>,
/// <see cref="LateUpdate"/>; <see cref="OnDisable"/> when disabled or deactivated, <see cref="OnDestroy"/>
/// at the end of the frame it was destroyed in. Main thread only.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool IsRunning;   // awake, enabled and active in hierarchy: receives updates
    internal int SlotIndex = -1;
    internal LifecycleMask Hooks;
    internal bool Asleep;   // running, but its per-frame calls wait for a wake-up
    private Transform? _watched;
    private Transform? _alsoWatched;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsAttached && !IsDestroyed)
                GameObject.Engine.Objects.EnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public bool IsActiveAndEnabled => _enabled && IsAttached && GameObject.ActiveInHierarchy && !IsDestroyed;

    // Override these with "protected override"; the engine calls them through the Run* entry points.
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable()
    {
        _enabling = true;
        try { OnEnable(); }
        finally { _enabling = false; }
    }
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable()
    {
        try { OnDisable(); }
        finally { End(ref _whileEnabled); }
    }
    internal void RunOnDestroy()
    {
        try
        {
            OnDestroy();
        }
        finally
        {
            End(ref _whileEnabled);
            End(ref _forLife);
        }
    }

    private bool _enabling;
    private List<Subscription>? _whileEnabled;
    private List<Subscription>? _forLife;

    private static void End(ref List<Subscription>? subscriptions)
    {
        if (subscriptions is not { } ending)
            return;
        subscriptions = null;
        foreach (var s in ending)
            s.Dispose();
    }

    /// <summary>
    /// Adds a handler to an event (most often a static one) that runs in this behaviour's engine only. Made while
    /// the behaviour is being enabled (in <c>OnEnable</c>, or a manager's <c>BindEvents</c> called from it) it is
    /// removed when the behaviour is disabled; made at any other time (<c>Awake</c>, <c>Start</c>) it is removed
    /// when the behaviour is destroyed. Either way it also ends when the engine quits, and there is no matching
    /// removal to write. Pass the event as <c>h =&gt; X.OnChanged += h, h =&gt; X.OnChanged -= h</c>.
    /// </summary>
    protected Subscription Listen(Action<Action> add, Action<Action> remove, Action handler) =>
        Keep(Subscription.To(GameObject.Engine, add, remove, handler, () => !IsDestroyed));

    /// <inheritdoc cref="Listen(Action{Action}, Action{Action}, Action)"/>
    protected Subscription Listen<T>(Action<Action<T>> add, Action<Action<T>> remove, Action<T> handler) =>
        Keep(Subscription.To(GameObject.Engine, add, remove, handler, () => !IsDestroyed));

    /// <inheritdoc cref="Listen(Action{Action}, Action{Action}, Action)"/>
    protected Subscription Listen<T1, T2>(Action<Action<T1, T2>> add, Action<Action<T1, T2>> remove, Action<T1, T2> handler) =>
        Keep(Subscription.To(GameObject.Engine, add, remove, handler, () => !IsDestroyed));

    /// <inheritdoc cref="Listen(Action{Action}, Action{Action}, Action)"/>
    protected Subscription Listen<T1, T2, T3>(Action<Action<T1, T2, T3>> add, Action<Action<T1, T2, T3>> remove,
        Action<T1, T2, T3> handler) =>
        Keep(Subscription.To(GameObject.Engine, add, remove, handler, () => !IsDestroyed));

    private Subscription Keep(Subscription subscription)
    {
        if (_enabling)
            (_whileEnabled ??= new()).Add(subscription);
        else
            (_forLife ??= new()).Add(subscription);
        return subscription;
    }

    /// <summary>
    /// Pauses this behaviour's Update, FixedUpdate and LateUpdate calls until <see cref="ResumeFrameCalls"/>, for
    /// a behaviour whose frames do nothing until something it is told of happens. It keeps its place: resumed, it
    /// is called in the same order as before, in the current pass too when that has not reached it yet.
    /// Disabling it ends the pause; before its Start the call does nothing.
    /// </summary>
    protected void PauseFrameCalls()
    {
        StopWatching();
        if (IsAttached)
            GameObject.Engine.Objects.Sleep(this);
    }

    /// <summary>
    /// Pauses as <see cref="PauseFrameCalls"/> does, and resumes by itself at any change of <paramref name="watched"/>
    /// or <paramref name="alsoWatched"/>: of its position, rotation, scale or parent, or of an ancestor's, a value
    /// set again unchanged included. For a behaviour whose frames do nothing while those stay put.
    /// </summary>
    protected void PauseFrameCallsUntilMoved(Transform watched, Transform? alsoWatched = null)
    {
        if (ReferenceEquals(alsoWatched, watched))
            alsoWatched = null;
        if (!IsAttached || !GameObject.Engine.Objects.Sleep(this))
            return;
        if (ReferenceEquals(watched, _watched) && ReferenceEquals(alsoWatched, _alsoWatched))
            return;
        StopWatching();
        _watched = watched;
        _alsoWatched = alsoWatched;
        watched.AddWatcher(this);
        alsoWatched?.AddWatcher(this);
    }

    /// <summary>Gives a paused behaviour its per-frame calls back; nothing for one that runs.</summary>
    protected void ResumeFrameCalls()
    {
        if (!Asleep)
            return;
        // Only sleepers are watchers: a change of a transform then costs nothing for the behaviours that run.
        StopWatching();
        GameObject.Engine.Objects.Wake(this);
    }

    /// <summary>Called by a transform this behaviour watches when it or an ancestor changes; the watcher takes
    /// itself off the transform's list.</summary>
    internal virtual void WakeOnMove() => ResumeFrameCalls();

    internal void StopWatching()
    {
        _watched?.RemoveWatcher(this);
        _alsoWatched?.RemoveWatcher(this);
        _watched = _alsoWatched = null;
    }

    /// <summary>Runs a coroutine owned by this behaviour: it stops when the behaviour is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Scheduler.Start(routine, this);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Engine.Current.Scheduler.StopAll(this);

    /// <summary>Calls an action after a delay in game seconds (scaled time), unless the behaviour stops first.</summary>
    public Coroutine Invoke(Action action, float delaySeconds) =>
        Engine.Current.Scheduler.After(delaySeconds, action, this, realTime: false);

    /// <summary>Calls an action after a delay in real seconds, unaffected by the time scale.</summary>
    public Coroutine InvokeRealtime(Action action, float delaySeconds) =>
        Engine.Current.Scheduler.After(delaySeconds, action, this, realTime: true);
}
