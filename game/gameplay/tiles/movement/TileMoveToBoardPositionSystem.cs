using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Sets a tile moving to the position of a cell and marks it as moving to the board.</summary>
public sealed class TileMoveToBoardPositionSystem : ReactiveSystem<GameEntity>
{
    public TileMoveToBoardPositionSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMoveToBoardPosition.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var move = command.tileMoveToBoardPosition;
            if (move.tile != null)
            {
                TileMotion.StartMove(move.tile, move.position, move.direction, move.offset);
                move.tile.isMovingToBoardPosition = true;
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
