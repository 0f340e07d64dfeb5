namespace Vantor.Korv;

/// <summary>The rescue tile, the one a rescue goal counts.</summary>
public sealed class RescueTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Rescue };

    public override void ClearFlags(GameEntity tile) => tile.isRescueTile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isRescueTile = true;

    public override TileMark Mark => TileMark.Rescue;
}
