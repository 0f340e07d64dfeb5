namespace Platform.Ecs;

/// <summary>Any number of entities per key (and, with the key-list form, any number of keys per entity).</summary>
public sealed class EntityIndex<TEntity, TKey> : EntityIndexBase<TEntity, TKey>
    where TEntity : Entity where TKey : notnull
{
    private static readonly IReadOnlyCollection<TEntity> None = Array.Empty<TEntity>();
    private readonly Dictionary<TKey, HashSet<TEntity>> _index;

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey,
        IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        Activate();
    }

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys,
        IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKeys)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        Activate();
    }

    /// <summary>The entities of a key (a live view; copy it before changing components while walking it).</summary>
    public IReadOnlyCollection<TEntity> GetEntities(TKey key) => _index.TryGetValue(key, out var set) ? set : None;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryGetValue(key, out var set))
            _index.Add(key, set = new HashSet<TEntity>());
        set.Add(entity);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (_index.TryGetValue(key, out var set) && set.Remove(entity) && set.Count == 0)
            _index.Remove(key);
    }

    protected override void Clear() => _index?.Clear();
}
