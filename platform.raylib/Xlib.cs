using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>The Xlib calls that the window's own X connections (<see cref="ExposeWatch"/>, with
/// <see cref="QuickClickWatch"/> on it, and <see cref="XImagePresenter"/>) and the display check before the window
/// opens (<see cref="DisplayCheck"/>) have in common.</summary>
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

    [LibraryImport(Library, EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    /// <summary>The window's attributes into <paramref name="attributes"/>, 256 bytes (an XWindowAttributes).</summary>
    [LibraryImport(Library, EntryPoint = "XGetWindowAttributes")]
    public static partial int GetWindowAttributes(nint display, nuint window, byte* attributes);
}
