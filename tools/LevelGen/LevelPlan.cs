using System.Globalization;

namespace Tools.LevelGen;

/// <summary>
/// One line of the level plan: <c>ID COLUMNS ROWS COLOURS GOAL MOVES CLUSTER</c>. COLOURS are letters of the
/// tile colours (R red, B blue, G green, Y yellow, P purple); GOAL is a win-condition row id; CLUSTER is the
/// chance in percent that a cell takes the colour of a neighbour already placed (higher: bigger groups, easier).
/// </summary>
public sealed record LevelPlan(string Id, int Columns, int Rows, string Colours, string Goal, int Moves, int Cluster)
{
    public const string ColourLetters = "RBGYP";

    /// <summary>The saga number of the level: the digits after the last underscore.</summary>
    public int Number => int.Parse(Id[(Id.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);

    /// <summary>The plan's levels in order; a malformed line throws with its line number.</summary>
    public static List<LevelPlan> Parse(string text)
    {
        var plans = new List<LevelPlan>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0)
                continue;
            if (f.Length != 7 || !Int(f[1], 1, 12, out int columns) || !Int(f[2], 1, 30, out int rows)
                || f[3].Length == 0 || f[3].Any(c => !ColourLetters.Contains(c)) || f[3].Distinct().Count() != f[3].Length
                || !Int(f[5], 1, 99, out int moves) || !Int(f[6], 0, 100, out int cluster) || f[0].LastIndexOf('_') < 0
                || !int.TryParse(f[0][(f[0].LastIndexOf('_') + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                throw new FormatException($"plan line {i + 1}: expected ID COLUMNS ROWS COLOURS GOAL MOVES CLUSTER, got \"{lines[i].Trim()}\"");
            if (plans.Any(p => p.Id == f[0]))
                throw new FormatException($"plan line {i + 1}: level {f[0]} is planned twice");
            plans.Add(new LevelPlan(f[0], columns, rows, f[3], f[4], moves, cluster));
        }
        return plans;
    }

    private static bool Int(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
