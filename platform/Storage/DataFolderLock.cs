using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// One game per data folder: an exclusive advisory lock (flock) on <see cref="FileName"/> in the folder, held
/// from before anything reads or writes there until dispose. The system drops it when the process ends, however it
/// ends, so a killed game never leaves the folder locked. Two games on one folder would each load the record and
/// the last to save would overwrite the other's progress; the second is refused instead.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "hexkitchen.lock";

    private int _fd;

    private DataFolderLock(int fd, string? unavailable)
    {
        _fd = fd;
        Unavailable = unavailable;
    }

    /// <summary>Why the folder could not be locked (a read-only folder, a file system without locks), when it
    /// could not: the game then goes on unguarded, as it would without a lock. Null when the lock is held.</summary>
    public string? Unavailable { get; }

    /// <summary>Takes the folder's lock, creating the folder if needed.</summary>
    /// <exception cref="DataFolderInUseException">Another game (or another host of this process) holds it.</exception>
    public static DataFolderLock Take(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return new DataFolderLock(-1, "the game locks its data folder on Linux only");
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(-1, e.Message);
        }
        // A link standing there is not followed (it would make the lock file wherever it leads), nor is anything
        // but a regular file opened: the folder then runs unguarded.
        SafeFileHandle handle;
        try
        {
            handle = SafeFile.OpenForLock(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(-1, e.Message);
        }
        int fd = (int)handle.DangerousGetHandle();
        if (flock(fd, LOCK_EX | LOCK_NB) == 0)
        {
            // The descriptor is this object's from here on, closed by Release.
            handle.SetHandleAsInvalid();
            return new DataFolderLock(fd, null);
        }
        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        if (error == WouldBlock)
            throw new DataFolderInUseException(folder);
        return new DataFolderLock(-1, Marshal.GetPInvokeErrorMessage(error));
    }

    /// <summary>Releases the lock (closing the file drops it); the file itself stays.</summary>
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
