/*
 * Checks how held missions gather progress from destroyed tiles, fallen tiles and won levels. Each
 * test puts records into the current player through Hold, drives a controller, the game mode or
 * the player manager, and reads progress back from the record Hold returned. The mission manager
 * is a singleton and Contexts.sharedInstance is static, so the constructor and Dispose each
 * install new contexts, and the class joins the shared contexts collection.
 */
using Tests.ecs;
using Tests.meta.player;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The progression controllers on the meta-mission manager's object, counting into hand-placed missions of
/// the shipped table: destroyed tiles by type and colour, running totals of fallen tiles, levels, points, the
/// level to reach, stars, and a mission held twice.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class MissionProgressionTests : IDisposable
{
    private readonly PlayerFixture _f = new();
    private readonly MetaMissionManagerImpl _missions;

    /// <summary>
    /// The field initialiser has already built the player fixture when this body runs, so the
    /// manager singleton is fetched and initialised against that fixture's data.
    /// </summary>
    public MissionProgressionTests()
    {
        Contexts.sharedInstance = new Contexts();
        _missions = Singleton<MetaMissionManagerImpl>.instance!;
        _missions.Init(true);
    }

    public void Dispose()
    {
        _f.Dispose();
        Contexts.sharedInstance = new Contexts();
    }

    /// <summary>
    /// Places a mission at its first tier and returns the same object that the player holds, so
    /// later asserts see its progress without another look-up. The daily slot keeps one record and
    /// a second call replaces it, while the list accepts several. An id missing from the table
    /// throws here.
    /// </summary>
    private PlayerMetaMissionData Hold(string missionId, bool daily = false)
    {
        var definition = _f.Data.GetMissionData(missionId)!;
        var record = new PlayerMetaMissionData { id = missionId, tierId = definition.missionTiers[0].id };
        var missions = _f.Current.missions!;
        if (daily)
            missions.dailyQuestMissions = record;
        else
            missions.metaMissions!.Add(record);
        return record;
    }

    private T Controller<T>() where T : MissionProgressionController => _missions.GameObject.GetComponent<T>()!;

    [Fact]
    public void DestroyedTilesCountByTypeAndColourAndARepeatedEntryCountsTwice()
    {
        var red = Hold("Collect_Red_500");
        var blue = Hold("Collect_Blue_500");
        var tiles = Controller<MissionDestroyTileProgressionController>();

        tiles.CheckDestroyedTile(TileType.Normal, TileColor.Red, 4);
        tiles.CheckDestroyedTile(TileType.Normal, TileColor.Red, 3);
        // The explosive blue tiles must not count towards a mission for normal blue ones: blue
        // ends at 2, not 11, while red adds up to 4 + 3 = 7.
        tiles.CheckDestroyedTile(TileType.Explosive, TileColor.Blue, 9);
        tiles.CheckDestroyedTile(TileType.Normal, TileColor.Blue, 2);

        Assert.Equal(7f, red.tokenProgression);
        Assert.Equal(2f, blue.tokenProgression);
        Assert.Equal(2, tiles.cachedMissions!.Count);
    }

    [Fact]
    public void FallenTilesCountTheLevelsRunningTotalAtEachCheck()
    {
        var fall = Hold("FallTiles_500");
        var red = Hold("Collect_Red_500");
        var mode = new global::Platform.Core.GameObject("mode").AddComponent<GameplayGameMode>();
        var state = Contexts.sharedInstance.gameState;
        var tiles = new List<TileDestroyedData> { new() { tileType = TileType.Normal, tileColor = TileColor.Red, amount = 5 } };
        state.SetStats(0, 0, 0, 0, 5, "", "", "", 0, tiles, new List<LayerDestroyedData>(), false, 0);
        mode.CheckTilesMissions();
        // The tile list is swapped for one with a single red tile, so red gains 5 and then 1,
        // which makes 6. The fallen total is raised from 5 to 8 and added whole at each check: 5 +
        // 8 = 13.
        state.stats.tilesDestoyed = new List<TileDestroyedData> { new() { tileType = TileType.Normal, tileColor = TileColor.Red, amount = 1 } };
        state.stats.totalBubblesFallen = 8;
        mode.CheckTilesMissions();

        Assert.Equal(13f, fall.tokenProgression);
        Assert.Equal(6f, red.tokenProgression);
    }

    [Fact]
    public void AWonLevelCountsForLevelsPointsAndStars()
    {
        var levels = Hold("Complete_Level_3");
        var points = Hold("Points_1M");
        var stars = Hold("Get_Stars_15");
        // Serves as a control: the wins below report no tiles, so a tile mission has to stay at 0
        // while the other three advance.
        var daily = Hold("Collect_Red_20", daily: true);

        _f.Manager.AddLevelCompleted(_f.Manager.currentPlayerId, "Level_0001", 12000, 2, false);
        _f.Manager.AddLevelCompleted(_f.Manager.currentPlayerId, "Level_0002", 9000, 3, false);

        Assert.Equal(2f, levels.tokenProgression);
        Assert.Equal(21000f, points.tokenProgression);
        Assert.Equal(5f, stars.tokenProgression);
        Assert.Equal(0f, daily.tokenProgression);
    }

    [Fact]
    public void ReachingAMissionsTargetStampsItComplete()
    {
        var levels = Hold("Complete_Level_3");
        for (int i = 1; i <= 3; i++)
        {
            // An open mission carries -1. Checking before every win shows that the first two wins
            // leave it open and that only the third one stamps it, with the fixture's clock.
            Assert.Equal(-1, levels.completedTimestamp);
            _f.Manager.AddLevelCompleted(_f.Manager.currentPlayerId, $"Level_{i:0000}", 100, 1, false);
        }
        Assert.Equal(_f.Now.Ticks, levels.completedTimestamp);
    }

    [Fact]
    public void AMissionHeldAlsoAsTheDailyQuestGetsEveryCallOnTheFirstRecord()
    {
        var meta = Hold("Get_Stars_15");
        var daily = Hold("Get_Stars_15", daily: true);

        // Three stars, sent by two active missions, once for each of the two records with that id:
        // 3 x 2 x 2 = 12.
        _f.Manager.AddLevelCompleted(_f.Manager.currentPlayerId, "Level_0001", 100, 3, false);

        // Both records are active "Stars" missions; each forwards once per record of the id, all onto the first.
        Assert.Equal(12f, meta.tokenProgression);
        Assert.Equal(0f, daily.tokenProgression);
    }

    [Fact]
    public void DisablingAndEnablingAControllerLeavesOneSubscription()
    {
        var levels = Hold("Complete_Level_3");
        var controller = Controller<MissionLevelProgressionController>();
        controller.Enabled = false;
        _f.Manager.AddLevelCompleted(_f.Manager.currentPlayerId, "Level_0001", 100, 1, false);
        Assert.Equal(0f, levels.tokenProgression);

        controller.Enabled = true;
        // The extra off and on would show up as a doubled count if a subscription were left
        // behind. The first win fell in the disabled time and is not made up later, so the total
        // is 1.
        controller.Enabled = false;
        controller.Enabled = true;
        _f.Manager.AddLevelCompleted(_f.Manager.currentPlayerId, "Level_0002", 100, 1, false);
        Assert.Equal(1f, levels.tokenProgression);
    }
}
