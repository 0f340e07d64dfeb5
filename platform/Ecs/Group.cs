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
    private readonly HashSet<TEntity> _entities = new(EntityComparer<TEntity>.Instance);
    private readonly IMatcher<TEntity> _matcher;
    private TEntity[]? _entitiesCache;
    // The member of a group of one, once asked for: the unique components' accessors ask many times a frame,
    // and a walk of the set to find it costs an enumerator each time. Dropped with every change of membership.
    private TEntity? _single;
    private string? _toStringCache;

    internal Group(IMatcher<TEntity> matcher)
    {
        _matcher = matcher;
    }

    // Copy-on-write arrays: a handler may subscribe or unsubscribe while a report is being delivered.
    private GroupChanged<TEntity>[] _added = Array.Empty<GroupChanged<TEntity>>();
    private GroupChanged<TEntity>[] _removed = Array.Empty<GroupChanged<TEntity>>();
    private GroupUpdated<TEntity>[] _updated = Array.Empty<GroupUpdated<TEntity>>();

    public event GroupChanged<TEntity>? OnEntityAdded
    {
        add => _added = With(_added, value);
        remove => _added = Without(_added, value);
    }

    public event GroupChanged<TEntity>? OnEntityRemoved
    {
        add => _removed = With(_removed, value);
        remove => _removed = Without(_removed, value);
    }

    public event GroupUpdated<TEntity>? OnEntityUpdated
    {
        add => _updated = With(_updated, value);
        remove => _updated = Without(_updated, value);
    }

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
        if (_single is { } known)
            return known;
        foreach (var entity in _entities)
            return _single = entity;
        return null;
    }

    public void RemoveAllEventHandlers()
    {
        _added = Array.Empty<GroupChanged<TEntity>>();
        _removed = Array.Empty<GroupChanged<TEntity>>();
        _updated = Array.Empty<GroupUpdated<TEntity>>();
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
            _single = null;
            return 1;
        }
        // Most groups a change reaches neither hold the entity nor take it; an empty one need not look.
        if (_entities.Count == 0 || !_entities.Remove(entity))
            return 0;
        _entitiesCache = null;
        _single = null;
        return -1;
    }

    internal bool HasReportListeners => _added.Length != 0 || _removed.Length != 0 || _updated.Length != 0;

    /// <summary>
    /// Delivers a join or leave caused by a change of <paramref name="index"/> that left <paramref name="slotAfter"/>
    /// in the slot. Before each handler the report is checked again: once a handler has changed that slot or the
    /// entity's membership, the remaining handlers are skipped, since the later change reports itself.
    /// </summary>
    internal void Report(TEntity entity, int index, IComponent component, IComponent? slotAfter, bool joined)
    {
        var handlers = joined ? _added : _removed;
        foreach (var handler in handlers)
        {
            if (!ReferenceEquals(entity.PeekComponent(index), slotAfter) || _entities.Contains(entity) != joined)
                return;
            handler(this, entity, index, component);
        }
    }

    /// <summary>Reports a replacement as removal, addition and update, each handler only while it is still true.</summary>
    internal void ReportReplaced(TEntity entity, int index, IComponent previous, IComponent replacement)
    {
        foreach (var handler in _removed)
        {
            if (!IsStillReplaced(entity, index, replacement))
                return;
            handler(this, entity, index, previous);
        }
        foreach (var handler in _added)
        {
            if (!IsStillReplaced(entity, index, replacement))
                return;
            handler(this, entity, index, replacement);
        }
        foreach (var handler in _updated)
        {
            if (!IsStillReplaced(entity, index, replacement))
                return;
            handler(this, entity, index, previous, replacement);
        }
    }

    private bool IsStillReplaced(TEntity entity, int index, IComponent replacement) =>
        ReferenceEquals(entity.PeekComponent(index), replacement) && _entities.Contains(entity);

    private static T[] With<T>(T[] handlers, T? handler) where T : Delegate =>
        handler is null ? handlers : [.. handlers, handler];

    private static T[] Without<T>(T[] handlers, T? handler) where T : Delegate
    {
        if (handler is null)
            return handlers;
        int at = Array.LastIndexOf(handlers, handler);
        if (at < 0)
            return handlers;
        var result = new T[handlers.Length - 1];
        Array.Copy(handlers, 0, result, 0, at);
        Array.Copy(handlers, at + 1, result, at, handlers.Length - at - 1);
        return result;
    }
}
