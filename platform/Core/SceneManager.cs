/*
 * Runs scene changes for one engine: it holds the builders by index, the scenes now loaded and a
 * queue of pending loads. LoadSceneAsync only queues a request; ProcessLoads, called once per
 * frame, ages the first one and hands it to Activate, which LoadScene calls directly. Activate
 * unloads the old scenes in single mode, runs the builder and raises the events. While a builder
 * runs, the scene it fills takes the new objects instead of the active one. The persistent scene
 * stays out of the loaded list, so no load or unload here clears it.
 */
using Platform.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Scenes by build index. Each scene's content is a builder registered under its index; loading runs over a
/// few frames with progress from 0 to 1 (holding at 0.9 while activation is not allowed), then the builder
/// runs and the scene becomes active (single mode) or joins the loaded ones (additive).
/// </summary>
public sealed class SceneManager
{
    private const int LoadFrames = 3;

    private readonly Engine _engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _registry = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _operations = new();
    /// <summary>
    /// Set only while a builder runs; otherwise null, and new objects go to the active scene.
    /// </summary>
    private Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene(-1, "DontDestroyOnLoad");
        ActiveScene = new Scene(-1, "Untitled");
        _loaded.Add(ActiveScene);
    }

    public Scene Persistent { get; }
    public Scene ActiveScene { get; private set; }
    /// <summary>
    /// A live view: it changes as scenes load and unload, so copy it before a loop that may do
    /// either.
    /// </summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public int SceneCount => _loaded.Count;

    /// <summary>Raised after a scene's builder ran.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>
    /// Registering an index again replaces its entry. A load already queued looks the builder up on
    /// activation, so it runs the new one.
    /// </summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _registry[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _registry.ContainsKey(buildIndex);

    public string? NameOf(int buildIndex) => _registry.TryGetValue(buildIndex, out var r) ? r.Name : null;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>
    /// An unknown index gives an operation that is already finished and never queued. Asking twice
    /// for the same index queues two loads.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(buildIndex, mode);
        if (!_registry.ContainsKey(buildIndex))
        {
            Log.Error($"[SceneManager] Scene {buildIndex} is not in the build.");
            op.Failed = true;
            op.Finish();
            return op;
        }
        _operations.Add(op);
        return op;
    }

    /// <summary>
    /// Scans the registry and takes the first entry with this name; a failed operation carries
    /// index -1.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        foreach (var (index, entry) in _registry)
            if (entry.Name == name)
                return LoadSceneAsync(index, mode);
        Log.Error($"[SceneManager] Scene \"{name}\" is not in the build.");
        var op = new SceneLoadOperation(-1, mode) { Failed = true };
        op.Finish();
        return op;
    }

    /// <summary>Loads at once (the builder runs before this returns).</summary>
    public Scene? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_registry.ContainsKey(buildIndex))
        {
            Log.Error($"[SceneManager] Scene {buildIndex} is not in the build.");
            return null;
        }
        return Activate(buildIndex, mode);
    }

    /// <summary>
    /// The unload happens before this returns. If the same index was loaded additively more than
    /// once, only the first such scene goes.
    /// </summary>
    public AsyncOperation UnloadSceneAsync(int buildIndex)
    {
        var scene = _loaded.FirstOrDefault(s => s.BuildIndex == buildIndex);
        if (scene is not null)
            Unload(scene);
        return AsyncOperation.Done();
    }

    public Scene? GetSceneByBuildIndex(int buildIndex) => _loaded.FirstOrDefault(s => s.BuildIndex == buildIndex);

    /// <summary>
    /// Refuses a scene that is not in the loaded list, the persistent one included; choosing the
    /// active scene again returns true without an event.
    /// </summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
            return false;
        var old = ActiveScene;
        ActiveScene = scene;
        if (!ReferenceEquals(old, scene))
            ActiveSceneChanged?.Invoke(old, scene);
        return true;
    }

    /// <summary>Advances pending loads; called once per frame by the engine.</summary>
    internal void ProcessLoads()
    {
        if (_operations.Count == 0)
            return;
        var op = _operations[0];   // one load at a time, in request order
        op.FramesElapsed++;
        // With three frames progress goes 0.3, 0.6, 0.9. While activation is held back the count
        // keeps rising but the cap holds 0.9, and later requests wait behind this one.
        op.Progress = Math.Min(0.9f, 0.9f * op.FramesElapsed / LoadFrames);
        if (op.FramesElapsed < LoadFrames || !op.AllowSceneActivation)
            return;
        // Taken off the queue before activation, so a handler that throws cannot make the same
        // load run again next frame.
        _operations.RemoveAt(0);
        op.Scene = Activate(op.BuildIndex, op.Mode);
        op.Finish();
    }

    private Scene Activate(int buildIndex, LoadSceneMode mode)
    {
        // Throws for an unknown index, so callers check the registry first.
        var (name, build) = _registry[buildIndex];
        if (mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray())
                Unload(old);
        var scene = new Scene(buildIndex, name);
        _loaded.Add(scene);
        // Saved and put back, since a builder may itself load a scene; the outer one then goes on
        // receiving its new objects.
        var previousBuilding = _building;
        _building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            // A builder that throws does not stop the load: the scene stays with what was built so
            // far and SceneLoaded is still raised.
            Log.Exception(e, $"[SceneManager] Building scene {buildIndex} \"{name}\" failed: {e.Message}");
        }
        finally
        {
            _building = previousBuilding;
        }
        // An additive scene becomes active only in place of an empty one with a negative index,
        // such as the initial "Untitled".
        if (mode == LoadSceneMode.Single || ActiveScene.BuildIndex < 0 && ActiveScene.RootObjects.Count == 0)
            SetActiveScene(scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            _engine.Objects.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
        if (ReferenceEquals(ActiveScene, scene))
        {
            // Keeps an active scene at hand: an empty placeholder when none is left, else the last
            // in the list.
            if (_loaded.Count == 0)
            {
                ActiveScene = new Scene(-1, "Untitled");
                _loaded.Add(ActiveScene);
            }
            else
            {
                ActiveScene = _loaded[^1];
            }
        }
    }

    internal void MoveToPersistent(GameObject root)
    {
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    /// <summary>
    /// Transform.SetParent calls this before it changes the parent. Only objects without a parent
    /// are in a scene's root list, so that list is updated here; under a new parent the whole
    /// subtree takes the parent's scene.
    /// </summary>
    internal void Reparent(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (go.IsTemplate)
            return;
        if (oldParent is null)
            go.Scene?.RemoveRoot(go);
        if (newParent is null)
            (go.Scene ?? SceneForNewObjects).AddRoot(go);
        else
            Scene.SetSceneRecursive(go, newParent.GameObject.Scene);
    }

    /// <summary>Roots of every loaded scene, then the persistent ones.</summary>
    internal IEnumerable<GameObject> AllRoots()
    {
        // Loops over copies, so callers may create or destroy objects between steps; each scene's
        // roots are copied only when the loop reaches it.
        foreach (var s in _loaded.ToArray())
            foreach (var r in s.RootObjects.ToArray())
                yield return r;
        foreach (var r in Persistent.RootObjects.ToArray())
            yield return r;
    }

    /// <summary>Adds the objects <see cref="AllObjects"/> gives, in its order, to <paramref name="into"/>.</summary>
    internal void CollectObjects(List<GameObject> into, bool includeInactive)
    {
        // Loops in place without copies; keep the order the same as in AllObjects.
        for (int i = 0; i < _loaded.Count; i++)
            _loaded[i].CollectObjects(into, includeInactive);
        Persistent.CollectObjects(into, includeInactive);
    }

    internal IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var s in _loaded.ToArray())
            foreach (var g in s.AllObjects(includeInactive))
                yield return g;
        foreach (var g in Persistent.AllObjects(includeInactive))
            yield return g;
    }
}
