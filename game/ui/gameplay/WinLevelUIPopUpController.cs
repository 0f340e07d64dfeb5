namespace Vantor.Common.UI;

/// <summary>The won level: its stars and score. Its way on leads to the player's next level.</summary>
public class WinLevelUIPopUpController : LevelEndUIPopUpController
{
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

    /// <summary>The next button (and, until there is a menu, the close button): the player's next level.</summary>
    public virtual void NextLevel()
    {
        Close(true);
        // The level after the won one on the map (the same one at the map's end); the won level goes first,
        // its board, shooter and goals would otherwise stay beside the next level's.
        if (Singleton<Korv.LevelManagerImpl>.instance is { } levels)
            levels.RequestLevel(levels.GetNextLevelId(LevelId));
        GameMode?.gameController?.Clean();
        GameMode?.NextLevel();
    }
}
