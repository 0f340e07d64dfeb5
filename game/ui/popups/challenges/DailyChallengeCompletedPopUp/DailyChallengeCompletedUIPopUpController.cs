using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>After the challenge's last streak (kind DailyChallengeCompletd): Continue leads back to the menu.</summary>
public class DailyChallengeCompletedUIPopUpController : UIPopUpController
{
    public override void setData(object? data) { }

    /// <summary>The popup's button.</summary>
    public void Continue()
    {
        Close(false);
        if (Korv.PhaseFlow.GameMode is { } mode)
        {
            mode.SetChangingScene();
            mode.GoToMainMenu();
        }
    }
}
