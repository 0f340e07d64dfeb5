/*
 * Drives a mark's animator by two triggers: StarsUIController calls StartCompletedAnimation on the
 * mark a star reaches, and GameMode.OnGameModeStarted leads to the reset; no field here records
 * whether the mark is lit.
 */
using Platform.Animation;

namespace Vantor.Common.UI;

/// <summary>One star mark of the score bar: lit when its star lands on it, unlit again when a game mode starts.</summary>
public class StarUIController : UIController
{
    public Animator? animator;
    public string completeTriggerName = "completed";
    public string resetTriggerNAme = "reset";

    protected override void BindEvents() =>
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, HandleGameModeStarted);

    public void StartCompletedAnimation()
    {
        // A null animator or empty name leaves the mark as it was, with a warning instead of an
        // exception.
        if (animator == null || string.IsNullOrEmpty(completeTriggerName))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to start completed animation: Null animator or trigger name.");
            return;
        }
        animator.Enabled = true;
        animator.SetTrigger(completeTriggerName);
    }

    /// <summary>
    /// The mode itself is not looked at, so whichever one starts resets the mark.
    /// </summary>
    private void HandleGameModeStarted(GameMode mode)
    {
        if (animator == null || string.IsNullOrEmpty(resetTriggerNAme))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to start reset animation: Null animator or trigger name.");
            return;
        }
        animator.Enabled = true;
        animator.SetTrigger(resetTriggerNAme);
    }
}
