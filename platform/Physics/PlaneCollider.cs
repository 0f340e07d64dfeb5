using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// A flat rectangle through <see cref="Collider.Center"/> in the object's local XZ plane, facing local +Y, of
/// <see cref="Size"/> (local X by local Z, scaled). It is solid behind its face over <see cref="Thickness"/>
/// world units, so fast bodies do not pass through it; queries meet its face.
/// </summary>
public sealed class PlaneCollider : Collider
{
    private Vector2 _size = new(10f, 10f);
    private float _thickness = 1f;

    public Vector2 Size
    {
        get => _size;
        set { _size = Vector2.Abs(value); Changed(); }
    }

    public float Thickness
    {
        get => _thickness;
        set { _thickness = MathF.Max(1e-3f, value); Changed(); }
    }

    private protected override WorldShape ComputeShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        var rotation = transform.Rotation;
        var face = transform.TransformPoint(Center);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var half = new Vector3(_size.X * 0.5f * scale.X, _thickness * 0.5f, _size.Y * 0.5f * scale.Z);
        return WorldShape.Box(face - up * (_thickness * 0.5f), rotation, half);
    }
}
