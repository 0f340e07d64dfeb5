/*
 * Turns linear progress into shaped progress with one closed formula per curve, holding no state.
 * Evaluate clamps its input before choosing the formula, and both bounce curves go through
 * OutBounce. OutBounce does not clamp, so a direct caller must keep its argument in [0, 1].
 */
namespace Platform.Animation;

/// <summary>The easing functions: progress in [0, 1] to eased progress (back and elastic overshoot [0, 1]).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overrun: with this value OutBack peaks near 1.1, at t of about
    /// 0.58.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            // The formula gives 2^-10, about 0.001, at t = 0, so the exact start is returned
            // separately.
            case Ease.InExpo: return t == 0 ? 0 : MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InBack: return (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
            {
                float u = t - 1;
                return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
            }
            case Ease.InOutBack:
            {
                const float c = BackOvershoot * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
                    : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
            }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.OutElastic:
                // At t = 1 the formula gives about 1.0005; returning t at both ends makes them
                // exact.
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            default: return t;
        }
    }

    /// <summary>The standard ease-out bounce (k = 7.5625, d = 2.75).</summary>
    public static float OutBounce(float x)
    {
        // Because k = d * d, every arc reaches 1 where it meets the next. For x = 0.5 the second
        // arc gives 0.765625.
        const float k = 7.5625f, d = 2.75f;
        if (x < 1 / d) return k * x * x;
        if (x < 2 / d) { x -= 1.5f / d; return k * x * x + 0.75f; }
        if (x < 2.5f / d) { x -= 2.25f / d; return k * x * x + 0.9375f; }
        x -= 2.625f / d;
        return k * x * x + 0.984375f;
    }
}
