using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The announcement of a live event that starts within a day (kind NewEventPrevious): the running
/// event's announcement without a banner, counting down to the start; closing it opens the events tab.</summary>
public class EventPreviousUIPopUpController : EventActiveUIPopUpController
{
    protected override void ShowBanner() { }

    protected override List<Action<PlayerData, string, TimeSpan>> TimerCallbacks => PlayerEventsChecker.OnPlayerPreviousEventTimerChange;

    protected override void AfterClose() => EventTexts.Menu?.ShowChallengePanel();
}
