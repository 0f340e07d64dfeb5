using OndrelSDK.Events.Listeners;

namespace OndrelSDK.Events.Game_Events;

/// <summary>
/// A shared event carrying one value. <see cref="Raise(T)"/> runs four passes: typed listeners, untyped
/// listeners, typed callbacks, callbacks. The untyped <see cref="GameEventBase.Raise()"/> reaches only the
/// untyped entries.
/// </summary>
public abstract class GameEventBase<T> : GameEventBase, IGameEvent<T>
{
    private readonly List<IGameEventListener<T>> _typedListeners = new();
    private readonly List<Action<T>> _typedActions = new();

    /// <summary>Held for authoring and inspection tools; never read by the game.</summary>
    public T _debugValue = default!;

    public void Raise(T value)
    {
        ListPass.Run(_typedListeners, l => l.OnEventRaised(value));
        RaiseListeners();
        ListPass.Run(_typedActions, a => a(value));
        RaiseActions();
    }

    public void AddListener(IGameEventListener<T> listener)
    {
        if (!_typedListeners.Contains(listener))
            _typedListeners.Add(listener);
    }

    public void RemoveListener(IGameEventListener<T> listener) => _typedListeners.Remove(listener);

    public void AddListener(Action<T> action)
    {
        if (!_typedActions.Contains(action))
            _typedActions.Add(action);
    }

    public void RemoveListener(Action<T> action) => _typedActions.Remove(action);

    public override string ToString() => "GameEventBase<" + typeof(T).Name + ">";
}
