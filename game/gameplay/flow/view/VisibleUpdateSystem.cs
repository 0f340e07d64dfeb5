/*
 * Collects Visible on both adding and removal, then copies the flag as it stands when the batch
 * runs, so a flag switched on and off before that leaves the view inactive. Entities without a
 * view instance are skipped.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Mirrors the <c>Visible</c> flag to the view's activity.</summary>
public sealed class VisibleUpdateSystem : ReactiveSystem<GameEntity>
{
    public VisibleUpdateSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Visible.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.view.instance is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.hasView && entity.view.instance is { } view)
                view.Active = entity.isVisible;
    }
}
