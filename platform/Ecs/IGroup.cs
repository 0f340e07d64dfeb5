namespace Platform.Ecs;

/// <summary>
/// Every entity of a context that a matcher accepts, kept current by the context as components change.
/// Reports: <see cref="OnEntityAdded"/> when an entity joins, <see cref="OnEntityRemoved"/> when it leaves (with
/// the component whose change caused it), and for a replacement of a component the group watches: a removal
/// (old component), an addition (new component), then <see cref="OnEntityUpdated"/>.
/// </summary>
public interface IGroup<TEntity> : IEnumerable<TEntity> where TEntity : Entity
{
    event GroupChanged<TEntity>? OnEntityAdded;

    event GroupChanged<TEntity>? OnEntityRemoved;

    event GroupUpdated<TEntity>? OnEntityUpdated;

    int count { get; }

    IMatcher<TEntity> matcher { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>A snapshot array, rebuilt only after the membership changed; do not change it.</summary>
    TEntity[] GetEntities();

    /// <summary>Empties <paramref name="buffer"/>, fills it with the members and returns it.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>The one member; null when empty; fails with <see cref="GroupSingleEntityException"/> when more.</summary>
    TEntity? GetSingleEntity();

    void RemoveAllEventHandlers();
}
