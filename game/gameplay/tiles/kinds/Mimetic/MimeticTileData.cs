namespace Vantor.Korv;

/// <summary>The record of a Mimetic tile. Its copies keep the island flag and the points at their defaults.</summary>
public class MimeticTileData : TileData
{
    public float matchDelay = 1;

    /// <summary>Shares the match config with this record; copies the effect config.</summary>
    public override TileData Clone()
    {
        var clone = new MimeticTileData { matchDelay = matchDelay };
        CopyIdentity(clone);
        clone.matchConfig = matchConfig;
        clone.effectConfig = effectConfig?.Clone()!;
        clone.isDetachable = isDetachable;
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class MimeticTileDataExtension
{
    public static MimeticTileData? ToMimeticTileData(this TileData? data) => data as MimeticTileData;
}
