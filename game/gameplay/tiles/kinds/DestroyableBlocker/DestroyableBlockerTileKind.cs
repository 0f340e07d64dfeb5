using Platform.Core;

namespace Vantor.Korv;

/// <summary>The destroyable blocker tile: a blocker that goes when it lands where it can be destroyed.</summary>
public sealed class DestroyableBlockerTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.DestroyableBlocker };

    public override void ClearFlags(GameEntity tile) => tile.isDestroyableBlockerTile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isDestroyableBlockerTile = true;

    public override TileMark Mark => TileMark.Blocker;

    /// <summary>A colourless blocker is grey (other colourless tiles are white).</summary>
    public override string? BallName(TileColor color) => color is TileColor.Any or TileColor.None or TileColor.Count ? "ball_grey" : null;

    public override EngineViewController? View(GameObject tileObject) => ViewOn<DestroyableBlockerGameTile>(tileObject);
}
