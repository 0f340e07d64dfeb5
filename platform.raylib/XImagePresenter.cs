using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Platform.Raylib;

/// <summary>
/// Shows frames drawn in memory (<see cref="PixelFrame"/>) in the game's window through the X server, without GL:
/// the parts that changed are copied into an image the server shares with this process (the MIT-SHM extension)
/// and put into the window at the frame's place, or sent in the requests themselves where the extension is
/// missing (a server on another machine); a frame drawn straight into that image (<see cref="ImageFor"/>) is put
/// without the copy. It opens a connection of its own to the window raylib made, found by
/// its process id property as <see cref="ExposeWatch"/> finds it. Every failure (no X server, no window, an
/// unsupported visual, an X error on this connection) is logged once: <see cref="Open"/> then gives none, or
/// <see cref="Show"/> false, and the host draws the window with GL again. One thread at a time.
/// </summary>
internal sealed unsafe partial class XImagePresenter : IDisposable
{
    private const string Library = Xlib.Library;
    private const string ExtLibrary = "libXext.so.6";
    private const int ZPixmap = 2;
    private const int LsbFirst = 0;

    private nint _display, _gc, _visual;
    private nuint _window;
    private int _depth;
    private bool _shm;
    // The image the frame is copied into, of the frame's size; with the extension its pixels are the segment.
    private XImage* _image;
    private ShmSegment* _segment;
    private byte* _data;
    private int _width, _height;
    private bool _failed;

    private XImagePresenter()
    {
    }

    /// <summary>True when frames are put through the shared-memory extension, false when sent in the requests.</summary>
    public bool SharesMemory => _shm;

    /// <summary>Opens a connection to the X server and finds the window of this process; none (logged) where it
    /// cannot show frames there.</summary>
    public static XImagePresenter? Open()
    {
        var presenter = new XImagePresenter();
        try
        {
            if (presenter.Connect())
                return presenter;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[WindowHost] The X libraries cannot be reached ({e.Message}); the window is drawn with GL.");
        }
        presenter.Dispose();
        return null;
    }

    private bool Connect()
    {
        _display = Xlib.OpenDisplay(null);
        if (_display == 0)
        {
            Log.Info("[WindowHost] No X server to show frames through; the window is drawn with GL.");
            return false;
        }
        XErrors.Watch(_display);
        _window = ExposeWatch.FindOwnWindow(_display);
        if (_window == 0)
        {
            Log.Info("[WindowHost] The game's window was not found on the X server; it is drawn with GL.");
            return false;
        }
        var attributes = stackalloc byte[WindowAttributesSize];
        if (Xlib.GetWindowAttributes(_display, _window, attributes) == 0 || XErrors.Take(_display) is { } code && code != 0)
        {
            Log.Info("[WindowHost] The game's window could not be read on the X server; it is drawn with GL.");
            return false;
        }
        _depth = *(int*)(attributes + 20);
        _visual = *(nint*)(attributes + 24);
        var visual = (byte*)_visual;
        ulong red = *(ulong*)(visual + 24), green = *(ulong*)(visual + 32), blue = *(ulong*)(visual + 40);
        if (_depth is not (24 or 32) || red != 0xFF0000 || green != 0xFF00 || blue != 0xFF)
        {
            Log.Info($"[WindowHost] The window's visual (depth {_depth}, masks {red:X}/{green:X}/{blue:X}) is not one frames drawn in memory fit; it is drawn with GL.");
            return false;
        }
        _gc = CreateGc(_display, _window, 0, null);
        if (_gc == 0)
            return false;
        try
        {
            _shm = ShmQueryExtension(_display) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _shm = false;
        }
        if (!_shm)
            Log.Info("[WindowHost] The X server shares no memory with this process; frames are sent to it in the requests.");
        return true;
    }

    /// <summary>
    /// The image's pixels for a frame of <paramref name="width"/> by <paramref name="height"/>, made at that size
    /// where it was not, for the frame to be drawn straight into (<see cref="PixelFrame.Place"/>): they stay
    /// where they are until the size changes, the server reads them only while <see cref="Show"/> puts them, and
    /// a frame kept there is put without a copy. None where the image cannot be made or its rows are padded
    /// (the frame is then copied in); what failed is logged as <see cref="Show"/> logs it.
    /// </summary>
    public uint* ImageFor(int width, int height)
    {
        if (_failed)
            return null;
        if ((width != _width || height != _height || _image == null) && !MakeImage(width, height))
        {
            Fail("The image frames are shown through could not be made");
            return null;
        }
        return _image->BytesPerLine == width * 4 ? (uint*)_data : null;
    }

