using System.Runtime.InteropServices;

namespace Platform.Hosting;

/// <summary>
/// Turns SIGTERM and SIGINT (a logout, `kill`, Ctrl+C in the terminal) into a request to stop: the signal no longer
/// ends the process where it stands; the host's loop sees <see cref="Requested"/> at its next frame and ends as a
/// closed window ends, so what is unsaved is saved and the stop is logged. A second signal while the first is being
/// answered changes nothing. Dispose to give the signals back their default action. Any thread may read it.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _signal;

    private StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop),
        ];
    }

    /// <summary>Watches the two signals until disposed; null where the system has none to watch.</summary>
    public static StopSignals? Watch()
    {
        try
        {
            return new StopSignals();
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            return null;
        }
    }

    /// <summary>Whether a stop was asked for.</summary>
    public bool Requested => Volatile.Read(ref _signal) != 0;

    /// <summary>The signal that asked for the stop ("SIGTERM", "SIGINT"), or null.</summary>
    public string? Signal => Volatile.Read(ref _signal) switch
    {
        0 => null,
        var s when s == (int)PosixSignal.SIGTERM => "SIGTERM",
        var s when s == (int)PosixSignal.SIGINT => "SIGINT",
        var s => "signal " + s,
    };

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.CompareExchange(ref _signal, (int)context.Signal, 0);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
