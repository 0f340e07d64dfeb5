using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// One property animated over part of a clip: from <see cref="From"/> (or, when null, the value the property
/// had when the state was entered) to <see cref="To"/>, starting <see cref="Delay"/> seconds into the clip and
/// lasting <see cref="Duration"/> seconds, shaped by <see cref="Curve"/> when set, else by <see cref="Ease"/>.
/// <see cref="Path"/> names the animated object relative to the animator's object ("" for itself,
/// "Panel/Title" for a descendant).
/// </summary>
public sealed class Tween
{
    public TweenProperty Property { get; init; }
    public string Path { get; init; } = "";
    public float Delay { get; init; }
    public float Duration { get; init; }
    public Vector4? From { get; init; }
    public Vector4 To { get; init; }
    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>Maps progress (0 to 1) to eased progress; overrides <see cref="Ease"/>.</summary>
    public AnimationCurve? Curve { get; init; }

    public float End => Delay + Duration;

    /// <summary>Eased progress at <paramref name="clipTime"/>: below 0 before the start, 1 after the end.</summary>
    internal float Progress(float clipTime)
    {
        if (clipTime < Delay)
            return -1;
        if (Duration <= 0 || clipTime >= End)
            return Curve?.Evaluate(1) ?? 1;
        float t = (clipTime - Delay) / Duration;
        return Curve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);
    }

    public static Tween Move(Vector3? from, Vector3 to, float duration, Ease ease = Ease.OutQuad, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.LocalPosition, From = V(from), To = new Vector4(to, 0), Duration = duration, Ease = ease, Delay = delay, Path = path };

    public static Tween MoveAnchored(Vector2? from, Vector2 to, float duration, Ease ease = Ease.OutQuad, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.AnchoredPosition, From = from is { } f ? new Vector4(f, 0, 0) : null, To = new Vector4(to, 0, 0), Duration = duration, Ease = ease, Delay = delay, Path = path };

    public static Tween Scale(Vector3? from, Vector3 to, float duration, Ease ease = Ease.OutBack, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.Scale, From = V(from), To = new Vector4(to, 0), Duration = duration, Ease = ease, Delay = delay, Path = path };

    public static Tween Scale(float? from, float to, float duration, Ease ease = Ease.OutBack, float delay = 0, string path = "") =>
        Scale(from is { } f ? new Vector3(f) : null, new Vector3(to), duration, ease, delay, path);

    public static Tween Rotate(Vector3? from, Vector3 to, float duration, Ease ease = Ease.InOutQuad, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.Rotation, From = V(from), To = new Vector4(to, 0), Duration = duration, Ease = ease, Delay = delay, Path = path };

    public static Tween Tint(Color? from, Color to, float duration, Ease ease = Ease.Linear, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.Color, From = from is { } f ? C(f) : null, To = C(to), Duration = duration, Ease = ease, Delay = delay, Path = path };

    public static Tween Fade(float? from, float to, float duration, Ease ease = Ease.Linear, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.Alpha, From = S(from), To = new Vector4(to, 0, 0, 0), Duration = duration, Ease = ease, Delay = delay, Path = path };

    public static Tween Fill(float? from, float to, float duration, Ease ease = Ease.OutCubic, float delay = 0, string path = "") =>
        new() { Property = TweenProperty.FillAmount, From = S(from), To = new Vector4(to, 0, 0, 0), Duration = duration, Ease = ease, Delay = delay, Path = path };

    /// <summary>Switches an object on or off <paramref name="at"/> seconds into the clip.</summary>
    public static Tween SetActive(bool active, float at = 0, string path = "") =>
        new() { Property = TweenProperty.Active, To = new Vector4(active ? 1 : 0, 0, 0, 0), Delay = at, Path = path };

    internal static Vector4 C(Color c) => new(c.R, c.G, c.B, c.A);
    private static Vector4? V(Vector3? v) => v is { } x ? new Vector4(x, 0) : null;
    private static Vector4? S(float? v) => v is { } x ? new Vector4(x, 0, 0, 0) : null;
}
