/*
 * Keeps a dictionary from key to entity, which the overrides update one key at a time and
 * GetEntity reads, giving null for a missing key.
 */
namespace Platform.Ecs;

/// <summary>One entity per key; a second entity with a taken key fails with <see cref="EntityIndexException"/>.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : EntityIndexBase<TEntity, TKey>
    where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey,
        IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, TEntity>(comparer);
        // Comes after _index is set, because AddEntity dereferences it.
        Activate();
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys,
        IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKeys)
    {
        _index = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    public int count => _index.Count;

    public TEntity? GetEntity(TKey key) => _index.TryGetValue(key, out var entity) ? entity : null;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryAdd(key, entity))
            throw new EntityIndexException("Entity for key '" + key + "' already exists in '" + name + "'!",
                "Only one entity for a primary key is allowed.");
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        // Removes the key only if this very entity holds it: when A holds a key and B was refused
        // it, removing B leaves A findable.
        if (_index.TryGetValue(key, out var held) && ReferenceEquals(held, entity))
            _index.Remove(key);
    }

    /// <summary>
    /// _index is still null while the base constructor runs, so a Clear reached then does nothing.
    /// </summary>
    protected override void Clear() => _index?.Clear();
}
