using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// A shape on a game object, seen by queries and, unless it is a trigger, by the simulation. It follows its
/// object's transform (position, rotation and scale) also without a rigid body; with a rigid body on the
/// object or a parent it moves with that body. Its physics layer is its object's <see cref="GameObject.Layer"/>.
/// A disabled collider, or one on an inactive or destroyed object, is out of the world. Main thread only.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal int WorldIndex = -1;
    [NonSerialized] internal WorldShape Shape;
    [NonSerialized] internal int LayerIndex;
    [NonSerialized] internal Rigidbody? Attached;
    [NonSerialized] internal ColliderBody Body;
    /// <summary>Counts recomputations of <see cref="Shape"/>, so the simulation sees moves that a query refreshed first.</summary>
    [NonSerialized] internal int ShapeStamp;
    /// <summary>Left out of the work before each step: a static collider whose body stands where its shape is.
    /// It watches its transform, and a move, a change of its settings or layer brings it back.</summary>
    [NonSerialized] internal bool Parked;
    /// <summary>Its place in the world's list of colliders it brings up to date before each step; -1 when parked.</summary>
    [NonSerialized] internal int SyncIndex = -1;
    /// <summary>Scratch of the world's search for each collider's rigid body.</summary>
    [NonSerialized] internal Rigidbody? Found;
    [NonSerialized] private int _settingsVersion;
    [NonSerialized] private int _cachedSettingsVersion = -1;
    [NonSerialized] private int _cachedTransformVersion = int.MinValue;
    [NonSerialized] private string? _cachedLayerName;

    /// <summary>A trigger reports overlaps (<see cref="ITriggerListener"/>) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Changed(); } }
    }

    /// <summary>Offset of the shape's centre from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Changed(); }
    }

    /// <summary>The rigid body this collider moves with: the nearest one in the world on its object or a parent.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (World is null)
                return FindRigidbody(null);
            World.ResolveAttachments();
            return Attached;
        }
    }

    /// <summary>World-space bounding box of the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var s = CurrentShape();
            return Bounds.FromMinMax(s.Min, s.Max);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => OverlapMath.ClosestPoint(CurrentShape(), position);

    /// <summary>Casts a ray against this collider alone (whatever its layer, enabled or not).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var s = CurrentShape();
        if (SweepMath.Sweep(s, ray.Origin, ray.Direction, 0f, maxDistance, out float d, out var p, out var n) == SweepResult.Hit)
        {
            hit = new RaycastHit(this, p, n, d);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The shape in world space from the given transform (scale applied).</summary>
    private protected abstract WorldShape ComputeShape(Transform transform);

    /// <summary>Marks the shape for rebuilding after a change of its settings.</summary>
    private protected void Changed()
    {
        _settingsVersion++;
        Unpark();
    }

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.Engine).Add(this);

    protected override void OnDisable() => World?.Remove(this);

    internal override void WakeOnMove() => Unpark();

    internal override void LayerSet() => Unpark();

    internal void Unpark()
    {
        if (!Parked)
            return;
        Transform.RemoveWatcher(this);
        Parked = false;
        World!.Unparked(this);
    }

    /// <summary>Brings the cached world shape and layer up to date; true when the shape changed.</summary>
    internal bool Refresh()
    {
        // Parked, it is up to date: any change of its transform, settings or layer would have brought it back.
        if (Parked)
            return false;
        var t = Transform;
        var layer = GameObject.Layer;
        if (!ReferenceEquals(layer, _cachedLayerName))
        {
            _cachedLayerName = layer;
            int index = LayerMask.NameToLayer(layer);
            LayerIndex = index < 0 ? 0 : index;
            Body.LayerChanged = true;
        }
        if (t.Version == _cachedTransformVersion && _settingsVersion == _cachedSettingsVersion)
            return false;
        Shape = ComputeShape(t);
        ShapeStamp++;
        _cachedTransformVersion = t.Version;
        _cachedSettingsVersion = _settingsVersion;
        return true;
    }

    internal void Invalidate()
    {
        _cachedTransformVersion = int.MinValue;
        _cachedLayerName = null;
    }

    private WorldShape CurrentShape()
    {
        if (World is not null)
        {
            Refresh();
            return Shape;
        }
        return ComputeShape(Transform);
    }

    internal Rigidbody? FindRigidbody(PhysicsWorld? registeredIn)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
                if (c is Rigidbody rb && !rb.IsDestroyed && (registeredIn is null ? rb.IsActiveAndEnabled : rb.World == registeredIn))
                    return rb;
        }
        return null;
    }

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
