using System.Numerics;
using Platform.Core;

namespace Vantor.Korv.Editor;

/// <summary>
/// The level editor's board: lays one board of the level out as cell objects (each an <see cref="EditorCell"/>
/// showing the tile its record would spawn), checks the board and hands the edited board back to the level
/// for saving. Spawn groups keep the tile chosen for them from one population to the next. Main thread only.
/// </summary>
public class EditorBoard : Behaviour, IEditorGO
{
    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<bool>> ScreenshotGizmosOnly = new(static _ => new());

    /// <summary>A drawing option of the editing tool shared by every board editor of the engine; the operations here do not read it.</summary>
    public static bool ShowScreenshotGizmosOnly
    {
        get => ScreenshotGizmosOnly.Current?.Value ?? false;
        set => ScreenshotGizmosOnly.Of(Engine.Current).Value = value;
    }

    public bool hasRightConfiguration;
    public BoardData? Data;
    [EnumType(typeof(SpawnConfigurationData), true)] public string visibleConfigurationId = "";
    public Dictionary<string, string?>? groups = new();

    public void Populate()
    {
        Singleton<DataManagerImpl>.instance?.Init(false);
        Singleton<BoardManagerImpl>.instance?.Init(false);
        Populate(Data);
    }

    /// <summary>Builds the grid of cells of the record (the level's first board, copied, or a new default board
    /// when none is given).</summary>
    public void Populate(BoardData? data)
    {
        if (data == null)
        {
            var level = GetComponentInParent<EditorLevel>();
            data = level?.Data?.boardDataList is { Count: > 0 } boards && boards[0] != null ? boards[0]!.Clone() : new BoardData();
        }
        Data = data;
        var gameBoard = GameObject.GetComponent<GameBoard>();
        if (gameBoard == null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to populater this EditorGO. Null game object.");
            return;
        }
        FillGroups(true);
        gameBoard.EditorPopulate(Data, CreateCells, false);
        Data.cells = WithHiddenCells(GetAllCells());
        hasRightConfiguration = HaveCellsRightConfiguration();
    }

    public void Populate<T>(T data)
    {
        if (data is BoardData board)
            Populate(board);
        else
            Debug.LogWarning("[" + GetType().Name + "] Incorrect type to populate");
    }

    public void Clean()
    {
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
    }

