namespace Platform.Drawing;

/// <summary>
/// A thread of its own for one piece of work at a time, handed over by one other thread (the window's main
/// thread hands it the drawing of a frame it planned), which waits for it before it hands over the next or
/// touches anything the work reads. What the work throws is kept for <see cref="Wait"/>; the thread goes on.
/// Between pieces of work the thread sleeps.
/// </summary>
public sealed class FrameWorker : IDisposable
{
    private readonly Thread _thread;
    // Neither side spins before it sleeps: a frame's work comes some milliseconds apart, so a spin would only burn
    // the processor between frames.
    private readonly ManualResetEventSlim _handed = new(false, spinCount: 0);
    private readonly ManualResetEventSlim _idle = new(true, spinCount: 0);
    private Action? _work;
    private Exception? _failure;
    private bool _stopping;

    public FrameWorker(string name)
    {
        _thread = new Thread(Loop) { Name = name, IsBackground = true };
        _thread.Start();
    }

    /// <summary>True from <see cref="Hand"/> until the work is done.</summary>
    public bool Busy => !_idle.IsSet;

    /// <summary>Starts <paramref name="work"/> on the thread. The last piece must be done (<see cref="Wait"/>).</summary>
    public void Hand(Action work)
    {
        ObjectDisposedException.ThrowIf(_stopping, this);
        if (Busy)
            throw new InvalidOperationException("The last piece of work is not done: wait for it first.");
        _work = work;
        _idle.Reset();
        _handed.Set();
    }

    /// <summary>Waits until the work handed over last is done (at once when there is none) and gives what it
    /// threw, once; null when it ended well.</summary>
    public Exception? Wait()
    {
        if (_stopping)
            return null;
        _idle.Wait();
        var failure = _failure;
        _failure = null;
        return failure;
    }

    private void Loop()
    {
        while (true)
        {
            _handed.Wait();
            _handed.Reset();   // before the work is done, so the next hand-over is never lost
            var work = _work;
            _work = null;
            if (work is null)
                return;   // stopping
            try
            {
                work();
            }
            catch (Exception e)
            {
                _failure = e;
            }
            _idle.Set();
        }
    }

    /// <summary>Waits for the work in hand, then ends the thread.</summary>
    public void Dispose()
    {
        if (_stopping)
            return;
        _idle.Wait();
        _stopping = true;
        _work = null;
        _handed.Set();
        _thread.Join();
        _handed.Dispose();
        _idle.Dispose();
    }
}
