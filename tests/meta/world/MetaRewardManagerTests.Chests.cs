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
        using var f = new PlayerFixture(Text(Reward(null, 0, 0, "lt_test", 1, 2), Item("lt_test", "p_softCoin", 1, min: 2, max: 4)));
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++)
            seen.Add(Amount(Rewards.ApplyMetaReward(Id, false)!, "p_softCoin"));
        Assert.Equal([2, 3, 4], seen.Order());
    }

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
        f.Current.progression!.currentLevelId = "Level_0001";
        Singleton<StoreManagerImpl>.instance!.Init(true);

        Assert.Equal(category, Rewards.GetCurrentPlayerMetaRewardSystemCategory(MetaRewardSystem.Quest));
        Assert.Equal(["r_questBronze_T1_001"], Rewards.GetMetaRewardsData(MetaRewardSystem.Quest, -1, MetaRewardType.Bronze).Select(r => r.id));
        Assert.Equal("r_questBronze_T1_001", Rewards.ApplyMetaReward(MetaRewardSystem.Quest, -1, MetaRewardType.Bronze)?.rewardId);
    }

    [Fact]
    public void ARewardPickedBySystemIsSavedAtOnce()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t => t["MetaReward"]!["r_star_T1_01"] = Reward("p_softCoin", 30, 30, null, 0, 0, "Star", 0, "Default"));
        using var f = new PlayerFixture(text);
        Singleton<StoreManagerImpl>.instance!.Init(true);
        int coins = f.Current.economy!.softCoins;

        Assert.Equal("r_star_T1_01", Rewards.ApplyMetaReward(MetaRewardSystem.Star, 0, MetaRewardType.Default)?.rewardId);

        Assert.Equal(coins + 30, f.Current.economy.softCoins);
        Assert.Equal(coins + 30, f.Saved.economy!.softCoins);
    }
}
