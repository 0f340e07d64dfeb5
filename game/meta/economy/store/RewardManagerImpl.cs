using Platform.Randomness;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Hands out reward packs: picks a reward product of a rarity (or of a rarity drawn from a weight table) from the
/// level or the mission rewards, and either parks it in the player's record for a chest to open later or grants
/// its contents at once through the store. The draws use the engine's seeded random source, so a run replays
/// alike for a given seed. Main thread only.
/// </summary>
public class RewardManagerImpl : Common.Manager
{
    public List<ProductRewardData>? allRewards;
    public List<ProductRewardData>? missionRewards;
    public List<ProductRewardData>? levelRewards;

    protected override void LoadData() => fillRewardLists();

    /// <summary>Without a seed asked for, the shared random source starts from the clock (the low 32 bits of the UTC
    /// time as a FILETIME), so picks differ from run to run; a seeded run keeps its seed and replays alike.</summary>
    protected override void InitControllers()
    {
        base.InitControllers();
        if (Platform.Core.Engine.CurrentOrNull is { SeedAsked: false, Random: SeededRandom random })
            random.Reseed(unchecked((uint)Platform.Core.WallClock.UtcNow.ToFileTimeUtc()));
    }

    /// <summary>Reads the reward products again unless all three lists are there and none is empty.</summary>
    protected virtual void fillRewardLists()
    {
        if (allRewards is { Count: > 0 } && missionRewards is { Count: > 0 } && levelRewards is { Count: > 0 })
            return;
        allRewards = Singleton<DataManagerImpl>.instance?.GetProductRewardsData()?.OfType<ProductRewardData>().ToList() ?? new();
        missionRewards = allRewards.Where(r => r.isMissionReward).ToList();
        levelRewards = allRewards.Where(r => !r.isMissionReward).ToList();
    }

    public ProductRewardData? GetReward(RewardRarity rarity, bool isMissionReward)
    {
        fillRewardLists();
        var candidates = (isMissionReward ? missionRewards : levelRewards)?.Where(r => r.rarity == rarity).ToList() ?? new();
        return candidates.Count == 0 ? null : candidates[RandomSource.Current.Range(0, candidates.Count)];
    }

    public ProductRewardData? GetReward(RewardProbabilityData? rewardProbability, bool isMissionReward) =>
        GetReward(DrawRarity(rewardProbability), isMissionReward);

    /// <summary>The chest buckets are walked before the wooden-to-diamond ones; a weight of 0 or below is never a bucket.</summary>
    public static RewardRarity DrawRarity(RewardProbabilityData? weights)
    {
        if (weights is null)
            return RewardRarity.Wood;
        var buckets = new (RewardRarity Rarity, float Weight)[]
        {
            (RewardRarity.Chest1S, weights.s1Probability), (RewardRarity.Chest2S, weights.s2Probability),
            (RewardRarity.Chest3S, weights.s3Probability), (RewardRarity.Chest4S, weights.s4Probability),
            (RewardRarity.Chest5S, weights.s5Probability), (RewardRarity.Chest6S, weights.s6Probability),
            (RewardRarity.Chest7S, weights.s7Probability), (RewardRarity.Chest8S, weights.s8Probability),
            (RewardRarity.Wood, weights.woodProbability), (RewardRarity.Silver, weights.silverProbability),
            (RewardRarity.Gold, weights.goldProbability), (RewardRarity.Platinum, weights.platinumProbability),
            (RewardRarity.Diamond, weights.diamondProbability),
        };
        if (!buckets.Any(b => b.Weight > 0))
            return RewardRarity.Wood;
        float total = buckets.Sum(b => b.Weight);
        while (true)
        {
            float r = RandomSource.Current.Range(0f, total);
            float sum = 0;
            foreach (var (rarity, weight) in buckets)
            {
                if (weight <= 0)
                    continue;
                sum += weight;
                if (r <= sum)
                    return rarity;
            }
        }
    }

    public void AddRewardToCurrentPlayer(RewardRarity rarity, bool isMissionReward) => Add(GetReward(rarity, isMissionReward));

    public void AddRewardToCurrentPlayer(RewardProbabilityData? rewardProbability, bool isMissionReward) => Add(GetReward(rewardProbability, isMissionReward));

    public void AddRewardToCurrentPlayer(string rewardId) =>
        Add(string.IsNullOrEmpty(rewardId) ? null : Singleton<DataManagerImpl>.instance?.GetProductRewardData(rewardId));

    private static void Add(ProductRewardData? reward)
    {
        if (reward is not null)
            PlayerManager.instance?.AddRewardToCurrentPlayer(reward, false);
    }

    /// <summary>Grants the reward's contents at once.</summary>
    public void ApplyReward(ProductData? data, bool saveOnFinish)
    {
        if (data is not null)
            Singleton<StoreManagerImpl>.instance?.ApplyItem(data, saveOnFinish);
    }
}
