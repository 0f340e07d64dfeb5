namespace Vantor.Taliq;

/// <summary>The stories of the meta-game; a level asks whether it has a gameplay story.</summary>
public class StoryManagerImpl : Common.Manager
{
    /// <summary>The first story whose level id is set and equals <paramref name="levelId"/> and whose gameplay flag
    /// equals <paramref name="gameplayStory"/>; none when there is none.</summary>
    public StoryData? GetStoryDataLevel(string levelId, bool gameplayStory) =>
        Singleton<DataManagerImpl>.instance?.GetStoriesData()?.FirstOrDefault(s =>
            s is not null && !string.IsNullOrEmpty(s.levelId) && s.levelId == levelId && s.gameplayStory == gameplayStory);
}
