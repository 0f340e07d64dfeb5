using Platform.Core;

namespace Vantor.Common;

/// <summary>
/// Base of scene controllers: the manager's lifecycle (bind on enable, unbind on disable, explicit
/// <see cref="Init"/>) plus activation. <see cref="Activate"/> only acts once the controller is initialised.
/// Main thread only.
/// </summary>
public abstract class Controller : Behaviour
{
    public bool IsInitialized { get; private set; }

    public bool IsActivated { get; private set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        InitActions(forceInit);
    }

    /// <summary>The next <see cref="Init"/> runs the initialisation again, forced or not; for a popup that is
    /// filled anew at each showing.</summary>
    protected void MarkUninitialized() => IsInitialized = false;

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    protected virtual void InitActions(bool forceInit)
    {
        LoadData();
        LoadControllers();
        InitControllers();
    }

    /// <summary>Subscribes the handlers on every enable; those added with <c>Listen</c> end at the disable.</summary>
    protected virtual void BindEvents() { }

    protected virtual void UnBindEvents() { }

    protected virtual void LoadData() { }

    protected virtual void LoadControllers() { }

    protected virtual void InitControllers() { }

    public virtual void Activate(bool activate)
    {
        if (IsInitialized)
            ActivateActions(activate);
    }

    /// <summary>Clears <see cref="IsActivated"/>; <see cref="IsInitialized"/> stays as it is.</summary>
    public virtual void Reset() => IsActivated = false;

    protected virtual void ActivateActions(bool activate) => IsActivated = activate;
}
