using System.Numerics;
using Platform.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// Puts its object under the simulation: gravity, forces, contacts and joints move it, and the world writes the
/// result to its transform after each fixed step. Colliders on the object and its children (without a nearer
/// rigid body) move with it. Moving the transform by hand teleports the body. Forces added between fixed steps
/// are applied at the next step. Main thread only.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _continuous;

    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal int WorldIndex = -1;
    [NonSerialized] internal JBody? Body;
    [NonSerialized] internal bool SettingsDirty = true;
    [NonSerialized] internal bool MassDirty = true;
    [NonSerialized] internal int SyncedTransformVersion = int.MinValue;
    [NonSerialized] internal Vector3 PendingForce;
    [NonSerialized] internal Vector3 PendingAcceleration;
    [NonSerialized] internal Vector3 PendingImpulse;
    [NonSerialized] internal Vector3 PendingVelocityChange;
    [NonSerialized] internal Vector3? MoveTarget;
    [NonSerialized] internal Quaternion? MoveRotationTarget;
    [NonSerialized] internal Vector3 VelocityBeforeStep;

    /// <summary>Mass in kilograms (at least 1e-7).</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-7f, value); MassDirty = true; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; SettingsDirty = true; }
    }

    /// <summary>A kinematic body is moved only by its transform, <see cref="MovePosition"/> and its velocity;
    /// forces and contacts do not move it, but it pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            if (value && Body is not null)
            {
                // Kept for when the body turns dynamic again; a kinematic body does not drift on it.
                _velocity = Body.Velocity;
                _angularVelocity = Body.AngularVelocity;
            }
            _isKinematic = value;
            SettingsDirty = true;
        }
    }

    /// <summary>Linear damping per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); SettingsDirty = true; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); SettingsDirty = true; }
    }

    /// <summary>Sweeps the body between steps so that a fast one cannot pass through thin colliders (costs more).</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; SettingsDirty = true; }
    }

    /// <summary>World axes the body may not move along or turn about ("frozen").</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            SettingsDirty = true;
            Velocity = Velocity;
            AngularVelocity = AngularVelocity;
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Linear velocity in world units per second; frozen axes read and stay 0. A kinematic body keeps
    /// the value but does not move by it.</summary>
    public Vector3 Velocity
    {
        get => Body is null || _isKinematic ? _velocity : (Vector3)Body.Velocity;
        set
        {
            value = MaskLinear(value);
            _velocity = value;
            if (Body is not null && !_isKinematic)
            {
                Body.Velocity = value;
                Wake();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null || _isKinematic ? _angularVelocity : (Vector3)Body.AngularVelocity;
        set
        {
            value = MaskAngular(value);
            _angularVelocity = value;
            if (Body is not null && !_isKinematic)
            {
                Body.AngularVelocity = value;
                Wake();
            }
        }
    }

    /// <summary>The body's world position (its transform's).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>True when the simulation has put the body to sleep (it rests and costs nothing).</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Adds a force, acceleration, impulse or velocity change, applied at the next fixed step.
    /// Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
            return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: PendingImpulse += force; break;
            case ForceMode.VelocityChange: PendingVelocityChange += force; break;
        }
    }

    /// <summary>Moves a kinematic body to the position over the next fixed step, pushing what is in its way;
    /// a dynamic body is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic && World is not null)
            MoveTarget = position;
        else
            Transform.Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic && World is not null)
            MoveRotationTarget = rotation;
        else
            Transform.Rotation = rotation;
    }

    public void WakeUp() => Wake();

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.Engine).Add(this);

    protected override void OnDisable() => World?.Remove(this);

    internal void Wake() => Body?.SetActivationState(true);

    internal Vector3 MaskLinear(Vector3 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        return v;
    }

    internal Vector3 MaskAngular(Vector3 v)
    {
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) v.X = 0;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) v.Y = 0;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) v.Z = 0;
        return v;
    }

    internal bool IsDynamic => !_isKinematic;
}
