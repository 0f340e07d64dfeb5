using System.Numerics;
using Platform.Core;

namespace Ravelo.Extentions;

public static class MotionExt
{
    /// <summary>Turns <paramref name="v"/> counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static void SetActive(this GameObject go, bool state, float delay) => Coroutines.ActionDelayed(() => go.SetActive(state), delay);

    public static string ToStringFormatted(this TimeSpan span)
    {
        var text = "";
        if (span.Hours >= 1)
            text += span.Hours + ":";
        if (span.Minutes >= 1 || span.Hours >= 1)
            text += span.Minutes + ":";
        return text + span.Seconds;
    }

    public static Color Inverted(this Color c) => new(1 - c.R, 1 - c.G, 1 - c.B, 1);

    public static Color InvertedBW(this Color c) =>
        (c.R + 1.75f * c.G + 0.75f * c.B) * 0.333f > 0.5f ? new Color(0, 0, 0, 1) : new Color(1, 1, 1, 1);
}
