namespace Platform.Ecs;

/// <summary>
/// Shared part of <see cref="PrimaryEntityIndex{TEntity,TKey}"/> and <see cref="EntityIndex{TEntity,TKey}"/>.
/// The key function receives the entity and the component whose change is reported: the old component when
/// the entity leaves (so a replaced key is found again), the new one when it joins, and null when the group's
/// members are indexed at activation. It should read the key from the component when the component is of its
/// class (<c>c as NameComponent</c>) and from the entity otherwise. Indices do not retain entities: a destroyed
/// entity loses its components and so leaves every index before it is disabled.
/// </summary>
public abstract class EntityIndexBase<TEntity, TKey> : IEntityIndex where TEntity : Entity where TKey : notnull
{
    private readonly IGroup<TEntity> _group;
    private readonly Func<TEntity, IComponent?, TKey>? _getKey;
    private readonly Func<TEntity, IComponent?, TKey[]>? _getKeys;
    private readonly GroupChanged<TEntity> _onAdded;
    private readonly GroupChanged<TEntity> _onRemoved;

    protected EntityIndexBase(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
    {
        this.name = name;
        _group = group;
        _getKey = getKey;
        _onAdded = OnEntityAdded;
        _onRemoved = OnEntityRemoved;
    }

    protected EntityIndexBase(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys)
    {
        this.name = name;
        _group = group;
        _getKeys = getKeys;
        _onAdded = OnEntityAdded;
        _onRemoved = OnEntityRemoved;
    }

    public string name { get; }

    public virtual void Activate()
    {
        _group.OnEntityAdded -= _onAdded;
        _group.OnEntityRemoved -= _onRemoved;
        _group.OnEntityAdded += _onAdded;
        _group.OnEntityRemoved += _onRemoved;
        Clear();
        foreach (var entity in _group.GetEntities())
            AddKeys(entity, null);
    }

    public virtual void Deactivate()
    {
        _group.OnEntityAdded -= _onAdded;
        _group.OnEntityRemoved -= _onRemoved;
        Clear();
    }

    public override string ToString() => name;

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component) =>
        AddKeys(entity, component);

    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_getKey is not null)
            RemoveEntity(_getKey(entity, component), entity);
        else
            foreach (var key in _getKeys!(entity, component))
                RemoveEntity(key, entity);
    }

    private void AddKeys(TEntity entity, IComponent? component)
    {
        if (_getKey is not null)
            AddEntity(_getKey(entity, component), entity);
        else
            foreach (var key in _getKeys!(entity, component))
                AddEntity(key, entity);
    }
}
