using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Xlib's error handler for the process. Xlib's own ends the process on any error a request draws; an error on a
/// connection watched here (the presenter's) is kept instead, for its owner to take after its next round trip and
/// give that way of drawing up. Errors on any other connection (the window library's) go to the handler that was
/// there before, as they did. Installed once, the first time a connection is watched.
/// </summary>
internal static unsafe partial class XErrors
{
    private const string Library = "libX11.so.6";

    private static readonly object Gate = new();
    private static delegate* unmanaged<nint, byte*, int> _previous;
    private static bool _installed;
    private static nint _watched;
    private static int _code;

    /// <summary>Keeps the errors of <paramref name="display"/> from now on (one connection at a time).</summary>
    public static void Watch(nint display)
    {
        lock (Gate)
        {
            if (!_installed)
            {
                _previous = SetErrorHandler(&OnError);
                _installed = true;
            }
            _watched = display;
            _code = 0;
        }
    }

    /// <summary>Stops keeping the errors of <paramref name="display"/>, which is about to close.</summary>
    public static void Forget(nint display)
    {
        lock (Gate)
            if (_watched == display)
                _watched = 0;
    }

    /// <summary>The first error code <paramref name="display"/> drew since the last call, and forgets it; null
    /// for none.</summary>
    public static int? Take(nint display)
    {
        lock (Gate)
        {
            if (_watched != display || _code == 0)
                return null;
            int code = _code;
            _code = 0;
            return code;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, byte* error)
    {
        lock (Gate)
        {
            if (display == _watched && display != 0)
            {
                // XErrorEvent: the code follows type, display, resource id and serial.
                if (_code == 0)
                    _code = error[32];
                return 0;
            }
        }
        var previous = _previous;
        if (previous != null)
            return previous(display, error);
        try
        {
            Log.Warning($"[WindowHost] An X request failed (error {error[32]}, request {error[33]}).");
        }
        catch (Exception)
        {
            // Nothing may leave a handler the X library calls.
        }
        return 0;
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged<nint, byte*, int> SetErrorHandler(delegate* unmanaged<nint, byte*, int> handler);
}
