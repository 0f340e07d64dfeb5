using System.Runtime.InteropServices;

namespace Tests.Platform.Storage;

/// <summary>What a hostile disk holds, made for a test: named pipes, links; and the guard that fails a test that
/// would wait on one instead of letting it hang the run.</summary>
internal static partial class SpecialFiles
{
    /// <summary>A named pipe at <paramref name="path"/>: opening it for reading waits for a writer, for ever.</summary>
    public static void Fifo(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0)
            throw new IOException($"mkfifo {path}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    /// <summary>A second name for the file at <paramref name="existing"/> (a hard link): writing through either name
    /// writes the one file.</summary>
    public static void HardLink(string existing, string path)
    {
        if (link(existing, path) != 0)
            throw new IOException($"link {existing} {path}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    /// <summary>A generous limit for work that must not wait on anything: a guard against a hang, not a measure.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    /// <summary>Runs <paramref name="work"/> off the test's thread and fails the test when it has not ended within
    /// <see cref="HangLimit"/>. The pipes named are then opened for reading and writing (which never waits), so a
    /// reader or writer stuck on one is let go and the run ends.</summary>
    public static T NoHang<T>(Func<T> work, params string[] pipes)
    {
        var task = Task.Run(work);
        if (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(HangLimit))
        {
            foreach (var pipe in pipes)
            {
                try
                {
                    using (File.Open(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
                }
                catch (IOException)
                {
                }
            }
            Assert.Fail($"The work still waited after {HangLimit.TotalSeconds} s: it blocked on a pipe.");
        }
        return task.GetAwaiter().GetResult();
    }

    public static void NoHang(Action work, params string[] pipes) => NoHang(() => { work(); return 0; }, pipes);

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int link(string existing, string path);

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, uint mode);
}
