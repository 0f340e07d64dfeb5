/*
 * Draws the padlock and the treasure chest for the partial class IconPainter. Both combine
 * signed-distance shapes, negative inside, by union and intersection, and paint them back to front
 * with the shared Solid and Highlight helpers. Chest paints the complete closed chest first,
 * whichever part is wanted, then erases the unwanted half and finally adds the treasure. Because
 * lid and base come from the same drawing, the two halves match when laid over each other.
 */
using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

internal static partial class IconPainter
{
    /// <summary>
    /// The shackle goes first so that the body covers the ends of its legs. Muting affects the body
    /// and keyhole, while the shackle stays steel.
    /// </summary>
    public static void Lock(PixelCanvas canvas, bool muted)
    {
        float w = canvas.Width, h = canvas.Height;
        var steel = new Color(0.72f, 0.76f, 0.84f);
        // Shackle: a thick arch above the body.
        var archCenter = new Vector2(w / 2, h * 0.42f);
        float archR = w * 0.2f, thick = w * 0.065f;
        // Distance to a circle line less half the band's thickness: with archR 0.2w and thick
        // 0.065w the band lies between 0.135w and 0.265w from the centre.
        Sdf ring = p => MathF.Abs(Vector2.Distance(p, archCenter) - archR) - thick;
        // The half-plane is negative above the centre and keeps the upper arch. The two capsules
        // carry it down to 0.54h, past the body's top at 0.46h.
        Sdf shackle = ring.Intersect(p => p.Y - archCenter.Y)
            .Union(Shapes.Capsule(archCenter + new Vector2(-archR, 0), archCenter + new Vector2(-archR, h * 0.12f), thick))
            .Union(Shapes.Capsule(archCenter + new Vector2(archR, 0), archCenter + new Vector2(archR, h * 0.12f), thick));
        Solid(canvas, shackle, steel, 4, h * 0.15f, h * 0.55f);
        Highlight(canvas, shackle, archCenter + new Vector2(-archR * 0.6f, -archR * 0.9f), new Vector2(w * 0.12f, w * 0.05f), 0.7f);

        var body = Shapes.RoundedRect(w * 0.2f, h * 0.46f, w * 0.6f, h * 0.42f, w * 0.09f);
        var color = muted ? Muted : Gold;
        Solid(canvas, body, color, 5, h * 0.46f, h * 0.88f);
        canvas.Fill(Shapes.RoundedRect(w * 0.26f, h * 0.5f, w * 0.48f, h * 0.07f, h * 0.035f), new Color(1, 1, 1, 0.45f));
        var keyhole = Shapes.Circle(new Vector2(w / 2, h * 0.63f), w * 0.065f)
            .Union(Shapes.Polygon(new[] { new Vector2(w * 0.47f, h * 0.64f), new Vector2(w * 0.53f, h * 0.64f), new Vector2(w * 0.56f, h * 0.78f), new Vector2(w * 0.44f, h * 0.78f) }));
        // A lighter copy, larger and 2 pixels lower, peeps out mainly below the keyhole and looks
        // like a lit edge.
        canvas.Fill(keyhole.Offset(2).Move(new Vector2(0, 2)), WithAlpha(Lighten(color, 0.5f), 0.8f));
        canvas.Fill(keyhole, Darken(color, 0.8f));
    }

