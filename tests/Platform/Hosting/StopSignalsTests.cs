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
        if (!OperatingSystem.IsLinux())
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

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
