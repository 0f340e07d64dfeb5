/*
 * Follows a chest reward from the choice of its category to the coins in the player's saved data.
 * The conditions are set up by editing the shipped texts or the player before the reward manager
 * is asked, with Reward, Item, Text and Amount shared from the same partial class. Tests that
 * apply a reward by system initialise the store first, and where saving matters the coins are read
 * from f.Saved as well as, or in place of, f.Current.
 */
using System.Text.Json.Nodes;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>What a chest pays: each loot row's whole amount range, the fall-back from an empty category down to the
/// first, and a reward picked by system that is saved at once.</summary>
public sealed partial class MetaRewardManagerTests
{
    [Fact]
    public void ALootRowPaysEveryAmountOfItsRangeUpToItsMaximum()
    {
        // Throws of 1 to 2 mean exactly one, because the maximum is left out, so the amount of a
        // single result is the amount of a single draw. The item's own maximum of 4 does count.
        using var f = new PlayerFixture(Text(Reward(null, 0, 0, "lt_test", 1, 2), Item("lt_test", "p_softCoin", 1, min: 2, max: 4)));
        var seen = new HashSet<int>();
        // A hundred draws over three amounts make it next to impossible to miss one by chance.
        for (int i = 0; i < 100; i++)
            seen.Add(Amount(Rewards.ApplyMetaReward(Id, false)!, "p_softCoin"));
        Assert.Equal([2, 3, 4], seen.Order());
    }

