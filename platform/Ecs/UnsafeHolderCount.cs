/*
 * Tracks retains as a bare number, so the owner reaches only the exception and holders is empty
 * even while retainCount is positive.
 */
namespace Platform.Ecs;

/// <summary>Counts holders without recording them; only a release below zero fails.</summary>
public sealed class UnsafeHolderCount : IEntityHolderCount
{
    private readonly Entity _entity;
    private int _count;

    public UnsafeHolderCount(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => _count;

    public IEnumerable<object> holders => Array.Empty<object>();

    public void Retain(object owner) => _count++;

    public void Release(object owner)
    {
        // Tested before the decrement, so a refused release leaves the count at 0.
        if (_count == 0)
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        _count--;
    }
}
