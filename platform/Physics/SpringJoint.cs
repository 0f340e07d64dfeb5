using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// A damped spring between this object's rigid body and <see cref="ConnectedBody"/> (or a fixed point in the
/// world when none). With both distances 0 the spring pulls the two anchors together in every direction;
/// otherwise it acts along the line between them and only while their distance lies outside
/// [<see cref="MinDistance"/>, <see cref="MaxDistance"/>]. With <see cref="AutoConfigureConnectedAnchor"/> the
/// connected anchor is placed where this anchor is when the joint enters the world, so the spring holds the
/// body where it was. Needs a <see cref="Rigidbody"/> on the same object; does nothing without one.
/// </summary>
public sealed class SpringJoint : Behaviour
{
    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal int WorldIndex = -1;
    [NonSerialized] internal bool AnchorConfigured;

    /// <summary>Stiffness in newtons per unit of stretch.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Damping in newtons per unit of relative speed.</summary>
    public float Damper { get; set; } = 0.2f;

    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>Scales the connected body's mass as the joint sees it (larger: the connected body yields less).</summary>
    public float ConnectedMassScale { get; set; } = 1f;

    /// <summary>Scales this body's mass as the joint sees it.</summary>
    public float MassScale { get; set; } = 1f;

    /// <summary>This end of the spring in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The other end: in the connected body's local space, or in world space without a connected body.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public float MinDistance { get; set; }
    public float MaxDistance { get; set; }

    protected override void OnEnable()
    {
        AnchorConfigured = false;
        PhysicsWorld.Of(GameObject.Engine).Add(this);
    }

    protected override void OnDisable() => World?.Remove(this);

    /// <summary>Applies one step of spring force as velocity changes, solved implicitly so any stiffness is stable.</summary>
    internal void Apply(float dt)
    {
        var body = GetComponent<Rigidbody>();
        if (body is null || body.Body is null || !body.IsActiveAndEnabled)
            return;
        var other = ConnectedBody is { } c && c.Body is not null && c.IsActiveAndEnabled ? c : null;

        var anchorA = Transform.TransformPoint(Anchor);
        if (!AnchorConfigured)
        {
            AnchorConfigured = true;
            if (AutoConfigureConnectedAnchor)
                ConnectedAnchor = other is null ? anchorA : other.Transform.InverseTransformPoint(anchorA);
        }
        var anchorB = other is null ? ConnectedAnchor : other.Transform.TransformPoint(ConnectedAnchor);

        float wA = body.InverseMass / MathF.Max(MassScale, 1e-6f);
        float wB = other is null ? 0f : other.InverseMass / MathF.Max(ConnectedMassScale, 1e-6f);
        float w = wA + wB;
        if (w <= 0f)
            return;
        var vA = body.Velocity;
        var vB = other?.Velocity ?? Vector3.Zero;
        var x = anchorB - anchorA;
        var v = vB - vA;
        float k = MathF.Max(Spring, 0f), cd = MathF.Max(Damper, 0f);

        Vector3 impulse;
        if (MinDistance <= 0f && MaxDistance <= 0f)
        {
            impulse = Solve(x, v, k, cd, w, dt);
        }
        else
        {
            float dist = x.Length();
            if (dist < 1e-6f)
                return;
            var axis = x / dist;
            float stretch = dist > MaxDistance ? dist - MaxDistance : dist < MinDistance ? dist - MinDistance : 0f;
            if (stretch == 0f)
                return;
            impulse = axis * Solve(stretch, Vector3.Dot(v, axis), k, cd, w, dt);
        }
        if (wA > 0f)
        {
            body.Velocity = vA + impulse * wA;
            body.Wake();
        }
        if (other is not null && wB > 0f)
        {
            other.Velocity = vB - impulse * wB;
            other.Wake();
        }
    }

    // Implicit step: J = dt (k (x + dt v') + c v') with v' = v - w J, solved for J.
    private static Vector3 Solve(Vector3 x, Vector3 v, float k, float c, float w, float dt)
    {
        float g = dt * dt * k + dt * c;
        return (dt * k * x + g * v) / (1f + w * g);
    }

    private static float Solve(float x, float v, float k, float c, float w, float dt)
    {
        float g = dt * dt * k + dt * c;
        return (dt * k * x + g * v) / (1f + w * g);
    }
}
