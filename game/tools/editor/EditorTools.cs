using System.Globalization;

namespace Vantor.Korv.Editor;

/// <summary>
/// What the editor's screen does to the level on a designer's click: placing and erasing tiles, changing a
/// cell's kind and hook, the first goal and the moves, switching boards, and the check's report. Every change
/// goes to the records the level component saves. Main thread only.
/// </summary>
public static class EditorTools
{
    public const string MOVES_CONDITION = "moves";

    /// <summary>The configuration of the cell that the board shows (made when the cell has none).</summary>
    public static CellConfigData ShownConfiguration(EditorCell cell)
    {
        var record = cell.Data ??= new CellJson();
        record.configurations ??= new List<CellConfigData?>();
        string? visible = cell.Transform.Parent?.GameObject.GetComponent<EditorBoard>()?.visibleConfigurationId;
        var config = string.IsNullOrEmpty(visible) ? record.configurations.FirstOrDefault(c => c != null)
            : record.configurations.FirstOrDefault(c => c?.configId == visible);
        if (config == null)
        {
            config = new CellConfigData { configId = visible ?? "" };
            record.configurations.Add(config);
        }
        return config;
    }

    /// <summary>Makes the cell spawn that tile (a ceiling or empty cell becomes an ordinary one); the tile joins
    /// the board's available tiles when it is not among them, since a cell only spawns available tiles.
    /// Returns whether the tile had to be made available.</summary>
    public static bool PlaceTile(EditorCell cell, string tileId)
    {
        var record = cell.Data ??= new CellJson();
        if (record.id is EditorCell.CELL_CEIL or EditorCell.CELL_EMPTY || string.IsNullOrEmpty(record.id))
            record.id = EditorCell.CELL_DEFAULT;
        var config = ShownConfiguration(cell);
        config.isEmpty = false;
        config.spawnRule = new SpawnRuleData { tileIds = new List<string> { tileId } };
        config.groupSpawn = new GroupSpawnData();
        bool added = false;
        var board = cell.Transform.Parent?.GameObject.GetComponent<EditorBoard>()?.Data;
        if (board != null)
        {
            var spawn = board.spawnSettings ??= new SpawnSettingsData();
            spawn.availableTiles ??= new List<SpawnSettingsData.AvailableTile?>();
            if (!spawn.availableTiles.Any(t => t?.tileId == tileId))
            {
                spawn.availableTiles.Add(new SpawnSettingsData.AvailableTile { tileId = tileId });
                added = true;
            }
        }
        cell.Refresh();
        return added;
    }

    /// <summary>Leaves the cell empty: it spawns nothing and a ball can pass.</summary>
    public static void Erase(EditorCell cell)
    {
        var config = ShownConfiguration(cell);
        config.isEmpty = true;
        config.isHook = false;
        config.spawnRule = new SpawnRuleData();
        config.groupSpawn = new GroupSpawnData();
        cell.Refresh();
    }

    public static void SetCellKind(EditorCell cell, string cellId)
    {
        (cell.Data ??= new CellJson()).id = cellId;
        cell.Refresh();
    }

    /// <summary>Gives the cell's shown configuration a layer configuration; "None" (or an empty id) takes it off.</summary>
    public static void SetLayer(EditorCell cell, string layerConfig)
    {
        ShownConfiguration(cell).layerConfig = layerConfig == EditorHelper.NONE ? "" : layerConfig;
        cell.Refresh();
    }

    public static void ToggleHook(EditorCell cell)
    {
        var config = ShownConfiguration(cell);
        config.isHook = !config.isHook;
        cell.Refresh();
    }

    /// <summary>Sets the first goal of the board being edited (a level without goals gets one).</summary>
    public static LevelWinConditionData SetGoal(EditorLevel level, string goalId)
    {
        var goal = FirstGoal(level);
        goal.id = goalId;
        return goal;
    }

    public static LevelWinConditionData ChangeGoalAmount(EditorLevel level, int delta)
    {
        var goal = FirstGoal(level);
        goal.amount = Math.Max(0, goal.amount + delta);
        return goal;
    }

    /// <summary>The first goal of the edited board (or of the level when no goal names a board).</summary>
    public static LevelWinConditionData FirstGoal(EditorLevel level)
    {
        var config = level.Data.levelConfig ??= new LevelConfig();
        config.winConditions ??= new List<LevelWinConditionData>();
        string? boardId = level.GetComponentInChildren<EditorBoard>()?.Data?.boardId;
        var goal = config.winConditions.FirstOrDefault(g => g != null && g.boardId == boardId) ?? config.winConditions.FirstOrDefault(g => g != null);
        if (goal == null)
        {
            goal = new LevelWinConditionData { id = "clean_board", boardId = boardId ?? "" };
            config.winConditions.Add(goal);
        }
        return goal;
    }

