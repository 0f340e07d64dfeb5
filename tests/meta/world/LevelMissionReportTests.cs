using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Resources;
using Tests.ecs;
using Tests.gamedb.data;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.meta.world;

/// <summary>What a level reports to the missions: the moves left when it is completed, the boosters taken into
/// it and the power-ups spent from the stock, each advancing the held missions of its category and nothing else.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class LevelMissionReportTests
{
    private const string PowerUpId = Tests.gameplay.shooter.powerups.PowerUpStockTests.PowerUpId;

    /// <summary>The shipped game database with five missions of the categories the level reports, one token each.</summary>
    private static string Game() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        void Add(string id, string category, string tokenType, int amount)
        {
            t["MissionToken"]![id] = new JsonObject { ["amount"] = amount, ["info"] = null, ["type"] = tokenType };
            t["MissionTier"]![id] = ShippedTexts.RowLike(t, "MissionTier", ("tokens", new JsonArray(id)));
            t["Mission"]![id] = new JsonObject { ["canBeInitial"] = false, ["category"] = category, ["levelToActivate"] = null, ["tiers"] = new JsonArray(id) };
        }
        Add("Moves_Left_2", "Movements", "moves", 2);
        Add("Moves_Left_1", "Movements", "moves", 1);
        Add("Use_Boosters_3", "UseBooster", "UseBooster", 3);
        Add("Use_PowerUps_3", "UsePowerUp", "UsePowerUp", 3);
        Add("Get_Stars_Test", "Stars", "star", 99);
    });

    /// <summary>The game's data over <see cref="Game"/>, the player and the mission manager with its controllers.</summary>
    private static void UseMissionData()
    {
        var data = Singleton<Vantor.Taliq.DataManagerImpl>.instance!;
        data.GameDBJson = new TextAsset("GameDB", Game());
        data.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
        data.Init(true);
        PlayerManager.instance!.Init(false);
        Singleton<MetaMissionManagerImpl>.instance!.Init(true);
    }

    /// <summary>The player holds the mission, saved (a level loads the player's saved record); the answer reads its
    /// progress from the record in force.</summary>
    private static Func<float> Hold(string missionId)
    {
        var players = PlayerManager.instance!;
        players.GetCurrentPlayerData()!.missions!.metaMissions!.Add(new PlayerMetaMissionData { id = missionId, tierId = missionId });
        players.SaveCurrentPlayerData(false);
        return () => PlayerManager.instance!.GetCurrentPlayerData()!.missions!.metaMissions!.First(m => m.id == missionId).tokenProgression;
    }

    [Fact]
    public void TheMovesLeftWhenALevelIsCompletedCountForMovementsMissionsWhoseTargetIsNotBelowThem()
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        UseMissionData();
        var two = Hold("Moves_Left_2");
        var one = Hold("Moves_Left_1");
        var stars = Hold("Get_Stars_Test");
        var reported = new List<int>();
        using var _ = Subscription.To<int>(host.Engine, h => Vantor.Taliq.GameplayGameMode.OnLevelCompletedRestMoves += h,
            h => Vantor.Taliq.GameplayGameMode.OnLevelCompletedRestMoves -= h, reported.Add);
        LoadOneShotLevel(host);
        Assert.Equal(0f, two());

        // One shot clears the board with two of its three moves left; party time then spends them as bonus shots.
        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 2400));

        Assert.Equal([2], reported);
        Assert.Equal(2f, two());
        Assert.Equal(0f, one());
        Assert.True(stars() > 0);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ABoosterTakenIntoALevelCountsForUseBoosterMissions(bool chooseBooster, int progress)
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        UseMissionData();
        HUDUIController.ShowLevelInfoOnStart = true;
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        var boosters = Hold("Use_Boosters_3");
        var powerUps = Hold("Use_PowerUps_3");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 600));
        var info = Shown<LevelInfoUIPopUpController>()!;
        if (chooseBooster)
            info.boosterListUIController!.boosters.Single(b => b.boosterId == "BoosterAdd5Moves").Tap();

        info.PlayLevel();
        host.StepFrames(2);

        Assert.Equal(progress, boosters());
        Assert.Equal(0f, powerUps());
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void APowerUpSpentFromTheStockCountsForUsePowerUpMissions(bool attaches, bool levelGivesIt, int progress)
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        UseMissionData();
        var powerUps = Hold("Use_PowerUps_3");
        var boosters = Hold("Use_Boosters_3");
        PlayerManager.instance!.AddPowerUpToCurrentPlayer(PowerUpId, 3, false);
        Tests.gameplay.shooter.powerups.PowerUpStockTests.ShootPowerUp(attaches, levelGivesIt);

        Assert.Equal(progress, powerUps());
        Assert.Equal(0f, boosters());
    }
}
