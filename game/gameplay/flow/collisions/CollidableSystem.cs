/*
 * Mirrors each entity's Collidable flag onto its physics controller, both when the flag changes
 * and when a view arrives, so a flag set before the view existed still takes effect.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Switches an entity's physics and collisions with its <c>Collidable</c> flag.</summary>
public sealed class CollidableSystem : ReactiveSystem<GameEntity>
{
    public CollidableSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.View.Added(), GameMatcher.Collidable.AddedOrRemoved()))
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.View.Added(), GameMatcher.Collidable.AddedOrRemoved());

    /// <summary>
    /// A physics component raises no trigger by itself; it has to be present when the view or flag
    /// event is processed.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasPhysics;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.physics.instance is not { } physics)
                continue;
            physics.ActivatePhysics(entity.isCollidable);
            physics.ActivateCollision(entity.isCollidable);
        }
    }
}
