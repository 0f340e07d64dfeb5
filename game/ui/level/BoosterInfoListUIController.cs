/*
 * Initialises and refreshes a set of booster information widgets, and shows or hides the whole
 * panel through animator triggers. An animator or widgets that were not assigned are looked up
 * among the children.
 */
using Platform.Animation;

namespace Vantor.Common.UI;

/// <summary>The pre-level boosters explained, one information widget each, shown and hidden by the popup's
/// controls.</summary>
public class BoosterInfoListUIController : UIController
{
    public List<BoosterInfoUIController>? boosters;
    public Animator? animator;
    public string showTriggerName = "in";
    public string hideTriggerName = "out";

    protected override void LoadControllers()
    {
        if (animator == null)
            animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (boosters is null or { Count: 0 })
        {
            // Inactive children count too, since a widget without a booster record deactivates
            // itself and would be missed.
            var found = GetComponentsInChildren<BoosterInfoUIController>(includeInactive: true).ToList();
            if (found.Count > 0)
                boosters = found;
        }
    }

    protected override void InitControllers()
    {
        foreach (var booster in boosters ?? new())
            booster?.Init(true);
        Refresh();
    }

    public override void Refresh()
    {
        foreach (var booster in boosters ?? new())
            booster?.Refresh();
    }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        if (animator != null && showTriggerName.Length > 0)
        {
            animator.Enabled = true;
            animator.SetTrigger(showTriggerName);
        }
    }

    public virtual void Hide()
    {
        // Without an animation to play, the panel disappears at once. Otherwise it stays active so
        // that the animation can run, and nothing here deactivates it afterwards.
        if (animator == null || hideTriggerName.Length == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        animator.Enabled = true;
        animator.SetTrigger(hideTriggerName);
    }
}
