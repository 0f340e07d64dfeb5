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

    public virtual void Retry()
    {
        Close(true);
        GameMode?.Restart();
    }
}
