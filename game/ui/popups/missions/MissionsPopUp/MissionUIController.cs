/*
 * Shows one held mission in a row and carries out its claim or skip. The owner calls SetData, then
 * Init; Refresh joins the held record with the mission's definition and derives the texts, bar,
 * buttons and animator trigger from both. Skip and ClaimReward change the player's data first; the
 * row then plays out and raises a static event, which the missions popup answers by rereading the
 * player and binding the rows again. The daily row uses the same class with timers and without
 * skip buttons, and is announced at once, with no play-out.
 */
using System.Collections;
using System.Globalization;
using GameDBKorv;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// One mission row: the mission's picture, title, description, progress and points, with its claim and skip
/// buttons (the daily mission's row shows its time left instead). A claim pays the mission points and replaces a
/// normal mission in its row; a skip is paid in coins by the day's price list. Both are refused while the missions
/// popup replaces rows or flies points. Main thread only.
/// </summary>
public class MissionUIController : UIController
{
    public const string CLAIM_TRIGGER = "claim";
    public const string IDLE_TRIGGER = "idle";
    public const string COMPLETED_TRIGGER = "completed";
    public const string WAITING_TRIGGER = "waiting";
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";
    /// <summary>
    /// Seconds between the steps of the two sequences. A skip takes two steps (1 s) and a claim
    /// three (1.5 s) before the buttons work again.
    /// </summary>
    private const float StepDelay = 0.5f;

    public static event Action<int>? OnMissionSkiped;
    public static event Action<int, Transform?, int>? OnNormalMissionCollected;
    public static event Action<int, Transform?>? OnDailyMissionCollected;

    public Text? titleText;
    public Text? descriptionText;
    public Text? progressionText;
    public Text? missionsPoints;
    public Text? price;
    public Image? progresionBarImage;
    public Image? misionImage;
    public TimerUIController? missionTimer;
    public TimerUIController? waitingTimer;
    public GameObject? counterContent;
    public GameObject? rewardContent;
    public GameObject? dailyMissionCompletedContent;
    public GameObject? freeSkipButton;
    public GameObject? collectButton;
    public Button? skipButton;
    public Button? claimButton;
    public Animator? animator;

    /// <summary>
    /// Null makes Refresh log an error and play the row out, and makes Skip and ClaimReward do
    /// nothing.
    /// </summary>
    public PlayerMetaMissionData? data;
    /// <summary>
    /// Place among the shown rows, from 0. It is not the place in the player's mission list, since
    /// collected missions get no row.
    /// </summary>
    public int index;
    /// <summary>
    /// The row last claimed or skipped, or -1 for none. The row whose index equals it plays its
    /// entrance instead of going idle.
    /// </summary>
    public int completedIndex = -1;

    /// <summary>
    /// Kept in fields because Remove must be given the same delegates as Add; a fresh lambda in
    /// UnBindEvents would leave the old one registered.
    /// </summary>
    private readonly Action<PlayerData, TimeSpan> _onDailyTimer;
    private readonly Action<PlayerData, TimeSpan> _onNextDailyTimer;
    private readonly Action<PlayerData> _onDailyReset;

    public MissionUIController()
    {
        _onDailyTimer = (_, left) => SetTimer(missionTimer, left);
        _onNextDailyTimer = (_, left) => SetTimer(waitingTimer, left);
        _onDailyReset = _ => Refresh();
    }

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    private static MetaMissionManagerImpl? Missions => Singleton<MetaMissionManagerImpl>.instance;

    public virtual void SetData(PlayerMetaMissionData? mission, int index, int completedIndex)
    {
        data = mission;
        this.index = index;
        this.completedIndex = completedIndex;
    }

    protected override void InitActions(bool forceInit)
    {
        animator ??= GetComponent<Animator>();
        if (animator != null)
            animator.Enabled = true;
        base.InitActions(forceInit);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        PlayerDailyMissionChecker.OnPlayerDailyMissionTimerChange.Add(_onDailyTimer);
        PlayerDailyMissionChecker.OnPlayerNextDailyMissionTimerChange.Add(_onNextDailyTimer);
        PlayerDailyMissionChecker.OnPlayerDailyMissionTimerReset.Add(_onDailyReset);
    }

    protected override void UnBindEvents()
    {
        PlayerDailyMissionChecker.OnPlayerDailyMissionTimerChange.Remove(_onDailyTimer);
        PlayerDailyMissionChecker.OnPlayerNextDailyMissionTimerChange.Remove(_onNextDailyTimer);
        PlayerDailyMissionChecker.OnPlayerDailyMissionTimerReset.Remove(_onDailyReset);
        base.UnBindEvents();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        // Rows are reused for the next mission, so the locks of an earlier claim or skip are
        // undone here.
        if (claimButton != null)
            claimButton.Interactable = true;
        if (skipButton != null)
            skipButton.Interactable = true;
        foreach (var timer in new[] { missionTimer, waitingTimer })
        {
            if (timer == null)
                continue;
            timer.timeLeft = 0;
            timer.Init(true);
        }
        Refresh();
    }

