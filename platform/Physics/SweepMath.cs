using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Exact sweeps of a sphere (radius 0 for a ray) against sphere and box shapes. A sweep that starts in contact
/// with a shape reports <see cref="SweepResult.StartsInside"/> instead of a hit.
/// </summary>
internal static class SweepMath
{
    public static SweepResult Sweep(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        return shape.Kind == GeometryKind.Sphere
            ? SweepSphere(shape, origin, direction, radius, maxDistance, out distance, out point, out normal)
            : SweepBox(shape, origin, direction, radius, maxDistance, out distance, out point, out normal);
    }

    /// <summary>Whether a swept volume's bounds can be reached within <paramref name="maxDistance"/> (slab test on the
    /// bounds grown by the radius); the entry distance is a lower bound of any hit.</summary>
    public static bool ReachesBounds(in WorldShape shape, Vector3 origin, Vector3 invDirection, float radius, float maxDistance, out float entry)
    {
        var r = new Vector3(radius);
        var t1 = (shape.Min - r - origin) * invDirection;
        var t2 = (shape.Max + r - origin) * invDirection;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        // NaN (a zero direction component with the origin on a slab plane) fails both tests, so keep the shape.
        return !(entry > exit);
    }

    private static SweepResult SweepSphere(in WorldShape s, Vector3 o, Vector3 d, float r, float maxT,
        out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0;
        point = normal = default;
        float rr = s.Radius + r;
        var m = o - s.Center;
        float b = Vector3.Dot(m, d);
        float c = Vector3.Dot(m, m) - rr * rr;
        if (c < 0)
            return SweepResult.StartsInside;
        if (b > 0)
            return SweepResult.Miss;
        float disc = b * b - c;
        if (disc < 0)
            return SweepResult.Miss;
        t = MathF.Max(-b - MathF.Sqrt(disc), 0f);
        if (t > maxT)
            return SweepResult.Miss;
        var centre = o + d * t;
        var n = centre - s.Center;
        float len = n.Length();
        normal = len > 1e-12f ? n / len : -d;
        point = s.Center + normal * s.Radius;
        return SweepResult.Hit;
    }

    private static SweepResult SweepBox(in WorldShape s, Vector3 worldOrigin, Vector3 worldDirection, float r, float maxT,
        out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0;
        point = normal = default;
        var h = s.HalfExtents;
        var o = s.ToLocal(worldOrigin);
        var d = s.ToLocalDirection(worldDirection);

        var q0 = Vector3.Clamp(o, -h, h);
        if (r > 0 ? Vector3.DistanceSquared(o, q0) < r * r
                  : MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
            return SweepResult.StartsInside;

        // Entry into the box grown by r on every side (the rounded box lies inside it).
        var e = h + new Vector3(r);
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], ei = e[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -ei || oi > ei)
                    return SweepResult.Miss;
                continue;
            }
            float inv = 1f / di;
            float ta = (-ei - oi) * inv, tb = (ei - oi) * inv;
            if (ta > tb) (ta, tb) = (tb, ta);
            if (ta > tEnter) { tEnter = ta; axis = i; }
            if (tb < tExit) tExit = tb;
            if (tEnter > tExit)
                return SweepResult.Miss;
        }
        if (tExit < 0 || tEnter > maxT)
            return SweepResult.Miss;

        float t0 = MathF.Max(tEnter, 0f);
        var p = o + d * t0;
        int outside = 0, count = 0;
        for (int i = 0; i < 3; i++)
        {
            if (p[i] < -h[i] || p[i] > h[i])
            {
                outside |= 1 << i;
                count++;
            }
        }

        if (count <= 1)
        {
            if (tEnter < 0)
                return SweepResult.StartsInside;
            t = tEnter;
        }
        else
        {
            // The entry point lies beyond an edge or a corner: the rounded box is met on an edge capsule, if at all.
            var corner = new Vector3(p.X < 0 ? -h.X : h.X, p.Y < 0 ? -h.Y : h.Y, p.Z < 0 ? -h.Z : h.Z);
            float best = float.PositiveInfinity;
            for (int k = 0; k < 3; k++)
            {
                // Edge along axis k; with two axes outside only the edge along the third axis is a candidate.
                if (count == 2 && (outside & (1 << k)) != 0)
                    continue;
                var a = corner;
                var b = corner;
                a[k] = -h[k];
                b[k] = h[k];
                float tc = RayCapsule(o, d, a, b, r);
                if (tc >= 0 && tc < best)
                    best = tc;
            }
            if (float.IsPositiveInfinity(best))
                return SweepResult.Miss;
            t = best;
        }
        if (t > maxT)
            return SweepResult.Miss;

        var centre = o + d * t;
        var q = Vector3.Clamp(centre, -h, h);
        var n = centre - q;
        float len = n.Length();
        if (len > 1e-6f)
        {
            n /= len;
        }
        else
        {
            n = Vector3.Zero;
            n[axis < 0 ? 0 : axis] = d[axis < 0 ? 0 : axis] > 0 ? -1f : 1f;
        }
        point = s.ToWorld(q);
        normal = Vector3.Transform(n, s.Rotation);
        return SweepResult.Hit;
    }

    /// <summary>First distance at which a ray meets a capsule (segment a-b, radius r), or -1.</summary>
    internal static float RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r)
    {
        float best = float.PositiveInfinity;
        var ba = b - a;
        var oa = o - a;
        float baba = Vector3.Dot(ba, ba);
        float bard = Vector3.Dot(ba, d);
        float baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(d, oa);
        float oaoa = Vector3.Dot(oa, oa);
        float qa = baba - bard * bard;
        if (baba > 0 && qa > 1e-9f * baba)
        {
            float qb = baba * rdoa - baoa * bard;
            float qc = baba * oaoa - baoa * baoa - r * r * baba;
            float disc = qb * qb - qa * qc;
            if (disc >= 0)
            {
                float tc = (-qb - MathF.Sqrt(disc)) / qa;
                float y = baoa + tc * bard;
                if (tc >= 0 && y >= 0 && y <= baba)
                    best = tc;
            }
        }
        float ts = RaySphere(o, d, a, r);
        if (ts >= 0 && ts < best) best = ts;
        ts = RaySphere(o, d, b, r);
        if (ts >= 0 && ts < best) best = ts;
        return float.IsPositiveInfinity(best) ? -1f : best;
    }

    private static float RaySphere(Vector3 o, Vector3 d, Vector3 c, float r)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc > 0 && b > 0)
            return -1f;
        float disc = b * b - cc;
        if (disc < 0)
            return -1f;
        return MathF.Max(-b - MathF.Sqrt(disc), 0f);
    }
}

internal enum SweepResult : byte
{
    Miss,
    Hit,
    StartsInside,
}
