/*
 * Checks a level's boards: their ids, sizes, spawn settings, bosses and cells. Boards walks the
 * list and hands each non-null entry to Board, and the ids it returns are what the win conditions
 * are later matched against. Board calls Spawn before Cells, because Spawn fills the id sets that
 * Cells looks names up in. A problem is recorded through Add under a path built from the level's
 * JSON keys, and the walk then goes on wherever the rest can still be checked, so one run can
 * report many problems.
 */
using System.Globalization;

namespace Vantor.Korv;

public static partial class LevelValidator
{
    private sealed partial class Walk
    {
        /// <summary>Checks every board and returns the ids of those that have one (each once).</summary>
        private HashSet<string> Boards(List<BoardData>? boards)
        {
            // Ordinal comparison makes ids case-sensitive: "b1" and "B1" are two boards.
            var ids = new HashSet<string>(StringComparer.Ordinal);
            // A null list and an empty one are refused alike. The empty set returned here means
            // that a win condition, whatever board it names, is then reported as being on a board
            // the level does not have.
            if (boards is null || boards.Count == 0)
            {
                Add("bdL", "the level has no boards");
                return ids;
            }
            // Too long a list is refused whole, before any entry is looked at, so the work stays
            // bounded and no ids are collected.
            if (boards.Count > MaxBoards)
            {
                Add("bdL", string.Create(CultureInfo.InvariantCulture, $"the level has {boards.Count} boards; at most {MaxBoards} are allowed"));
                return ids;
            }
            for (int i = 0; i < boards.Count; i++)
            {
                string at = At("bdL", i);
                var board = boards[i];
                if (board is null)
                {
                    Add(at, "the board is empty");
                    continue;
                }
                // A missing id is read as "" and never enters the set, so a win condition without
                // a board id cannot match a board by accident. HashSet.Add returns false for an id
                // already present, which is how a repeat is found.
                string boardId = board.boardId ?? "";
                if (boardId.Length == 0)
                    Add(at + ".bId", "a board has no id");
                else if (!ids.Add(boardId))
                    Add(at + ".bId", $"the board id \"{boardId}\" is used twice");
                // Runs for a board with a missing or repeated id too, so the problems inside it
                // are reported in the same pass.
                Board(at, boardId, board);
            }
            return ids;
        }

        private void Board(string at, string boardId, BoardData board)
        {
            var config = board.config;
            // Turns true only when rows, columns and extra rows are all in range. They are joined
            // with & and not &&, so a bad row count does not hide a bad column count. Cells is
            // given the size only when this is true.
            bool sized = false;
            if (config is null)
                Add(at + ".bcd", $"board \"{boardId}\" has no size");
            else
            {
                // Sizes first: nothing is built for a board whose grid would not fit.
                sized = Range(at + ".bcd.r", config.rows, 1, MaxRows, "the board's rows")
                    & Range(at + ".bcd.c", config.columns, 1, MaxColumns, "the board's columns")
                    & Range(at + ".bcd.xr", config.extraRows, 0, MaxExtraRows, "the board's extra rows");
                // The visible rows and the checks after it report problems but leave sized alone,
                // as the cell bounds check needs only the grid's own size.
                Range(at + ".bcd.vr", config.maxVisibleRows, 1, MaxVisibleRows, "the board's visible rows");
                Defined(at + ".bcd.bT", config.type, "the board type");
                Defined(at + ".bcd.bS", config.structure, "the board structure");
                Finite(at + ".bcd.cH", config.cellHeight, 0.01f, 100f, "the cell height");
                // A width of 0 is accepted, unlike a height of 0. ShooterRoom still gets a usable
                // side from it: 10 columns with width 0 give 9 / 2 + 0 - 1 = 3.5.
                Finite(at + ".bcd.cW", config.cellWidth, 0f, 100f, "the cell width");
            }
            var settings = board.spawnSettings;
            // These four sets belong to this one board, so a cell cannot borrow an id from another
            // board. Without spawn settings they stay empty: a cell naming a spawn configuration
            // is then reported, while the check against available tiles is switched off.
            var configurationIds = new HashSet<string>(StringComparer.Ordinal);
            var groupIds = new HashSet<string>(StringComparer.Ordinal);
            var multicolorIds = new HashSet<string>(StringComparer.Ordinal);
            var availableIds = new HashSet<string>(StringComparer.Ordinal);
            if (settings is null)
                Add(at + ".scd", $"board \"{boardId}\" has no spawn configuration");
            else
                Spawn(at + ".scd", boardId, settings, configurationIds, groupIds, multicolorIds, availableIds);
            if (board.bossConfig is { } boss)
                Boss(at + ".bscd", boss);
            // A board without a cell list is passed over without a problem. When the size was
            // refused, null goes in its place, so cells are not measured against a bad grid but
            // their other checks still run.
            if (board.cells is { } cells && Size(at + ".cells", cells))
                Cells(at + ".cells", boardId, cells, sized ? config : null, configurationIds, groupIds, multicolorIds, availableIds);
        }

