using System.Text;

namespace Platform.Storage;

/// <summary>
/// Replaces a file whole: the content goes to a temporary file beside it, is flushed to disk, and the temporary
/// file is then renamed over the target, so a crash or a power cut leaves the old file or the new one, never a
/// torn one. The target's folder is created when missing; a failed write removes the temporary file and leaves
/// the target as it was. Failures raise (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/> …)
/// for the caller to report. Any thread; two writers of one path at once each land whole, the last rename wins.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryMark = ".tmp-";

    /// <summary>
    /// Deletes the temporary files that writes cut short by a crash or a kill left in <paramref name="folder"/> (a
    /// name ending in ".tmp-" and 32 hexadecimal digits); returns their paths. Call at start, before anything writes
    /// there. Only the folder's own files are looked at, none of its subfolders (a folder the game writes into is
    /// swept the first time it writes there, see <see cref="Write(string, Action{Stream}, Action?)"/>): a file of
    /// that name in a folder the game never writes in is not its own. A symbolic link is neither followed nor
    /// deleted, so nothing outside the folder is touched. A file that cannot be read or deleted is skipped.
    /// </summary>
    public static IReadOnlyList<string> RemoveLeftovers(string folder)
    {
        var removed = new List<string>();
        lock (Swept)
        {
            Swept.Add(Path.GetFullPath(folder));
            if (!Directory.Exists(folder))
                return removed;
            var options = new EnumerationOptions { RecurseSubdirectories = false, IgnoreInaccessible = true, AttributesToSkip = 0 };
            foreach (var entry in EntriesOf(folder, options))
            {
                if (entry is DirectoryInfo || entry.LinkTarget is not null || entry.Attributes.HasFlag(FileAttributes.ReparsePoint) || !IsTemporary(entry.Name))
                    continue;
                try
                {
                    entry.Delete();
                    removed.Add(entry.FullName);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        return removed;
    }

    /// <summary>The folders swept in this process: each once, before this process writes a temporary file there, so
    /// that no write of its own (on any thread) is ever taken for a leftover.</summary>
    private static readonly HashSet<string> Swept = new(StringComparer.Ordinal);

    private static void SweepOnce(string folder)
    {
        lock (Swept)
        {
            if (Swept.Contains(folder))
                return;
            foreach (var leftover in RemoveLeftovers(folder))
                Platform.Diagnostics.Log.Info($"[Storage] Removed {leftover}, left by a save that was cut short.");
        }
    }

    /// <summary>The folder's own files and subfolders; none when it cannot be read, so that it is skipped.</summary>
    private static List<FileSystemInfo> EntriesOf(string folder, EnumerationOptions options)
    {
        try
        {
            return new DirectoryInfo(folder).EnumerateFileSystemInfos("*", options).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return [];
        }
    }

    private static bool IsTemporary(string name)
    {
        int at = name.LastIndexOf(TemporaryMark, StringComparison.Ordinal);
        if (at <= 0)
            return false;
        var id = name.AsSpan(at + TemporaryMark.Length);
        return id.Length == 32 && !id.ContainsAnyExcept("0123456789abcdef");
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy));
    }

    /// <summary>The text as UTF-8 without a byte order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes what <paramref name="write"/> puts into the stream. <paramref name="beforeReplace"/> runs once
    /// the temporary file is complete and flushed, just before the rename (tests fail it to act out a crash).</summary>
    public static void Write(string path, Action<Stream> write, Action? beforeReplace = null) => Write(path, write, beforeReplace, null);

    /// <summary>As <see cref="Write(string, Action{Stream}, Action?)"/>; <paramref name="open"/> opens the temporary
    /// file in place of a plain file stream (tests watch what is done to it).</summary>
    internal static void Write(string path, Action<Stream> write, Action? beforeReplace, Func<string, FileStream>? open)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            SweepOnce(folder);
        }
        var temporary = full + TemporaryMark + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = open?.Invoke(temporary) ?? SafeFile.CreateNew(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
