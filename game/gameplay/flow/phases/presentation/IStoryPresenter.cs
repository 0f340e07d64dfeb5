using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>A game mode that shows a story popup (the level's and the menu's).</summary>
public interface IStoryPresenter
{
    void ShowStory(StoryData story);
}
