namespace Vantor.Korv;

/// <summary>A rule that picks tiles to spawn.</summary>
public class SpawnRuleData
{
}
