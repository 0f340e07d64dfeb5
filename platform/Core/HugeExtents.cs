namespace Platform.Core;

/// <summary>
/// Picks, from a process's memory map in the kernel's smaps form, the 2 MiB extents of the memory the process
/// holds of its own (private, writable and anonymous: the managed heap's regions, the C heap, the native
/// program's type structures) that could be held in huge pages, one translation for 512 pages. A frame of the
/// window touches a few thousand pages after each idle gap between frames, and the processor finds every one of
/// them again from the page tables; in huge pages the same memory takes a few dozen. Mappings the kernel was
/// told to keep in small pages ("nh") and the main thread's stack are never picked, nor extents that stick out of
/// their mapping. Which extents are dense enough to move is <see cref="Dense"/>'s to say, from the pages resident
/// in each. Pure: the caller reads the map, asks which pages are resident and moves them.
/// </summary>
public static class HugeExtents
{
    /// <summary>The size of a huge page on x86-64 and of each extent picked.</summary>
    public const ulong Size = 2UL << 20;

    /// <summary>Small pages in an extent.</summary>
    public const int Pages = 512;

    public readonly record struct Extent(ulong Start)
    {
        public ulong End => Start + Size;
    }

    public static List<Extent> Parse(TextReader smaps)
    {
        var extents = new List<Extent>();
        (ulong Start, ulong End)? current = null;
        long resident = -1;
        string? line;
        while ((line = smaps.ReadLine()) is not null)
        {
            if (Header(line, out bool eligible, out ulong start, out ulong end))
            {
                current = eligible ? (start, end) : null;
                resident = -1;
                continue;
            }
            if (current is not { } mapping)
                continue;
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                resident = SmapsLines.Kib(line);
            else if (line.StartsWith("VmFlags:", StringComparison.Ordinal))
            {
                // The flags end a mapping's fields.
                if (resident != 0 && !HasFlag(line, "nh"))
                {
                    for (ulong at = (mapping.Start + Size - 1) & ~(Size - 1); at + Size <= mapping.End; at += Size)
                        extents.Add(new Extent(at));
                }
                current = null;
            }
        }
        return extents;
    }

    /// <summary>Whether an extent whose residency is <paramref name="pages"/> (one byte a page, as mincore gives
    /// it: bit 0 set for a resident page) is worth one huge page: at least seven eighths of it is resident
    /// already, so holding it whole adds at most a seventh to what it holds.</summary>
    public static bool Dense(ReadOnlySpan<byte> pages)
    {
        int resident = 0;
        foreach (byte b in pages)
            resident += b & 1;
        return pages.Length > 0 && resident * 8 >= pages.Length * 7;
    }

    /// <summary>A mapping's header line: true, with <paramref name="eligible"/> set for a private writable
    /// anonymous mapping (no path, or the C heap's).</summary>
    private static bool Header(string line, out bool eligible, out ulong start, out ulong end)
    {
        bool header = SmapsLines.TryHeader(line, out var h);
        (start, end) = (h.Start, h.End);
        eligible = header && h.Perms == "rw-p" && h.Inode == "0" && h.Path is "" or "[heap]";
        return header;
    }

    private static bool HasFlag(string line, string flag)
    {
        foreach (var f in line.AsSpan("VmFlags:".Length).Trim().ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (f == flag)
                return true;
        return false;
    }
}
