using System.Numerics;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The score and its bar with the level's three star marks. The bar's end is the third star's
/// threshold; each mark sits at its threshold and lights when it is reached.</summary>
public class ScoreUIController : UIController
{
    public const string StarSound = "StarPanelUp";

    public float score;
    /// <summary>The stars lit so far.</summary>
    public int stars;
    public Text? scoreText;
    public Image? fill;
    public readonly Image?[] starMarks = new Image?[3];
    /// <summary>The stars whose effect played, in order, since the last initialisation.</summary>
    public readonly List<int> playedStars = new();

    protected override void BindEvents() =>
        Listen<float>(h => Korv.ScoreManagerImpl.OnScoreUpdated += h, h => Korv.ScoreManagerImpl.OnScoreUpdated -= h, OnScoreUpdated);

    protected override void InitControllers()
    {
        stars = 0;
        playedStars.Clear();
        PlaceMarks();
        Refresh();
    }

    public virtual void OnScoreUpdated(float value)
    {
        score = value;
        if (value <= 0)
        {
            stars = 0;
            playedStars.Clear();
        }
        Refresh();
    }

    public override void Refresh()
    {
        var config = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig;
        if (scoreText != null)
            scoreText.Value = ((int)score).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (fill != null)
            fill.FillAmount = config is { star3: > 0 } ? Math.Clamp(score / config.star3, 0, 1) : 0;
        // Every star between the lit ones and the score's plays once, even when one payment jumps several.
        int reached = Korv.ScoreManagerImpl.StarsFor(score, config);
        while (stars < reached)
        {
            stars++;
            playedStars.Add(stars);
            UISounds.PlaySound(StarSound);
        }
        for (int i = 0; i < starMarks.Length; i++)
        {
            if (starMarks[i] is { } mark)
                mark.Color = i < stars ? UiKit.Gold : new Platform.Core.Color(1, 1, 1, 0.6f);
        }
    }

    /// <summary>Moves the star marks along the bar to the level's thresholds.</summary>
    private void PlaceMarks()
    {
        var config = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig;
        if (config is not { star3: > 0 })
            return;
        float[] at = { config.star1 / (float)config.star3, config.star2 / (float)config.star3, 1 };
        for (int i = 0; i < starMarks.Length; i++)
        {
            if (starMarks[i]?.GameObject.GetComponent<RectTransform>() is not { } rect)
                continue;
            var anchor = new Vector2(Math.Clamp(at[i], 0, 1), 0.5f);
            rect.Set(anchor, anchor, UiKit.Centre, Vector2.Zero, rect.SizeDelta);
        }
    }
}
