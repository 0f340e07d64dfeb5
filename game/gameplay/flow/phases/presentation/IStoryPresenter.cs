using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>A game mode that shows a story popup (the level's and the menu's).</summary>
public interface IStoryPresenter
{
    /// <summary>Shows the story; false when it has no popup to show.</summary>
    bool ShowStory(StoryData story);
}
