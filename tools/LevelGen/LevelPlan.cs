using System.Globalization;

namespace Tools.LevelGen;

/// <summary>
/// One line of the level plan: <c>ID COLUMNS ROWS COLOURS GOAL MOVES CLUSTER [FEATURE=N ...]</c>. COLOURS are
/// letters of the tile colours (R red, B blue, G green, Y yellow, P purple); GOAL is a win-condition row id,
/// with <c>:AMOUNT</c> for a counting goal (<c>match_any:30</c>); CLUSTER is the chance in percent that a cell
/// takes the colour of a neighbour already placed (higher: bigger groups, easier). The features that follow
/// place layers and special tiles, shape the board or add boards; <see cref="Features"/> lists them.
/// </summary>
public sealed record LevelPlan(string Id, int Columns, int Rows, string Colours, string Goal, int Moves, int Cluster)
{
    public const string ColourLetters = "RBGYP";

    /// <summary>
    /// The features a line may name, each with a count: the layers (blocker, golem, hidden, hook, countdown),
    /// the special tiles (line, vline, bomb, colour, fly, addmoves, change, ... moreless, wave), the spawn groups
    /// (groups=N patches of cells that share one colour drawn in play), the board's shape (shape=1 to 4:
    /// an inverted pyramid, pillars, two side blocks, a board open in the middle), the number of boards and a
    /// boss in the middle of the hook row (boss=1, with the goal listen_enemyhit:HITS), and the power-up the level
    /// gives for free (powerup=1 to 3: the bomb, the row line, the column line).
    /// </summary>
    public static readonly string[] FeatureNames =
    {
        "blocker", "golem", "hidden", "hook", "countdown", "golemopen",
        "line", "vline", "bomb", "colour", "fly", "addmoves", "change", "stone", "crate", "mimic", "arrow", "spin", "rescue", "rainbow",
        "mimic1", "moreless", "wave", "groups",
        "shape", "boards", "boss", "singlepot", "powerup", "at",
    };

    /// <summary>
    /// The saga level a level off the main map is met beside (at=N): a recipe map's level is met when its recipe
    /// opens, an event's level by a player of that saga level. It places the level on the saga's curve (its moves
    /// are set for that place) and changes nothing in the file.
    /// </summary>
    public const string CurvePlaceFeature = "at";

    /// <summary>
    /// The power-ups a level may give for free, by the plan's powerup=N: 1 the bomb, 2 the row line, 3 the column
    /// line. A level gives the one it brings in (the level the player reaches when it unlocks).
    /// </summary>
    public static readonly string[] FreePowerUps = { "ExplosivePowerUp", "DestroyLinePowerUp", "DestroyVerticalPowerUp" };

    /// <summary>The power-up the level gives for free, or null.</summary>
    public string? FreePowerUp => Feature("powerup") is > 0 and var n ? FreePowerUps[n - 1] : null;

    /// <summary>The goal that counts the marked cells of the top row.</summary>
    public const string ColumnsGoal = "clear_all_cols";

    /// <summary>The goal that counts the marked top cells of one column (column 0, the top row's second cell).</summary>
    public const string ColumnGoal = "clear_one_col";

    /// <summary>Whether the goal counts marked top cells (its amount, unless the plan names one, is their number).</summary>
    public static bool IsColumnGoal(string goal) => goal is ColumnsGoal or ColumnGoal;

    /// <summary>The rows of a board in view at once; a taller board scrolls.</summary>
    public const int VisibleRows = 6;

    /// <summary>The tallest board an inverted pyramid (shape=1) may have.</summary>
    public const int MaxPyramidRows = 8;

    /// <summary>The amount of a counting goal (the number after the colon), 0 for a goal without one.</summary>
    public int GoalAmount { get; init; }

    public IReadOnlyDictionary<string, int> Features { get; init; } = new Dictionary<string, int>();

    public int Feature(string name) => Features.TryGetValue(name, out int n) ? n : 0;

