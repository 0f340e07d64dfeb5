namespace Vantor.Taliq;

/// <summary>The companion through which the rewarded-video manager is reached.</summary>
public class VideoRewardManager : Singleton<VideoRewardManagerImpl>
{
}
