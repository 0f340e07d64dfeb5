using System.Globalization;
using System.Text;

namespace Tools.LevelGen;

/// <summary>
/// Writes the level file of a plan line, compactly (no indentation, only the keys the level needs; absent keys
/// take their defaults when read). The shooter draws normal tiles of the colours in play. Each board has a ceiling row, then the planned rows, every tile cell of the
/// row under the ceiling a hook; each cell names its tile, layer cells their layer, and cells the board's shape
/// leaves out are written empty. At most <see cref="VisibleRows"/> rows are in view: a taller board scrolls.
/// The layout comes from a random source seeded with the level's number, so the same plan always gives the
/// same file.
/// </summary>
public static class LevelWriter
{
    public const string BoardId = "Board_0";
    public const int VisibleRows = LevelPlan.VisibleRows;
    private const int ExtraRows = 5;

    /// <summary>The features that put a layer on a tile or cell, with the layer's row id.</summary>
    private static readonly (string Feature, string Layer)[] Layers =
    {
        ("blocker", "BlockerLayer"), ("golem", "GolemClosedLayer"), ("hidden", "HiddenLayer"),
        ("hook", "HookLayer"), ("countdown", "MovesCountDownLayer"), ("golemopen", "GolemOpenLayer"),
    };

    /// <summary>
    /// The features that place a special tile; "*" stands for the colour of the tile it replaces, "&gt;" for a
    /// direction drawn for the tile (east, west, south-east or south-west).
    /// </summary>
    private static readonly (string Feature, string Tile)[] Specials =
    {
        ("line", "TileDestroyLine"), ("vline", "TileDestroyVerticalLine"), ("bomb", "TileExplosiveDefault"),
        ("colour", "TileDestroyColor"), ("fly", "Tile*Butterfly"), ("addmoves", "TileAddMoves1"), ("change", "TileChangeColor*"),
        ("stone", "TileBlocker"), ("crate", "TileDestroyableBlocker"), ("mimic", "TileMimeticV2"),
        ("arrow", "TileDestroyDirectionalLine>"), ("spin", "TileDestroyDirectionalLine>Rotate"), ("rescue", "TileRescueDefault"),
        ("rainbow", MulticolorTile), ("mimic1", "TileMimetic"), ("moreless", "TileMoreLess2"), ("wave", "TileChangeNormal"),
    };

    /// <summary>A rainbow tile takes two of the colours in play from the board's one multicolour set.</summary>
    private const string MulticolorTile = "TileNormalMulticolor";
    private const string MulticolorSet = "Rainbow";

    private static readonly string[] Directions = { "East", "West", "SouthEast", "SouthWest" };

    /// <summary>The column that the one-column goal watches (its goal rows name none, so it is always the first).</summary>
    public const int GoalColumn = 0;

    /// <summary>The cells of a spawn group: its main cell and up to this many more around it.</summary>
    private const int GroupCells = 4;

    /// <summary>The stage of a level whose zone brings its own collector (the single pot): the pegs only.</summary>
    private const string SinglePotStage = "StageSinglePot";

    /// <summary>Every level holds the rechargeable bomb, charged as its row's rules say.</summary>
    private const string RechargeablePowerUps = "\"rPu\":[{\"id\":\"ExplosivePowerUp\",\"c\":10,\"cA\":1}]";

