using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>Fires the trigger of an animation that is still on its entity, keeping the component. It runs after
/// <see cref="AddAnimationSystem"/>, which has taken off every animation both collected.</summary>
public sealed class AniamteSystem : ReactiveSystem<MetaGameEntity>
{
    public AniamteSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.Animation.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.hasView && entity.hasAnimator;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.hasAnimation)
                entity.animator.instance?.SetTrigger(entity.animation.animation);
    }
}
