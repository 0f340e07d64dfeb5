using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>A sphere; its world radius is <see cref="Radius"/> times the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); Changed(); }
    }

    private protected override WorldShape ComputeShape(Transform transform) =>
        WorldShape.Sphere(transform.TransformPoint(Center), _radius * MaxAbs(transform.LossyScale));
}
