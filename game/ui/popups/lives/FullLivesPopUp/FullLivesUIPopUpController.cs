using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Says that the player's lives are full; its one button closes it. The menu opens it, with no data, when
/// the player taps the lives while none is missing.</summary>
public class FullLivesUIPopUpController : UIPopUpController
{
    public override void setData(object? data) { }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }

    /// <summary>The button.</summary>
    public virtual void Continue() => Close(false);

    /// <summary>The back key closes it, whether or not the template listens to it or the popup is on top.</summary>
    public override void BackButtonActions()
    {
        base.BackButtonActions();
        if (IsShowed)
            Close(false);
    }
}
