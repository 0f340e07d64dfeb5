using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Sets a texture's channel swizzle, which the backend does not expose: a one-channel coverage atlas is then
/// sampled as white with that coverage as alpha, at half the memory of a grey-and-alpha one. Main thread,
/// with the window's context current.
/// </summary>
internal static unsafe partial class GlSwizzle
{
    // The window's GL functions come through the GLX library the window was made with, already loaded.
    private const string Library = "libGLX.so.0";
    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int One = 1, Red = 0x1903;

    private static bool _unavailable;

    /// <summary>Samples the texture's red channel as alpha under white; false (logged once) where the GL
    /// functions cannot be reached, and the caller keeps a grey-and-alpha texture.</summary>
    public static bool CoverageAsAlpha(uint texture)
    {
        if (_unavailable)
            return false;
        delegate* unmanaged<uint, uint, void> bind;
        delegate* unmanaged<uint, uint, int, void> parameter;
        try
        {
            bind = (delegate* unmanaged<uint, uint, void>)Function("glBindTexture");
            parameter = (delegate* unmanaged<uint, uint, int, void>)Function("glTexParameteri");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            bind = null;
            parameter = null;
            Log.Info($"[FontSet] {Library} cannot be reached ({e.Message}); fonts keep a grey-and-alpha atlas.");
        }
        if (bind == null || parameter == null)
        {
            _unavailable = true;
            return false;
        }
        bind(Texture2D, texture);
        parameter(Texture2D, SwizzleR, One);
        parameter(Texture2D, SwizzleG, One);
        parameter(Texture2D, SwizzleB, One);
        parameter(Texture2D, SwizzleA, Red);
        bind(Texture2D, 0);
        return true;
    }

    private static nint Function(string name)
    {
        var ascii = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = ascii)
            return GetProcAddress(p);
    }

    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GetProcAddress(byte* name);
}
