/*
 * Decides whether two world-space spheres or boxes touch, and finds the point of a shape nearest
 * to a given point. Overlaps rejects a pair by its axis-aligned bounds first, then sends a pair
 * with a sphere to SphereOverlaps and two boxes to the separating-axis test in BoxesOverlap. A
 * shape whose kind is not Sphere is treated as a box throughout. No state is kept between calls.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>Exact overlap tests and closest points for sphere and box shapes (touching counts as overlapping).</summary>
internal static class OverlapMath
{
    public static bool SphereOverlaps(in WorldShape s, Vector3 center, float radius)
    {
        if (s.Kind == GeometryKind.Sphere)
        {
            float rr = s.Radius + radius;
            return Vector3.DistanceSquared(s.Center, center) <= rr * rr;
        }
        // In the box's own frame, clamping the centre to the half extents gives the nearest point
        // of the box. With half extents (1,1,1), local centre (2,0,0) and radius 1 that point is
        // (1,0,0); the squared distance 1 equals the squared radius, so they touch.
        var local = s.ToLocal(center);
        var q = Vector3.Clamp(local, -s.HalfExtents, s.HalfExtents);
        return Vector3.DistanceSquared(local, q) <= radius * radius;
    }

    public static bool BoundsOverlap(in WorldShape a, in WorldShape b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X &&
        a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!BoundsOverlap(a, b))
            return false;
        if (a.Kind == GeometryKind.Sphere)
            return SphereOverlaps(b, a.Center, a.Radius);
        if (b.Kind == GeometryKind.Sphere)
            return SphereOverlaps(a, b.Center, b.Radius);
        return BoxesOverlap(a, b);
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == GeometryKind.Sphere)
        {
            var d = p - s.Center;
            float len = d.Length();
            // The inside test also keeps a point at the very centre, where len is zero, from
            // reaching the division.
            return len <= s.Radius ? p : s.Center + d / len * s.Radius;
        }
        var local = s.ToLocal(p);
        return s.ToWorld(Vector3.Clamp(local, -s.HalfExtents, s.HalfExtents));
    }

    /// <summary>Separating-axis test of two oriented boxes (face normals of both and their nine edge crossings).</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        // System.Numerics transforms row vectors, so the rows of a rotation matrix are the box's
        // axes in world space.
        ax[0] = new Vector3(ma.M11, ma.M12, ma.M13);
        ax[1] = new Vector3(ma.M21, ma.M22, ma.M23);
        ax[2] = new Vector3(ma.M31, ma.M32, ma.M33);
        bx[0] = new Vector3(mb.M11, mb.M12, mb.M13);
        bx[1] = new Vector3(mb.M21, mb.M22, mb.M23);
        bx[2] = new Vector3(mb.M31, mb.M32, mb.M33);
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;
        var tw = b.Center - a.Center;
        // The offset between the centres, measured along a's axes; the tests below work in that
        // frame.
        var t = new Vector3(Vector3.Dot(tw, ax[0]), Vector3.Dot(tw, ax[1]), Vector3.Dot(tw, ax[2]));

        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            r[i * 3 + j] = Vector3.Dot(ax[i], bx[j]);
            abs[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;   // guards parallel edges, whose cross product vanishes
        }

        // Face normals of a: the boxes are apart when the centre distance along the axis exceeds
        // the sum of both projected half sizes.
        for (int i = 0; i < 3; i++)
        {
            float ra = ea[i];
            float rb = eb.X * abs[i * 3] + eb.Y * abs[i * 3 + 1] + eb.Z * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea.X * abs[j] + ea.Y * abs[3 + j] + ea.Z * abs[6 + j];
            float rb = eb[j];
            float tj = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(tj) > ra + rb) return false;
        }
        // Axis a[i] x b[j]. It is perpendicular to both edges, so only the other two extents of
        // each box count; for i = 0, j = 0 the distance is t.Z * r[3] - t.Y * r[6].
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                float rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                float tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb) return false;
            }
        }
        return true;
    }
}
