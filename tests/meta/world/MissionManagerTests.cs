using System.Text.Json.Nodes;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>Star and level mission look-ups: the star mission in play while its repetitions last, level missions
/// sharing an index, and the level after a recipe's level.</summary>
public sealed class MissionManagerTests
{
    private static string Text() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        var levels = new JsonObject();
        t["MissionLevel"] = levels;
        levels["Level_0005"] = new JsonObject { ["index"] = 4, ["recipeUnlocked"] = "Pizza", ["tileUnlocked"] = null };
        levels["Level_0009"] = new JsonObject { ["index"] = 4, ["recipeUnlocked"] = "Pizza", ["tileUnlocked"] = null };
        var stars = t["MissionStar"]!;
        stars["starMission01"] = new JsonObject { ["amount"] = 10, ["index"] = 0, ["repetitions"] = 3, ["rewardProbability"] = null };
        stars["starMission02"] = new JsonObject { ["amount"] = 10, ["index"] = 1, ["repetitions"] = -1, ["rewardProbability"] = null };
    });

    private static MissionManagerImpl Missions => Singleton<MissionManagerImpl>.instance!;

    [Theory]
    // current star mission, times played, the star mission given for index 1
    [InlineData("starMission01", 2, "starMission01")]
    [InlineData("starMission01", 3, "starMission02")]
    [InlineData("starMission02", 50, "starMission02")]
    public void TheCurrentStarMissionIsPlayedWhileItsRepetitionsLast(string current, int timesPlayed, string expected)
    {
        using var f = new PlayerFixture(Text());
        f.Manager.AddPlayerStarMission(current, f.Manager.currentPlayerId, 0, true, false);
        f.Current.missions!.starMissions!.Single(m => m.missionId == current).timesPlayed = timesPlayed;
        f.Current.progression!.currentStarMission = current;

        Assert.Equal(expected, Missions.GetStarMissionData(1)!.id);
    }

    [Fact]
    public void LevelMissionsByIndexAndByRecipe()
    {
        using var f = new PlayerFixture(Text());
        Missions.Init(true);
        Assert.Equal("Level_0005", Missions.GetLevelMissionData(4)!.id);
        Assert.Equal("Level_0009", Missions.GetIndexMissionData(4)!.id);
        Assert.Equal("Level_0009", Missions.GetMissionDataFromRecipe("Pizza")!.id);
        // The last level that unlocks the recipe is named 9: the level after it is 10.
        Assert.Equal("10", Missions.GetLevelFromRecipe("Pizza"));
        Assert.Equal("", Missions.GetLevelFromRecipe(""));
        Assert.Equal("", Missions.GetLevelFromRecipe("NoSuchRecipe"));
        Assert.Null(Missions.GetMissionDataFromRecipe(""));
    }
}
