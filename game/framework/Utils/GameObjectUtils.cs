using Platform.Core;

/// <summary>Finds the parts of a scene object around it: its own components, its active children, its parents.</summary>
public static class GameObjectUtils
{
    /// <summary>The object's own T; else, when asked, the first on its active children (depth first); else,
    /// when asked, the first on its parents, nearest first.</summary>
    public static T? GetComponentInHierarchy<T>(GameObject obj, bool useChildren, bool useParent) where T : class
    {
        var own = obj.GetComponent<T>();
        if (own is not null)
            return own;
        if (useChildren)
        {
            foreach (var child in obj.Transform.Children)
            {
                var found = child.GameObject.GetComponentInChildren<T>();
                if (found is not null)
                    return found;
            }
        }
        if (useParent && obj.Transform.Parent is { } parent)
            return parent.GameObject.GetComponentInParent<T>();
        return null;
    }

    public static T? GetComponentInHierarchy<T>(Component obj, bool useChildren, bool useParent) where T : class =>
        GetComponentInHierarchy<T>(obj.GameObject, useChildren, useParent);

    /// <summary>With both flags false, the object's own T (zero or one). Otherwise the Ts of the object and its
    /// active children when <paramref name="useChildren"/>, followed by those of the object and its parents when
    /// <paramref name="useParent"/>: with both, the object's own appear twice.</summary>
    public static T[] GetComponentsInHierarchy<T>(GameObject obj, bool useChildren, bool useParent) where T : class
    {
        if (!useChildren && !useParent)
            return obj.GetComponent<T>() is { } own ? new[] { own } : Array.Empty<T>();
        var result = new List<T>();
        if (useChildren)
            result.AddRange(obj.GetComponentsInChildren<T>());
        if (useParent)
            for (var t = obj.Transform; t is not null; t = t.Parent)
                result.AddRange(t.GameObject.GetComponents<T>());
        return result.ToArray();
    }

    public static T[] GetComponentsInHierarchy<T>(Component obj, bool useChildren, bool useParent) where T : class =>
        GetComponentsInHierarchy<T>(obj.GameObject, useChildren, useParent);
}
