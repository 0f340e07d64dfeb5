/*
 * Paints a dish on a plate above a ribbon that carries its name. Draw strips filler words from the
 * name, hashes what is left, and lets that hash choose the colours, the number of lumps and the
 * toppings, so the same dish looks the same each time. The plate is laid down first, DrawFood
 * heaps the food on it unless the name says it is a bare plate, and Ribbon finishes with the text.
 * Ribbon relies on PlaceholderPainter.Layout to break the words into lines and on PixelFont for
 * the glyph shapes.
 */
using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

/// <summary>A dish on a plate with the dish's name on a ribbon. Colours and the shape of the food come from
/// the name, so every recipe looks different but they all belong together.</summary>
internal static class FoodPainter
{
    /// <summary>
    /// Indexed by the hash modulo the length, so adding, removing or moving a colour repaints
    /// existing dishes.
    /// </summary>
    private static readonly Color[] Foods =
    {
        new(0.93f, 0.32f, 0.2f), new(0.85f, 0.55f, 0.22f), new(0.5f, 0.3f, 0.16f), new(0.98f, 0.8f, 0.35f),
        new(0.96f, 0.62f, 0.3f), new(0.75f, 0.2f, 0.3f), new(0.98f, 0.9f, 0.7f), new(0.55f, 0.72f, 0.25f),
    };

    /// <summary>
    /// Words left out of both the ribbon text and the hash, so size or source markers in a name do
    /// not change how the dish looks.
    /// </summary>
    private static readonly HashSet<string> NotTheDish = new(StringComparer.OrdinalIgnoreCase)
    {
        "food", "atlas", "big", "full", "plate", "rescue", "saga", "recipe", "book", "ui", "icon", "dish", "meal",
    };

    public static void Draw(PixelCanvas canvas, IReadOnlyList<string> words, string name)
    {
        float w = canvas.Width, h = canvas.Height;
        // Words "food", "takoyaki", "big" leave "takoyaki". Numbers are dropped, and so is an
        // empty word, since All holds for a string without characters.
        var dishWords = words.Where(x => !NotTheDish.Contains(x) && !x.All(char.IsDigit)).ToList();
        var dish = string.Join(" ", dishWords);
        uint hash = 2166136261;
        // Lower-casing makes the look independent of letter case. If no word is left, the hash
        // keeps its start value, so such names share their colours and differ by ribbon text
        // alone.
        foreach (char ch in dish.ToLowerInvariant()) hash = (hash ^ ch) * 16777619;

        var plateCentre = new Vector2(w / 2, h * 0.44f);
        var plate = Shapes.Ellipse(plateCentre, new Vector2(w * 0.42f, h * 0.27f));
        canvas.FillSoft(plate.Move(new Vector2(0, 6)), new Color(0.12f, 0.05f, 0.18f), 6, 0.3f);
        canvas.Fill(plate.Offset(2), new Color(0.55f, 0.6f, 0.72f));
        canvas.Fill(plate, Vertical(Color.White, new Color(0.86f, 0.89f, 0.95f), plateCentre.Y - h * 0.27f, plateCentre.Y + h * 0.27f));
        var well = Shapes.Ellipse(plateCentre + new Vector2(0, 2), new Vector2(w * 0.3f, h * 0.18f));
        // The gradient runs opposite to the plate's, dark at the top, which makes the well look
        // sunken.
        canvas.Fill(well, Vertical(new Color(0.86f, 0.89f, 0.95f), Color.White, plateCentre.Y - h * 0.18f, plateCentre.Y + h * 0.18f));

        // Tests the unfiltered words, because "plate" has already been removed from dishWords.
        bool emptyPlate = words.Any(x => x.Equals("plate", StringComparison.OrdinalIgnoreCase));
        if (!emptyPlate)
            DrawFood(canvas, plateCentre, w, h, hash);
        // Falls back to the raw name so that Ribbon gets at least one word, which its Max call
        // needs. The shift by 8 uses other hash bits than the food's main colour.
        Ribbon(canvas, dishWords.Count > 0 ? dishWords : new List<string> { name }, w, h, Foods[(hash >> 8) % Foods.Length]);
    }