    /// <summary>The cell components under the board, in their order.</summary>
    public List<EditorCell> Cells()
    {
        var cells = new List<EditorCell>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<EditorCell>() is { } cell)
                cells.Add(cell);
        return cells;
    }

    public BoardData GetBoardData() => new()
    {
        boardId = Data?.boardId,
        config = Data?.config,
        spawnSettings = Data?.spawnSettings,
        bossConfig = Data?.bossConfig,
        cells = WithHiddenCells(GetAllCells()),
    };

    /// <summary>The given cells, then the record's cells the grid does not show at this setting (the bottom row while
    /// the ceiling row is off) that still lie inside the board's size: switching a setting off and on again, or
    /// saving in between, loses nothing the designer placed.</summary>
    public List<CellJson?> WithHiddenCells(List<CellJson?> shown)
    {
        if (Data?.cells is not { Count: > 0 } designed || ReferenceEquals(designed, shown))
            return shown;
        int columns = Data.config?.columns ?? 0, rows = Data.config?.rows ?? 0;
        var shownAt = shown.Where(c => c?.boardPosition is not null).Select(c => c!.boardPosition!.value).ToHashSet();
        var hidden = designed.Where(c => c?.boardPosition is { } p && p.value.X < columns && p.value.Y <= rows && !shownAt.Contains(p.value));
        return shown.Concat(hidden).ToList();
    }

    /// <summary>The records of the cells in the board's rows (the extra rows below are left out).</summary>
    public List<CellJson?> GetAllCells()
    {
        int rows = Data?.config?.rows ?? 0;
        var cells = new List<CellJson?>();
        foreach (var cell in Cells())
            if ((cell.Data?.boardPosition?.value.Y ?? 0f) <= rows)
                cells.Add(cell.GetCellJson());
        return cells;
    }

    /// <summary>The board check: sizes, cells, spawn configurations, spawn groups and available tiles.</summary>
    public bool IsRightConfigured()
    {
        var config = Data?.config;
        if (Data == null || config == null)
            return false;
        return config.rows >= 1 && config.columns >= 1 && config.maxVisibleRows >= 1 && config.extraRows >= 1 && config.ceilRows
            && config.cellHeight > 0 && config.cellWidth > 0
            && HaveCellsRightConfiguration() && HasRightConfiguration() && HasRightSpawnGroups() && HasRightAvailableTiles();
    }

    public bool HaveCellsRightConfiguration() => Cells().All(c => c.hasRightConfiguration);

    public bool HasRightConfiguration() =>
        Data?.spawnSettings?.configurations is { Count: > 0 }
        && !EditorIntegrityCheckerUtils.HasDuplicatedIds(GetConfigurationsIds())
        && !EditorIntegrityCheckerUtils.HasDuplicatedValues(GetConfigurationsHandicaps());

    public bool HasRightSpawnGroups()
    {
        var list = Data?.spawnSettings?.groups;
        if (list == null || list.Count == 0)
            return true;
        if (EditorIntegrityCheckerUtils.HasDuplicatedIds(GetGroupIds()))
            return false;
        foreach (var group in list)
        {
            if (group == null)
                continue;
            if (group.ExcludingGroups != null && !string.IsNullOrEmpty(group.Id) && group.ExcludingGroups.Contains(group.Id))
                return false;
            if (EditorIntegrityCheckerUtils.HasDuplicatedTileColors(group.TileColors) || EditorIntegrityCheckerUtils.HasDuplicatedTileTypes(group.TileTypes))
                return false;
        }
        return true;
    }

    public bool HasRightAvailableTiles() =>
        Data?.spawnSettings?.availableTiles is { Count: > 0 } && !EditorIntegrityCheckerUtils.HasDuplicatedIds(GetAvailableTilesIds());

    public List<string> GetConfigurationsIds() =>
        (Data?.spawnSettings?.configurations ?? new()).Where(c => !string.IsNullOrEmpty(c?.Id)).Select(c => c!.Id).ToList();

    public List<int> GetConfigurationsHandicaps() =>
        (Data?.spawnSettings?.configurations ?? new()).Where(c => c != null).Select(c => c!.Handicap).ToList();

    public List<string> GetGroupIds() =>
        (Data?.spawnSettings?.groups ?? new()).Where(g => !string.IsNullOrEmpty(g?.Id)).Select(g => g!.Id!).ToList();

    public List<string> GetAvailableTilesIds() =>
        (Data?.spawnSettings?.availableTiles ?? new()).Where(t => t != null).Select(t => t!.tileId ?? "").ToList();

    /// <summary>Chooses a tile for every spawn group not chosen yet, never one of the groups it excludes.</summary>
    public void FillGroups(bool clearGroups)
    {
        if (clearGroups || groups == null)
            groups = new Dictionary<string, string?>();
        var boards = Singleton<BoardManagerImpl>.instance;
        foreach (var group in Data?.spawnSettings?.groups ?? new())
        {
            if (group == null || string.IsNullOrEmpty(group.Id) || groups.ContainsKey(group.Id))
                continue;
            var excluded = new List<string>();
            foreach (var other in group.ExcludingGroups ?? new())
                if (other != null && groups.TryGetValue(other, out var tile) && !string.IsNullOrEmpty(tile))
                    excluded.Add(tile);
            groups[group.Id] = boards?.GetRandomTileId(group.TileTypes, group.TileColors, group.TileIds,
                Data?.spawnSettings?.getAvailableTilesIds(), excluded, null, false);
        }
    }

    public string GetTileGroup(string groupId)
    {
        FillGroups(false);
        return groups != null && groups.TryGetValue(groupId, out var tile) ? tile ?? "" : "";
    }

    public void SetRightConfiguration(bool value) => hasRightConfiguration = value;

    /// <summary>One cell object for every point of the grid, in the grid's order.</summary>
    public void CreateCells(BoardGrid grid, BoardGridMap map)
    {
        var data = Singleton<DataManagerImpl>.instance;
        var template = Template(data, CELL_DEFAULT_ROW);
        foreach (var (x, y) in grid.Addresses())
        {
            var point = new Vector2(x, y);
            InitCell(map, template, GameObject, InitCellActions, point, Data?.GetCellJson(point), x, y);
        }
    }

    private const string CELL_DEFAULT_ROW = EditorCell.CELL_DEFAULT;

    private static GameObject? Template(DataManagerImpl? data, string cellId) =>
        data?.GetCellData(cellId) is { resourcePath.Length: > 0 } row ? Engine.Current.Resources.Load<GameObject>(row.resourcePath) : null;

    /// <summary>Makes the cell object of one point: rows 0 and 1 without a record get a ceiling and a default
    /// cell; the object is named, placed at the point and handed to the cell action.</summary>
    public void InitCell(BoardGridMap map, GameObject? template, GameObject parent, Action<GameObject?, Vector2, CellJson?> action,
        Vector2 point, CellJson? cellJson, int x, int y)
    {
        var data = Singleton<DataManagerImpl>.instance;
        if (cellJson == null && y == 0)
        {
            template = Template(data, EditorCell.CELL_CEIL) ?? template;
            cellJson = new CellJson { id = EditorCell.CELL_CEIL, boardPosition = new BoardPositionComponent { value = new Vector2(x, 0) }, configurations = new() };
        }
        else if (cellJson == null && y == 1)
        {
            template = Template(data, EditorCell.CELL_DEFAULT) ?? template;
            cellJson = new CellJson { id = EditorCell.CELL_DEFAULT, boardPosition = new BoardPositionComponent { value = new Vector2(x, 1) }, configurations = new() };
        }
        var cell = template != null ? Instantiate(template) : new GameObject("Cell");
        cell.Transform.SetParent(parent.Transform, false);
        cell.Name = (cellJson?.id ?? template?.Name ?? "Cell") + " " + point.ToString();
        cell.Transform.LocalPosition = map.GridToWorld(x, y);
        action(cell, point, cellJson);
    }

    /// <summary>Gives the cell object its editor component and record, a configuration when the board has spawn
    /// configurations and the cell none, its position; then shows and checks it.</summary>
    public void InitCellActions(GameObject? cell, Vector2 point, CellJson? cellJson)
    {
        if (cell == null)
            return;
        var editorCell = cell.GetComponent<EditorCell>();
        cellJson ??= new CellJson { id = EditorCell.CELL_DEFAULT };
        if (editorCell == null)
        {
            editorCell = cell.AddComponent<EditorCell>();
            editorCell.Data = cellJson.Clone();
        }
        var record = editorCell.Data ??= new CellJson();
        var spawnConfigs = Data?.spawnSettings?.configurations;
        if (spawnConfigs is { Count: > 0 } && (record.configurations == null || record.configurations.Count == 0))
        {
            record.configurations ??= new List<CellConfigData?>();
            record.configurations.Add(new CellConfigData { configId = spawnConfigs[0]?.Id ?? "" });
        }
        // A new position object: a copied record shares its position with the level's record.
        record.boardPosition = new BoardPositionComponent { value = point };
        editorCell.Populate();
        editorCell.hasRightConfiguration = editorCell.CheckCellConfiguration();
    }

    /// <summary>The cell object at a board point, when the board has one there.</summary>
    public EditorCell? CellAt(int x, int y) =>
        Cells().FirstOrDefault(c => c.Data?.boardPosition is { } p && (int)MathF.Floor(p.value.X) == x && (int)MathF.Floor(p.value.Y) == y);
}
