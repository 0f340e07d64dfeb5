namespace Vantor.Korv;

/// <summary>The tutorial a level opens with; <see cref="tutorialPath"/> names a resource under "UI/Controllers/LevelTutorials/".</summary>
public class LevelTutorialData : IEnumeration
{

    public string? levelId;
    public string? tutorialPath;
    /// <summary>Localisation key of the text.</summary>
    public string? tutorialText;
    public bool autoHide;
    /// <summary>Seconds.</summary>
    public float autoHideTime;

    public const string TutorialFolder = "UI/Controllers/LevelTutorials/";

    /// <summary>The tutorial's interface resource, or null when its name is refused.</summary>
    public string? GetTutorialResourcePath() => ResourceIds.Join(TutorialFolder, tutorialPath);
}
