/*
 * Holds what the whole partial class IconPainter shares, the palette and the Solid and Highlight
 * helpers, together with the star, heart, coin and arrow icons. An icon method builds a
 * signed-distance shape from the canvas size, picks its colour or Muted, calls Solid for shadow,
 * outline and body, and then Highlight for the gloss. That order matters, since each fill covers
 * the ones before it. Coin repeats this through CoinAt for a pile, and Arrow turns one shape to
 * four directions.
 */
using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

/// <summary>Game icons: each a bold, outlined shape with a gradient, a highlight and a soft shadow.</summary>
internal static partial class IconPainter
{
    private static readonly Color Shadow = new(0.12f, 0.05f, 0.18f);
    private static readonly Color Gold = new(1.0f, 0.80f, 0.18f);
    /// <summary>
    /// Replaces an icon's main colour when it is muted; outline and gradient are derived from that
    /// colour and turn grey with it.
    /// </summary>
    private static readonly Color Muted = new(0.70f, 0.72f, 0.77f);

    /// <summary>Draws a shape the standard icon way: shadow, outline, gradient body, top highlight.</summary>
    private static void Solid(PixelCanvas canvas, Sdf shape, Color color, float outline, float top, float bottom)
    {
        // The shadow is cast by the outlined shape, not the bare one; otherwise the outline would
        // hide more of it. The values top and bottom set where the gradient runs and do not clip
        // the shape.
        canvas.FillSoft(shape.Offset(outline).Move(new Vector2(0, 5)), Shadow, 5, 0.3f);
        canvas.Fill(shape.Offset(outline), Darken(color, 0.72f));
        canvas.Fill(shape, Vertical(Lighten(color, 0.35f), Darken(color, 0.12f), top, bottom));
    }

    private static void Highlight(PixelCanvas canvas, Sdf within, Vector2 center, Vector2 radii, float alpha = 0.6f)
    {
        // Limits the gloss to the given shape. Callers often pass their shape shrunk by a few
        // pixels so that the gloss stops short of the edge.
        var gloss = Shapes.Ellipse(center, radii).Intersect(within);
        // Fades from the given alpha at the ellipse's top to almost nothing at its bottom, so the
        // lower edge does not show as a line.
        canvas.Fill(gloss, Vertical(new Color(1, 1, 1, alpha), new Color(1, 1, 1, 0.02f), center.Y - radii.Y, center.Y + radii.Y));
    }

