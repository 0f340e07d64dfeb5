using System.Globalization;
using Platform.Randomness;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world.challenges;

/// <summary>The daily challenge's choices: the configuration on offer, the price of the next play, free and
/// paid plays, and the run's pool of levels drawn from the player's records.</summary>
public sealed class DailyChallengeManagerTests
{
    private static string Id(int n) => "Level_" + n.ToString("D4", CultureInfo.InvariantCulture);

    private static DailyChallengeManagerImpl Open(PlayerFixture f, int completed)
    {
        var maps = Singleton<MapManagerImpl>.instance!;
        maps.Init(true);
        // The main map's 277 levels in order (the saga's 276 and the mimic tile's tutorial; the last one is named "Level_276").
        foreach (var level in maps.GetAllMapLevels(MapManagerImpl.DEFAULT_MAP)!.Take(completed))
            f.Manager.AddLevelCompletedToCurrentPlayer(level.levelId, 1000, 3, false);
        var manager = Singleton<DailyChallengeManagerImpl>.instance!;
        manager.Init(true);
        return manager;
    }

    private static DailyChallengeConfigData Config(string id, params DailyChallengePriceConfigData[] tiers) => new()
    {
        id = id,
        minLevelToShow = 20,
        maxLevelToShow = -1,
        minLevelToAdd = 0,
        maxLevelToAdd = 100,
        priceTiers = tiers.ToList(),
        streaks = [new DailyChallengeStreakData { id = "s0", index = 0, levelsAmount = 3, rewards = ["r"] }],
    };

    private static DailyChallengePriceConfigData Tier(DailyChallengePriceType type, int index, int amount = 0, bool loop = false) =>
        new() { id = type + "_" + index, priceType = type, index = index, amount = amount, loop = loop };

    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void NoConfigurationIsOfferedBelowLevelIndexTwentyAndTheFirstShippedOneFromThere(int completed, bool offered)
    {
        using var f = new PlayerFixture();
        var manager = Open(f, completed);
        Assert.Equal(offered ? "Beginer" : null, manager.GetDailyChallengeConfigDataByLevel(0)?.id);

        // The menu's check gives the player the challenge once it applies, with a free play due.
        Assert.Equal(offered, manager.isDailyChallengeAvailable());
        Assert.Equal(offered ? "Beginer" : "", f.Current.dailyChallenge!.currentDailyChallengeConfigId ?? "");
        Assert.Equal(offered, manager.HasFreePlay());
        Assert.False(manager.HasPayPlay());
    }

