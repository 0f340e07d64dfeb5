/*
 * Switches on an entity's animator after the component is added, provided the entity has a view by
 * then.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>An animator given to an entity with a view is switched on.</summary>
public sealed class AddAnimatorSystem : ReactiveSystem<MetaGameEntity>
{
    public AddAnimatorSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Animator.Added());

    /// <summary>
    /// Only adding an animator triggers this system, so a view that arrives later does not bring
    /// the entity back here.
    /// </summary>
    protected override bool Filter(MetaGameEntity entity) => entity.hasView;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.hasAnimator)
                entity.animator.instance?.Activate(true);
    }
}
