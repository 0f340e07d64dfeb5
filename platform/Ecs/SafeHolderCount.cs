namespace Platform.Ecs;

/// <summary>
/// Records every holder: a second retain by the same holder and a release by an object that does not hold the
/// entity fail with the framework's exception. Holders are compared by reference.
/// </summary>
public sealed class SafeHolderCount : IEntityHolderCount
{
    // Most entities have a few holders (the context and the collectors that gathered them), and many live for a
    // frame or two: a short array searched in turn costs one allocation where a set costs three and a resize.
    // An entity that many collectors gather at once (a tile as it lands, the frame's tick) has some tens of
    // holders, and a search through that many references still costs less than hashing each one, in and out.
    // Past ManyHolders the holders move to a set, so an entity held by every collector stays cheap to retain.
    private const int ManyHolders = 64;

    private readonly Entity _entity;
    private object? _first;
    private object?[]? _few;
    private int _fewCount;
    private HashSet<object>? _many;

    public SafeHolderCount(Entity entity)
    {
        _entity = entity;
    }

    public int retainCount => (_first is null ? 0 : 1) + (_many?.Count ?? _fewCount);

    public IEnumerable<object> holders
    {
        get
        {
            if (_first is not null)
                yield return _first;
            if (_many is not null)
            {
                foreach (var owner in _many)
                    yield return owner;
                yield break;
            }
            for (int i = 0; i < _fewCount; i++)
                yield return _few![i]!;
        }
    }

    public bool IsHeldBy(object owner) => ReferenceEquals(_first, owner) || IndexOfOther(owner) >= 0 || (_many?.Contains(owner) ?? false);

    public void Retain(object owner)
    {
        if (IsHeldBy(owner))
            throw new EntityIsAlreadyRetainedByOwnerException(_entity, owner);
        if (_first is null)
            _first = owner;
        else if (_many is not null)
            _many.Add(owner);
        else if (_fewCount < ManyHolders)
        {
            _few ??= new object?[2];
            if (_fewCount == _few.Length)
                Array.Resize(ref _few, _few.Length * 2);
            _few[_fewCount++] = owner;
        }
        else
        {
            _many = new HashSet<object>(ReferenceEqualityComparer.Instance);
            for (int i = 0; i < _fewCount; i++)
                _many.Add(_few![i]!);
            _many.Add(owner);
            _few = null;
            _fewCount = 0;
        }
    }

    public void Release(object owner)
    {
        if (ReferenceEquals(_first, owner))
        {
            _first = null;
            return;
        }
        if (_many is not null)
        {
            if (!_many.Remove(owner))
                throw new EntityIsNotRetainedByOwnerException(_entity, owner);
            return;
        }
        int index = IndexOfOther(owner);
        if (index < 0)
            throw new EntityIsNotRetainedByOwnerException(_entity, owner);
        _few![index] = _few[--_fewCount];
        _few[_fewCount] = null;
    }

    private int IndexOfOther(object owner)
    {
        for (int i = 0; i < _fewCount; i++)
            if (ReferenceEquals(_few![i], owner))
                return i;
        return -1;
    }
}
