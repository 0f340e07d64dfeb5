using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The three-star event's list of the player's own levels: one row per selected level, ordered by level id,
/// and the goal's chest (open, reached, claimed). Once every row has reported, the chest shows its state; a
/// reached chest can be claimed once.
/// </summary>
public class ThreeStarsEventOfflineListUIController : ThreeStarsEventListUIController
{
    public const string REWARD_LABEL = "WeeklyEventOfflineReward";

    public static event Action? OnOfflineWeeklyEventClaimed;

    public EventOfflineElementUIController? offlineLevelTemplate;

    protected override bool Friends => false;

    protected override string RewardLabel => REWARD_LABEL;

    protected override bool RestartTally => true;

    public override void InstantiateStarEvents()
    {
        if (Record() is { } record)
            AddRows(offlineLevelTemplate, record.selectedLevels, l => l.levelId, (row, level) => row._levelData = level);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<bool>(h => EventOfflineElementUIController.OnStarEventOfflineLevelCompleted += h,
            h => EventOfflineElementUIController.OnStarEventOfflineLevelCompleted -= h, HandleRowReport);
    }

    protected override void Claimed()
    {
        if (animator != null)
            animator.Enabled = false;
        SetState(false);
        OnOfflineWeeklyEventClaimed?.Invoke();
        EventTexts.Menu?.ShowHome();
    }
}
