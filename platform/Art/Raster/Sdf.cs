using System.Numerics;

namespace Platform.Art.Raster;

/// <summary>Signed distance to a shape's edge in pixels: negative inside, positive outside.</summary>
internal delegate float Sdf(Vector2 p);

/// <summary>Shapes as distance fields and the ways to combine them.</summary>
internal static class Shapes
{
    public static Sdf Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

    public static Sdf Ellipse(Vector2 c, Vector2 radii) => p =>
    {
        // A scaled circle: close enough to the true distance for the gentle ellipses used in highlights.
        var q = (p - c) / radii;
        float k = q.Length();
        return (k - 1) * MathF.Min(radii.X, radii.Y);
    };

    public static Sdf RoundedBox(Vector2 center, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    public static Sdf RoundedRect(float x, float y, float w, float h, float radius) =>
        RoundedBox(new Vector2(x + w / 2, y + h / 2), new Vector2(w / 2, h / 2), Math.Min(radius, Math.Min(w, h) / 2));

    /// <summary>A pointy-top hexagon of circumradius <paramref name="r"/>, corners rounded by <paramref name="round"/>.</summary>
    public static Sdf Hexagon(Vector2 c, float r, float round = 0)
    {
        var corners = new Vector2[6];
        float inner = r - round / MathF.Cos(MathF.PI / 6);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI / 3 * i - MathF.PI / 2;
            corners[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        var poly = Polygon(corners);
        return p => poly(p) - round;
    }

    /// <summary>A closed polygon (any winding, may be concave).</summary>
    public static Sdf Polygon(IReadOnlyList<Vector2> v)
    {
        var pts = v.ToArray();
        return p =>
        {
            float d = Vector2.DistanceSquared(p, pts[0]);
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
            {
                var e = pts[j] - pts[i];
                var w = p - pts[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= pts[i].Y, c2 = p.Y < pts[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                    inside = !inside;
            }
            return (inside ? -1 : 1) * MathF.Sqrt(d);
        };
    }

    /// <summary>A thick line with round ends.</summary>
    public static Sdf Capsule(Vector2 a, Vector2 b, float radius) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length() - radius;
    };

    /// <summary>A five-pointed star, point up, with rounded points.</summary>
    public static Sdf Star(Vector2 c, float outer, float inner, float round)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i % 2 == 0 ? outer : inner) - round;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var poly = Polygon(pts);
        return p => poly(p) - round;
    }

    /// <summary>A heart filling a box of half-width <paramref name="size"/> around <paramref name="c"/>.</summary>
    public static Sdf Heart(Vector2 c, float size)
    {
        var pts = new Vector2[64];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * 2 * MathF.PI / pts.Length;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = c + new Vector2(x, -y - 2.5f) * (size / 16.5f);
        }
        return Polygon(pts);
    }

    public static Sdf Union(this Sdf a, Sdf b) => p => MathF.Min(a(p), b(p));
    public static Sdf Intersect(this Sdf a, Sdf b) => p => MathF.Max(a(p), b(p));
    public static Sdf Subtract(this Sdf a, Sdf b) => p => MathF.Max(a(p), -b(p));

    /// <summary>Grows (positive) or shrinks (negative) a shape by a distance.</summary>
    public static Sdf Offset(this Sdf a, float by) => p => a(p) - by;

    public static Sdf Move(this Sdf a, Vector2 by) => p => a(p - by);

    /// <summary>The band of width <paramref name="width"/> just inside the edge.</summary>
    public static Sdf InnerRing(this Sdf a, float width) => p =>
    {
        float d = a(p);
        return MathF.Max(d, -(d + width));
    };
}
