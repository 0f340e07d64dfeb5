using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;

namespace Platform.Art;

/// <summary>Glossy shaded balls: a lit sphere with a rim, a bounce light below and a wet highlight on top.</summary>
internal static class BallPainter
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, -0.65f, 0.62f));
    private static readonly Vector3 Half = Vector3.Normalize(Light + Vector3.UnitZ);

    public static void Draw(PixelCanvas canvas, Color baseColor, bool multicolor)
    {
        float size = Math.Min(canvas.Width, canvas.Height);
        Draw(canvas, new Vector2(canvas.Width / 2f, canvas.Height / 2f), size / 2 - 3, baseColor, multicolor);
    }

    /// <summary>A ball of radius <paramref name="r"/> centred at <paramref name="c"/>, over what the canvas holds.</summary>
    public static void Draw(PixelCanvas canvas, Vector2 c, float r, Color baseColor, bool multicolor)
    {
        var body = Shapes.Circle(c, r);

        canvas.Fill(body, p =>
        {
            var q = (p - c) / r;
            float rr = Math.Min(1, q.LengthSquared());
            var n = new Vector3(q.X, q.Y, MathF.Sqrt(1 - rr));
            var col = multicolor ? Rainbow(q) : baseColor;
            float diffuse = Math.Max(0, Vector3.Dot(n, Light));
            var shaded = Raster.Paint.Mix(Raster.Paint.Darken(col, 0.55f), Raster.Paint.Lighten(col, 0.12f), MathF.Pow(diffuse, 0.8f));
            // Light bounced up from below brightens the lower rim a little.
            float bounce = PixelCanvas.SmoothStep(0.55f, 0.95f, MathF.Sqrt(rr)) * PixelCanvas.SmoothStep(0.1f, 0.8f, q.Y);
            shaded = Raster.Paint.Mix(shaded, Raster.Paint.Lighten(col, 0.25f), bounce * 0.45f);
            float rim = PixelCanvas.SmoothStep(0.82f, 1f, MathF.Sqrt(rr));
            shaded = Raster.Paint.Mix(shaded, Raster.Paint.Darken(col, 0.75f), rim * 0.55f);
            float specular = MathF.Pow(Math.Max(0, Vector3.Dot(n, Half)), 60) * 0.55f;
            return Raster.Paint.Mix(shaded, Color.White, specular);
        });

        // The wet highlight: a soft white cap over the upper left.
        var glossCenter = c + new Vector2(-0.18f, -0.46f) * r;
        var gloss = Shapes.Ellipse(glossCenter, new Vector2(0.52f, 0.3f) * r).Intersect(body.Offset(-r * 0.06f));
        canvas.Fill(gloss, Raster.Paint.Vertical(new Color(1, 1, 1, 0.85f), new Color(1, 1, 1, 0.05f), glossCenter.Y - 0.3f * r, glossCenter.Y + 0.3f * r));
        canvas.Fill(Shapes.Circle(c + new Vector2(-0.5f, -0.12f) * r, 0.07f * r), new Color(1, 1, 1, 0.6f));

        var outline = multicolor ? new Color(0.25f, 0.15f, 0.35f) : Raster.Paint.Darken(baseColor, 0.8f);
        canvas.Fill(body.InnerRing(Math.Max(1.5f, r * 0.035f)), outline, 0.85f);
    }

    private static readonly Color[] Swirl =
    {
        new(0.94f, 0.22f, 0.26f), new(1.00f, 0.58f, 0.12f), new(1.00f, 0.84f, 0.14f),
        new(0.32f, 0.80f, 0.26f), new(0.18f, 0.54f, 0.98f), new(0.64f, 0.32f, 0.90f),
    };

    /// <summary>Six tile colours as swirling wedges that blend softly at their seams, paler at the centre.</summary>
    private static Color Rainbow(Vector2 q)
    {
        float len = q.Length();
        float turn = MathF.Atan2(q.Y, q.X) / (2 * MathF.PI) + 0.5f + len * 0.28f;
        float f = (turn % 1 + 1) % 1 * Swirl.Length;
        int i = (int)f % Swirl.Length;
        float t = f - MathF.Floor(f);
        float blend = PixelCanvas.SmoothStep(0.75f, 1f, t);
        var c = Color.Lerp(Swirl[i], Swirl[(i + 1) % Swirl.Length], blend);
        return Raster.Paint.Mix(c, Color.White, 0.3f * (1 - Math.Min(1, len * 1.6f)));
    }
}
