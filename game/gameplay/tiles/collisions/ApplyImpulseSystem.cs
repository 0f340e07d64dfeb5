/*
 * Works in two passes over the entities that just gained an impulse: the first pushes the bodies,
 * the second removes the component. The removal makes the push one-off and lets a later impulse
 * count as added again.
 */
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>Applies a one-off impulse through the entity's physics body, then removes it (also without a body).</summary>
public sealed class ApplyImpulseSystem : ReactiveSystem<GameEntity>
{
    public ApplyImpulseSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Impulse.Added());

    /// <summary>
    /// Only entities with a Physics component get through; one whose component holds a null body
    /// still loses its impulse.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasPhysics;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasImpulse && entity.hasPhysics && entity.physics.instance is { } body)
                body.ApplyForce(entity.impulse.direction * entity.impulse.magnitude, ForceMode.Impulse);
        }
        foreach (var entity in entities)
            if (entity.hasImpulse)
                entity.RemoveImpulse();
    }
}
