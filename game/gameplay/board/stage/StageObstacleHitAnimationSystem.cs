/*
 * Reacts to an added collision by starting the hit animation on the obstacle involved. The entity
 * with the collision may be the obstacle itself or a tile that ran into one, and Execute works out
 * which. The collision is left on the entity.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>An obstacle that something collides with plays "hit", unless it (or the other side) is still animating.</summary>
public sealed class StageObstacleHitAnimationSystem : ReactiveSystem<GameEntity>
{
    public const string HIT_TRIGGER = "hit";

    public StageObstacleHitAnimationSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Collision.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasStageObstacleData
        || (entity.isStageElement && entity.hasTile && entity.hasCollision && entity.collision.other is { hasStageObstacleData: true });

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Filter lets an obstacle through without looking for a collision, so this check has
            // to come before the collision is read.
            if (!entity.hasCollision)
                continue;
            var obstacle = entity.hasStageObstacleData ? entity : entity.collision.other;
            if (obstacle is not { isEnabled: true, hasAnimator: true } || obstacle.animator.instance is not { } animator)
                continue;
            // When both sides report the same hit, the first adds the animation and the second
            // stops here.
            if (entity.hasAnimation || obstacle.hasAnimation)
                continue;
            animator.Activate(true);
            obstacle.AddAnimation(HIT_TRIGGER);
        }
    }
}
