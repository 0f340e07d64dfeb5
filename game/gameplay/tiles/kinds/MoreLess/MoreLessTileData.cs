namespace Vantor.Korv;

/// <summary>The record of a MoreLess tile. Its copies keep the island flag and the points at their defaults.</summary>
public class MoreLessTileData : TileData
{
    public int amount;
    public bool isPositive = true;
    public string startLessTrigger = "";
    public string startMoreTrigger = "";
    public string goToLessTrigger = "";
    public string goToMoreTrigger = "";

    public override TileData Clone()
    {
        var clone = new MoreLessTileData
        {
            isPositive = isPositive,
            amount = amount,
            startLessTrigger = startLessTrigger,
            startMoreTrigger = startMoreTrigger,
            goToLessTrigger = goToLessTrigger,
            goToMoreTrigger = goToMoreTrigger,
        };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class MoreLessTileDataExtension
{
    public static MoreLessTileData? ToMoreLessTileData(this TileData? data) => data as MoreLessTileData;
}
