namespace Platform.Core;

/// <summary>
/// A node of the scene model: a name, a tag, a layer, an active flag, a transform and components.
/// Create one with <c>new GameObject(name)</c>; it joins the active scene (or the loading scene while a
/// scene builder runs). Main thread only.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> ComponentList = new();
    private string _layer = "Default";
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, Engine.Current) { }

    public GameObject(string name, params Type[] components) : this(name, Engine.Current)
    {
        foreach (var type in components)
            AddComponent(type);
    }

    internal GameObject(string name, Engine engine, Scene? scene = null, bool registerInScene = true)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        if (engine.TemplateBuildDepth > 0)
        {
            IsTemplate = true;
        }
        else if (registerInScene)
        {
            Scene = scene ?? engine.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    internal Engine Engine { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics / raycast layer by name ("Default", "UI", "Board", "Cell" …).</summary>
    public string Layer
    {
        get => _layer;
        set
        {
            if (ReferenceEquals(_layer, value))
                return;
            _layer = value;
            foreach (var c in ComponentList)
                c.LayerSet();
        }
    }

    /// <summary>The scene this object belongs to (its root's scene); null for a template held outside scenes.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy)
                                     && !IsTemplate;

    /// <summary>True for templates (prefabs) held by the resource layer: they never run.</summary>
    internal bool IsTemplate { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Engine.Objects.HierarchyActivationChanged(this, isActive);
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;
}
