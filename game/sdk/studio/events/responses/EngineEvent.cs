namespace OndrelSDK.Events.Responses;

/// <summary>
/// A callback list wired in scene or asset data (persistent) plus callbacks added at run time. Invocation calls
/// the persistent ones, then the run-time ones, each in the order added; an exception leaves the invocation.
/// </summary>
public class EngineEvent
{
    private readonly List<Action> _persistent = new();
    private readonly List<Action> _runtime = new();

    public int PersistentCount => _persistent.Count;

    public int RuntimeCount => _runtime.Count;

    /// <summary>Adds a callback that belongs to the authored data (kept by <see cref="RemoveAllListeners"/>).</summary>
    public void AddPersistentListener(Action action) => _persistent.Add(action);

    public void AddListener(Action action) => _runtime.Add(action);

    public void RemoveListener(Action action) => _runtime.Remove(action);

    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke()
    {
        foreach (var a in _persistent.ToArray()) a();
        foreach (var a in _runtime.ToArray()) a();
    }
}

/// <summary>An <see cref="EngineEvent"/> whose callbacks take one value.</summary>
public class EngineEvent<T>
{
    private readonly List<Action<T>> _persistent = new();
    private readonly List<Action<T>> _runtime = new();

    public int PersistentCount => _persistent.Count;

    public int RuntimeCount => _runtime.Count;

    public void AddPersistentListener(Action<T> action) => _persistent.Add(action);

    public void AddListener(Action<T> action) => _runtime.Add(action);

    public void RemoveListener(Action<T> action) => _runtime.Remove(action);

    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T value)
    {
        foreach (var a in _persistent.ToArray()) a(value);
        foreach (var a in _runtime.ToArray()) a(value);
    }
}
