namespace Vantor.Korv;

/// <summary>A group of tiles spawned together.</summary>
public class GroupSpawnData
{
}
