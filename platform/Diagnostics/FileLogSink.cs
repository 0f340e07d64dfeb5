namespace Platform.Diagnostics;

/// <summary>
/// Appends every entry to a log file (kept open, flushed after each entry so a crash loses nothing).
/// The previous run's file is kept as "*.1.log".
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _lock = new();
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".1.log"), overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        FilePath = path;
    }

    public string FilePath { get; }

    public void Write(in LogEntry entry)
    {
        lock (_lock)
        {
            _writer.WriteLine(entry.ToString());
            _writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (_lock)
            _writer.Dispose();
    }
}
