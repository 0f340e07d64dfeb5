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
            task.ContinueWith(t => engine.Dispatcher.Enqueue(() => continuation(t)), TaskScheduler.Default);
    }
}
