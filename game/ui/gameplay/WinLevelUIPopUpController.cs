namespace Vantor.Common.UI;

/// <summary>The won level: its stars and score. Next plays the player's next level; the way back (the close
/// button) leads to the menu, or to the next level while the build has no menu.</summary>
public class WinLevelUIPopUpController : LevelEndUIPopUpController
{
    protected bool _isGoingToMain;

    protected override void InitControllers()
    {
        base.InitControllers();
        var score = Singleton<Korv.ScoreManagerImpl>.instance;
        if (titleText != null)
            titleText.Value = LevelTitle(LevelId);
        if (scoreText != null)
            scoreText.Value = ((int)(score?.CurrentScore ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowStars((int)(score?.CurrentStars ?? 0));
    }

    /// <summary>The next button: the player's next level.</summary>
    public virtual void NextLevel()
    {
        Close(true);
        GameMode?.NextLevel();
    }

    /// <summary>The way back: once the popup has gone the level is left for the menu.</summary>
    public virtual void Continue()
    {
        if (!Platform.Core.Engine.Current.Scenes.IsRegistered(Korv.GameplayGameMode.MenuSceneIndex))
        {
            NextLevel();
            return;
        }
        GameMode?.SetChangingScene();
        _isGoingToMain = true;
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible || !_isGoingToMain)
            return;
        _isGoingToMain = false;
        GameMode?.GoToMainMenu();
    }
}