        /// <summary>
        /// Adds to the caller's sets as it checks. The multicolour section must stay ahead of the
        /// groups, because a group's multicolour names are looked up in the set that section fills.
        /// </summary>
        private void Spawn(string at, string boardId, SpawnSettingsData settings, HashSet<string> configurationIds,
            HashSet<string> groupIds, HashSet<string> multicolorIds, HashSet<string> availableIds)
        {
            // The pattern fails for a null list and for an empty one, so both are reported as no
            // configuration; unlike the other lists here, this one is required.
            if (settings.configurations is not { Count: > 0 } configurations)
                Add(at + ".cfgs", $"board \"{boardId}\" has no spawn configuration");
            else if (Size(at + ".cfgs", configurations))
            {
                for (int i = 0; i < configurations.Count; i++)
                {
                    string entry = At(at + ".cfgs", i);
                    if (configurations[i] is not { } configuration)
                        Add(entry, "the spawn configuration is empty");
                    else if (string.IsNullOrEmpty(configuration.Id))
                        Add(entry + ".id", "the spawn configuration has no id");
                    else if (!configurationIds.Add(configuration.Id))
                        Add(entry + ".id", $"the spawn configuration id \"{configuration.Id}\" is used twice");
                }
            }
            if (settings.availableTiles is { } tiles && Size(at + ".aT", tiles))
            {
                for (int i = 0; i < tiles.Count; i++)
                {
                    string entry = At(at + ".aT", i);
                    var tile = tiles[i];
                    if (tile is null)
                    {
                        Add(entry, "the tile entry is empty");
                        continue;
                    }
                    // Only tiles that resolve are collected, so an unknown tile does not count as
                    // offered. A tile listed twice is not reported, as the result of Add is not
                    // used.
                    if (Resolve(entry + ".id", "Tile", tile.tileId, $"board \"{boardId}\" offers the tile"))
                        availableIds.Add(tile.tileId ?? "");
                    // With int.MaxValue as the upper end, only negative limits are refused; 0
                    // passes.
                    Range(entry + ".mS", tile.maxInSession, 0, int.MaxValue, "the tile's session limit");
                    Range(entry + ".mB", tile.maxInBoard, 0, int.MaxValue, "the tile's board limit");
                }
                // The shooter's balls are the board's tiles of the Normal kind: without one it has nothing to shoot.
                if (gameDB is not null && availableIds.Count > 0 && !availableIds.Any(id =>
                        gameDB.TileTable.TryGetRow<GameDBKorv.Tile>(id, out var row) && row.typeVal == TileType.Normal))
                    Add(at + ".aT", $"board \"{boardId}\" offers no tile of the Normal kind, so the shooter has nothing to shoot");
            }
            if (settings.multicolorConfigs is { } multicolors && Size(at + ".mcf", multicolors))
            {
                for (int i = 0; i < multicolors.Count; i++)
                {
                    string entry = At(at + ".mcf", i);
                    var multicolor = multicolors[i];
                    if (multicolor is null)
                    {
                        Add(entry, "the multicolour configuration is empty");
                        continue;
                    }
                    if (string.IsNullOrEmpty(multicolor.id))
                        Add(entry + ".i", "the multicolour configuration has no id");
                    else if (!multicolorIds.Add(multicolor.id))
                        Add(entry + ".i", $"the multicolour configuration id \"{multicolor.id}\" is used twice");
                    if (multicolor.configs is { } slots && Size(entry + ".c", slots))
                        for (int s = 0; s < slots.Count; s++)
                            Defined(At(entry + ".c", s), slots[s], "the colour");
                }
            }
            if (settings.groups is { } groups && Size(at + ".gs", groups))
            {
                // A first pass gathers the group ids, so that a group may exclude one that stands
                // later in the list: group 0 may name group 1. Null groups and empty ids are
                // skipped here and reported by the second pass.
                for (int i = 0; i < groups.Count; i++)
                    if (groups[i] is { Id.Length: > 0 } group && !groupIds.Add(group.Id))
                        Add(At(at + ".gs", i) + ".id", $"the spawn group id \"{group.Id}\" is used twice");
                for (int i = 0; i < groups.Count; i++)
                {
                    string entry = At(at + ".gs", i);
                    var group = groups[i];
                    if (group is null)
                    {
                        Add(entry, "the spawn group is empty");
                        continue;
                    }
                    if (string.IsNullOrEmpty(group.Id))
                        Add(entry + ".id", "the spawn group has no id");
                    Defined(entry + ".tT", group.TileTypes, "the tile type");
                    Defined(entry + ".tC", group.TileColors, "the tile colour");
                    Ids(entry + ".tIds", group.TileIds, "Tile", "the group's tile");
                    // Looks only at membership in the board's group ids, so a group that names
                    // itself passes.
                    Known(entry + ".eG", group.ExcludingGroups, groupIds, "the excluded spawn group");
                    Known(entry + ".mc", group.multicolorConfig, multicolorIds, "the multicolour configuration");
                }
            }
        }

