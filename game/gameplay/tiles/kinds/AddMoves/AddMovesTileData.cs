namespace Vantor.Korv;

/// <summary>The record of a AddMoves tile. Its copies keep the island flag and the points at their defaults.</summary>
public class AddMovesTileData : TileData
{
    public int amount;

    public override TileData Clone()
    {
        var clone = new AddMovesTileData { amount = amount };
        CopyTileFields(clone);
        return clone;
    }
}

/// <summary>The record seen as its kind, or null when it is missing or of another class.</summary>
public static class AddMovesTileDataExtension
{
    public static AddMovesTileData? ToAddMovesTileData(this TileData? data) => data as AddMovesTileData;
}
