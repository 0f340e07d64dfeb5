/*
 * Paints a flag card for a sprite name that arrives already split into words. Draw looks for a
 * known country among the words and picks a colour function for the cloth, then fills shadow,
 * outline and cloth in that order. A second switch adds the emblem or crosses where the country
 * has them, and a sheen and rim go over the top. Names without a known country get two stripes
 * from Generic, coloured by a hash of the name. Later fills cover earlier ones, so the order of
 * the calls is the layering.
 */
using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

/// <summary>Country flags as small rounded, gently shaded cards.</summary>
internal static class FlagPainter
{
    private static readonly Color Red = new(0.86f, 0.16f, 0.2f);
    private static readonly Color White = new(0.98f, 0.98f, 0.98f);
    private static readonly Color Blue = new(0.1f, 0.25f, 0.62f);
    private static readonly Color Green = new(0.0f, 0.55f, 0.3f);
    private static readonly Color Yellow = new(1f, 0.8f, 0.1f);

    public static void Draw(PixelCanvas canvas, IReadOnlyList<string> words, string name)
    {
        float w = canvas.Width, h = canvas.Height;
        // The card is centred: a canvas of 100 by 100 gives 84 by 58 at (8, 21). Emblems are
        // placed by fractions of the card and scale with it, while the corner radius, shadow and
        // outline are fixed in pixels.
        float fw = w * 0.84f, fh = h * 0.58f, x0 = (w - fw) / 2, y0 = (h - fh) / 2;
        var flag = Shapes.RoundedRect(x0, y0, fw, fh, 9);
        // The first word that matches wins. With no match, the switch below takes its default arm
        // and the emblem switch adds nothing.
        var country = words.Select(x => x.ToLowerInvariant()).FirstOrDefault(Known.Contains) ?? "";
        // The function is called with canvas points, so the arms subtract x0 or y0 first. Spain is
        // red in the top and bottom quarters and yellow in the half between.
        Func<Vector2, Color> field = country switch
        {
            "france" => p => Vertical3(p, x0, fw, Blue, White, Red),
            "italy" => p => Vertical3(p, x0, fw, Green, White, Red),
            "mexico" => p => Vertical3(p, x0, fw, Green, White, Red),
            "spain" => p => (p.Y - y0) / fh is < 0.25f or > 0.75f ? Red : Yellow,
            "japan" => _ => White,
            "china" => _ => Red,
            "uk" or "england" or "britain" => _ => Blue,
            _ => Generic(name, y0, fh),
        };
        canvas.FillSoft(flag.Move(new Vector2(0, 5)), new Color(0.12f, 0.05f, 0.18f), 5, 0.3f);
        // Grown by 3 and painted before the cloth, so just a 3-pixel outline stays visible around
        // it.
        canvas.Fill(flag.Offset(3), new Color(0.2f, 0.15f, 0.25f));
        canvas.Fill(flag, field);
        var centre = new Vector2(x0 + fw / 2, y0 + fh / 2);
        switch (country)
        {
            case "japan":
                canvas.Fill(Shapes.Circle(centre, fh * 0.3f), Red);
                break;
            case "china":
                canvas.Fill(Shapes.Star(new Vector2(x0 + fw * 0.2f, y0 + fh * 0.3f), fh * 0.2f, fh * 0.08f, 0.5f), Yellow);
                for (int i = 0; i < 4; i++)
                {
                    // The four small stars zigzag downwards: x switches between 0.36 and 0.40 of
                    // the width, and y runs 0.12, 0.25, 0.38, 0.51 of the height.
                    var at = new Vector2(x0 + fw * (0.36f + 0.04f * (i % 2)), y0 + fh * (0.12f + 0.13f * i));
                    canvas.Fill(Shapes.Star(at, fh * 0.065f, fh * 0.027f, 0.3f), Yellow);
                }
                break;
            case "mexico":
                canvas.Fill(Shapes.Circle(centre, fh * 0.14f), new Color(0.55f, 0.38f, 0.18f));
                canvas.Fill(Shapes.Circle(centre + new Vector2(0, fh * 0.05f), fh * 0.08f), new Color(0.35f, 0.55f, 0.2f));
                break;
            case "uk" or "england" or "britain":
                Union(canvas, flag, x0, y0, fw, fh);
                break;
        }
        // A soft sheen across the cloth and a light rim make it read as a badge, not a rectangle.
        canvas.Fill(flag, p => new Color(1, 1, 1, 0.18f * MathF.Max(0, MathF.Sin((p.X - x0) / fw * MathF.PI * 2 + 0.6f))));
        // Drawn last so that neither emblem nor sheen covers it. It lies inside the card's edge,
        // where the dark outline lies outside.
        canvas.Fill(flag.InnerRing(2), new Color(1, 1, 1, 0.35f));
    }

