using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Sets a tile moving to a world point.</summary>
public sealed class TileMoveToPositionSystem : ReactiveSystem<GameEntity>
{
    public TileMoveToPositionSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMoveToPosition.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var move = command.tileMoveToPosition;
            if (move.tile != null)
                TileMotion.StartMove(move.tile, move.position, move.direction, move.offset);
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
