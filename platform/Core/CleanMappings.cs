using System.Globalization;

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
                current.Resident = Kib(line);
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
                current.Anonymous = Kib(line);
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

    /// <summary>"START-END PERMS OFFSET DEV INODE [PATH]", else null (a field line).</summary>
    private static Candidate? Header(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        if (dash <= 0 || space <= dash || line.EndsWith(':'))
            return null;
        if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end))
            return null;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5)
            return null;
        string perms = fields[1];
        string path = fields.Length == 6 ? fields[5].Trim() : "";
        bool eligible = perms is "r--p" or "r-xp" && path.StartsWith('/') && !path.EndsWith(" (deleted)", StringComparison.Ordinal)
            && fields[4] != "0";
        return new Candidate { Start = start, End = end, Eligible = eligible };
    }

    private static long Kib(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v : -1;
    }
}
