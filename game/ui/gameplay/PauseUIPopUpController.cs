namespace Vantor.Common.UI;

/// <summary>The paused level: resume goes back to it; restart asks again, then opens the level info to play it anew.</summary>
public class PauseUIPopUpController : LevelEndUIPopUpController
{
    protected override void InitControllers()
    {
        base.InitControllers();
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
    }

    public virtual void Resume() => Close(false);

    /// <summary>Asks again before the level restarts (a restart costs a life).</summary>
    public virtual void RestartLevel()
    {
        Close(false);
        var message = Singleton<Vantor.Taliq.MessageManagerImpl>.instance?.GetMessageData(ConfirmGameplayUIPopUpController.RESTART_LEVEL_MESSAGE);
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.ConfirmationGameplay,
            new ConfirmGameplayUIPopUpController.GameplayMessagePopUpData(message, true, false), false, false, true);
    }
}
