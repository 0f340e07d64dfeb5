using OndrelSDK.Events.Responses;

namespace OndrelSDK.Variables;

/// <summary>A variable with its typed change event: a raise also hands the current value to the typed responses.</summary>
public abstract class BaseVariable<T, TEvent> : BaseVariable<T> where TEvent : EngineEvent<T>, new()
{
    protected TEvent _event = new();

    /// <summary>The typed change event (persistent responses are wired by the asset's author).</summary>
    public TEvent Event => _event;

    public override void Raise()
    {
        base.Raise();
        _event.Invoke(Value);
    }

    public void AddListener(Action<T> action) => _event.AddListener(action);

    public void RemoveListener(Action<T> action) => _event.RemoveListener(action);

    public override void RemoveAll()
    {
        base.RemoveAll();
        _event.RemoveAllListeners();
    }
}
