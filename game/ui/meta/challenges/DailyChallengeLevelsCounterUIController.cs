using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The markers of the daily challenge's current streak: the animator is told the streak's length (its layout)
/// and each marker whether its level is won, to play or locked. With animations the last won marker is left
/// to the "completed" trigger fired a moment after the markers come in. Shows nothing without the player's
/// record or its streak.
/// </summary>
public class DailyChallengeLevelsCounterUIController : UIController
{
    public const string COMPLETED_TRIGGER = "completed";

    public Animator? animator;
    public bool useAnimations;
    public float timeToPlayAnimation = 0.8f;
    public List<DailyChallengeLevelStateUIController?> states = new();

    private static PlayerDailyChallenge? Record => Singleton<PlayerManagerImpl>.instance?.GetCurrentPlayerDailyChallengeData();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (useAnimations && Record is { } record)
            StartCoroutine(PlayCompleted(record.currentStreakLevels));
        fillBar();
    }

    private IEnumerator PlayCompleted(int won)
    {
        yield return new WaitForSeconds(timeToPlayAnimation);
        animator?.SetTrigger(COMPLETED_TRIGGER + won.ToString(CultureInfo.InvariantCulture));
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        fillBar();
    }

    public override void Refresh()
    {
        base.Refresh();
        fillBar();
    }

    public void fillBar()
    {
        // A disabled animator holds the markers as they are; without one they are set all the same.
        if (animator is { Enabled: false } || Record is not { } record)
            return;
        if (Singleton<DailyChallengeManagerImpl>.instance?.GetStreakData(record.currentDailyChallengeConfigId, record.currentStreakIndex, false) is not { } streak)
            return;
        animator?.SetTrigger(streak.levelsAmount.ToString(CultureInfo.InvariantCulture));
        int completed = useAnimations && record.currentStreakLevels > 0 ? record.currentStreakLevels - 1 : record.currentStreakLevels;
        foreach (var marker in states)
        {
            if (marker == null)
                continue;
            // The layout for the streak's length: markers past it stay out.
            marker.GameObject.SetActive(marker.index < streak.levelsAmount);
            marker.SetState(completed);
        }
    }
}
