namespace Vantor.Korv;

/// <summary>The tutorial a level opens with; <see cref="tutorialPath"/> names a resource under "UI/Controllers/LevelTutorials/".</summary>
public class LevelTutorialData
{
    public string? levelId;
    public string? tutorialPath;
    /// <summary>Localisation key of the text.</summary>
    public string? tutorialText;
    public bool autoHide;
    /// <summary>Seconds.</summary>
    public float autoHideTime;
}
