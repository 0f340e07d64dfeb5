namespace Vantor.Common.UI;

/// <summary>
/// Asks again before the player leaves an event level (the pause popup's quit in the event level scene, the
/// event win popup's leave button). Its confirmation always leaves the event, whatever the data asks; otherwise
/// it is the level's confirmation.
/// </summary>
public class ConfirmEventUIPopUpController : ConfirmGameplayUIPopUpController
{
    public const string QUIT_EVENT_MESSAGE = "QuitEvent";

    public override void Confirm()
    {
        isConfirming = true;
        QuitActions();
    }

    protected override void changeVisibility(bool visible)
    {
        // The base leaves the level for a quitting confirmation; this one leaves for every confirmation.
        if (!visible && isConfirming && _data is not { isQuitting: true })
            GameMode?.QuitLevel();
        base.changeVisibility(visible);
    }
}
