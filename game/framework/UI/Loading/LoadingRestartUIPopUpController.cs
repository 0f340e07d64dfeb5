/*
 * Ties a popup's closing to the static GameMode.OnGameModeStarted event alone, without the delay
 * or second condition that LoadingUIPopUpController adds.
 */
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The loading popup of a level restart; closes when the restarted game mode starts.</summary>
public class LoadingRestartUIPopUpController : UIPopUpController
{
    public LoadingTipsUIController? loadingTipsUIController;

    public override void setData(object? data) { }

    public override void Show()
    {
        // A repeated call while already shown does nothing.
        if (!IsShowed)
            base.Show();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        PopUpServices.TrackFTUEInteraction?.Invoke("LoadingRestartPopUp");
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // C# events cannot be passed as values, so Listen takes a subscribing and an unsubscribing
        // delegate.
        Listen<GameMode>(h => GameMode.OnGameModeStarted += h, h => GameMode.OnGameModeStarted -= h, HandleGameModeStarted);
    }

    private void HandleGameModeStarted(GameMode gameMode) => Close(false);
}
