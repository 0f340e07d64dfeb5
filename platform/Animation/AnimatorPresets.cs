using System.Numerics;

namespace Platform.Animation;

/// <summary>Ready-made controllers for the common interface motions.</summary>
public static class AnimatorPresets
{
    /// <summary>
    /// A popup: "Hidden" (the entry state: shrunk and transparent), <paramref name="show"/> pops it in to
    /// "Shown" (scale 0.7 → 1 with an overshoot, alpha 0 → 1), <paramref name="hide"/> and
    /// <paramref name="close"/> shrink and fade it out through "Hiding" back to "Hidden". Showing while it
    /// hides turns it back; a show trigger while shown is dropped. Alpha needs an <see cref="IAlphaTarget"/>
    /// (a canvas group) on the object; scale applies to its transform.
    /// </summary>
    public static AnimatorController Popup(string show = "Show", string hide = "Hide", string? close = "Close",
        float showSeconds = 0.35f, float hideSeconds = 0.22f)
    {
        var c = new AnimatorController("Popup");
        c.AddState("Hidden", new AnimationClip("hidden").Add(Tween.Scale(0.7f, 0.7f, 0), Tween.Fade(0f, 0f, 0)));
        c.AddState("Shown", new AnimationClip("show").Add(
            Tween.Scale(null, 1f, showSeconds, Ease.OutBack),
            Tween.Fade(null, 1f, showSeconds * 0.6f)));
        c.AddState("Hiding", new AnimationClip("hide").Add(
            Tween.Scale(null, 0.7f, hideSeconds, Ease.InBack),
            Tween.Fade(null, 0f, hideSeconds, Ease.InQuad)));
        c.AddTransition(new AnimatorTransition { To = "Shown", Trigger = show });
        c.AddTransition(new AnimatorTransition { From = "Shown", To = "Hiding", Trigger = hide });
        if (close is not null && close != hide)
            c.AddTransition(new AnimatorTransition { From = "Shown", To = "Hiding", Trigger = close });
        c.AddExitTransition("Hiding", "Hidden");
        return c;
    }

    /// <summary>"Idle" until <paramref name="trigger"/>, then a quick swell to <paramref name="scale"/> and back.</summary>
    public static AnimatorController Pulse(string trigger = "Pulse", float scale = 1.15f, float seconds = 0.3f)
    {
        var c = new AnimatorController("Pulse");
        c.AddState("Idle");
        c.AddState("Pulse", new AnimationClip("pulse").Add(
            Tween.Scale(Vector3.One, new Vector3(scale), seconds * 0.4f, Ease.OutQuad),
            Tween.Scale(null, Vector3.One, seconds * 0.6f, Ease.OutBack, delay: seconds * 0.4f)));
        c.AddTransition(new AnimatorTransition { To = "Pulse", Trigger = trigger, CanTransitionToSelf = true });
        c.AddExitTransition("Pulse", "Idle");
        return c;
    }
}
