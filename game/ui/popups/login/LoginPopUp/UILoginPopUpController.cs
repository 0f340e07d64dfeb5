/*
 * Closes the login offer or hands over to the waiting popup; the login itself is run there, not
 * here.
 */
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The login offer; its button starts the logging-in popup.</summary>
public class UILoginPopUpController : UIPopUpController
{
    public override void setData(object? data) { }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    public void ClosePopUp() => Close(false);

    public void Login()
    {
        // The offer closes before the waiting popup is shown, so the two are not requested on top
        // of each other.
        Close(false);
        LogginInPopUpLayout.Row.Show();
    }
}
