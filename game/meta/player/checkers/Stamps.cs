namespace Vantor.Taliq;

/// <summary>Tick stamps of the record read as date-times; a stamp outside the calendar (a damaged save) is clamped
/// instead of stopping the checker that reads it.</summary>
internal static class Stamps
{
    public static DateTime FromTicks(long ticks) => new(Math.Clamp(ticks, 0, Latest));

    // Room is left for the day and cool-down arithmetic done on a stamp.
    private static readonly long Latest = DateTime.MaxValue.AddYears(-1).Ticks;
}
