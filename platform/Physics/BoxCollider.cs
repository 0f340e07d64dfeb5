using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full lengths along the object's axes, scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); Changed(); }
    }

    private protected override WorldShape ComputeShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, _size * 0.5f * Vector3.Abs(transform.LossyScale));
}
