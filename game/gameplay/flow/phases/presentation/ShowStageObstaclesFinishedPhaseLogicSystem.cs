using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowStageObstacle" when the last delayed obstacle has shown while that phase still runs.</summary>
public sealed class ShowStageObstaclesFinishedPhaseLogicSystem : WaitForNoneFinishedPhaseLogicSystem
{
    public ShowStageObstaclesFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts, GameMatcher.AllOf(GameMatcher.StageElement, GameMatcher.StageObstacleData, GameMatcher.View, GameMatcher.NotReady),
            GameMatcher.NotReady.Removed())
    {
    }

    public override string key => "ShowStageObstacle";

    protected override bool Filter(GameEntity entity) => entity.isStageElement && entity.hasStageObstacleData;
}
