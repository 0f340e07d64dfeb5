/*
 * Shows the time left for one coming event: the in-week timer notification arrives with an event
 * id, and a tick whose id equals the one stored by SetData goes on to SetTimer.
 */
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The events tab's row of a coming live event: a countdown to the moment it is announced.</summary>
public class EventIsCommingUIController : UIController
{
    public TimerUIController? activeTime;
    public string _eventId = "";

    public void SetData(string eventId) => _eventId = eventId ?? "";

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        activeTime?.Init(true);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerInWeekEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerInWeekEventTimerChange.Remove(h), PlayerInWeekEventTimerChange);
    }

    public void PlayerInWeekEventTimerChange(PlayerData player, string eventId, TimeSpan timeLeft)
    {
        // Without this check, another event's tick would overwrite this row's countdown.
        if (eventId == _eventId)
            SetTimer(timeLeft);
    }

    public void SetTimer(TimeSpan timeLeft) => EventTexts.Show(activeTime, timeLeft);
}
