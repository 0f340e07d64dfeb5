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
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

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
