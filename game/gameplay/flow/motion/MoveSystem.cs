using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Moves every movable entity along its direction by its speed times the frame's time step. A mover with a
/// target never steps past it: the step is cut to the distance left, so a long frame cannot overshoot the
/// target and swing back and forth around it.
/// </summary>
public sealed class MoveSystem : TickReactiveSystem
{
    private readonly IGroup<GameEntity> _group;

    public MoveSystem(Contexts contexts) : base(contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Movable, GameMatcher.Position, GameMatcher.Velocity, GameMatcher.Direction));
    }

    protected override void OnTick(float deltaTime)
    {
        if (_group.count == 0)
            return;
        foreach (var entity in _group.GetEntities())
        {
            if (!(entity.isMovable && entity.hasPosition && entity.hasVelocity && entity.hasDirection))
                continue;
            var position = entity.position.value;
            var direction = VectorMath.Normalized(entity.direction.value);
            float length = entity.velocity.value * deltaTime;
            if (entity.hasTarget)
            {
                var toTarget = entity.target.targetPosition - position;
                float along = System.Numerics.Vector3.Dot(toTarget, direction);
                if (along >= 0f && length > toTarget.Length())
                {
                    entity.ReplacePosition(entity.target.targetPosition);
                    continue;
                }
            }
            entity.ReplacePosition(position + direction * length);
        }
    }
}
