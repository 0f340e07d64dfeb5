using System.Text;

namespace Vantor.Korv;

public static class DateTimeUtils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>1970-01-01 UTC plus <paramref name="unixTime"/> seconds, as UTC. Seconds beyond the calendar's
    /// range (a remote date of any size may come in) give its first or last moment instead of raising.</summary>
    public static DateTime FromUnixTime(long unixTime)
    {
        long maxSeconds = (DateTime.MaxValue.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;
        long minSeconds = -(Epoch.Ticks / TimeSpan.TicksPerSecond);
        if (unixTime > maxSeconds)
            return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        if (unixTime < minSeconds)
            return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        return Epoch.AddTicks(unixTime * TimeSpan.TicksPerSecond);
    }

    /// <summary>Whole seconds since 1970-01-01 UTC, rounded half to even. The date's kind is not converted:
    /// a local time counts as if it were UTC.</summary>
    public static long ToUnixTime(DateTime date) =>
        (long)Math.Round((date.Ticks - Epoch.Ticks) / (decimal)TimeSpan.TicksPerSecond, MidpointRounding.ToEven);

    /// <summary>"01D 02H 05S " style: each of days, hours, minutes and seconds that is at least 1, at least two
    /// digits, each followed by its letter and a blank. Empty under one second and for negative spans.</summary>
    public static string ToFormatedStringTime(TimeSpan timeSpan)
    {
        var text = new StringBuilder();
        Append(text, timeSpan.Days, "D ");
        Append(text, timeSpan.Hours, "H ");
        Append(text, timeSpan.Minutes, "M ");
        Append(text, timeSpan.Seconds, "S ");
        return text.ToString();
    }

    private static void Append(StringBuilder text, int value, string unit)
    {
        if (value >= 1)
            text.Append(value.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).Append(unit);
    }
}
