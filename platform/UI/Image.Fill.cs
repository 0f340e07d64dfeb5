/*
 * Draws the part of an image that its fill amount leaves visible. Linear fills cut one
 * sub-rectangle; radial fills first become a wedge, which is sampled on a grid for a sprite or
 * built from triangles for a plain colour. Wedges are worked out in fractions of the rect, with
 * angles in degrees, and scaled to the rect only when drawn, so on a rect that is not square the
 * angles stretch with it.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

public sealed partial class Image
{
    // Sprites are drawn as textured quads, so a radial wedge of a sprite is made of row runs of a fine grid.
    private const int RadialGrid = 32;

    private void DrawFilled(UIDrawContext context, RectF rect, Sprite? sprite, Color color)
    {
        float f = _fillAmount;
        if (f <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
            {
                bool horizontal = FillMethod == FillMethod.Horizontal;
                bool fromEnd = FillOrigin == 1;
                // The visible span as fractions along the axis: a fill of 0.25 gives 0 to 0.25
                // from the start and 0.75 to 1 from the end.
                float a = fromEnd ? 1 - f : 0, b = fromEnd ? 1 : f;
                var (x0, y0, x1, y1) = horizontal ? (a, 0f, b, 1f) : (0f, a, 1f, b);
                if (sprite is not null)
                    context.SpritePart(sprite, sprite.Rect, rect, x0, y0, x1, y1, color);
                else
                {
                    var part = new RectF(rect.X + x0 * rect.Width, rect.Y + y0 * rect.Height, (x1 - x0) * rect.Width, (y1 - y0) * rect.Height);
                    // The radius is capped at half the shorter side of the filled part, not of the
                    // whole rect, because that part narrows as the fill drops.
                    if (CornerRadius > 0) context.RoundedRect(part, MathF.Min(CornerRadius, MathF.Min(part.Width, part.Height) / 2), color);
                    else context.Quad(part, color);
                }
                break;
            }
            default:
                var wedge = RadialWedge();
                if (sprite is not null) DrawRadialSprite(context, rect, sprite, color, wedge);
                else DrawRadialShape(context, rect, color, wedge);
                break;
        }
    }

    /// <summary>Centre (fractions of the rect), start angle, direction (+1 counter-clockwise) and sweep, in degrees.</summary>
    private (Vector2 Centre, float Start, float Dir, float Sweep) RadialWedge()
    {
        int o = Math.Clamp(FillOrigin, 0, 3);
        (Vector2 centre, float cwStart, float span) = FillMethod switch
        {
            FillMethod.Radial90 => (o switch { 0 => new Vector2(0, 0), 1 => new Vector2(0, 1), 2 => new Vector2(1, 1), _ => new Vector2(1, 0) },
                o switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f }, 90f),
            FillMethod.Radial180 => (o switch { 0 => new Vector2(0.5f, 0), 1 => new Vector2(0, 0.5f), 2 => new Vector2(0.5f, 1), _ => new Vector2(1, 0.5f) },
                o switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => -90f }, 180f),
            _ => (new Vector2(0.5f, 0.5f), o switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f }, 360f),
        };
        float sweep = span * _fillAmount;
        if (FillClockwise)
            return (centre, cwStart, -1, sweep);
        // The table holds clockwise starts, so the other direction begins at the opposite edge of
        // the same span: Radial90 at origin 0 runs from 90 down to 0, or from 0 up to 90. A full
        // circle has no opposite edge and keeps its start.
        float start = span >= 360 ? cwStart : cwStart - span;
        return (centre, start, 1, sweep);
    }

    private static bool InWedge(Vector2 p, (Vector2 Centre, float Start, float Dir, float Sweep) w)
    {
        var d = p - w.Centre;
        if (d.LengthSquared() < 1e-12f) return true;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        float rel = (angle - w.Start) * w.Dir;
        // The remainder keeps the sign of its left operand, so 360 is added and the remainder
        // taken again: -90 becomes 270, which places the angle in 0 to 360 as measured from the
        // start edge.
        rel = ((rel % 360f) + 360f) % 360f;
        return rel <= w.Sweep + 1e-3f || (w.Sweep >= 360f - 1e-3f);
    }

    private static void DrawRadialSprite(UIDrawContext context, RectF rect, Sprite sprite, Color color,
        (Vector2 Centre, float Start, float Dir, float Sweep) wedge)
    {
        const float step = 1f / RadialGrid;
        for (int j = 0; j < RadialGrid; j++)
        {
            int runStart = -1;
            // Runs one step past the last cell, where inside is false, so that a run reaching the
            // right edge is still drawn. Each cell is judged by its centre alone.
            for (int i = 0; i <= RadialGrid; i++)
            {
                bool inside = i < RadialGrid && InWedge(new Vector2((i + 0.5f) * step, (j + 0.5f) * step), wedge);
                if (inside && runStart < 0) runStart = i;
                else if (!inside && runStart >= 0)
                {
                    context.SpritePart(sprite, sprite.Rect, rect, runStart * step, j * step, i * step, (j + 1) * step, color);
                    runStart = -1;
                }
            }
        }
    }

    private static void DrawRadialShape(UIDrawContext context, RectF rect, Color color,
        (Vector2 Centre, float Start, float Dir, float Sweep) wedge)
    {
        // Angles relative to the wedge's start, every 3 degrees plus the exact end: a sweep of 10
        // gives 0, 3, 6, 9, 10.
        var angles = new List<float>();
        for (float a = 0; a < wedge.Sweep; a += 3f) angles.Add(a);
        angles.Add(wedge.Sweep);
        // Exact corners: add the relative angle of every corner inside the wedge.
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY })
        {
            var d = corner - wedge.Centre;
            // A corner that is itself the wedge's centre has no direction, so it is skipped.
            if (d.LengthSquared() < 1e-9f) continue;
            float rel = ((MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - wedge.Start) * wedge.Dir % 360f + 360f) % 360f;
            if (rel < wedge.Sweep) angles.Add(rel);
        }
        // Triangles join neighbouring angles, so the corners appended last must be moved into
        // order first.
        angles.Sort();
        Vector2 Local(Vector2 f) => new(rect.X + f.X * rect.Width, rect.Y + f.Y * rect.Height);
        var c = Local(wedge.Centre);
        Vector2? prev = null;
        foreach (var rel in angles)
        {
            float a = (wedge.Start + rel * wedge.Dir) * MathF.PI / 180f;
            var p = Local(BoxExit(wedge.Centre, new Vector2(MathF.Cos(a), MathF.Sin(a))));
            // Coinciding points would give an empty triangle, as when a corner at 45 degrees is
            // also one of the 3 degree steps.
            if (prev is { } q && Vector2.DistanceSquared(p, q) > 1e-8f)
                context.Triangle(c, q, p, color);
            prev = p;
        }
    }

    /// <summary>Where a ray from a point inside the unit square leaves it.</summary>
    private static Vector2 BoxExit(Vector2 from, Vector2 dir)
    {
        // The nearest side in the ray's direction wins: from (0.5, 0.5) along (0.8, 0.6) the sides
        // lie at 0.625 and 0.833, so the ray leaves at (1, 0.875). Components close to zero are
        // left out to avoid dividing by them.
        float t = float.MaxValue;
        if (dir.X > 1e-6f) t = MathF.Min(t, (1 - from.X) / dir.X);
        else if (dir.X < -1e-6f) t = MathF.Min(t, -from.X / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (1 - from.Y) / dir.Y);
        else if (dir.Y < -1e-6f) t = MathF.Min(t, -from.Y / dir.Y);
        return from + dir * (t == float.MaxValue ? 0 : t);
    }
}
