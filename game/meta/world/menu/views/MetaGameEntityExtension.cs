using System.Numerics;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Sets the components of a menu entity; each change replaces the component when the entity has it.</summary>
public static class MetaGameEntityExtension
{
    /// <summary>Directions this short or shorter count as none.</summary>
    public const float MinDirectionLength = 0.00001f;

    public static void SetParentEntity(this MetaGameEntity entity, MetaGameEntity? parentEntity)
    {
        if (parentEntity is null)
            entity.SetParent(null);
        else if (parentEntity.hasView && parentEntity.view.instance is { } view)
            entity.SetParent(view);
    }

    public static void SetParent(this MetaGameEntity entity, IViewController? view) => entity.ReplaceParent(view!);

    public static void AttachTo(this MetaGameEntity? entity, MetaGameEntity? docker)
    {
        if (entity is not null && docker is not null)
            entity.ReplaceAttached(docker);
    }

    public static void ChangeLayerTo(this MetaGameEntity entity, string? layer)
    {
        if (entity.hasView && entity.view.instance is { } view && !string.IsNullOrEmpty(layer))
            view.ChangeLayer(layer);
    }

    public static void ChangeVelocity(this MetaGameEntity entity, float velocity) => entity.ReplaceVelocity(velocity);

    public static void ChangeDirection(this MetaGameEntity entity, Vector3 direction) => entity.ReplaceDirection(Normalised(direction));

    public static void ChangePosition(this MetaGameEntity entity, Vector3 position) => entity.ReplacePosition(position);

    public static void ChangeItemState(this MetaGameEntity entity, PlayerItemState state) => entity.ReplaceItemState(state);

    /// <summary>The unit vector along <paramref name="direction"/>, or zero for a direction too short to have one.</summary>
    public static Vector3 Normalised(Vector3 direction)
    {
        float length = direction.Length();
        return length <= MinDirectionLength ? Vector3.Zero : direction / length;
    }
}
