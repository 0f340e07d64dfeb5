/*
 * Passes the trigger name added to a place entity on to that entity's animator, and retires
 * nothing, since the entity is the place itself and not a command.
 */
using Platform.Ecs;

namespace Vantor.Taliq;

/// <summary>Fires an animation trigger on the place's animator; the component stays.</summary>
public sealed class PlaceAnimateSystem : ReactiveSystem<MetaGameEntity>
{
    public PlaceAnimateSystem(Contexts contexts) : base(contexts.metaGame) { }

    protected override ICollector<MetaGameEntity> GetTrigger(IContext<MetaGameEntity> context) => context.CreateCollector(MetaGameMatcher.PlaceAnimate.Added());

    protected override bool Filter(MetaGameEntity entity) => entity.hasPlace;

    protected override void Execute(List<MetaGameEntity> entities)
    {
        // The filter looks only for the place, so animator and trigger are checked here.
        foreach (var entity in entities)
            if (entity.hasAnimator && entity.hasPlaceAnimate)
                entity.animator.instance?.SetTrigger(entity.placeAnimate.trigger);
    }
}
