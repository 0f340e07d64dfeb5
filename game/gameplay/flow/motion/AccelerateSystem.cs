using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Raises the speed of every movable entity by its acceleration, capped by its maximum speed when it has one.</summary>
public sealed class AccelerateSystem : TickReactiveSystem
{
    private readonly IGroup<GameEntity> _group;

    public AccelerateSystem(Contexts contexts) : base(contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Movable, GameMatcher.Position, GameMatcher.Velocity, GameMatcher.Acceleration));
    }

    protected override void OnTick(float deltaTime)
    {
        if (_group.count == 0)
            return;
        foreach (var entity in _group.GetEntities())
        {
            if (!(entity.hasVelocity && entity.hasAcceleration))
                continue;
            float v = entity.velocity.value + deltaTime * entity.acceleration.value;
            if (entity.hasMaxVelocity && v > entity.maxVelocity.value)
                v = entity.maxVelocity.value;
            entity.ReplaceVelocity(v);
        }
    }
}
