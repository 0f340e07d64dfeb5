using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// Position, rotation and scale of a game object in 3D, relative to its parent. World values are derived and
/// cached; setting them converts to local values. The board lies in the XY plane; the camera looks along +Z.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    private Vector3 _lossyScale = Vector3.One;
    // Sleeping behaviours that wake when this transform or an ancestor changes; each leaves as it wakes.
    private List<Behaviour>? _watchers;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Increments on every change of this transform or an ancestor; views use it to skip work.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (X, Y, Z applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(_localPosition);
                if (Parent is null)
                {
                    _localToWorld = local;
                    _lossyScale = _localScale;
                }
                else
                {
                    _localToWorld = local * Parent.LocalToWorld;
                    _lossyScale = _localScale * Parent._lossyScale;
                }
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>The scale seen in the world (product of the local scales along the chain, ignoring skew).</summary>
    /// <summary>The scale in the world, kept with <see cref="LocalToWorld"/> (the product of the scales up the
    /// hierarchy, as if each were applied in turn).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_dirty)
                _ = LocalToWorld;
            return _lossyScale;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        GameObject.Engine.Scenes.Reparent(GameObject, Parent, parent);
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive)
            GameObject.Engine.Objects.HierarchyActivationChanged(GameObject, isActive);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        MarkDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by a path "a/b/c".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null)
                return null;
        }
        return current;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void MarkDirty()
    {
        _dirty = true;
        Version++;
        if (_watchers is { Count: > 0 })
            Wake(_watchers);
        foreach (var c in _children)
            c.MarkDirty();
    }

    // Apart from the walk down the children, which runs for every change and should stay small.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Wake(List<Behaviour> watchers)
    {
        // Backwards: each one woken takes itself off the list.
        for (int i = watchers.Count - 1; i >= 0; i--)
            if (i < watchers.Count)
                watchers[i].WakeOnMove();
    }

    internal void AddWatcher(Behaviour b) => (_watchers ??= new()).Add(b);

    internal void RemoveWatcher(Behaviour b) => _watchers?.Remove(b);

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
