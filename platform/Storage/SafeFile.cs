using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// The one way the game opens the files it reads and writes, in its data folder and in its content. Only a
/// regular file is read or written: a named pipe, a device or a socket is refused (<see cref="FileRefusedException"/>)
/// without blocking, since it is opened non-blocking and its kind is read from the open file itself, so nothing can
/// be swapped in between. Where the game creates or writes a file, a symbolic link standing there is not followed
/// (it may lead out of the folder) and refused, and so is a file of more than one name (a hard link, whose other
/// name may be outside the folder): it is not written through. Every read names the most it takes: a longer file is refused
/// unread. Failures are <see cref="IOException"/>s (a refusal too), so callers report them with the rest. Any thread.
/// </summary>
public static partial class SafeFile
{
    /// <summary>The most read of a file that comes from outside the game (an address file, a download kept in the
    /// data folder): 1 MiB, as for the remote configuration.</summary>
    public const long OutsideLimit = 1 << 20;

    /// <summary>The most read of a file the game writes itself or ships (the preference store, content): far
    /// above any it makes (the largest it ships is under 1 MiB), so only a file that is not the game's is refused.</summary>
    public const long OwnLimit = 64L << 20;

    /// <summary>Opens a regular file for reading. A link to one is followed: reading through it changes nothing.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="FileRefusedException">It is not a regular file, or longer than <paramref name="maxBytes"/>.</exception>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        var handle = Open(path, O_RDONLY | O_NONBLOCK, 0, FileAccess.Read, out long length);
        if (length > maxBytes)
        {
            handle.Dispose();
            throw new FileRefusedException(path, $"it holds {length} bytes, more than the {maxBytes} that are read");
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>The whole of a regular file of at most <paramref name="maxBytes"/> bytes. A file that grows while it
    /// is read is read no further than one byte past the limit, and refused.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRead(path, maxBytes);
        int most = (int)Math.Min(maxBytes, Array.MaxLength - 1);
        var buffer = new byte[(int)Math.Min(stream.Length, most) + 1];
        int read = 0;
        while (true)
        {
            if (read == buffer.Length)
            {
                if (read > most)
                    throw new FileRefusedException(path, $"it holds more than the {maxBytes} bytes that are read");
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, most + 1L));
            }
            int got = stream.Read(buffer, read, buffer.Length - read);
            if (got == 0)
                break;
            read += got;
        }
        if (read > most)
            throw new FileRefusedException(path, $"it holds more than the {maxBytes} bytes that are read");
        Array.Resize(ref buffer, read);
        return buffer;
    }

    /// <summary>The text of a regular file, decoded as <see cref="File.ReadAllText(string)"/> decodes it (a byte
    /// order mark tells UTF-16 or UTF-32, else UTF-8).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>As <see cref="ReadAllBytes"/>, or null when there is no file at the path (nor a link there).</summary>
    public static byte[]? ReadIfPresent(string path, long maxBytes)
    {
        try
        {
            return ReadAllBytes(path, maxBytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Creates a file that must not exist yet, for writing; a link (even one that leads nowhere) or any
    /// other thing at the path fails it.</summary>
    public static FileStream CreateNew(string path) =>
        new(Open(path, O_WRONLY | O_CREAT | O_EXCL | O_NOFOLLOW, FileMode, FileAccess.Write, out _), FileAccess.Write, bufferSize: 4096);

    /// <summary>Opens a regular file for writing at its end, creating it when missing; a link there is not followed.</summary>
    public static FileStream OpenAppend(string path) =>
        new(Open(path, O_WRONLY | O_APPEND | O_CREAT | O_NOFOLLOW | O_NONBLOCK, FileMode, FileAccess.Write, out _), FileAccess.Write, bufferSize: 0);

    /// <summary>Opens a regular file for writing from its start, emptied, creating it when missing; a link there is
    /// not followed. The file is emptied only once it is known to be a regular file.</summary>
    public static FileStream OpenTruncate(string path)
    {
        var handle = Open(path, O_WRONLY | O_CREAT | O_NOFOLLOW | O_NONBLOCK, FileMode, FileAccess.Write, out _);
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        try
        {
            stream.SetLength(0);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        return stream;
    }

    /// <summary>Writes <paramref name="bytes"/> to a new file (see <see cref="CreateNew"/>), flushed to disk; a file
    /// left half-written by a failure is removed.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        // What stands at the path already fails the create and is left as it is.
        var stream = CreateNew(path);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }

    /// <summary>Null when the path is a regular file that a native reader (one given a path, not bytes) may be handed;
    /// else why not. Asked just before the path is handed over.</summary>
    public static string? RefuseForNativeReader(string path) => FileKind.RefuseUnlessRegular(path);

    // rw-r--r--, less the process's umask, as files made by the runtime get.
    private const int FileMode = 0b110_100_100;

    private static SafeFileHandle Open(string path, int flags, int mode, FileAccess access, out long length)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux())
            return OpenElsewhere(path, flags, access, out length);
        int fd = open(path, flags | O_CLOEXEC, mode);
        if (fd < 0)
            throw Failure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (Describe(fd, out length, out uint names) is { } notRegular)
                throw new FileRefusedException(path, notRegular);
            if ((flags & (O_WRONLY | O_RDWR)) != 0 && names > 1)
                throw new FileRefusedException(path, HardLinkReason(names));
            // Only the open itself had to be non-blocking; a regular file's reads and writes never wait anyway.
            if ((flags & O_NONBLOCK) != 0)
                fcntl(fd, F_SETFL, flags & O_APPEND);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        return handle;
    }

    private static SafeFileHandle OpenElsewhere(string path, int flags, FileAccess access, out long length)
    {
        var fileMode = (flags & O_EXCL) != 0 ? System.IO.FileMode.CreateNew
            : (flags & O_APPEND) != 0 ? System.IO.FileMode.Append
            : (flags & O_CREAT) != 0 ? System.IO.FileMode.OpenOrCreate
            : System.IO.FileMode.Open;
        if ((flags & O_NOFOLLOW) != 0 && new FileInfo(path).LinkTarget is not null)
            throw new FileRefusedException(path, "it is a symbolic link, which is not followed");
        var handle = File.OpenHandle(path, fileMode == System.IO.FileMode.Append ? System.IO.FileMode.OpenOrCreate : fileMode,
            access, FileShare.ReadWrite);
        length = RandomAccess.GetLength(handle);
        return handle;
    }

    private static Exception Failure(string path, int errno) => errno switch
    {
        ENOENT => (Exception)new FileNotFoundException($"Could not find file '{path}'.", path),
        ELOOP => new FileRefusedException(path, "it is a symbolic link, which is not followed"),
        EEXIST => new IOException($"The file '{path}' already exists."),
        // A socket answers so, as does a pipe opened for writing with no reader (where it would otherwise wait for
        // one) and a device without its driver: what stands there says which.
        ENXIO => new FileRefusedException(path, FileKind.RefuseUnlessRegular(path) ?? "it is a named pipe, a socket or a device, not a regular file"),
        EACCES or EPERM => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        EISDIR => new FileRefusedException(path, "it is a folder, not a regular file"),
        _ => new IOException($"\"{path}\" cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    private static string HardLinkReason(uint names) =>
        $"it is a hard link (the file has {names} names, and another may be outside the folder), which is not written through";

    /// <summary>True when a file written at <paramref name="path"/> would be written through to something else: a
    /// symbolic link stands there (whatever it leads to), or a regular file of more than one name (a hard link).
    /// What the writers set aside, rather than write, before they open the path.</summary>
    public static unsafe bool IsLinked(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
            return true;
        if (!OperatingSystem.IsLinux())
            return false;
        byte* buffer = stackalloc byte[256];
        if (statx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW, STATX_TYPE | STATX_NLINK, buffer) != 0)
            return false;
        return (*(ushort*)(buffer + 28) & TypeMask) == Regular && *(uint*)(buffer + 16) > 1;
    }

    /// <summary>Null when the open file is a regular file (its length and number of names then given), else why it
    /// is refused.</summary>
    private static unsafe string? Describe(int fd, out long length, out uint names)
    {
        // struct statx keeps one layout on every architecture: stx_nlink is the 32-bit field at byte 16, stx_mode
        // the 16-bit one at byte 28, stx_size the 64-bit one at byte 40.
        byte* buffer = stackalloc byte[256];
        length = 0;
        names = 0;
        if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE | STATX_NLINK, buffer) != 0)
            return "its kind cannot be read: " + Marshal.GetLastPInvokeErrorMessage();
        length = *(long*)(buffer + 40);
        names = *(uint*)(buffer + 16);
        return (*(ushort*)(buffer + 28) & TypeMask) switch
        {
            Regular => null,
            Fifo => "it is a named pipe, not a regular file",
            CharacterDevice or BlockDevice => "it is a device, not a regular file",
            Socket => "it is a socket, not a regular file",
            Folder => "it is a folder, not a regular file",
            _ => "it is not a regular file",
        };
    }

    // Linux's values.
    private const int O_RDONLY = 0, O_WRONLY = 1, O_RDWR = 2, O_CREAT = 0x40, O_EXCL = 0x80, O_APPEND = 0x400;
    private const int O_NONBLOCK = 0x800, O_NOFOLLOW = 0x20000, O_CLOEXEC = 0x80000;
    private const int F_SETFL = 4;
    private const int AT_EMPTY_PATH = 0x1000, AT_SYMLINK_NOFOLLOW = 0x100, AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1, STATX_NLINK = 0x4, STATX_SIZE = 0x200;
    private const int TypeMask = 0xF000, Regular = 0x8000, Fifo = 0x1000, CharacterDevice = 0x2000, BlockDevice = 0x6000;
    private const int Socket = 0xC000, Folder = 0x4000;
    private const int EPERM = 1, ENOENT = 2, ENXIO = 6, EACCES = 13, EEXIST = 17, EISDIR = 21, ELOOP = 40;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int fcntl(int fd, int command, int argument);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int fd, string path, int flags, uint mask, byte* buffer);
}

/// <summary>A file the game will not read or write as it stands (not a regular file, a link where one is not
/// followed, longer than its limit). The message names the path and why.</summary>
public sealed class FileRefusedException(string path, string reason)
    : IOException($"\"{path}\" is refused: {reason}.")
{
    public string FilePath { get; } = path;
    public string Reason { get; } = reason;
}
