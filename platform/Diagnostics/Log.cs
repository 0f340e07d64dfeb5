namespace Platform.Diagnostics;

/// <summary>
/// The process-wide log. Sinks are added by the host (console, file); tests capture with <see cref="Capture"/>.
/// Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Lock = new();
    private static ILogSink[] _sinks = Array.Empty<ILogSink>();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(ILogSink sink)
    {
        lock (Lock)
            _sinks = _sinks.Append(sink).ToArray();
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Lock)
            _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    /// <summary>Starts collecting the entries logged on this call flow until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture, LogCapture? previous)
    {
        if (ReferenceEquals(CurrentCapture.Value, capture))
            CurrentCapture.Value = previous;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);
    public static void Exception(Exception exception, string? message = null) =>
        Write(LogLevel.Error, message ?? exception.Message, exception);

    public static void Write(LogLevel level, string message, Exception? exception)
    {
        if (level < MinimumLevel)
            return;
        var entry = new LogEntry(level, message, exception, DateTime.UtcNow);
        CurrentCapture.Value?.Write(entry);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try { sink.Write(entry); }
            catch { /* a broken sink must never take the game down */ }
        }
    }
}
