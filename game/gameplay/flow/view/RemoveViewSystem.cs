/*
 * Tears a view down once Destroyed is added to an entity that still has one; entities without a
 * view are filtered out.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Unlinks and destroys the view of every destroyed entity, then removes its View.</summary>
public sealed class RemoveViewSystem : ReactiveSystem<GameEntity>
{
    public RemoveViewSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroyed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasView)
                continue;
            if (entity.view.instance is { } view)
            {
                // Unlink must come first, while the view object still exists.
                view.Unlink();
                view.DestroyView();
            }
            // Runs for a null instance too, so the empty View left by a missing resource is also
            // removed.
            entity.RemoveView();
        }
    }
}
