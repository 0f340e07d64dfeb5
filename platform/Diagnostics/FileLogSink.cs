namespace Platform.Diagnostics;

/// <summary>
/// Appends every entry to a log file (kept open, flushed after each entry so a crash loses nothing).
/// The previous run's file is kept as "*.1.log"; when it cannot be moved there this run appends to it.
/// The constructor raises (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>) when the
/// file cannot be opened for writing at all.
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
        var mode = FileMode.Create;
        if (File.Exists(path))
        {
            try
            {
                File.Move(path, Path.ChangeExtension(path, ".1.log"), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                mode = FileMode.Append;
            }
        }
        _writer = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read));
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
