namespace Vantor.Common.UI;

/// <summary>A popup that blocks gameplay input from its show until it has really disappeared.</summary>
public class MessageUIPopUpController : UIPopUpController
{
    public override void setData(object? data) { }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
        PopUpServices.ChangeInputState(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (!visible)
            PopUpServices.ChangeInputState(true);
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    /// <summary>The close and OK buttons: closes without clearing the popup queue.</summary>
    public void ClosePopUp() => Close(false);
}
