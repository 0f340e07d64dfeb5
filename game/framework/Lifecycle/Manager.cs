using Platform.Core;

namespace Vantor.Common;

/// <summary>
/// Base of every service manager. Event handlers are bound whenever the component is enabled and unbound
/// whenever it is disabled; the set-up runs only when an owner calls <see cref="Init"/>, once unless forced,
/// as <see cref="LoadData"/>, <see cref="LoadControllers"/>, <see cref="InitControllers"/>. Main thread only.
/// </summary>
public abstract class Manager : Behaviour
{
    public bool IsInitialized { get; private set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        // Raised before the steps run, so a step that calls Init again returns at once.
        IsInitialized = true;
        Debug.Log("[" + GetType().Name + "] Initialized.");
        InitActions(forceInit);
    }

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    protected virtual void InitActions(bool forceInit)
    {
        LoadData();
        LoadControllers();
        InitControllers();
    }

    protected virtual void LoadData() { }

    protected virtual void LoadControllers() { }

    protected virtual void InitControllers() { }

    /// <summary>Subscribes the handlers; runs on every enable, also before the first <see cref="Init"/>. Handlers
    /// added here with <c>Listen</c> run in this manager's engine only and end when it is disabled, so
    /// <see cref="UnBindEvents"/> has nothing to mirror.</summary>
    protected virtual void BindEvents() { }

    protected virtual void UnBindEvents() { }
}
