namespace Platform.Ecs;

/// <summary>
/// Records every holder: a second retain by the same holder and a release by an object that does not hold the
/// entity fail with the framework's exception. Holders are compared by reference.
/// </summary>
public sealed class SafeHolderCount : IEntityHolderCount
{
    private readonly Entity _entity;
    private object? _first;
    private HashSet<object>? _others;

    public SafeHolderCount(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => (_first is null ? 0 : 1) + (_others?.Count ?? 0);

    public IEnumerable<object> holders
    {
        get
        {
            if (_first is not null)
                yield return _first;
            if (_others is not null)
                foreach (var owner in _others)
                    yield return owner;
        }
    }

    public bool IsHeldBy(object owner) =>
        ReferenceEquals(_first, owner) || (_others is not null && _others.Contains(owner));

    public void Retain(object owner)
    {
        if (IsHeldBy(owner))
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, owner);
        if (_first is null)
            _first = owner;
        else
            (_others ??= new HashSet<object>(ReferenceEqualityComparer.Instance)).Add(owner);
    }

    public void Release(object owner)
    {
        if (ReferenceEquals(_first, owner))
            _first = null;
        else if (_others is null || !_others.Remove(owner))
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
    }
}
