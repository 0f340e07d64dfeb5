using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Settings of the software renderer (Mesa's llvmpipe), which draws the window where there is no GPU. It reads
/// them from the process environment when the window's context is made, so they are set before the window
/// opens; a value the user set is kept. Drivers of real GPUs ignore them.
/// </summary>
internal static partial class SoftwareRenderer
{
    /// <summary>
    /// Rasterising threads. The game's frames are small and change in a few places: with one thread per core
    /// (the renderer's default) the hand-over to a dozen threads for a few thousand pixels costs more than
    /// drawing them, and with none the drawing falls on the main thread. One thread beside the main thread
    /// costs the least in a level in motion, the main thread no more than with the default (docs/drawing.md,
    /// "Measurements").
    /// </summary>
    public const string Threads = "1";

    /// <summary>Sets the renderer's thread count in the environment unless the user set one.</summary>
    public static void Configure()
    {
        try
        {
            SetEnv("LP_NUM_THREADS", Threads, overwrite: 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to set it in: the renderer keeps its default.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
