/*
 * Pairs a reward list with a flag; its Clone copies the rewards one by one and turns an empty list
 * into null.
 */
namespace Vantor.Taliq;

/// <summary>Declared beside the record; nothing holds it.</summary>
public class PlayerMetaRewardsData
{
    public List<PlayerMetaRewardData>? rewards;
    public bool facebookRewarded;

    public PlayerMetaRewardsData Clone() => new()
    {
        rewards = rewards is { Count: > 0 } ? rewards.Select(r => r.Clone()).ToList() : null,
        facebookRewarded = facebookRewarded,
    };
}
