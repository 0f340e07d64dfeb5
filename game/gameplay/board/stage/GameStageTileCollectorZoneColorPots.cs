namespace Vantor.Korv;

/// <summary>The default zone: a row of coloured pots; it reacts to collects only.</summary>
public class GameStageTileCollectorZoneColorPots : GameStageTileCollectorZone
{
}
