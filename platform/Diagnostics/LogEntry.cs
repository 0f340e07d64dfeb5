namespace Platform.Diagnostics;

/// <summary>One message as the sinks receive it. <see cref="Exception"/> is set for exception entries.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, DateTime UtcTime)
{
    public override string ToString()
    {
        var text = $"{UtcTime:HH:mm:ss.fff} [{Level}] {Message}";
        return Exception is null ? text : text + Environment.NewLine + Exception;
    }
}
