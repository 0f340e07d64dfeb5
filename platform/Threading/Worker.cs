using Platform.Diagnostics;

namespace Platform.Threading;

/// <summary>
/// Runs work off the main thread, on the thread pool. Work that throws is logged as an error under its name
/// and ends there: it never takes the process down, and the returned task completes without a fault. Work that
/// must reach the main thread posts to a <see cref="MainThreadDispatcher"/>.
/// </summary>
public static class Worker
{
    public static Task Run(string name, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Task.Run(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Report(name, e);
            }
        });
    }

    public static Task Run(string name, Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Report(name, e);
            }
        });
    }

    private static void Report(string name, Exception e) =>
        Log.Exception(e, "[Worker] " + name + " failed: " + e.Message);
}
