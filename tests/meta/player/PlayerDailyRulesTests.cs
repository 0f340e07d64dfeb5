/*
 * Covers claiming daily rewards and the daily quest's messages. Claims are checked in the live
 * record and again in the one parsed back from the preferences. For the quest, Told listens to the
 * checker's three events while an action runs and returns them as one ordered list, which the
 * tests compare with the time left until local midnight. The clock stays at T throughout, so those
 * times can be compared exactly.
 */
using Vantor.Taliq;

namespace Tests.meta.player;

/// <summary>The daily rewards a player claims, one at a time and kept across a restart, and the daily quest's
/// countdown to the next local midnight.</summary>
public sealed class PlayerDailyRulesTests
{
    /// <summary>
    /// The same instant as the fixture's starting clock; the expected countdowns depend on the two
    /// agreeing.
    /// </summary>
    private static readonly DateTime T = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ClaimingADailyRewardMarksThatOneDoneAndSavesIt()
    {
        using var f = new PlayerFixture();
        f.Current.dailyRewards = Enumerable.Range(0, 3).Select(i => new PlayerDailyRewardData { id = "d" + i, index = i }).ToList();
        // Saves the three unclaimed rewards first, so the claim is the only change the later save
        // has to carry.
        f.Manager.SaveCurrentPlayerData(false);

        // Index 1 is the middle of three, which would expose a claim that also marks a neighbour.
        f.Manager.CompleteCurrentPlayerDailyReward(1, true);

        Assert.Equal([false, true, false], f.Current.dailyRewards.Select(r => r.isCompleted));
        Assert.Equal(1, f.Manager.GetDailyRewardsCompleted());
        // After a restart the claimed one is still claimed.
        Assert.Equal([false, true, false], f.Saved.dailyRewards!.Select(r => r.isCompleted));
    }

    private sealed class CountingWorld : PlayerWorld
    {
        public int Generated;
        /// <summary>
        /// Makes no quest, so a renewal can be seen only through the counter and the reset event.
        /// </summary>
        public override void GenerateDailyQuestMission() => Generated++;
    }

    /// <summary>What the daily-quest checker tells while <paramref name="act"/> runs: "open" and "next" countdowns
    /// with the time left, "reset" for a renewed quest.</summary>
    private static List<(string Kind, TimeSpan Left)> Told(PlayerFixture f, Action<PlayerDailyMissionChecker> act)
    {
        var told = new List<(string, TimeSpan)>();
        void Open(PlayerData p, TimeSpan left) => told.Add(("open", left));
        void Next(PlayerData p, TimeSpan left) => told.Add(("next", left));
        void Reset(PlayerData p) => told.Add(("reset", TimeSpan.Zero));
        var engine = global::Platform.Core.Engine.Current;
        using var open = global::Platform.Core.Subscription.To<PlayerData, TimeSpan>(engine,
            h => PlayerDailyMissionChecker.OnPlayerDailyMissionTimerChange.Add(h), h => PlayerDailyMissionChecker.OnPlayerDailyMissionTimerChange.Remove(h), Open);
        using var next = global::Platform.Core.Subscription.To<PlayerData, TimeSpan>(engine,
            h => PlayerDailyMissionChecker.OnPlayerNextDailyMissionTimerChange.Add(h), h => PlayerDailyMissionChecker.OnPlayerNextDailyMissionTimerChange.Remove(h), Next);
        using var reset = global::Platform.Core.Subscription.To<PlayerData>(engine,
            h => PlayerDailyMissionChecker.OnPlayerDailyMissionTimerReset.Add(h), h => PlayerDailyMissionChecker.OnPlayerDailyMissionTimerReset.Remove(h), Reset);
        var checker = f.Manager.Checkers.OfType<PlayerDailyMissionChecker>().Single();
        // The listeners are already attached, so a message from this hand-over would be in the
        // list too. The tests expect one entry at most from the hand-over and the action together.
        checker.HandleOnPlayerDataChanged(f.Current, false);
        act(checker);
        return told;
    }

    /// <summary>
    /// Local midnight at the start of T's day, in whatever zone the machine runs.
    /// </summary>
    private static DateTime Today => T.ToLocalTime().Date;

    /// <summary>
    /// Worked out from the machine's zone rather than written as a number: in UTC it is 12 hours,
    /// two hours further east it is 10.
    /// </summary>
    private static TimeSpan ToMidnight => Today.AddDays(1) - T.ToLocalTime();

    [Theory]
    // when the quest started, whether it is completed, what is told, how many quests are made
    [InlineData("today", false, "open", 0)]
    [InlineData("today", true, "next", 0)]
    [InlineData("yesterday", false, "reset", 1)]
    [InlineData("yesterday", true, "reset", 1)]
    [InlineData("never", false, "", 0)]
    public void ADailyQuestOfTodayCountsDownToMidnightAndOneOfAnEarlierDayIsRenewed(string started, bool completed, string kind, int made)
    {
        using var f = new PlayerFixture();
        var world = new CountingWorld();
        f.Manager.World = world;
        // "never" becomes a stamp of 0, which must bring neither a countdown nor a new quest.
        long stamp = started switch { "today" => Today.Ticks, "yesterday" => Today.AddDays(-1).Ticks, _ => 0 };
        // A completion stamp of -1 stands for a quest not yet completed.
        f.Current.missions!.dailyQuestMissions = new PlayerMetaMissionData { id = "q", startedTimestamp = stamp, completedTimestamp = completed ? T.Ticks : -1 };

        var told = Told(f, c => c.Refresh());

        // An empty kind expects silence. A reset carries no time, so the listener records zero for
        // it; both countdowns expect the full time to midnight.
        Assert.Equal(kind switch { "" => [], "reset" => [("reset", TimeSpan.Zero)], _ => [(kind, ToMidnight)] }, told);
        Assert.Equal(made, world.Generated);
    }

    [Fact]
    public void ANewDailyQuestStartsItsCountdownAtOnce()
    {
        using var f = new PlayerFixture();
        // Takes an id from the loaded data, so the quest names a mission that exists.
        string mission = f.Data.GetMissionsData()!.First()!.id;

        // The action ignores the checker and calls no Refresh, so the "open" message has to come
        // from adding the quest itself.
        var told = Told(f, _ => f.Manager.AddPlayerDailyQuestMission(mission, f.Manager.currentPlayerId, "t1", true));

        Assert.Equal([("open", ToMidnight)], told);
        // The stored start is local midnight, not the moment the quest was added.
        Assert.Equal((mission, Today.Ticks), (f.Saved.missions!.dailyQuestMissions!.id, f.Saved.missions.dailyQuestMissions.startedTimestamp));
    }
}
