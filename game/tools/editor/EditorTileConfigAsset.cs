using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv.Editor;

/// <summary>
/// Serves the editor tile configuration at <see cref="EditorTileConfigManagerImpl.CONFIG_RESOURCE_PATH"/>: one
/// entry per tile row of the game database, shown with the game's own tile art (its ball and the mark of its
/// kind) from a template under "Editor/Tiles/" + the tile id. Multicolour tiles are listed among the
/// multicolour entries, without colour sets (their ball shows every colour).
/// </summary>
public static class EditorTileConfigAsset
{
    public const string TilesFolder = "Editor/Tiles/";

    /// <summary>Registers the asset and the tile templates with the engine's resources.</summary>
    public static void Install(Engine engine)
    {
        engine.Resources.RegisterResolver<EditorTileConfigData>(path =>
            path == EditorTileConfigManagerImpl.CONFIG_RESOURCE_PATH ? Build(engine) : null);
    }

    private static EditorTileConfigData? Build(Engine engine)
    {
        var data = Singleton<DataManagerImpl>.instance;
        if (data == null)
            return null;
        data.Init(false);
        var config = new EditorTileConfigData();
        foreach (var id in data.GetTileIds() ?? new List<string>())
        {
            var tile = data.GetTileData(id);
            if (tile == null)
                continue;
            string path = TilesFolder + id;
            var record = tile;
            engine.Resources.RegisterTemplate(path, () => BuildTile(id, record));
            var thumbnail = engine.Resources.Load<Sprite>(TileArt.BallAtlas + "/" + TileArt.BallName(tile.type, tile.color));
            var prefab = engine.Resources.Load<GameObject>(path);
            if (tile.color == TileColor.Multicolor)
                config.multicolorTiles.Add(new EditorTileMulticolorData { tileId = id, thumbnail = thumbnail, material = thumbnail, prefab = prefab });
            else
                config.tiles.Add(new EditorTileData { tileId = id, thumbnail = thumbnail, prefab = prefab });
        }
        return config;
    }

    /// <summary>The look a tile of that row has on the board before play: its ball and its kind's mark.</summary>
    public static TileArt.Look LookOf(TileData tile)
    {
        var mark = TileArt.MarkOf(tile.type);
        string text = mark == TileMark.None ? "" : TileArt.MarkText(tile.type, 0);
        return new TileArt.Look(TileArt.BallName(tile.type, tile.color), mark, text, 0f);
    }

    private static GameObject BuildTile(string id, TileData tile)
    {
        var go = new GameObject(id) { Layer = "Board" };
        var ball = go.AddComponent<SpriteRenderer>();
        var look = LookOf(tile);
        ball.Sprite = Engine.Current.Resources.Load<Sprite>(TileArt.BallAtlas + "/" + look.Ball);
        ball.SortingOrder = GameTile.BallSortingOrder;
        var mark = new GameObject("Mark");
        mark.Transform.SetParent(go.Transform, false);
        TileArt.BuildMark(mark.Transform, look);
        // The board manager hands the editor a tile's view; on the editor's board it stays unlinked and draws nothing itself.
        go.AddComponent<GameTile>();
        var editorTile = go.AddComponent<EditorTile>();
        editorTile.Id = id;
        editorTile.Data = tile;
        return go;
    }
}