    /// <summary>
    /// Redraws the whole row. It runs on Init, on the daily reset and, in the daily row, at each
    /// timer event, so the trigger for the current state is sent anew each time.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        if (data is null)
        {
            Debug.LogError("[" + GetType().Name + "] Data from Mission: " + index + " is NULL");
            Fire(OUT_TRIGGER);
            return;
        }
        // Without a definition, or a tier matching data.tierId, the row keeps what it showed
        // before.
        if (Missions?.GetMetaMissionData(data.id) is not { } mission || mission.missionTiers.FirstOrDefault(t => t?.id == data.tierId) is not { } tier)
            return;
        bool reachPoints = mission.categoryId == MissionCategorySchema.KeyReachPoints;
        float tokenAmount = tier.missionTokens?.FirstOrDefault()?.amount ?? 0;
        // A reach-points mission has a target of 1 whatever its token amount; the others count up
        // to the first token's amount.
        int target = reachPoints ? 1 : (int)tokenAmount;
        var localization = Singleton<LocalizationManagerImpl>.instance;
        if (descriptionText != null)
        {
            // A reach-level mission puts the level's gameName into the description, the others the
            // token amount. Without localization this argument is the whole text.
            string argument = mission.categoryId == MissionCategorySchema.KeyReachLevel
                ? Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetLevelData(mission.levelToUnlock ?? "")?.gameName ?? ""
                : tokenAmount.ToString(CultureInfo.InvariantCulture);
            descriptionText.Value = localization?.GetFormatedTextKey(tier.description, argument) ?? argument;
        }
        if (misionImage != null && tier.thumbnail is { id.Length: > 0 } thumbnail)
            misionImage.OverrideSprite = MissionArt(thumbnail);
        if (freeSkipButton != null && skipButton != null && price != null)
        {
            // The plain button only for a skip that costs nothing: a skip that is charged shows its price.
            int cost = GetSkippedPrice();
            skipButton.GameObject.SetActive(cost > 0);
            freeSkipButton.SetActive(cost <= 0);
            price.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
        if (progressionText != null && progresionBarImage != null)
        {
            // Capped at the target: with 7 collected of 5 the text reads 5/5 and the bar is full.
            // A target of 0 leaves the bar empty instead of dividing by zero.
            float progress = Math.Min(data.tokenProgression, target);
            progressionText.Value = progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
            progresionBarImage.FillAmount = target > 0 ? progress / target : 0;
            // For a counted mission the target alone is not enough: 5/5 without a pending reward
            // still counts as running and keeps the skip buttons.
            bool complete = reachPoints ? progress == 1 : progress == tokenAmount && data.pendingReward is not null;
            // A mission that cannot be skipped shows the new-mission label as soon as it is
            // complete, even before it is claimed.
            if (titleText != null)
                titleText.Value = complete && !tier.isSkippable
                    ? localization?.GetTextValueByKey("LABELTEXT_MISSIONS_NEWMISSIONIN") ?? ""
                    : localization?.GetTextValueByKey(tier.name) ?? tier.name ?? "";
            if (complete && data.isCollected)
            {
                Fire(WAITING_TRIGGER);
                rewardContent?.SetActive(true);
                dailyMissionCompletedContent?.SetActive(true);
            }
            else if (complete)
            {
                Fire(CLAIM_TRIGGER);
            }
            else if (animator != null)
            {
                if (completedIndex != -1 && completedIndex == index)
                    StartCoroutine(enterSequence());
                else
                    Fire(IDLE_TRIGGER);
            }
            collectButton?.SetActive(complete && !data.isCollected);
            counterContent?.SetActive(!complete);
            // In the daily row this second call overrides the one above: only a tier with
            // timeToAccomplish -1 shows the counter, complete or not.
            if (missionTimer != null)
                counterContent?.SetActive(tier.timeToAccomplish == -1);
            if (dailyMissionCompletedContent != null && !(complete && data.isCollected))
                dailyMissionCompletedContent.SetActive(false);
        }
        if (missionsPoints != null)
            missionsPoints.Value = "+ " + tier.missionPoints.ToString(CultureInfo.InvariantCulture);
        missionTimer?.Refresh();
        waitingTimer?.Refresh();
    }

    /// <summary>
    /// Stops the animator once the entrance has had 0.7 s, so the row holds its pose until Fire or
    /// InitActions switches the animator on again.
    /// </summary>
    private IEnumerator enterSequence()
    {
        Fire(IN_TRIGGER);
        yield return new WaitForSeconds(0.7f);
        if (animator != null)
            animator.Enabled = false;
        collectButton?.SetActive(false);
    }

    private void Fire(string trigger)
    {
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }

