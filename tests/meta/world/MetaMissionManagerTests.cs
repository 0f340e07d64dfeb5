/*
 * Runs the mission manager for a fixture player over the shipped missions or edited texts, and
 * reads the outcome from the player's own data. A test first places the player at a level index
 * with Missions, then calls Init or one of the creation methods, and usually compares the ids in
 * row order through Held. Days pass by moving the fixture's clock or by dating the last completed
 * mission back. Where chance decides, the tests assert what must hold for any draw.
 */
using System.Text.Json.Nodes;
using Platform.Randomness;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The meta-mission manager over the shipped missions (3 active, from level index 5): when missions first
/// appear, which are chosen, their replacement, the top-up after days away, the repair of the set's size, the daily
/// quest and the skip counter.</summary>
public sealed class MetaMissionManagerTests
{
    /// <summary>
    /// Kept apart from the meta missions: no held mission may be one of these, and the daily quest
    /// must be.
    /// </summary>
    private static readonly string[] DailyQuests = ["Collect_Red_20", "FallTiles_1000", "Powerup_100"];

    /// <summary>
    /// Replaces the player's levels with levelIndex - 1 completed ones: index 5 gives Level_0001 to
    /// Level_0004, index 1 gives none. It doesn't call Init, so a test can still change the
    /// configuration first, and a second call moves the same player on to another index.
    /// </summary>
    private static MetaMissionManagerImpl Missions(PlayerFixture f, int levelIndex)
    {
        var levels = f.Current.levels ??= new();
        levels.Clear();
        for (int i = 1; i < levelIndex; i++)
            levels.Add(new PlayerLevelData { levelId = $"Level_{i:0000}", isCompleted = true, timesPlayed = 1 });
        return Singleton<MetaMissionManagerImpl>.instance!;
    }

