namespace Vantor.Korv;

/// <summary>Weight of one tile kind in the shooter's choice of the next ball.</summary>
public class SpawnTileProbability
{
}
