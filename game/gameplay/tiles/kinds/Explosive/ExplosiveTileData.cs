namespace Vantor.Korv;

/// <summary>The record of a Explosive tile. Its copies keep the island flag and the points at their defaults.</summary>
public class ExplosiveTileData : TileData
{
    public float range;
    public float delay;
    public int damage;

    /// <summary>Shares the match config with this record; copies the effect config.</summary>
    public override TileData Clone()
    {
        var clone = new ExplosiveTileData { range = range, delay = delay, damage = damage };
        CopyIdentity(clone);
        clone.matchConfig = matchConfig;
        clone.effectConfig = effectConfig?.Clone()!;
        clone.isDetachable = isDetachable;
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class ExplosiveTileDataExtension
{
    public static ExplosiveTileData? ToExplosiveTileData(this TileData? data) => data as ExplosiveTileData;
}