    public static void Star(PixelCanvas canvas, bool muted)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f + 3);
        float r = canvas.Width * 0.44f;
        var star = Shapes.Star(c, r, r * 0.5f, r * 0.09f);
        var color = muted ? Muted : Gold;
        // The gradient spans r above the centre to 0.8r below; the bevel that follows uses the
        // same limits so that its shading lines up with the body.
        Solid(canvas, star, color, 5, c.Y - r, c.Y + r * 0.8f);
        // Bevel: a lighter inner star gives the points a raised rim.
        canvas.Fill(star.Offset(-r * 0.13f), Vertical(Lighten(color, 0.45f), Lighten(color, 0.05f), c.Y - r, c.Y + r * 0.8f), 0.55f);
        Highlight(canvas, star.Offset(-6), c + new Vector2(-0.12f, -0.42f) * r, new Vector2(0.32f, 0.2f) * r, 0.7f);
    }

    public static void Heart(PixelCanvas canvas, bool muted)
    {
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f + 2);
        float s = canvas.Width * 0.42f;
        var heart = Shapes.Heart(c, s);
        var color = muted ? Muted : new Color(1f, 0.24f, 0.36f);
        Solid(canvas, heart, color, 5, c.Y - s * 0.8f, c.Y + s);
        Highlight(canvas, heart.Offset(-6), c + new Vector2(-0.42f, -0.45f) * s, new Vector2(0.26f, 0.18f) * s, 0.8f);
        // A small glint on the right lobe, to balance the large gloss on the left one.
        canvas.Fill(Shapes.Circle(c + new Vector2(0.42f, -0.5f) * s, 0.07f * s), new Color(1, 1, 1, 0.55f));
    }

    /// <summary>One coin, or for a count above one ("coins_lot04") a little pile of that many (up to six).</summary>
    public static void Coin(PixelCanvas canvas, bool muted, int count = 1)
    {
        var color = muted ? Muted : Gold;
        var c = new Vector2(canvas.Width / 2f, canvas.Height / 2f);
        // Zero and negative counts also give the single large coin.
        if (count <= 1)
        {
            CoinAt(canvas, c, canvas.Width * 0.42f, color);
            return;
        }
        // Back row first so the front coins overlap it.
        Vector2[] pile = Math.Min(count, 6) switch
        {
            2 => new[] { new Vector2(-0.2f, -0.1f), new Vector2(0.18f, 0.12f) },
            3 => new[] { new Vector2(0, -0.22f), new Vector2(-0.22f, 0.14f), new Vector2(0.22f, 0.14f) },
            4 => new[] { new Vector2(-0.2f, -0.2f), new Vector2(0.2f, -0.2f), new Vector2(-0.2f, 0.18f), new Vector2(0.2f, 0.18f) },
            5 => new[] { new Vector2(-0.2f, -0.24f), new Vector2(0.2f, -0.24f), new Vector2(-0.3f, 0.14f), new Vector2(0, 0.2f), new Vector2(0.3f, 0.14f) },
            _ => new[] { new Vector2(0, -0.3f), new Vector2(-0.2f, -0.05f), new Vector2(0.2f, -0.05f), new Vector2(-0.32f, 0.22f), new Vector2(0, 0.26f), new Vector2(0.32f, 0.22f) },
        };
        // Tests the count before it is limited to 6, so larger counts get the small radius too.
        // The outermost coin of six reaches 0.32 * 0.9 + 0.19 = 0.478 of the width from the
        // centre; with 0.23 it would pass the canvas edge at 0.5.
        float r = canvas.Width * (count >= 5 ? 0.19f : 0.23f);
        foreach (var offset in pile)
            CoinAt(canvas, c + offset * canvas.Width * 0.9f, r, color);
    }

    /// <summary>
    /// Paints one complete coin, shadow included, so a coin drawn later in a pile drops its shadow
    /// on those behind it.
    /// </summary>
    private static void CoinAt(PixelCanvas canvas, Vector2 c, float r, Color color)
    {
        var rim = Shapes.Circle(c, r);
        // The outline follows the coin's size but stays at least 2.5 pixels, so that small coins
        // keep a visible edge: a radius of 100 gives 8, a radius of 20 gives 2.5.
        Solid(canvas, rim, color, Math.Max(2.5f, r * 0.08f), c.Y - r, c.Y + r);
        var face = Shapes.Circle(c, r * 0.76f);
        canvas.Fill(face.Offset(2), Darken(color, 0.45f), 0.8f);
        // Dark at the top and light at the bottom, against the rim's gradient, so the face looks
        // recessed.
        canvas.Fill(face, Vertical(Darken(color, 0.05f), Lighten(color, 0.3f), c.Y - r, c.Y + r));
        var emblem = Shapes.Star(c + new Vector2(0, r * 0.04f), r * 0.48f, r * 0.24f, r * 0.04f);
        // The pale copy 2 pixels lower shows under the dark star and makes it look stamped into
        // the metal.
        canvas.Fill(emblem.Move(new Vector2(0, 2)), WithAlpha(Lighten(color, 0.6f), 0.9f));
        canvas.Fill(emblem, Darken(color, 0.35f));
        Highlight(canvas, rim.Offset(-2), c + new Vector2(-0.2f, -0.5f) * r, new Vector2(0.55f, 0.3f) * r, 0.55f);
    }

    /// <summary>
    /// Directions are matched in lower case; a value other than "left", "up" or "down" gives an
    /// arrow to the right.
    /// </summary>
    public static void Arrow(PixelCanvas canvas, string direction, bool muted)
    {
        float w = canvas.Width, h = canvas.Height;
        // Drawn pointing right, then turned by mapping the lookup point.
        var pts = new[]
        {
            new Vector2(0.14f, 0.38f), new Vector2(0.54f, 0.38f), new Vector2(0.54f, 0.18f), new Vector2(0.88f, 0.5f),
            new Vector2(0.54f, 0.82f), new Vector2(0.54f, 0.62f), new Vector2(0.14f, 0.62f),
        }.Select(p => p * new Vector2(w, h)).ToArray();
        // Shrunk by 5 here and grown back by 5 for Solid, while Highlight uses the shrunk shape to
        // stay clear of the edge.
        var rounded = Shapes.Polygon(pts).Offset(-5);
        // Maps a canvas point back to the arrow that points right. On a 100 by 100 canvas, "up"
        // sends (50, 12) to (88, 50), the tip. The axes are swapped without scaling, so "up" and
        // "down" expect a square canvas.
        Sdf arrow = direction switch
        {
            "left" => p => rounded(new Vector2(w - p.X, p.Y)),
            "up" => p => rounded(new Vector2(h - p.Y, p.X)),
            "down" => p => rounded(new Vector2(p.Y, w - p.X)),
            _ => rounded,
        };
        var color = muted ? Muted : new Color(0.36f, 0.82f, 0.22f);
        Solid(canvas, arrow.Offset(5), color, 5, h * 0.2f, h * 0.8f);
        Highlight(canvas, arrow, new Vector2(w * 0.45f, h * 0.36f), new Vector2(w * 0.36f, h * 0.1f), 0.5f);
    }
}
