using System.Runtime.InteropServices;
using Platform.Hosting;
using Tests.Platform.Storage;

namespace Tests.Platform.Hosting;

/// <summary>SIGTERM and SIGINT become a request to stop that the window's loop answers as a closed window, instead of
/// ending the process where it stands.</summary>
public sealed partial class StopSignalsTests
{
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public void ASignalToStopIsAskedForAndDoesNotEndTheProcess(int number, string name)
    {
        // A signal the process was started to ignore (a job put in the background by a shell without job
        // control ignores SIGINT) never reaches a handler: nothing to stop on then, in the game as here.
        if (!OperatingSystem.IsLinux() || Ignored(number))
            return;
        using var signals = StopSignals.Watch();
        Assert.NotNull(signals);
        Assert.False(signals.Requested);

        Assert.Equal(0, kill(Environment.ProcessId, number));

        // The signal is answered on a thread of the runtime's: wait for it, well within the guard.
        SpecialFiles.NoHang(() => SpinWait.SpinUntil(() => signals.Requested, SpecialFiles.HangLimit / 2));
        Assert.True(signals.Requested);
        Assert.Equal(name, signals.Signal);
    }

    /// <summary>Whether the process ignores the signal, as the kernel's status of the process says.</summary>
    private static bool Ignored(int number)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
