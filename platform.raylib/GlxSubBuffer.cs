using System.Runtime.InteropServices;
using System.Text;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Shows parts of the window's back buffer without swapping it (the GLX copy-sub-buffer extension), where the
/// window is drawn by a software renderer. The back buffer then keeps the last frame, so a frame that changed in
/// a few places is drawn and shown only there, with no copy of a kept picture; a software renderer has no
/// vertical sync for a swap to wait on. Main thread, with the window's context current.
/// </summary>
internal static unsafe partial class GlxSubBuffer
{
    private const string Library = "libGLX.so.0";
    private const uint Renderer = 0x1F01;
    private const int GlxScreen = 0x800C;

    private static delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private static nint _display, _drawable;

    /// <summary>True once <see cref="Open"/> found the window drawn by a software renderer (llvmpipe, softpipe),
    /// whether or not it can be shown a part at a time.</summary>
    public static bool Software { get; private set; }

    /// <summary>True when the window can be shown a part at a time: the renderer is a software one and the
    /// extension is there. Call once the window is open; false where it cannot tell.</summary>
    public static bool Open()
    {
        try
        {
            _display = CurrentDisplay();
            _drawable = CurrentDrawable();
            if (_display == 0 || _drawable == 0)
                return false;
            var getString = (delegate* unmanaged<uint, byte*>)Function("glGetString");
            string renderer = getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
            bool software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
            Software = software;
            int screen = QueryContext(_display, CurrentContext(), GlxScreen, out int s) == 0 ? s : 0;
            string extensions = Marshal.PtrToStringUTF8(QueryExtensions(_display, screen)) ?? "";
            if (!software || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
                return false;
            _copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)Function("glXCopySubBufferMESA");
            return _copy != null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[WindowHost] {Library} cannot be reached ({e.Message}); frames are swapped whole.");
            return false;
        }
    }

    /// <summary>Shows pixels [x, x + width) x [y, y + height) of the back buffer, the origin at the bottom left.
    /// Draws still batched must be flushed first.</summary>
    public static void Show(int x, int y, int width, int height) => _copy(_display, _drawable, x, y, width, height);

    private static nint Function(string name)
    {
        var ascii = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = ascii)
            return GetProcAddress(p);
    }

    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GetProcAddress(byte* name);

    /// <summary>The X connection of the current GL context (the window library's own); 0 where there is none.</summary>
    [LibraryImport(Library, EntryPoint = "glXGetCurrentDisplay")]
    internal static partial nint CurrentDisplay();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint CurrentDrawable();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentContext")]
    private static partial nint CurrentContext();

    [LibraryImport(Library, EntryPoint = "glXQueryContext")]
    private static partial int QueryContext(nint display, nint context, int attribute, out int value);

    [LibraryImport(Library, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensions(nint display, int screen);
}
