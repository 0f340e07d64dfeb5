using Platform.Core;

namespace Vantor.Taliq;

/// <summary>
/// The one clock of timed item upgrades: a pending upgrade is stamped with the UTC time (100-nanosecond steps
/// since 1601) when it starts, its wait is what is left of its time from that stamp, and it is over once the
/// stamp plus its time has been reached; a menu left and opened again goes on from the stamp.
/// </summary>
public static class ItemUpgradeClock
{
    public static long Now => WallClock.UtcNow.ToFileTimeUtc();

    public static long End(long timeStamp, float timeToUnlock) => timeStamp + (long)(Math.Max(0, timeToUnlock) * TimeSpan.TicksPerSecond);

    public static bool IsOver(long timeStamp, float timeToUnlock) => End(timeStamp, timeToUnlock) <= Now;

    /// <summary>Seconds left of the upgrade, never below 0 nor above its whole time.</summary>
    public static float SecondsLeft(long timeStamp, float timeToUnlock) =>
        Math.Clamp((float)((End(timeStamp, timeToUnlock) - Now) / (double)TimeSpan.TicksPerSecond), 0, Math.Max(0, timeToUnlock));
}
