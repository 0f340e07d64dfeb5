/*
 * Builds the field lists through which a designer edits the level's records in place. Each panel
 * method gives EditorPanel a builder that looks up the current records and returns fields whose
 * getters and setters are closures over them. A record or list that is missing is mostly created
 * while the fields are built, so building a panel can itself add empty lists to the level's data.
 * The board, spawn and shooter panels also pass an EditorTools action that brings the scene in
 * line with the records; the boss panel passes none.
 */
using System.Globalization;

namespace Vantor.Korv.Editor;

/// <summary>
/// The settings panels of the level editor: the edited board's size, its spawn settings and boss settings,
/// and the shooter's rules. Each field writes into the records the level component saves; the bounds keep
/// a value where the board check and the game can use it. Choice lists come from the fields' markers (the
/// dropdown sources). Main thread only.
/// </summary>
public static class EditorPanels
{
    /// <summary>
    /// Bounds the visible rows and the boss's greatest spawn range as well as the board's rows.
    /// </summary>
    public const int MaxRows = 40;
    public const int MaxColumns = 16;
    public const int MaxExtraRows = 20;
    public const int MaxBalls = 10;
    public const float MaxAimAngle = 80;

    /// <summary>
    /// Drops the "-- no data --" entry, which stands for a missing table and would otherwise be
    /// stored as an id; without data the result is an empty list.
    /// </summary>
    private static IReadOnlyList<string> Choices(Type record, string field) =>
        EditorScreen.Choices(record, field).Where(id => id != EditorHelper.NO_DATA).ToArray();

    /// <summary>
    /// The general tile list, taken from the marker of the spawn rules' tile field; the boss fields
    /// and the defaults of new entries use it too.
    /// </summary>
    private static IReadOnlyList<string> TileIds() => Choices(typeof(SpawnRuleData), nameof(SpawnRuleData.tileIds));

    /// <summary>
    /// The setters turn the chosen name back with Enum.Parse, which throws on an unknown name, so
    /// the choices have to be the declared names.
    /// </summary>
    private static IReadOnlyList<string> Names<T>() where T : struct, Enum => Enum.GetNames<T>();

    /// <summary>The board's rows, columns, visible and extra rows, ceiling row, kind and cell size; a change
    /// builds the board anew (cells outside the new size are dropped, new ones are ordinary cells).</summary>
    public static EditorPanel BoardSize(EditorLevel level) => new("Board size", _ =>
    {
        // The closures below keep this very object. If the board gets another config, the fields
        // still write to the old one until the builder runs again.
        var config = Board(level)?.config;
        if (config == null)
            return new List<EditorField>();
        // Numbers arrive as fractions, so whole settings are cast to int, which cuts towards zero
        // (7.9 becomes 7); only the cell sizes keep their fraction.
        return new List<EditorField>
        {
            new EditorNumberField("Rows", () => config.rows, v => config.rows = (int)v, 1, MaxRows),
            new EditorNumberField("Columns", () => config.columns, v => config.columns = (int)v, 1, MaxColumns),
            new EditorNumberField("Visible rows", () => config.maxVisibleRows, v => config.maxVisibleRows = (int)v, 1, MaxRows),
            new EditorNumberField("Extra rows", () => config.extraRows, v => config.extraRows = (int)v, 1, MaxExtraRows),
            new EditorFlagField("Ceiling row", () => config.ceilRows, v => config.ceilRows = v),
            new EditorChoiceField("Board type", Names<BoardType>, () => config.type.ToString(), v => config.type = Enum.Parse<BoardType>(v)),
            new EditorChoiceField("Structure", Names<BoardStructure>, () => config.structure.ToString(), v => config.structure = Enum.Parse<BoardStructure>(v)),
            new EditorNumberField("Cell height", () => config.cellHeight, v => config.cellHeight = v, 0.5f, 2f, 0.05f, whole: false),
            new EditorNumberField("Cell width", () => config.cellWidth, v => config.cellWidth = v, 0.5f, 2f, 0.05f, whole: false),
        };
    }, () => EditorTools.RebuildBoard(level));

