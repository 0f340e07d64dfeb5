namespace Platform.Core;

/// <summary>A loaded scene: its root objects. The persistent scene (build index -1, "DontDestroyOnLoad")
/// holds objects that survive scene loads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
            _roots.Add(go);
        SetSceneRecursive(go, this);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!_roots.Remove(go))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    internal static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children)
            SetSceneRecursive(child.GameObject, scene);
    }

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var root in _roots.ToArray())
            foreach (var go in Walk(root, includeInactive))
                yield return go;
    }

    /// <summary>Adds the objects <see cref="AllObjects"/> gives, in its order, to <paramref name="into"/>: the
    /// searches that read every object at once walk without an enumerator for each object.</summary>
    internal void CollectObjects(List<GameObject> into, bool includeInactive)
    {
        for (int i = 0; i < _roots.Count; i++)
            Collect(_roots[i], includeInactive, into);
    }

    private static void Collect(GameObject go, bool includeInactive, List<GameObject> into)
    {
        if (!Listed(go, includeInactive))
            return;
        into.Add(go);
        var transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i).GameObject, includeInactive, into);
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        if (!Listed(go, includeInactive))
            yield break;
        yield return go;
        foreach (var child in go.Transform.Children.ToArray())
            foreach (var g in Walk(child.GameObject, includeInactive))
                yield return g;
    }

    /// <summary>Whether a search over the scene lists the object (and so looks at its children).</summary>
    private static bool Listed(GameObject go, bool includeInactive) =>
        !go.IsDestroyed && (includeInactive || go.ActiveInHierarchy);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