    public static string Write(LevelPlan plan)
    {
        int boards = Math.Max(1, plan.Feature("boards"));
        var boardTexts = new List<string>();
        var amounts = new List<int>();
        int tiles = 0;
        for (int b = 0; b < boards; b++)
        {
            boardTexts.Add(Board(plan, b, out int count, out int topCells, out int columnCells));
            tiles += count;
            // A column goal asks for every marked cell it watches (the top row's, or its column's), unless the
            // plan names fewer.
            int marked = plan.Goal == LevelPlan.ColumnGoal ? columnCells : topCells;
            amounts.Add(LevelPlan.IsColumnGoal(plan.Goal) && plan.GoalAmount == 0 ? marked : plan.GoalAmount);
        }
        // Stars: a tile pays 10 when matched, more when it falls; the thresholds scale with the boards.
        int star1 = tiles * 10 / 2, star2 = tiles * 10, star3 = tiles * 10 * 3 / 2;
        var goals = string.Join(",", Enumerable.Range(0, boards).Select(b =>
            $"{{\"id\":\"{plan.Goal}\",\"amount\":{amounts[b]},\"boardId\":\"Board_{b}\"}}"));
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\"id\":\"{plan.Id}\",\"lc\":{{\"sId\":\"{(plan.Feature("singlepot") > 0 ? SinglePotStage : "StageDefault")}\",\"cId\":\"CharacterDefault\",\"shId\":\"ShooterDefault\",\"shP\":{{\"x\":0,\"y\":-7,\"z\":0}},\"mcId\":\"Default\"");
        text.Append(CultureInfo.InvariantCulture, $",\"mxM\":{plan.Moves},\"wC\":[{goals}],\"lC\":[{{\"id\":\"moves\",\"amount\":{plan.Moves}}}]");
        text.Append(CultureInfo.InvariantCulture, $",\"sTa\":{star1},\"sTb\":{star2},\"sTc\":{star3},\"mXp\":{star3 * 2},{PowerUps(plan)}}}");
        text.Append(",\"bdL\":[").Append(string.Join(",", boardTexts)).Append(']');
        text.Append(",\"sd\":{\"aId\":\"AimDefault\",\"mBs\":2,\"mxbs\":2,\"mAn\":10,\"rls\":[{\"tts\":[\"Normal\"],\"tcs\":[\"Any\"],\"mo\":-1}]}}\n");
        return text.ToString();
    }

    /// <summary>A level lists only the power-up it gives for free; the player's others come from the stock.</summary>
    private static string PowerUps(LevelPlan plan) =>
        (plan.FreePowerUp is { } id ? $"\"pU\":[\"{id}\"]," : "") + RechargeablePowerUps;

    private static string Board(LevelPlan plan, int index, out int tiles, out int topCells, out int columnCells)
    {
        var random = new Random(plan.Seed * 7919 + 17 + index * 104729);
        int shape = plan.Feature("shape");
        var colours = new Dictionary<(int X, int Y), char>();
        var order = new List<(int X, int Y)>();
        for (int y = 1; y <= plan.Rows; y++)
            for (int x = RowStart(y); x <= RowEnd(y, plan.Columns); x++)
                if (InShape(shape, x, y, plan))
                {
                    colours[(x, y)] = Pick(plan, random, colours, x, y);
                    order.Add((x, y));
                }
        // Features go on tile cells under the hook row, one feature per cell, in the order of the tables.
        var free = order.Where(p => p.Y > 1).ToList();
        var layers = new Dictionary<(int X, int Y), string>();
        var specials = new Dictionary<(int X, int Y), string>();
        foreach (var (feature, layer) in Layers)
            foreach (var at in Take(free, random, plan.Feature(feature)))
                layers[at] = layer;
        foreach (var (feature, tile) in Specials)
            foreach (var at in feature == WaveFeature ? TakeBeside(free, random, plan.Feature(feature), layers.Keys.Concat(specials.Keys).ToHashSet())
                         : Take(free, random, plan.Feature(feature)))
                specials[at] = tile.Replace("*", ColourName(colours[at])).Replace(">", tile.Contains('>') ? Directions[random.Next(Directions.Length)] : "");
        var groups = Groups(plan, random, free, colours);
        // A boss hangs in the middle of the hook row with a free cell on either side.
        bool boss = plan.Feature("boss") > 0;
        int bossX = RowStart(1) + (RowEnd(1, plan.Columns) - RowStart(1)) / 2;
        if (boss)
        {
            colours.Remove((bossX - 1, 1));
            colours.Remove((bossX + 1, 1));
        }
        var cells = new StringBuilder();
        for (int y = 1; y <= plan.Rows; y++)
            for (int x = RowStart(y); x <= RowEnd(y, plan.Columns); x++)
            {
                if (cells.Length > 0)
                    cells.Append(',');
                cells.Append(CultureInfo.InvariantCulture, $"{{\"id\":\"CellDefault\",\"bp\":{{\"v\":{{\"x\":{x},\"y\":{y}}}}},\"cs\":[{{");
                if (!colours.TryGetValue((x, y), out char colour))
                {
                    cells.Append("\"iE\":true}]}");
                    continue;
                }
                if (y == 1)
                    cells.Append("\"iH\":true,");
                if (layers.TryGetValue((x, y), out var layer))
                    cells.Append(CultureInfo.InvariantCulture, $"\"lc\":\"{layer}\",");
                if (groups.TryGetValue((x, y), out var group))
                {
                    // A group's cells are filled with the tile its group draws in play.
                    cells.Append(CultureInfo.InvariantCulture, $"\"gsp\":{{\"gId\":\"{GroupId(group.Index)}\",\"mt\":{(group.Main ? "true" : "false")}}}}}]}}");
                    continue;
                }
                string tile = boss && (x, y) == (bossX, 1) ? BossTile : specials.TryGetValue((x, y), out var special) ? special : TileId(colour);
                if (tile == MulticolorTile)
                    cells.Append(CultureInfo.InvariantCulture, $"\"mc\":[\"{MulticolorSet}\"],");
                cells.Append(CultureInfo.InvariantCulture, $"\"spr\":{{\"tids\":[\"{tile}\"]}}}}]}}");
            }
        tiles = colours.Count;
        // The column goals mark every tile cell of the top row (the row under the ceiling) when the level starts.
        topCells = colours.Keys.Count(p => p.Y == 1);
        columnCells = colours.Keys.Count(p => p.Y == 1 && p.X == GoalColumn);
        // The board's fill takes only tiles of its available list: the special tiles placed join the colours.
        // The rainbow tiles' two colour slots each offer every colour in play (the second takes another one).
        string slot = "[" + string.Join(",", plan.Colours.Select(c => $"\"{ColourName(c)}\"")) + "]";
        var available = string.Join(",", plan.Colours.Select(TileId).Concat(specials.Values.Distinct().Order(StringComparer.Ordinal))
            .Concat(boss ? new[] { BossTile } : Array.Empty<string>()).Select(id => $"{{\"id\":\"{id}\"}}"));
        return $"{{\"bId\":\"Board_{index}\",\"bcd\":{{\"r\":{plan.Rows},\"c\":{plan.Columns},\"vr\":{VisibleRows},\"xr\":{ExtraRows},\"cr\":true}}"
            + (boss ? "," + BossConfig(plan) : "")
            + $",\"cells\":[{cells}],\"scd\":{{\"cfgs\":[{{\"id\":\"Default\"}}]"
            + (specials.ContainsValue(MulticolorTile) ? $",\"mcf\":[{{\"i\":\"{MulticolorSet}\",\"c\":[{slot},{slot}]}}]" : "")
            + GroupsText(plan)
            + $",\"aT\":[{available}]}}}}";
    }

    /// <summary>
    /// The spawn groups: each a main cell drawn from the free cells and up to <see cref="GroupCells"/> - 1 free
    /// neighbours of it; the cells leave <paramref name="free"/>. A group's cells keep their planned colour
    /// here only for the board's neighbours; in play they all take one normal tile of the colours in play.
    /// </summary>
    private static Dictionary<(int X, int Y), (int Index, bool Main)> Groups(LevelPlan plan, Random random, List<(int X, int Y)> free,
        Dictionary<(int X, int Y), char> colours)
    {
        var groups = new Dictionary<(int X, int Y), (int Index, bool Main)>();
        var mains = Take(free, random, plan.Feature("groups"));
        for (int g = 0; g < mains.Count; g++)
        {
            var (x, y) = mains[g];
            groups[(x, y)] = (g, true);
            int added = 1;
            foreach (var next in Neighbours((x, y)))
                if (added < GroupCells && colours.ContainsKey(next) && free.Remove(next))
                {
                    groups[next] = (g, false);
                    added++;
                }
        }
        return groups;
    }

    /// <summary>The board's spawn groups: normal tiles of any colour in play, each group avoiding the others' colours.</summary>
    private static string GroupsText(LevelPlan plan)
    {
        int count = plan.Feature("groups");
        if (count == 0)
            return "";
        var ids = Enumerable.Range(0, count).Select(GroupId).ToList();
        return ",\"gs\":[" + string.Join(",", ids.Select(id =>
            $"{{\"id\":\"{id}\",\"tT\":[\"Normal\"],\"tC\":[\"Any\"],\"eG\":[{string.Join(",", ids.Where(o => o != id).Select(o => $"\"{o}\""))}]}}")) + "]";
    }

    private static string GroupId(int index) => "Group" + (index + 1).ToString(CultureInfo.InvariantCulture);

    private const string BossTile = "TileBoss";

    /// <summary>
    /// The board's boss: the kitchen bell, attacking every second boss turn by turning two of the level's colour
    /// tiles into a blocker or its second colour, and rebuilding its hit zone with the first colour.
    /// </summary>
    private static string BossConfig(LevelPlan plan)
    {
        var colours = string.Join(",", plan.Colours.Select(c => $"\"{TileId(c)}\""));
        string first = TileId(plan.Colours[0]), second = TileId(plan.Colours[Math.Min(1, plan.Colours.Length - 1)]);
        return $"\"bscd\":{{\"id\":\"KitchenBellBoss\",\"as\":true,\"ap\":true,\"mba\":2,\"mxr\":3,\"mnr\":2,\"dzt\":\"{first}\",\"ccl\":false"
            + $",\"tac\":[{colours}],\"tbc\":[{{\"ti\":\"TileBlocker\",\"lci\":\"\",\"w\":1}},{{\"ti\":\"{second}\",\"lci\":\"\",\"w\":2}}]}}";
    }

    /// <summary>The feature of the change tile, whose wave turns the special tiles beside it into plain ones.</summary>
    private const string WaveFeature = "wave";

    /// <summary>The six cells around a cell (axial coordinates), from the right one round.</summary>
    private static (int X, int Y)[] Neighbours((int X, int Y) at) =>
        new[] { (at.X + 1, at.Y), (at.X, at.Y + 1), (at.X - 1, at.Y + 1), (at.X - 1, at.Y), (at.X, at.Y - 1), (at.X + 1, at.Y - 1) };

    /// <summary>
    /// Like <see cref="Take"/>, but each cell drawn first among the free cells beside <paramref name="near"/>
    /// (so that a change tile has something to change); from all free cells when none is left there.
    /// </summary>
    private static List<(int X, int Y)> TakeBeside(List<(int X, int Y)> free, Random random, int count, HashSet<(int X, int Y)> near)
    {
        var taken = new List<(int X, int Y)>();
        for (int i = 0; i < count && free.Count > 0; i++)
        {
            var beside = free.Where(p => Neighbours(p).Any(near.Contains)).ToList();
            var at = beside.Count > 0 ? beside[random.Next(beside.Count)] : free[random.Next(free.Count)];
            taken.Add(at);
            free.Remove(at);
        }
        return taken;
    }

    /// <summary>Up to <paramref name="count"/> cells drawn from <paramref name="free"/>, which loses them.</summary>
    private static List<(int X, int Y)> Take(List<(int X, int Y)> free, Random random, int count)
    {
        var taken = new List<(int X, int Y)>();
        for (int i = 0; i < count && free.Count > 0; i++)
        {
            int at = random.Next(free.Count);
            taken.Add(free[at]);
            free.RemoveAt(at);
        }
        return taken;
    }

    /// <summary>
    /// Whether the board's shape holds a tile at (x, y). Every shape keeps each tile hanging from the hook row:
    /// 1 an inverted pyramid, 2 pillars two cells wide, 3 two side blocks (the middle is reached off the walls),
    /// 4 a board with an open arch in the middle of its lower half; 0 the full board.
    /// </summary>
    public static bool InShape(int shape, int x, int y, LevelPlan plan)
    {
        int c = x - RowStart(y), length = RowEnd(y, plan.Columns) - RowStart(y) + 1;
        switch (shape)
        {
            case 1:
                int margin = (y - 1) * (length - 2) / (2 * Math.Max(1, plan.Rows));
                return c >= margin && c < length - margin;
            case 2:
                // k is twice the cell's column on screen: the cells below (x, y) have k - 1 and k + 1.
                int k = 2 * x + y;
                return ((k % 8) + 8) % 8 < 4 || y == 1;
            case 3:
                int side = Math.Max(2, length / 3);
                return c < side || c >= length - side || y == 1;
            case 4:
                int third = length / 3;
                return y <= (plan.Rows + 1) / 2 || c < third || c >= length - third;
            default:
                return true;
        }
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

    private static string TileId(char colour) => "Tile" + ColourName(colour);

    private static string ColourName(char colour) => colour switch
    {
        'R' => "Red",
        'B' => "Blue",
        'G' => "Green",
        'Y' => "Yellow",
        'P' => "Purple",
        _ => throw new ArgumentOutOfRangeException(nameof(colour)),
    };

    /// <summary>The first column of row y (axial coordinates; the board geometry's own rule).</summary>
    public static int RowStart(int y) => -((y + 1) >> 1);

    /// <summary>The last column of row y on a board of that many columns.</summary>
    public static int RowEnd(int y, int columns) => columns - (y >> 1) - 1;
}
