using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const float MinShapeSize = 1e-4f;

    internal bool ShapesCollide(RigidBodyShape a, RigidBodyShape b)
    {
        if (!_shapeOwners.TryGetValue(a.ShapeId, out var ca) || !_shapeOwners.TryGetValue(b.ShapeId, out var cb))
            return true;
        return LayersCollide(ca.LayerIndex, cb.LayerIndex);
    }

    /// <summary>Whether the broad phase keeps a pair of shapes whose boxes meet. Shapes of one body never touch;
    /// nor do two static bodies (the colliders' own, which stay static for their whole life; a rigid body's is
    /// kinematic or dynamic). Without this, every move of a static collider (the board scrolling) put back a
    /// pair for each neighbour it overlaps, and the step went through those pairs until the broad phase pruned
    /// them again, some 128 steps later. Judged again on every pair at every step, so it is kept cheap.</summary>
    internal static bool KeepsPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb)
            return true;
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        return !ReferenceEquals(ba, bb) && !(ba.MotionType == MotionType.Static && bb.MotionType == MotionType.Static);
    }

    private void SyncBeforeStep(float dt)
    {
        ResolveAttachments();
        var jitter = Jitter;
        foreach (var rb in _bodies)
            if (rb.Body is null)
                rb.CreateBody(jitter);
        SyncColliders();
        foreach (var rb in _bodies)
            rb.BeforeStep(dt);
        for (int i = 0; i < _joints.Count; i++)
            _joints[i].Apply(dt);
    }

    /// <summary>Syncs the colliders that are not parked, in the order of the world's list (bodies and shapes are
    /// made in that order), and parks those that then have nothing left to do until they change.</summary>
    private void SyncColliders()
    {
        // Nearly in order already (woken colliders join at the end): an insertion sort, which allocates nothing.
        for (int i = 1; i < _syncing.Count; i++)
        {
            var c = _syncing[i];
            int j = i - 1;
            for (; j >= 0 && _syncing[j].WorldIndex > c.WorldIndex; j--)
                _syncing[j + 1] = _syncing[j];
            _syncing[j + 1] = c;
        }
        int kept = 0;
        for (int i = 0; i < _syncing.Count; i++)
        {
            var c = _syncing[i];
            SyncCollider(c);
            if (CanPark(c))
            {
                c.Parked = true;
                c.SyncIndex = -1;
                c.Transform.AddWatcher(c);
            }
            else
            {
                c.SyncIndex = kept;
                _syncing[kept++] = c;
            }
        }
        _syncing.RemoveRange(kept, _syncing.Count - kept);
    }

    /// <summary>Whether syncing the collider again would change nothing while its transform, settings, layer and
    /// rigid body stay as they are: a static collider on its own placed body, or a static trigger.</summary>
    private static bool CanPark(Collider c)
    {
        if (c.Attached is not null)
            return false;
        ref var placed = ref c.Body;
        return c.IsTrigger ? placed.Shape is null : placed.StaticBody is not null && placed.Stamp == c.ShapeStamp && !placed.LayerChanged;
    }

    /// <summary>Gives a solid collider its simulation shape, on its rigid body or on a static body of its own.</summary>
    private void SyncCollider(Collider c)
    {
        c.Refresh();
        // A static collider whose body already stands where its shape is: the board's cells, nearly every step.
        ref var placed = ref c.Body;
        if (placed.StaticBody is not null && c.Attached is null && placed.Stamp == c.ShapeStamp && !placed.LayerChanged)
            return;
        if (c.IsTrigger)
        {
            DetachShape(c);
            return;
        }
        var dims = c.Shape.Kind == GeometryKind.Sphere ? new Vector3(c.Shape.Radius, 0, 0) : c.Shape.HalfExtents;
        var host = c.Attached;
        if (host?.Body is { } hostBody)
        {
            var ht = host.Transform;
            var inverse = Quaternion.Conjugate(ht.Rotation);
            var offset = Vector3.Transform(c.Shape.Center - ht.Position, inverse);
            var rotation = inverse * c.Shape.Rotation;
            ref var cb = ref c.Body;
            if (cb.Shape is null || !ReferenceEquals(cb.Host, host) || cb.StaticBody is not null
                || !Near(cb.Dimensions, dims) || !Near(cb.Offset, offset) || !Near(cb.Rotation, rotation))
            {
                DetachShape(c);
                var shape = MakeShape(c.Shape.Kind, dims, offset, rotation);
                hostBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
                c.Body = new ColliderBody { Shape = shape, Host = host, Dimensions = dims, Offset = offset, Rotation = rotation };
                _shapeOwners[shape.ShapeId] = c;
                host.MassDirty = true;
            }
            if (c.Body.LayerChanged)
            {
                c.Body.LayerChanged = false;
                hostBody.ClearContactCache();
            }
        }
        else
        {
            ref var cb = ref c.Body;
            if (cb.Shape is null || cb.StaticBody is null || !Near(cb.Dimensions, dims))
            {
                DetachShape(c);
                var body = Jitter.CreateRigidBody();
                body.MotionType = MotionType.Static;
                body.Tag = c;
                var shape = MakeShape(c.Shape.Kind, dims, Vector3.Zero, Quaternion.Identity);
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                body.Position = c.Shape.Center;
                body.Orientation = c.Shape.Rotation;
                c.Body = new ColliderBody { Shape = shape, StaticBody = body, Dimensions = dims, Rotation = Quaternion.Identity, Stamp = c.ShapeStamp };
                _shapeOwners[shape.ShapeId] = c;
            }
            else if (cb.Stamp != c.ShapeStamp)
            {
                cb.Stamp = c.ShapeStamp;
                cb.StaticBody.Position = c.Shape.Center;
                cb.StaticBody.Orientation = c.Shape.Rotation;
            }
            if (c.Body.LayerChanged)
            {
                c.Body.LayerChanged = false;
                c.Body.StaticBody!.ClearContactCache();
            }
        }
    }

    private void DetachShape(Collider c)
    {
        ref var cb = ref c.Body;
        if (cb.Shape is not null)
        {
            _shapeOwners.Remove(cb.Shape.ShapeId);
            if (!_disposed && _jitter is not null)
            {
                if (cb.StaticBody is not null)
                {
                    if (cb.StaticBody.IsValid)
                        _jitter.Remove(cb.StaticBody);
                }
                else if (cb.Host?.Body is { } hostBody && ReferenceEquals(cb.Shape.RigidBody, hostBody))
                {
                    hostBody.RemoveShape(cb.Shape, MassInertiaUpdateMode.Preserve);
                    cb.Host.MassDirty = true;
                }
            }
        }
        bool layerChanged = cb.LayerChanged;
        cb = default;
        cb.LayerChanged = layerChanged;
    }

    private static RigidBodyShape MakeShape(GeometryKind kind, Vector3 dims, Vector3 offset, Quaternion rotation)
    {
        RigidBodyShape shape = kind == GeometryKind.Sphere
            ? new SphereShape(MathF.Max(dims.X, MinShapeSize))
            : new BoxShape(MathF.Max(dims.X * 2, MinShapeSize), MathF.Max(dims.Y * 2, MinShapeSize), MathF.Max(dims.Z * 2, MinShapeSize));
        bool moved = offset.LengthSquared() > 1e-12f;
        bool turned = MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;
        if (!moved && !turned)
            return shape;
        JQuaternion q = rotation;
        return new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(q));
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= 1e-10f * MathF.Max(1f, a.LengthSquared());

    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - 1e-7f;
}
