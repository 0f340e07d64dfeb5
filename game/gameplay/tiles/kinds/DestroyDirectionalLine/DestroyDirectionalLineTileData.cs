namespace Vantor.Korv;

/// <summary>The record of a DestroyDirectionalLine tile. Its copies keep the island flag and the points at their defaults.</summary>
public class DestroyDirectionalLineTileData : TileData
{
    public float delay;
    public int damage = 1;
    public bool changeDirection;
    public DirectionData initialDirection = new();
    public List<DirectionData> directions = new();

    /// <summary>The direction list is new but holds the same direction records.</summary>
    public override TileData Clone()
    {
        var clone = new DestroyDirectionalLineTileData
        {
            delay = delay,
            damage = damage,
            changeDirection = changeDirection,
            initialDirection = initialDirection?.Clone()!,
            directions = directions is null ? new() : new List<DirectionData>(directions),
        };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class DestroyDirectionalLineTileDataExtension
{
    public static DestroyDirectionalLineTileData? ToDestroyDirectionalLineTileData(this TileData? data) => data as DestroyDirectionalLineTileData;
}
