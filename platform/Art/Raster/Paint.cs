/*
 * Shades and builds colours by returning new values, and makes gradients as functions of a
 * position, which PixelCanvas evaluates at each pixel it paints. It holds no state, so parallel
 * drawing can share the results.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Art.Raster;

/// <summary>Colour helpers and gradient paints.</summary>
internal static class Paint
{
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Lighten(Color c, float t) => Color.Lerp(c, new Color(1, 1, 1, c.A), t);

    /// <summary>Darkens towards a deeper, slightly warmer shade rather than grey, which keeps colours lively.</summary>
    public static Color Darken(Color c, float t) =>
        Color.Lerp(c, new Color(c.R * 0.35f + 0.02f, c.G * 0.3f + 0.01f, c.B * 0.38f + 0.04f, c.A), t);

    public static Color WithAlpha(Color c, float a) => c with { A = a };

    /// <summary>Top-to-bottom gradient between two rows.</summary>
    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float y0, float y1) =>
        p => Color.Lerp(top, bottom, (p.Y - y0) / (y1 - y0));

    public static Color FromHsv(float h, float s, float v)
    {
        // Wraps a hue given in turns into 0 to 1, then scales it to six sectors. Adding 1 handles
        // negatives: -0.25 becomes 0.75, then 4.5, which is sector 4 with f = 0.5.
        h = (h % 1 + 1) % 1 * 6;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
