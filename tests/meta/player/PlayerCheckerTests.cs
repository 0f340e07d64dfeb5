/*
 * Checks the timed checkers that the player manager puts on its own object. A test prepares the
 * current record, hands it to a checker, moves the fixture's clock and calls Refresh, then reads
 * the record, the raised events or a counting world. The record must be ready before the
 * hand-over, since Checker passes it on at once. The last two tests cover checkers that outlive
 * their engine and stamps outside the valid date range.
 */
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerCheckerTests
{
    /// <summary>
    /// Equals the clock a new PlayerFixture starts with, so a stamp made from T has no age until
    /// the test moves Now.
    /// </summary>
    private static readonly DateTime T = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void TheManagerAddsTheEightCheckersInOrderOnItsObject()
    {
        using var f = new PlayerFixture();
        Assert.Equal(
            [typeof(PlayerLivesChecker), typeof(PlayerDailyChallengeChecker), typeof(PlayerDailyMissionChecker), typeof(PlayerVideoRewardChecker),
             typeof(PlayerSpecialOffersChecker), typeof(PlayerDailyRewardChecker), typeof(PlayerMissionVideoRewardChecker), typeof(PlayerEventsChecker)],
            f.Manager.Checkers.Select(c => c.GetType()));
        Assert.All(f.Manager.Checkers, c => Assert.True(c.UseTimer && c.IsActivated && c.GameObject == f.Manager.GameObject));
        // A second Init must not add the checkers again: the object still holds eight.
        f.Manager.Init(true);
        Assert.Equal(8, f.Manager.GameObject.GetComponents<PlayerCheckerController>().Length);
    }

    /// <summary>
    /// Feeds the record straight to one checker, without a save. Single throws if the manager has
    /// no such checker or more than one.
    /// </summary>
    private static T Checker<T>(PlayerFixture f) where T : PlayerCheckerController
    {
        var checker = f.Manager.Checkers.OfType<T>().Single();
        checker.HandleOnPlayerDataChanged(f.Current, false);
        return checker;
    }

    [Fact]
    public void AVideoCountIsRestoredADayAfterItsLastView()
    {
        using var f = new PlayerFixture();
        // Video stamps are UTC file times, unlike the offer and quest stamps below, which are
        // DateTime ticks.
        f.Current.videoRewards = [new PlayerVideoRewardData { videoRewardId = "v", timesPlayed = 3, timeStamp = T.ToFileTimeUtc() }];
        var restored = new List<string>();
        void Handler(PlayerData p, string id) => restored.Add(id);
        using var listen13 = global::Platform.Core.Subscription.To<PlayerData, string>(global::Platform.Core.Engine.Current,
            h => PlayerVideoRewardChecker.OnPlayerVideoRewardTimeChanged += h, h => PlayerVideoRewardChecker.OnPlayerVideoRewardTimeChanged -= h, Handler);
        var checker = Checker<PlayerVideoRewardChecker>(f);
        // The hand-over happens with no time elapsed, so nothing may be restored yet.
        Assert.Empty(restored);
        f.Now = T.AddDays(1);
        checker.Refresh();
        Assert.Equal(["v"], restored);
        // Restoring clears both fields: the count goes to 0 and the stamp to -1.
        Assert.Equal((0, -1L), (f.Current.videoRewards[0].timesPlayed, f.Current.videoRewards[0].timeStamp));
    }

    /// <summary>
    /// Knows the single offer "o" and answers null for other ids, so the checker's decision rests
    /// on the type and cooldown of the test row.
    /// </summary>
    private sealed class OfferWorld(OfferType type, float cooldown) : PlayerWorld
    {
        public override (OfferType type, float cooldown)? GetSpecialOffer(string specialOfferId) => specialOfferId == "o" ? (type, cooldown) : null;
    }

    /// <summary>
    /// Only the CYCLE row comes back: its cooldown of 2 is over when 2.5 hours have passed. The OTO
    /// and LOTO rows have the same cooldown and stay shown, as does the Normal row with a cooldown
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(OfferType.CYCLE, 2f, 1)]
    [InlineData(OfferType.Normal, 0f, 0)]
    [InlineData(OfferType.OTO, 2f, 0)]
    [InlineData(OfferType.LOTO, 2f, 0)]
    public void ShownOffersReturnAfterTheirCooldownUnlessOneTime(OfferType type, float cooldown, int expectResets)
    {
        using var f = new PlayerFixture();
        f.Manager.World = new OfferWorld(type, cooldown);
        var state = new PlayerSpecialOfferStateData { specialOfferId = "o", state = PlayerSpecialOfferState.Shown, shownTimestamp = T.Ticks };
        f.Current.specialOffers!.specialOffers = [state];
        var resets = 0;
        void Handler(PlayerData p, string o) => resets++;
        using var listen14 = global::Platform.Core.Subscription.To<PlayerData, string>(global::Platform.Core.Engine.Current,
            h => PlayerSpecialOffersChecker.OnPlayerSpecialOfferChanged += h, h => PlayerSpecialOffersChecker.OnPlayerSpecialOfferChanged -= h, Handler);
        var checker = Checker<PlayerSpecialOffersChecker>(f);
        Assert.Equal(0, resets);
        f.Now = T.AddHours(2.5);
        checker.Refresh();
        Assert.Equal(expectResets, resets);
        Assert.Equal(expectResets == 1 ? PlayerSpecialOfferState.Active : PlayerSpecialOfferState.Shown, state.state);
    }

    [Fact]
    public void TheDailyQuestIsRenewedOnANewLocalDay()
    {
        using var f = new PlayerFixture();
        var world = new QuestWorld();
        f.Manager.World = world;
        // A quest's start is kept as the ticks of local midnight, so the test converts T to local
        // time before cutting it to the date.
        f.Current.missions!.dailyQuestMissions = new PlayerMetaMissionData { id = "q", startedTimestamp = T.ToLocalTime().Date.Ticks };
        var checker = Checker<PlayerDailyMissionChecker>(f);
        Assert.Equal(0, world.Generated);
        f.Now = T.AddDays(1);
        checker.Refresh();
        Assert.Equal(1, world.Generated);
    }

    private sealed class QuestWorld : PlayerWorld
    {
        public int Generated;
        /// <summary>
        /// Only counts the call. The record keeps its old quest, so a renewal shows in the counter
        /// and not in the data.
        /// </summary>
        public override void GenerateDailyQuestMission() => Generated++;
    }

    [Fact]
    public void CheckersOfAFinishedEngineIgnoreTheNextOnesRecords()
    {
        // Declared outside the using block so that it can still be inspected after its engine is
        // disposed.
        PlayerLivesChecker old;
        using (var first = new PlayerFixture())
        {
            old = first.Manager.Checkers.OfType<PlayerLivesChecker>().Single();
            first.Current.state = new PlayerStateData { lives = 1, timeBetweenLives = 60, lastLostLiveTimeStamp = T.AddHours(-10).ToFileTimeUtc() };
            old.HandleOnPlayerDataChanged(first.Current, false);
        }
        using var second = new PlayerFixture();
        // No time has passed since this life was lost, so lives must stay at 1; the first record,
        // ten hours old, was due for more.
        second.Current.state = new PlayerStateData { lives = 1, timeBetweenLives = 60, lastLostLiveTimeStamp = T.ToFileTimeUtc() };
        // Saving announces the record. A checker still listening from the first engine would take
        // it as its Data, which the last assertion rules out.
        second.Manager.SaveCurrentPlayerData(false);
        Assert.Equal(1, second.Current.state.lives);
        Assert.NotSame(second.Current, old.Data);
    }

    [Fact]
    public void DamagedStampsDoNotStopTheCheckers()
    {
        using var f = new PlayerFixture();
        var p = f.Current;
        // long.MaxValue lies beyond what DateTime accepts as ticks or as a file time, so an
        // unguarded conversion would throw.
        p.state = new PlayerStateData { lives = 2, timeBetweenLives = 1800, lastCompleteDailyMissionTimeStamp = long.MaxValue, lastVideoRewardTimeStamp = long.MaxValue, lastLostLiveTimeStamp = long.MaxValue };
        p.dailyChallenge!.lastFreeTime = long.MaxValue;
        p.missions!.dailyQuestMissions = new PlayerMetaMissionData { id = "q", startedTimestamp = long.MaxValue };
        p.threeStarEvent = new PlayerThreeStarsEventData { startTimeStamp = long.MaxValue, endTimeStamp = long.MinValue };
        p.videoRewards = [new PlayerVideoRewardData { videoRewardId = "v", timeStamp = long.MaxValue }];
        // There is no catch here: an exception from any checker, at the hand-over or at Refresh,
        // fails the test.
        foreach (var checker in f.Manager.Checkers)
        {
            checker.HandleOnPlayerDataChanged(p, false);
            checker.Refresh();
        }
        // With an unreadable loss stamp the lives are filled up, from 2 to 5, and the stamp is
        // cleared to -1.
        Assert.Equal((5, -1L), (p.state.lives, p.state.lastLostLiveTimeStamp));
    }
}
