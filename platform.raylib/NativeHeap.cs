using System.Runtime.InteropServices;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Raylib;

/// <summary>
/// The C library's allocator, which the renderer and the backend draw on, and the pages the process maps from
/// files. Loading fonts and textures leaves large freed blocks inside the allocator's heap that it keeps for
/// reuse; trimming hands those pages back. The software renderer's shader compiler (some 45 MiB of code) runs
/// while a scene's shaders are made and then lies idle, and much of the program's and the libraries' code and
/// read-only data is read only while starting: once a scene has settled, those files' pages are dropped from
/// the process, and what the frames still use is mapped again from the file on first use. The memory the
/// process holds of its own is then moved into huge pages where it is dense.
/// </summary>
internal static partial class NativeHeap
{
    private const int DontNeed = 4;
    private const int Collapse = 25;   // MADV_COLLAPSE
    private static bool _unavailable;
    private static bool _noMap;
    private static int _moving;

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

    /// <summary>Trims the allocator, drops the pages the process maps unchanged from files
    /// (<see cref="CleanMappings"/>) and moves the dense parts of its own memory into huge pages
    /// (<see cref="HugeExtents"/>); does nothing of the latter two where there is no memory map to read.</summary>
    public static void TrimAll()
    {
        Trim();
        if (_noMap)
            return;
        string smaps;
        try
        {
            smaps = File.ReadAllText("/proc/self/smaps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _noMap = true;
            return;
        }
        try
        {
            foreach (var r in CleanMappings.Parse(new StringReader(smaps)))
                MAdvise((nint)r.Start, (nuint)(r.End - r.Start), DontNeed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noMap = true;
            return;
        }
        var extents = HugeExtents.Parse(new StringReader(smaps));
        // The kernel copies each extent into its huge page, some milliseconds each: a thread of its own does it,
        // so no frame waits. The last one must be done before the next starts.
        if (extents.Count == 0 || Interlocked.CompareExchange(ref _moving, 1, 0) != 0)
            return;
        var thread = new Thread(() =>
        {
            try
            {
                HoldInHugePages(extents);
            }
            catch (Exception e)
            {
                // Nothing here is worth the process: an exception on this thread would end it.
                Log.Warning("[WindowHost] The process's memory could not be moved into huge pages: " + e.Message);
            }
            finally
            {
                Volatile.Write(ref _moving, 0);
            }
        }, maxStackSize: 256 << 10) { IsBackground = true, Name = "Huge pages", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>
    /// Moves each extent that is almost wholly resident into one huge page (the kernel's synchronous collapse, which
    /// does not depend on the system's setting for huge pages). Once a scene has settled the heaps hold still,
    /// and each frame after an idle gap then finds its memory through a few dozen translations instead of
    /// thousands, which a level in motion measurably gains from (docs/drawing.md, "Measurements"). Where the
    /// kernel cannot (before Linux 6.1, huge pages turned off, no free huge page), the memory stays as it was.
    /// </summary>
    private static unsafe void HoldInHugePages(List<HugeExtents.Extent> extents)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var pages = stackalloc byte[HugeExtents.Pages];
        long moved = 0;
        foreach (var e in extents)
        {
            if (MinCore((nint)e.Start, (nuint)HugeExtents.Size, pages) != 0
                || !HugeExtents.Dense(new ReadOnlySpan<byte>(pages, HugeExtents.Pages)))
                continue;
            if (MAdvise((nint)e.Start, (nuint)HugeExtents.Size, Collapse) == 0)
                moved += (long)HugeExtents.Size;
        }
        if (moved > 0)
            Log.Info($"[WindowHost] {moved >> 20} MiB of the process's memory held in huge pages " +
                $"({System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms).");
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mincore")]
    private static unsafe partial int MinCore(nint address, nuint length, byte* pages);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
