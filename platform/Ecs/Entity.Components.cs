namespace Platform.Ecs;

public partial class Entity
{
    public void AddComponent(int index, IComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!_isEnabled)
            throw new EntityIsNotEnabledException("Cannot add component '" + NameOf(index) + "' to " + this + "!");
        if (_components[index] is not null)
            throw new EntityAlreadyHasComponentException(index,
                "Cannot add component '" + NameOf(index) + "' to " + this + "!",
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        _components[index] = component;
        _componentCount++;
        Changed();
        InvalidateCaches(structure: true);
        _owner!.ComponentAddedOrRemoved(this, index, component, added: true);
    }

    public void RemoveComponent(int index)
    {
        if (!_isEnabled)
            throw new EntityIsNotEnabledException("Cannot remove component '" + NameOf(index) + "' from " + this + "!");
        if (_components[index] is null)
            throw new EntityDoesNotHaveComponentException(index,
                "Cannot remove component '" + NameOf(index) + "' from " + this + "!",
                "You should check if an entity has the component before removing it.");
        Swap(index, null);
    }

    /// <summary>Puts <paramref name="component"/> in the slot: adds when empty, removes when null, else replaces.</summary>
    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!_isEnabled)
            throw new EntityIsNotEnabledException("Cannot replace component '" + NameOf(index) + "' on " + this + "!");
        if (_components[index] is not null)
            Swap(index, component);
        else if (component is not null)
            AddComponent(index, component);
    }

    public IComponent GetComponent(int index)
    {
        if (!_isEnabled)
            throw new EntityIsNotEnabledException("Cannot get component '" + NameOf(index) + "' from " + this + "!");
        return _components[index] ?? throw new EntityDoesNotHaveComponentException(index,
            "Cannot get component '" + NameOf(index) + "' from " + this + "!",
            "You should check if an entity has the component before getting it.");
    }

    public bool HasComponent(int index) => _isEnabled && _components[index] is not null;

    public bool HasComponents(int[] indices)
    {
        if (!_isEnabled)
            return false;
        foreach (int index in indices)
            if (_components[index] is null)
                return false;
        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        if (!_isEnabled)
            return false;
        foreach (int index in indices)
            if (_components[index] is not null)
                return true;
        return false;
    }

    /// <summary>The held components in index order; a cached array, do not change it.</summary>
    public IComponent[] GetComponents()
    {
        if (_componentsCache is not null)
            return _componentsCache;
        var list = new List<IComponent>();
        foreach (var component in _components)
            if (component is not null)
                list.Add(component);
        return _componentsCache = list.ToArray();
    }

    /// <summary>The indices of the held components in ascending order; a cached array, do not change it.</summary>
    public int[] GetComponentIndices()
    {
        if (_indicesCache is not null)
            return _indicesCache;
        var list = new List<int>();
        for (int i = 0; i < _components.Length; i++)
            if (_components[i] is not null)
                list.Add(i);
        return _indicesCache = list.ToArray();
    }

    public void RemoveAllComponents()
    {
        _toStringCache = null;
        for (int i = 0; i < _components.Length && _componentCount != 0; i++)
            if (_components[i] is not null)
                Swap(i, null);
    }

    /// <summary>The pool of spare component objects of an index (shared by the context's entities).</summary>
    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index] ??= new Stack<IComponent>();

    /// <summary>A component for <paramref name="index"/>: a spare one from that index's pool, else a new one.</summary>
    public IComponent CreateComponent(int index, Type type)
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    /// <inheritdoc cref="CreateComponent(int, Type)"/>
    public T CreateComponent<T>(int index) where T : IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>The component in a slot, or null; never fails (used to judge whether a report is still current).</summary>
    internal IComponent? PeekComponent(int index) => _isEnabled ? _components[index] : null;

    private void Swap(int index, IComponent? replacement)
    {
        var previous = _components[index]!;
        Changed();
        if (!ReferenceEquals(replacement, previous))
        {
            _components[index] = replacement;
            if (replacement is null)
                _componentCount--;
            InvalidateCaches(structure: replacement is null);
            if (replacement is not null)
                _owner!.ComponentReplaced(this, index, previous, replacement);
            else
                _owner!.ComponentAddedOrRemoved(this, index, previous, added: false);
            // Only after every listener has seen the old object may it be handed out again, and never while a
            // listener has put that very object back in the slot.
            if (!ReferenceEquals(_components[index], previous))
                GetComponentPool(index).Push(previous);
        }
        else
        {
            _owner!.ComponentReplaced(this, index, previous, replacement);
        }
    }

    private void InvalidateCaches(bool structure)
    {
        _componentsCache = null;
        if (structure)
        {
            _indicesCache = null;
            _toStringCache = null;
        }
    }

    private string NameOf(int index) => _contextInfo?.NameOf(index) ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
