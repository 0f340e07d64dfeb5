using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "BoardPopulating" when no tile is waiting to show any more.</summary>
public sealed class BoardPopulatingFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameEntity> _showing;

    public BoardPopulatingFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.ShowPopulatingEffect.Removed()))
    {
        _context = contexts.gameState;
        _showing = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.ShowPopulatingEffect));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ShowPopulatingEffect.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        if (PhaseFlow.IsCurrentPhase(_context, "BoardPopulating") && _showing.count == 0)
            PhaseFlow.FinishCurrentPhase(_context);
    }
}
