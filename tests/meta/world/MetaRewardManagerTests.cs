/*
 * Checks how a meta reward is put together and granted, using reward rows and loot tables written
 * into the shipped texts so that the possible products are known beforehand. A test builds its
 * text with the helpers, opens a player fixture on it, asks the manager through Rewards and reads
 * the result, the player's economy or both. Warnings in the log are checked too, because they tell
 * which path led to a result. Random parts are covered by many repetitions or by seeded sources
 * that are taken off again afterwards.
 */
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Platform.Randomness;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>Meta rewards over edited reward rows: the main product's amount range, the number of loot throws, the
/// rules that keep a throw from repeating the main product or the last kind, the weighted draw, the grant through
/// the store, the category of a system and its fall-back, and the next big chest.</summary>
public sealed partial class MetaRewardManagerTests
{
    /// <summary>
    /// The key under which Text files the edited reward, and also the id that the warnings must
    /// name.
    /// </summary>
    private const string Id = "r_test";

    /// <summary>
    /// A null product means no main product, and a null loot means no table. The two maxima differ:
    /// the amount's is included and the throws' is not, so a fixed 30 coins is written 30, 30,
    /// while exactly one throw is written 1, 2.
    /// </summary>
    private static JsonObject Reward(string? product, int min, int max, string? loot, int minThrows, int maxThrows, string system = "Quest", int category = 0, string type = "Bronze") => new()
    {
        ["category"] = category, ["lootMaxThrows"] = maxThrows, ["lootMinThrows"] = minThrows, ["lootTable"] = loot, ["product"] = product,
        ["productMaxAmount"] = max, ["productMinAmount"] = min, ["system"] = system, ["type"] = type,
    };

    /// <summary>
    /// The amounts default to 1, so the summed amount of an item's product equals the number of
    /// throws that drew it.
    /// </summary>
    private static JsonObject Item(string table, string product, float weight, int min = 1, int max = 1) => new()
    {
        ["lootTable"] = table, ["maxAmount"] = max, ["minAmount"] = min, ["product"] = product, ["weight"] = weight,
    };