        /// <summary>Ids that must name an entry of the same board.</summary>
        private void Known(string at, IReadOnlyList<string?>? ids, HashSet<string> known, string what)
        {
            // The list is optional: null adds no problem.
            if (ids is null || !Size(at, ids))
                return;
            // A null entry is looked up as "", which the sets never hold, so null and empty
            // entries are reported like unknown names.
            for (int i = 0; i < ids.Count; i++)
                if (!known.Contains(ids[i] ?? ""))
                    Add(At(at, i), $"{what} \"{ids[i]}\" is not one of the board's");
        }

        private void Boss(string at, BossConfigData boss)
        {
            // A boss entry without an id counts as no boss, and its remaining fields are left
            // unchecked.
            if (string.IsNullOrEmpty(boss.id))
                return;
            Resolve(at + ".id", "Boss", boss.id, "the boss");
            Range(at + ".mba", boss.movesBetweenAttacks, 1, MaxAmount, "the moves between the boss's attacks");
            // The farthest range is checked only once the nearest is valid, since the nearest is
            // its lower bound. With a nearest of 3, a farthest of 2 is refused and 3 passes; with
            // a nearest of -1, only the nearest is reported.
            if (Range(at + ".mnr", boss.minSpawnRange, 0, MaxRows, "the boss's nearest spawn range"))
                Range(at + ".mxr", boss.maxSpawnRange, boss.minSpawnRange, MaxRows, "the boss's farthest spawn range");
            ResolveOptional(at + ".dzt", "Tile", boss.damageZoneTileId, "the boss's damage-zone tile");
            Ids(at + ".tac", boss.tilesAvailablesToChange, "Tile", "the tile the boss changes");
            if (boss.bossTiles is { } tiles && Size(at + ".tbc", tiles))
            {
                for (int i = 0; i < tiles.Count; i++)
                {
                    string entry = At(at + ".tbc", i);
                    var tile = tiles[i];
                    if (tile is null)
                    {
                        Add(entry, "the boss tile is empty");
                        continue;
                    }
                    Resolve(entry + ".ti", "Tile", tile.tileId, "the boss tile");
                    ResolveOptional(entry + ".lci", "CellLayerConfig", tile.layerConfigId, "the boss tile's layers");
                    // Any finite weight from 0 upwards passes.
                    Finite(entry + ".w", tile.weight, 0, float.MaxValue, "the boss tile's weight");
                }
            }
        }

