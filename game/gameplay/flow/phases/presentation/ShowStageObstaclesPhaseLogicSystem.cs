/*
 * Goes through the stage obstacles that have a view, tells those not yet activated to show, and
 * ends the phase in the same call without waiting for them.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Phase "ShowStageObstacle": the stage obstacles not shown yet show themselves; finishes at once.</summary>
public sealed class ShowStageObstaclesPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _obstacles;

    public ShowStageObstaclesPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _obstacles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StageElement, GameMatcher.StageObstacleData, GameMatcher.View));
    }

    public override string key => "ShowStageObstacle";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        // The group demands a View, so obstacle.view can be read here; an instance that is not an
        // IStageObstacleView is skipped.
        foreach (var obstacle in _obstacles.GetEntities())
            if (!obstacle.isActivated && obstacle.view.instance is IStageObstacleView view)
                view.ShowObstacle();
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
