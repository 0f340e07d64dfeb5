/// <summary>Time stamps of the score reports and the merge of query maps.</summary>
public static class ScoreSenderUtils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds from 1970-01-01 00:00:00 UTC to <paramref name="time"/>, fractions cut off.</summary>
    public static int DatetimeToTimestamp(DateTime time) => (int)Math.Floor((time.ToUniversalTime() - Epoch).TotalSeconds);

    public static DateTime TimestampToDatetime(int seconds) => Epoch.AddSeconds(seconds);

    /// <summary>Copies every entry of <paramref name="source"/> into <paramref name="target"/>, overwriting equal keys.</summary>
    public static void Add(this IDictionary<string, string> target, IReadOnlyDictionary<string, string> source)
    {
        foreach (var (key, value) in source)
            target[key] = value;
    }
}
