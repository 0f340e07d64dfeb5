using Platform.Core;

namespace Vantor.Korv;

/// <summary>The rescue tile, the one a rescue goal counts; it shows the recipe it rescues.</summary>
public sealed class RescueTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Rescue };

    public override void ClearFlags(GameEntity tile) => tile.isRescueTile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isRescueTile = true;

    public override TileMark Mark => TileMark.Rescue;

    public override EngineViewController? View(GameObject tileObject) => ViewOn<RescueGameTile>(tileObject);
}
