using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Resolves the raw contacts of the last physics step: the reporting object's entity gets the contact as its
/// <c>Collision</c>, the other side resolved to its entity (an obstacle part without a link of its own
/// resolves through the obstacle it belongs to). A report whose source has no entity is dropped.
/// </summary>
public sealed class CollisionProcessSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CollisionProcessSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.RawCollision.Added()))
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RawCollision.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var raw in entities)
        {
            var collision = raw.rawCollision;
            var affected = EntityOf(collision.source);
            var other = OtherOf(collision.other);
            if (affected is not null)
                _game.AttachCollision(affected, other, collision.point, collision.normal, collision.timestamp, collision.isStrongCollision);
            raw.isConsumed = true;
            raw.isDestroyed = true;
        }
    }

    private static GameEntity? EntityOf(GameObject? sceneObject) =>
        sceneObject is null || sceneObject.IsDestroyed ? null : sceneObject.GetEntityLink()?.entity as GameEntity;

    private static GameEntity? OtherOf(GameObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
            return null;
        if (sceneObject.GetEntityLink() is { } link)
            return link.entity as GameEntity;
        return sceneObject.GetComponentInParent<IStageObstacleView>() is Component obstacle ? EntityOf(obstacle.GameObject) : null;
    }
}
