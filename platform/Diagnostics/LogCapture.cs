namespace Platform.Diagnostics;

/// <summary>
/// Collects the entries logged on the current logical call flow (tests running in parallel do not see each
/// other's messages). Dispose to stop capturing.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly object _lock = new();
    private readonly List<LogEntry> _entries = new();
    private readonly LogCapture? _previous;

    internal LogCapture(LogCapture? previous) => _previous = previous;

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_lock) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel atLeast = LogLevel.Debug) =>
        Entries.Where(e => e.Level >= atLeast).Select(e => e.Message);

    public bool Contains(string fragment, LogLevel atLeast = LogLevel.Debug) =>
        Messages(atLeast).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Write(in LogEntry entry)
    {
        lock (_lock)
            _entries.Add(entry);
        _previous?.Write(entry);
    }

    public void Dispose() => Log.EndCapture(this, _previous);
}
