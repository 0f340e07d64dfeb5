/*
 * Fills a board with cells and later switches or clears it. Populate settles the data and
 * dimensions, builds the grid and map, issues the cell-create commands and leaves the outcome to
 * the FinishFill coroutine, which acts after the frame ends. EditorPopulate takes the same first
 * steps but hands grid and map to a callback. The order matters: SetDimensions writes
 * gridDimensions and dataRows, which BuildGrid and CreateCells read.
 */
using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

public partial class GameBoard
{
    public const string CELL_CEIL = "CellCeil";
    public const string CELL_DEFAULT = "CellDefault";
    public const string CELL_NON_ATTACHABLE = "CellNonAttachable";

    /// <summary>
    /// The out grid stays null only when the dimensions are invalid; a board that fails later, for
    /// its spawn or cell data, still returns its grid, and FinishFill deals with the failure.
    /// </summary>
    public void Populate(BoardData? data, string? boardConfigurationId, out BoardGrid? grid, bool isNextBoard,
        bool showExtraRows, bool activateCells, GameEntity? commandEntity)
    {
        grid = null;
        data = PrepareData(data);
        bool failed = !SetDimensions(data.config!, showExtraRows, logInvalid: true);
        if (!failed)
        {
            BuildGrid();
            grid = this.grid;
        }
        string boardId = data.boardId ?? "";
        if (data.spawnSettings?.configurations == null || data.spawnSettings.configurations.Count == 0)
        {
            Debug.LogError(LOG_PREFIX + "Board " + boardId + " has no spawn configuration.");
            failed = true;
        }
        if (!failed)
            failed = !CreateCells(data, boardConfigurationId, isNextBoard, showExtraRows);
        StartCoroutine(FinishFill(boardId, commandEntity, failed));
    }

    /// <summary>
    /// Issues no commands itself; with invalid dimensions the callback is not called and
    /// SetDimensions logs nothing.
    /// </summary>
    public void EditorPopulate(BoardData? data, Action<BoardGrid, BoardGridMap>? createCells, bool showExtraRows)
    {
        data = PrepareData(data);
        if (!SetDimensions(data.config!, showExtraRows, logInvalid: false))
            return;
        BuildGrid();
        createCells?.Invoke(grid!, map!);
    }

    /// <summary>
    /// A missing config is filled in on the caller's own object, which keeps it after the call.
    /// </summary>
    private static BoardData PrepareData(BoardData? data)
    {
        if (data == null)
        {
            Debug.LogWarning(LOG_PREFIX + "Unable to get Board Data. Creating new one.");
            data = new BoardData();
        }
        if (data.config == null)
        {
            Debug.LogWarning(LOG_PREFIX + "Unable to get Board Config Data. Creating new one.");
            data.config = new BoardConfigData();
        }
        return data;
    }

    private bool SetDimensions(BoardConfigData config, bool showExtraRows, bool logInvalid)
    {
        dataRows = config.rows;
        // With 10 rows, 3 extra rows shown and a ceiling row, the grid has 10 + 3 + 1 = 14 rows,
        // numbered 0 to 13, while dataRows stays 10.
        gridDimensions = (config.columns, config.rows + (showExtraRows ? config.extraRows : 0) + (config.ceilRows ? 1 : 0));
        if (gridDimensions.Columns < 1 || gridDimensions.Rows < 1)
        {
            if (logInvalid)
                Debug.LogWarning(LOG_PREFIX + "Incorrect grid dimensions.");
            return false;
        }
        return true;
    }

    private void BuildGrid()
    {
        var (columns, rows) = gridDimensions;
        var camera = Camera.Main;
        float size = camera?.OrthographicSize ?? 5f;
        var screen = Engine.CurrentOrNull?.Screen;
        // Without a screen, or with a height of 0 that could not be divided by, the aspect is
        // 9:16; the cast keeps the fraction, so 1080 × 1920 gives 0.5625.
        float aspect = screen != null && screen.Height > 0 ? (float)screen.Width / screen.Height : 9f / 16f;
        grid = new BoardGrid(columns, rows);
        map = BoardGridMap.Build(columns, rows, horizontalAlignment, verticalAlignment, horizontalAnchorPivot,
            verticalAnchorPivot, size, aspect);
    }

