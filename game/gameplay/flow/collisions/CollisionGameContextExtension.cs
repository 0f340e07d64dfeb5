using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>Contact reports on the Game context: raw ones from the physics engine, resolved ones on their entities.</summary>
public static class CollisionGameContextExtension
{
    public static GameEntity CreateRawCollision(this GameContext context, GameObject source, GameObject? other, Vector3 point,
        Vector3 normal, long timeStamp, bool isStrongCollision)
    {
        var entity = context.CreateEntity();
        entity.AddRawCollision(source, other!, point, normal, timeStamp, isStrongCollision);
        return entity;
    }

    /// <summary>Sets (or replaces) the entity's last contact; none without an entity.</summary>
    public static GameEntity? AttachCollision(this GameContext context, GameEntity? affectedEntity, GameEntity? other, Vector3 point,
        Vector3 normal, long timeStamp, bool isStrongCollision)
    {
        if (affectedEntity is null)
            return null;
        affectedEntity.ReplaceCollision(other!, point, normal, timeStamp, isStrongCollision);
        return affectedEntity;
    }
}
