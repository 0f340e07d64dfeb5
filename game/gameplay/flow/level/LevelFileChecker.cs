using Platform.Resources;

namespace Vantor.Korv;

/// <summary>Checks the shipped level files: every Level row that names a resource path has a level text there
/// that parses, names the row's id and holds at least one board.</summary>
public static class LevelFileChecker
{
    public static List<string> Check(GameDBKorv.GameDB gameDB, ContentRoot content)
    {
        var problems = new List<string>();
        foreach (var (id, row) in gameDB.LevelTable.GetRowsAs<GameDBKorv.Level>())
        {
            string path = row.resourcePathVal ?? "";
            if (path.Length == 0)
                continue;
            string? file = FindText(content, path + id);
            if (file is null)
            {
                problems.Add($"Level[{id}]: no level text at \"{path}{id}\"");
                continue;
            }
            LevelJson? level;
            try
            {
                level = LevelJsonSerializer.Parse(content.ReadText(file));
            }
            catch (System.Text.Json.JsonException e)
            {
                problems.Add($"Level[{id}]: the level text does not parse: {e.Message}");
                continue;
            }
            if (level is null)
                problems.Add($"Level[{id}]: the level text is empty");
            else if (level.id != id)
                problems.Add($"Level[{id}]: the level text names the id \"{level.id}\"");
            else if (level.boardDataList is not { Count: > 0 })
                problems.Add($"Level[{id}]: the level has no boards");
            else
                CheckContent(gameDB, id, row, level, problems);
        }
        return problems;
    }

    /// <summary>What a level needs to be played: a name, moves, boards that can be filled, conditions on its own
    /// boards, and ids that resolve in the game database.</summary>
    private static void CheckContent(GameDBKorv.GameDB gameDB, string id, GameDBKorv.Level row, LevelJson level, List<string> problems)
    {
        string at = $"Level[{id}]: ";
        if (string.IsNullOrEmpty(row.gameNameVal))
            problems.Add(at + "the level row has no display name (gameName)");
        var config = level.levelConfig;
        if (config.totalMoves <= 0)
            problems.Add(at + $"the level gives {config.totalMoves} moves");
        var boardIds = new HashSet<string>();
        foreach (var board in level.boardDataList)
        {
            string boardId = board?.boardId ?? "";
            if (board is null || boardId.Length == 0)
            {
                problems.Add(at + "a board has no id");
                continue;
            }
            if (!boardIds.Add(boardId))
                problems.Add(at + $"the board id \"{boardId}\" is used twice");
            if (board.spawnSettings?.configurations is not { Count: > 0 })
                problems.Add(at + $"board \"{boardId}\" has no spawn configuration");
            foreach (var tile in board.spawnSettings?.availableTiles ?? new())
                Resolve(gameDB, "Tile", tile?.tileId, at + $"board \"{boardId}\" offers the tile", problems);
            foreach (var cell in board.cells ?? new())
            {
                if (cell is null)
                    continue;
                string where = at + $"board \"{boardId}\" cell {cell.boardPosition?.value.X},{cell.boardPosition?.value.Y}";
                Resolve(gameDB, "Cell", cell.id, where + " is of the cell kind", problems);
                foreach (var configuration in cell.configurations ?? new())
                {
                    foreach (var tileId in configuration?.spawnRule?.tileIds ?? new())
                        Resolve(gameDB, "Tile", tileId, where + " spawns the tile", problems);
                    if (!string.IsNullOrEmpty(configuration?.layerConfig))
                        Resolve(gameDB, "CellLayerConfig", configuration.layerConfig, where + " brings the layers", problems);
                }
            }
            CheckColumnGoals(gameDB, at, board, config.winConditions, problems);
        }
        if (config.winConditions.Count == 0)
            problems.Add(at + "the level has no win condition");
        foreach (var win in config.winConditions)
        {
            Resolve(gameDB, "WinCondition", win.id, at + "the win condition", problems);
            if (!boardIds.Contains(win.boardId ?? ""))
                problems.Add(at + $"the win condition \"{win.id}\" is on the board \"{win.boardId}\", which the level does not have");
        }
        foreach (var lose in config.loseConditions)
            Resolve(gameDB, "LoseCondition", lose.id, at + "the lose condition", problems);
        if (!string.IsNullOrEmpty(config.stageId))
            Resolve(gameDB, "Stage", config.stageId, at + "the stage", problems);
        if (!string.IsNullOrEmpty(config.shooterId))
            Resolve(gameDB, "Shooter", config.shooterId, at + "the shooter", problems);
        if (!string.IsNullOrEmpty(level.shooterConfig.aimId))
            Resolve(gameDB, "Aim", level.shooterConfig.aimId, at + "the aim", problems);
    }

    /// <summary>
    /// A column goal counts the marked cells of its board's top row, the tile cells under the ceiling when the
    /// level starts: it cannot be met when it asks for more of them than the board has.
    /// </summary>
    private static void CheckColumnGoals(GameDBKorv.GameDB gameDB, string at, BoardData board, List<LevelWinConditionData> goals, List<string> problems)
    {
        if (!gameDB.Tables.TryGetValue("WinCondition", out var rows))
            return;
        foreach (var goal in goals)
        {
            if (goal.boardId != board.boardId || goal.id is null || !rows.Data.TryGetValue(goal.id, out var row)
                || !(row.Data.TryGetValue("type", out var type) && type?.ToString() is nameof(WinConditionType.ClearTopColumns) or nameof(WinConditionType.ClearTopColumn)))
                continue;
            int marked = (board.cells ?? new()).Count(cell => cell is { boardPosition: not null } && cell.boardPosition.value.Y <= 1
                && cell.id != "CellCeil" && cell.configurations is { Count: > 0 } configs && configs[0] is { isEmpty: false });
            if (goal.amount > marked)
                problems.Add(at + $"the column goal \"{goal.id}\" on board \"{board.boardId}\" asks for {goal.amount} marked top cells; the board has {marked}");
        }
    }

    private static void Resolve(GameDBKorv.GameDB gameDB, string table, string? key, string what, List<string> problems)
    {
        if (!gameDB.Tables.TryGetValue(table, out var rows) || key is null || !rows.Data.ContainsKey(key))
            problems.Add($"{what} \"{key}\" has no {table} row");
    }

    private static string? FindText(ContentRoot content, string path)
    {
        foreach (var extension in new[] { ".json", ".txt", "" })
            if (ContentRoot.IsSafeRelativePath(path + extension) && content.Exists(path + extension))
                return path + extension;
        return null;
    }
}
