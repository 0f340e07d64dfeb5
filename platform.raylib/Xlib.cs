using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>The Xlib calls that the window's own X connections (<see cref="ExposeWatch"/>, with
/// <see cref="QuickClickWatch"/> on it, and <see cref="XImagePresenter"/>), the look at the window library's
/// connection before its input is polled (<see cref="InputPoll"/>) and the display check before the window opens
/// (<see cref="DisplayCheck"/>) have in common.</summary>
internal static unsafe partial class Xlib
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    public static partial nint OpenDisplay(byte* name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    public static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(Library, EntryPoint = "XPending")]
    public static partial int Pending(nint display);

    /// <summary>The next event, into 24 longs (an XEvent).</summary>
    [LibraryImport(Library, EntryPoint = "XNextEvent")]
    public static partial int NextEvent(nint display, long* ev);

    /// <summary>The events already read into the queue, read or not (mode 0: none is read from the connection).</summary>
    [LibraryImport(Library, EntryPoint = "XEventsQueued")]
    public static partial int EventsQueued(nint display, int mode);

    [LibraryImport(Library, EntryPoint = "XConnectionNumber")]
    public static partial int ConnectionNumber(nint display);

    /// <summary>Whether the server has sent something on <paramref name="display"/>'s connection that is not read
    /// yet, or read events wait in its queue: one system call where asking Xlib costs a flush and two reads.</summary>
    public static bool HasInput(nint display)
    {
        if (EventsQueued(display, 0) > 0)
            return true;
        var fd = new PollFd { Fd = ConnectionNumber(display), Events = PollIn };
        // Not known to be quiet (an error, or the connection hung up): let Xlib find out as it reads.
        return Poll(&fd, 1, 0) != 0;
    }

    private const short PollIn = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollFd* fds, nuint count, int timeout);

    /// <summary>The serial number the next request on <paramref name="display"/> will have.</summary>
    [LibraryImport(Library, EntryPoint = "XNextRequest")]
    public static partial nuint NextRequest(nint display);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    /// <summary>The window's attributes into <paramref name="attributes"/>, 256 bytes (an XWindowAttributes).</summary>
    [LibraryImport(Library, EntryPoint = "XGetWindowAttributes")]
    public static partial int GetWindowAttributes(nint display, nuint window, byte* attributes);
}
