using Platform.Diagnostics;

namespace Platform.Core;

/// <summary>An operation that finishes over frames (scene loads, resource loads). Yield it from a coroutine.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public float Progress { get; protected internal set; }

    public bool IsDone { get; private set; }

    /// <summary>For scene loads: while false the load stops at progress 0.9 and the scene is not shown.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Lower values load later when several operations run; kept for callers, not used for ordering.</summary>
    public int Priority { get; set; }

    /// <summary>Called once when the operation finishes; a handler added after that is called at once. A handler
    /// that throws is logged and the others still run.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (!IsDone)
                _completed += value;
            else
            {
                try { value(this); }
                catch (Exception e) { Log.Exception(e, "[AsyncOperation] A completion handler failed: " + e.Message); }
            }
        }
        remove => _completed -= value;
    }

    protected internal void Finish()
    {
        if (IsDone)
            return;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<AsyncOperation>)handler)(this); }
            catch (Exception e) { Log.Exception(e, "[AsyncOperation] A completion handler failed: " + e.Message); }
        }
    }

    /// <summary>An operation that is already finished.</summary>
    public static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }
}
