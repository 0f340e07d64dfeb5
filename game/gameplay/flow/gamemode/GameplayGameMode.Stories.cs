namespace Vantor.Korv;

/// <summary>The level's story: the story phase of a saga level shows it through the game mode.</summary>
public partial class GameplayGameMode : IStoryPresenter
{
    bool IStoryPresenter.ShowStory(Vantor.Taliq.StoryData story) => PresentStory(story);
}
