using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A tile that reached its target point finishes that leg of its move.</summary>
public sealed class TileTargetReachedSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public TileTargetReachedSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TargetReached.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
            _game.CreateTileMoveFinishCommand(tile);
    }
}
