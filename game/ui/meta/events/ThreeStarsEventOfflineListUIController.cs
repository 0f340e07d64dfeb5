using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The three-star event's list of the player's own levels: one row per selected level, ordered by level id,
/// and the goal's chest (open, reached, claimed). Once every row has reported, the chest shows its state; a
/// reached chest can be claimed once.
/// </summary>
public class ThreeStarsEventOfflineListUIController : UIController
{
    public const string COMPLETED_TRIGGER = "completed";
    public const string BUTTON_TRIGGER = "button";
    public const string REWARD_LABEL = "WeeklyEventOfflineReward";

    public static event Action? OnOfflineWeeklyEventClaimed;

    public EventOfflineElementUIController? offlineLevelTemplate;
    public RectTransform? content;
    public GameObject? chestAmount, chestComplete, chestClaimed;
    public Animator? animator;
    public int levelsChecked;
    public bool oneLevelCompleted;
    public bool claim;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        animator ??= GetComponent<Animator>();
        levelsChecked = 0;
        oneLevelCompleted = false;
        if (animator != null)
            animator.Enabled = false;
        CleanContent();
        InstantiateStarEvents();
    }

    public void CleanContent()
    {
        if (content == null || content.Transform.ChildCount <= 1)
            return;
        foreach (var child in content.Transform.Children.Skip(1).ToList())
            EngineObject.DestroyImmediate(child.GameObject);
    }

    private static PlayerThreeStarsEventData? Record() => Singleton<ThreeStarsEventManagerImpl>.instance?.GetActiveThreesStarsEvent();

    public void InstantiateStarEvents()
    {
        if (offlineLevelTemplate == null || content == null || Record() is not { } record)
            return;
        foreach (var level in (record.selectedLevels ?? new()).Where(l => l is not null).OrderBy(l => l.levelId, StringComparer.Ordinal))
        {
            var row = EngineObject.Instantiate(offlineLevelTemplate, content.Transform);
            row.GameObject.SetActive(true);
            row._levelData = level;
            row.Init(false);
        }
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<bool>(h => EventOfflineElementUIController.OnStarEventOfflineLevelCompleted += h,
            h => EventOfflineElementUIController.OnStarEventOfflineLevelCompleted -= h, HandleRowReport);
    }

    private void HandleRowReport(bool completed)
    {
        levelsChecked++;
        if (completed)
            oneLevelCompleted = true;
        if (levelsChecked == (Singleton<RemoteEventManagerImpl>.instance?.GetActiveThreeStarEvent()?.levelAmount ?? -1))
        {
            SetState(oneLevelCompleted);
            levelsChecked = 0;
        }
    }

    public void SetState(bool completed)
    {
        if (Record() is not { } record)
            return;
        chestAmount?.SetActive(!record.starsCompleted);
        chestComplete?.SetActive(record.starsCompleted && !record.starsClaimed);
        chestClaimed?.SetActive(record.starsClaimed);
        if (animator == null || !record.starsCompleted || record.starsClaimed)
            return;
        animator.Enabled = true;
        if (completed)
        {
            Singleton<Common.SoundManagerImpl>.instance?.PlaySound("WinOneStar");
            animator.SetTrigger(COMPLETED_TRIGGER);
        }
        else
            animator.SetTrigger(BUTTON_TRIGGER);
    }

    /// <summary>The chest: once reached and not yet claimed, it is marked claimed and the list goes home.</summary>
    public void ClaimReward()
    {
        if (claim || Record() is not { starsCompleted: true, starsClaimed: false })
            return;
        PlayerManager.instance?.SetClaimedToCurrentEventCurrentPlayer(false, false);
        claim = true;
        var result = Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(MetaRewardSystem.StarEvent, -1, MetaRewardType.Default);
        AnalyticsManager.instance?.TrackRewardCollected(result, "WeeklyEventOfflineReward");
        if (result is not null && Singleton<PopUpManagerImpl>.instance is { } popUps && popUps.HasPopUp(PopUpType.OpenReward))
            RewardPopUpLayout.Row.Show(result, false, false, true);
        if (animator != null)
            animator.Enabled = false;
        SetState(false);
        OnOfflineWeeklyEventClaimed?.Invoke();
        EventTexts.Menu?.ShowHome();
    }
}
