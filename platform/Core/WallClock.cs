namespace Platform.Core;

/// <summary>
/// The calendar time game code stamps records with (lives refills, daily rewards, offers). Tests and tools
/// set a fixed or stepped time for their call flow; otherwise it is the machine's UTC time.
/// </summary>
public static class WallClock
{
    private static readonly AsyncLocal<Func<DateTime>?> Override = new();

    public static DateTime UtcNow => Override.Value?.Invoke() ?? DateTime.UtcNow;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Replaces the time for the current call flow; pass null to return to the machine's time.</summary>
    public static void Set(Func<DateTime>? utcNow) => Override.Value = utcNow;
}
