namespace Vantor.Korv;

/// <summary>Spawn settings of a board.</summary>
public class SpawnSettingsData
{
}
