using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>A part of a game object. Plain components hold data; <see cref="Behaviour"/>s also run.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    // Read many thousand times a frame: the failure is raised apart, so the read itself is inlined where it is made.
    public GameObject GameObject => _gameObject ?? NotAttached();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? base.Name;
        set { if (_gameObject is not null) _gameObject.Name = value; else base.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    internal bool IsAttached => _gameObject is not null;

    internal virtual void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called when the object's <see cref="GameObject.Layer"/> is set to another string.</summary>
    internal virtual void LayerSet() { }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
}
