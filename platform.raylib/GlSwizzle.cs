using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// Sets a texture's channel swizzle, which the backend does not expose: a one-channel coverage atlas is then
/// sampled as white with that coverage as alpha, at half the memory of a grey-and-alpha one. Main thread,
/// with the window's context current.
/// </summary>
internal static partial class GlSwizzle
{
    private const string Library = "libGL.so.1";
    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int One = 1, Red = 0x1903;

    /// <summary>Samples the texture's red channel as alpha under white; false (logged once) where the GL
    /// library cannot be reached, and the caller keeps a grey-and-alpha texture.</summary>
    public static bool CoverageAsAlpha(uint texture)
    {
        if (_unavailable)
            return false;
        try
        {
            BindTexture(Texture2D, texture);
            TexParameteri(Texture2D, SwizzleR, One);
            TexParameteri(Texture2D, SwizzleG, One);
            TexParameteri(Texture2D, SwizzleB, One);
            TexParameteri(Texture2D, SwizzleA, Red);
            BindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"[FontSet] {Library} cannot be reached ({e.Message}); fonts keep a grey-and-alpha atlas.");
            _unavailable = true;
            return false;
        }
    }

    private static bool _unavailable;

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(uint target, uint name, int value);
}
