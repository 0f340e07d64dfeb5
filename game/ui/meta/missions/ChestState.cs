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

    /// <summary>A widget's move to <paramref name="state"/>: locked and in progress stop the animation, ready plays
    /// "open", opening plays "unlocked", remembers the ready chest in <paramref name="preference"/> and goes on as
    /// ready. Answers the state the widget ends in.</summary>
    public static ChestState Change(ChestState state, Platform.Animation.Animator? animator, string preference)
    {
        switch (state)
        {
            case ChestState.Locked:
            case ChestState.InProgress:
                if (animator != null)
                    animator.Enabled = false;
                return state;
            case ChestState.Ready:
                Fire(animator, "open");
                return state;
            case ChestState.Opening:
                Fire(animator, "unlocked");
                Platform.Core.Engine.Current.Preferences.SetInt(preference, 1);
                return ChestState.Ready;
        }
        return state;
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
