namespace Vantor.Korv;

/// <summary>The record of a DestroyVerticalLine tile. Its copies keep the island flag and the points at their defaults.</summary>
public class DestroyVerticalLineTileData : TileData
{
    public float range;
    public float delay;
    public int damage = 1;

    public override TileData Clone()
    {
        var clone = new DestroyVerticalLineTileData { range = range, delay = delay, damage = damage };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class DestroyVerticalLineTileDataExtension
{
    public static DestroyVerticalLineTileData? ToDestroyVerticalLineTileData(this TileData? data) => data as DestroyVerticalLineTileData;
}
