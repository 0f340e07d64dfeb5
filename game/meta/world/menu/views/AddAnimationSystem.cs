using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>An animation given to an entity with a view and an animator fires its trigger once and is taken off.</summary>
public sealed class AddAnimationSystem : ReactiveSystem<MetaGameEntity>
{
    public AddAnimationSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Animation.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.hasView && entity.hasAnimator;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasAnimation)
                continue;
            entity.animator.instance?.SetTrigger(entity.animation.animation);
            entity.RemoveAnimation();
        }
    }
}
