/*
 * Turns the Animation component into a one-time request: adding it fires the trigger, and removing
 * it lets the next request be added and collected.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Fires an entity's <c>Animation</c> trigger on its animator, then removes the component.</summary>
public sealed class AddAnimationSystem : ReactiveSystem<GameEntity>
{
    public AddAnimationSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Animation.Added());

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasAnimator;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Filter does not test Animation, which may be gone by the time the batch runs.
            if (!entity.hasAnimation || !entity.hasAnimator)
                continue;
            entity.animator.instance?.SetTrigger(entity.animation.animation);
            // Removed even when the animator instance is null, so the request is not kept for
            // later.
            entity.RemoveAnimation();
        }
    }
}
