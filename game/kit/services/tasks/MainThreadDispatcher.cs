using Ravelo;

namespace VeltrixSDK;

/// <summary>
/// Hands work from any thread to the main thread: actions run in enqueue order once per frame, on the kit's
/// frame notification. An action that fails is logged; the rest run on the next frame.
/// </summary>
public sealed class MainThreadDispatcher : SingletonMonoless<MainThreadDispatcher>
{
    private sealed class Box
    {
        public readonly Queue<Action?> Queue = new();
    }

    private static Queue<Action?> Q => KitRuntime.Current.Static<Box>().Queue;

    /// <summary>Any thread. Runs on the main thread at the next drain (never without the dispatcher service).</summary>
    public static void Enqueue(Action? action)
    {
        var q = Q;
        lock (q)
            q.Enqueue(action);
    }

    // This engine's queue, found once: the drain runs every frame, and most frames find it empty.
    private Queue<Action?>? _queue;

    internal override void OnFrame()
    {
        var q = _queue ??= Q;
        if (q.Count == 0)
            return;   // read outside the lock: an action enqueued meanwhile runs at the next frame's drain
        lock (q)
        {
            while (q.Count > 0)
            {
                var next = q.Dequeue();
                try
                {
                    next?.Invoke();
                }
                catch (Exception e)
                {
                    Platform.Diagnostics.Log.Exception(e, "[MainThreadDispatcher] An action failed: " + e.Message);
                    return;
                }
            }
        }
    }
}
