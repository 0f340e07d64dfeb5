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

    /// <summary>A copy that shares the four tile lists with this record and has its own animation data.</summary>
    public override StageElementData Clone() => new TileCollectorData
    {
        id = id,
        resourcePath = resourcePath,
        points = points,
        isTileDestroyer = isTileDestroyer,
        defaultTileTypes = defaultTileTypes,
        defaultTileColors = defaultTileColors,
        doublePointTileTypes = doublePointTileTypes,
        doublePointTileColors = doublePointTileColors,
        animationData = animationData?.Clone(),
    };
}
