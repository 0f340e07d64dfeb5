/*
 * Covers the upgrade of saved records to the running version, the unlocking of boosters and
 * power-ups by completed levels, and the developer tool that builds a player at a chosen level.
 * Nearly every test calls a helper that creates the fixture, replaces the game world with a fixed
 * main map of forty levels and only then initialises the updater singleton. Records are built from
 * positions on that map and changed in place on the current player. The last tests look at the
 * registry of updaters itself: what is logged when it cannot serve, and which versions it offers.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player;

public class UpdaterTests
{
    /// <summary>A main map of Level_0001 to Level_0040.</summary>
    private sealed class MainMap : PlayerWorld
    {
        /// <summary>
        /// The number is padded to four digits, so position 0 is Level_0001 and position 39 is
        /// Level_0040; tests index this list by position and compare by id.
        /// </summary>
        public static readonly List<MapLevelData> Levels =
            Enumerable.Range(1, 40).Select(n => new MapLevelData { mapId = "MapDefault", levelId = "Level_" + n.ToString("D4") }).ToList();

        /// <summary>
        /// A map other than the main one yields null, not an empty list.
        /// </summary>
        public override List<MapLevelData>? GetAllMapLevels(string mapId) => mapId == "MapDefault" ? Levels : null;
    }

    /// <summary>
    /// The fixture comes first because the singleton is taken from the engine it sets up, and the
    /// world is replaced before Init. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (PlayerFixture, UpdaterManagerImpl) Start()
    {
        var f = new PlayerFixture();
        f.Manager.World = new MainMap();
        var updater = Singleton<UpdaterManagerImpl>.instance!;
        updater.Init(true);
        return (f, updater);
    }

    /// <summary>
    /// Positions count from zero, so Completed(0, 1, 3) gives Level_0001, Level_0002 and Level_0004
    /// and leaves a gap at Level_0003.
    /// </summary>
    private static List<PlayerLevelData> Completed(params int[] positions) =>
        positions.Select(i => new PlayerLevelData { levelId = MainMap.Levels[i].levelId, stars = 1, score = 10, timesPlayed = 1, isCompleted = true }).ToList();

    [Theory]
    [InlineData("", "0.4.0")]
    [InlineData("0.3.6", "0.4.0")]
    [InlineData("0.3.2.2", "0.4.0")]
    [InlineData("0.4.0", "0.4.0")]
    [InlineData("0.3.3", "0.3.3")]
    [InlineData("0.5.0", "0.5.0")]
    public void RecordsAreBroughtToTheRunningVersionWhenItAcceptsThem(string saved, string expect)
    {
        var (f, updater) = Start();
        // A using declaration cannot deconstruct a tuple, so a second local takes over the
        // disposal; here the underscore is a real variable, not a discard.
        using var _ = f;
        f.Current.gameVersion = saved;
        f.Current.levels = Completed(0, 1);
        // With null for the record, the updater works on the current player, which is where the
        // result is read.
        updater.UpdaterVersion(null, true);
        Assert.Equal(expect, f.Current.gameVersion);
    }

    /// <summary>
    /// Positions 0, 1 and 3 are completed and position 2 is missing. The upgrade inserts Level_0003
    /// as completed, removes Level_Extra because the main map does not list it, and moves the
    /// current level to the one after the last completed.
    /// </summary>
    [Fact]
    public void AnUpgradeFillsTheGapsAlongTheMainMapAndDropsOtherMaps()
    {
        var (f, updater) = Start();
        using var _ = f;
        var record = f.Current;
        record.gameVersion = "0.3.6";
        record.levels = Completed(0, 1, 3);
        record.levels.Add(new PlayerLevelData { levelId = "Level_Extra", isCompleted = true });
        updater.UpdaterVersion(record, false);

        Assert.Equal(["Level_0001", "Level_0002", "Level_0003", "Level_0004"], record.levels!.Select(l => l.levelId));
        var filler = record.levels[2];
        // The filler has fixed values of its own, not those of its neighbours, which have one star
        // and a score of 10.
        Assert.Equal((3, 300000f, 1, true), (filler.stars, filler.score, filler.timesPlayed, filler.isCompleted));
        Assert.Equal(("Level_0005", "Level_0004"), (record.progression!.currentLevelId, record.progression.lastCompleteLevel!.levelId));
        Assert.Equal("0.4.0", record.gameVersion);
    }

    /// <summary>
    /// Each row states a number of completed levels and what must be open then. At 7 nothing is; at
    /// 11 the explosive power-up is but no booster; at 12 the five-moves booster joins; at 21 the
    /// explosives booster and the line power-up do as well.
    /// </summary>
    [Theory]
    [InlineData(11, new string[0], new[] { "ExplosivePowerUp" })]
    [InlineData(12, new[] { "BoosterAdd5Moves" }, new[] { "ExplosivePowerUp" })]
    [InlineData(21, new[] { "BoosterAdd5Moves", "Booster5Explosives" }, new[] { "DestroyLinePowerUp", "ExplosivePowerUp" })]
    [InlineData(7, new string[0], new string[0])]
    public void BoostersAndPowerUpsOpenByCompletedLevels(int completed, string[] boosters, string[] powerUps)
    {
        var (f, updater) = Start();
        using var _ = f;
        var record = f.Current;
        record.levels = Completed(Enumerable.Range(0, completed).ToArray());
        record.activePowerUps = ["DestroyVerticalPowerUp", "DestroyLinePowerUp"];
        // Stored as unlocked with 9 pieces, so the rows below its level show that it is locked
        // again while the amount is kept.
        record.powerUps = [new PlayerPowerUpData { powerUpId = "DestroyLinePowerUp", amount = 9, locked = false }];
        var control = updater.getControlUpdater()!;
        control.CheckUnlockedBoosters(true, record);
        control.CheckUnlockedPowerUps(true, record);

        // Both sides are sorted, because the order in which entries are added is not part of the
        // rule.
        Assert.Equal(boosters.Order(), record.boosters!.Where(b => b.isUnlocked).Select(b => b.boosterId).Order());
        Assert.Equal(powerUps.Order(), record.powerUps!.Where(p => !p.locked).Select(p => p.powerUpId).Order());
        Assert.DoesNotContain("DestroyVerticalPowerUp", record.activePowerUps);
        // The active list has to follow the lock: the line power-up is removed at 7, 11 and 12
        // completed levels and stays at 21.
        Assert.Equal(completed >= 18, record.activePowerUps.Contains("DestroyLinePowerUp"));
        Assert.Equal(9, record.powerUps.Single(p => p.powerUpId == "DestroyLinePowerUp").amount);
    }

    [Fact]
    public void ThePlayerManagersLockCheckRunsTheControlUpdatersOnTheCurrentPlayer()
    {
        var (f, _) = Start();
        using var __ = f;
        f.Current.levels = Completed(Enumerable.Range(0, 7).ToArray());
        f.Current.activePowerUps = ["DestroyVerticalPowerUp"];

        // Shows that the manager's check reaches the control updater: the vertical power-up leaves
        // the active list without the updater being called directly.
        f.Manager.checkPoweUpsLocked(false);

        Assert.DoesNotContain("DestroyVerticalPowerUp", f.Current.activePowerUps);
    }

    /// <summary>
    /// In the first case there are entries, but no controller comes of the running version 0.4.0;
    /// in the second the registry is empty. Each case logs exactly one error and leaves the control
    /// updater null.
    /// </summary>
    [Theory]
    [InlineData(true, "[UpdaterManagerImpl] Unable to UpdaterController from Version: 0.4.0")]
    [InlineData(false, "[UpdaterManagerImpl] Unable to find VersionUpdaterData")]
    public void ARegistryThatCannotServeIsReported(bool withEntries, string error)
    {
        var (f, _) = Start();
        using var __ = f;
        // A second component is needed because the singleton was already initialised with the
        // shipped data in Start.
        var fresh = new GameObject("updater2").AddComponent<UpdaterManagerImpl>();
        // The resolver ignores the path and answers with this registry, so it has to be in place
        // before Init looks the data up.
        f.Host.Engine.Resources.RegisterResolver(p => withEntries
            ? new VersionUpdaterData { data = [new() { versionId = "0.4.0", enabled = true }, new() { versionId = "0.3.9" }] }
            : new VersionUpdaterData());
        using var log = Log.Capture();
        fresh.Init(true);
        Assert.Equal([error], log.Messages(LogLevel.Error));
        Assert.Null(fresh.getControlUpdater());
    }

    [Fact]
    public void TheDeveloperBuilderMakesAPlayerAtTheChosenLevel()
    {
        var (f, updater) = Start();
        using var _ = f;
        f.Current.economy = new PlayerEconomyData { softCoins = 40 };
        // A player who owns no booster yet: the builder unlocks them with their starting amounts.
        f.Current.boosters = new();
        var saved = 0;
        // Only notifications with the sync flag are counted, so one save is expected however many
        // plain changes are announced.
        void Handler(PlayerData p, bool sync) => saved += sync ? 1 : 0;
        using var listen33 = global::Platform.Core.Subscription.To<PlayerData, bool>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, Handler);
        updater.TweakPlayer(new TweaksPopUp.TweakPlayerData
        {
            currentLevelIndex = 21, currentLevelId = "Level_0022", explosiveBooAmount = 9, infiniteSecondsAmount = 60, sagasCompleted = ["Brownie"],
        });
        // The current player is read again after the call, so the checks apply to whatever record
        // is in place then.
        var p = f.Current;
        Assert.Equal(1, saved);
        // Stars and scores are checked by range because the builder does not promise exact values;
        // the count of 21 equals the chosen level index, which makes Level_0022 the next one.
        Assert.Equal(21, p.levels!.Count(l => l.isCompleted && l.stars is >= 1 and <= 3 && l.score is >= 2500 and < 300000));
        Assert.Equal(("Level_0022", "MapDefault"), (p.progression!.currentLevelId, p.progression.currentMapId));
        // The current level is worked out again from the last completed one: it stays at the tweaked level.
        Assert.Equal("Level_0021", p.progression.lastCompleteLevel?.levelId);
        Assert.Equal("Level_0022", PlayerManager.instance!.GetCurrentPlayerCurrentLevelId());
        // This amount was named in the tweak data and wins over the starting amount; the
        // five-moves booster was not named and gets 3.
        Assert.Equal(9, p.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount);
        Assert.Equal(3, p.boosters!.Single(b => b.boosterId == "BoosterAdd5Moves").amount);
        // The builder keeps the coins of the player it started from.
        Assert.Equal(40, p.economy!.softCoins);
        Assert.True(p.state!.hasInfiniteLives);
        Assert.Contains("Brownie", p.recipes!.recipes!);
    }

    [Fact]
    public void TheBuilderAtTheFirstLevelOwesStars()
    {
        var (f, updater) = Start();
        using var _ = f;
        // Default tweak data means level index 0, so no completed level is made.
        updater.TweakPlayer(new TweaksPopUp.TweakPlayerData());
        var first = f.Data.GetStarMissionsData()!.First()!;
        Assert.Empty(f.Current.levels!);
        var entry = Assert.Single(f.Current.missions!.starMissions!);
        // The first star mission is entered with a progression of -3, a debt and not a count from
        // zero, and it becomes the current mission.
        Assert.Equal((first.id, -3, false), (entry.missionId, entry.progression, entry.isCompleted));
        Assert.Equal(first.id, f.Current.progression!.currentStarMission);
    }

    [Fact]
    public void TheEditorsVersionChoiceListsTheShippedUpdatersThroughTheMetaDataManager()
    {
        var (f, _) = Start();
        using var _f = f;
        // Entries without a version id are left out here, as the editor's choice has to leave them
        // out too.
        var shipped = VersionUpdaterData.CreateShipped().data.Select(d => d.versionId).Where(v => v.Length > 0).ToArray();
        // The attribute an editor reads makes an empty registry and asks it; the ids come from the shipped asset.
        var choice = new Vantor.Korv.EnumType(typeof(VersionUpdaterData), refresh: true);
        Assert.Equal(shipped, choice.Items);
        var data = Singleton<DataManagerImpl>.instance!;
        Assert.Equal("0.4.0", data.GetUpdaterData("0.4.0")!.versionId);
        Assert.Null(data.GetUpdaterData("9.9.9"));
        // The base manager's instance and the implementation's singleton must be one object, or
        // callers would use two registries.
        Assert.Same(UpdaterManager.instance, Singleton<UpdaterManagerImpl>.instance);
    }
}
