using System.Numerics;

namespace Platform.Physics;

internal enum GeometryKind : byte
{
    Sphere,
    Box,
}

/// <summary>A collider's geometry in world space, cached between transform changes.</summary>
internal struct WorldShape
{
    public GeometryKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    /// <summary>Box half sizes along its own axes (scale applied).</summary>
    public Vector3 HalfExtents;
    /// <summary>Sphere radius (largest scale axis applied).</summary>
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape { Kind = GeometryKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = radius, Min = center - r, Max = center + r };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Extent of the rotated box along each world axis: |R| times the half sizes.
        var ext = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new WorldShape { Kind = GeometryKind.Box, Center = center, Rotation = rotation, HalfExtents = halfExtents, Min = center - ext, Max = center + ext };
    }

    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);
}
