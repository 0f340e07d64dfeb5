namespace Platform.Diagnostics;

/// <summary>
/// Appends every entry to a log file (kept open, flushed after each entry so a crash loses nothing).
/// The previous run's file is kept as "*.1.log"; when it cannot be moved there this run appends to it.
/// The constructor raises (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>) when the
/// file cannot be opened for writing at all. A write that fails later (a full disk) is said once, on standard
/// error and to the other sinks, and the file is written no more; closing it never raises.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _lock = new();
    private readonly Stream _stream;
    private readonly StreamWriter _writer;
    private bool _failed;

    public FileLogSink(string path) : this(path, null)
    {
    }

    /// <summary>As <see cref="FileLogSink(string)"/>; <paramref name="open"/> opens the file in place of a plain
    /// file stream (tests hand it a stream that fails).</summary>
    internal FileLogSink(string path, Func<string, FileMode, Stream>? open)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var mode = FileMode.Create;
        // A link in the data folder is not written through (it may lead outside it), nor is a file with another
        // name (a hard link, whose other name may be outside): the name here is turned over like a previous run's
        // file, or else removed (which leaves the file it shares alone), and the log is a file of its own.
        if (Platform.Storage.SafeFile.IsLinked(path))
        {
            try
            {
                File.Move(path, Path.ChangeExtension(path, ".1.log"), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                File.Delete(path);
            }
        }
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
        // Unbuffered below the writer, which is flushed after each entry: nothing is left for a finalizer to
        // write (and fail on) when the disk is full.
        _stream = open?.Invoke(path, mode)
            ?? (mode == FileMode.Append ? Platform.Storage.SafeFile.OpenAppend(path) : Platform.Storage.SafeFile.OpenTruncate(path));
        _writer = new StreamWriter(_stream);
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Why the file could not be written, once a write failed; null while it is written.</summary>
    public string? Failure { get; private set; }

    public void Write(in LogEntry entry)
    {
        string? failure = null;
        lock (_lock)
        {
            if (_failed)
                return;
            try
            {
                _writer.WriteLine(entry.ToString());
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                _failed = true;
                failure = Failure = e.Message;
            }
        }
        if (failure is null)
            return;
        // Said once, to the other sinks (standard error among them); this one writes no more.
        Log.Write(LogLevel.Error, $"[Log] The log file {FilePath} cannot be written ({failure}); the log goes on to standard error only.", null);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                if (!_failed)
                    _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
            }
            // The writer's own buffer is dropped with it: the stream below is closed directly, which flushes nothing.
            try
            {
                _stream.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
