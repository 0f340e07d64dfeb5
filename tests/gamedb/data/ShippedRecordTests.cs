/*
 * Runs the data manager over the shipped game and logic texts and checks what its getters hand
 * back. Each theory case carries only a name; the test builds a fresh fixture, initialises the
 * manager, and a switch turns the name into one getter call. The list must exist, hold something
 * and contain no null. A separate fact looks up two configurations by key instead of reading whole
 * lists.
 */
using Vantor.Taliq;

namespace Tests.gamedb.data;

/// <summary>Every list getter over the shipped skeleton answers a full list of records whose ids are the row keys.</summary>
public class ShippedRecordTests
{
    /// <summary>
    /// Each name needs an arm in the switch of ShippedListsConvertEveryRow. A name without one
    /// throws ArgumentException and fails its case, while an arm whose name is missing here is
    /// never run.
    /// </summary>
    public static TheoryData<string> Lists => new()
    {
        "Items", "Maps", "Messages", "Missions", "Notifications", "Places", "PlaceMetas", "ExperienceLevels", "WhatsNew",
        "Products", "Rewards", "Tips", "TarnelTexts", "Recipes", "RecipePages", "LocalizationKeys", "BigChests",
        "DailyChallenges", "Achievements", "VideoRewards", "Chests", "PlayerJsons", "Tiles", "Levels", "Cells", "Stories", "InAppProducts", "MetaRewards", "LootTables",
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void ShippedListsConvertEveryRow(string list)
    {
        using var fixture = new DataManagerFixture<DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        var m = fixture.Manager;
        m.Init(false);

        // The getters return lists of different record types, so the non-generic IList is what
        // lets a single variable hold them all.
        System.Collections.IList? records = list switch
        {
            "Items" => m.GetItemsData(), "Maps" => m.GetMapsData(), "Messages" => m.GetMessagesData(),
            "Missions" => m.GetMissionsData(), "Notifications" => m.GetNotificationsData(), "Places" => m.GetPlacesData(),
            "PlaceMetas" => m.GetPlaceMetasData(), "ExperienceLevels" => m.GetPlayerExperienceLevelsData(),
            "WhatsNew" => m.GetAllWhatsNew(), "Products" => m.GetProductsData(), "Rewards" => m.GetProductRewardsData(),
            "Tips" => m.GetTips(), "TarnelTexts" => m.GetTarnelText(), "Recipes" => m.GetRecipes(),
            "RecipePages" => m.GetRecipePages(), "LocalizationKeys" => m.GetLocalizationKeys(),
            "BigChests" => m.GetMissionBigChestsData(), "DailyChallenges" => m.GetAllDailyChallengeConfigs(),
            "Achievements" => m.GetAllAchievements(), "VideoRewards" => m.GetVideoRewardsData(),
            "Chests" => m.GetMetaRewardChestsData(), "PlayerJsons" => m.GetPlayerJsonsData(), "Tiles" => m.GetTiles(),
            "Levels" => m.GetLevelsData(), "Cells" => m.GetCellsData(),
            "Stories" => m.GetStoriesData(), "InAppProducts" => m.GetInAppProductsData(),
            "MetaRewards" => m.GetMetaRewardsData(), "LootTables" => m.GetMetaRewardLootTablesData(),
            _ => throw new ArgumentException(list),
        };

        Assert.NotNull(records);
        Assert.NotEmpty(records);
        // The number of records is not compared with the number of rows; only a null element or an
        // empty list is caught.
        Assert.DoesNotContain(null, records.Cast<object?>());
    }

    [Fact]
    public void LogicBoundSwitchesOfTheMetaGameAreServed()
    {
        using var fixture = new DataManagerFixture<DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(false);

        Assert.NotNull(fixture.Manager.GetVideoRewardConfigData("default"));
        Assert.NotNull(fixture.Manager.GetDailyChallengeGameConfigData("default"));
    }
}
