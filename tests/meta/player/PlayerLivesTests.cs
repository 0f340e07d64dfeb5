/*
 * Tests how the player's lives are lost, added, refilled and made infinite, and when daily rewards
 * reset. Fixture gives the current player a known state and sets the test clock to T; the tests
 * then act through the manager, move f.Now by hand and let a checker refresh, directly or by
 * stepping frames. Results are read from the live state, from the static change and countdown
 * events, and from the JSON saved under PlayerLocal_data. Time stamps are UTC file times, and -1
 * in lastLostLiveTimeStamp means that no refill is under way. A restart is played by disposing one
 * fixture and handing its saved text to a second one before Init.
 */
using Vantor.Taliq;

namespace Tests.meta.player;

public class PlayerLivesTests
{
    /// <summary>
    /// UTC kind matters: ToFileTimeUtc then converts nothing, so the expected stamps are the same
    /// in whatever time zone the tests run.
    /// </summary>
    private static readonly DateTime T = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The defaults describe a player at rest: no extra lives, no infinite lives, no refill under
    /// way (-1), and half an hour (1800 seconds) for each life. The maximum is fixed at 5, which
    /// the expected numbers below rely on.
    /// </summary>
    private static PlayerFixture Fixture(int lives, int extra = 0, bool infinite = false, long stamp = -1, int interval = 1800)
    {
        var f = new PlayerFixture();
        // The whole state is replaced, so a field not listed here has PlayerStateData's own
        // default and not the value the fixture's player was loaded with.
        var s = f.Current.state = new PlayerStateData
        {
            lives = lives, maxLives = 5, extraLives = extra, hasInfiniteLives = infinite,
            lastLostLiveTimeStamp = stamp, timeBetweenLives = interval,
        };
        // Set after the fixture is built, so the calls a test makes from here on see T, and time
        // stands still until the test moves it.
        f.Now = T;
        return f;
    }

    /// <summary>Keeps the seconds the lives timer (or the infinite lives' one) reports while the subscription lasts.</summary>
    private static IDisposable Countdowns(List<double> seen, bool infinite = false) =>
        infinite
            ? global::Platform.Core.Subscription.To<PlayerData, double>(global::Platform.Core.Engine.Current,
                h => PlayerLivesChecker.OnPlayerInfiniteLivesTimerChanged += h, h => PlayerLivesChecker.OnPlayerInfiniteLivesTimerChanged -= h, (_, s) => seen.Add(s))
            : global::Platform.Core.Subscription.To<PlayerData, double>(global::Platform.Core.Engine.Current,
                h => PlayerLivesChecker.OnPlayerLivesTimerChanged += h, h => PlayerLivesChecker.OnPlayerLivesTimerChanged -= h, (_, s) => seen.Add(s));

    /// <summary>
    /// A fixed stamp of 0 means the loss happens now, so the first row is stamped T. A stamp
    /// already running is replaced by an earlier fixed one (five minutes before T) but not by a
    /// later one (five minutes after). Extra lives go first and start no timer, infinite lives lose
    /// nothing, and at 0 lives the count and the stamp stay as they are.
    /// </summary>
    public static TheoryData<int, int, bool, long, long, int, int, long> Removals => new()
    {
        // lives, extra, infinite, stamp, fixed stamp → lives, extra, stamp
        { 5, 0, false, -1, 0, 4, 0, T.ToFileTimeUtc() },
        { 5, 2, false, -1, 0, 5, 1, -1 },
        { 5, 1, false, -1, 0, 5, 0, -1 },   // the last extra life goes before a real one
        { 5, 0, false, -1, T.AddMinutes(-5).ToFileTimeUtc(), 4, 0, T.AddMinutes(-5).ToFileTimeUtc() },   // timed from the loss
        { 5, 0, true, -1, 0, 5, 0, -1 },
        { 3, 0, false, T.ToFileTimeUtc(), T.AddMinutes(-5).ToFileTimeUtc(), 2, 0, T.AddMinutes(-5).ToFileTimeUtc() },
        { 3, 0, false, T.ToFileTimeUtc(), T.AddMinutes(5).ToFileTimeUtc(), 2, 0, T.ToFileTimeUtc() },
        { 0, 0, false, T.ToFileTimeUtc(), 0, 0, 0, T.ToFileTimeUtc() },
    };