    /// <summary>
    /// Shows <paramref name="frame"/> in the window where <paramref name="box"/> places it: only
    /// <paramref name="regions"/> of it (origin bottom left), or all of it where none are given, and the bars
    /// around it where <paramref name="bars"/> asks (after a resize or an expose). Returns once the server has
    /// read the pixels. False (logged once) when the window can no longer be shown this way.
    /// </summary>
    public bool Show(PixelFrame frame, Letterbox box, IReadOnlyList<PixelRect>? regions, bool bars)
    {
        if (_failed)
            return false;
        if ((frame.Width != _width || frame.Height != _height || _image == null) && !MakeImage(frame.Width, frame.Height))
            return Fail("The image frames are shown through could not be made");
        if (bars)
            FillBars(box);
        if (regions is null)
            Put(frame, box, new PixelRect(0, 0, frame.Width, frame.Height));
        else
            foreach (var r in regions)
                Put(frame, box, r);
        // The segment is written again for the next frame: the server must have read it by then.
        Sync(_display, 0);
        if (XErrors.Take(_display) is { } code && code != 0)
            return Fail($"The X server refused a frame (error {code})");
        return true;
    }

    private void Put(PixelFrame frame, Letterbox box, PixelRect region)
    {
        var r = region.Intersect(new PixelRect(0, 0, frame.Width, frame.Height));
        if (r.IsEmpty)
            return;
        int top = frame.Height - r.Y1, stride = _image->BytesPerLine;
        if (!frame.IsAt(_data))
        {
            var pixels = frame.Pixels;
            for (int row = top; row < top + r.Height; row++)
                pixels.Slice(row * frame.Width + r.X0, r.Width).CopyTo(new Span<uint>(_data + (long)row * stride + r.X0 * 4, r.Width));
        }
        var at = box.ToWindow(r);
        if (_shm)
            ShmPutImage(_display, _window, _gc, _image, r.X0, top, at.X, at.Y, (uint)r.Width, (uint)r.Height, 0);
        else
            PutImage(_display, _window, _gc, _image, r.X0, top, at.X, at.Y, (uint)r.Width, (uint)r.Height);
    }

    private void FillBars(Letterbox box)
    {
        var bars = box.Bars();
        if (bars.Count == 0)
            return;
        SetForeground(_display, _gc, Letterbox.BarColor);
        foreach (var b in bars)
            FillRectangle(_display, _window, _gc, b.X, b.Y, (uint)b.Width, (uint)b.Height);
    }

    /// <summary>Makes the image at the frame's size, in a segment shared with the server where it can; one of
    /// the two failing falls back to the other once.</summary>
    private bool MakeImage(int width, int height)
    {
        DropImage();
        if (width <= 0 || height <= 0)
            return false;
        if (_shm && !MakeSharedImage(width, height))
        {
            DropImage();
            XErrors.Take(_display);
            _shm = false;
            Log.Info("[WindowHost] The X server could not share a segment with this process; frames are sent to it in the requests.");
        }
        if (!_shm && !MakePlainImage(width, height))
            return false;
        if (_image->BitsPerPixel != 32 || _image->ByteOrder != LsbFirst)
        {
            Log.Info($"[WindowHost] The X server's images hold {_image->BitsPerPixel} bits a pixel in byte order {_image->ByteOrder}, not the frame's.");
            DropImage();
            return false;
        }
        _width = width;
        _height = height;
        return true;
    }

    private bool MakeSharedImage(int width, int height)
    {
        _segment = (ShmSegment*)NativeMemory.AllocZeroed((nuint)sizeof(ShmSegment));
        _image = ShmCreateImage(_display, _visual, (uint)_depth, ZPixmap, null, _segment, (uint)width, (uint)height);
        if (_image == null)
            return false;
        nuint size = (nuint)((long)_image->BytesPerLine * height);
        _segment->Id = ShmGet(IpcPrivate, size, IpcCreate | 0x180);
        if (_segment->Id < 0)
            return false;
        nint address = ShmAt(_segment->Id, null, 0);
        if (address == -1)
        {
            ShmCtl(_segment->Id, IpcRemove, null);
            _segment->Id = -1;
            return false;
        }
        _segment->Address = (byte*)address;
        _image->Data = _data = (byte*)address;
        _segment->ReadOnly = 0;
        bool attached = ShmAttach(_display, _segment) != 0;
        Sync(_display, 0);
        // Marked for removal now: it goes once both sides let it go, even should the process end abruptly.
        ShmCtl(_segment->Id, IpcRemove, null);
        _segment->Attached = attached && XErrors.Take(_display) is null or 0;
        return _segment->Attached;
    }

