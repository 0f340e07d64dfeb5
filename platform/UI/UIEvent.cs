using Platform.Diagnostics;

namespace Platform.UI;

/// <summary>
/// A list of listeners a control calls (a button's click, a toggle's change). Listeners are code: a copy of
/// the control made by instantiating starts with none, so wire listeners after creating the copy (or in its
/// Awake). A listener that throws is logged and the others still run.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    [NonSerialized] private List<Action>? _listeners;

    public int ListenerCount => _listeners?.Count ?? 0;

    public void AddListener(Action listener) => (_listeners ??= new()).Add(listener);

    public void RemoveListener(Action listener) => _listeners?.Remove(listener);

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke()
    {
        if (_listeners is null) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, "[UIEvent] A listener failed: " + e.Message); }
        }
    }
}

/// <summary>A <see cref="UIEvent"/> whose listeners take a value.</summary>
[Serializable]
public sealed class UIEvent<T>
{
    [NonSerialized] private List<Action<T>>? _listeners;

    public int ListenerCount => _listeners?.Count ?? 0;

    public void AddListener(Action<T> listener) => (_listeners ??= new()).Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners?.Remove(listener);

    public void RemoveAllListeners() => _listeners?.Clear();

    public void Invoke(T value)
    {
        if (_listeners is null) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, "[UIEvent] A listener failed: " + e.Message); }
        }
    }
}
