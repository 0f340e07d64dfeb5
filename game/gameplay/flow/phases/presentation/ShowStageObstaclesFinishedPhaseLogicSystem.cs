using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ShowStageObstacle" when the last delayed obstacle has shown while that phase still runs.</summary>
public sealed class ShowStageObstaclesFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameEntity> _showing;

    public ShowStageObstaclesFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.NotReady.Removed()))
    {
        _context = contexts.gameState;
        _showing = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StageElement, GameMatcher.StageObstacleData, GameMatcher.View, GameMatcher.NotReady));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.NotReady.Removed());

    protected override bool Filter(GameEntity entity) => entity.isStageElement && entity.hasStageObstacleData;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_showing.count == 0 && PhaseFlow.IsCurrentPhase(_context, "ShowStageObstacle"))
            PhaseFlow.FinishCurrentPhase(_context);
    }
}
