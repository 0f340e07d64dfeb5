namespace Vantor.Korv;

/// <summary>Count of destroyed tiles of one type and colour, for the level statistics.</summary>
public class TileDestroyedData
{
    public TileType tileType;
    public TileColor tileColor;
    public int amount;
}