    /// <summary>The coins the next skip costs: the price list's entry at the day's skip count, the last entry once
    /// past the end, 0 without a list.</summary>
    public int GetSkippedPrice()
    {
        var prices = Missions?.GetRerollProcess();
        if (prices is not { Count: > 0 })
            return 0;
        // With prices 0, 10 and 20 the first skip costs 0, the second 10, the third and later ones
        // 20. A missing player state counts as no skips, and a negative count is raised to 0 so
        // that the index stays in the list.
        int skipped = Math.Max(0, Players?.GetCurrentPlayerState()?.missionsSkipped ?? 0);
        return prices[Math.Min(skipped, prices.Count - 1)];
    }

    /// <summary>The skip button: too few coins open the not-enough-coins popup; otherwise the price is paid and the
    /// mission is replaced in its row.</summary>
    public virtual void Skip()
    {
        if (data is not { } mission || MissionUIPopUpController.ChangingMissionPopUp)
            return;
        var players = Players;
        // Read before skipSequence raises the skip count; afterwards it would be the next skip's
        // price.
        int cost = GetSkippedPrice();
        if ((players?.GetCurrentPlayerData()?.economy?.softCoins ?? 0) < cost)
        {
            NotEnoughCoinsPopUpLayout.Row.Show();
            return;
        }
        players?.AddMoneyToCurrentPlayer(-cost, 0, false);
        StartCoroutine(skipSequence(mission.id));
        AnalyticsManager.instance?.TrackAchievementSkip(mission.id);
    }

    /// <summary>
    /// Resets the mission at once but raises the event only after the row has had 0.5 s to play
    /// out. The popup then waits its own 0.5 s before it refills, about when the buttons are freed
    /// here.
    /// </summary>
    private IEnumerator skipSequence(string missionId)
    {
        SetInteractable(false);
        if (Players?.GetCurrentPlayerState() is { } state)
            state.missionsSkipped++;
        Missions?.ResetMission(missionId, index);
        Fire(OUT_TRIGGER);
        yield return new WaitForSeconds(StepDelay);
        OnMissionSkiped?.Invoke(index);
        yield return new WaitForSeconds(StepDelay);
        SetInteractable(true);
    }

    /// <summary>The claim button: the mission points are paid and the mission is collected; a normal mission is
    /// replaced in its row, the daily mission waits for the next day.</summary>
    public virtual void ClaimReward()
    {
        if (data is not { } held || MissionUIPopUpController.ChangingMissionPopUp)
            return;
        // Locked before anything is paid, so that a second press does not pay the same mission
        // again.
        if (claimButton != null)
            claimButton.Interactable = false;
        Fire(COMPLETED_TRIGGER);
        string id = held.id;
        AnalyticsManager.instance?.TrackAchievementEnd(id);
        var players = Players;
        if (Missions?.GetMetaMissionData(id) is not { } mission || mission.missionTiers.FirstOrDefault() is not { } first || players is null)
            return;
        int points = first.missionPoints;
        players.AddCurrentPlayerMissionsPoints(points, false);
        players.CollectMetaMission(id, false);
        // isSkippable separates the two kinds: a skippable mission is reset for its row and
        // announced after its animation, the other is announced at once and bound again by the
        // popup.
        if (first.isSkippable)
        {
            Missions?.ResetMission(id, index);
            StartCoroutine(claimSequence(points));
        }
        else
        {
            OnDailyMissionCollected?.Invoke(points, Transform);
        }
        // Comes after the points, the collection and the reset, so that one save follows all
        // three.
        players.SaveCurrentPlayerData(true);
    }

    /// <summary>
    /// Gives the completed animation 0.5 s and the play-out 0.5 s, then raises the event. The
    /// medal's flight therefore starts at 1 s and the buttons are freed at 1.5 s.
    /// </summary>
    private IEnumerator claimSequence(int points)
    {
        SetInteractable(false);
        yield return new WaitForSeconds(StepDelay);
        Fire(OUT_TRIGGER);
        yield return new WaitForSeconds(StepDelay);
        OnNormalMissionCollected?.Invoke(points, Transform, index);
        yield return new WaitForSeconds(StepDelay);
        SetInteractable(true);
    }

    private void SetInteractable(bool value)
    {
        if (claimButton != null)
            claimButton.Interactable = value;
        if (skipButton != null)
            skipButton.Interactable = value;
    }

    /// <summary>
    /// Timer events reach normal rows too, which have no timers and stop here. timeLeft is set
    /// before Refresh because Refresh redraws the timers at its end.
    /// </summary>
    private void SetTimer(TimerUIController? timer, TimeSpan left)
    {
        if (timer == null)
            return;
        timer.timeLeft = left.TotalSeconds;
        Refresh();
    }

    /// <summary>The thumbnail's sprite; a thumbnail no atlas or download serves is drawn from its name.</summary>
    public static Platform.Drawing.Sprite MissionArt(ThumbnailData thumbnail) =>
        Singleton<Korv.SpriteProviderImpl>.instance?.GetThumbnail(thumbnail) ?? UiKit.Art("missions", thumbnail.id);

    public void PlayButtonForwardSound() => Singleton<SoundManagerImpl>.instance?.PlayClickSound();

    public void TrackUIButtonIteraction(string action) => Vantor.Common.UI.PopUpServices.TrackButton(action, GameObject);
}
