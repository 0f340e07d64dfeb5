namespace Vantor.Korv;

/// <summary>The record of a DestroyLine tile. Its copies keep the island flag and the points at their defaults.</summary>
public class DestroyLineTileData : TileData
{
    public float range;
    public float delay;
    public int damage;

    /// <summary>Copies the identity and the match config only; effects, sounds and damage flags are new.</summary>
    public override TileData Clone()
    {
        var clone = new DestroyLineTileData { range = range, delay = delay, damage = damage };
        CopyIdentity(clone);
        clone.matchConfig = matchConfig?.Clone()!;
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class DestroyLineTileDataExtension
{
    public static DestroyLineTileData? ToDestroyLineTileData(this TileData? data) => data as DestroyLineTileData;
}
