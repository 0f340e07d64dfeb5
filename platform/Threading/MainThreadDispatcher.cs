using Platform.Diagnostics;

namespace Platform.Threading;

/// <summary>
/// Carries work from pool threads back to the main thread: <see cref="Enqueue"/> from any thread,
/// <see cref="Drain"/> once per frame on the main thread. An action that throws is logged; the rest still run.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _lock = new();
    private List<Action> _pending = new();
    private List<Action> _running = new();

    public int PendingCount
    {
        get { lock (_lock) return _pending.Count; }
    }

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
            _pending.Add(action);
    }

    /// <summary>Runs every action queued before the call; actions queued while draining wait for the next drain.</summary>
    public int Drain()
    {
        lock (_lock)
            (_pending, _running) = (_running, _pending);
        int count = _running.Count;
        foreach (var action in _running)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "[MainThreadDispatcher] Queued action failed: " + e.Message); }
        }
        _running.Clear();
        return count;
    }
}
