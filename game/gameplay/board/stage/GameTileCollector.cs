namespace Vantor.Korv;

/// <summary>A tile collector of an elements set: falling tiles that touch it may be collected.</summary>
public class GameTileCollector : GameStageElement
{
}
