namespace Vantor.Taliq;

/// <summary>The companion through which the story manager is reached.</summary>
public class StoryManager : Singleton<StoryManagerImpl>
{
}
