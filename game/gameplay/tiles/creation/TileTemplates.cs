using Platform.Core;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The scene objects that the "Tile" rows name by resource path.</summary>
public static class TileTemplates
{
    public const string TILE_PATH = "Tiles/GameTile";

    /// <summary>Registers the templates that are not registered yet.</summary>
    public static void Register(ResourceStore resources)
    {
        if (!resources.HasTemplate(TILE_PATH))
            resources.RegisterTemplate(TILE_PATH, BuildTile);
    }

    private static GameObject BuildTile()
    {
        var tile = new GameObject("Tile");
        tile.Layer = "Board";
        TileViewTemplates.Dress(tile, tile.AddComponent<GameTile>(), Engine.Current.Resources);
        return tile;
    }
}