    /// <summary>The board's spawn configurations, spawn groups, multicolour configurations and available tiles.</summary>
    public static EditorPanel SpawnSettings(EditorLevel level) => new("Spawn settings", panel =>
    {
        var fields = new List<EditorField>();
        var board = Board(level);
        if (board == null)
            return fields;
        // Assigned back to the board, so that entries added below belong to the record that is
        // saved and not to a loose object.
        var spawn = board.spawnSettings ??= new SpawnSettingsData();

        var configs = spawn.configurations ??= new List<SpawnConfigurationData?>();
        // A new entry gets an id and a handicap that no other has: beside Config1 and Config3 with
        // handicaps 0 and 1, it becomes Config2 with handicap 2.
        var configList = panel.List("Configuration", () => configs.Count,
            () => configs.Add(new SpawnConfigurationData { Id = FreeId("Config", configs.Select(c => c?.Id)), Handicap = FreeHandicap(configs) }),
            i => configs.RemoveAt(i), minimum: 1, name: i => configs[i]?.Id);
        fields.Add(configList);
        // The entry's own fields exist only while the list shows an entry that is not null; the
        // same pattern guards the groups, multicolours, tiles, boss tiles and rules below.
        if (EditorPanel.Shown(configs, configList) is { } config)
            fields.Add(new EditorNumberField("Handicap", () => config.Handicap, v => config.Handicap = (int)v, -100, 100));

        var groups = spawn.groups ??= new List<SpawnGroupData?>();
        // A new group starts with normal tiles of any colour, so it names a type and a colour
        // before the designer touches it.
        var groupList = panel.List("Spawn group", () => groups.Count,
            () => groups.Add(new SpawnGroupData { Id = FreeId("Group", groups.Select(g => g?.Id)), TileTypes = new() { TileType.Normal }, TileColors = new() { TileColor.Any } }),
            i => groups.RemoveAt(i), name: i => groups[i]?.Id);
        fields.Add(groupList);
        if (EditorPanel.Shown(groups, groupList) is { } group)
        {
            // The list is created when the getter is called, not when the field is made, and is
            // stored in the group so that edits to it last.
            fields.Add(EditorSetField.Of("Group tile types", () => group.TileTypes ??= new()));
            fields.Add(EditorSetField.Of("Group colours", () => group.TileColors ??= new(), TileColor.Count));
            fields.Add(EditorSetField.Of("Group tile ids", () => Choices(typeof(SpawnGroupData), nameof(SpawnGroupData.TileIds)), () => group.TileIds ??= new()));
            // Offers the other groups that have an id, so a group cannot be set to exclude itself:
            // with Group2 shown among three, the choices are Group1 and Group3. They are worked
            // out at each call and so follow added groups.
            fields.Add(EditorSetField.Of("Excluding groups",
                () => groups.Where(g => g != null && g != group && !string.IsNullOrEmpty(g.Id)).Select(g => g!.Id!).ToArray(),
                () => group.ExcludingGroups ??= new()));
            fields.Add(EditorSetField.Of("Group multicolour",
                () => Choices(typeof(SpawnGroupData), nameof(SpawnGroupData.multicolorConfig)), () => group.multicolorConfig ??= new()));
        }

        var multicolours = spawn.multicolorConfigs ??= new List<TileMulticolorConfigData?>();
        var multicolourList = panel.List("Multicolour", () => multicolours.Count,
            () => multicolours.Add(new TileMulticolorConfigData { id = FreeId("Multicolor", multicolours.Select(m => m?.id)), configs = new() { new() { TileColor.Red, TileColor.Blue } } }),
            i => multicolours.RemoveAt(i), name: i => multicolours[i]?.id);
        fields.Add(multicolourList);
        if (EditorPanel.Shown(multicolours, multicolourList) is { } multicolour)
        {
            // A multicolour holds a list of colour sets, so a second list is nested here to choose
            // which set of the shown multicolour is edited.
            var sets = multicolour.configs ??= new List<List<TileColor>?>();
            var setList = panel.List("Colour set", () => sets.Count, () => sets.Add(new List<TileColor> { TileColor.Red, TileColor.Blue }), i => sets.RemoveAt(i));
            fields.Add(setList);
            // Tests the index and not the entry, because a null set must stay editable: the getter
            // below puts a new list in its place.
            if (setList.Index >= 0)
            {
                // The getter uses this copy, so it stays on the same set when the selection moves.
                // It holds only while the sets keep their places; after a removal the fields must
                // be built again.
                int at = setList.Index;
                fields.Add(EditorSetField.Of("Set colours", () => sets[at] ??= new(), TileColor.Any, TileColor.None, TileColor.Multicolor, TileColor.Count));
            }
        }

        var tiles = spawn.availableTiles ??= new List<SpawnSettingsData.AvailableTile?>();
        // Proposes the first tile id not yet in the list: with ids A and B and A listed, B is
        // added. When none is left the id is empty.
        var tileList = panel.List("Available tile", () => tiles.Count,
            () => tiles.Add(new SpawnSettingsData.AvailableTile { tileId = TileIds().FirstOrDefault(id => tiles.All(t => t?.tileId != id)) ?? "" }),
            i => tiles.RemoveAt(i), minimum: 1);
        fields.Add(tileList);
        if (EditorPanel.Shown(tiles, tileList) is { } tile)
        {
            // A null id is shown as empty text, since the field works with plain strings; the
            // record stays null until a choice is made.
            fields.Add(new EditorChoiceField("Tile", () => Choices(typeof(SpawnSettingsData.AvailableTile), nameof(SpawnSettingsData.AvailableTile.tileId)),
                () => tile.tileId ?? "", v => tile.tileId = v));
            fields.Add(new EditorNumberField("Most in a level", () => tile.maxInSession, v => tile.maxInSession = (int)v, 0, 999));
            fields.Add(new EditorNumberField("Most on the board", () => tile.maxInBoard, v => tile.maxInBoard = (int)v, 0, 999));
        }
        return fields;
    }, () => EditorTools.RebuildBoard(level));

