namespace Platform.Diagnostics;

/// <summary>A destination for log entries. Called from any thread; implementations lock as they need.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
