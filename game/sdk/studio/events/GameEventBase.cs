using OndrelSDK.Assets;
using OndrelSDK.Events.Listeners;
using OndrelSDK.Utils;

namespace OndrelSDK.Events.Game_Events;

/// <summary>
/// A shared event asset. Listeners and callbacks are held (not owned) while the asset is loaded, without
/// duplicates; a raise calls every entry present when its pass starts, latest registration first, on the
/// caller's thread. An exception from an entry ends the raise. Main thread only.
/// </summary>
public abstract class GameEventBase : DataAsset, IGameEvent, IStackTraceObject
{
    private readonly List<IGameEventListener> _listeners = new();
    private readonly List<Action> _actions = new();
    private readonly List<StackTraceEntry> _stackTraces = new();

    public List<StackTraceEntry> StackTraces => _stackTraces;

    public void AddStackTrace() { }

    public void AddStackTrace(object value) { }

    public virtual void Raise()
    {
        RaiseListeners();
        RaiseActions();
    }

    private protected void RaiseListeners() => ListPass.Run(_listeners, l => l.OnEventRaised());

    private protected void RaiseActions() => ListPass.Run(_actions, a => a());

    public void AddListener(IGameEventListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    public void RemoveListener(IGameEventListener listener) => _listeners.Remove(listener);

    public void AddListener(Action action)
    {
        if (!_actions.Contains(action))
            _actions.Add(action);
    }

    public void RemoveListener(Action action) => _actions.Remove(action);

    public virtual void RemoveAll()
    {
        _listeners.Clear();
        _actions.Clear();
    }
}
