namespace Vantor.Common.UI;

/// <summary>The event's confirmation, asking whether to quit the event: the level's confirmation served by the event's controller.</summary>
public static class EventConfirmationPopUpLayout
{
    public static readonly PopUpRow<ConfirmEventUIPopUpController, ConfirmGameplayUIPopUpController.GameplayMessagePopUpData> Row = new(PopUpArea.EventLevel, PopUpType.EventConfirmation, "EventConfirmation",
        "UI/Events/EventConfirmationPopUp", () => ConfirmationGameplayPopUpLayout.Build<ConfirmEventUIPopUpController>("EventConfirmationPopUp", PopUpType.EventConfirmation));
}
