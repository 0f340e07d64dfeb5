using System.Globalization;

namespace Tools.LevelCurve;

/// <summary>One level's measured row: the share of plays won (0 to 1) and the moves left, null when none was won.</summary>
public sealed record CurveRow(string Level, double WinRate, double? MovesLeft);

/// <summary>
/// The level-curve table, a text file with one line per level in saga order:
/// <c>LEVEL WIN_RATE MOVES_LEFT</c>, separated by tabs or spaces. WIN_RATE is the share of plays won, from 0 to 1;
/// MOVES_LEFT the mean moves left over the won plays, or "-" when none was won. Empty lines and everything after
/// a '#' are ignored.
/// </summary>
public static class CurveTable
{
    /// <exception cref="InvalidDataException">A malformed line (its number and the reason in the message), a level
    /// listed twice, or no level at all.</exception>
    public static IReadOnlyList<CurveRow> Parse(string text)
    {
        var rows = new List<CurveRow>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            var fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0)
                continue;
            string Where() => $"line {i + 1}";
            if (fields.Length != 3)
                throw new InvalidDataException($"{Where()}: expected LEVEL WIN_RATE MOVES_LEFT, found {fields.Length} field(s)");
            if (!double.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var winRate) || !(winRate is >= 0 and <= 1))
                throw new InvalidDataException($"{Where()}: win rate \"{fields[1]}\" is not a number from 0 to 1");
            double? movesLeft = null;
            if (fields[2] != "-")
            {
                if (!double.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var moves) || !(moves >= 0) || double.IsInfinity(moves))
                    throw new InvalidDataException($"{Where()}: moves left \"{fields[2]}\" is neither a number of at least 0 nor \"-\"");
                movesLeft = moves;
            }
            if (winRate > 0 && movesLeft is null)
                throw new InvalidDataException($"{Where()}: level {fields[0]} was won, so its moves left cannot be \"-\"");
            if (!seen.Add(fields[0]))
                throw new InvalidDataException($"{Where()}: level {fields[0]} is listed twice");
            rows.Add(new CurveRow(fields[0], winRate, movesLeft));
        }
        if (rows.Count == 0)
            throw new InvalidDataException("the table lists no level");
        return rows;
    }
}
