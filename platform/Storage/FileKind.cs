using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// What kind of thing a path names, asked before it is opened: a pipe, a socket or a device opened for reading
/// may block forever or never end, so only a regular file (a link to one counts) is read as a file.
/// </summary>
public static partial class FileKind
{
    /// <summary>Null when <paramref name="path"/> is a regular file, else why it is not read ("it is a named
    /// pipe, not a regular file", "there is no such file", ...).</summary>
    public static string? RefuseUnlessRegular(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder, not a regular file";
        if (!File.Exists(path))
            return "there is no such file";
        if (!OperatingSystem.IsLinux())
            return null;
        int type;
        try
        {
            type = Type(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return type switch
        {
            -1 => "its kind cannot be read: " + Marshal.GetLastPInvokeErrorMessage(),
            Regular => null,
            Fifo => "it is a named pipe, not a regular file",
            CharacterDevice or BlockDevice => "it is a device, not a regular file",
            Socket => "it is a socket, not a regular file",
            _ => "it is not a regular file",
        };
    }

    private const int Regular = 0x8000, Fifo = 0x1000, CharacterDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;
    private const int TypeMask = 0xF000;
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x0001;

    /// <summary>The file type bits of the path's mode (links followed), or -1 when it cannot be read.</summary>
    private static unsafe int Type(string path)
    {
        // struct statx keeps one layout on every architecture: stx_mode is the 16-bit field at byte 28.
        byte* buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
            return -1;
        return *(ushort*)(buffer + 28) & TypeMask;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
