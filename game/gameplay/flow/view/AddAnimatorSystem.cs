/*
 * Activates the animator when the component is added and the entity has a view by the time this
 * runs. Only Animator is collected, so a view arriving alone does not start it; a null instance is
 * skipped.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Switches on the animator of an entity that was given one.</summary>
public sealed class AddAnimatorSystem : ReactiveSystem<GameEntity>
{
    public AddAnimatorSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Animator.Added());

    protected override bool Filter(GameEntity entity) => entity.hasView;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.hasAnimator)
                entity.animator.instance?.Activate(true);
    }
}
