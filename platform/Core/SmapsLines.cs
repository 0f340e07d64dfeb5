using System.Globalization;

namespace Platform.Core;

/// <summary>The two kinds of line in the kernel's smaps form that the memory pickers read: a mapping's header
/// ("START-END PERMS OFFSET DEV INODE [PATH]") and a size field ("Rss:   123 kB").</summary>
internal static class SmapsLines
{
    public readonly record struct Header(ulong Start, ulong End, string Perms, string Inode, string Path);

    /// <summary>True for a mapping's header line, false for a field line (or one that is neither).</summary>
    public static bool TryHeader(string line, out Header header)
    {
        header = default;
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        if (dash <= 0 || space <= dash || line.EndsWith(':'))
            return false;
        if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end))
            return false;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5)
            return false;
        header = new Header(start, end, fields[1], fields[4], fields.Length == 6 ? fields[5].Trim() : "");
        return true;
    }

    /// <summary>The size a field line gives, in KiB; -1 where it gives none.</summary>
    public static long Kib(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v : -1;
    }
}
