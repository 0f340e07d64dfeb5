namespace Platform.Ecs;

public delegate void EntityEvent(Entity entity);

/// <summary>
/// An entity: a row of component slots by index, made and owned by a <see cref="Context{TEntity}"/>.
/// <para>
/// Slots: <see cref="AddComponent"/> (fails when taken), <see cref="ReplaceComponent"/> (adds when empty; a
/// replacement is reported to groups as a removal followed by an addition), <see cref="RemoveComponent"/> (fails
/// when empty), <see cref="GetComponent"/> (fails when empty), <see cref="HasComponent"/>. A component that is
/// replaced or removed goes back to its index's pool once every listener has heard of the change;
/// <see cref="CreateComponent{T}"/> takes one from that pool, or makes a new one.
/// </para>
/// <para>
/// Lifetime: entities are never reused. <see cref="Destroy"/> removes every component, disables the entity for
/// good (any later change or read fails, <see cref="HasComponent"/> answers false) and releases the context's
/// hold; the slot storage is recycled once the last holder lets go. A reference to a destroyed entity kept in
/// a component therefore stays a destroyed entity and can never come to stand for another one.
/// </para>
/// <para>Holders: <see cref="Retain"/> and <see cref="Release"/> through the context's holder-count kind.</para>
/// <para>Main thread only; nothing is locked. Properties are lower camel case like the generated members built on them.</para>
/// </summary>
public partial class Entity
{
    private static readonly IComponent?[] NoSlots = Array.Empty<IComponent?>();

    private IComponent?[] _components = NoSlots;
    private Stack<IComponent>[] _componentPools = Array.Empty<Stack<IComponent>>();
    private ContextInfo? _contextInfo;
    private IEntityHolderCount? _holderCount;
    private IEntityOwner? _owner;
    private int _creationIndex;
    private int _totalComponents;
    // How many slots hold a component: a walk over all of them (a context has hundreds of indices) stops once
    // it has passed the last one.
    private int _componentCount;
    private bool _isEnabled;
    private int _changes;
    // Told of the next change, then dropped (see WatchNextChange).
    private IEntityChangeWatcher? _changeWatcher;

    private IComponent[]? _componentsCache;
    private int[]? _indicesCache;
    private string? _toStringCache;

    /// <summary>Raised when the holder count drops to zero.</summary>
    public event EntityEvent? OnEntityReleased;

    public int creationIndex => _creationIndex;

    /// <summary>True from creation until <see cref="Destroy"/>; never true again afterwards.</summary>
    public bool isEnabled => _isEnabled;

    public int totalComponents => _totalComponents;

    /// <summary>Grows at every change of the entity's components (one added, replaced, the same object put back
    /// included, or removed), at its creation and at its destruction: a reader that saw the same count saw the
    /// same components. A component's fields changed in place, without a replace, are not counted.</summary>
    public int changeCount => _changes;

    /// <summary>Has <paramref name="watcher"/> told once, at the next change of <see cref="changeCount"/>, as the
    /// count grows (before the context's groups hear of it); false, and nothing done, while another watcher waits.
    /// For a view whose frames do nothing while its entity holds still.</summary>
    public bool WatchNextChange(IEntityChangeWatcher watcher)
    {
        if (_changeWatcher is not null && !ReferenceEquals(_changeWatcher, watcher))
            return false;
        _changeWatcher = watcher;
        return true;
    }

    private void Changed()
    {
        _changes++;
        if (_changeWatcher is { } watcher)
        {
            _changeWatcher = null;
            watcher.EntityChanged(this);
        }
    }

    public ContextInfo contextInfo => _contextInfo ?? throw new InvalidOperationException("Entity has no context.");

    /// <summary>The context's component pools, one stack per index, shared by all entities of the context.</summary>
    public Stack<IComponent>[] componentPools => _componentPools;

    public IEntityHolderCount holderCount => _holderCount ?? throw new InvalidOperationException("Entity has no context.");

    public int retainCount => _holderCount?.retainCount ?? 0;

    internal void Initialize(int creationIndex, int totalComponents, IComponent?[] slots,
        Stack<IComponent>[] componentPools, ContextInfo contextInfo, IEntityHolderCount holderCount, IEntityOwner owner)
    {
        _creationIndex = creationIndex;
        _totalComponents = totalComponents;
        _components = slots;
        _componentCount = 0;
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _holderCount = holderCount;
        _owner = owner;
        _isEnabled = true;
        Changed();
    }

    /// <summary>Destroys the entity: every component is removed (groups and collectors hear of each), then it is disabled.</summary>
    public void Destroy()
    {
        if (!_isEnabled)
            throw new EntityIsNotEnabledException("Cannot destroy " + this + "!");
        _owner!.DestroyEntity(this);
    }

    /// <summary>Called by the context after the components are gone.</summary>
    internal void InternalDestroy()
    {
        _isEnabled = false;
        Changed();
        _componentsCache = null;
        _indicesCache = null;
        _toStringCache = null;
    }

    /// <summary>Hands the empty slot array back once a destroyed entity is no longer held.</summary>
    internal IComponent?[] TakeSlots()
    {
        var slots = _components;
        _components = NoSlots;
        return slots;
    }

    public void Retain(object owner)
    {
        holderCount.Retain(owner);
        _toStringCache = null;
    }

    public void Release(object owner)
    {
        holderCount.Release(owner);
        _toStringCache = null;
        if (holderCount.retainCount == 0)
        {
            OnEntityReleased?.Invoke(this);
            _owner?.EntityReleased(this);
        }
    }

    public void RemoveAllOnEntityReleasedHandlers() => OnEntityReleased = null;

    /// <summary>Creation index is unique in a context and never changes, so it is the hash.</summary>
    public override int GetHashCode() => _creationIndex;

    public override string ToString()
    {
        if (_toStringCache is not null)
            return _toStringCache;
        var sb = new System.Text.StringBuilder();
        sb.Append("Entity_").Append(_creationIndex);
        if (!_isEnabled)
            sb.Append("(destroyed)");
        sb.Append('(');
        var indices = GetComponentIndices();
        for (int i = 0; i < indices.Length; i++)
        {
            if (i > 0)
                sb.Append(", ");
            sb.Append(contextInfo.NameOf(indices[i]));
        }
        sb.Append(')');
        return _toStringCache = sb.ToString();
    }
}
