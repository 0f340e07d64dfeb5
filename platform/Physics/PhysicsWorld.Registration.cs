using Platform.Core;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    // The colliders that are not parked, brought up to date before each step in the order of _colliders: every
    // collider on a rigid body, and the static ones that are new or changed since the last step.
    private readonly List<Collider> _syncing = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<SpringJoint> _joints = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private bool _attachmentsDirty;

    internal void Add(Collider collider)
    {
        if (_disposed || collider.World is not null)
            return;
        collider.World = this;
        collider.WorldIndex = _colliders.Count;
        collider.Invalidate();
        collider.Body = default;
        collider.Attached = collider.FindRigidbody(this);
        _colliders.Add(collider);
        Unparked(collider);
    }

    /// <summary>Takes back a collider that has stopped being parked (or never was).</summary>
    internal void Unparked(Collider collider)
    {
        collider.SyncIndex = _syncing.Count;
        _syncing.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!ReferenceEquals(collider.World, this))
            return;
        if (collider.Parked)
        {
            collider.Transform.RemoveWatcher(collider);
            collider.Parked = false;
        }
        else
            SwapRemove(_syncing, collider.SyncIndex, static (c, i) => c.SyncIndex = i);
        collider.SyncIndex = -1;
        DetachShape(collider);
        ForgetPairs(collider);
        SwapRemove(_colliders, collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        collider.World = null;
        collider.WorldIndex = -1;
        collider.Attached = null;
    }

    internal void Add(Rigidbody body)
    {
        if (_disposed || body.World is not null)
            return;
        body.World = this;
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
        _attachmentsDirty = true;
    }

    internal void Remove(Rigidbody body)
    {
        if (!ReferenceEquals(body.World, this))
            return;
        foreach (var c in _colliders)
        {
            if (ReferenceEquals(c.Body.Host, body))
                DetachShape(c);
            if (ReferenceEquals(c.Attached, body))
                c.Attached = null;
        }
        if (_jitter is not null)
            body.DestroyBody(_jitter);
        SwapRemove(_bodies, body.WorldIndex, static (b, i) => b.WorldIndex = i);
        body.World = null;
        body.WorldIndex = -1;
        _attachmentsDirty = true;
    }

    internal void Add(SpringJoint joint)
    {
        if (_disposed || joint.World is not null)
            return;
        joint.World = this;
        joint.WorldIndex = _joints.Count;
        _joints.Add(joint);
    }

    internal void Remove(SpringJoint joint)
    {
        if (!ReferenceEquals(joint.World, this))
            return;
        SwapRemove(_joints, joint.WorldIndex, static (j, i) => j.WorldIndex = i);
        joint.World = null;
        joint.WorldIndex = -1;
    }

    /// <summary>Re-finds the rigid body of every collider after bodies came or went: each body hands itself down
    /// its object's tree to the colliders there, as far as the next object with a body of its own, which is what
    /// <see cref="Collider.FindRigidbody"/> finds walking up from each collider.</summary>
    internal void ResolveAttachments()
    {
        if (!_attachmentsDirty)
            return;
        _attachmentsDirty = false;
        foreach (var c in _colliders)
            c.Found = null;
        foreach (var rb in _bodies)
            if (ReferenceEquals(BodyOn(rb.GameObject), rb))
                HandDown(rb.Transform, rb);
        foreach (var c in _colliders)
        {
            if (!ReferenceEquals(c.Found, c.Attached))
            {
                c.Attached = c.Found;
                c.Unpark();
            }
            c.Found = null;
        }
    }

    private void HandDown(Transform t, Rigidbody rb)
    {
        foreach (var component in t.GameObject.ComponentList)
            if (component is Collider c && ReferenceEquals(c.World, this))
                c.Found = rb;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (BodyOn(child.GameObject) is null)
                HandDown(child, rb);
        }
    }

    /// <summary>The first rigid body of this world on the object, as a collider on it or below looks for one.</summary>
    private Rigidbody? BodyOn(GameObject go)
    {
        foreach (var component in go.ComponentList)
            if (component is Rigidbody rb && !rb.IsDestroyed && ReferenceEquals(rb.World, this))
                return rb;
        return null;
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index < 0 || index > last)
            return;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
