namespace Vantor.Korv;

/// <summary>Animation settings of a tile collector.</summary>
public class TileCollectorAnimationData
{
}
