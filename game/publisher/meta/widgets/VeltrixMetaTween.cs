/*
 * Supplies iterators that a caller runs as coroutines, as PopupAnimator does with Fade. Each
 * resume adds the frame's time, writes the interpolated value and yields; the resume after the
 * last step writes the end value. With a duration of zero or less the loop is skipped and the end
 * value is set on the first step.
 */
using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Veltrix.Meta;

/// <summary>Frame-stepped scale and fade animations on the unscaled clock; each applies its end value exactly.</summary>
public static class VeltrixMetaTween
{
    public static IEnumerator Scale(Transform target, Vector3 from, Vector3 to, float duration)
    {
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.UnscaledDeltaTime;
            float e = Math.Clamp(EaseOutBounce(Math.Clamp(elapsed / duration, 0f, 1f)), 0f, 1f);
            target.LocalScale = from + (to - from) * e;
            yield return null;
        }
        target.LocalScale = to;
    }

    public static IEnumerator Scale(Transform target, float from, float to, float duration) =>
        Scale(target, new Vector3(from), new Vector3(to), duration);

    public static IEnumerator Fade(CanvasGroup canvasGroup, float from, float to, float duration, Action? onComplete = null)
    {
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.UnscaledDeltaTime;
            float t = Math.Clamp(elapsed / duration, 0f, 1f);
            // Fading from 1 to 0 over 0.25 s, an elapsed time of 0.1 s gives t = 0.4 and alpha
            // 0.6.
            canvasGroup.Alpha = from + (to - from) * t;
            yield return null;
        }
        canvasGroup.Alpha = to;
        // Not reached when the coroutine is stopped early.
        onComplete?.Invoke();
    }

    /// <summary>The standard ease-out bounce curve.</summary>
    public static float EaseOutBounce(float x)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (x < 1 / d)
            return k * x * x;
        // The assignment shifts x before the second factor reads it, so the shifted value is
        // squared: 0.5 becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
        if (x < 2 / d)
            return k * (x -= 1.5f / d) * x + 0.75f;
        if (x < 2.5f / d)
            return k * (x -= 2.25f / d) * x + 0.9375f;
        return k * (x -= 2.625f / d) * x + 0.984375f;
    }
}
