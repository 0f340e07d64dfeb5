namespace Vantor.Common.UI;

/// <summary>
/// The three-star event's list of the friends' levels, shown while the player is logged in to the social
/// service: one row per friend level, ordered by level id, and the friends' goal's chest, claimed once.
/// </summary>
public class ThreeStarsEventOnlineListUIController : ThreeStarsEventListUIController
{
    public const string REWARD_LABEL = "WeeklyEventOnlineReward";

    public static event Action? OnOnlineWeeklyEventClaimed;

    public EventOnlineElementUIController? onlineLevelTemplate;

    protected override bool Friends => true;

    protected override string RewardLabel => REWARD_LABEL;

    protected override bool RestartTally => false;

    public override void InstantiateStarEvents()
    {
        if (Record() is { } record)
            AddRows(onlineLevelTemplate, record.selectedFriendsLevels, l => l.levelId, (row, level) => row._levelData = level);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<bool>(h => EventOnlineElementUIController.OnStarEventOnlineLevelCompleted += h,
            h => EventOnlineElementUIController.OnStarEventOnlineLevelCompleted -= h, HandleRowReport);
    }

    protected override void Claimed()
    {
        SetState(false);
        OnOnlineWeeklyEventClaimed?.Invoke();
    }
}
