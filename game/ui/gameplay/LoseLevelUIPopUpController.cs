namespace Vantor.Common.UI;

/// <summary>The lost level. Retry (and, until there is a menu, the close button) leads to the level's info popup to play it again.</summary>
public class LoseLevelUIPopUpController : LevelEndUIPopUpController
{
    protected override void InitControllers()
    {
        base.InitControllers();
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
        if (scoreText != null)
            scoreText.Value = ((int)(Singleton<Korv.ScoreManagerImpl>.instance?.CurrentScore ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Retry: the level's info popup again, with the retry video when one may be shown; its play (with a
    /// life left) starts the level anew.</summary>
    public virtual void Retry()
    {
        Close(false);
        GameMode?.gameController?.Clean();
        LevelInfoUIPopUpController.ShowToPlayAgain(LevelId);
    }
}
