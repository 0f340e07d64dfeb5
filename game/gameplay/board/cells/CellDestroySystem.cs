/*
 * Marks the cell named by each CellDestroy command with isDestroyed, leaving the actual removal to
 * whatever handles that flag; a cell that is null or already disabled is skipped, and the command
 * is consumed either way.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Marks a cell destroyed.</summary>
public sealed class CellDestroySystem : ReactiveSystem<GameEntity>
{
    public CellDestroySystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CellDestroy);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var cell = command.cellDestroy.cellEntity;
            if (cell != null && cell.isEnabled)
                cell.isDestroyed = true;
            command.isConsumed = true;
        }
    }
}