    /// <summary>A treasure chest. Tier words pick the metal ("bronze", "silver", "gold") and the kind the wood
    /// ("saga", "challenge", "weekly"); "top" or "down" draws only the lid or the base (they overlay into the
    /// whole chest), and "open" shows the treasure glowing inside.</summary>
    public static void Chest(PixelCanvas canvas, bool muted, IReadOnlyList<string> words)
    {
        float w = canvas.Width, h = canvas.Height;
        // Matches parts of words, ignoring case, so "chestsilver" counts as silver.
        bool Any(string part) => words.Any(x => x.Contains(part, StringComparison.OrdinalIgnoreCase));
        // The first match wins, so "challenge" beats "weekly" and "weekly" beats "saga"; plain
        // brown is left for the rest.
        var wood = muted ? Muted
            : Any("challenge") ? new Color(0.55f, 0.32f, 0.68f)
            : Any("weekly") ? new Color(0.22f, 0.55f, 0.68f)
            : Any("saga") ? new Color(0.78f, 0.3f, 0.25f)
            : new Color(0.72f, 0.42f, 0.2f);
        // Gold is the fallback and so needs no test of its own. Both "bronze" and "bronce" are
        // accepted because sprite names use the second spelling.
        var metal = muted ? new Color(0.85f, 0.86f, 0.9f)
            : Any("silver") ? new Color(0.8f, 0.84f, 0.9f)
            : Any("bronze") || Any("bronce") ? new Color(0.88f, 0.55f, 0.3f)
            : Gold;
        float x0 = w * 0.1f, x1 = w * 0.9f, lidTop = h * 0.2f, seam = h * 0.47f, bottom = h * 0.86f;
        // The rounded rectangle runs 10 pixels past the seam and is then cut level with it, which
        // removes the lower part of its bottom corners' rounding and lets the lid sit flat on the
        // box.
        var lid = Shapes.RoundedRect(x0, lidTop, x1 - x0, seam - lidTop + 10, w * 0.16f)
            .Intersect(p => p.Y - seam);
        var box = Shapes.RoundedRect(x0, seam, x1 - x0, bottom - seam, w * 0.05f);
        var whole = lid.Union(box);
        canvas.FillSoft(whole.Offset(5).Move(new Vector2(0, 5)), Shadow, 5, 0.3f);
        // Outlining the union keeps the dark line around the chest and out of the seam.
        canvas.Fill(whole.Offset(5), Darken(wood, 0.75f));
        canvas.Fill(lid, Vertical(Lighten(wood, 0.3f), wood, lidTop, seam));
        canvas.Fill(box, Vertical(wood, Darken(wood, 0.25f), seam, bottom));
        // Planks.
        for (int i = 1; i < 3; i++)
        {
            // Lines at one and two thirds of the box. Declared inside the loop, y is a fresh
            // variable for the lambda in each pass.
            float y = seam + (bottom - seam) * i / 3f;
            canvas.Fill(box.Intersect(p => MathF.Abs(p.Y - y) - 1.2f), Darken(wood, 0.45f), 0.7f);
        }
        // Metal bands: down both sides and along the seam, with a lock plate in the middle.
        foreach (float bx in new[] { w * 0.24f, w * 0.76f })
        {
            // Intersecting with the whole chest bends the band's ends along the rounded lid.
            var band = whole.Intersect(p => MathF.Abs(p.X - bx) - w * 0.05f);
            canvas.Fill(band, Vertical(Lighten(metal, 0.3f), Darken(metal, 0.2f), lidTop, bottom));
            canvas.Fill(band.InnerRing(1.5f), Darken(metal, 0.6f), 0.7f);
        }
        var seamBand = whole.Intersect(p => MathF.Abs(p.Y - seam) - h * 0.035f);
        canvas.Fill(seamBand, Vertical(Lighten(metal, 0.2f), Darken(metal, 0.25f), seam - h * 0.04f, seam + h * 0.04f));
        var plate = Shapes.RoundedRect(w * 0.4f, seam - h * 0.06f, w * 0.2f, h * 0.2f, w * 0.04f);
        canvas.Fill(plate.Offset(3), Darken(metal, 0.7f));
        canvas.Fill(plate, Vertical(Lighten(metal, 0.35f), Darken(metal, 0.15f), seam - h * 0.06f, seam + h * 0.14f));
        canvas.Fill(Shapes.Circle(new Vector2(w / 2, seam + h * 0.03f), w * 0.03f)
            .Union(Shapes.RoundedRect(w * 0.49f, seam + h * 0.03f, w * 0.02f, h * 0.06f, 1)), Darken(metal, 0.85f));
        Highlight(canvas, lid.Offset(-4), new Vector2(w * 0.42f, lidTop + h * 0.07f), new Vector2(w * 0.3f, h * 0.06f), 0.45f);
        // Halves for opening animations: the cut runs along the middle of the seam band.
        bool lidOnly = Any("top") && !Any("down");
        // Each half keeps the full seam band, 0.035h to either side of the seam, so lid and base
        // overlap by 0.07h and leave no gap. Shadow and lock plate are cut as well. If words
        // contain both "top" and "down", the base is kept.
        if (lidOnly)
            canvas.Erase(p => p.Y > seam + h * 0.035f);
        else if (Any("down"))
            canvas.Erase(p => p.Y < seam - h * 0.035f);
        // Comes after the erase because the glow and coins reach above the base's cut line and
        // would be trimmed. A lid alone gets no treasure; "open" without "top" or "down" puts it
        // on the whole chest.
        if (Any("open") && !lidOnly)
        {
            var glow = Shapes.Ellipse(new Vector2(w / 2, seam - h * 0.02f), new Vector2(w * 0.36f, h * 0.12f));
            canvas.FillSoft(glow, new Color(1f, 0.92f, 0.5f), 8, 0.8f);
            // Offsets from the middle of the seam as fractions of the canvas; the middle coin sits
            // highest, and later coins overlap earlier ones.
            foreach (var (dx, dy) in new[] { (-0.16f, -0.02f), (0.02f, -0.06f), (0.18f, -0.01f) })
                canvas.Fill(Shapes.Circle(new Vector2(w / 2 + dx * w, seam + dy * h), w * 0.07f),
                    Vertical(Lighten(Gold, 0.5f), Darken(Gold, 0.2f), seam - h * 0.1f, seam + h * 0.05f));
        }
    }
}
