using Platform.Core;

namespace Ravelo;

/// <summary>Continues vendor tasks on the main thread, at the next frame's drain, whether they finished at once or later.</summary>
public static class KitTasks
{
    public static void ContinueOnMain<T>(Task<T> task, Action<Task<T>> continuation)
    {
        var engine = Engine.Current;
        if (task.IsCompleted)
            engine.Dispatcher.Enqueue(() => continuation(task));
        else
            // Handed to the dispatcher by the thread that completes the task, not by a pool thread scheduled later:
            // an answer given on the main thread (the consent dialog's buttons) is then taken at the very next
            // drain, however busy the pool is.
            task.ContinueWith(t => engine.Dispatcher.Enqueue(() => continuation(t)), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
