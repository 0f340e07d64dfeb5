namespace Vantor.Korv;

/// <summary>The record of a Change tile. Its copies keep the island flag and the points at their defaults.</summary>
public class ChangeTileData : TileData
{
    public int range = 1;
    public float amplitudeFactor = 1;
    public float switchTime = 1;
    public float amplitudeReduction;
    public float delay;
    public float delayToStart;
    public TileType changeToType = TileType.None;
    public TileColor changeToColor = TileColor.None;

    public override TileData Clone()
    {
        var clone = new ChangeTileData
        {
            range = range,
            amplitudeFactor = amplitudeFactor,
            switchTime = switchTime,
            changeToType = changeToType,
            changeToColor = changeToColor,
            delay = delay,
            delayToStart = delayToStart,
            amplitudeReduction = amplitudeReduction,
        };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class ChangeTileDataExtension
{
    public static ChangeTileData? ToChangeTileData(this TileData? data) => data as ChangeTileData;
}
