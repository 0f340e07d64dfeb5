using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Sees the clicks of the left button that go down and up between two polls of the window library, as a
/// touchpad's tap does (it sends the press and the release at once). The library keeps only the button's state at
/// each poll, so such a click leaves no trace there. The X server sends its raw press and release, for every
/// pointer, to each client that asks on the root window, whatever window the pointer is over or who grabbed it; this
/// asks for them on the connection of <see cref="ExposeWatch"/> (the input extension, 2.1 or later), which hands it
/// the events it reads (<see cref="See"/>). Where there is no such extension it is not made, and the game plays on
/// as before. Main thread only.
/// </summary>
internal sealed unsafe partial class QuickClickWatch
{
    private const string InputLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15, RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly int _opcode;
    // A raw press was read and its release not yet: the two can come on either side of a frame's reading.
    private bool _down;
    private bool _clicked;

    private QuickClickWatch(nint display, nuint window, int opcode) => (_display, _window, _opcode) = (display, window, opcode);

    /// <summary>Asks for the raw button events on <paramref name="display"/>, for <paramref name="window"/>; none
    /// (logged) where the server or the libraries cannot give them.</summary>
    public static QuickClickWatch? Open(nint display, nuint window)
    {
        try
        {
            if (QueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0)
            {
                Log.Info("[WindowHost] The X server has no input extension; a tap shorter than a frame goes unseen.");
                return null;
            }
            // Raw events reach every client that asks only from version 2.1 on; before, a grab kept them.
            int major = 2, minor = 1;
            if (QueryVersion(display, ref major, ref minor) != 0 || major < 2 || major == 2 && minor < 1)
            {
                Log.Info($"[WindowHost] The X server's input extension is {major}.{minor}; a tap shorter than a frame goes unseen.");
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            SelectEvents(display, Xlib.DefaultRootWindow(display), &mask, 1);
            return new QuickClickWatch(display, window, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[WindowHost] The X input libraries cannot be reached ({e.Message}); a tap shorter than a frame goes unseen.");
            return null;
        }
    }

    /// <summary>Takes in an event read from the connection (24 longs, an XEvent); those not its own are left be.</summary>
    public void See(long* ev)
    {
        var cookie = (EventCookie*)ev;
        if (cookie->Type != GenericEvent || cookie->Extension != _opcode || GetEventData(_display, cookie) == 0)
            return;
        try
        {
            if (cookie->EventType is RawButtonPress or RawButtonRelease && ((RawEvent*)cookie->Data)->Detail == LeftButton)
            {
                if (cookie->EventType == RawButtonPress)
                    _down = true;
                else if (_down)
                    (_down, _clicked) = (false, true);
            }
        }
        finally
        {
            FreeEventData(_display, cookie);
        }
    }

    /// <summary>
    /// Where the pointer is, relative to the game's window's top left (it may lie outside the window), when the left
    /// button came up after going down since the last call; else null. The server's pointer is read, not the window
    /// library's, which may not yet have seen the pointer move there. The caller plays the click only where the
    /// pointer is over the window and the library saw the button neither go down nor come up about then: a click
    /// it saw is played as it saw it.
    /// </summary>
    public System.Numerics.Vector2? Take()
    {
        if (!_clicked)
            return null;
        _clicked = false;
        // False where the pointer is on another screen.
        return QueryPointer(_display, _window, out _, out _, out _, out _, out int x, out int y, out _) != 0
            ? new System.Numerics.Vector2(x, y)
            : null;
    }

    // The parts of Xlib's generic event cookie and of the extension's raw event read here.
    [StructLayout(LayoutKind.Explicit)]
    private struct EventCookie
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(48)] public void* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)] public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(Xlib.Library, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib.Library, EntryPoint = "XGetEventData")]
    private static partial int GetEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xlib.Library, EntryPoint = "XFreeEventData")]
    private static partial void FreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(Xlib.Library, EntryPoint = "XQueryPointer")]
    private static partial int QueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY,
        out int x, out int y, out uint mask);

    [LibraryImport(InputLibrary, EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(InputLibrary, EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(nint display, nuint window, EventMask* masks, int count);
}
