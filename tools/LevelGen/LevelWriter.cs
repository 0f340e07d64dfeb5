using System.Globalization;
using System.Text;

namespace Tools.LevelGen;

/// <summary>
/// Writes the level file of a plan line, compactly (no indentation, only the keys the level needs; absent keys
/// take their defaults when read). The board has a ceiling row, then the planned rows, every cell of the row
/// under the ceiling a hook; each cell names its tile. The layout comes from a random source seeded with the
/// level's number, so the same plan always gives the same file.
/// </summary>
public static class LevelWriter
{
    public const string BoardId = "Board_0";
    private const int ExtraRows = 5;

    public static string Write(LevelPlan plan)
    {
        var random = new Random(plan.Number * 7919 + 17);
        var colours = new Dictionary<(int X, int Y), char>();
        var cells = new StringBuilder();
        for (int y = 1; y <= plan.Rows; y++)
            for (int x = RowStart(y); x <= RowEnd(y, plan.Columns); x++)
            {
                char colour = Pick(plan, random, colours, x, y);
                colours[(x, y)] = colour;
                if (cells.Length > 0)
                    cells.Append(',');
                cells.Append(CultureInfo.InvariantCulture, $"{{\"id\":\"CellDefault\",\"bp\":{{\"v\":{{\"x\":{x},\"y\":{y}}}}},\"cs\":[{{");
                if (y == 1)
                    cells.Append("\"iH\":true,");
                cells.Append(CultureInfo.InvariantCulture, $"\"spr\":{{\"tids\":[\"{TileId(colour)}\"]}}}}]}}");
            }
        int tiles = colours.Count;
        // Stars: a tile pays 10 when matched, more when it falls; the thresholds scale with the board.
        int star1 = tiles * 10 / 2, star2 = tiles * 10, star3 = tiles * 10 * 3 / 2;
        var available = string.Join(",", plan.Colours.Select(c => $"{{\"id\":\"{TileId(c)}\"}}"));
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\"id\":\"{plan.Id}\",\"lc\":{{\"sId\":\"StageDefault\",\"cId\":\"CharacterDefault\",\"shId\":\"ShooterDefault\",\"shP\":{{\"x\":0,\"y\":-7,\"z\":0}},\"mcId\":\"Default\"");
        text.Append(CultureInfo.InvariantCulture, $",\"mxM\":{plan.Moves},\"wC\":[{{\"id\":\"{plan.Goal}\",\"amount\":0,\"boardId\":\"{BoardId}\"}}],\"lC\":[{{\"id\":\"moves\",\"amount\":{plan.Moves}}}]");
        text.Append(CultureInfo.InvariantCulture, $",\"sTa\":{star1},\"sTb\":{star2},\"sTc\":{star3},\"mXp\":{star3 * 2}}}");
        text.Append(CultureInfo.InvariantCulture, $",\"bdL\":[{{\"bId\":\"{BoardId}\",\"bcd\":{{\"r\":{plan.Rows},\"c\":{plan.Columns},\"vr\":{Math.Max(plan.Rows, 10)},\"xr\":{ExtraRows},\"cr\":true}}");
        text.Append(CultureInfo.InvariantCulture, $",\"cells\":[{cells}],\"scd\":{{\"cfgs\":[{{\"id\":\"Default\"}}],\"aT\":[{available}]}}}}]");
        text.Append(",\"sd\":{\"aId\":\"AimDefault\",\"mBs\":2,\"mxbs\":2,\"mAn\":10}}\n");
        return text.ToString();
    }

    /// <summary>A neighbour's colour (left, up-left, up-right) with the plan's cluster chance, else any colour.</summary>
    private static char Pick(LevelPlan plan, Random random, Dictionary<(int X, int Y), char> placed, int x, int y)
    {
        int roll = random.Next(100);
        char any = plan.Colours[random.Next(plan.Colours.Length)];
        if (roll >= plan.Cluster)
            return any;
        var near = new List<char>();
        foreach (var at in new[] { (x - 1, y), (x, y - 1), (x + 1, y - 1) })
            if (placed.TryGetValue(at, out char c))
                near.Add(c);
        return near.Count == 0 ? any : near[random.Next(near.Count)];
    }

    private static string TileId(char colour) => colour switch
    {
        'R' => "TileRed",
        'B' => "TileBlue",
        'G' => "TileGreen",
        'Y' => "TileYellow",
        'P' => "TilePurple",
        _ => throw new ArgumentOutOfRangeException(nameof(colour)),
    };

    /// <summary>The first column of row y (axial coordinates; the board geometry's own rule).</summary>
    public static int RowStart(int y) => -((y + 1) >> 1);

    /// <summary>The last column of row y on a board of that many columns.</summary>
    public static int RowEnd(int y, int columns) => columns - (y >> 1) - 1;
}
