/*
 * Exercises the player manager's bookkeeping for video views, missions, pending rewards, special
 * offers, star counts, daily challenges and live events. Each test builds its own PlayerFixture,
 * calls the manager and reads the result from the live record, f.Current. Time is f.Now, which
 * starts at T and moves only when a test sets it, so timestamps can be compared exactly. Answers
 * the manager needs from the wider game come through its World property; the daily challenge and
 * live event tests put a nested PlayerWorld subclass there before their first manager call.
 */
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Platform.Randomness;
using Tests.gamedb.data;
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerMetaTests
{
    /// <summary>
    /// Equals the fixture's starting clock: tests expect T.Ticks as a timestamp without having set
    /// f.Now.
    /// </summary>
    private static readonly DateTime T = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Fixes the caps the tests count against, so that changes to the shipped values cannot alter
    /// them: 3 a day, -1 for no cap, and 5. DoubleChestStar01 is also pointed at a "continue" row
    /// capped at 1; if the manager followed that column, the second view would be refused and the
    /// case expecting 5 would fail.
    /// </summary>
    private static string Videos() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        var v = t["VideoReward"]!;
        v["AddCoinsStore"]!["maxPerDay"] = 3;
        v["ContinueOncePerTry"]!["maxPerDay"] = -1;
        v["DoubleChestStar01"]!["maxPerDay"] = 5;
        v["DoubleChestStar01"]!["placementId"] = "continue";
        v["continue"] = new JsonObject { ["maxPerDay"] = 1, ["minLevelToShow"] = 0, ["placementId"] = null };
    });

    [Theory]
    [InlineData("AddCoinsStore", 3)]
    // The row's placement column is not read: a video's placement is its own key, so it keeps its own cap.
    [InlineData("DoubleChestStar01", 5)]
    public void VideoViewsAreCappedForADayFromTheLastView(string id, int allowed)
    {
        using var f = new PlayerFixture(Videos());
        var m = f.Manager;
        for (int i = 0; i < allowed; i++)
        {
            Assert.True(m.CanShowVideoReward(id));
            m.AddVideoRewardToPlayer(id);
            f.Now = f.Now.AddHours(1);
        }
        Assert.False(m.CanShowVideoReward(id));
        // The loop left the clock one hour past the last view, so this lands exactly 24 hours
        // after it. With a cap of 3 the views fall at 12:00, 13:00 and 14:00, and the clock goes
        // from 15:00 to 14:00 the next day.
        f.Now = f.Now.AddHours(23);
        Assert.True(m.CanShowVideoReward(id));
        // No view was added since the refusal, so it is the check itself that clears the day's
        // count once the wait is over.
        Assert.Equal(0, f.Current.videoRewards!.Single(v => v.videoRewardId == id).timesPlayed);
    }

    [Fact]
    public void UncappedVideosAndClocksMovedBackAlwaysAllowAView()
    {
        using var f = new PlayerFixture(Videos());
        var m = f.Manager;
        m.AddVideoRewardToPlayer("ContinueOncePerTry");
        m.AddVideoRewardToPlayer("ContinueOncePerTry");
        Assert.True(m.CanShowVideoReward("ContinueOncePerTry"));
        // Two views leave a count of 1, so for an uncapped video this field is not a total of
        // views.
        Assert.Equal(1, f.Current.videoRewards!.Single(v => v.videoRewardId == "ContinueOncePerTry").timesPlayed);

        m.AddVideoRewardToPlayer("AddCoinsStore");
        // The view just added is stamped at T; raising its count to the cap by hand means only the
        // clock can make the next check succeed.
        f.Current.videoRewards!.Single(v => v.videoRewardId == "AddCoinsStore").timesPlayed = 3;
        // The last view now lies five hours in the future. That negative gap has to allow a view,
        // or a player whose clock was set back would stay blocked.
        f.Now = T.AddHours(-5);
        Assert.True(m.CanShowVideoReward("AddCoinsStore"));
        Assert.False(m.CanShowVideoReward("NoSuchVideo"));
    }

    [Fact]
    public void MetaMissionsDailyQuestAndBigChest()
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // A known Bronze price makes the later sum exact: 120 points less 100 leaves 20.
            t["MissionBigChest"]!["Bronze"]!["pointToUnlock"] = 100;
        });
        using var f = new PlayerFixture(text);
        var m = f.Manager;
        var ids = f.Data.GetMissionsData()!.Take(3).Select(d => d!.id).ToArray();
        m.AddPlayerMetaMission(ids[0], "PlayerLocal", "t1", -1, false);
        // Index 0 inserts at the front, which puts this mission ahead of the one added first.
        m.AddPlayerMetaMission(ids[1], "PlayerLocal", "t1", 0, false);
        Assert.Equal([ids[1], ids[0]], f.Current.missions!.metaMissions!.Select(x => x.id));
        Assert.Equal(T.Ticks, f.Current.missions.metaMissions![0].startedTimestamp);

        string? added = null;
        void Handler(PlayerData p, string id) => added = id;
        // The event is static and outlives the fixture, so the subscription is held in a using
        // declaration that ends it with the test.
        using var listen30 = global::Platform.Core.Subscription.To<PlayerData, string>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPlayerDailyQuestMissionAdded += h, h => PlayerManagerImpl.OnPlayerDailyQuestMissionAdded -= h, Handler);
        m.AddPlayerDailyQuestMission(ids[2], "PlayerLocal", "t1", false);
        Assert.Equal(ids[2], added);
        m.CollectMetaMission(ids[2], false);
        // Collecting by id also reaches the daily quest, but removing by id leaves it in place.
        // The count of 3 below is therefore the two listed missions plus the daily quest.
        m.RemovePlayerMetaMission("PlayerLocal", ids[2], false);
        Assert.True(f.Current.missions.dailyQuestMissions!.isCollected);
        Assert.Equal(3, m.GetCurrentPlayerAllActiveMetaMissions().Count);

        f.Current.state = new PlayerStateData { missionPoints = 120 };
        m.AddCurrentPlayerBigChest(f.Data.GetMissionBigChestData("Bronze")!, false);
        // Bronze was added with no chest held and cost nothing; replacing it with Gold charges
        // Bronze's 100 points.
        m.AddCurrentPlayerBigChest(f.Data.GetMissionBigChestData("Gold")!, false);
        Assert.Equal((20, "Gold"), (f.Current.state.missionPoints, f.Current.state.missionBigChest));
    }

    [Fact]
    public void PendingMetaRewardsKeepTheirOrderAndSystem()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        var reward = f.Data.GetMetaRewardsData()!.First()!;
        var id = reward.id;
        m.AddMetaRewardToCurrentPlayer(id, false);
        m.AddMetaRewardToCurrentPlayer(id, false);
        // An id missing from the game data is dropped, while the same valid id may wait twice,
        // hence the count of 2.
        m.AddMetaRewardToCurrentPlayer("NoSuchReward", false);
        Assert.Equal(2, m.GetCurrentPlayerMetaRewards(reward.system).Count);
        // Takes away one of the two equal entries, not both.
        m.RemoveMetaRewardFromCurrentPlayer(id, false);
        Assert.Single(f.Current.metaRewards!);
        m.ApplyPendingMetaRewardsFromCurrentPlayer(false);
        Assert.Empty(f.Current.metaRewards!);
    }

    [Fact]
    public void OfferStatesMoveUntilBoughtAndResetBringsThemBack()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        var offer = f.Data.GameDB!.SpecialOfferTable.GetRows().Keys.First();
        m.AddSpecialOfferToCurrentPlayer(offer, false);
        // A repeated offer creates no second entry and an unknown one is ignored, so Single finds
        // exactly one.
        m.AddSpecialOfferToCurrentPlayer(offer, false);
        m.AddSpecialOfferToCurrentPlayer("NoSuchOffer", false);
        var entry = Assert.Single(f.Current.specialOffers!.specialOffers!);
        Assert.Equal(PlayerSpecialOfferState.Active, entry.state);

        m.SetSpecialOfferToCurrentPlayer(offer, PlayerSpecialOfferState.Shown, false);
        f.Now = T.AddHours(1);
        // Showing the offer again an hour later must keep the first shown time, T.
        m.SetSpecialOfferToCurrentPlayer(offer, PlayerSpecialOfferState.Shown, false);
        Assert.Equal(T.Ticks, entry.shownTimestamp);
        m.SetSpecialOfferToCurrentPlayer(offer, PlayerSpecialOfferState.Bought, false);
        // Bought is final for this call: a later Cancelled has no effect, and only the reset below
        // reopens the offer.
        m.SetSpecialOfferToCurrentPlayer(offer, PlayerSpecialOfferState.Cancelled, false);
        Assert.Equal(PlayerSpecialOfferState.Bought, entry.state);
        m.SetSpecialOfferProductToCurrentPlayer(offer, "pr_pack", false);
        entry.requerimentAmount = 2;
        // Reset works on the existing entry: it clears the state, both timestamps and the amount
        // but keeps the product id, which is why all five are compared.
        m.ResetSpecialOffersTimeAndState(offer, false);
        Assert.Equal((PlayerSpecialOfferState.Active, -1L, -1L, 0, "pr_pack"),
            (entry.state, entry.shownTimestamp, entry.boughtTimestamp, entry.requerimentAmount, entry.productId));
    }

    [Fact]
    public void TheStarsCountCountsNegativeStarsAsNoneAndNamesARecordItCannotCount()
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        using var log = Log.Capture();
        // The sum is 2 + 0 + 3 = 5. Adding the -1 as it stands would give 4, and the null entry
        // has to be skipped without throwing.
        var counted = new PlayerData { id = "p1", levels = [new() { stars = 2 }, new() { stars = -1 }, null!, new() { stars = 3 }] };
        Assert.Equal((0, 0, 5), (m.GetPlayerStarsCount(null), m.GetPlayerStarsCount(new PlayerData { id = "p1", levels = [] }), m.GetPlayerStarsCount(counted)));
        // Filtering on the message text keeps unrelated log lines out. Exactly two entries also
        // proves that the countable record logs nothing.
        Assert.Equal(new[]
        {
            (LogLevel.Error, "[PlayerManagerImpl] Unable to get stars count: null player data."),
            (LogLevel.Warning, "[PlayerManagerImpl] Unable to get stars count: This player data has no levels. p1"),
        }, log.Entries.Where(e => e.Message.Contains("stars count")).Select(e => (e.Level, e.Message)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheOfferCountersAreResetOnlyForAPlayerWithAnOfferEntry(bool hasEntry, bool cycleOnly)
    {
        using var f = new PlayerFixture();
        var m = f.Manager;
        if (hasEntry)
            m.AddSpecialOfferToCurrentPlayer(f.Data.GameDB!.SpecialOfferTable.GetRows().Keys.First(), false);
        // Three different starting values let the final comparison show which counter was cleared.
        var offers = f.Current.specialOffers!;
        (offers.levelsLose, offers.levelsWin, offers.levelLoseCycle) = (3, 4, 5);
        if (cycleOnly)
            m.ResetCycleSpecialOffers(m.currentPlayerId, false);
        else
            m.ResetCurrentPlayerSpecialOffers(true, false);
        // Without an offer entry both resets leave the counters alone. With one, the cycle reset
        // clears only levelLoseCycle and the full reset clears all three.
        var expect = !hasEntry ? (3f, 4f, 5f) : cycleOnly ? (3f, 4f, 0f) : (0f, 0f, 0f);
        Assert.Equal(expect, (offers.levelsLose, offers.levelsWin, offers.levelLoseCycle));
    }

    /// <summary>
    /// Supplies one fixed challenge with two streaks, three levels with rewards and then one level
    /// without, and records submitted scores so the test can count them.
    /// </summary>
    private sealed class ChallengeWorld : PlayerWorld
    {
        public readonly List<int> Scores = new();
        private readonly DailyChallengeConfigData _config = new()
        {
            id = "dc1",
            streaks = [new DailyChallengeStreakData { index = 0, levelsAmount = 3, rewards = ["a", "b"] }, new DailyChallengeStreakData { index = 1, levelsAmount = 1 }],
        };

        public override DailyChallengeConfigData? GetDailyChallengeConfigDataByLevel(int level) => _config;
        public override DailyChallengeConfigData? GetDailyChallengeConfigDataById(string id) => id == "dc1" ? _config : null;
        public override MetaRewardResultData? ApplyMetaRewardResult(string id) => new(new ProductData { id = "p_" + id }, id);
        public override void SubmitScoreAmount(int amount) => Scores.Add(amount);
        public override int EndlessLevelsPlayed() => 7;
    }

    [Fact]
    public void DailyChallengeStreaksPayAndALossEndsTheRun()
    {
        using var f = new PlayerFixture();
        // Seeded so the draw between rewards "a" and "b" repeats from run to run; the assertion
        // accepts either, so it does not depend on the seed.
        RandomSource.SetLocal(new SeededRandom(3));
        var world = new ChallengeWorld();
        var m = f.Manager;
        m.World = world;
        f.Current.state = new PlayerStateData { timeBetweenLives = 60 };
        var c = f.Current.dailyChallenge!;
        c.bestStreak = 5;
        Assert.Equal("dc1", m.GetPlayerCurrentDailyChallengeConfigId("PlayerLocal", false));
        m.AddPlayerDailyChallengePlay("PlayerLocal", false);
        for (int i = 0; i < 3; i++)
            m.AddPlayerDailyChallengeWin("PlayerLocal", false);
        // The third win fills the first streak, so the level count returns to 0 and the index
        // moves on to 1.
        Assert.Equal((0, 1), (c.currentStreakLevels, c.currentStreakIndex));
        Assert.Contains(c.rewardResult!.rewardId, new[] { "a", "b" });
        Assert.True(m.hasPlayerDailyChallengeReward("PlayerLocal"));

        m.AddPlayerDailyChallengeWin("PlayerLocal", false);     // the second streak has no rewards: it never pays
        Assert.Equal((1, 1), (c.currentStreakLevels, c.currentStreakIndex));
        Assert.Equal([201, 201, 201, 201], world.Scores);

        m.AddPlayerDailyChallengeLose("PlayerLocal", false, 0);
        // The best streak rises from 5 to 7, the figure the world gives for endless levels played,
        // not the four wins made here. The loss also sends the streak index back to 0 and drops
        // the waiting reward.
        Assert.Equal((7, 0, 4), (c.bestStreak, c.currentStreakIndex, f.Current.state.lives));
        Assert.False(m.hasPlayerDailyChallengeReward("PlayerLocal"));

        string? config = null;
        void Handler(PlayerData p, string id) => config = id;
        using var listen31 = global::Platform.Core.Subscription.To<PlayerData, string>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge += h, h => PlayerManagerImpl.OnPlayerPlayFreeDailyChallenge -= h, Handler);
        m.ResetCurrentPlayerDailyChallenge(false);
        // The free time is stored as local midnight, so T is converted to local time before its
        // date is taken; comparing with the UTC date would fail in some time zones.
        Assert.Equal(("dc1", 0, T.ToLocalTime().Date.Ticks), (config, c.bestStreak, c.lastFreeTime));
    }

    private sealed class EventWorld : PlayerWorld
    {
        public readonly List<int> Scores = new();
        /// <summary>
        /// Adds the event through the static PlayerManager.instance, so that must be the fixture's
        /// manager for the entry to reach the tested record.
        /// </summary>
        public override void SyncPlayerEvents(PlayerData player) => PlayerManager.instance!.AddEvent(player, "ev1", false);
        public override void SubmitScoreAmount(int amount) => Scores.Add(amount);
        public override (string start, string end) GetThreeStarsEventDates() => ("2026-03-01", "2026-03-20");
        public override List<PlayerThreeStarsEventData.ThreeStarsEventLevel> GenerateSelectedLevels(bool online) => [new() { levelId = "Level_0001" }];
    }

    [Fact]
    public void LiveEventsAreSyncedOnAMissAndCompletionReports()
    {
        using var f = new PlayerFixture();
        var world = new EventWorld();
        var m = f.Manager;
        m.World = world;
        // The miss returns null but triggers the sync that adds the event, so only the next call
        // finds it.
        Assert.Null(m.GetCurrentPlayerEvent("ev1"));
        Assert.NotNull(m.GetCurrentPlayerEvent("ev1"));
        // Adding an event already held must not duplicate it, as Single checks below.
        m.AddCurrentPlayerEvent("ev1", false);
        m.AddCurrentPlayerCurrentEventProgression("ev1", false);
        m.CompleteCurrentPlayerEvent("ev1", "Brownie", false);
        var entry = Assert.Single(f.Current.events!);
        Assert.Equal((1, true), (entry.currentStreakLevels, entry.completed));
        Assert.Contains("Brownie", f.Current.recipes!.recipes!);
        Assert.Equal([401], world.Scores);

        m.AddOrReplaceCurrentPlayerThreeStarsEvent("tse", false);
        var record = f.Current.threeStarEvent!;
        record.starsClaimed = true;
        // The same event id keeps the existing record object but clears its claim; the flag was
        // set first so that the clearing can be seen.
        m.AddOrReplaceCurrentPlayerThreeStarsEvent("tse", false);
        Assert.Same(record, f.Current.threeStarEvent);
        Assert.False(record.starsClaimed);
        // The world's end date "2026-03-20" is stored as the ticks of that day's midnight.
        Assert.Equal(new DateTime(2026, 3, 20).Ticks, record.endTimeStamp);
        m.SetClaimedToCurrentEventCurrentPlayer(true, false);
        Assert.Equal((true, false), (record.friendsClaimed, record.starsClaimed));
    }
}
