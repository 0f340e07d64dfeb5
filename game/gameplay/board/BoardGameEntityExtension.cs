using System.Numerics;

namespace Vantor.Korv;

/// <summary>Set-or-replace operations on entities that the board, tile and shooter systems share.</summary>
public static class BoardGameEntityExtension
{
    /// <summary>Hangs the entity under the parent's view; a null parent clears the parent, a parent without a view changes nothing.</summary>
    public static void SetParentEntity(this GameEntity entity, GameEntity? parentEntity)
    {
        if (parentEntity == null)
            entity.SetParent(null);
        else if (parentEntity.hasView && parentEntity.view.instance != null)
            entity.SetParent(parentEntity.view.instance);
    }

    public static void SetParent(this GameEntity entity, IViewController? view)
    {
        if (entity.hasParent) entity.ReplaceParent(view!);
        else entity.AddParent(view!);
    }

    public static void AttachTo(this GameEntity? entity, GameEntity? docker)
    {
        if (entity == null || docker == null)
            return;
        if (entity.hasAttached) entity.ReplaceAttached(docker);
        else entity.AddAttached(docker);
    }

    public static void Select(this GameEntity entity, GameEntity? selected)
    {
        if (entity.hasSelectedEntity) entity.ReplaceSelectedEntity(selected!);
        else entity.AddSelectedEntity(selected!);
    }

    /// <summary>Moves the entity's view to another physics layer; nothing without a view or a layer name.</summary>
    public static void ChangeLayerTo(this GameEntity entity, string? layerName)
    {
        if (entity.hasView && entity.view.instance != null && !string.IsNullOrEmpty(layerName))
            entity.view.instance.ChangeLayer(layerName);
    }

    public static void ChangeVelocity(this GameEntity entity, float value)
    {
        if (entity.hasVelocity) entity.ReplaceVelocity(value);
        else entity.AddVelocity(value);
    }

    public static void ChangeMaxVelocity(this GameEntity entity, float value)
    {
        if (entity.hasMaxVelocity) entity.ReplaceMaxVelocity(value);
        else entity.AddMaxVelocity(value);
    }

    public static void ChangeAcceleration(this GameEntity entity, float value)
    {
        if (entity.hasAcceleration) entity.ReplaceAcceleration(value);
        else entity.AddAcceleration(value);
    }

    /// <summary>The unit vector of v, or the zero vector when v is 0.00001 long or shorter.</summary>
    public static void ChangeDirection(this GameEntity entity, Vector3 v)
    {
        float length = v.Length();
        var direction = length > 0.00001f ? v / length : Vector3.Zero;
        if (entity.hasDirection) entity.ReplaceDirection(direction);
        else entity.AddDirection(direction);
    }

    public static void AddTargetPosition(this GameEntity entity, Vector3 targetPosition, float offset)
    {
        if (entity.hasTarget) entity.ReplaceTarget(targetPosition, offset);
        else entity.AddTarget(targetPosition, offset);
    }

    public static void ChangePosition(this GameEntity entity, Vector3 position)
    {
        if (entity.hasPosition) entity.ReplacePosition(position);
        else entity.AddPosition(position);
    }

    /// <summary>Starts a move towards a target with the board's speed profile.</summary>
    internal static void StartBoardMotion(this GameEntity board, Vector3 target, float velocity, GameConfigData? tuning)
    {
        board.AddTargetPosition(target, tuning?.boardMoveOffset ?? 0f);
        board.isMovable = true;
        board.ChangeVelocity(velocity);
        board.ChangeMaxVelocity(tuning?.boardMaxVelocity ?? 0f);
        board.ChangeAcceleration(tuning?.boardMoveAcceleration ?? 0f);
    }
}
