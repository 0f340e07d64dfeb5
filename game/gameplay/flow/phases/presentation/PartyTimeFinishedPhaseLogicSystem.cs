using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "PartyTime" once the party-time command has run and no party-time tile is left.</summary>
public sealed class PartyTimeFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameStateContext _context;
    private readonly IGroup<GameEntity> _tiles;

    public PartyTimeFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.PartyTime.Removed(), GameMatcher.PartyTimeTile.Removed()))
    {
        _context = contexts.gameState;
        _tiles = contexts.game.GetGroup(GameMatcher.PartyTimeTile);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PartyTime.Removed(), GameMatcher.PartyTimeTile.Removed());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (PhaseFlow.IsCurrentPhase(_context, "PartyTime") && _tiles.count == 0)
            PhaseFlow.FinishCurrentPhase(_context);
    }
}
