/*
 * Runs one row of the daily reward chain. SetData comes first, then InitControllers takes the
 * player's state and calls Refresh, which chooses between completed, claimable, counting down and
 * locked from the record, the number of completed rewards and the time stamp of the last
 * collection. Collect changes the player's data at once and leaves the animation and the
 * announcement to a coroutine. Between collections, the checker's event feeds the countdown and
 * triggers a full Refresh when the wait is over.
 */
using System.Collections;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// One link of the day's chain of mission-point rewards: the first is collectable at once, each further one a
/// number of hours after the previous collection; the chain starts again the next day. The row shows the link's
/// state, counts down to its unlocking and collects it. Main thread only.
/// </summary>
public class DailyRewardUIController : UIController
{
    public const string CLAIM_TRIGGER = "claim";
    public const string IDLE_TRIGGER = "idle";
    public const string COMPLETED_TRIGGER = "completed";
    public const string LOCKED_TRIGGER = "locked";
    public const string CLAIMTOCOMPLETE_TRIGGER = "claimtocompleted";
    public const string LOCKEDTOIDLE_TRIGGER = "lockedtoidle";
    /// <summary>The link whose collection keeps the chain's stamp.</summary>
    private const int StampKeepingIndex = 3;

    /// <summary>A reward was collected: its points and the row they fly from.</summary>
    public static event Action<int, Transform?>? OnDailyRewardCollected;

    public TimerUIController? missionTimer;
    public Image? checkImage;
    public List<Sprite> images = new();
    public GameObject? collectButton;
    public GameObject? completeImage;
    public Button? claimButton;
    public Animator? animator;
    public float collectDelay = 1f;
    public PlayerDailyRewardData? data;
    public PlayerStateData? playerState;
    /// <summary>
    /// Asks for the locked-to-idle animation the first time the countdown state is shown; Refresh
    /// then clears it, so later refreshes use the plain idle trigger.
    /// </summary>
    public bool _isUnlockedInit;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    public virtual void SetData(PlayerDailyRewardData? record, bool isUnlocked)
    {
        data = record;
        _isUnlockedInit = isUnlocked;
    }

    /// <summary>
    /// The checker's event is static and outlives the row, so Listen receives the unsubscribe
    /// action along with the subscribe one; UnBindEvents itself removes nothing.
    /// </summary>
    protected override void BindEvents() =>
        Listen<PlayerData, TimeSpan>(h => PlayerDailyRewardChecker.OnPlayerDailyRewardChanged += h, h => PlayerDailyRewardChecker.OnPlayerDailyRewardChanged -= h,
            OnPlayerDailyRewardChanged);

    protected override void UnBindEvents() { }

    protected override void InitControllers()
    {
        playerState = Players?.GetCurrentPlayerState();
        // Collect turns the button off, so a row that is initialised again has to turn it back on.
        if (claimButton != null)
            claimButton.Interactable = true;
        Refresh();
    }

    public override void Refresh()
    {
        if (data is null || playerState is null || missionTimer == null)
            return;
        missionTimer.Refresh();
        int completed = Players?.GetDailyRewardsCompleted() ?? 0;
        if (checkImage != null && data.index >= 0 && data.index < images.Count)
            checkImage.OverrideSprite = images[data.index];
        // Completion is tested before the stamp, so a collected link stays completed whatever the
        // timer says.
        if (data.isCompleted)
        {
            Fire(COMPLETED_TRIGGER);
            completeImage?.SetActive(true);
            collectButton?.SetActive(false);
            missionTimer.GameObject.SetActive(false);
            checkImage?.GameObject.SetActive(true);
            return;
        }
        completeImage?.SetActive(false);
        long stamp = playerState.lastCompleteDailyMissionTimeStamp;
        // A negative stamp means there is no earlier collection to count from: only index 0 can be
        // claimed, and the others are locked without a countdown.
        if (stamp < 0)
        {
            bool first = data.index == 0;
            collectButton?.SetActive(first);
            Fire(first ? CLAIM_TRIGGER : LOCKED_TRIGGER);
            missionTimer.GameObject.SetActive(false);
        }
        else if (data.index == completed)
        {
            // The completed count equals the index of the next link: after two collections, index
            // 2 is the one waiting. With a stamp of 10:00, an activeTime of 2 and a current time
            // of 11:30, 1800 seconds remain; at zero or below the link can be claimed.
            double remaining = Remaining(stamp);
            if (remaining <= 0)
            {
                Fire(CLAIM_TRIGGER);
                collectButton?.SetActive(true);
                missionTimer.GameObject.SetActive(false);
            }
            else
            {
                collectButton?.SetActive(false);
                // The countdown starts from the time left now rather than waiting a second for the checker.
                missionTimer.timeLeft = remaining;
                missionTimer.Refresh();
                Fire(_isUnlockedInit ? LOCKEDTOIDLE_TRIGGER : IDLE_TRIGGER);
                _isUnlockedInit = false;
            }
        }
        else
        {
            // Links further along show no countdown, since their wait is measured from a
            // collection that has not happened yet.
            Fire(LOCKED_TRIGGER);
            collectButton?.SetActive(false);
            missionTimer.GameObject.SetActive(false);
        }
    }

