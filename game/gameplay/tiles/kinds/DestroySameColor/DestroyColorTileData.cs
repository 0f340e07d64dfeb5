namespace Vantor.Korv;

/// <summary>The record of a DestroySameColor tile. Its copies keep the island flag and the points at their defaults.</summary>
public class DestroyColorTileData : TileData
{
    public float delay;
    public int damage = 1;
    public float delayOffset;
    public string? specialEffectId = "";

    public override TileData Clone()
    {
        var clone = new DestroyColorTileData { delay = delay, damage = damage, delayOffset = delayOffset, specialEffectId = specialEffectId };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class DestroyColorTileDataExtension
{
    public static DestroyColorTileData? ToDestroyColorTileData(this TileData? data) => data as DestroyColorTileData;
}
