namespace Vantor.Taliq;

/// <summary>The stories of the game database: by id, and a level's story for the level scene or the menu. Keeps no state.</summary>
public class StoryManagerImpl : Common.Manager
{
    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected override void LoadData() => base.LoadData();

    protected override void InitControllers() => base.InitControllers();

    protected override void BindEvents() => base.BindEvents();

    protected override void UnBindEvents() => base.UnBindEvents();

    public List<StoryData?>? GetAllStories() => Data?.GetStoriesData();

    public StoryData? GetStoryData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetStoryData(id);

    /// <summary>The first story whose level id is set and equals <paramref name="levelId"/> and whose gameplay flag
    /// equals <paramref name="gameplayStory"/>; none when there is none.</summary>
    public StoryData? GetStoryDataLevel(string levelId, bool gameplayStory) =>
        GetAllStories()?.FirstOrDefault(s =>
            s is not null && !string.IsNullOrEmpty(s.levelId) && string.Equals(s.levelId, levelId, StringComparison.Ordinal) && s.gameplayStory == gameplayStory);
}
