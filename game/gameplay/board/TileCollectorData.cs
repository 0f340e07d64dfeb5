namespace Vantor.Korv;

/// <summary>A tile collector record; also stands on entities as a component.</summary>
public class TileCollectorData : StageElementData
{
    public List<TileType> defaultTileTypes = new();
    public List<TileColor> defaultTileColors = new();
    public List<TileType> doublePointTileTypes = new();
    public List<TileColor> doublePointTileColors = new();
    public int points;
    public bool isTileDestroyer;
    public TileCollectorAnimationData? animationData;
}