    /// <summary>The boss of the edited board (its boss tile is placed as a cell's tile): switched on or off, its record, attacks, spawn range, damage
    /// zone tile, the tiles it may change and the tiles it spawns with their weights.</summary>
    public static EditorPanel BossSettings(EditorLevel level) => new("Boss settings", panel =>
    {
        var fields = new List<EditorField>();
        var board = Board(level);
        if (board == null)
            return fields;
        // A board without a boss keeps an empty boss record (no id), as the reader gives one.
        fields.Add(new EditorFlagField("Boss board", () => !string.IsNullOrEmpty(board.bossConfig?.id), on =>
            board.bossConfig = on
                ? new BossConfigData { id = EditorHelper.getBossIds().FirstOrDefault(id => id != EditorHelper.NO_DATA) ?? "", movesBetweenAttacks = 2, minSpawnRange = 2, maxSpawnRange = 3 }
                : new BossConfigData()));
        // The id decides whether there is a boss, so without one only the switch is shown. The
        // switch replaces the whole record: turning it off drops the attacks and tile lists, and
        // turning it on starts from the defaults above. If no boss id can be offered, the id stays
        // empty and the switch still reads off.
        if (board.bossConfig is not { id.Length: > 0 } boss)
            return fields;
        fields.Add(new EditorChoiceField("Boss", () => EditorHelper.getBossIds(), () => boss.id ?? "", v => boss.id = v));
        fields.Add(new EditorFlagField("Hurt by specials", () => boss.affectedBySpecials, v => boss.affectedBySpecials = v));
        fields.Add(new EditorFlagField("Hurt by power-ups", () => boss.affectedByPowerUps, v => boss.affectedByPowerUps = v));
        fields.Add(new EditorNumberField("Moves between attacks", () => boss.movesBetweenAttacks, v => boss.movesBetweenAttacks = (int)v, 1, 50));
        // The two range fields bound each other through functions, read anew at each call, so the
        // least cannot pass the most. With the starting values 2 and 3, the least may go from 0 to
        // 3 and the most from 2 to 40.
        fields.Add(new EditorNumberField("Least spawn range", () => boss.minSpawnRange, v => boss.minSpawnRange = (int)v, () => 0, () => boss.maxSpawnRange));
        fields.Add(new EditorNumberField("Most spawn range", () => boss.maxSpawnRange, v => boss.maxSpawnRange = (int)v, () => boss.minSpawnRange, () => MaxRows));
        fields.Add(new EditorChoiceField("Damage zone tile", TileIds, () => boss.damageZoneTileId ?? "", v => boss.damageZoneTileId = v));
        fields.Add(new EditorFlagField("Can change layers", () => boss.canChangeLayers, v => boss.canChangeLayers = v));
        // The getter returns a filtered copy without null entries, so a change to that copy would
        // be lost; the callback therefore writes to the record's own list. Removing an id takes
        // out its repeats too.
        fields.Add(new EditorSetField("Tiles it changes", TileIds, () => (boss.tilesAvailablesToChange ?? new()).Where(t => t != null).Select(t => t!).ToList(), (id, add) =>
        {
            var list = boss.tilesAvailablesToChange ??= new();
            if (add)
                list.Add(id);
            else
                list.RemoveAll(t => t == id);
        }));
        var bossTiles = boss.bossTiles ??= new List<BossTileConfigData?>();
        // A new boss tile takes the first tile id, or an empty one without tile data, and weight
        // 1. Repeated tiles are not prevented here, unlike among the available tiles.
        var tileList = panel.List("Boss tile", () => bossTiles.Count,
            () => bossTiles.Add(new BossTileConfigData { tileId = TileIds().FirstOrDefault() ?? "", weight = 1 }), i => bossTiles.RemoveAt(i));
        fields.Add(tileList);
        if (EditorPanel.Shown(bossTiles, tileList) is { } bossTile)
        {
            fields.Add(new EditorChoiceField("Boss tile id", TileIds, () => bossTile.tileId ?? "", v => bossTile.tileId = v));
            // The record stores "no layer" as an empty string while the list shows "None", so the
            // getter and the setter translate between them; a null also shows as "None".
            fields.Add(new EditorChoiceField("Boss tile layer", () => EditorHelper.getCellLayerConfigIds(),
                () => string.IsNullOrEmpty(bossTile.layerConfigId) ? EditorHelper.NONE : bossTile.layerConfigId,
                v => bossTile.layerConfigId = v == EditorHelper.NONE ? "" : v));
            // Stored without a cast, so weights such as 0.5 are kept.
            fields.Add(new EditorNumberField("Weight", () => bossTile.weight, v => bossTile.weight = v, 0, 100, 0.5f, whole: false));
        }
        return fields;
    });

