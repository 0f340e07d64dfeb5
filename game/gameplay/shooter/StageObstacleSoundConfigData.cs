namespace Vantor.Korv;

/// <summary>Sounds of a stage obstacle.</summary>
public class StageObstacleSoundConfigData
{
}
