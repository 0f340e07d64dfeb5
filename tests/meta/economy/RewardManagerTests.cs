/*
 * Checks RewardManagerImpl in two halves. The rarity tests call the static DrawRarity through
 * Draw, which swaps in a random source with scripted floats, so that each draw lands on a known
 * point of the weight table. The other tests run the manager over a PlayerFixture, with either
 * edited or shipped game data, and compare the player record before and after. There Init must
 * come first, since it is followed by reads of the mission and level lists that picks are made
 * from.
 */
using Platform.Randomness;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The reward packs: the rarity drawn from a weight table (the chest buckets first, weights of 0 or below
/// never a bucket), the pick among the rewards of that rarity, and what a pick does to the player record.</summary>
public sealed class RewardManagerTests
{
    /// <summary>A source whose float draws give fixed values in turn.</summary>
    private sealed class FixedDraws : IRandomSource
    {
        /// <summary>
        /// Draws are used up in the order given. Dequeue throws on an empty queue, so a test that
        /// passes no floats also proves that no float was drawn.
        /// </summary>
        private readonly Queue<float> _floats;
        public FixedDraws(params float[] floats) => _floats = new Queue<float>(floats);
        public int Next(int maxExclusive) => 0;
        /// <summary>
        /// Gives the highest value allowed: Range(0, 3) is 2. Where the range holds one value or
        /// none it gives the lower bound, so Range(0, 1) is 0.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => maxExclusive - 1 > minInclusive ? maxExclusive - 1 : minInclusive;
        public double NextDouble() => 0;
        /// <summary>
        /// The bounds are ignored on purpose of the tests: a scripted draw may lie beyond the total
        /// weight, which a real source would hardly ever give.
        /// </summary>
        public float Range(float min, float max) => _floats.Dequeue();
    }

    private static RewardRarity Draw(RewardProbabilityData? weights, params float[] draws)
    {
        // The source is set for the length of one call and cleared in the finally block, so the
        // scripted draws do not reach later code even if DrawRarity throws.
        RandomSource.SetLocal(new FixedDraws(draws));
        try
        {
            return RewardManagerImpl.DrawRarity(weights);
        }
        finally
        {
            RandomSource.SetLocal(null);
        }
    }

    /// <summary>
    /// Both weights are 1, so the total is 2. The three-star chest takes draws up to and including
    /// 1, and gold takes those above 1 up to 2. The upper edge belongs to the bucket, which is why
    /// 1 and 1.01 are both tried.
    /// </summary>
    [Theory]
    [InlineData(0f, RewardRarity.Chest3S)]
    [InlineData(1f, RewardRarity.Chest3S)]
    [InlineData(1.01f, RewardRarity.Gold)]
    [InlineData(2f, RewardRarity.Gold)]
    public void TheChestBucketsAreWalkedBeforeTheWoodToDiamondOnes(float r, RewardRarity expected) =>
        Assert.Equal(expected, Draw(new RewardProbabilityData { goldProbability = 1, s3Probability = 1 }, r));

    [Fact]
    public void NoPositiveWeightGivesWoodWithoutADrawAndANegativeWeightIsNeverABucket()
    {
        // These three calls pass no draws, so reaching the random source would throw instead of
        // giving Wood.
        Assert.Equal(RewardRarity.Wood, Draw(null));
        Assert.Equal(RewardRarity.Wood, Draw(new RewardProbabilityData()));
        Assert.Equal(RewardRarity.Wood, Draw(new RewardProbabilityData { silverProbability = -2, goldProbability = 0 }));
        // Total 1 (3 - 2): every draw lands in the silver bucket, the diamond one is never reached.
        Assert.Equal(RewardRarity.Silver, Draw(new RewardProbabilityData { woodProbability = -2, silverProbability = 3, diamondProbability = 0 }, 1f));
        // A draw past the positive weights is drawn again.
        Assert.Equal(RewardRarity.Silver, Draw(new RewardProbabilityData { silverProbability = 1 }, 1.5f, 0.5f));
    }

    [Fact]
    public void APickTakesARewardOfTheRarityFromTheChosenListAndParksItInThePlayersRecord()
    {
        // Two rewards become gold mission rewards in the game text before the player is built,
        // which gives the test a mission list with known content.
        string game = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["ProductReward"]!["pr_chestStar01"]!["isMissionReward"] = true;
            t["ProductReward"]!["pr_chestStar01"]!["rarity"] = "Gold";
            t["ProductReward"]!["pr_chestStar02"]!["isMissionReward"] = true;
            t["ProductReward"]!["pr_chestStar02"]!["rarity"] = "Gold";
        });
        using var player = new PlayerFixture(game);
        var rewards = Singleton<RewardManagerImpl>.instance!;
        rewards.Init(false);

        Assert.Equal(2, rewards.missionRewards!.Count);
        // The two lists split all the rewards: whatever is not a mission reward is a level reward.
        Assert.Equal(rewards.allRewards!.Count - 2, rewards.levelRewards!.Count);
        // The flag picks the list. Gold exists only among the mission rewards here, so the level
        // list gives null.
        Assert.Null(rewards.GetReward(RewardRarity.Gold, false));
        Assert.Contains(rewards.GetReward(RewardRarity.Gold, true)!.id, new[] { "pr_chestStar01", "pr_chestStar02" });

        // No diamond reward: the record stays as it was.
        string before = System.Text.Json.JsonSerializer.Serialize(player.Current.rewards);
        rewards.AddRewardToCurrentPlayer(RewardRarity.Diamond, false);
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(player.Current.rewards));

        // A pick from the mission list is parked under starRewards, whereas the two chests added
        // by id below go to levelRewards.
        rewards.AddRewardToCurrentPlayer(RewardRarity.Gold, true);
        rewards.AddRewardToCurrentPlayer("pr_chestLevel02");
        rewards.AddRewardToCurrentPlayer("pr_chestLevel03");
        var pending = player.Current.rewards!;
        Assert.Contains(pending.starRewards!, r => r.id is "pr_chestStar01" or "pr_chestStar02");
        // A level reward replaces the pending one.
        Assert.Equal(["pr_chestLevel03"], pending.levelRewards!.Select(r => r.id));
    }

    [Fact]
    public void ApplyingARewardGrantsItsContentAtOnce()
    {
        using var player = new PlayerFixture();
        Singleton<StoreManagerImpl>.instance!.Init(true);
        var rewards = Singleton<RewardManagerImpl>.instance!;
        rewards.Init(false);
        double coins = player.Current.economy!.softCoins;
        var rate = Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GetProductRewardData("pr_rateApp")!;

        rewards.ApplyReward(rate, true);
        // A null reward is accepted and grants nothing; the balance below has to match one grant
        // exactly.
        rewards.ApplyReward(null, true);

        // Only the soft coin entries count towards the balance. The check that their sum is above
        // zero keeps the test from passing on a reward without coins.
        int granted = rate.productContent.Where(c => c.productId == "p_softCoin").Sum(c => c.amount);
        Assert.True(granted > 0);
        Assert.Equal(coins + granted, player.Current.economy.softCoins);
    }
}