    /// <summary>
    /// The number is divided by 10 and the rest dropped: 25 gives 2, 15 gives 1 and 5 gives 0. All
    /// three end at the same reward, since the search goes down from the player's category until
    /// one has rewards.
    /// </summary>
    [Theory]
    // the current level's number (category factor 10), the category
    [InlineData("25", 2)]
    [InlineData("15", 1)]
    [InlineData("5", 0)]
    public void APlayerWhoseCategoriesHaveNoRewardsFallsBackToTheFirstCategory(string levelName, int category)
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["MetaRewardSystem"]!["Quest"] = new JsonObject { ["categoryFactor"] = 10, ["categoryType"] = "Experience" };
            t["Level"]!["Level_0001"]!["gameName"] = levelName;
        });
        using var f = new PlayerFixture(text);
        // Must name the level whose gameName was edited, as the category is worked out from the
        // current level.
        f.Current.progression!.currentLevelId = "Level_0001";
        Singleton<StoreManagerImpl>.instance!.Init(true);

        Assert.Equal(category, Rewards.GetCurrentPlayerMetaRewardSystemCategory(MetaRewardSystem.Quest));
        // A category of -1 asks for the player's own one.
        Assert.Equal(["r_questBronze_T1_001"], Rewards.GetMetaRewardsData(MetaRewardSystem.Quest, -1, MetaRewardType.Bronze).Select(r => r.id));
        Assert.Equal("r_questBronze_T1_001", Rewards.ApplyMetaReward(MetaRewardSystem.Quest, -1, MetaRewardType.Bronze)?.rewardId);
    }

    [Fact]
    public void ARewardPickedBySystemIsSavedAtOnce()
    {
        // Equal minimum and maximum and no loot table make the reward worth exactly 30 coins, so
        // the balance can be checked to the coin.
        var text = ShippedTexts.Edit(ShippedTexts.Game, t => t["MetaReward"]!["r_star_T1_01"] = Reward("p_softCoin", 30, 30, null, 0, 0, "Star", 0, "Default"));
        using var f = new PlayerFixture(text);
        Singleton<StoreManagerImpl>.instance!.Init(true);
        int coins = f.Current.economy!.softCoins;

        Assert.Equal("r_star_T1_01", Rewards.ApplyMetaReward(MetaRewardSystem.Star, 0, MetaRewardType.Default)?.rewardId);

        Assert.Equal(coins + 30, f.Current.economy.softCoins);
        // Read from the saved data with no save call in the test, so the grant itself must have
        // written it.
        Assert.Equal(coins + 30, f.Saved.economy!.softCoins);
    }

    /// <summary>
    /// The won levels of both maps are added up and divided by 9: 5 + 3 = 8 gives 0, 5 + 4 = 9
    /// gives 1, and 9 + 9 = 18 gives 2. The two lost levels in the first row matter, because
    /// counting them would make 10 and so category 1.
    /// </summary>
    [Theory]
    // levels won and lost on two extra maps (the shipped factor is 9), the saga category
    [InlineData(5, 2, 3, 0)]
    [InlineData(5, 0, 4, 1)]
    [InlineData(9, 0, 9, 2)]
    public void TheSagaCategoryCountsTheWonLevelsOfEveryExtraMap(int wonA, int lostA, int wonB, int category)
    {
        using var f = new PlayerFixture();
        // A lost level is simply one without isCompleted. The prefixes keep the ids within a map
        // distinct.
        static List<PlayerExtraMapLevelData> Levels(int won, int lost) =>
            Enumerable.Range(0, won).Select(i => new PlayerExtraMapLevelData { levelId = "w" + i, isCompleted = true })
                .Concat(Enumerable.Range(0, lost).Select(i => new PlayerExtraMapLevelData { levelId = "l" + i })).ToList();
        f.Current.extraMaps = [new() { mapId = "A", levels = Levels(wonA, lostA) }, new() { mapId = "B", levels = Levels(wonB, 0) }];

        Assert.Equal(category, Rewards.GetCurrentPlayerMetaRewardSystemCategory(MetaRewardSystem.Saga));
    }

    [Fact]
    public void AFactorOfOneMakesTheLevelNumberTheCategory()
    {
        // The smallest factor that still divides: 7 / 1 = 7, with no upper limit on the category
        // at this point.
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            t["MetaRewardSystem"]!["Quest"] = new JsonObject { ["categoryFactor"] = 1, ["categoryType"] = "Experience" };
            t["Level"]!["Level_0001"]!["gameName"] = "7";
        });
        using var f = new PlayerFixture(text);
        f.Current.progression!.currentLevelId = "Level_0001";
        Assert.Equal(7, Rewards.GetCurrentPlayerMetaRewardSystemCategory(MetaRewardSystem.Quest));
    }

    /// <summary>
    /// No last product stands for the first throw, and only then is the main product compared. A
    /// booster is refused after the same kind or the same id, even when that id comes with another
    /// kind. A currency may repeat: p_softCoin after p_softCoin is valid.
    /// </summary>
    public static TheoryData<string, MetaRewardLootTableItemType, string?, MetaRewardLootTableItemType, string?, MetaRewardLootTableItemType, bool> LootChoices() => new()
    {
        // item, main product, last added, valid
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, "p_softCoin", MetaRewardLootTableItemType.Currency, null, default, true },
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, "p_boosterMoves", MetaRewardLootTableItemType.Booster, null, default, false },
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, "p_boosterBomb", MetaRewardLootTableItemType.Extra, null, default, false },
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, null, default, "p_softCoin", MetaRewardLootTableItemType.Currency, true },
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, null, default, "p_boosterMoves", MetaRewardLootTableItemType.Booster, false },
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, null, default, "p_boosterBomb", MetaRewardLootTableItemType.Extra, false },
        // the main product's kind does not matter after the first throw
        { "p_boosterBomb", MetaRewardLootTableItemType.Booster, "p_boosterMoves", MetaRewardLootTableItemType.Booster, "p_softCoin", MetaRewardLootTableItemType.Currency, true },
        { "p_softCoin", MetaRewardLootTableItemType.Currency, null, default, "p_softCoin", MetaRewardLootTableItemType.Currency, true },
    };

    [Theory]
    [MemberData(nameof(LootChoices))]
    public void ALootItemMayNotRepeatTheLastProductOrKindUnlessACurrencyNorOnTheFirstThrowTheMainOne(
        string item, MetaRewardLootTableItemType type, string? main, MetaRewardLootTableItemType mainType, string? last, MetaRewardLootTableItemType lastType, bool valid)
    {
        var loot = new MetaRewardLootTableItemData { product = new ProductData { id = item }, productType = type };
        // A null id gives no product at all, so the default kind in such a row has no effect.
        var mainProduct = main is null ? null : new MetaRewardManagerImpl.MetaRewardProductData(main, mainType);
        var lastAdded = last is null ? null : new MetaRewardManagerImpl.MetaRewardProductData(last, lastType);

        // The check works from its three arguments, so a manager made on the spot is enough and no
        // fixture is opened.
        Assert.Equal(valid, new MetaRewardManagerImpl().isValidLootItem(loot, mainProduct, lastAdded));
    }

    [Fact]
    public void APendingRewardIsAppliedAndSaved()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t => t["MetaReward"]!["r_star_T1_01"] = Reward("p_softCoin", 30, 30, null, 0, 0, "Star", 0, "Default"));
        using var f = new PlayerFixture(text);
        Singleton<StoreManagerImpl>.instance!.Init(true);
        int coins = f.Current.economy!.softCoins;
        // Puts the reward on the player's pending list without paying it, so the coins counted
        // above are still the balance before the grant.
        f.Manager.World.AddStarMetaReward();

        Rewards.ApplyCurrentPlayerPendingRewardForSystem(MetaRewardSystem.Star);

        Assert.Equal(coins + 30, f.Saved.economy!.softCoins);
    }
}