    /// <summary>
    /// Must agree with the country names in Draw's switches: a case there is not reached unless its
    /// name is listed here too, in lower case.
    /// </summary>
    private static readonly HashSet<string> Known = new() { "france", "italy", "mexico", "spain", "japan", "china", "uk", "england", "britain" };

    /// <summary>
    /// Picks a stripe by the point's share of the width. With x0 = 8 and fw = 84, x = 50 gives t =
    /// 0.5, the middle colour.
    /// </summary>
    private static Color Vertical3(Vector2 p, float x0, float fw, Color a, Color b, Color c)
    {
        float t = (p.X - x0) / fw;
        return t < 1 / 3f ? a : t < 2 / 3f ? b : c;
    }

    /// <summary>
    /// The hash is computed by hand because string.GetHashCode differs between runs, and a name has
    /// to keep its colours. Letter case counts, since the name is hashed as given.
    /// </summary>
    private static Func<Vector2, Color> Generic(string name, float y0, float fh)
    {
        uint hash = 2166136261;
        foreach (char ch in name) hash = (hash ^ ch) * 16777619;
        var a = FromHsv(hash % 360 / 360f, 0.7f, 0.85f);
        // Dividing by 360 first takes the hash's next base-360 digit, so the second hue does not
        // simply follow the first.
        var b = FromHsv((hash / 360 % 360) / 360f, 0.6f, 0.95f);
        return p => (p.Y - y0) / fh < 0.5f ? a : b;
    }

    /// <summary>
    /// Layers the diagonals under the upright cross, white before the narrower red both times, so a
    /// white border remains. The capsules run from corner to corner with round ends that stick out
    /// of the card, hence the intersection with the flag.
    /// </summary>
    private static void Union(PixelCanvas canvas, Sdf flag, float x0, float y0, float fw, float fh)
    {
        var tl = new Vector2(x0, y0);
        var br = new Vector2(x0 + fw, y0 + fh);
        var tr = new Vector2(x0 + fw, y0);
        var bl = new Vector2(x0, y0 + fh);
        var saltire = Shapes.Capsule(tl, br, fh * 0.12f).Union(Shapes.Capsule(tr, bl, fh * 0.12f)).Intersect(flag);
        canvas.Fill(saltire, White);
        canvas.Fill(Shapes.Capsule(tl, br, fh * 0.045f).Union(Shapes.Capsule(tr, bl, fh * 0.045f)).Intersect(flag), Red);
        var c = new Vector2(x0 + fw / 2, y0 + fh / 2);
        // Both arms use fh * 0.17 as half their thickness, so they come out equally thick although
        // the card is wider than it is high.
        var cross = Shapes.RoundedBox(c, new Vector2(fw / 2, fh * 0.17f), 0).Union(Shapes.RoundedBox(c, new Vector2(fh * 0.17f, fh / 2), 0)).Intersect(flag);
        canvas.Fill(cross, White);
        var inner = Shapes.RoundedBox(c, new Vector2(fw / 2, fh * 0.1f), 0).Union(Shapes.RoundedBox(c, new Vector2(fh * 0.1f, fh / 2), 0)).Intersect(flag);
        canvas.Fill(inner, Red);
    }
}
