/*
 * Carries out remove-tile commands by dropping the cell's link to its tile; the tile entity's own
 * side is left alone.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The cell no longer holds its tile: it becomes empty.</summary>
public sealed class CellRemoveTileSystem : ReactiveSystem<GameEntity>
{
    public CellRemoveTileSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CellRemoveTile);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var cell = command.cellRemoveTile.cellEntity;
            // A repeated command for the same cell finds nothing attached and is simply consumed.
            if (cell != null && cell.isEnabled && cell.hasAttached)
            {
                cell.RemoveAttached();
                // Raising the flag also triggers CellLogicSystem, which makes the cell
                // non-collidable.
                cell.isEmpty = true;
            }
            command.isConsumed = true;
        }
    }
}
