using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv.Editor;

/// <summary>
/// One cell of the level editor's board: its record and the tile that record would spawn, drawn over a faint
/// slot so that an empty cell can be seen and picked too. Main thread only.
/// </summary>
public class EditorCell : Behaviour, IEditorGO
{
    public const string CELL_CEIL = "CellCeil";
    public const string CELL_DEFAULT = "CellDefault";
    public const string CELL_EMPTY = "CellEmpty";
    public const string TILE_ERROR = "TileError";
    public const string NO_GROUP = "None";

    public bool hasRightConfiguration;
    public CellJson? Data;
    /// <summary>The style of the cell's labels in the editing tool; nothing here reads it.</summary>
    public EditorLabelStyle guiStyle = new();
    public List<string> texturesName = new() { "_Texture1", "_Texture2" };

    /// <summary>The tile shown, when there is one.</summary>
    public GameObject? ShownTile { get; private set; }

    private EditorBoard? ParentBoard => Transform.Parent?.GameObject.GetComponent<EditorBoard>();

    /// <summary>Shows the cell's tile: none for an unknown, empty or ceiling cell.</summary>
    public void Populate()
    {
        Singleton<DataManagerImpl>.instance?.Init(false);
        var boards = Singleton<BoardManagerImpl>.instance;
        boards?.Init(true);
        EditorTileConfigManager.instance?.Init(true);
        Data ??= new CellJson();
        ShownTile = null;
        var row = boards?.GetCellData(Data.id);
        bool ceiling = row?.type == CellType.Ceil;
        AddSlot(row == null ? new Color(0.9f, 0.2f, 0.2f, 0.35f) : ceiling ? new Color(0.45f, 0.3f, 0.2f, 0.35f) : new Color(1f, 1f, 1f, 0.18f));
        if (row == null || ceiling)
            return;
        if (ShownConfiguration() is { layerConfig: { Length: > 0 } layer } && layer != EditorHelper.NONE)
            AddLayers(layer);
        if (isEmpty())
            return;
        var tile = GetGameTile();
        if (tile == null)
            return;
        tile.Transform.SetParent(Transform, false);
        tile.Transform.LocalPosition = Vector3.Zero;
        tile.GetComponent<EditorTile>()?.Populate();
        ShownTile = tile;
    }

