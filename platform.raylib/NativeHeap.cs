using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The C library's allocator, which the renderer and the backend draw on. Loading fonts and textures leaves
/// large freed blocks inside its heap that it keeps for reuse; trimming hands those pages back.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable;

    /// <summary>Returns the allocator's free pages to the system; does nothing where the C library has no such call.</summary>
    public static void Trim()
    {
        if (_unavailable)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