    /// <summary>The saga number of the level: the digits after the last underscore; 0 for a level whose id does
    /// not end in digits.</summary>
    public int Number => int.TryParse(Id[(Id.LastIndexOf('_') + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>A level of the saga ("Level_" and its number); the recipe maps', the events' and the tutorials'
    /// levels are not.</summary>
    public bool IsSaga => Id.StartsWith("Level_", StringComparison.Ordinal) && Id.Length > 6 && Id[6..].All(char.IsAsciiDigit);

    /// <summary>
    /// The number the level's layout is drawn from: a saga level's own number (so the saga's files never change),
    /// any other level a number made from its whole id, far from the saga's, so that the recipe maps' levels
    /// (whose ids end in 01 to 03) do not repeat the first saga levels' layouts.
    /// </summary>
    public int Seed
    {
        get
        {
            if (IsSaga)
                return Number;
            uint hash = 2166136261;
            foreach (char c in Id)
                hash = (hash ^ c) * 16777619;
            return 1000 + (int)(hash % 200000);
        }
    }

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
            string Error() => $"plan line {i + 1}: expected ID COLUMNS ROWS COLOURS GOAL MOVES CLUSTER [FEATURE=N ...], got \"{lines[i].Trim()}\"";
            if (f.Length < 7 || !Int(f[1], 1, 12, out int columns) || !Int(f[2], 1, 30, out int rows)
                || f[3].Length == 0 || f[3].Any(c => !ColourLetters.Contains(c)) || f[3].Distinct().Count() != f[3].Length
                || !Int(f[5], 1, 99, out int moves) || !Int(f[6], 0, 100, out int cluster) || !ValidId(f[0]))
                throw new FormatException(Error());
            string goal = f[4];
            int amount = 0;
            int colon = goal.IndexOf(':');
            if (colon >= 0)
            {
                if (!Int(goal[(colon + 1)..], 1, 999, out amount) || colon == 0)
                    throw new FormatException(Error());
                goal = goal[..colon];
            }
            var features = new Dictionary<string, int>();
            foreach (var token in f.Skip(7))
            {
                int eq = token.IndexOf('=');
                int most = token[..Math.Max(0, eq)] == CurvePlaceFeature ? 999 : 99;
                if (eq <= 0 || !FeatureNames.Contains(token[..eq]) || !Int(token[(eq + 1)..], 1, most, out int n) || !features.TryAdd(token[..eq], n))
                    throw new FormatException($"plan line {i + 1}: unknown or repeated feature \"{token}\"");
                features[token[..eq]] = n;
            }
            // The board scrolls to show its lowest rows just above the shooter: on a taller board the pyramid's
            // narrow tip hangs there and takes every steep aim, and the wide rows above are out of the aim's reach.
            if (features.TryGetValue("shape", out int shape) && shape == 1 && rows > MaxPyramidRows)
                throw new FormatException($"plan line {i + 1}: shape=1 (inverted pyramid) needs at most {MaxPyramidRows} rows, got {rows}");
            if (features.TryGetValue("powerup", out int powerUp) && powerUp > FreePowerUps.Length)
                throw new FormatException($"plan line {i + 1}: powerup={powerUp} names no power-up (1 to {FreePowerUps.Length})");
            // A column goal is about the top row: its board stays within the rows in view, so the marks show.
            if (IsColumnGoal(goal) && rows > VisibleRows)
                throw new FormatException($"plan line {i + 1}: the column goal {goal} needs at most {VisibleRows} rows (the rows in view), got {rows}");
            // Each spawn group avoids the colours the others drew, so there are no more groups than colours.
            if (features.TryGetValue("groups", out int groups) && groups > f[3].Length)
                throw new FormatException($"plan line {i + 1}: groups={groups} needs as many colours, got {f[3].Length}");
            if (plans.Any(p => p.Id == f[0]))
                throw new FormatException($"plan line {i + 1}: level {f[0]} is planned twice");
            plans.Add(new LevelPlan(f[0], columns, rows, f[3], goal, moves, cluster) { GoalAmount = amount, Features = features });
        }
        return plans;
    }

    /// <summary>The ids of the edited list (edited.txt beside the plan): one a line, '#' starts a comment.</summary>
    public static HashSet<string> ParseEdited(string text) =>
        text.Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).ToHashSet(StringComparer.Ordinal);

    /// <summary>The edited list beside the plan; empty when there is none.</summary>
    public static HashSet<string> ReadEdited(string planPath)
    {
        string path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(planPath))!, "edited.txt");
        return File.Exists(path) ? ParseEdited(File.ReadAllText(path)) : new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>A level id is a file name: letters, digits and underscores, with an underscore after its first
    /// letters ("Level_0001", "LevelC001_R01_01", "Level_0061MimeticTutorial").</summary>
    private static bool ValidId(string id) =>
        id.IndexOf('_') > 0 && id.IndexOf('_') < id.Length - 1 && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private static bool Int(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
