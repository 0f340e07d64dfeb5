using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Moves every movable entity along its direction by its speed times the frame's time step.</summary>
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
            var step = VectorMath.Normalized(entity.direction.value) * entity.velocity.value * deltaTime;
            entity.ReplacePosition(entity.position.value + step);
        }
    }
}
