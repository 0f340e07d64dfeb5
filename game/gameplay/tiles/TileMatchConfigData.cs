namespace Vantor.Korv;

/// <summary>What a tile matches with; a new configuration matches by source and by colour only.</summary>
public class TileMatchConfigData
{
    public bool isMatchedBySource = true;
    public bool isMatchedByAny;
    public bool isMatchedByNone;
    public bool isMatchedByColor = true;
    public bool isMatchedByType;
    public bool isMatchedByTypeAndColor;
    public bool isMatchedByNeighbours;
    public bool isMatchFinderBlocker;

    public TileMatchConfigData Clone() => (TileMatchConfigData)MemberwiseClone();
}
