/*
 * Attaches components to a game object and looks them up on the object itself, down its subtree or
 * up its parent chain. Adding by type creates the instance and passes it to the overload that
 * takes one, which attaches, lists and registers it. Lookups scan ComponentList in the order of
 * adding and skip components marked destroyed, and the subtree and parent searches repeat that
 * scan object by object.
 */
namespace Platform.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// A live view of the list, not a copy: adding a component while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<Component> Components => ComponentList;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a concrete component type.", nameof(type));
        // The constructor has already given the object its transform, so asking for that type
        // returns the existing one.
        if (type == typeof(Transform))
            return Transform;
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component instance made by the caller (for components that need constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        if (component.IsAttached)
            throw new InvalidOperationException("The component already belongs to an object.");
        // Attached and listed before the registry is told, so a lookup made during registration
        // already finds the component.
        component.Attach(this);
        ComponentList.Add(component);
        Engine.Objects.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// T need only be a class type, so an interface that components implement works too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        // Counts first to allocate the exact array; both passes must apply the same test, or the
        // result would overrun or keep null slots.
        int count = 0;
        foreach (var c in ComponentList)
            if (c is T && !c.IsDestroyed)
                count++;
        if (count == 0)
            return [];
        var result = new T[count];
        int next = 0;
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed)
                result[next++] = t;
        return result;
    }

    /// <summary>Searches this object and then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
                return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // An inactive object makes its whole subtree inactive, so the descent can stop here.
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// Starts at this object, then climbs to the root; active state is not checked.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }
}
