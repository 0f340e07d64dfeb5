using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Tells when the X server asks the game's window to be drawn again (an expose: the window was uncovered or
/// mapped again and what it showed is lost). The window library takes these events without passing them on, so
/// this opens a connection of its own that selects them on the same window (the server sends them to every client
/// that asks), the window being the one this process made. Where there is no X server, or the window cannot be
/// found, it tells nothing. The same connection brings the raw button events of <see cref="Clicks"/>, read here
/// once a frame with the exposes. Main thread only.
/// </summary>
internal sealed unsafe partial class ExposeWatch : IDisposable
{
    private const string Library = Xlib.Library;
    private const int Expose = 12;
    private const long ExposureMask = 1L << 15;

    private nint _display;
    private nuint _window;

    /// <summary>The clicks shorter than a frame, seen on this connection; none where the server cannot tell them.</summary>
    public QuickClickWatch? Clicks { get; private set; }

    /// <summary>Finds this process's top-level window (by its process id property) and watches it.</summary>
    public static ExposeWatch? Open()
    {
        var watch = new ExposeWatch();
        try
        {
            watch._display = Xlib.OpenDisplay(null);
            if (watch._display == 0)
                return null;
            watch._window = FindOwnWindow(watch._display);
            if (watch._window == 0)
            {
                watch.Dispose();
                return null;
            }
            SelectInput(watch._display, watch._window, (nint)ExposureMask);
            watch.Clicks = QuickClickWatch.Open(watch._display, watch._window);
            Xlib.Flush(watch._display);
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[WindowHost] {Library} cannot be reached ({e.Message}); exposes go unseen.");
            watch._display = 0;
            return null;
        }
    }

    /// <summary>This process's top-level window on <paramref name="display"/>, found by its process id property;
    /// 0 where there is none. (The window library's own handle is its record of the window, not the X window.)</summary>
    internal static nuint FindOwnWindow(nint display)
    {
        nuint pidAtom = InternAtom(display, "_NET_WM_PID", 1);
        return pidAtom == 0 ? 0 : Find(display, Xlib.DefaultRootWindow(display), pidAtom, (ulong)Environment.ProcessId, depth: 3);
    }

    /// <summary>True when the window was exposed since the last call; the other events read go to <see cref="Clicks"/>.</summary>
    public bool Exposed()
    {
        bool exposed = false;
        var ev = stackalloc long[24];
        // Read once a frame, and nearly always quiet: looked at before Xlib is asked to read.
        if (!Xlib.HasInput(_display))
            return false;
        while (Xlib.Pending(_display) > 0)
        {
            Xlib.NextEvent(_display, ev);
            if (*(int*)ev == Expose)
                exposed = true;
            else
                Clicks?.See(ev);
        }
        return exposed;
    }

    /// <summary>The window under <paramref name="parent"/> (a window manager puts frames between) whose process id
    /// property is <paramref name="pid"/>.</summary>
    private static nuint Find(nint display, nuint parent, nuint pidAtom, ulong pid, int depth)
    {
        if (QueryTree(display, parent, out _, out _, out nuint* children, out uint count) == 0)
            return 0;
        try
        {
            for (uint i = 0; i < count; i++)
                if (PidOf(display, children[i], pidAtom) == pid)
                    return children[i];
            if (depth > 1)
                for (uint i = 0; i < count; i++)
                    if (Find(display, children[i], pidAtom, pid, depth - 1) is var found and not 0)
                        return found;
            return 0;
        }
        finally
        {
            if (children != null)
                Free(children);
        }
    }

    private static ulong PidOf(nint display, nuint window, nuint pidAtom)
    {
        const nuint Cardinal = 6;
        if (GetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* data) != 0)
            return 0;
        try
        {
            return format == 32 && items == 1 && data != null ? *(ulong*)data : 0;
        }
        finally
        {
            if (data != null)
                Free(data);
        }
    }

    public void Dispose()
    {
        if (_display != 0)
            Xlib.CloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Library, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    [LibraryImport(Library, EntryPoint = "XSelectInput")]
    private static partial int SelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library, EntryPoint = "XFree")]
    private static partial int Free(void* data);
}