    /// <summary>
    /// Builds a new list at each call, so one taken before a change keeps the old ids for
    /// comparison.
    /// </summary>
    private static List<string> Held(PlayerFixture f) => f.Current.missions!.metaMissions!.Select(m => m.id).ToList();

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 3)]
    // Past the unlocking index (reached from the win popup without a menu) the set still comes at the next menu.
    [InlineData(6, 3)]
    [InlineData(29, 3)]
    public void MissionsAppearFromTheUnlockingLevelIndexOn(int levelIndex, int expected)
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, levelIndex);
        missions.Init(true);

        Assert.Equal(expected, f.Current.missions!.metaMissions!.Count);
        Assert.Equal(expected > 0 ? "Bronze" : "", f.Current.state!.missionBigChest);
        // The pattern is false for a missing daily quest and also for one with an empty id.
        Assert.Equal(expected > 0, f.Current.missions.dailyQuestMissions is { id.Length: > 0 });
        // The first hand-out is the initial missions, the last capable one first.
        if (expected > 0)
            Assert.Equal(["Collect_Red_500", "Collect_Green_500", "Collect_Blue_500"], Held(f));
    }

    [Fact]
    public void PastTheUnlockingIndexAHeldSetIsLeftAsItIs()
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, 5);
        missions.Init(true);
        // Three things are taken away: a mission, the daily quest and the big chest. A player past
        // the unlocking index who still holds missions must get none of them back, whereas one who
        // holds no missions gets a set, as the cases for 6 and 29 above show.
        f.Current.missions!.metaMissions!.RemoveAt(2);
        f.Current.missions.dailyQuestMissions = null;
        f.Current.state!.missionBigChest = "";
        Missions(f, 8);

        missions.CheckMissionsCreation();

        Assert.Equal(["Collect_Red_500", "Collect_Green_500"], Held(f));
        Assert.Equal("", f.Current.state.missionBigChest);
        Assert.Null(f.Current.missions.dailyQuestMissions);
    }

    [Fact]
    public void ThePlayersMissionsAreTheProgressionControllersOwnersForTheWholeRun()
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, 5);
        missions.Init(true);
        missions.Init(true);
        var controllers = missions.GameObject.GetComponents<MissionProgressionController>();
        // Eleven components of eleven different types means one of each, so the second Init must
        // not have added any again.
        Assert.Equal(11, controllers.Count());
        Assert.Equal(11, controllers.Select(c => c.GetType()).Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MetaMissionsAreNeverRepeatableAndDailyQuestsAlwaysAre(int seed)
    {
        using var f = new PlayerFixture();
        RandomSource.SetLocal(new SeededRandom(seed));
        try
        {
            var missions = Missions(f, 5);
            missions.Init(true);
            // Six replacements go through rows 0, 1 and 2 twice, so no mission of the first
            // hand-out goes undrawn.
            for (int i = 0; i < 6; i++)
                missions.ResetMission(Held(f)[i % 3], i % 3);
            missions.GenerateDailyQuestMission();

            Assert.Equal(3, Held(f).Count);
            Assert.DoesNotContain(Held(f), DailyQuests.Contains);
            Assert.Contains(f.Current.missions!.dailyQuestMissions!.id, DailyQuests);
        }
        finally
        {
            // Takes the seeded source off even when an assertion fails, so it can't steer later
            // draws.
            RandomSource.SetLocal(null);
        }
    }

    [Fact]
    public void AReplacementTakesTheSameRowAndIsAnotherMission()
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, 5);
        missions.Init(true);
        var before = Held(f);

        missions.ResetMission(before[1], 1);

        var after = Held(f);
        Assert.Equal(3, after.Count);
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[2], after[2]);
        Assert.NotEqual(before[1], after[1]);
        Assert.Equal(0f, f.Current.missions!.metaMissions![1].tokenProgression);
    }

    [Fact]
    public void RandomDrawsNeverTakeTheLastCandidate()
    {
        // Two missions and no fallback: once the first is held, the second (the last of the list) is never drawn.
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            var rows = t["Mission"]!.AsObject();
            // The rows are cloned because a JSON node that already has a parent can't be added to
            // another object. Their order counts as well, since the green mission has to come
            // last.
            var blue = rows["Collect_Blue_500"]!.DeepClone();
            var green = rows["Collect_Green_500"]!.DeepClone();
            t["Mission"] = new JsonObject { ["Collect_Blue_500"] = blue, ["Collect_Green_500"] = green };
        });
        using var f = new PlayerFixture(text);
        var missions = Missions(f, 9);
        // One draw could miss by luck, so it is tried twenty times.
        for (int i = 0; i < 20; i++)
            missions.CreateNewMission(false, false, -1, null);

        Assert.Equal(["Collect_Blue_500"], Held(f));
    }

    [Theory]
    // days away, missions added to 3 of 4
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void AfterDaysAwayTheSetIsToppedUpByADayAtATimeUpToTheMaximum(int daysAway, int added)
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, 5);
        missions.Init(true);
        // Raised after three missions were handed out, which leaves one free place. Two days away
        // then add one mission and not two: 3 + 1 = 4.
        missions.missionConfig!.maxActiveMissions = 4;
        f.Current.state!.missionsSkipped = 2;
        f.Current.state.lastCompleteMissionTimeStamp = f.Now.Date.AddDays(-daysAway).Ticks;

        missions.CreateNewMissions(false);

        Assert.Equal(3 + added, Held(f).Count);
        // The skip counter keeps its 2 on the same day and falls to 0 once days have gone by.
        Assert.Equal(daysAway > 0 ? 0 : 2, f.Current.state.missionsSkipped);
    }

    [Fact]
    public void ASetWhoseSizeDiffersFromTheConfigurationIsHandedOutAgain()
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, 5);
        // The configuration is set and changed before the first Init, so the first hand-out
        // already has four missions.
        missions.missionConfig = f.Data.GetMissionConfigData("default");
        missions.missionConfig!.maxActiveMissions = 4;
        missions.Init(true);
        Assert.Equal(4, Held(f).Count);
        // The 7 is a marker. Had the set merely been cut from four to three, it could still be
        // there; a new set has no progress at all.
        f.Current.missions!.metaMissions![0].tokenProgression = 7;

        missions.missionConfig.maxActiveMissions = 3;
        Missions(f, 8).Init(true);

        Assert.Equal(3, Held(f).Count);
        Assert.All(f.Current.missions.metaMissions!, m => Assert.Equal(0f, m.tokenProgression));
    }

    [Fact]
    public void TheSkipCounterResetsAfterADayWithoutAHandOutAndThePriceFollowsIt()
    {
        using var f = new PlayerFixture();
        var missions = Missions(f, 5);
        missions.Init(true);
        Assert.Equal([10, 20, 40], missions.GetRerollProcess());
        f.Current.state!.missionsSkipped = 2;
        // An Init on the same day must leave the counter alone, so the reset further down can come
        // only from the day that has passed.
        missions.Init(true);
        Assert.Equal(2, f.Current.state.missionsSkipped);

        f.Now = f.Now.AddDays(1);
        missions.Init(true);
        Assert.Equal(0, f.Current.state.missionsSkipped);
    }

    [Fact]
    public void WithoutAMissionConfigurationNothingIsHandedOut()
    {
        var logic = ShippedTexts.Edit(ShippedTexts.Logic, t => t["MissionConfig"] = new JsonObject());
        // The fixture is left uninitialised so that the edited text is in place before the data is
        // read. The data manager is initialised before the player manager.
        using var f = new PlayerFixture(init: false);
        f.Data.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", logic);
        f.Data.Init(true);
        f.Manager.Init(true);
        var missions = Missions(f, 1);
        missions.Init(true);

        Assert.False(missions.IsMissionsEnabled());
        Assert.Empty(f.Current.missions!.metaMissions!);
        // Without a configuration the prices are null and not an empty list, so callers have to
        // check.
        Assert.Null(missions.GetRerollProcess());
    }
}