    /// <summary>Draws the layers of the cell's layer configuration with the game's layer art, the bottom one
    /// first (an open golem without its lid, a count-down with its moves); a configuration the database does
    /// not know is drawn as a red ring.</summary>
    private void AddLayers(string layerConfig)
    {
        var data = Singleton<DataManagerImpl>.instance;
        var layers = data?.GetCellLayerConfigData(layerConfig)?.layersIds;
        if (layers == null)
        {
            AddUnknownLayer();
            return;
        }
        var resources = Engine.Current.Resources;
        LayerTemplates.Register(resources);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var record = data!.GetLayerData(layers[i]);
            var template = string.IsNullOrEmpty(record?.resourcePath) ? null : resources.Load<GameObject>(record!.resourcePath);
            if (template == null)
                continue;
            var layer = Instantiate(template);
            layer.Name = "Layer " + layers[i];
            layer.Transform.SetParent(Transform, false);
            layer.Transform.LocalPosition = Vector3.Zero;
            int above = (layers.Count - 1 - i) * 2;
            foreach (var renderer in layer.GetComponentsInChildren<Renderer>(true))
                renderer.SortingOrder += above;
            if (record is LayerGolemData { isOpen: true } && layer.GetComponent<GameGolemLayer>()?.lid is { } lid)
                lid.Enabled = false;
            if (record is LayerMovesCountDownData countDown && layer.GetComponent<GameMovesCountDownLayer>()?.amountText is { } amount)
                amount.Text = countDown.amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void AddUnknownLayer()
    {
        var mark = new GameObject("Layer unknown") { Layer = "Board" };
        mark.Transform.SetParent(Transform, false);
        var ring = mark.AddComponent<ShapeRenderer>();
        ring.Size = new Vector2(1.02f, 1.02f);
        ring.Filled = false;
        ring.OutlineColor = new Color(0.9f, 0.15f, 0.15f, 0.9f);
        ring.OutlineWidth = 0.1f;
        ring.SortingOrder = LayerTemplates.LayerOrder;
    }

    /// <summary>A cell record is set and then shown; other types are refused with a warning.</summary>
    public void Populate<T>(T data)
    {
        if (data is CellJson cell)
        {
            Data = cell;
            Populate();
        }
        else
            Debug.LogWarning("[" + GetType().Name + "] Incorrect type to populate");
    }

    public void Clean()
    {
        ShownTile = null;
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
    }

    /// <summary>Shows the cell again, checks it and names its object after its record and position.</summary>
    public void Refresh()
    {
        Clean();
        Populate();
        hasRightConfiguration = CheckCellConfiguration();
        var at = Data?.boardPosition?.value ?? Vector2.Zero;
        GameObject.Name = (Data?.id ?? "") + " (" + ((int)MathF.Floor(at.X)).ToString(CultureInfo.InvariantCulture) + ","
            + ((int)MathF.Floor(at.Y)).ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>A ceiling or empty cell passes; any other needs configurations that each name a group or a tile
    /// (a colour and a type, or a tile id) or leave the cell empty, with no configuration id twice.</summary>
    public bool CheckCellConfiguration()
    {
        if (Data == null)
            return false;
        if (Data.id == CELL_CEIL || Data.id == CELL_EMPTY)
            return true;
        if (Data.configurations == null || Data.configurations.Count == 0)
            return false;
        var ids = new List<string>();
        foreach (var config in Data.configurations)
        {
            if (config == null)
                return false;
            string? group = config.groupSpawn?.groupId;
            // A configuration that leaves the cell empty (a hole in the board's shape) spawns nothing to check.
            if (!config.isEmpty && (string.IsNullOrEmpty(group) || group == NO_GROUP || group == EditorHelper.NO_DATA))
            {
                var rule = config.spawnRule;
                bool byKind = rule?.tileColors is { Count: > 0 } && rule.tileTypes is { Count: > 0 };
                bool byId = rule?.tileIds is { Count: > 0 };
                if (!byKind && !byId)
                    return false;
            }
            if (!string.IsNullOrEmpty(config.configId))
                ids.Add(config.configId);
        }
        return !EditorIntegrityCheckerUtils.HasDuplicatedIds(ids);
    }

    public CellJson GetCellJson()
    {
        var cell = new CellJson { id = Data?.id ?? "", boardPosition = Data?.boardPosition };
        if (Data?.configurations != null)
            cell.configurations = new List<CellConfigData?>(Data.configurations);
        return cell;
    }

    public bool isEmpty() => ShownConfiguration() is { isEmpty: true };

    /// <summary>The group of the configuration the board shows; "Default" without a board, "None" when the cell
    /// has no such configuration.</summary>
    public string GetGroupId()
    {
        var board = ParentBoard;
        if (board == null)
            return "Default";
        string id = board.visibleConfigurationId ?? "";
        foreach (var config in Data?.configurations ?? new List<CellConfigData?>())
            if (config != null && (config.configId ?? "") == id)
                return config.groupSpawn?.groupId ?? NO_GROUP;
        return NO_GROUP;
    }

    /// <summary>The id of the configuration shown: the board's visible one, else the cell's first one's.</summary>
    private string ShownConfigurationId()
    {
        string? visible = ParentBoard?.visibleConfigurationId;
        if (!string.IsNullOrEmpty(visible))
            return visible;
        return Data?.configurations is { Count: > 0 } list ? list[0]?.configId ?? "" : "";
    }

    /// <summary>The cell's first configuration with the shown id (an empty id finds the first configuration
    /// without an id, so a cell written without configuration ids shows what it holds).</summary>
    private CellConfigData? ShownConfiguration()
    {
        string id = ShownConfigurationId();
        foreach (var config in Data?.configurations ?? new List<CellConfigData?>())
            if (config != null && (config.configId ?? "") == id)
                return config;
        return null;
    }

    /// <summary>The tile the shown configuration spawns (its group's tile, else one drawn from its rule); the
    /// error tile, with a warning, when there is none or the editor does not know it.</summary>
    public GameObject? GetGameTile()
    {
        Data ??= new CellJson();
        var config = ShownConfiguration();
        if (config == null)
        {
            config = new CellConfigData { configId = ShownConfigurationId(), spawnRule = new SpawnRuleData(), groupSpawn = new GroupSpawnData(), layerConfig = "" };
            Data.configurations ??= new List<CellConfigData?>();
            Data.configurations.Add(config);
        }
        config.spawnRule ??= new SpawnRuleData();
        var rule = config.spawnRule;
        if (rule.tileIds == null || rule.tileIds.Count == 0)
        {
            if (rule.tileColors == null || rule.tileColors.Count == 0)
                rule.tileColors = new List<TileColor> { TileColor.Any };
            if (rule.tileTypes == null || rule.tileTypes.Count == 0)
                rule.tileTypes = new List<TileType> { TileType.Normal };
        }
        var boardEditor = ParentBoard;
        var boards = Singleton<BoardManagerImpl>.instance;
        string? tileId = null;
        string? group = config.groupSpawn?.groupId;
        if (!string.IsNullOrEmpty(group) && boardEditor != null)
            tileId = boardEditor.GetTileGroup(group);
        if (string.IsNullOrEmpty(tileId))
            tileId = boards?.GetRandomTileId(rule.tileTypes, rule.tileColors, rule.tileIds,
                boardEditor?.Data?.spawnSettings?.getAvailableTilesIds(), null, null, true);
        GameObject? tile = null;
        if (!string.IsNullOrEmpty(tileId))
        {
            tile = boards?.GetNewEditorGameTile(tileId)?.GameObject;
            if (tile != null)
                ApplyMulticolor(tile, tileId!, config, boardEditor?.Data);
        }
        if (tile == null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Tile: " + tileId + " is not available in board. Using TileError");
            tile = (boards?.GetNewEditorGameTile(TILE_ERROR) ?? boards?.GetNewGameTile(TILE_ERROR))?.GameObject;
        }
        return tile;
    }

    private static void ApplyMulticolor(GameObject tile, string tileId, CellConfigData config, BoardData? board)
    {
        var boards = Singleton<BoardManagerImpl>.instance;
        var configs = board?.spawnSettings?.multicolorConfigs;
        if (boards?.GetTileData(tileId)?.color != TileColor.Multicolor || config.multicolorConfig is not { Count: > 0 } listed
            || configs is not { Count: > 0 })
            return;
        string? chosen = listed[Platform.Randomness.RandomSource.Current.Next(listed.Count)];
        var found = configs.FirstOrDefault(c => c != null && c.id == chosen);
        if (found == null)
            return;
        var colors = boards.GetTileColorConfiguration(new List<TileMulticolorConfigData?> { found });
        if (colors is not { Count: > 0 } || tile.GetComponentInChildren<SpriteRenderer>() is not { } renderer)
            return;
        if (EditorTileConfigManager.instance?.GetTileMulticolorMaterial(tileId, colors) is { } art)
            renderer.Sprite = art;
    }

    public static Texture2D GenerateLabelTexture(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, color);
        return texture;
    }

    public void SetRightConfiguration(bool value) => hasRightConfiguration = value;

    private void AddSlot(Color color)
    {
        var slot = new GameObject("Slot") { Layer = "Board" };
        slot.Transform.SetParent(Transform, false);
        var shape = slot.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(0.92f, 0.92f);
        shape.Filled = false;
        shape.OutlineColor = color;
        shape.OutlineWidth = 0.05f;
        shape.SortingOrder = GameTile.BallSortingOrder - 3;
    }
}
