namespace Vantor.Korv;

/// <summary>The record of a Butterfly tile. Its copies keep the island flag and the points at their defaults.</summary>
public class ButterflyTileData : TileData
{
    public float range = 1;
    public float delay;
    public int damage = 1;
    public string? specialEffectId = "";

    public override TileData Clone()
    {
        var clone = new ButterflyTileData { range = range, delay = delay, damage = damage, specialEffectId = specialEffectId };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class ButterflyTileDataExtension
{
    public static ButterflyTileData? ToButterflyTileData(this TileData? data) => data as ButterflyTileData;
}
