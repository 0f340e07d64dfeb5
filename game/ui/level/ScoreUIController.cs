using System.Globalization;

namespace Vantor.Common.UI;

/// <summary>The HUD's score panel: the score as a number and the bar with the level's star marks. Each star the
/// score reaches is celebrated once.</summary>
public class ScoreUIController : UIController
{
    public int score;
    public int maxScore;
    public StarsUIController? starsUIController;
    public CounterUIController? punctuationUIController;
    /// <summary>The stars already celebrated since the panel was initialised.</summary>
    public int lastStarsCollected;

    public void SetData(int score) => this.score = score;

    protected override void BindEvents() =>
        Listen<float>(h => Korv.ScoreManagerImpl.OnScoreUpdated += h, h => Korv.ScoreManagerImpl.OnScoreUpdated -= h, HandleOnScoreUpdated);

    private void HandleOnScoreUpdated(float score) => Refresh();

    protected override void InitControllers()
    {
        base.InitControllers();
        maxScore = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig?.maxScore ?? 0;
        if (punctuationUIController != null)
        {
            punctuationUIController.SetData(UICounterType.Text, score.ToString(CultureInfo.InvariantCulture));
            punctuationUIController.Refresh();
        }
        if (starsUIController != null)
        {
            starsUIController.SetData(score, maxScore);
            starsUIController.Refresh();
            starsUIController.StarImagePosition();
        }
        lastStarsCollected = 0;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var manager = Singleton<Korv.ScoreManagerImpl>.instance;
        score = (int)MathF.Floor(manager?.CurrentScore ?? 0);
        // Every star between the celebrated ones and the score's plays once, even when one update jumps several.
        int reached = (int)(manager?.CurrentStars ?? 0);
        if (starsUIController != null)
        {
            while (lastStarsCollected < reached && lastStarsCollected < 3)
            {
                lastStarsCollected++;
                starsUIController.ShowStarEffect(lastStarsCollected, false);
            }
        }
        if (punctuationUIController != null)
        {
            punctuationUIController.SetData(UICounterType.Text, score.ToString(CultureInfo.InvariantCulture));
            punctuationUIController.Refresh();
        }
        if (starsUIController != null)
        {
            starsUIController.SetData(score, maxScore);
            starsUIController.Refresh();
        }
    }
}
