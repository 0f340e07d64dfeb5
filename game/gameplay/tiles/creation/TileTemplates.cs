using Platform.Core;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The scene objects that the "Tile" rows name by resource path.</summary>
public static class TileTemplates
{
    public const string TILE_PATH = "Tiles/GameTile";
    public const string EXPLOSIVE_TILE_PATH = "Tiles/ExplosiveGameTile";
    public const string DIRECTIONAL_TILE_PATH = "Tiles/DestroyDirectionalLineGameTile";
    /// <summary>Seconds between two pulses of an explosive tile's fuse.</summary>
    public const float FusePeriod = 1.2f;

    /// <summary>Registers the templates that are not registered yet.</summary>
    public static void Register(ResourceStore resources)
    {
        if (!resources.HasTemplate(TILE_PATH))
            resources.RegisterTemplate(TILE_PATH, () => BuildTile<GameTile>());
        if (!resources.HasTemplate(EXPLOSIVE_TILE_PATH))
            resources.RegisterTemplate(EXPLOSIVE_TILE_PATH, BuildExplosiveTile);
        if (!resources.HasTemplate(DIRECTIONAL_TILE_PATH))
            resources.RegisterTemplate(DIRECTIONAL_TILE_PATH, () => BuildTile<DestroyDirectionalLineGameTile>());
    }

    private static GameObject BuildTile<T>() where T : GameTile, new()
    {
        var tile = new GameObject("Tile");
        tile.Layer = "Board";
        TileViewTemplates.Dress(tile, tile.AddComponent<T>(), Engine.Current.Resources);
        return tile;
    }

    /// <summary>The explosive tile's template: its fuse pulses in a loop.</summary>
    private static GameObject BuildExplosiveTile()
    {
        var tile = BuildTile<ExplosiveGameTile>();
        if (tile.GetComponent<TileAnimatorController>() is { } animator)
            animator.loopPeriod = FusePeriod;
        return tile;
    }
}
