using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

/// <summary>Panels, buttons and hexagonal cells: rounded surfaces with a frame, gradients and soft shadows.</summary>
internal static class SurfacePainter
{
    public static readonly Color PanelFrame = new(0.96f, 0.58f, 0.26f);
    public static readonly Color ButtonGreen = new(0.36f, 0.80f, 0.20f);

    /// <summary>A popup panel: a coloured frame around a cream inner area, with a soft drop shadow.
    /// Returns the 9-slice border (left, bottom, right, top).</summary>
    public static Vector4 Panel(PixelCanvas canvas, Color? tint, bool muted)
    {
        int w = canvas.Width, h = canvas.Height;
        const float margin = 10, radius = 36, frame = 12;
        var frameColor = muted ? new Color(0.62f, 0.64f, 0.7f) : tint ?? PanelFrame;
        var outer = Shapes.RoundedRect(margin, margin - 4, w - 2 * margin, h - 2 * margin, radius);
        canvas.FillSoft(outer.Move(new Vector2(0, 6)), new Color(0.1f, 0.05f, 0.15f), 7, 0.35f);
        canvas.Fill(outer, Vertical(Lighten(frameColor, 0.15f), Darken(frameColor, 0.25f), margin, h - margin));
        canvas.Fill(outer.InnerRing(3), Darken(frameColor, 0.55f), 0.9f);
        // A light line along the top of the frame catches the light.
        canvas.Fill(outer.Offset(-3).Intersect(outer.Offset(-6).Move(new Vector2(0, 3)).Subtract(outer.Offset(-6))), new Color(1, 1, 1, 0.45f));

        var inner = Shapes.RoundedRect(margin + frame, margin - 4 + frame, w - 2 * (margin + frame), h - 2 * (margin + frame), radius - frame + 4);
        canvas.Fill(inner, Vertical(new Color(1f, 0.98f, 0.92f), new Color(0.99f, 0.91f, 0.78f), margin + frame, h - margin - frame));
        canvas.Fill(inner.InnerRing(5).Intersect(Shapes.RoundedRect(0, 0, w, margin + frame + 18, 0)), Darken(new Color(0.99f, 0.88f, 0.72f), 0.2f), 0.35f);
        canvas.Fill(inner.InnerRing(2), Darken(frameColor, 0.4f), 0.5f);
        float edge = margin + radius + 6;
        return new Vector4(edge, edge + 4, edge, edge - 4);
    }

    /// <summary>A chunky button: a darker base lip under a lit face with a gloss band. Returns the 9-slice border.</summary>
    public static Vector4 Button(PixelCanvas canvas, Color? tint, bool muted)
    {
        int w = canvas.Width, h = canvas.Height;
        const float margin = 6, lip = 9;
        float radius = (h - 2 * margin - lip) * 0.42f;
        var color = muted ? new Color(0.66f, 0.68f, 0.72f) : tint ?? ButtonGreen;
        var bottomRect = Shapes.RoundedRect(margin, margin + lip, w - 2 * margin, h - 2 * margin - lip, radius);
        var face = Shapes.RoundedRect(margin, margin, w - 2 * margin, h - 2 * margin - lip, radius);
        canvas.FillSoft(bottomRect.Move(new Vector2(0, 3)), new Color(0.1f, 0.05f, 0.15f), 4, 0.35f);
        canvas.Fill(bottomRect, Darken(color, 0.5f));
        canvas.Fill(face, Vertical(Lighten(color, 0.28f), Darken(color, 0.08f), margin, h - margin - lip));
        // Gloss: a pale band over the upper half, inset from the edge.
        float top = margin + 5, bandH = (h - 2 * margin - lip) * 0.42f;
        var band = Shapes.RoundedRect(margin + 10, top, w - 2 * margin - 20, bandH, bandH / 2);
        canvas.Fill(band, Vertical(new Color(1, 1, 1, 0.55f), new Color(1, 1, 1, 0.08f), top, top + bandH));
        canvas.Fill(bottomRect.Union(face).InnerRing(3), Darken(color, 0.7f), 0.9f);
        // Rows between the borders must look alike: below the lip's top curve and above the face's bottom one.
        float side = MathF.Ceiling(margin + radius);
        float vertical = MathF.Ceiling(margin + lip + radius);
        return new Vector4(side, vertical, side, vertical);
    }

    /// <summary>A pointy-top hexagonal cell: a soft tile with a bevel, tinted by <paramref name="tint"/>.</summary>
    public static void Hex(PixelCanvas canvas, Color? tint)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f);
        float r = canvas.Height / 2f - 3;
        var color = tint ?? new Color(0.55f, 0.78f, 0.98f);
        var hex = Shapes.Hexagon(c, r, 10);
        canvas.Fill(hex, Vertical(Lighten(color, 0.45f), Lighten(color, 0.05f), c.Y - r, c.Y + r), 0.9f);
        // Bevel: light on the upper edge, shade on the lower one.
        var bevel = hex.InnerRing(7);
        canvas.Fill(bevel, p => p.Y < c.Y ? new Color(1, 1, 1, 0.55f * (c.Y - p.Y) / r) : WithAlpha(Darken(color, 0.4f), 0.45f * (p.Y - c.Y) / r));
        canvas.Fill(hex.InnerRing(2.5f), Darken(color, 0.45f), 0.8f);
        var glow = Shapes.Ellipse(c + new Vector2(-0.1f, -0.35f) * r, new Vector2(0.5f, 0.28f) * r).Intersect(hex.Offset(-8));
        canvas.Fill(glow, new Color(1, 1, 1, 0.22f));
    }

    /// <summary>A rounded bar: an inset dark track, or a bright glossy fill. Returns the 9-slice border.</summary>
    public static Vector4 Bar(PixelCanvas canvas, Color? tint, bool filled)
    {
        int w = canvas.Width, h = canvas.Height;
        const float margin = 4;
        float radius = (h - 2 * margin) / 2;
        var bar = Shapes.RoundedRect(margin, margin, w - 2 * margin, h - 2 * margin, radius);
        if (filled)
        {
            var color = tint ?? new Color(1f, 0.78f, 0.16f);
            canvas.Fill(bar, Vertical(Lighten(color, 0.3f), Darken(color, 0.15f), margin, h - margin));
            var band = Shapes.RoundedRect(margin + radius * 0.6f, margin + 3, w - 2 * margin - radius * 1.2f, (h - 2 * margin) * 0.38f, radius * 0.4f);
            canvas.Fill(band, new Color(1, 1, 1, 0.45f));
            canvas.Fill(bar.InnerRing(2.5f), Darken(color, 0.55f), 0.8f);
        }
        else
        {
            var color = tint ?? new Color(0.32f, 0.24f, 0.45f);
            canvas.Fill(bar, Vertical(Darken(color, 0.35f), color, margin, h - margin), 0.9f);
            // Inner shadow along the top: the track reads as a groove.
            canvas.Fill(bar.InnerRing(5).Intersect(p => p.Y - h / 2f), WithAlpha(Darken(color, 0.7f), 0.5f));
            canvas.Fill(bar.InnerRing(2), new Color(1, 1, 1, 0.35f));
        }
        float edge = margin + radius;
        return new Vector4(edge, edge - 1, edge, edge - 1);
    }
}
