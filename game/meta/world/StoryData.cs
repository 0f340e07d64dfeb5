using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A story: its steps in play order, where it shows (in a level or in the menu) and what plays it.</summary>
public class StoryData
{
    public string id = "";
    /// <summary>The level the story belongs to; empty for none.</summary>
    public string levelId = "";
    public bool gameplayStory;
    public string prefabPath = "";
    public List<StoryStepData> steps = new();
    public bool showCharacterAfter;
}

/// <summary>One step of a story: the text key and the character trigger played with it.</summary>
public class StoryStepData
{
    public string text = "";
    public string reactionTrigger = "";
    public ThumbnailData? sprite;
}
