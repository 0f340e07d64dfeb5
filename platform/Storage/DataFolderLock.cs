using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// One game per data folder: an exclusive advisory lock (flock) on the folder itself, held from before anything
/// reads or writes there until dispose. The system drops it when the process ends, however it ends, so a killed game
/// never leaves the folder locked. Two games on one folder would each load the record and the last to save would
/// overwrite the other's progress; the second is refused instead. No file in the folder carries the lock, so none
/// that is deleted or replaced while the game runs can break it.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    private int _fd;

    private DataFolderLock(int fd, string? unavailable)
    {
        _fd = fd;
        Unavailable = unavailable;
    }

    /// <summary>Why the folder could not be locked (a folder that cannot be opened, a file system without locks),
    /// when it could not: the game then goes on unguarded, as it would without a lock. Null when the lock is held.</summary>
    public string? Unavailable { get; }

    /// <summary>Takes the folder's lock, creating the folder if needed.</summary>
    /// <exception cref="DataFolderInUseException">Another game (or another host of this process) holds it.</exception>
    public static DataFolderLock Take(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return new DataFolderLock(-1, "the game locks its data folder on Linux only");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(-1, e.Message);
        }
        // Only a folder is opened (a link to one is followed: the folder it leads to is the one written in), and
        // opening one never waits.
        int fd = open(folder, O_RDONLY | O_DIRECTORY | O_CLOEXEC);
        if (fd < 0)
            return new DataFolderLock(-1, $"\"{folder}\" cannot be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        if (flock(fd, LOCK_EX | LOCK_NB) == 0)
            return new DataFolderLock(fd, null);
        int error = Marshal.GetLastPInvokeError();
        close(fd);
        if (error == WouldBlock)
            throw new DataFolderInUseException(folder);
        return new DataFolderLock(-1, Marshal.GetPInvokeErrorMessage(error));
    }

    /// <summary>Releases the lock (closing the folder's descriptor drops it).</summary>
    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>A boot that failed half-way never disposes its lock: the folder is freed when it is collected.</summary>
    ~DataFolderLock() => Release();

    private void Release()
    {
        int fd = Interlocked.Exchange(ref _fd, -1);
        if (fd >= 0)
            close(fd);
    }

    // Linux's values. The descriptor is closed on exec, so no program the game starts inherits the lock.
    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int WouldBlock = 11;
    private const int O_RDONLY = 0, O_DIRECTORY = 0x10000, O_CLOEXEC = 0x80000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int fd);
}

/// <summary>The data folder is held by a game that is still running.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"The game is already running with the data folder \"{folder}\".")
{
    public string Folder { get; } = folder;
}
