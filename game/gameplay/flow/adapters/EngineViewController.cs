using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// Base behaviour of every entity view. <see cref="Link"/> ties the view's object to its entity through the
/// entity link (the first link wins); <see cref="Unlink"/> releases it and takes the view out of every listener
/// list of its old entity, so once the view is destroyed or handed back to its pool no event of that entity
/// reaches it. Main thread only.
/// </summary>
public class EngineViewController : Behaviour, IViewController
{
    protected Contexts? _contexts;
    protected Entity? _entity;
    protected bool _isInitialized;

    /// <summary>The Game entity this view shows, or null while unlinked.</summary>
    public GameEntity? linkedEntity => _entity as GameEntity;

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Vector3 LocalPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }
    public Vector3 Scale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public Vector3 Rotation
    {
        get
        {
            var e = Transform.EulerAngles;
            return new Vector3(Positive(e.X), Positive(e.Y), Positive(e.Z));
        }
        set => Transform.EulerAngles = value;
    }

    // A layer's name keeps its number for the whole process, so the number is looked up again only when the
    // object's layer is set to another name: the aim asks the layer of every view its rays meet, every frame.
    private string? _layerName;
    private int _layerNumber = -1;

    public int Layer
    {
        get
        {
            var name = GameObject.Layer;
            if (!ReferenceEquals(name, _layerName))
            {
                _layerNumber = LayerMask.NameToLayer(name);
                _layerName = name;
            }
            return _layerNumber;
        }
        set => GameObject.Layer = LayerMask.LayerToName(value);
    }

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public Entity? Entity { get => _entity; set { if (value is not null) Link(value); } }

    public bool IsInitialized { get => _isInitialized; set => _isInitialized = value; }

    public virtual void InitializeView(Contexts contexts, Entity entity)
    {
        if (_isInitialized)
            return;
        _contexts = contexts;
        Link(entity);
        _isInitialized = true;
    }

    public virtual void DestroyView()
    {
        if (!IsDestroyed)
            Destroy(GameObject);
    }

    public virtual void Link(Entity entity)
    {
        if (entity is null)
            return;
        if (GameObject.GetEntityLink() is { entity: not null })
            return;
        if (IsDestroyed)
            Debug.LogWarning("[" + GetType().Name + "] Unable to link entity to a null gameobject. " + entity);
        else
            GameObject.Link(entity);
        _entity = entity;
    }

    /// <summary>Releases the entity link and unregisters from the linked entity's listeners. Called on destroy
    /// and by the pool when the view goes back to it.</summary>
    public virtual void Unlink()
    {
        (_entity as GameEntity)?.RemoveListenerEverywhere(this);
        _entity = null;
        _isInitialized = false;
        if (!IsDestroyed && GameObject.GetEntityLink() is { } link)
        {
            link.Unlink();
            Destroy(link);
        }
    }

    public virtual void ChangeLayer(string layer)
    {
        GameObject.Layer = layer;
        foreach (var child in GameObject.GetComponentsInChildren<Transform>())
            if (child.GameObject.ActiveInHierarchy)
                child.GameObject.Layer = layer;
    }

    public virtual void SetViewParent(IViewController? parent) =>
        Transform.SetParent((parent as Component)?.Transform, true);

    public virtual void LookAtView(Vector3 point) => LookAt(Transform, point);

    /// <summary>Turns <paramref name="transform"/> so that its +Z faces <paramref name="point"/>; nothing when it stands there.</summary>
    public static void LookAt(Transform transform, Vector3 point)
    {
        var direction = point - transform.Position;
        if (direction.LengthSquared() < 1e-12f)
            return;
        direction = Vector3.Normalize(direction);
        var up = MathF.Abs(Vector3.Dot(direction, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        // The world matrix maps -Z onto its forward argument, so the object's +Z faces the point.
        transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -direction, up));
    }

    public virtual Vantor.Taliq.GameItem[] GetGameItems() =>
        throw new NotImplementedException("[" + GetType().Name + "] GetGameItems is not supported by this view.");

    public virtual GameStage? GetGameStage() =>
        throw new NotImplementedException("[" + GetType().Name + "] GetGameStage is not supported by this view.");

    /// <summary>Flags the entity of every active view in the hierarchy (this one included) destroyed; views that
    /// are not linked to a Game entity are skipped.</summary>
    public virtual void DeleteInnerComponents()
    {
        foreach (var view in GameObject.GetComponentsInChildren<EngineViewController>())
            if (view.GameObject.ActiveInHierarchy && view.linkedEntity is { isEnabled: true } entity)
                entity.isDestroyed = true;
    }

    public virtual void DelayedDestroy(float delay) =>
        throw new NotImplementedException("[" + GetType().Name + "] DelayedDestroy is not supported by this view.");

    protected override void OnDestroy()
    {
        Unlink();
        base.OnDestroy();
    }

    private static float Positive(float degrees)
    {
        float d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
