using System.Numerics;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom left), world points and rect-local points. Pass the
/// canvas's <see cref="Canvas.EventCamera"/>: none for screen-space canvases, whose world space is the screen.
/// </summary>
public static class RectTransformUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera is null)
            return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The world point on the rect's plane under a screen point; false when the plane is not hit.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector3 world)
    {
        rect.SyncChain();
        if (camera is null)
        {
            world = new Vector3(screen, rect.Transform.Position.Z);
            if (rect.Transform.Rotation == Quaternion.Identity)
                return true;
            return IntersectPlane(rect, new Vector3(screen, -1e5f), Vector3.UnitZ, out world);
        }
        var ray = camera.ScreenPointToRay(screen);
        return IntersectPlane(rect, ray.Origin, ray.Direction, out world);
    }

    private static bool IntersectPlane(RectTransform rect, Vector3 origin, Vector3 direction, out Vector3 world)
    {
        var normal = rect.Transform.Forward;
        var point = rect.Transform.Position;
        float denom = Vector3.Dot(normal, direction);
        world = default;
        if (MathF.Abs(denom) < 1e-6f)
            return false;
        float t = Vector3.Dot(point - origin, normal) / denom;
        if (t < 0)
            return false;
        world = origin + direction * t;
        return true;
    }

    /// <summary>The point in the rect's local space (pivot at the origin) under a screen point.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screen, camera, out var world))
            return false;
        var l = rect.Transform.InverseTransformPoint(world);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>The axis-aligned screen rectangle around a rect's corners.</summary>
    public static Core.RectF ScreenBounds(RectTransform rect, Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = WorldToScreenPoint(camera, c);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Core.RectF.FromMinMax(min, max);
    }
}