    /// <summary>The shooter's aim, ball counts, least aim angle and spawn rules; a change checks the shooter again.</summary>
    public static EditorPanel ShooterRules(EditorLevel level) => new("Shooter rules", panel =>
    {
        // The shooter's settings belong to the level, not to the edited board, so this panel has
        // fields even when no board is built. The level component hands this same object to the
        // shooter's record when it builds the shooter.
        var config = level.Data.shooterConfig ??= new ShooterConfig();
        var rules = config.rules ??= new List<SpawnRuleData>();
        // Least and most balls bound each other, and Math.Max keeps each range valid when the
        // stored value is below 1: with a most of 0, the least may only be 1, not a range from 1
        // to 0.
        var fields = new List<EditorField>
        {
            new EditorChoiceField("Aim", () => Choices(typeof(ShooterConfig), nameof(ShooterConfig.aimId)), () => config.aimId ?? "", v => config.aimId = v),
            new EditorNumberField("Least balls", () => config.minBalls, v => config.minBalls = (int)v, () => 1, () => Math.Max(1, config.maxBalls)),
            new EditorNumberField("Most balls", () => config.maxBalls, v => config.maxBalls = (int)v, () => Math.Max(1, config.minBalls), () => MaxBalls),
            new EditorNumberField("Least aim angle", () => config.minAimAngle, v => config.minAimAngle = v, 0, MaxAimAngle, 1, whole: false),
        };
        // A new rule takes normal tiles of any colour with -1 occurrences, the value the field
        // below labels as any number.
        var ruleList = panel.List("Rule", () => rules.Count,
            () => rules.Add(new SpawnRuleData { tileTypes = new() { TileType.Normal }, tileColors = new() { TileColor.Any }, maxOccurrences = -1 }),
            i => rules.RemoveAt(i), minimum: 1);
        fields.Add(ruleList);
        if (EditorPanel.Shown(rules, ruleList) is { } rule)
        {
            fields.Add(EditorSetField.Of("Rule tile types", () => rule.tileTypes ??= new()));
            fields.Add(EditorSetField.Of("Rule colours", () => rule.tileColors ??= new(), TileColor.Count));
            fields.Add(EditorSetField.Of("Rule tile ids", () => Choices(typeof(SpawnRuleData), nameof(SpawnRuleData.tileIds)), () => rule.tileIds ??= new()));
            // The lower bound has to be -1 and not 0, or a rule without a limit could not be
            // entered.
            fields.Add(new EditorNumberField("Most times (-1 any)", () => rule.maxOccurrences, v => rule.maxOccurrences = (int)v, -1, 99));
            fields.Add(new EditorFlagField("Go on with next rule", () => rule.continueWithNextRule, v => rule.continueWithNextRule = v));
        }
        return fields;
    }, () => EditorTools.RefreshShooter(level));

    /// <summary>
    /// Reads the record from the built board component and not from the level's board list. It is
    /// null before a board is built or when the level has no boards, and the board panels then show
    /// no fields.
    /// </summary>
    private static BoardData? Board(EditorLevel level) => level.GetComponentInChildren<EditorBoard>()?.Data;

    /// <summary>The prefix followed by the lowest number from 1 that no id of the list uses.</summary>
    public static string FreeId(string prefix, IEnumerable<string?> ids)
    {
        // Null ids may be in the set and do no harm, as no candidate is null. Ids are compared
        // whole and by case, so "config1" does not block "Config1".
        var used = ids.ToHashSet();
        // Needs no upper limit: a list of k ids can block at most k numbers, so a free one turns
        // up by k + 1. Config1 and Config3 give Config2.
        for (int n = 1; ; n++)
        {
            string id = prefix + n.ToString(CultureInfo.InvariantCulture);
            if (!used.Contains(id))
                return id;
        }
    }

    /// <summary>
    /// Gives a new configuration the lowest handicap from 0 upwards that no other uses.
    /// </summary>
    private static int FreeHandicap(List<SpawnConfigurationData?> configs)
    {
        int handicap = 0;
        // Negative handicaps and null entries never match, so -5, 0 and 1 give 2.
        while (configs.Any(c => c?.Handicap == handicap))
            handicap++;
        return handicap;
    }
}
