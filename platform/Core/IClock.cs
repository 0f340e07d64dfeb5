using System.Diagnostics;

namespace Platform.Core;

/// <summary>Real (wall) time in seconds since some fixed start. The engine reads it once per frame.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told: headless hosts and tests step it frame by frame.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
