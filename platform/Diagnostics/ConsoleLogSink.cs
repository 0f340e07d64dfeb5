namespace Platform.Diagnostics;

/// <summary>Writes warnings and errors to standard error and the rest to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _lock = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel)
            return;
        lock (_lock)
        {
            var writer = entry.Level >= LogLevel.Warning ? Console.Error : Console.Out;
            writer.WriteLine(entry.ToString());
        }
    }
}
