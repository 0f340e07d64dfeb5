using System.Runtime.InteropServices;
using Platform.Core;

namespace Platform.Raylib;

/// <summary>
/// The C library's allocator, which the renderer and the backend draw on, and the pages the process maps from
/// files. Loading fonts and textures leaves large freed blocks inside the allocator's heap that it keeps for
/// reuse; trimming hands those pages back. The software renderer's shader compiler (some 45 MiB of code) runs
/// while a scene's shaders are made and then lies idle, and much of the program's and the libraries' code and
/// read-only data is read only while starting: once a scene has settled, those files' pages are dropped from
/// the process, and what the frames still use is mapped again from the file on first use.
/// </summary>
internal static partial class NativeHeap
{
    private const int DontNeed = 4;
    private static bool _unavailable;
    private static bool _noMap;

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

    /// <summary>Trims the allocator and drops the pages the process maps unchanged from files
    /// (<see cref="CleanMappings"/>); does nothing of the latter where there is no memory map to read.</summary>
    public static void TrimAll()
    {
        Trim();
        if (_noMap)
            return;
        List<CleanMappings.Range> ranges;
        try
        {
            using var smaps = new StreamReader("/proc/self/smaps");
            ranges = CleanMappings.Parse(smaps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _noMap = true;
            return;
        }
        try
        {
            foreach (var r in ranges)
                MAdvise((nint)r.Start, (nuint)(r.End - r.Start), DontNeed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noMap = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
