namespace Platform.Core;

/// <summary>
/// Picks, from a process's memory map in the kernel's smaps form, the address ranges of the files it maps
/// read-only or read-and-execute, privately, that hold resident pages and not one private copy: their pages
/// are the files' own, so dropping them from the process loses nothing, and a later read brings them back from
/// the file. Relocated read-only data (private copies), writable, shared and anonymous mappings are never
/// picked. Pure: the caller reads the map and drops the pages.
/// </summary>
public static class CleanMappings
{
    public readonly record struct Range(ulong Start, ulong End, long ResidentKiB);

    public static List<Range> Parse(TextReader smaps)
    {
        var ranges = new List<Range>();
        Candidate? current = null;
        string? line;
        while ((line = smaps.ReadLine()) is not null)
        {
            if (Header(line) is { } header)
            {
                Finish(current, ranges);
                current = header;
                continue;
            }
            if (current is null)
                continue;
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                current.Resident = SmapsLines.Kib(line);
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
                current.Anonymous = SmapsLines.Kib(line);
        }
        Finish(current, ranges);
        return ranges;
    }

    private sealed class Candidate
    {
        public ulong Start, End;
        public bool Eligible;
        public long Resident = -1, Anonymous = -1;
    }

    private static void Finish(Candidate? c, List<Range> into)
    {
        if (c is { Eligible: true, Anonymous: 0, Resident: > 0 })
            into.Add(new Range(c.Start, c.End, c.Resident));
    }

    /// <summary>A mapping's header line as a candidate, else null (a field line).</summary>
    private static Candidate? Header(string line)
    {
        if (!SmapsLines.TryHeader(line, out var h))
            return null;
        bool eligible = h.Perms is "r--p" or "r-xp" && h.Path.StartsWith('/') && !h.Path.EndsWith(" (deleted)", StringComparison.Ordinal)
            && h.Inode != "0";
        return new Candidate { Start = h.Start, End = h.End, Eligible = eligible };
    }
}
