/*
 * Uses the fixed tick only as a wake-up: the work is done on a group of game entities, not on the
 * game state entities handed to Execute. Force is left in place, so a tile pushed by
 * TileCollisionSystem is pushed again on each tick while it keeps the component.
 */
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>On each fixed step, pushes every entity with a force through its physics body (a continuous force).</summary>
public sealed class ApplyForceSystem : ReactiveSystem<GameStateEntity>
{
    private readonly IGroup<GameEntity> _group;

    public ApplyForceSystem(Contexts contexts) : base(contexts.gameState)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Force, GameMatcher.Physics));
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.FixedTick.Added());

    protected override bool Filter(GameStateEntity entity) => true;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var entity in _group.GetEntities())
        {
            // A null body is skipped. Direction (0, -1, 0) with magnitude 5 gives the force (0,
            // -5, 0).
            if (entity.hasForce && entity.hasPhysics && entity.physics.instance is { } body)
                body.ApplyForce(entity.force.direction * entity.force.magnitude, ForceMode.Force);
        }
    }
}
