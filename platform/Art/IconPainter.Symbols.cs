/*
 * Draws the interface symbols of the partial class IconPainter: tick, round badges, gear and
 * slider knob. Close, Plus and Play shape a white symbol and pass it to Badge, which paints the
 * coloured disc beneath it; the others paint themselves. Shapes are signed-distance functions
 * sized from the canvas width, and the outlines, shadows and gloss come largely from the shared
 * Solid and Highlight helpers. Where a method takes both a tint and a muted flag, muted wins and
 * the tint is ignored.
 */
using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

internal static partial class IconPainter
{
    /// <summary>
    /// Default for Check, Plus and Play when no tint is given. Arrow writes the same colour out for
    /// itself, so a change here does not reach it.
    /// </summary>
    private static readonly Color Green = new(0.36f, 0.82f, 0.22f);
    private static readonly Color Red = new(0.95f, 0.26f, 0.28f);

    public static void Check(PixelCanvas canvas, Color? tint, bool muted)
    {
        float w = canvas.Width, h = canvas.Height;
        float t = w * 0.085f;
        var a = new Vector2(w * 0.2f, h * 0.52f);
        var b = new Vector2(w * 0.42f, h * 0.74f);
        var c = new Vector2(w * 0.8f, h * 0.28f);
        // Two capsules share point b, so the corner of the tick is rounded and has no gap.
        var mark = Shapes.Capsule(a, b, t).Union(Shapes.Capsule(b, c, t));
        var color = muted ? Muted : tint ?? Green;
        Solid(canvas, mark, color, 5, h * 0.25f, h * 0.8f);
        Highlight(canvas, mark.Offset(-3), new Vector2(w * 0.62f, h * 0.38f), new Vector2(w * 0.2f, h * 0.08f), 0.5f);
    }

    /// <summary>A round badge with a white symbol on it (close, plus, play).</summary>
    private static void Badge(PixelCanvas canvas, Color color, Sdf symbol)
    {
        // One pixel above the middle. Close, Plus and Play compute the same centre for their
        // symbols, so the four must be changed together.
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f - 1);
        float r = canvas.Width * 0.4f;
        var disc = Shapes.Circle(c, r);
        Solid(canvas, disc, color, 5, c.Y - r, c.Y + r);
        Highlight(canvas, disc.Offset(-4), c + new Vector2(0, -0.5f) * r, new Vector2(0.62f, 0.32f) * r, 0.5f);
        // A larger copy, 3 pixels lower and in a dark shade of the badge colour, lifts the symbol
        // off the disc.
        canvas.Fill(symbol.Offset(3).Move(new Vector2(0, 3)), WithAlpha(Darken(color, 0.7f), 0.6f));
        canvas.Fill(symbol, Vertical(Color.White, new Color(0.9f, 0.92f, 0.96f), c.Y - r, c.Y + r));
    }

    public static void Close(PixelCanvas canvas, Color? tint, bool muted)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f - 1);
        // The arms are diagonal, so they reach 0.17 * 1.41 = 0.24 of the width from the centre,
        // well within the disc's 0.4.
        float s = canvas.Width * 0.17f, t = canvas.Width * 0.055f;
        var x = Shapes.Capsule(c + new Vector2(-s, -s), c + new Vector2(s, s), t)
            .Union(Shapes.Capsule(c + new Vector2(-s, s), c + new Vector2(s, -s), t));
        Badge(canvas, muted ? Muted : tint ?? Red, x);
    }

    public static void Plus(PixelCanvas canvas, Color? tint, bool muted)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f - 1);
        float s = canvas.Width * 0.2f, t = canvas.Width * 0.06f;
        var plus = Shapes.Capsule(c + new Vector2(-s, 0), c + new Vector2(s, 0), t)
            .Union(Shapes.Capsule(c + new Vector2(0, -s), c + new Vector2(0, s), t));
        Badge(canvas, muted ? Muted : tint ?? Green, plus);
    }

    public static void Play(PixelCanvas canvas, Color? tint, bool muted)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f - 1);
        float s = canvas.Width * 0.18f;
        // Runs from -0.7s to 1.1s so that the triangle's centre of mass lies at -0.1s, close to
        // the badge's centre; centring its box would make it look shifted to the left.
        var triangle = Shapes.Polygon(new[] { c + new Vector2(-0.7f * s, -s), c + new Vector2(1.1f * s, 0), c + new Vector2(-0.7f * s, s) }).Offset(-3).Offset(3);
        Badge(canvas, muted ? Muted : tint ?? Green, triangle);
    }

    public static void Gear(PixelCanvas canvas, Color? tint, bool muted)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f);
        float r = canvas.Width * 0.3f, tooth = canvas.Width * 0.09f;
        // Has to be a whole number: the angle jumps from pi to -pi on the left side, and the
        // cosine of angle * teeth matches across that jump just for whole numbers.
        const int teeth = 8;
        Sdf gear = p =>
        {
            var q = p - c;
            float angle = MathF.Atan2(q.Y, q.X);
            // A smooth square wave around the rim makes rounded teeth.
            float wave = Math.Clamp(MathF.Cos(angle * teeth) * 2.2f, -1, 1) * 0.5f + 0.5f;
            // The rim's radius swings between r in the gaps and r + tooth on the teeth, 0.3 to
            // 0.39 of the width. On the flanks this is an approximate distance, so the outline's
            // width varies slightly there.
            return q.Length() - (r + tooth * wave);
        };
        var ring = gear.Subtract(Shapes.Circle(c, r * 0.42f));
        var color = muted ? Muted : tint ?? new Color(0.55f, 0.62f, 0.78f);
        Solid(canvas, ring, color, 4, c.Y - r - tooth, c.Y + r + tooth);
        // Grows the hole by 4 and paints the inner 4 pixels of that, a dark rim on the metal
        // around the hole.
        canvas.Fill(Shapes.Circle(c, r * 0.42f).Offset(4).InnerRing(4), Darken(color, 0.5f), 0.6f);
        Highlight(canvas, ring.Offset(-3), c + new Vector2(-0.1f, -0.62f) * r, new Vector2(0.7f, 0.32f) * r, 0.5f);
    }

    /// <summary>
    /// Has no muted form. It paints its own layers because its body starts from pure white at the
    /// top whatever the tint, which Solid would not do.
    /// </summary>
    public static void Knob(PixelCanvas canvas, Color? tint)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f - 2);
        float r = canvas.Width * 0.38f;
        var disc = Shapes.Circle(c, r);
        var color = tint ?? new Color(0.97f, 0.97f, 1f);
        canvas.FillSoft(disc.Move(new Vector2(0, 5)), Shadow, 5, 0.35f);
        canvas.Fill(disc.Offset(4), Darken(color, 0.55f));
        canvas.Fill(disc, Vertical(Color.White, Darken(color, 0.12f), c.Y - r, c.Y + r));
        // The gradient is turned round, dark above and light below, so the middle looks like a
        // dip.
        canvas.Fill(Shapes.Circle(c, r * 0.45f), Vertical(Darken(color, 0.15f), Color.White, c.Y - r, c.Y + r), 0.8f);
        Highlight(canvas, disc.Offset(-3), c + new Vector2(0, -0.5f) * r, new Vector2(0.6f, 0.3f) * r, 0.7f);
    }
}
