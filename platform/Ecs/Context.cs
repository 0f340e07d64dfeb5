namespace Platform.Ecs;

/// <summary>
/// An entity context: it creates entities, owns their component pools and keeps one group per matcher.
/// <para>
/// Construction: total component count, first creation index, the <see cref="ContextInfo"/> (refused with
/// <see cref="ContextInfoException"/> when its name list does not hold exactly one name per index), a holder
/// count factory (for example <c>e =&gt; new SafeHolderCount(e)</c>) and, optionally, an entity factory; without
/// one, entities are made with <typeparamref name="TEntity"/>'s constructor. Entities are never reused (see
/// <see cref="Entity"/>); their slot arrays are.
/// </para>
/// <para>
/// Groups: <see cref="GetGroup"/> returns the same group for equal matchers. When a component changes, every
/// group watching its index is brought up to date first, then the groups report in the order they were made.
/// Before each listener a report is checked again: once an earlier listener (of this group or another) has made
/// it untrue (it changed that slot again, or the entity left or joined the group since), the rest of it is
/// dropped, because the later change reports itself. So a listener never hears of a component that an earlier
/// listener has already taken off, and listeners may subscribe or unsubscribe while a report is delivered.
/// </para>
/// <para>
/// <see cref="Reset"/> destroys every entity and restarts creation indices; groups, matchers, indices and
/// collectors stay. <see cref="DestroyAllEntities"/> fails with <see cref="ContextStillHasRetainedEntitiesException"/>
/// (after destroying them all) when destroyed entities are still held elsewhere. The text form is the name.
/// </para>
/// Main thread only.
/// </summary>
public partial class Context<TEntity> : IContext<TEntity>, IEntityOwner where TEntity : Entity, new()
{
    private readonly int _totalComponents;
    private readonly int _startCreationIndex;
    private readonly ContextInfo _contextInfo;
    private readonly Func<Entity, IEntityHolderCount> _holderCountFactory;
    private readonly Func<TEntity>? _entityFactory;
    private readonly Stack<IComponent>[] _componentPools;
    private readonly HashSet<TEntity> _entities = new(EntityComparer<TEntity>.Instance);
    private readonly HashSet<TEntity> _retainedEntities = new(EntityComparer<TEntity>.Instance);
    private readonly Stack<IComponent?[]> _spareSlots = new();
    private TEntity[]? _entitiesCache;
    private int _creationIndex;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo,
        Func<Entity, IEntityHolderCount> holderCountFactory, Func<TEntity>? entityFactory = null)
    {
        ArgumentNullException.ThrowIfNull(contextInfo);
        ArgumentNullException.ThrowIfNull(holderCountFactory);
        if (contextInfo.componentNames.Length != totalComponents)
            throw new ContextInfoException(contextInfo.name, totalComponents, contextInfo.componentNames.Length);
        _totalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _contextInfo = contextInfo;
        _holderCountFactory = holderCountFactory;
        _entityFactory = entityFactory;
        _componentPools = new Stack<IComponent>[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
    }

    public event ContextEntityChanged? OnEntityCreated;

    public event ContextEntityChanged? OnEntityWillBeDestroyed;

    public event ContextEntityChanged? OnEntityDestroyed;

    public event ContextGroupChanged? OnGroupCreated;

    public int totalComponents => _totalComponents;

    public Stack<IComponent>[] componentPools => _componentPools;

    public ContextInfo contextInfo => _contextInfo;

    public int count => _entities.Count;

    public int retainedEntitiesCount => _retainedEntities.Count;

    public TEntity CreateEntity()
    {
        var entity = _entityFactory?.Invoke() ?? new TEntity();
        var slots = _spareSlots.Count > 0 ? _spareSlots.Pop() : new IComponent?[_totalComponents];
        entity.Initialize(_creationIndex++, _totalComponents, slots, _componentPools, _contextInfo,
            _holderCountFactory(entity), this);
        _entities.Add(entity);
        entity.Retain(this);
        _entitiesCache = null;
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>A snapshot of all live entities; cached until the next creation or destruction; do not change it.</summary>
    public TEntity[] GetEntities()
    {
        if (_entitiesCache is null)
        {
            var array = new TEntity[_entities.Count];
            _entities.CopyTo(array);
            _entitiesCache = array;
        }
        return _entitiesCache;
    }

    public void DestroyAllEntities()
    {
        foreach (var entity in GetEntities())
            if (entity.isEnabled)
                entity.Destroy();
        _entities.Clear();
        _entitiesCache = null;
        if (_retainedEntities.Count != 0)
            throw new ContextStillHasRetainedEntitiesException(_contextInfo.name, _retainedEntities);
    }

    public void ResetCreationIndex() => _creationIndex = _startCreationIndex;

    public void ClearComponentPool(int index) => _componentPools[index]?.Clear();

    public void ClearComponentPools()
    {
        foreach (var pool in _componentPools)
            pool?.Clear();
    }

    public void RemoveAllEventHandlers()
    {
        OnEntityCreated = null;
        OnEntityWillBeDestroyed = null;
        OnEntityDestroyed = null;
        OnGroupCreated = null;
    }

    public void Reset()
    {
        DestroyAllEntities();
        ResetCreationIndex();
    }

    public override string ToString() => _contextInfo.name;

    void IEntityOwner.DestroyEntity(Entity entity)
    {
        var typed = (TEntity)entity;
        if (!_entities.Remove(typed))
            throw new EcsException("'" + this + "' cannot destroy " + entity + "!",
                "This cannot happen!? The entity does not belong to this context.");
        _entitiesCache = null;
        OnEntityWillBeDestroyed?.Invoke(this, entity);
        entity.RemoveAllComponents();
        OnEntityDestroyed?.Invoke(this, entity);
        entity.InternalDestroy();
        if (entity.retainCount > 1)
            _retainedEntities.Add(typed);
        entity.Release(this);
    }

    void IEntityOwner.EntityReleased(Entity entity)
    {
        if (entity.isEnabled)
            return;
        _retainedEntities.Remove((TEntity)entity);
        _spareSlots.Push(entity.TakeSlots());
    }
}
