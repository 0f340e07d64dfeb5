namespace Vantor.Korv;

/// <summary>The blocker tile, which matches nothing.</summary>
public sealed class BlockerTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.Blocker };

    public override void ClearFlags(GameEntity tile) => tile.isBlockerTile = false;

    public override void Apply(GameEntity tile, TileData data) => tile.isBlockerTile = true;

    public override TileMark Mark => TileMark.Blocker;

    /// <summary>A colourless blocker is grey (other colourless tiles are white).</summary>
    public override string? BallName(TileColor color) => color is TileColor.Any or TileColor.None or TileColor.Count ? "ball_grey" : null;
}
