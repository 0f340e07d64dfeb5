using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ExplodeBoard" once no live board tile (outside the shooter) is left.</summary>
public sealed class ExplodeBoardFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameEntity> _tiles;

    public ExplodeBoardFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.ExplodeBoard.Removed(), GameMatcher.Tile.Removed()))
    {
        _context = contexts.gameState;
        _tiles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Active).NoneOf(GameMatcher.Destroyed, GameMatcher.ShooterTile));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ExplodeBoard.Removed(), GameMatcher.Tile.Removed());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (PhaseFlow.IsCurrentPhase(_context, "ExplodeBoard") && _tiles.count == 0)
            PhaseFlow.FinishCurrentPhase(_context);
    }
}
