/*
 * Searches the current engine's scenes for objects by name, path or tag, and for components by
 * type. Name and tag searches see only active objects. Type searches can include inactive ones;
 * otherwise they also pass over disabled behaviours.
 */
namespace Platform.Core;

public sealed partial class GameObject
{
    /// <summary>The first active object with this name in the loaded scenes (persistent objects included).
    /// A path "A/B" searches for B under a root named A.</summary>
    public static GameObject? Find(string name)
    {
        var engine = Engine.Current;
        if (name.Contains('/'))
        {
            var parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
            foreach (var root in engine.Scenes.AllRoots())
            {
                // For "A/B/C", each active root named A is tried in turn, going down to B and then
                // C; a dead end moves on to the next root.
                if (root.Name != parts[0] || !root.ActiveInHierarchy)
                    continue;
                var t = root.Transform;
                for (int i = 1; i < parts.Length && t is not null; i++)
                    t = t.Find(parts[i]);
                // Checking the last object is enough, as it is active in the hierarchy only if its
                // ancestors are.
                if (t is not null && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            }
            return null;
        }
        foreach (var go in engine.Scenes.AllObjects(includeInactive: false))
            if (go.Name == name)
                return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag) =>
        Engine.Current.Scenes.AllObjects(includeInactive: false).FirstOrDefault(g => g.Tag == tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        Engine.Current.Scenes.AllObjects(includeInactive: false).Where(g => g.Tag == tag).ToArray();

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Engine.Current.Scenes.AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            // Components that are not behaviours have no enabled flag to test, so they pass.
            if (c is not null && (includeInactive || c is not Behaviour b || b.Enabled))
                return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        // Created on first use in each thread, because a thread-static field starts out null on
        // each one.
        var objects = _searched ??= new List<GameObject>();
        objects.Clear();
        Engine.Current.Scenes.CollectObjects(objects, includeInactive);
        var result = new List<T>();
        foreach (var go in objects)
            foreach (var c in go.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
                    result.Add(t);
        // Emptied so the kept list does not hold the found objects in memory until the next
        // search.
        objects.Clear();
        return result.ToArray();
    }

    // The objects of the search under way, kept between searches (no call reaches a search while one lists them).
    [ThreadStatic] private static List<GameObject>? _searched;
}
