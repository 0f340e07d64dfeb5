/*
 * Builds two animator controllers, one for the popups and one for the booster button, when the
 * class is first used, and shares them among their users. Both enter in Hide. The clips address
 * children by name, so the built objects must contain a child called "Window" or "View"
 * respectively.
 */
using Platform.Animation;

namespace Veltrix.Meta;

/// <summary>The animation states of the meta layer's button and popups, played by name.</summary>
internal static class MetaAnimations
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Pulse = "Pulse";
    public const string Explode = "Explode";

    public static readonly AnimatorController Popup = BuildPopup();
    public static readonly AnimatorController Button = BuildButton();

    private static AnimatorController BuildPopup()
    {
        var controller = new AnimatorController("MetaPopup") { EntryState = Hide };
        controller.AddState(Show, new AnimationClip(Show).Add(
            Tween.SetActive(true, 0, "Window"), Tween.Scale(0.75f, 1f, 0.3f, Ease.OutBack, path: "Window"), Tween.Fade(0f, 1f, 0.2f)));
        // The window is switched off at 0.2 s, just as the fade ends; an earlier time would cut
        // the fade short.
        controller.AddState(Hide, new AnimationClip(Hide).Add(Tween.Fade(null, 0f, 0.2f), Tween.SetActive(false, 0.2f, "Window")));
        return controller;
    }

    private static AnimatorController BuildButton()
    {
        var controller = new AnimatorController("CoinBoosterButton") { EntryState = Hide };
        controller.AddState(Show, new AnimationClip(Show).Add(Tween.SetActive(true, 0, "View"), Tween.Scale(0f, 1f, 0.35f, Ease.OutBack, path: "View")));
        controller.AddState(Hide, new AnimationClip(Hide).Add(Tween.Scale(null, 0f, 0.2f, Ease.InBack, path: "View"), Tween.SetActive(false, 0.2f, "View")));
        // The second tween starts at 0.3 s, when the first ends, giving a 0.6 s cycle that
        // finishes at the scale it began with, so the loop does not jump.
        controller.AddState(Pulse, new AnimationClip(Pulse, loop: true).Add(
            Tween.Scale(1f, 1.12f, 0.3f, Ease.OutQuad, path: "View"), Tween.Scale(1.12f, 1f, 0.3f, Ease.InQuad, 0.3f, "View")));
        controller.AddState(Explode, new AnimationClip(Explode).Add(
            Tween.Scale(1f, 1.3f, 0.15f, Ease.OutQuad, path: "View"), Tween.Scale(1.3f, 1f, 0.25f, Ease.OutBack, 0.15f, "View")));
        return controller;
    }
}
