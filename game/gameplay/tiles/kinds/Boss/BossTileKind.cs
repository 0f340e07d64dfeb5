namespace Vantor.Korv;

/// <summary>The boss tile: a special tile with a black ball.</summary>
public sealed class BossTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Boss };

    public override void Apply(GameEntity tile, TileData data) => tile.isSpecialTile = true;

    public override TileMark Mark => TileMark.Boss;

    public override string? BallName(TileColor color) => "ball_black";
}
