/*
 * Carries a Rigidbody's state into its Jitter2 body before a simulation step and the resulting
 * pose back to the transform afterwards. CreateBody must have run before BeforeStep and AfterStep,
 * since both dereference Body, and DestroyBody ends that span. SyncedTransformVersion is the
 * transform version both sides last agreed on, so a different version means the transform was
 * moved by hand. Setters and AddForce only raise flags or add to pending fields, which BeforeStep
 * consumes.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Platform.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// The dt that damping was last computed for; a different dt makes BeforeStep push the settings
    /// again.
    /// </summary>
    [NonSerialized] private float _dampingStep;
    [NonSerialized] private Vector3 _velocityBeforeMove;
    [NonSerialized] private bool _moving;

    internal void CreateBody(World jitter)
    {
        var t = Transform;
        Body = jitter.CreateRigidBody();
        Body.Tag = this;
        Body.Position = t.Position;
        Body.Orientation = t.Rotation;
        Body.Velocity = _isKinematic ? Vector3.Zero : _velocity;
        Body.AngularVelocity = _isKinematic ? Vector3.Zero : _angularVelocity;
        SyncedTransformVersion = t.Version;
        SettingsDirty = true;
        MassDirty = true;
    }

    internal void DestroyBody(World jitter)
    {
        if (Body is null)
            return;
        // A kinematic body's fields already hold the velocity kept for its return to dynamic, so
        // the body's own must not overwrite it.
        if (!_isKinematic)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        if (Body.IsValid)
            jitter.Remove(Body);
        Body = null;
    }

    /// <summary>Pushes settings, hand-made moves and pending forces to the simulation body before a step.</summary>
    internal void BeforeStep(float dt)
    {
        var body = Body!;
        if (SettingsDirty || dt != _dampingStep)
        {
            SettingsDirty = false;
            _dampingStep = dt;
            var type = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (body.MotionType != type)
            {
                body.MotionType = type;
                body.Velocity = _isKinematic ? Vector3.Zero : _velocity;
                body.AngularVelocity = _isKinematic ? Vector3.Zero : _angularVelocity;
            }
            body.AffectedByGravity = _useGravity;
            // Drag 5 at dt 0.02 gives 1 - 1/1.1, about 0.091.
            body.Damping = (DampingFactor(_drag, dt), DampingFactor(_angularDrag, dt));
            body.AllowedMotion = AllowedMotion();
            body.EnableCcd = _continuous;
            // Strips speed the body already had along axes that have since been frozen.
            body.Velocity = MaskLinear(body.Velocity);
            body.AngularVelocity = MaskAngular(body.AngularVelocity);
            Wake();
        }
        if (MassDirty)
        {
            MassDirty = false;
            body.SetMassInertia(_mass);
        }

        var t = Transform;
        if (t.Version != SyncedTransformVersion)
        {
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            SyncedTransformVersion = t.Version;
            Wake();
        }

        if (!_isKinematic)
        {
            // With mass 2 and dt 0.02, a value of 10 adds 0.1 as force, 5 as impulse, 0.2 as
            // acceleration and 10 as velocity change.
            var dv = (PendingForce * dt + PendingImpulse) / _mass + PendingAcceleration * dt + PendingVelocityChange;
            if (dv != Vector3.Zero)
            {
                body.Velocity = MaskLinear((Vector3)body.Velocity + dv);
                Wake();
            }
        }
        // Cleared for kinematic bodies too, so forces added meanwhile do not burst out when the
        // body turns dynamic.
        PendingForce = PendingAcceleration = PendingImpulse = PendingVelocityChange = Vector3.Zero;

        _moving = false;
        if (_isKinematic && (MoveTarget is not null || MoveRotationTarget is not null))
        {
            _moving = true;
            _velocityBeforeMove = body.Velocity;
            // The speed that covers the gap in one step: 0.5 units at dt 0.02 gives 25 per second.
            // It is measured after any teleport above.
            if (MoveTarget is { } target)
                body.Velocity = ((target - (Vector3)body.Position) / dt);
            // Rotation is set at once, not swept through angular velocity.
            if (MoveRotationTarget is { } rotation)
                body.Orientation = rotation;
            MoveTarget = null;
            MoveRotationTarget = null;
            Wake();
        }
        VelocityBeforeStep = body.Velocity;
    }

    /// <summary>Writes the simulated pose to the transform after a step.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (_moving)
        {
            // The move's speed lasts one step; left in place, it would carry the body past its
            // target.
            body.Velocity = _velocityBeforeMove;
            _moving = false;
        }
        if (!body.IsActive && Transform.Version == SyncedTransformVersion)
            return;
        var t = Transform;
        Vector3 p = body.Position;
        Quaternion q = body.Orientation;
        if (t.Position != p)
            t.Position = p;
        if (t.Rotation != q)
            t.Rotation = q;
        // Read after the writes above, so the next BeforeStep does not take them for a hand-made
        // move.
        SyncedTransformVersion = t.Version;
    }

    /// <summary>
    /// Zero acts as infinite mass: SpringJoint.Apply then gives the body no velocity change.
    /// </summary>
    internal float InverseMass => _isKinematic ? 0f : 1f / _mass;

    private MotionAxes AllowedMotion()
    {
        var axes = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    // Velocity divided by (1 + drag × dt) per step, as the simulation's damping factor (clamped to its range).
    private static float DampingFactor(float drag, float dt) => Math.Clamp(1f - 1f / (1f + drag * dt), 0f, 1f);
}
