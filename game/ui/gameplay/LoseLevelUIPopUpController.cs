namespace Vantor.Common.UI;

/// <summary>The lost level. Retry (and, until there is a menu, the close button) plays it again.</summary>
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

    /// <summary>Plays the level again behind its info popup, which offers the retry video when one may be shown;
    /// its play button restarts the level.</summary>
    public virtual void Retry()
    {
        Close(false);
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.LevelInfo, LevelInfoUIPopUpController.RetryData(LevelId), false, false, true);
    }
}