    /// <summary>
    /// Builds the mound as one united shape before filling it, so that the outline runs around the
    /// whole heap and not around the single lumps.
    /// </summary>
    private static void DrawFood(PixelCanvas canvas, Vector2 c, float w, float h, uint hash)
    {
        var main = Foods[hash % Foods.Length];
        var accent = Foods[(hash / 7 + 3) % Foods.Length];
        // The neighbouring entry must differ from main, because hash and hash + 1 leave different
        // remainders modulo 8, even when hash + 1 wraps to 0.
        if (accent == main) accent = Foods[(hash + 1) % Foods.Length];
        // A mound of three to five rounded lumps, shaped by the name.
        Sdf food = Shapes.Ellipse(c + new Vector2(0, -h * 0.02f), new Vector2(w * 0.24f, h * 0.11f));
        int lumps = 3 + (int)(hash / 13 % 3);
        for (int i = 0; i < lumps; i++)
        {
            float a = (i + 0.5f) / lumps * MathF.PI - MathF.PI;   // across the top half
            // Three hash bits per lump give 0 to 1, so the radius varies from 0.08 to 0.12 of the
            // width.
            float jitter = ((hash >> (i * 3)) & 7) / 7f;
            var at = c + new Vector2(MathF.Cos(a) * w * 0.15f, MathF.Sin(a) * h * 0.06f - h * 0.06f);
            food = food.Union(Shapes.Circle(at, w * (0.08f + 0.04f * jitter)));
        }
        canvas.Fill(food.Offset(3), Darken(main, 0.6f));
        canvas.Fill(food, Vertical(Lighten(main, 0.3f), Darken(main, 0.15f), c.Y - h * 0.2f, c.Y + h * 0.1f));
        // Cut against the food shrunk by 3, which keeps the gloss off the outline.
        var gloss = Shapes.Ellipse(c + new Vector2(-w * 0.06f, -h * 0.14f), new Vector2(w * 0.1f, h * 0.035f)).Intersect(food.Offset(-3));
        canvas.Fill(gloss, new Color(1, 1, 1, 0.45f));
        // Toppings and a sprig of green.
        for (int i = 0; i < 4; i++)
        {
            // Five hash bits per topping choose its angle on a flat ellipse: 0 is to the right,
            // and 31 comes full circle to the same place.
            float a = ((hash >> (i * 5)) & 31) / 31f * MathF.PI * 2;
            var at = c + new Vector2(MathF.Cos(a) * w * 0.12f, MathF.Sin(a) * h * 0.05f - h * 0.06f);
            canvas.Fill(Shapes.Circle(at, w * 0.025f), Lighten(accent, 0.1f));
        }
        var leaf = Shapes.Ellipse(c + new Vector2(w * 0.05f, -h * 0.19f), new Vector2(w * 0.05f, h * 0.022f));
        canvas.Fill(leaf.Offset(1.5f), new Color(0.12f, 0.4f, 0.12f));
        canvas.Fill(leaf, new Color(0.36f, 0.78f, 0.3f));
    }

    /// <summary>
    /// Needs at least one word. The band starts at 0.72 of the height, just below the plate's edge
    /// at 0.44 + 0.27 = 0.71.
    /// </summary>
    private static void Ribbon(PixelCanvas canvas, IReadOnlyList<string> words, float w, float h, Color tint)
    {
        var color = Mix(tint, new Color(0.9f, 0.25f, 0.3f), 0.5f);
        float top = h * 0.72f, height = h * 0.22f;
        var ribbon = Shapes.RoundedRect(w * 0.06f, top, w * 0.88f, height, 10);
        canvas.FillSoft(ribbon.Move(new Vector2(0, 3)), new Color(0.12f, 0.05f, 0.18f), 3, 0.3f);
        canvas.Fill(ribbon.Offset(2), Darken(color, 0.65f));
        canvas.Fill(ribbon, Vertical(Lighten(color, 0.2f), Darken(color, 0.1f), top, top + height));

        List<string> lines = new();
        float scale = 0;
        // Tries wider and wider line lengths, from the longest word (kept within 4 to 16) up to
        // 16, and keeps the layout of at most two lines that allows the largest text.
        for (int width = Math.Clamp(words.Max(x => x.Length), 4, 16); width <= 16; width++)
        {
            var candidate = PlaceholderPainter.Layout(words, width);
            if (candidate.Count > 2)
                continue;
            int longest = candidate.Max(l => l.Length);
            // Height of the block in font pixels; the gap after the last line is not counted.
            int rows = candidate.Count * PixelFont.LineAdvance - (PixelFont.LineAdvance - PixelFont.GlyphHeight);
            float fit = MathF.Min((w * 0.8f) / (longest * PixelFont.Advance), (height - 8) / rows);
            // The small margin keeps the earlier, narrower layout when a later one is practically
            // as large.
            if (fit > scale + 0.01f)
            {
                scale = fit;
                lines = candidate;
            }
        }
        // No width gave two lines or fewer, so the text is cut to its first two. The scale is
        // still 0 here and the clamp below lifts it to 1.2.
        if (lines.Count == 0)
            lines = PlaceholderPainter.Layout(words, 16).Take(2).ToList();
        scale = Math.Clamp(scale, 1.2f, 3.5f);
        var text = PixelFont.Text(lines, new Vector2(w / 2, top + height / 2), scale).Offset(scale * 0.15f);
        // The outline is the same text grown further, painted first so that the white letters lie
        // on top.
        canvas.Fill(text.Offset(scale * 0.55f), Darken(color, 0.7f));
        canvas.Fill(text, Color.White);
    }
}