    private bool MakePlainImage(int width, int height)
    {
        nuint size = (nuint)width * (nuint)height * 4;
        _data = (byte*)NativeMemory.Alloc(size);
        _image = CreateImage(_display, _visual, (uint)_depth, ZPixmap, 0, _data, (uint)width, (uint)height, 32, width * 4);
        return _image != null;
    }

    private void DropImage()
    {
        if (_segment != null)
        {
            if (_segment->Attached)
            {
                ShmDetach(_display, _segment);
                Sync(_display, 0);
            }
            if (_segment->Address != null)
                ShmDt(_segment->Address);
            if (_image != null)
            {
                _image->Data = null;
                DestroyImage(_image);
            }
            NativeMemory.Free(_segment);
            _segment = null;
        }
        else
        {
            if (_image != null)
            {
                _image->Data = null;   // freed below, by the allocator that made it
                DestroyImage(_image);
            }
            if (_data != null)
                NativeMemory.Free(_data);
        }
        _image = null;
        _data = null;
        _width = _height = 0;
    }

    private bool Fail(string what)
    {
        if (!_failed)
            Log.Warning($"[WindowHost] {what}; the window is drawn with GL from now on.");
        _failed = true;
        return false;
    }

    public void Dispose()
    {
        if (_display == 0)
            return;
        try
        {
            DropImage();
            if (_gc != 0)
                FreeGc(_display, _gc);
            XErrors.Forget(_display);
            Xlib.CloseDisplay(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing was opened through a library that is not there.
        }
        _display = 0;
    }

    // The parts of Xlib's image that are read or set here; the rest is the library's.
    [StructLayout(LayoutKind.Explicit)]
    private struct XImage
    {
        [FieldOffset(16)] public byte* Data;
        [FieldOffset(24)] public int ByteOrder;
        [FieldOffset(44)] public int BytesPerLine;
        [FieldOffset(48)] public int BitsPerPixel;
    }

    /// <summary>The extension's segment record, then what is kept here beside it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ShmSegment
    {
        public nuint Segment;
        public int Id;
        public byte* Address;
        public int ReadOnly;
        public bool Attached;
    }

    private const int WindowAttributesSize = 256;
    private const int IpcPrivate = 0, IpcCreate = 0x200, IpcRemove = 0;

    [LibraryImport(Library, EntryPoint = "XCreateGC")]
    private static partial nint CreateGc(nint display, nuint drawable, nuint mask, void* values);

    [LibraryImport(Library, EntryPoint = "XFreeGC")]
    private static partial int FreeGc(nint display, nint gc);

    [LibraryImport(Library, EntryPoint = "XSetForeground")]
    private static partial int SetForeground(nint display, nint gc, nuint pixel);

    [LibraryImport(Library, EntryPoint = "XFillRectangle")]
    private static partial int FillRectangle(nint display, nuint drawable, nint gc, int x, int y, uint width, uint height);

    [LibraryImport(Library, EntryPoint = "XCreateImage")]
    private static partial XImage* CreateImage(nint display, nint visual, uint depth, int format, int offset, byte* data,
        uint width, uint height, int pad, int bytesPerLine);

    [LibraryImport(Library, EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(XImage* image);

    [LibraryImport(Library, EntryPoint = "XPutImage")]
    private static partial int PutImage(nint display, nuint drawable, nint gc, XImage* image, int srcX, int srcY, int x, int y, uint width, uint height);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(ExtLibrary, EntryPoint = "XShmQueryExtension")]
    private static partial int ShmQueryExtension(nint display);

    [LibraryImport(ExtLibrary, EntryPoint = "XShmCreateImage")]
    private static partial XImage* ShmCreateImage(nint display, nint visual, uint depth, int format, byte* data, ShmSegment* segment, uint width, uint height);

    [LibraryImport(ExtLibrary, EntryPoint = "XShmAttach")]
    private static partial int ShmAttach(nint display, ShmSegment* segment);

    [LibraryImport(ExtLibrary, EntryPoint = "XShmDetach")]
    private static partial int ShmDetach(nint display, ShmSegment* segment);

    [LibraryImport(ExtLibrary, EntryPoint = "XShmPutImage")]
    private static partial int ShmPutImage(nint display, nuint drawable, nint gc, XImage* image, int srcX, int srcY, int x, int y,
        uint width, uint height, int sendEvent);

    [LibraryImport("libc", EntryPoint = "shmget")]
    private static partial int ShmGet(int key, nuint size, int flags);

    [LibraryImport("libc", EntryPoint = "shmat")]
    private static partial nint ShmAt(int id, void* address, int flags);

    [LibraryImport("libc", EntryPoint = "shmdt")]
    private static partial int ShmDt(void* address);

    [LibraryImport("libc", EntryPoint = "shmctl")]
    private static partial int ShmCtl(int id, int command, void* buffer);
}