    [Fact]
    public void EventConfigurationsAreNeverOfferedAndEndGameOnesOnlyOnceTheMapIsFinished()
    {
        using var f = new PlayerFixture();
        var manager = Open(f, 30);
        Assert.False(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "e", isEvent = true, maxLevelToShow = -1 }));
        Assert.False(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "g", isEndGame = true, maxLevelToShow = -1 }));
        Assert.False(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "m", minLevelToShow = 20, maxLevelToShow = 31 }));
        Assert.True(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "m", minLevelToShow = 20, maxLevelToShow = 32 }));
        // A configuration without an upper level (-1, as shipped) is offered from its lower one on.
        Assert.True(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "o", minLevelToShow = 20, maxLevelToShow = -1 }));
        Assert.False(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "o", minLevelToShow = 32, maxLevelToShow = -1 }));
        // Once the player runs a configuration, every ordinary one counts as available.
        f.Current.dailyChallenge!.currentDailyChallengeConfigId = "Beginer";
        Assert.True(manager.isChallengeAvailable(new DailyChallengeConfigData { id = "m", minLevelToShow = 200, maxLevelToShow = 300 }));
    }

    [Theory]
    // Free then 50 coins from the second play on, both kinds of play enabled.
    [InlineData(true, true, 0, DailyChallengePriceType.Free, 0)]
    [InlineData(true, true, 1, DailyChallengePriceType.SoftCoins, 50)]
    [InlineData(true, true, 3, DailyChallengePriceType.SoftCoins, 50)]
    // Paid play off: the coin tier is dropped and the next play gets the made 100-coin tier; the free one stays.
    [InlineData(true, false, 1, DailyChallengePriceType.SoftCoins, 100)]
    [InlineData(true, false, 0, DailyChallengePriceType.Free, 0)]
    // Free play off: the free tier is dropped too; the coin tier stays.
    [InlineData(false, true, 0, DailyChallengePriceType.SoftCoins, 100)]
    [InlineData(false, true, 1, DailyChallengePriceType.SoftCoins, 50)]
    public void ThePriceOfTheNextPlayFollowsTheTiersOfThePlaysThatAreEnabled(bool free, bool pay, int timesPlayed, DailyChallengePriceType type, int amount)
    {
        using var f = new PlayerFixture();
        var manager = Open(f, 25);
        manager.defaultConfig = new DailyChallengeGameConfigData { id = "default", enableDailyChallenge = true, enableFreePlay = free, enablePayPlay = pay };
        manager.dailyChallengeConfigs = [Config("c", Tier(DailyChallengePriceType.Free, 0), Tier(DailyChallengePriceType.SoftCoins, 1, 50, loop: true))];
        var price = manager.GetPriceConfigData("c", timesPlayed)!;
        Assert.Equal((type, amount), (price.priceType, price.amount));
        Assert.Equal(amount == 100, price.id == DailyChallengeManagerImpl.HandMadePriceId);
        Assert.Null(manager.GetPriceConfigData("", 0));
    }

    [Fact]
    public void AFreeTierAloneLeavesTheSecondPlayToTheMadeCoinTierWhichIsAPaidPlayOnlyWhilePaidPlayIsOn()
    {
        using var f = new PlayerFixture();
        var manager = Open(f, 25);
        manager.dailyChallengeConfigs = [Config("c", Tier(DailyChallengePriceType.Free, 0))];
        manager.defaultConfig = new DailyChallengeGameConfigData { id = "default", enableDailyChallenge = true, enableFreePlay = true, enablePayPlay = true };
        f.Current.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = "c", timesPlayed = 1 };
        Assert.Equal((false, true), (manager.HasFreePlay(), manager.HasPayPlay()));
        manager.defaultConfig.enablePayPlay = false;
        Assert.Equal((false, false), (manager.HasFreePlay(), manager.HasPayPlay()));
        // No default switches at all: the challenge is off.
        f.Current.dailyChallenge.timesPlayed = 0;
        manager.defaultConfig = null;
        Assert.False(manager.HasFreePlay());
    }

    [Fact]
    public void TheRunDrawsEachLevelOfItsPoolOnceAndRebuildsThePoolWhenItRunsDry()
    {
        using var f = new PlayerFixture();
        RandomSource.SetLocal(new SeededRandom(5));
        var manager = Open(f, 25);
        var config = Config("c", Tier(DailyChallengePriceType.Free, 0));
        (config.minLevelToAdd, config.maxLevelToAdd) = (2, 5);
        manager.dailyChallengeConfigs = [config];
        f.Current.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = "c" };

        var drawn = Enumerable.Range(0, 3).Select(_ => manager.GetInfiniteLevelId(false)).ToList();
        Assert.Equal([Id(3), Id(4), Id(5)], drawn.Order());
        Assert.Empty(manager.playerLevels);
        Assert.Contains(manager.GetInfiniteLevelId(false), drawn);
        Assert.Equal(2, manager.playerLevels.Count);

        // A rebuilt pool leaves out the levels already played in this run.
        var blackboard = Singleton<BlackboardImpl>.instance!;
        blackboard.Init();
        blackboard.transientData.infinite.levelsPlayed.Add(Id(3));
        manager.playerLevels.Clear();
        Assert.NotEqual(Id(3), manager.GetInfiniteLevelId(true));
        Assert.Single(manager.playerLevels);
        Assert.DoesNotContain(Id(3), manager.playerLevels);

        // Every candidate already played in this run: the pool is rebuilt without that filter.
        blackboard.transientData.infinite.levelsPlayed.Clear();
        blackboard.transientData.infinite.levelsPlayed.AddRange(drawn);
        manager.playerLevels.Clear();
        Assert.Contains(manager.GetInfiniteLevelId(true), drawn);
        // A new free play empties the pool.
        f.Manager.ResetCurrentPlayerDailyChallenge(false);
        Assert.Empty(manager.playerLevels);
    }

    [Fact]
    public void WithoutLevelsAtTheConfigurationsPositionsTheRunPlaysALevelOfTheMainMap()
    {
        using var f = new PlayerFixture();
        var manager = Open(f, 25);
        var config = Config("c");
        (config.minLevelToAdd, config.maxLevelToAdd) = (40, 80);
        manager.dailyChallengeConfigs = [config];
        f.Current.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = "c" };
        Singleton<MapManagerImpl>.instance!.Init(true);
        string id = manager.GetInfiniteLevelId(true);
        Assert.Contains(id, Singleton<MapManagerImpl>.instance!.GetAllMapLevels(MapManagerImpl.DEFAULT_MAP)!.Select(l => l.levelId));
    }

    [Fact]
    public void MoreStreaksRemainWhileTheRecordsStreakIndexNamesOne()
    {
        using var f = new PlayerFixture();
        var manager = Open(f, 25);
        manager.dailyChallengeConfigs = [Config("c")];
        f.Current.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = "c" };
        Assert.True(manager.thereAreMoreStreaks());
        Assert.Equal("s0", manager.GetStreakData("c", 0)!.id);
        f.Current.dailyChallenge.currentStreakIndex = 1;
        Assert.False(manager.thereAreMoreStreaks());
        Assert.Null(manager.GetStreakData("x", 0));
    }

    [Theory]
    [InlineData(24, "Beginer")]
    [InlineData(69, "Medium")]
    [InlineData(160, "Advanced")]
    // The whole map done: the end-game challenge.
    [InlineData(277, "EndGame")]
    public void TheDailyResetChoosesTheConfigurationOfThePlayersLevelNotTheFirstOrdinaryOne(int completed, string expected)
    {
        using var f = new PlayerFixture();
        var manager = Open(f, completed);
        f.Current.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = "Beginer", lastFreeTime = 1 };
        f.Manager.ResetCurrentPlayerDailyChallenge(false);
        Assert.Equal(expected, f.Current.dailyChallenge.currentDailyChallengeConfigId);
        // The running configuration stays playable whatever the player's level.
        Assert.True(manager.isChallengeAvailable(manager.GetDailyChallengeConfigDataById("Medium")!));
        Assert.True(manager.HasFreePlay());
    }
}
