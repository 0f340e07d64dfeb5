using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The marks of the daily challenge's current streak: one per level the streak asks for, won, to play or locked,
/// and the animator told the streak's length (with animations, the last won mark plays its "completed" step a
/// moment later). Shows nothing without the player's daily-challenge record or without a streak.
/// </summary>
public class DailyChallengeLevelsCounterUIController : UIController
{
    public Animator? animator;
    public bool useAnimations;
    public float timeToPlayAnimation = 0.8f;
    public List<DailyChallengeLevelStateUIController?> states = new();

    private static PlayerDailyChallenge? Record => PlayerManager.instance?.GetCurrentPlayerDailyChallengeData();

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
        animator?.SetTrigger("completed" + won.ToString(CultureInfo.InvariantCulture));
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
        if (animator is { Enabled: false } || Record is not { } record
            || Singleton<DailyChallengeManagerImpl>.instance?.GetStreakData(record.currentDailyChallengeConfigId, record.currentStreakIndex, false) is not { } streak)
            return;
        animator?.SetTrigger(streak.levelsAmount.ToString(CultureInfo.InvariantCulture));
        int won = useAnimations && record.currentStreakLevels > 0 ? record.currentStreakLevels - 1 : record.currentStreakLevels;
        // Marks past the streak's length stay hidden.
        foreach (var mark in states)
        {
            if (mark == null)
                continue;
            mark.GameObject.SetActive(mark.index < streak.levelsAmount);
            mark.SetState(won);
        }
    }
}
