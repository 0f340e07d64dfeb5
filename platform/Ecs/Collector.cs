namespace Platform.Ecs;

/// <summary>
/// The framework's collector. Active from construction. Because a group reports a replacement as a removal
/// followed by an addition, an "added" collector also gathers entities whose component was replaced.
/// Made directly or through <c>context.CreateCollector(matcher.Added(), other.Removed())</c>.
/// <para>
/// An admission test (<c>admits</c>) keeps out, at the moment a group reports them, the entities that the
/// collector's system would refuse at every pass until they are reported again: many systems waiting on one
/// shared trigger, each for its own entities, then gather and judge only their own. The system still judges
/// what was gathered as it is at the pass.
/// </para>
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity> where TEntity : Entity
{
    private readonly HashSet<TEntity> _collectedEntities = new(EntityComparer<TEntity>.Instance);
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly GroupChanged<TEntity> _addEntity;
    private readonly Func<TEntity, bool>? _admits;
    private string? _toStringCache;
    // The list of systems that skips this collector's system while it is empty, told when that changes.
    private CollectorWake? _wake;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this(new[] { group }, new[] { groupEvent })
    {
    }

    /// <param name="admits">When given, an entity it refuses as it is reported is not gathered; it must refuse
    /// only entities the owning system would also refuse at each pass until they are reported again.</param>
    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents, Func<TEntity, bool>? admits = null)
    {
        if (groups.Length != groupEvents.Length)
            throw new EcsException("Unbalanced count with groups (" + groups.Length + ") and group events ("
                + groupEvents.Length + ").", "Group and group events count must be equal.");
        _groups = groups;
        _groupEvents = groupEvents;
        _admits = admits;
        _addEntity = AddEntity;
        Activate();
    }

    public int count => _collectedEntities.Count;

    public IReadOnlyCollection<TEntity> collectedEntities => _collectedEntities;

    public void Activate()
    {
        for (int i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            var groupEvent = _groupEvents[i];
            // Unsubscribe first so that activating twice never gathers twice.
            group.OnEntityAdded -= _addEntity;
            group.OnEntityRemoved -= _addEntity;
            if (groupEvent is GroupEvent.Added or GroupEvent.AddedOrRemoved)
                group.OnEntityAdded += _addEntity;
            if (groupEvent is GroupEvent.Removed or GroupEvent.AddedOrRemoved)
                group.OnEntityRemoved += _addEntity;
        }
    }

    public void Deactivate()
    {
        foreach (var group in _groups)
        {
            group.OnEntityAdded -= _addEntity;
            group.OnEntityRemoved -= _addEntity;
        }
        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        if (_collectedEntities.Count == 0)
            return;
        foreach (var entity in _collectedEntities)
            entity.Release(this);
        _collectedEntities.Clear();
        _wake?.Emptied();
    }

    /// <summary>Adds the gathered entities to <paramref name="into"/>, in the order the set walks them.</summary>
    internal void CopyTo(List<TEntity> into)
    {
        foreach (var entity in _collectedEntities)
            into.Add(entity);
    }

    /// <summary>From now on tells <paramref name="wake"/> when this collector fills and empties; false when it
    /// already tells another.</summary>
    internal bool Tell(CollectorWake wake)
    {
        if (_wake is not null)
            return false;
        _wake = wake;
        if (_collectedEntities.Count != 0)
            wake.Filled();
        return true;
    }

    public override string ToString() =>
        _toStringCache ??= "Collector(" + string.Join(", ", _groups.Select(g => g.ToString())) + ")";

    private void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_admits is not null && !_admits(entity))
            return;
        if (!_collectedEntities.Add(entity))
            return;
        entity.Retain(this);
        if (_collectedEntities.Count == 1)
            _wake?.Filled();
    }
}
