namespace Vantor.Common.UI;

/// <summary>The state of a mission chest widget of the home.</summary>
public enum ChestState
{
    Locked = 0,
    Ready = 1,
    InProgress = 2,
    Opening = 3,
}

/// <summary>What the home's chest widgets share: their looks by state and their animation triggers.</summary>
public static class ChestLayout
{
    /// <summary>Exactly one look: the no-more-missions one when locked, the progress one in progress, the ready one when ready.</summary>
    public static void Show(ChestState state, Platform.Core.GameObject? locked, Platform.Core.GameObject? inProgress, Platform.Core.GameObject? ready)
    {
        locked?.SetActive(state == ChestState.Locked);
        inProgress?.SetActive(state == ChestState.InProgress);
        ready?.SetActive(state == ChestState.Ready);
    }

    /// <summary>Enables the animator and sets the trigger; nothing without an animator.</summary>
    public static void Fire(Platform.Animation.Animator? animator, string trigger)
    {
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }
}
