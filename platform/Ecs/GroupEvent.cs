/*
 * Gives the signatures through which a group reports joins, leaves and replacements to its
 * handlers.
 */
namespace Platform.Ecs;

/// <summary>Which reports of a group a collector gathers.</summary>
public enum GroupEvent : byte
{
    Added,
    Removed,
    AddedOrRemoved,
}

/// <summary>
/// For the removal half of a replacement, component is the old one.
/// </summary>
public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : Entity;

public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent previousComponent,
    IComponent newComponent) where TEntity : Entity;
