namespace Vantor.Taliq;

/// <summary>The companion through which the reward-pack manager is reached.</summary>
public class RewardManager : Singleton<RewardManagerImpl>
{
}
