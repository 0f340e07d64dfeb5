/*
 * Collects on both Parent and View, so the two may arrive in either order; Filter lets the entity
 * through only when both are present and the view instance is not null.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Places a view under its entity's <c>Parent</c> view once both exist, then removes <c>Parent</c>.</summary>
public sealed class SetParentSystem : ReactiveSystem<GameEntity>
{
    public SetParentSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Parent.Added(), GameMatcher.View.Added());

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.view.instance is not null && entity.hasParent;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasParent || !entity.hasView || entity.view.instance is not { } view)
                continue;
            view.SetViewParent(entity.parent.transform);
            // Dropping Parent makes this a one-time step: the view is placed again only after a
            // new Parent is added.
            entity.RemoveParent();
        }
    }
}
