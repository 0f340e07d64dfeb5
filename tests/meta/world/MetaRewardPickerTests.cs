using System.Text.Json.Nodes;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The meta-reward records name the keys a design-time picker offers: rewards for a reward and for a chest,
/// loot tables for a loot table, recipes for a recipe, tips for a tip.</summary>
public sealed class MetaRewardPickerTests
{
    private static string[] Keys(string table) => JsonNode.Parse(ShippedTexts.Game)!["tables"]![table]!.AsObject().Select(p => p.Key).ToArray();

    [Fact]
    public void RewardsAndChestsOfferTheRewardKeysAndLootTablesTheLootTableKeys()
    {
        using var f = new PlayerFixture();
        Assert.NotEmpty(Keys("MetaReward"));
        Assert.Equal(Keys("MetaReward"), new MetaRewardData().getItemIds());
        Assert.Equal(Keys("MetaReward"), new MetaRewardChestData().getItemIds());
        Assert.Equal(Keys("MetaRewardLootTable"), new MetaRewardLootTableData().getItemIds());
        Assert.NotEmpty(Keys("Recipe"));
        Assert.Equal(Keys("Recipe"), new RecipeData().getItemIds());
        Assert.NotEmpty(Keys("Tip"));
        Assert.Equal(Keys("Tip"), new TipData().getItemIds());
    }
}
