using System.Globalization;

/// <summary>Durations between round-trip date-and-time texts ("2026-01-02T03:04:05.0000000Z").</summary>
public static class TimeUtils
{
    /// <exception cref="FormatException">A text does not parse.</exception>
    public static TimeSpan GetDuration(string from, string to) => Parse(to) - Parse(from);

    /// <summary>The duration, or null when a text is missing (logged), does not parse, or
    /// <paramref name="from"/> is later than <paramref name="to"/>.</summary>
    public static TimeSpan? GetDurationSafe(string? from, string? to)
    {
        if (string.IsNullOrEmpty(from) || string.IsNullOrEmpty(to))
        {
            Vantor.Debug.LogError("Error: One or both timestamps are null or empty.");
            return null;
        }
        if (!TryParse(from, out var a) || !TryParse(to, out var b) || a > b)
            return null;
        return b - a;
    }

    private static DateTime Parse(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    private static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
}
