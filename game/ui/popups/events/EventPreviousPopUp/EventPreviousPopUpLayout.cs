namespace Vantor.Common.UI;

/// <summary>The announcement of an event still to come, with the time until it starts. Opened with the event.</summary>
public static class EventPreviousPopUpLayout
{
    public static readonly PopUpRow<EventPreviousUIPopUpController, Taliq.GameEventData> Row = new(PopUpArea.Events, PopUpType.NewEventPrevious, "EventPreviousPopUp", "UI/Events/EventPreviousPopUp",
        () => EventActivePopUpLayout.BuildAnnouncement<EventPreviousUIPopUpController>("EventPreviousPopUp", PopUpType.NewEventPrevious, false));
}
