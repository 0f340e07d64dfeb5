using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The window loop's wait between frames. On Linux it is one sleep on the monotonic clock: the runtime's own sleep
/// is a timed wait on a condition, which costs a second system call as it wakes, once a frame. Elsewhere it is the
/// runtime's sleep.
/// </summary>
internal static unsafe partial class FrameSleep
{
    private const int MonotonicClock = 1;
    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>Sleeps for <paramref name="seconds"/> (nothing for none or less).</summary>
    public static void For(double seconds)
    {
        if (!(seconds > 0))
            return;
        if (!OperatingSystem.IsLinux())
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return;
        }
        long ns = (long)Math.Min(seconds * 1e9, 10e9);
        var left = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        // A signal cuts the sleep short: it goes on for what is left.
        while (NanoSleep(MonotonicClock, 0, &left, &left) == Interrupted)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int NanoSleep(int clock, int flags, TimeSpec* request, TimeSpec* remaining);
}
