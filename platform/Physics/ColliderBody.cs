using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Platform.Physics;

/// <summary>The simulation side of a solid collider: its shape and the body that carries it.</summary>
internal struct ColliderBody
{
    public RigidBodyShape? Shape;
    /// <summary>The collider's own static body when no rigid body carries it.</summary>
    public RigidBody? StaticBody;
    /// <summary>The rigid body whose simulation body carries the shape.</summary>
    public Rigidbody? Host;
    /// <summary>Size of the shape as built: the radius in X for spheres, the half sizes for boxes.</summary>
    public Vector3 Dimensions;
    /// <summary>Pose of the shape relative to its host body when carried by a rigid body.</summary>
    public Vector3 Offset;
    public Quaternion Rotation;
    /// <summary>The collider's <see cref="Collider.ShapeStamp"/> when the static body was last placed.</summary>
    public int Stamp;
    public bool LayerChanged;
}
