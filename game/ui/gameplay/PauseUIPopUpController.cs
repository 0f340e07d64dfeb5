namespace Vantor.Common.UI;

/// <summary>The paused level: resume goes back to it, restart plays it again from the start.</summary>
public class PauseUIPopUpController : LevelEndUIPopUpController
{
    protected override void InitControllers()
    {
        base.InitControllers();
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
    }

    public virtual void Resume() => Close(false);

    public virtual void RestartLevel()
    {
        Close(true);
        GameMode?.Restart();
    }
}
