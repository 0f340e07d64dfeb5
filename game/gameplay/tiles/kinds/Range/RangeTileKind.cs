namespace Vantor.Korv;

/// <summary>The range tiles of the bomb's shapes: they show the bomb's mark and have no flags of their own.</summary>
public sealed class RangeTileKind : TileKind
{
    public override IReadOnlyList<TileType> Types { get; } = new[] { TileType.BigRange01, TileType.TriangleRange01 };

    public override TileMark Mark => TileMark.Bomb;
}