    /// <summary>The shipped text with one reward and a loot table "lt_test" of the given items.</summary>
    private static string Text(JsonObject reward, params JsonObject[] items) => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        t["MetaReward"]![Id] = reward;
        // The table's own row stays empty; items join it through their lootTable field, which
        // therefore has to say "lt_test". They are added in the order given, and the draw with
        // zero weights relies on that order.
        t["MetaRewardLootTable"]!["lt_test"] = new JsonObject();
        for (int i = 0; i < items.Length; i++)
            t["MetaRewardLootTableItem"]!["lt_test_" + i] = items[i];
    });

    /// <summary>
    /// Depends on an open PlayerFixture, so it is read inside a test and not stored.
    /// </summary>
    private static MetaRewardManagerImpl Rewards => Singleton<MetaRewardManagerImpl>.instance!;

    /// <summary>
    /// Gives 0 for a product that isn't in the result and adds up the entries if there are several.
    /// </summary>
    private static int Amount(MetaRewardResultData result, string productId) =>
        result.product!.productContent.Where(c => c.productId == productId).Sum(c => c.amount);

    [Fact]
    public void TheMainAmountRunsOverItsWholeRangeAndIsGrantedThroughTheStore()
    {
        using var f = new PlayerFixture(Text(Reward("p_softCoin", 5, 10, null, 0, 0)));
        // The grant goes through the store, so it is made ready before the coins are counted.
        Singleton<StoreManagerImpl>.instance!.Init(true);
        var seen = new HashSet<int>();
        int coins = f.Current.economy!.softCoins;
        int granted = 0;
        // Two hundred draws over six amounts make a gap by chance very unlikely, and the running
        // total proves that each grant reached the player's coins in full.
        for (int i = 0; i < 200; i++)
        {
            var result = Rewards.ApplyMetaReward(Id, false)!;
            Assert.Equal(Id, result.rewardId);
            int amount = Amount(result, "p_softCoin");
            seen.Add(amount);
            granted += amount;
        }
        Assert.Equal([5, 6, 7, 8, 9, 10], seen.Order());
        Assert.Equal(coins + granted, f.Current.economy.softCoins);
    }

    /// <summary>
    /// The maximum is left out when it is above the minimum: 1 and 3 give one or two throws. With 2
    /// and 2 there are still two, and with 0 and 0 there are none.
    /// </summary>
    [Theory]
    // min throws, max throws, the throw counts seen
    [InlineData(1, 3, new[] { 1, 2 })]
    [InlineData(2, 2, new[] { 2 })]
    [InlineData(0, 0, new int[0])]
    public void TheThrowsRunFromTheMinimumUpToButNotIncludingTheMaximum(int minThrows, int maxThrows, int[] counts)
    {
        // Each throw adds one coin (a currency may repeat), merged into one content.
        using var f = new PlayerFixture(Text(Reward("p_boosterBomb", 1, 1, "lt_test", minThrows, maxThrows), Item("lt_test", "p_softCoin", 1)));
        using var log = Log.Capture();
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            var result = Rewards.ApplyMetaReward(Id, false)!;
            Assert.Equal(1, Amount(result, "p_boosterBomb"));
            int coins = Amount(result, "p_softCoin");
            // Zero is not recorded, so the row without throws ends with an empty set, matching its
            // empty list of counts.
            if (coins > 0)
                seen.Add(coins);
            Assert.True(result.product!.productContent.Count(c => c.productId == "p_softCoin") <= 1);
        }
        Assert.Equal(counts, seen.Order());
        // The warning must appear for the row without throws and must be absent for the other two.
        Assert.Equal(counts.Length == 0, log.Contains("This meta reward has zero loot throws: " + Id, LogLevel.Warning));
    }

    [Fact]
    public void ALootTableOfTheMainProductsKindOnlyGivesUpAfterTenAttempts()
    {
        // The table's one item is a booster like the main product, so it is refused on the first
        // throw whenever it is drawn. Without a limit on attempts, this reward would never be
        // finished.
        using var f = new PlayerFixture(Text(Reward("p_boosterBomb", 1, 1, "lt_test", 1, 2), Item("lt_test", "p_boosterMoves", 1)));
        using var log = Log.Capture();
        var result = Rewards.ApplyMetaReward(Id, false)!;

        Assert.Equal(["p_boosterBomb"], result.product!.productContent.Select(c => c.productId));
        Assert.True(log.Contains("It was unable to add all loot throws to this meta reward: " + Id, LogLevel.Warning));
        // One exclusion is logged per refused attempt, so ten entries show exactly where the limit
        // lies. The main product is still granted.
        Assert.Equal(10, log.Entries.Count(e => e.Message.Contains("Excluding loot item", StringComparison.Ordinal)));
    }

    [Fact]
    public void APowerUpNeverFollowsAPowerUpWhileACurrencyMayRepeat()
    {
        // Throws of 4 to 5 mean exactly four. A run such as power-up, coin, power-up, coin reaches
        // the upper bound of two power-ups.
        using var f = new PlayerFixture(Text(Reward("p_boosterBomb", 1, 1, "lt_test", 4, 5),
            Item("lt_test", "p_powerUpExplosive", 1), Item("lt_test", "p_softCoin", 1)));
        for (int seed = 1; seed <= 20; seed++)
        {
            // Fixed seeds make a failing draw repeatable.
            RandomSource.SetLocal(new SeededRandom(seed));
            try
            {
                var result = Rewards.ApplyMetaReward(Id, false)!;
                int powerUps = Amount(result, "p_powerUpExplosive");
                int coins = Amount(result, "p_softCoin");
                Assert.Equal(4, powerUps + coins);
                // Four throws with no two power-ups in a row hold at most two of them.
                Assert.InRange(powerUps, 0, 2);
            }
            finally
            {
                RandomSource.SetLocal(null);
            }
        }
    }

    [Fact]
    public void WithAllWeightsZeroTheFirstItemIsDrawnEveryTime()
    {
        // The coin has to come first: being a currency, it may follow itself, so three throws can
        // all draw it. A booster in its place would be refused after the first throw.
        using var f = new PlayerFixture(Text(Reward(null, 0, 0, "lt_test", 3, 4),
            Item("lt_test", "p_softCoin", 0), Item("lt_test", "p_boosterMoves", 0)));
        using var log = Log.Capture();
        var result = Rewards.ApplyMetaReward(Id, false)!;

        Assert.Equal(3, Amount(result, "p_softCoin"));
        Assert.Equal(0, Amount(result, "p_boosterMoves"));
        // A missing main product brings a warning but doesn't stop the loot from being granted.
        Assert.True(log.Contains("Unable to get main product from this meta reward: " + Id, LogLevel.Warning));
    }

    /// <summary>
    /// The rows fail at three successive points: no id, an id without a row, and a row with neither
    /// a main product nor loot. All of them give null and their own warning.
    /// </summary>
    [Theory]
    [InlineData("", "Invalid meta reward id (it is null or empty).")]
    [InlineData("r_missing", "Unable to get meta reward by id: r_missing")]
    [InlineData(Id, "Unable to apply this reward because it has no products: " + Id)]
    public void ARewardThatCannotBeAssembledGrantsNothing(string id, string warning)
    {
        using var f = new PlayerFixture(Text(Reward(null, 0, 0, null, 0, 0)));
        using var log = Log.Capture();
        Assert.Null(Rewards.ApplyMetaReward(id, true));
        Assert.True(log.Contains(warning, LogLevel.Warning));
    }

    /// <summary>
    /// Whole-number division: 57 / 20 gives 2 and 19 / 20 gives 0. A factor of 0 gives category 0
    /// and no division error.
    /// </summary>
    [Theory]
    // level name, category factor, category
    [InlineData("57", 20, 2)]
    [InlineData("19", 20, 0)]
    [InlineData("57", 0, 0)]
    public void TheExperienceCategoryIsTheCurrentLevelsNumberOverTheFactor(string levelName, int factor, int category)
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["MetaRewardSystem"]!["Quest"] = new JsonObject { ["categoryFactor"] = factor, ["categoryType"] = "Experience" };
            t["Level"]!["Level_0001"]!["gameName"] = levelName;
        });
        using var f = new PlayerFixture(text);
        f.Current.progression!.currentLevelId = "Level_0001";
        Assert.Equal(category, Rewards.GetCurrentPlayerMetaRewardSystemCategory(MetaRewardSystem.Quest));
    }

    [Fact]
    public void AnEmptyCategoryFallsBackToTheNextOneBelow()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["MetaRewardSystem"]!["Quest"] = new JsonObject { ["categoryFactor"] = 10, ["categoryType"] = "Experience" };
            t["Level"]!["Level_0001"]!["gameName"] = "45";
            // The player's category is 45 / 10 = 4. Nothing is found there, so the search goes
            // down and stops at this added reward in category 1, before it reaches the shipped one
            // in category 0.
            t["MetaReward"]!["r_questBronze_T2_001"] = Reward("p_softCoin", 1, 1, null, 0, 0, category: 1);
        });
        using var f = new PlayerFixture(text);
        f.Current.progression!.currentLevelId = "Level_0001";

        Assert.Equal(["r_questBronze_T2_001"], Rewards.GetMetaRewardsData(MetaRewardSystem.Quest, -1, MetaRewardType.Bronze).Select(r => r.id));
        Assert.Equal(["r_questBronze_T1_001"], Rewards.GetMetaRewardsData(MetaRewardSystem.Quest, 0, MetaRewardType.Bronze).Select(r => r.id));
        // When nothing is found on the way down either, the result is an empty list and not null.
        Assert.Empty(Rewards.GetMetaRewardsData(MetaRewardSystem.Ranking, 3, MetaRewardType.Gold));
        // A category given outright is used as the starting point, so the player's own category 4
        // plays no part here.
        Assert.Equal("r_questBronze_T1_001", Rewards.ApplyMetaReward(MetaRewardSystem.Quest, 0, MetaRewardType.Bronze)!.rewardId);
    }

    [Theory]
    [InlineData("Bronze", "Silver", 0)]
    [InlineData("Silver", "Gold", 100)]
    // After the last chest the wanted index 0 is no chest's: the first of the table (Bronze) comes back.
    [InlineData("Gold", "Bronze", 200)]
    public void TheNextBigChestFollowsByIndexAndTheOldPriceIsPaid(string current, string next, int pointsLeft)
    {
        using var f = new PlayerFixture();
        var state = f.Current.state!;
        state.missionBigChest = current;
        // The price of the current chest is looked up before the call, as the call changes the
        // chest. With Silver's price plus 100, the player moves on to Gold and keeps 100 points,
        // which shows that the old chest's price is taken and not the new one's.
        state.missionPoints = f.Data.GetMissionBigChestData(current)!.pointsToUnlock + pointsLeft;

        Rewards.AddNewBigChestToPlayer(false);

        Assert.Equal(next, state.missionBigChest);
        Assert.Equal(pointsLeft, state.missionPoints);
    }

    [Fact]
    public void AStarMissionCompletedLeavesAPendingStarRewardAndThePendingRewardIsApplied()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t => t["MetaReward"]!["r_star_T1_01"] = Reward("p_softCoin", 30, 30, null, 0, 0, "Star", 0, "Default"));
        using var f = new PlayerFixture(text);
        Singleton<StoreManagerImpl>.instance!.Init(true);
        int coins = f.Current.economy!.softCoins;
        // Adds the reward to the player's list only. The coins are paid later, when the pending
        // reward is applied.
        f.Manager.World.AddStarMetaReward();
        Assert.Equal(["r_star_T1_01"], f.Manager.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star).Select(r => r.id));

        var result = Rewards.ApplyCurrentPlayerPendingRewardForSystem(MetaRewardSystem.Star);

        Assert.Equal("r_star_T1_01", result!.rewardId);
        Assert.Equal(coins + 30, f.Current.economy.softCoins);
        // The list for the system still holds one entry after the payment, so its length doesn't
        // tell whether the reward has been paid.
        Assert.Single(f.Manager.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star));
    }
}
