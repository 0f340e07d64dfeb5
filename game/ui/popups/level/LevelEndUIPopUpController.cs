namespace Vantor.Common.UI;

/// <summary>
/// The popups over a running level: the level info before play, the win, the continue offer and the lose.
/// Each reads the level and the score when it shows; its buttons drive the level's game mode.
/// </summary>
public class LevelEndUIPopUpController : UIPopUpController
{
    public Platform.UI.Text? titleText;
    public Platform.UI.Text? scoreText;
    public Platform.UI.Text? goalsText;
    public readonly Platform.UI.Image?[] stars = new Platform.UI.Image?[3];

    /// <summary>The stars shown: the run's for the win popup, the player's best for the level info.</summary>
    public int shownStars;

    /// <summary>The line that says a try-out level file changes nothing of the saga record; shown only for one.</summary>
    public Platform.UI.Text? tryOutText;

    public override void setData(object? data) { }

    /// <summary>Shows the try-out line when the level in play is a try-out, hides it otherwise.</summary>
    protected void ShowTryOut()
    {
        if (tryOutText != null)
            tryOutText.GameObject.SetActive(Singleton<Korv.LevelManagerImpl>.instance?.currentLevelIsTryOut == true);
    }

    /// <summary>The try-out line of a result popup, at <paramref name="y"/> below the window's top.</summary>
    public static Platform.UI.Text TryOutLine(Platform.UI.RectTransform window, float y)
    {
        var text = UiKit.Label(UiKit.Place("TryOut", window, new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, y), new System.Numerics.Vector2(820, 56)),
            "Text", "A try-out: the saga record is not changed.", 34, UiKit.Ink);
        text.GameObject.SetActive(false);
        return text;
    }

    protected static Korv.GameplayGameMode? GameMode => Singleton<Korv.GameManagerImpl>.instance?.CurrentGameplayGameMode;

    protected static string LevelId => Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";

    /// <summary>"Level_0007" as "Level 7".</summary>
    public static string LevelTitle(string levelId)
    {
        int cut = levelId.LastIndexOf('_');
        string number = cut >= 0 ? levelId[(cut + 1)..].TrimStart('0') : "";
        string format = HudScreen.TextOr("LABELTEXT_LEVEL", "Level {0}");
        return number.Length > 0 && number.All(char.IsDigit) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, number) : levelId;
    }

    protected void ShowStars(int count)
    {
        shownStars = System.Math.Clamp(count, 0, 3);
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star)
                star.Color = i < shownStars ? Platform.Core.Color.White : new Platform.Core.Color(0.35f, 0.3f, 0.3f, 0.5f);
        }
    }
}
