/*
 * Adds sounds to the credits popup's opening and closing: the Ok button and, while the popup is
 * shown, the back action both go through the Close override, so either way plays the closing
 * sound.
 */
namespace Vantor.Common.UI;

/// <summary>Who made the game; its content is the layout's.</summary>
public class CreditsUIPopUpController : UIPopUpController
{
    /// <summary>
    /// Data is ignored, since the layout writes the text.
    /// </summary>
    public override void setData(object? data) { }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public void ClosePopUp() => Close(false);

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }

    public override void BackButtonActions()
    {
        base.BackButtonActions();
        if (IsShowed)
            Close(false);
    }
}
