/*
 * Carries out CellAddTile commands by attaching the cell to the tile and clearing the cell's empty
 * flag.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The tile now occupies the cell: the cell holds it and is no longer empty.</summary>
public sealed class CellAddTileSystem : ReactiveSystem<GameEntity>
{
    public CellAddTileSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CellAddTile);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var cell = command.cellAddTile.cellEntity;
            var tile = command.cellAddTile.tileEntity;
            // Either entity may have been destroyed between the request and this pass, so both
            // must still be enabled; if not, the cell keeps its state and the command is consumed
            // all the same.
            if (cell != null && tile != null && cell.isEnabled && tile.isEnabled)
            {
                cell.AttachTo(tile);
                cell.isEmpty = false;
            }
            command.isConsumed = true;
        }
    }
}
