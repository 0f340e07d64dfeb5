namespace Vantor.Korv;

/// <summary>Weight of one tile kind in the shooter's choice of the next ball; records order by weight, ascending.</summary>
public class SpawnTileProbability : IComparable<SpawnTileProbability>
{
    public string tileId = "";
    public float tileWeight;

    public int CompareTo(SpawnTileProbability? other) => other == null ? 1 : tileWeight.CompareTo(other.tileWeight);
}
