using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Stops a mover on its target once it is within its reach distance (<c>detectorOffset</c> times its speed);
/// otherwise turns it towards the target, halving its speed when it had to turn by more than 5 degrees (it
/// overshot). An entity without a direction stops only by the reach test.
/// </summary>
public sealed class ReachTargetSystem : ReactiveSystem<GameEntity>
{
    public ReachTargetSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Position.Added());

    protected override bool Filter(GameEntity entity) => entity.hasVelocity && entity.hasPosition && entity.hasTarget;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasView || !entity.hasPosition || !entity.hasTarget || !entity.hasVelocity)
                continue;
            var target = entity.target.targetPosition;
            var position = entity.position.value;
            float distance = (position - target).Length();
            if (distance <= entity.target.detectorOffset * entity.velocity.value)
            {
                entity.isTargetReached = true;
                entity.ReplacePosition(target);
                entity.RemoveTarget();
                entity.isMovable = false;
                continue;
            }
            if (!entity.hasDirection)
                continue;
            float angle = VectorMath.Angle(VectorMath.Normalized(target - position), VectorMath.Normalized(entity.direction.value));
            entity.ReplaceDirection(target - position);
            if (angle > 5f)
                entity.velocity.value *= 0.5f;
        }
    }
}
