using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// What the three-star event's two lists share: the rows rebuilt under <see cref="content"/> (whose first child
/// stays), the tally of the rows' reports, and the goal's chest (open, reached, claimed) that a reached goal
/// lets the player claim once.
/// </summary>
public abstract class ThreeStarsEventListUIController : UIController
{
    public const string COMPLETED_TRIGGER = "completed";
    public const string BUTTON_TRIGGER = "button";

    public RectTransform? content;
    public GameObject? chestAmount, chestComplete, chestClaimed;
    public Animator? animator;
    public int levelsChecked;
    public bool oneLevelCompleted;
    public bool claim;

    /// <summary>True for the friends' goal, which the claim marks apart from the player's own.</summary>
    protected abstract bool Friends { get; }

    protected abstract string RewardLabel { get; }

    /// <summary>Whether the tally starts again once the chest has shown its state.</summary>
    protected abstract bool RestartTally { get; }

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

    protected static PlayerThreeStarsEventData? Record() => Singleton<ThreeStarsEventManagerImpl>.instance?.GetActiveThreesStarsEvent();

    public abstract void InstantiateStarEvents();

    /// <summary>One row per entry, ordered by level id, made from the template under <see cref="content"/>.</summary>
    protected void AddRows<TRow, TEntry>(TRow? template, IEnumerable<TEntry?>? entries, Func<TEntry, string> levelId, Action<TRow, TEntry> give)
        where TRow : UIController where TEntry : class
    {
        if (template == null || content == null || entries is null)
            return;
        foreach (var entry in entries.OfType<TEntry>().OrderBy(levelId, StringComparer.Ordinal))
        {
            var row = EngineObject.Instantiate(template, content.Transform);
            row.GameObject.SetActive(true);
            give(row, entry);
            row.Init(false);
        }
    }

    protected void HandleRowReport(bool completed)
    {
        levelsChecked++;
        if (completed)
            oneLevelCompleted = true;
        if (levelsChecked == (Singleton<RemoteEventManagerImpl>.instance?.GetActiveThreeStarEvent()?.levelAmount ?? -1))
        {
            SetState(oneLevelCompleted);
            if (RestartTally)
                levelsChecked = 0;
        }
    }

    private (bool completed, bool claimed) Goal(PlayerThreeStarsEventData record) =>
        Friends ? (record.friendsCompleted, record.friendsClaimed) : (record.starsCompleted, record.starsClaimed);

    public void SetState(bool completed)
    {
        if (Record() is not { } record)
            return;
        var (reached, claimed) = Goal(record);
        chestAmount?.SetActive(!reached);
        chestComplete?.SetActive(reached && !claimed);
        chestClaimed?.SetActive(claimed);
        if (animator == null || !reached || claimed)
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

    /// <summary>The chest: once reached and not yet claimed, it is marked claimed and its reward applied.</summary>
    public void ClaimReward()
    {
        if (claim || Record() is not { } record || Goal(record) is not (true, false))
            return;
        PlayerManager.instance?.SetClaimedToCurrentEventCurrentPlayer(Friends, false);
        claim = true;
        var result = Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(MetaRewardSystem.StarEvent, -1, MetaRewardType.Default);
        AnalyticsManager.instance?.TrackRewardCollected(result, RewardLabel);
        if (result is not null && Singleton<PopUpManagerImpl>.instance is { } popUps && popUps.HasPopUp(PopUpType.OpenReward))
            RewardPopUpLayout.Row.Show(result, false, false, true);
        Claimed();
    }

    /// <summary>After a claim: the chest shows it and the list tells the screen.</summary>
    protected abstract void Claimed();
}
