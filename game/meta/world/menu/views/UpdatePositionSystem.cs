/*
 * Collects entities by their position component and copies its value to the view, so code that
 * moves an entity need not touch the view.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>A view follows the position given to its entity.</summary>
public sealed class UpdatePositionSystem : ReactiveSystem<MetaGameEntity>
{
    public UpdatePositionSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Position.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.hasView && entity.hasPosition;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        // The filter checks only that the view component exists, so a null instance is skipped
        // here.
        foreach (var entity in entities)
            if (entity.view.instance is { } view)
                view.Position = entity.position.value;
    }
}
