namespace Vantor.Korv;

/// <summary>A stage obstacle record; also stands on entities as a component.</summary>
public class StageObstacleData : StageElementData
{
    public StageObstacleSoundConfigData soundConfig = new();

    /// <summary>A copy with its own sound configuration.</summary>
    public override StageElementData Clone() => new StageObstacleData { id = id, resourcePath = resourcePath, soundConfig = soundConfig?.Clone()! };
}
