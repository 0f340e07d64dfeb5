namespace Platform.Ecs;

/// <summary>
/// The framework's group (see <see cref="IGroup{TEntity}"/>). Made only by <see cref="Context{TEntity}.GetGroup"/>.
/// Members are kept in a deterministic order (the order of joining, with freed places reused).
/// Enumerating with <c>foreach</c> walks the snapshot of <see cref="GetEntities()"/>, so changes made while
/// iterating (adding, removing components, destroying entities) never break the iteration; they show from the
/// next enumeration on.
/// </summary>
public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : Entity
{
    private readonly HashSet<TEntity> _entities = new();
    private readonly IMatcher<TEntity> _matcher;
    private TEntity[]? _entitiesCache;
    private string? _toStringCache;

    internal Group(IMatcher<TEntity> matcher)
    {
        _matcher = matcher;
    }

    public event GroupChanged<TEntity>? OnEntityAdded;

    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public int count => _entities.Count;

    public IMatcher<TEntity> matcher => _matcher;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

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

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
            buffer.Add(entity);
        return buffer;
    }

    public TEntity? GetSingleEntity()
    {
        int n = _entities.Count;
        if (n == 0)
            return null;
        if (n > 1)
            throw new GroupSingleEntityException(ToString(), n);
        foreach (var entity in _entities)
            return entity;
        return null;
    }

    public void RemoveAllEventHandlers()
    {
        OnEntityAdded = null;
        OnEntityRemoved = null;
        OnEntityUpdated = null;
    }

    public ArraySegment<TEntity>.Enumerator GetEnumerator() => new ArraySegment<TEntity>(GetEntities()).GetEnumerator();

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => ((IEnumerable<TEntity>)GetEntities()).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEntities().GetEnumerator();

    public override string ToString() => _toStringCache ??= "Group(" + _matcher + ")";

    /// <summary>Brings membership up to date without reporting; answers +1 joined, -1 left, 0 unchanged.</summary>
    internal int Update(TEntity entity)
    {
        if (_matcher.Matches(entity))
        {
            if (!_entities.Add(entity))
                return 0;
            _entitiesCache = null;
            return 1;
        }
        if (!_entities.Remove(entity))
            return 0;
        _entitiesCache = null;
        return -1;
    }

    internal bool HasReportListeners => OnEntityAdded is not null || OnEntityRemoved is not null || OnEntityUpdated is not null;

    internal void ReportAdded(TEntity entity, int index, IComponent component) =>
        OnEntityAdded?.Invoke(this, entity, index, component);

    internal void ReportRemoved(TEntity entity, int index, IComponent component) =>
        OnEntityRemoved?.Invoke(this, entity, index, component);

    /// <summary>
    /// Reports a replacement as removal, addition and update. Each step is skipped once an earlier listener has
    /// changed the slot or the membership again: the change that did so reports itself.
    /// </summary>
    internal void ReportReplaced(TEntity entity, int index, IComponent previous, IComponent replacement)
    {
        OnEntityRemoved?.Invoke(this, entity, index, previous);
        if (!IsStillReplaced(entity, index, replacement))
            return;
        OnEntityAdded?.Invoke(this, entity, index, replacement);
        if (!IsStillReplaced(entity, index, replacement))
            return;
        OnEntityUpdated?.Invoke(this, entity, index, previous, replacement);
    }

    private bool IsStillReplaced(TEntity entity, int index, IComponent replacement) =>
        ReferenceEquals(entity.PeekComponent(index), replacement) && _entities.Contains(entity);
}