    /// <summary>Changes the level's moves and its moves lose condition together (at least 1).</summary>
    public static int ChangeMoves(EditorLevel level, int delta)
    {
        var config = level.Data.levelConfig ??= new LevelConfig();
        config.totalMoves = Math.Max(1, config.totalMoves + delta);
        config.loseConditions ??= new List<LevelLoseConditionData>();
        var moves = config.loseConditions.FirstOrDefault(c => c?.id == MOVES_CONDITION);
        if (moves == null)
            config.loseConditions.Add(moves = new LevelLoseConditionData { id = MOVES_CONDITION });
        moves.amount = config.totalMoves;
        return config.totalMoves;
    }

    /// <summary>Shows the next board of a multi-board level; the edits of the board shown are kept (not saved).</summary>
    public static string? NextBoard(EditorLevel level)
    {
        var kept = level.GetLevelJson();
        var ids = kept.boardDataList.Select(b => b?.boardId ?? "").ToList();
        if (ids.Count < 2)
            return null;
        int at = ids.IndexOf(level.GetComponentInChildren<EditorBoard>()?.Data?.boardId ?? "");
        level.visibleBoardId = ids[(at + 1) % ids.Count];
        level.ReplaceData(kept, false);
        return level.visibleBoardId;
    }

    /// <summary>Builds the edited board anew from its record after its size or spawn settings changed: the cells
    /// keep their records, those outside the board's columns and rows are dropped, and the groups draw their
    /// tiles again.</summary>
    public static void RebuildBoard(EditorLevel level)
    {
        var board = level.GetComponentInChildren<EditorBoard>();
        if (board?.Data is not { } record)
            return;
        int columns = record.config?.columns ?? 0;
        record.cells = board.WithHiddenCells(board.GetAllCells().Where(c => c?.boardPosition is not { } p || p.value.X < columns).ToList());
        if (level.Data.boardDataList?.Contains(record) == true)
        {
            level.ReplaceData(level.Data, false);
            return;
        }
        // A board the level does not list yet (a level without boards): the level would build a new default
        // board in its place, so this board is laid out again on its own.
        board.Clean();
        board.Populate(record);
    }

    /// <summary>Shows the shooter's aim again and checks its rules after they changed.</summary>
    public static bool RefreshShooter(EditorLevel level)
    {
        var shooter = level.GetComponentInChildren<EditorShooter>();
        if (shooter == null)
            return true;
        shooter.Clean();
        shooter.Populate();
        return shooter.hasRightConfiguration;
    }

    /// <summary>How many of the game check's problems the status line names.</summary>
    private const int GameProblemsShown = 3;

    /// <summary>What the level check found wrong, part by part, then what the game's level check refuses (by the
    /// field's path in the file); empty when the level is set up right.</summary>
    public static List<string> Problems(EditorLevel level)
    {
        var problems = new List<string>();
        var board = level.GetComponentInChildren<EditorBoard>();
        if (board != null)
        {
            var config = board.Data?.config;
            if (config == null || config.rows < 1 || config.columns < 1 || config.maxVisibleRows < 1 || config.extraRows < 1
                || !config.ceilRows || config.cellHeight <= 0 || config.cellWidth <= 0)
                problems.Add("board size");
            var wrong = board.Cells().Where(c => !c.hasRightConfiguration).ToList();
            if (wrong.Count > 0)
            {
                var at = wrong[0].Data?.boardPosition?.value ?? default;
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{wrong.Count} cells (first at {at.X},{at.Y})"));
            }
            if (!board.HasRightConfiguration())
                problems.Add("spawn configurations");
            if (!board.HasRightSpawnGroups())
                problems.Add("spawn groups");
            if (!board.HasRightAvailableTiles())
                problems.Add("available tiles");
        }
        if (level.GetComponentInChildren<EditorStage>() is { hasRightConfiguration: false })
            problems.Add("stage");
        if (level.GetComponentInChildren<EditorShooter>() is { } shooter && !shooter.CheckShooterConfiguration())
            problems.Add("shooter rules");
        if (level.GetComponentInChildren<EditorCharacter>() is { hasRightConfiguration: false })
            problems.Add("character");
        var game = level.GameProblems();
        problems.AddRange(game.Take(GameProblemsShown).Select(p => p.ToString()));
        if (game.Count > GameProblemsShown)
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{game.Count - GameProblemsShown} more the game refuses"));
        return problems;
    }
}