    /// <summary>Issues one cell-create command per address; false when a cell entry is unusable.</summary>
    private bool CreateCells(BoardData data, string? boardConfigurationId, bool isNextBoard, bool fillExtraRows)
    {
        bool sound = true;
        var (columns, rows) = gridDimensions;
        var manager = BoardManager.instance;
        var game = Game;
        var level = game.hasLevel ? game.level : null;
        GameEntity? boardEntity = null;
        // The next board is chosen only on request and when it has a board component; otherwise
        // the active board receives the cells.
        if (level != null)
        {
            if (isNextBoard && level.nextBoardEntity != null && level.nextBoardEntity.hasBoard)
                boardEntity = level.nextBoardEntity;
            else if (level.activeBoardEntity != null && level.activeBoardEntity.hasBoard)
                boardEntity = level.activeBoardEntity;
        }
        for (int y = 0; y < rows; y++)
        {
            for (int x = HexBoardGeometry.RowStart(y); x <= HexBoardGeometry.RowEnd(y, columns); x++)
            {
                var point = new Vector2(x, y);
                var entry = data.GetCellJson(point);
                string cellId = CELL_DEFAULT;
                var configuration = new CellConfigData();
                // Defaults by row, for a cell without a usable entry: with extra rows filled,
                // dataRows 10 and 14 rows, row 0 is ceiling, rows 11 and 12 start empty and row 13
                // is non-attachable. Row 10 keeps the default cell because the test is strictly
                // greater.
                if (y == 0)
                    cellId = CELL_CEIL;
                else if (fillExtraRows && y > dataRows)
                {
                    if (y == rows - 1)
                        cellId = CELL_NON_ATTACHABLE;
                    else
                        configuration.isEmpty = true;
                }
                if (entry != null && entry.configurations == null)
                {
                    Debug.LogError(LOG_PREFIX + "The cell entry at " + x + ", " + y + " of board " + data.boardId + " has no configuration list.");
                    sound = false;
                }
                // A level entry overrides the row's default; its first configuration holds until a
                // matching id is found below, and stays when none matches.
                if (entry?.configurations != null && entry.configurations.Count > 0 && entry.configurations[0] != null)
                {
                    cellId = entry.id;
                    configuration = entry.configurations[0]!;
                }
                var cellData = manager?.GetCellData(cellId);
                // Assigned to the parameter, so the first spawn configuration's id then serves the
                // remaining cells too.
                if (string.IsNullOrEmpty(boardConfigurationId))
                    boardConfigurationId = data.spawnSettings?.configurations?[0]?.Id;
                if (entry?.configurations != null)
                {
                    foreach (var candidate in entry.configurations)
                    {
                        if (candidate?.configId != null && string.Equals(candidate.configId, boardConfigurationId, StringComparison.Ordinal))
                        {
                            configuration = candidate;
                            break;
                        }
                    }
                }
                if (boardEntity != null)
                    game.CreateCellCreateCommand(cellData, configuration, point, boardEntity);
            }
        }
        return sound;
    }

    /// <summary>
    /// Turns the result into the end of the fill: a failed one ends the level, a good one adds the
    /// board id to the command entity and only then marks it as a command. A missing or disabled
    /// command entity stops both.
    /// </summary>
    private IEnumerator FinishFill(string boardId, GameEntity? commandEntity, bool failed)
    {
        yield return WaitForEndOfFrame.Instance;
        if (commandEntity == null || !commandEntity.isEnabled)
            yield break;
        // A board whose data cannot be filled ends the level instead of leaving the set-up waiting for its fill.
        if (failed)
        {
            LevelAbort.EndLevel(nameof(GameBoard), "The board " + boardId + " could not be filled.");
            yield break;
        }
        commandEntity.AddBoardFillFinish(boardId);
        commandEntity.isCommand = true;
    }

    public void CleanBoard(GameEntity boardEntity, GameEntity?[] cells, GameEntity? cleanBoardEntity) =>
        StartCoroutine(CleanBoardTask(boardEntity, cells));

    /// <summary>
    /// Spreads the clearing over frames: cells are flagged destroyed first, the command for the
    /// next board is created after the frame's end, and the board entity is flagged one frame end
    /// later, if still enabled.
    /// </summary>
    private IEnumerator CleanBoardTask(GameEntity boardEntity, GameEntity?[] cells)
    {
        foreach (var cell in cells)
        {
            if (cell == null || !cell.isEnabled)
                continue;
            if (cell.hasView && cell.view.instance != null)
                cell.view.instance.DeleteInnerComponents();
            cell.isDestroyed = true;
        }
        yield return WaitForEndOfFrame.Instance;
        var command = Game.CreateEntity();
        command.isNextBoardInitialize = true;
        command.isCommand = true;
        yield return WaitForEndOfFrame.Instance;
        if (boardEntity.isEnabled)
            boardEntity.isDestroyed = true;
    }

    /// <summary>
    /// Attached entities follow their cell's active state, and the board returns to the origin
    /// whether it is switched on or off.
    /// </summary>
    public void Activate(GameEntity boardEntity, bool activate, GameEntity?[] cells)
    {
        foreach (var cell in cells)
        {
            if (cell == null || !cell.isEnabled)
                continue;
            cell.isActive = activate;
            if (cell.hasAttached && cell.attached.entity != null && cell.attached.entity.isEnabled)
                cell.attached.entity.isActive = activate;
        }
        boardEntity.ReplacePosition(Vector3.Zero);
    }

    /// <summary>
    /// Unlike Activate, this leaves attached entities and the board's position alone, and marks the
    /// cells and the board consumed.
    /// </summary>
    public void Deactivate(GameEntity boardEntity, GameEntity?[] cells)
    {
        foreach (var cell in cells)
        {
            if (cell == null || !cell.isEnabled)
                continue;
            cell.isActive = false;
            cell.isConsumed = true;
        }
        boardEntity.isConsumed = true;
    }
}
