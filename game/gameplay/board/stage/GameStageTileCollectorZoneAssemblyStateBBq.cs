namespace Vantor.Korv;

/// <summary>The grill: skewers grilled one look after the other, as the assembly-state zone does.</summary>
public class GameStageTileCollectorZoneAssemblyStateBBq : GameStageTileCollectorZoneAssemblyState
{
}