    /// <summary>Seconds until this link unlocks: the stamp plus its hours less the current UTC time.</summary>
    private double Remaining(long stamp) =>
        (stamp + (long)(data!.activeTime * TimeSpan.TicksPerHour) - WallClock.UtcNow.Ticks) / (double)TimeSpan.TicksPerSecond;

    /// <summary>The collect button.</summary>
    public virtual void Collect()
    {
        // Nothing is collected while the missions popup is changing.
        if (data is not { } record || MissionUIPopUpController.ChangingMissionPopUp)
            return;
        // Turned off before the points are added, so that a second tap during the animation does
        // not add them again.
        if (claimButton != null)
            claimButton.Interactable = false;
        var players = Players;
        // The new stamp starts the wait for the following link. Index 3 is the exception and
        // leaves the previous stamp in place.
        if (record.index != StampKeepingIndex && players?.GetCurrentPlayerState() is { } state)
            state.lastCompleteDailyMissionTimeStamp = WallClock.UtcNow.Ticks;
        // Points and completion are applied before the animation, so they do not depend on the
        // coroutine reaching its end.
        players?.AddCurrentPlayerMissionsPoints(record.missionPoint, false);
        players?.CompleteCurrentPlayerDailyReward(record.index, true);
        StartCoroutine(collectSequence(record));
    }

    /// <summary>
    /// Works on the record passed in, so the event reports the collected link's points even if
    /// SetData replaces data during the delay. The final Refresh settles the row in its new state.
    /// </summary>
    private IEnumerator collectSequence(PlayerDailyRewardData record)
    {
        Fire(CLAIMTOCOMPLETE_TRIGGER);
        yield return new WaitForSeconds(collectDelay);
        OnDailyRewardCollected?.Invoke(record.missionPoint, Transform);
        Refresh();
    }

    /// <summary>
    /// While this is the next link and time remains, only the timer is redrawn, which avoids firing
    /// the animator triggers at each notification. Otherwise the full Refresh runs, and it hides
    /// the timer again on completed, claimable and locked rows.
    /// </summary>
    private void OnPlayerDailyRewardChanged(PlayerData player, TimeSpan remaining)
    {
        if (missionTimer == null || data is null)
            return;
        missionTimer.GameObject.SetActive(true);
        missionTimer.timeLeft = remaining.TotalSeconds;
        int completed = Players?.GetDailyRewardsCompleted() ?? 0;
        if (data.index == completed && remaining > TimeSpan.Zero)
            missionTimer.Refresh();
        else
            Refresh();
    }

    private void Fire(string trigger)
    {
        if (animator == null)
            return;
        // A disabled animator would not play the transition, so it is switched on before the
        // trigger is set.
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }

    public void PlayButtonForwardSound() => Singleton<SoundManagerImpl>.instance?.PlayClickSound();

    public void TrackUIButtonIteraction(string action) => Vantor.Common.UI.PopUpServices.TrackButton(action, GameObject);
}
