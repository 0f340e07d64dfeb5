using Platform.Diagnostics;
using Platform.Threading;

public sealed partial class Contexts
{
    private int _mainThreadId;
    private MainThreadDispatcher? _dispatcher;

    /// <summary>
    /// Ties the contexts to the calling (main) thread. From then on reading a context from any other thread
    /// fails at once instead of corrupting groups and pools; pool-thread work hands itself over with <see cref="Post"/>.
    /// Called once by the host, on the main thread.
    /// </summary>
    public void BindMainThread(MainThreadDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        _dispatcher = dispatcher;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the next drain of the dispatcher. Safe from any thread.</summary>
    public void Post(Action<Contexts> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var dispatcher = Volatile.Read(ref _dispatcher)
            ?? throw new InvalidOperationException("[Contexts] No main-thread dispatcher is bound; call BindMainThread first.");
        dispatcher.Enqueue(() => action(this));
    }

    private T OnMainThread<T>(T context)
    {
        if (_mainThreadId != 0 && Environment.CurrentManagedThreadId != _mainThreadId)
        {
            const string message = "[Contexts] A context was read off the main thread; hand the work over with Contexts.Post.";
            Log.Error(message);
            throw new InvalidOperationException(message);
        }
        return context;
    }
}
