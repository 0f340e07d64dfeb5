using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The streak counter of a live event: one mark per level of the event's streak, won, to play or locked, and
/// the animator told the streak's length (and, with animations, the levels won). Shows nothing without the
/// player's record of the event or without a streak.
/// </summary>
public class EventLevelsCounterUIController : UIController
{
    public Animator? animator;
    public bool useAnimations;
    public float timeToPlayAnimation = 0.8f;
    public List<EventLevelStateUIController?> states = new();
    public string _eventId = "";

    public void SetData(string eventId) => _eventId = eventId ?? "";

    private static string CurrentEventId() => Singleton<BlackboardImpl>.instance?.transientData.events.currentEvent?.id ?? "";

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!useAnimations)
        {
            fillBar();
            return;
        }
        if (_eventId.Length == 0)
            _eventId = CurrentEventId();
        if (EventTexts.PlayerEvent(_eventId) is { } record)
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
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        fillBar();
    }

    /// <summary>The streak of an event: the first one of index 0 of its own configuration, else the one of the
    /// configuration it names; none when the event has no streaks.</summary>
    public static DailyChallengeStreakData? Streak(GameEventData gameEvent, PlayerEventData record)
    {
        var own = gameEvent.dailyChallengeData;
        if (own is { streaks.Count: > 0 })
            return own.streaks.FirstOrDefault(s => s is not null && s.index == 0);
        if (own is not null && record.currentStreakLevels < 1)
            return null;
        return PlayerManager.instance?.World.GetStreakData(gameEvent.dailyChallengeId, 0);
    }

    public void fillBar()
    {
        if (animator is { Enabled: false })
            return;
        if (_eventId.Length == 0)
            _eventId = CurrentEventId();
        if (EventTexts.PlayerEvent(_eventId) is not { } record
            || Singleton<RemoteEventManagerImpl>.instance?.GetActiveEvent(_eventId) is not { } gameEvent
            || Streak(gameEvent, record) is not { } streak)
            return;
        animator?.SetTrigger(streak.levelsAmount.ToString(CultureInfo.InvariantCulture));
        // Marks past the streak's length stay hidden; the others show where the streak stands.
        foreach (var mark in states)
        {
            if (mark == null)
                continue;
            mark.GameObject.SetActive(mark.index < streak.levelsAmount);
            mark.SetState(record.currentStreakLevels);
        }
    }
}