        /// <summary>Cells: of a known kind, at a whole grid address of the board, each
        /// address once, with configurations that name the board's own spawn configurations, groups and colours.</summary>
        private void Cells(string at, string boardId, List<CellJson?> cells, BoardConfigData? size,
            HashSet<string> configurationIds, HashSet<string> groupIds, HashSet<string> multicolorIds, HashSet<string> availableIds)
        {
            // Holds the addresses accepted so far. A cell refused for its address is not added, so
            // a second cell at the same bad address gets that same refusal and not a duplicate
            // report.
            var seen = new HashSet<(int, int)>();
            for (int i = 0; i < cells.Count; i++)
            {
                string entry = At(at, i);
                var cell = cells[i];
                if (cell is null)
                {
                    Add(entry, "the cell entry is empty");
                    continue;
                }
                // Built before the position is checked, hence the null-conditional access; without
                // a position the coordinates come out blank.
                string where = $"board \"{boardId}\" cell {cell.boardPosition?.value.X},{cell.boardPosition?.value.Y}";
                Resolve(entry + ".id", "Cell", cell.id, where + " is of the cell kind");
                if (cell.boardPosition is not { } position)
                    Add(entry + ".bp", "the cell has no board position");
                else
                {
                    float fx = position.value.X, fy = position.value.Y;
                    // The address arrives as floats, so 2.5 is refused because it differs from its
                    // rounded value 2. The wide limit applies even when the board's size is
                    // unknown, and keeps the casts to int below within range. Negative values pass
                    // here and are left to the row bounds.
                    if (!float.IsFinite(fx) || !float.IsFinite(fy) || fx != MathF.Round(fx) || fy != MathF.Round(fy)
                        || Math.Abs(fx) > MaxRows + MaxColumns || Math.Abs(fy) > MaxRows + MaxColumns)
                        Add(entry + ".bp", $"{where} is not a grid address");
                    else
                    {
                        int x = (int)fx, y = (int)fy;
                        // The row is tested first, so RowStart and RowEnd are asked only about
                        // rows the board has. Both ends of a row are inclusive and depend on y.
                        // With no valid size this test is skipped, but duplicates are still
                        // caught.
                        if (size is not null && (y < 0 || y >= size.RealRows || x < HexBoardGeometry.RowStart(y) || x > HexBoardGeometry.RowEnd(y, size.columns)))
                            Add(entry + ".bp", $"{where} lies outside the board");
                        else if (!seen.Add((x, y)))
                            Add(entry + ".bp", $"{where} is given twice");
                    }
                }
                var configurations = cell.configurations;
                // A missing list is a problem, while an empty one simply gives the loop nothing to
                // do.
                if (configurations is null)
                {
                    Add(entry + ".cs", $"{where} has no configuration list");
                    continue;
                }
                if (!Size(entry + ".cs", configurations))
                    continue;
                for (int c = 0; c < configurations.Count; c++)
                {
                    string place = At(entry + ".cs", c);
                    var configuration = configurations[c];
                    if (configuration is null)
                    {
                        Add(place, "the cell configuration is empty");
                        continue;
                    }
                    // An empty configId is allowed; only a name the board does not define is
                    // reported.
                    if (!string.IsNullOrEmpty(configuration.configId) && !configurationIds.Contains(configuration.configId))
                        Add(place + ".cId", $"the spawn configuration \"{configuration.configId}\" is not one of the board's");
                    ResolveOptional(place + ".lc", "CellLayerConfig", configuration.layerConfig, where + " brings the layers");
                    if (configuration.spawnRule is { } rule)
                    {
                        Defined(place + ".spr.tts", rule.tileTypes, "the tile type");
                        Defined(place + ".spr.tcs", rule.tileColors, "the tile colour");
                        // Checks the tile names themselves; the loop below adds the board's own
                        // limit. If the board offers only "A" and the rule lists "A" and "B", the
                        // entry at index 1 is reported. With a database loaded, a tile missing
                        // from its table is skipped there, so it is not also reported as
                        // unavailable.
                        Ids(place + ".spr.tids", rule.tileIds, "Tile", where + " spawns the tile");
                        // The fill takes a cell's tile from the board's available tiles, when the board names any.
                        if (availableIds.Count > 0 && rule.tileIds is { } spawned)
                            for (int t = 0; t < spawned.Count && t < MaxListEntries; t++)
                                if (spawned[t] is { Length: > 0 } tileId && !availableIds.Contains(tileId)
                                    && (gameDB is null || gameDB.TileTable.Data.ContainsKey(tileId)))
                                    Add(At(place + ".spr.tids", t), $"{where} spawns the tile \"{tileId}\", which is not one of the board's available tiles");
                        // Accepts -1 as well as 0 and above, the same range SpawnRule applies to
                        // the shooter's rules.
                        Range(place + ".spr.mo", rule.maxOccurrences, -1, int.MaxValue, "the rule's occurrences");
                    }
                    Known(place + ".mc", configuration.multicolorConfig, multicolorIds, "the multicolour configuration");
                    // A missing group spawn or an empty group id passes. The lookup relies on
                    // Spawn having collected the group ids already.
                    if (configuration.groupSpawn?.groupId is { Length: > 0 } group && !groupIds.Contains(group))
                        Add(place + ".gsp.gId", $"the spawn group \"{group}\" is not one of the board's");
                }
            }
        }
    }
}