    /// <summary>
    /// Takes one life away and checks the result in three places: the live state, the change event
    /// and the saved record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Removals))]
    public void RemovingALife(int lives, int extra, bool infinite, long stamp, long fixedStamp, int expectLives, int expectExtra, long expectStamp)
    {
        using var f = Fixture(lives, extra, infinite, stamp);
        var seen = new List<int>();
        void Handler(PlayerData p, int l) => seen.Add(l);
        // The event is static and would outlive the test, so the handler is registered together
        // with its removal and the subscription is disposed when the test ends.
        using var listen27 = global::Platform.Core.Subscription.To<PlayerData, int>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnLivesChanged += h, h => PlayerManagerImpl.OnLivesChanged -= h, Handler);
        // No save is asked for afterwards, so the record read from the preferences below must have
        // been written in the course of this call.
        f.Manager.RemoveLivesFromCurrentPlayer(1, true, fixedStamp);
        var s = f.Current.state!;
        Assert.Equal((expectLives, expectExtra, expectStamp), (s.lives, s.extraLives, s.lastLostLiveTimeStamp));
        // The event is expected even where the number of lives stays the same, as when an extra
        // life is spent: the row with 5 lives and 2 extra still reports 5.
        Assert.Contains(expectLives, seen);
        Assert.Equal(expectLives, PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).state!.lives);
    }

    /// <summary>
    /// Adding a life below the maximum moves the stamp forward one interval: 2 + 1 gives 3 lives
    /// and a stamp of T + 1800 s. Reaching the maximum, or passing it as 4 + 3 does, stops the
    /// timer, which the rows write as -1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, 1800)]
    [InlineData(4, 1, 5, -1)]
    [InlineData(4, 3, 5, -1)]
    public void AddingLivesMovesOrStopsTheTimer(int lives, int add, int expectLives, int expectShiftSeconds)
    {
        using var f = Fixture(lives, extra: 1, stamp: T.ToFileTimeUtc());
        var seen = new List<int>();
        void Handler(PlayerData p, int l) => seen.Add(l);
        using var listen = global::Platform.Core.Subscription.To<PlayerData, int>(global::Platform.Core.Engine.Current,
            h => PlayerManagerImpl.OnLivesChanged += h, h => PlayerManagerImpl.OnLivesChanged -= h, Handler);
        f.Manager.AddLivesToCurrentPlayer(add, false, false);
        var s = f.Current.state!;
        Assert.Equal(expectLives, s.lives);
        // One call gives one notification, and it carries the capped number: 4 + 3 reports 5, not
        // 7.
        Assert.Equal([expectLives], seen);
        Assert.Equal(expectShiftSeconds < 0 ? -1 : T.AddSeconds(expectShiftSeconds).ToFileTimeUtc(), s.lastLostLiveTimeStamp);
        // Going past the maximum does not turn the surplus into extra lives. The one extra life
        // from the fixture is gone as well.
        if (lives + add > 5)
            Assert.Equal(0, s.extraLives);
    }

    /// <summary>
    /// Brings a player who starts with 3 lives to full lives in the way the row names. A name
    /// without a case of its own falls to the infinite lives branch, which also moves the clock, so
    /// callers must read f.Now again afterwards.
    /// </summary>
    private static void Fill(PlayerFixture f, string how)
    {
        switch (how)
        {
            case "lives added up to the maximum":
                f.Manager.AddLivesToCurrentPlayer(2, false, false);
                break;
            case "lives refilled":
                f.Manager.RefillLivesToCurrentPlayer(false);
                break;
            default: // infinite lives that ran out
                f.Manager.AddInfiniteLivestoCurrentPlayer(600, false);
                // One second past the 600 granted. The end is noticed when the checker refreshes,
                // so the clock has to move before that call.
                f.Now = T.AddSeconds(601);
                f.Manager.Checkers.OfType<PlayerLivesChecker>().Single().Refresh();
                break;
        }
    }

    [Theory]
    [InlineData("lives added up to the maximum")]
    [InlineData("lives refilled")]
    [InlineData("infinite lives")]
    public void FullLivesStopTheRefillWithoutTheLivesCheckersHelp(string how)
    {
        // The lives checker would also mend a stamp it hears of; the manager must not leave one to mend.
        using var f = Fixture(3, stamp: T.AddMinutes(-10).ToFileTimeUtc());
        // With the checker switched off, a cleared stamp can come from the manager's own call
        // alone.
        f.Manager.Checkers.OfType<PlayerLivesChecker>().Single().Enabled = false;
        // Fill is passed over for infinite lives because its branch refreshes the checker this
        // test keeps out. The grant by itself must fill the lives and clear the stamp.
        if (how == "infinite lives")
            f.Manager.AddInfiniteLivestoCurrentPlayer(600, false);
        else
            Fill(f, how);
        Assert.Equal((5, -1L), (f.Current.state!.lives, f.Current.state.lastLostLiveTimeStamp));
    }

    /// <summary>Full lives leave no refill under way: the next lost life is counted from its own time, so it
    /// comes back one interval later and not at once.</summary>
    [Theory]
    [InlineData("lives added up to the maximum")]
    [InlineData("lives refilled")]
    [InlineData("infinite lives that ran out")]
    public void OnceLivesAreFullALostLifeRefillsOneIntervalAfterItsLoss(string how)
    {
        // The refill is ten minutes old at the start. If that stamp survived the filling, the next
        // lost life would be back 20 minutes after T instead of a full 30 minutes after its loss.
        using var f = Fixture(3, stamp: T.AddMinutes(-10).ToFileTimeUtc());
        Fill(f, how);
        var s = f.Current.state!;
        Assert.Equal((5, -1L), (s.lives, s.lastLostLiveTimeStamp));

        // Read after Fill, which leaves the clock at T + 601 s in the infinite lives case.
        var lost = f.Now;
        f.Manager.RemoveLivesFromCurrentPlayer(1, false, 0);
        Assert.Equal(lost.ToFileTimeUtc(), s.lastLostLiveTimeStamp);
        var checker = f.Manager.Checkers.OfType<PlayerLivesChecker>().Single();
        // One second before the interval ends the life must still be missing; two seconds later,
        // at 1801, it must be back.
        f.Now = lost.AddSeconds(1799);
        checker.Refresh();
        Assert.Equal(4, s.lives);
        f.Now = lost.AddSeconds(1801);
        checker.Refresh();
        Assert.Equal(5, s.lives);
    }

    /// <summary>
    /// Follows a refill over several intervals. After 3700 s two intervals of 1800 have passed, so
    /// 2 lives become 4, the stamp moves to T + 3600 s, and the 100 s left over leave 1700 on the
    /// countdown.
    /// </summary>
    [Fact]
    public void LivesRefillAsWallClockTimePasses()
    {
        using var f = Fixture(2, stamp: T.ToFileTimeUtc());
        var checker = f.Manager.Checkers.OfType<PlayerLivesChecker>().Single();
        var countdowns = new List<double>();
        using var listen28 = Countdowns(countdowns);
        f.Now = T.AddSeconds(3700);
        // The checker is run by the engine's frames here instead of a direct Refresh: 130 frames
        // at 60 a second are a little over two seconds.
        f.Host.StepFrames(130, 1f / 60f);   // two timer refreshes: the first grants, the second counts down
        Assert.Equal(4, f.Current.state!.lives);
        Assert.Equal(T.AddSeconds(3600).ToFileTimeUtc(), f.Current.state.lastLostLiveTimeStamp);
        Assert.Equal(1700, countdowns[^1], 3);

        // Exactly one interval after the moved stamp (3600 + 1800), so this also checks that the
        // boundary itself counts as passed.
        f.Now = T.AddSeconds(5400);
        checker.Refresh();
        Assert.Equal(5, f.Current.state.lives);
        Assert.Equal(-1, f.Current.state.lastLostLiveTimeStamp);
        Assert.Equal(5, PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).state!.lives);
    }

    /// <summary>The clock set back after a loss, or a loss stamped while the clock ran ahead: the stamp is later than
    /// now and counts from now. The next life comes one interval later, never when the clock reaches the stamp again,
    /// and the timer counts down meanwhile instead of saying the lives are full.</summary>
    [Theory]
    [InlineData("the clock set back a year", -365 * 24 * 3600)]
    [InlineData("a loss stamped two days ahead", -2 * 24 * 3600)]
    public void ALossStampedLaterThanNowCountsFromNow(string what, int clockMovedSeconds)
    {
        // The text just labels the row in the test list; the assertion makes use of the parameter.
        Assert.NotNull(what);
        using var f = Fixture(2, stamp: T.ToFileTimeUtc());
        var checker = f.Manager.Checkers.OfType<PlayerLivesChecker>().Single();
        var countdowns = new List<double>();
        using var listen = Countdowns(countdowns);
        // The shift is negative, so now lies before the stamp T and the time since the loss would
        // come out below zero.
        var now = T.AddSeconds(clockMovedSeconds);

        f.Now = now;
        checker.Refresh();
        // No life is granted or taken; the stamp alone is pulled back to now, and a full interval
        // starts from there.
        Assert.Equal((2, now.ToFileTimeUtc()), (f.Current.state!.lives, f.Current.state.lastLostLiveTimeStamp));
        Assert.Equal(1800, countdowns[^1], 3);
        // The corrected stamp must be saved too, or a restart would load the later one again.
        Assert.Equal(now.ToFileTimeUtc(), PlayerDataJson.FromLocalJson(f.Prefs.GetString("PlayerLocal_data")).state!.lastLostLiveTimeStamp);

        // The life comes exactly one interval after the corrected stamp. The countdown is then
        // back at 1800, because 3 lives are still below the maximum.
        f.Now = now.AddSeconds(1800);
        checker.Refresh();
        Assert.Equal(3, f.Current.state.lives);
        Assert.Equal(1800, countdowns[^1], 3);
    }

    /// <summary>A refresh that grants lives but leaves them below the maximum counts down to the next one at once: the
    /// timer never says full below the maximum.</summary>
    [Theory]
    [InlineData(1, 3 * 1800 + 100, 4, 1700)]
    [InlineData(4, 1800, 5, -1)]
    [InlineData(2, 1800 - 0.5, 2, 1)]
    public void TheTimerSaysFullOnlyAtTheMaximum(int lives, double elapsedSeconds, int expectLives, double expectTimer)
    {
        // In the first row 5500 s hold three intervals and 100 s, so 1 life becomes 4 with 1700 s
        // to go. In the second the last life arrives and the timer reports -1 for full. In the
        // third half a second is left and is reported as 1, so the time is rounded up.
        using var f = Fixture(lives, stamp: T.ToFileTimeUtc());
        var countdowns = new List<double>();
        using var listen = Countdowns(countdowns);
        f.Now = T.AddSeconds(elapsedSeconds);

        f.Manager.Checkers.OfType<PlayerLivesChecker>().Single().Refresh();

        Assert.Equal(expectLives, f.Current.state!.lives);
        Assert.Equal(expectTimer, countdowns[^1], 3);
    }

    /// <summary>Infinite lives with an hour left and the clock set back a year, in the run or before the next one: an
    /// hour at most is left, never a year, and they end an hour later.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InfiniteLivesLeftNeverExceedWhatWasGranted(bool restarted)
    {
        string saved;
        var back = T.AddDays(-365);
        var left = new List<double>();
        // Called after the fixture of its run exists, because Countdowns reads Engine.Current at
        // the moment of the call.
        IDisposable Listen() => Countdowns(left, infinite: true);
        using (var first = Fixture(1))
        {
            // Saved by the call itself (true), since the next line takes the stored text for the
            // second run.
            first.Manager.AddInfiniteLivestoCurrentPlayer(3600, true);
            saved = first.Prefs.GetString("PlayerLocal_data");
            if (!restarted)
            {
                using var listenFirst = Listen();
                first.Now = back;
                first.Manager.Checkers.OfType<PlayerLivesChecker>().Single().Refresh();
                // The stored end is T + 3600 s, a year and an hour away from the clock set back,
                // so without a cap the timer would report that.
                Assert.Equal(3600, left[^1], 3);
                return;
            }
        }
        // Built without Init so that the save and the clock can be put in place first; Init then
        // loads the record under the clock that was set back.
        using var f = new PlayerFixture(init: false);
        using var listen = Listen();
        f.Prefs.SetString("PlayerLocal_data", saved);
        f.Now = back;
        f.Manager.Init(true);
        var checker = f.Manager.Checkers.OfType<PlayerLivesChecker>().Single();

        checker.Refresh();
        Assert.InRange(left[^1], 0, 3600);
        Assert.Equal(3600, left[^1], 3);

        // Ending here shows that the end itself was moved to an hour after the clock set back, and
        // not just the number reported.
        f.Now = back.AddSeconds(3601);
        checker.Refresh();
        Assert.False(f.Current.state!.hasInfiniteLives);
    }

    /// <summary>
    /// Loading puts a new record object in play. The checkers must follow it after one Init and
    /// after a second forced one, with a refill or with infinite lives running.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheCheckersWatchTheLoadedRecordAfterARestartAndAForcedReinitialisation(bool forceAgain, bool infinite)
    {
        string saved;
        using (var before = Fixture(2, stamp: T.ToFileTimeUtc()))
        {
            if (infinite)
                before.Manager.AddInfiniteLivestoCurrentPlayer(600, false);
            // Saved explicitly, because Fixture writes the state directly and the grant above is
            // told not to save.
            before.Manager.SaveCurrentPlayerData(false);
            saved = before.Prefs.GetString("PlayerLocal_data");
        }
        using var f = new PlayerFixture(init: false);
        f.Prefs.SetString("PlayerLocal_data", saved);
        f.Now = T;
        f.Manager.Init(true);
        if (forceAgain)
            f.Manager.Init(true);
        // Compared by reference: a checker holding an equal but older record would refill lives
        // nobody sees.
        Assert.All(f.Manager.Checkers, c => Assert.Same(f.Current, c.Data));

        f.Now = T.AddSeconds(3700);
        // 70 frames are a little over one second, enough for one refresh. The 3700 s give two
        // lives (2 to 4), or end the 600 s of infinite lives with the lives at 5.
        f.Host.StepFrames(70, 1f / 60f);
        // Lives refill, or infinite lives that ran out end, without anything saving first.
        Assert.Equal(infinite ? (false, 5) : (false, 4), (f.Current.state!.hasInfiniteLives, f.Current.state.lives));
    }

    /// <summary>
    /// Unlike adding lives past the maximum, which drops the extra lives, a refill leaves them
    /// alone.
    /// </summary>
    [Fact]
    public void ARefillFillsTheLivesAndKeepsTheExtraOnes()
    {
        using var f = Fixture(2, extra: 2, stamp: T.ToFileTimeUtc());
        f.Manager.RefillLivesToCurrentPlayer(false);
        var s = f.Current.state!;
        Assert.Equal((5, 2, -1L), (s.lives, s.extraLives, s.lastLostLiveTimeStamp));
    }

    /// <summary>Infinite lives bought while none run start from now, whatever end an earlier run left stored.</summary>
    [Theory]
    [InlineData(false, -3600)]   // an end from long ago
    [InlineData(true, 0)]        // running, but without an end
    public void InfiniteLivesOverAStaleEndRunFromNow(bool running, int staleEndSeconds)
    {
        using var f = Fixture(1, infinite: running);
        // A 0 in the row stands for no stored end (-1), not for an end at T. In the other row,
        // adding to the old end would give T - 3000 s, already over, where T + 600 s is expected.
        f.Current.state!.infiniteLivesTimeStamp = staleEndSeconds == 0 ? -1 : T.AddSeconds(staleEndSeconds).ToFileTimeUtc();
        f.Manager.AddInfiniteLivestoCurrentPlayer(600, false);
        Assert.Equal((true, T.AddSeconds(600).ToFileTimeUtc()), (f.Current.state.hasInfiniteLives, f.Current.state.infiniteLivesTimeStamp));
    }

    /// <summary>
    /// While infinite lives run, a second grant is added to the stored end, so 600 + 600 ends at T
    /// + 1200 s. When they end, the flag and the end are cleared and the lives stay at the 5 they
    /// were filled to.
    /// </summary>
    [Fact]
    public void InfiniteLivesAddUpAndEndWhenTheirTimeIsOver()
    {
        using var f = Fixture(1);
        f.Manager.AddInfiniteLivestoCurrentPlayer(600, false);
        f.Manager.AddInfiniteLivestoCurrentPlayer(600, false);
        var s = f.Current.state!;
        Assert.Equal((true, 5, T.AddSeconds(1200).ToFileTimeUtc()), (s.hasInfiniteLives, s.lives, s.infiniteLivesTimeStamp));

        f.Now = T.AddSeconds(1201);
        f.Manager.Checkers.OfType<PlayerLivesChecker>().Single().Refresh();
        Assert.Equal((false, -1L, 5), (s.hasInfiniteLives, s.infiniteLivesTimeStamp, s.lives));
    }

    /// <summary>
    /// The calls are looked up by name so that the theory's rows are plain strings, which xUnit can
    /// serialise and show, as it cannot with delegates. A new entry here becomes a test row by
    /// itself.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayerManagerImpl>> LivesChanges = new()
    {
        ["a life removed"] = m => m.RemoveLivesFromCurrentPlayer(1, true, 0),
        ["lives added"] = m => m.AddLivesToCurrentPlayer(1, false, true),
        ["lives filled"] = m => m.FillCurrentPlayerLives(true),
        ["infinite lives added"] = m => m.AddInfiniteLivestoCurrentPlayer(600, true),
        ["infinite lives ended"] = m => m.EndInfiniteLivestoCurrentPlayer(true),
    };

    public static TheoryData<string> LivesChangeNames => new(LivesChanges.Keys);

    /// <summary>Before the player's record is loaded a change of lives changes nothing and says so in the log.</summary>
    [Theory]
    [MemberData(nameof(LivesChangeNames))]
    public void ALivesChangeBeforeTheRecordIsLoadedIsRefusedAndLogged(string name)
    {
        using var f = new PlayerFixture(init: false);
        using var log = global::Platform.Diagnostics.Log.Capture();
        LivesChanges[name](f.Manager);
        Assert.True(log.Messages(global::Platform.Diagnostics.LogLevel.Warning).Any(m => m.StartsWith("[PlayerManagerImpl] Unable to ")), name);
        Assert.Null(f.Manager.GetCurrentPlayerState());
        // The calls that take a save flag are given true, so a missing key shows that a refused
        // change does not write an empty record either.
        Assert.False(f.Prefs.HasKey("PlayerLocal_data"), name);
    }

    /// <summary>
    /// This stamp is kept in DateTime ticks, unlike the file times of the lives.
    /// </summary>
    [Fact]
    public void DailyRewardsResetADayAfterTheLastCollection()
    {
        using var f = Fixture(5);
        f.Current.state!.lastCompleteDailyMissionTimeStamp = T.Ticks;
        f.Current.dailyRewards![0].isCompleted = true;
        var checker = f.Manager.Checkers.OfType<PlayerDailyRewardChecker>().Single();
        // The fields were set directly, so the checker is told of the change by hand. On the day
        // of the collection the reward must stay completed.
        checker.HandleOnPlayerDataChanged(f.Current, false);
        Assert.True(f.Current.dailyRewards[0].isCompleted);

        // One minute past the next midnight is 12 hours and 1 minute after T, so the reset goes by
        // the date and does not wait for 24 hours.
        f.Now = T.Date.AddDays(1).AddMinutes(1);
        checker.Refresh();
        Assert.False(f.Current.dailyRewards[0].isCompleted);
        Assert.Equal(-1, f.Current.state.lastCompleteDailyMissionTimeStamp);
    }
}
