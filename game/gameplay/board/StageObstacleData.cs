namespace Vantor.Korv;

/// <summary>A stage obstacle record; also stands on entities as a component.</summary>
public class StageObstacleData : StageElementData
{
    public StageObstacleSoundConfigData soundConfig = new();
}
