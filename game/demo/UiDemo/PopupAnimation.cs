/*
 * Switches a popup between a shown and a hidden state. BuildController makes the state machine for
 * the animator, and Toggle flips the flag, fires the matching trigger, opens or shuts the popup's
 * input and then raises Changed so that others can follow. Animator and Group may be left null, in
 * which case that part is skipped.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace HexKitchen.Demo.UiDemo;

/// <summary>Shows and hides the popup through its animator's "show" and "hide" triggers; while hidden the
/// popup lets touches through.</summary>
internal sealed class PopupAnimation : Behaviour
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    public Animator? Animator { get; set; }
    public CanvasGroup? Group { get; set; }
    /// <summary>
    /// Starts true to agree with the controller's entry state, "Shown"; change the two together.
    /// </summary>
    public bool IsShown { get; private set; } = true;

    public event Action<bool>? Changed;

    public static AnimatorController BuildController()
    {
        var show = new AnimationClip("show").Add(
            Tween.Scale(0.7f, 1f, 0.4f, Ease.OutBack),
            Tween.Fade(0f, 1f, 0.2f));
        var hide = new AnimationClip("hide").Add(
            Tween.Scale(1f, 0.7f, 0.22f, Ease.InBack),
            Tween.Fade(1f, 0f, 0.22f, Ease.Linear, 0.05f));
        var controller = new AnimatorController("Popup") { EntryState = "Shown" };
        controller.AddState("Shown", show);
        controller.AddState("Hidden", hide);
        // A null source ties the transition to no particular state, so the trigger alone decides
        // where to go.
        controller.AddTransition(null, "Shown", ShowTrigger);
        controller.AddTransition(null, "Hidden", HideTrigger);
        return controller;
    }

    public void Toggle()
    {
        IsShown = !IsShown;
        Animator?.SetTrigger(IsShown ? ShowTrigger : HideTrigger);
        // Input changes at once, not when the clip ends, so a popup that is still fading out no
        // longer takes touches.
        if (Group is not null)
        {
            Group.BlocksRaycasts = IsShown;
            Group.Interactable = IsShown;
        }
        // Raised last, when the flag and the input already agree with the value passed.
        Changed?.Invoke(IsShown);
    }
}
