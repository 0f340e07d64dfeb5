using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>A file the game is asked to write outside its data folder (a screenshot), checked before the game starts so
/// that a run is not played through only to fail at its end.</summary>
public static partial class OutputFile
{
    /// <summary>Why a file cannot be written at <paramref name="path"/>, or null when it looks as if it can: the path
    /// names no folder and nothing but a regular file (a link counts as one, since it is replaced, never followed), and
    /// the nearest folder of it that exists is a folder this process may write into (the missing ones are made).
    /// Nothing is created or changed.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }
        if (full.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(full))
            return $"\"{full}\" is a folder, not a file";
        if (new FileInfo(full).LinkTarget is null && Path.Exists(full) && FileKind.RefuseUnlessRegular(full) is { } notAFile)
            return $"\"{full}\" cannot be replaced: {notAFile}";
        string? at = Path.GetDirectoryName(full);
        while (!string.IsNullOrEmpty(at) && !Directory.Exists(at))
        {
            if (Path.Exists(at) || new FileInfo(at).LinkTarget is not null)
                return $"\"{at}\" is a file, not a folder";
            at = Path.GetDirectoryName(at);
        }
        if (string.IsNullOrEmpty(at) || !OperatingSystem.IsLinux())
            return null;
        try
        {
            if (access(at, W_OK | X_OK) != 0)
                return $"the folder \"{at}\" cannot be written: {Marshal.GetLastPInvokeErrorMessage()}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    private const int W_OK = 2, X_OK = 1;

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
