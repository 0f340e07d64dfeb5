using System.Globalization;
using Platform.Core;
using Platform.Diagnostics;

namespace Ravelo;

public static class TimeUtils
{
    public static TimeSpan GetDuration(string fromTimestamp, string toTimestamp) =>
        DateTime.Parse(toTimestamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
        - DateTime.Parse(fromTimestamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    /// <summary>The span between two round-trip stamps; none when either is missing or unreadable, or the first is later.</summary>
    public static TimeSpan? GetDurationSafe(string? fromTimestamp, string? toTimestamp)
    {
        if (string.IsNullOrEmpty(fromTimestamp) || string.IsNullOrEmpty(toTimestamp))
        {
            Log.Info("Error: One or both timestamps are null or empty.");
            return null;
        }
        if (!DateTime.TryParse(fromTimestamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var from)
            || !DateTime.TryParse(toTimestamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var to)
            || from > to)
            return null;
        return to - from;
    }
}

public static class DurationComparer
{
    public static int CompareDurations(TimeSpan first, TimeSpan second) => first < second ? -1 : first > second ? 1 : 0;
}

/// <summary>Measures calendar time from its start, on the wall clock.</summary>
public sealed class ElapsedTimeTracker
{
    private DateTime startTime;

    public ElapsedTimeTracker() => Start();

    public void Start() => startTime = WallClock.UtcNow;

    public TimeSpan GetElapsedTime() => WallClock.UtcNow - startTime;
}
