/*
 * Runs the live-event manager through whole loads and checks what it then reports. Most tests fill
 * the fixture's download table, build entries whose windows are relative to the fixture's clock,
 * and call Load, which returns only after the manager has announced its events. The answers are
 * then read from the manager, the player's records and the captured log. The last tests leave that
 * path: one runs the shipped configuration with no test downloader, and two call EventDownload
 * directly.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world.events;

/// <summary>The live events: which entries load as active or coming, where their levels come from, the unlock
/// rules, the next level of a streak and its restart.</summary>
public sealed class RemoteEventManagerTests
{
    /// <summary>
    /// Entries running from -Day to Day are open at the fixture's clock, so tests using them depend
    /// on something other than the window.
    /// </summary>
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    // start and end in hours from now; kind 0 a streak event, 1 a three-star event.
    [Theory]
    [InlineData(0, 12, 72, true, false)]
    [InlineData(0, 48, 120, false, true)]
    [InlineData(0, 96, 200, false, false)]
    [InlineData(0, -24, -1, false, false)]
    [InlineData(1, 48, 120, true, false)]
    [InlineData(1, 80, 120, false, false)]
    public void AnEntryIsActiveOrComingByItsWindow(int type, int startHours, int endHours, bool active, bool coming)
    {
        // Active does not mean begun: a streak event 12 hours ahead and a three-star event 48
        // hours ahead both count. The same 48 hours makes a streak event only coming, and 96 hours
        // makes it neither.
        using var f = new EventFixture();
        f.Downloads["three"] = EventDownload.Done("{\"en\":true,\"la\":3}");
        // The kinds get their logic differently here: the streak event carries it embedded with an
        // empty address, the three-star event downloads it from "three".
        f.Load(f.Entry("E", TimeSpan.FromHours(startHours), TimeSpan.FromHours(endHours), type, new RemoteEventLogicData(), type == 1 ? "three" : ""));

        // Streak events are found by id, but the manager hands out a single three-star event, so
        // its id has to be compared.
        bool isActive = type == 0 ? f.Manager.GetActiveEvent("E") is not null : f.Manager.GetActiveThreeStarEvent()?.id == "E";
        Assert.Equal(active, isActive);
        Assert.Equal(coming, f.Manager.GetCommingEvent().Any(e => e.id == "E"));
        // An active streak event gives the player a record of it.
        Assert.Equal(type == 0 && active, f.Player.Manager.GetPlayerEvent(f.Player.Current, "E") is not null);
    }

    [Fact]
    public void EveryLoadEndsWithTheAnnouncementWithoutEventsWithUnknownKindsAndUnreadableDates()
    {
        using var f = new EventFixture();
        f.Load((RemoteEventsConfigData?)null);
        f.Load(new RemoteEventsConfigData());
        // The window of this entry is open, so only its unknown type 2 can keep it out of the
        // active events.
        var odd = f.Entry("Odd", TimeSpan.Zero, Day, type: 2);
        var undated = new RemoteEventsConfigData.RemoteEventConfigData { id = "Undated", startDate = "soon", endDate = "" };
        f.Load(odd, undated);
        // Load itself fails if no announcement comes within its frames, so the count of 3 adds
        // that each load announced exactly once.
        Assert.Equal(3, f.Loaded);
        // With nothing active the list is null, whereas the coming events are an empty collection;
        // callers need a null check only for the first.
        Assert.Null(f.Manager.GetActiveEvents());
        Assert.Empty(f.Manager.GetCommingEvent());
    }

    [Fact]
    public void AStartExactlyFourDaysAheadIsNotComingSinceTheBoundsAreExclusive()
    {
        using var f = new EventFixture();
        var entry = f.Entry("E", TimeSpan.FromDays(4), TimeSpan.FromDays(9));
        Assert.False(f.Manager.EventOnWeek(entry));
        // The "o" format keeps all seven fractional digits, so the single tick survives the trip
        // through text: 12:00:00 becomes 11:59:59.9999999 and falls inside the bound.
        entry.startDate = (f.Now + TimeSpan.FromDays(4) - TimeSpan.FromTicks(1)).ToString("o");
        Assert.True(f.Manager.EventOnWeek(entry));
    }

    [Fact]
    public void EmbeddedLevelsAreUsedOnlyWhenTheLogicNamesNoLevelAddresses()
    {
        using var f = new EventFixture();
        f.Downloads["a"] = EventDownload.Done("{\"id\":\"Level_A\"}");
        var embedded = new RemoteEventLogicData { recipeId = "Pizza", localLevelsList = [EventFixture.Level("L1"), EventFixture.Level("L2"), EventFixture.Level("L3")] };
        // Naming even one address makes the embedded L1 unused, so the result is Level_A alone and
        // not a mix of the two.
        var both = new RemoteEventLogicData { levelsUrlList = ["a"], localLevelsList = [EventFixture.Level("L1")] };
        f.Load(f.Entry("Embedded", -Day, Day, logic: embedded), f.Entry("Both", -Day, Day, logic: both));

        var first = f.Manager.GetActiveEvent("Embedded")!;
        Assert.Equal(["L1", "L2", "L3"], first.levelsList.Select(l => l.id));
        Assert.Equal("Pizza", first.recipeId);
        Assert.Equal(["Level_A"], f.Manager.GetActiveEvent("Both")!.levelsList.Select(l => l.id));
    }

    [Fact]
    public void AFailedOrTimedOutLevelIsSkippedAndTheOthersKeepTheirOrder()
    {
        using var f = new EventFixture();
        // Capture has to start before the load, since the errors are written while the levels are
        // being fetched.
        using var log = Log.Capture();
        f.Downloads["one"] = EventDownload.Done("{\"id\":\"One\"}");
        f.Downloads["two"] = EventDownload.TimedOut();
        f.Downloads["three"] = EventDownload.Done("{\"id\":\"Three\"}");
        // The logic names four addresses: "two" times out, and "gone" is missing from the table,
        // so the fixture answers it with 404. Both kinds of failure must leave One before Three.
        f.Downloads["logic"] = EventDownload.Done("{\"rid\":\"Pizza\",\"lvl\":[\"one\",\"two\",\"three\",\"gone\"]}");
        f.Load(f.Entry("Remote", -Day, Day, url: "logic"));

        var gameEvent = f.Manager.GetActiveEvent("Remote")!;
        Assert.Equal(["One", "Three"], gameEvent.levelsList.Select(l => l.id));
        Assert.Equal("Pizza", gameEvent.recipeId);
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Single rather than Contains: a failed address that was reported twice would fail here.
        Assert.Single(errors, m => m == "[RemoteEventManagerImpl] Unable to get remote level from two. Error: Connection Timeout");
        Assert.Single(errors, m => m == "[RemoteEventManagerImpl] Unable to get remote level from gone. Error: 404");
    }

    [Fact]
    public void AThreeStarEventWithoutItsLogicKeepsItsDefaultsAndAnUnreadableBodyIsNamed()
    {
        using var f = new EventFixture();
        using var log = Log.Capture();
        // The download itself succeeds and only its body cannot be parsed, which separates this
        // case from a failed address.
        f.Downloads["junk"] = EventDownload.Done("not json");
        f.Load(f.Entry("Junk", -Day, Day, type: 1, url: "junk"));
        var record = f.Manager.GetActiveThreeStarEvent()!;
        // The event still becomes active after the parse error, enabled and with a level amount of
        // 0.
        Assert.True(record.enable);
        Assert.Equal(0, record.levelAmount);
        var said = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("[RemoteEventManagerImpl] The event data ", said.Message);
        // Only the start of the parser's message is compared; whatever follows it, up to the
        // closing words, is left open.
        Assert.Contains(" is damaged ('not json' is an invalid JSON literal.", said.Message);
        Assert.EndsWith("; the event keeps its defaults.", said.Message);
        f.Load(f.Entry("NoUrl", -Day, Day, type: 1));
        // The log still holds the first load's error, so this looks for the message among all
        // entries instead of expecting a single one.
        Assert.Contains(log.Entries, e => e.Message == "[RemoteEventManagerImpl] No logicDataUrl");
    }

    [Fact]
    public void LoadingAgainReplacesTheActiveEventsInsteadOfAddingThemTwice()
    {
        using var f = new EventFixture();
        var entry = f.Entry("E", -Day, Day, logic: new RemoteEventLogicData());
        f.Load(entry);
        f.Load(entry);
        // The same entry is loaded twice, so a list that was not emptied between loads would hold
        // two events.
        Assert.Single(f.Manager.GetActiveEvents()!);
    }

    [Theory]
    [InlineData(0, 15, 14, true, 15)]
    [InlineData(0, 15, 13, false, 15)]
    [InlineData(25, 15, 14, false, 25)]
    public void TheMinimumLevelFallsBackOnTheLocalSettingAndGatesTheEvents(int remoteMinLevel, int localMinLevel, int completed, bool enabled, int minimum)
    {
        using var f = new EventFixture();
        // A remote minimum of 0 counts as not set and leaves the choice to the local 15; a remote
        // 25 wins over it.
        f.Load(new RemoteEventsConfigData { minLevel = remoteMinLevel });
        f.Manager.config = new RemoteEventConfigData { enable = true, minLevelToUnlock = localMinLevel };
        // The level being compared is the one after the completed ones: with a minimum of 15,
        // completing 14 levels is enough and 13 is not.
        for (int n = 1; n <= completed; n++)
            f.Player.Manager.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("0000"), 100, 1, false);

        Assert.Equal(minimum, f.Manager.GetMinLevelToUnlockEvents());
        Assert.Equal(enabled, f.Manager.IsEventsEnable());
        // In the row that was enabled, only the switch has changed, so it overrides a sufficient
        // level.
        f.Manager.config.enable = false;
        Assert.False(f.Manager.IsEventsEnable());
    }

    [Fact]
    public void TheNextLevelFollowsTheStreakAndARestartGoesBackToTheFirstLevel()
    {
        using var f = new EventFixture();
        var logic = new RemoteEventLogicData { localLevelsList = [EventFixture.Level("L1"), EventFixture.Level("L2"), EventFixture.Level("L3")] };
        f.Load(f.Entry("E", -Day, Day, logic: logic));
        var gameEvent = f.Manager.GetActiveEvent("E")!;
        var players = f.Player.Manager;

        var seen = new List<string?>();
        // Four rounds over three levels: each asks before it advances the streak, so round n sees
        // the level at streak n, and the fourth finds the streak past the end and gets null.
        for (int n = 0; n < 4; n++)
        {
            seen.Add(f.Manager.GetEventNextLevelId(gameEvent)?.id);
            players.AddCurrentPlayerCurrentEventProgression("E", false);
        }
        Assert.Equal(["L1", "L2", "L3", null], seen);

        // A restart does more than zero the streak: it also makes L1 the current level and puts
        // this same event object on the blackboard, which the next three checks cover.
        f.Manager.ResetEvent(gameEvent);
        Assert.Equal(0, players.GetCurrentPlayerEvent("E")!.currentStreakLevels);
        Assert.Equal("L1", Singleton<LevelManagerImpl>.instance!.currentLevel?.id);
        Assert.Same(gameEvent, Singleton<BlackboardImpl>.instance!.transientData.events.currentEvent);
        // This event has levels, but the player holds no record under its id, so there is no
        // streak to pick a level by.
        Assert.Null(f.Manager.GetEventNextLevelId(new GameEventData { id = "NotPlayed", levelsList = logic.localLevelsList }));
    }

    [Fact]
    public void TheShippedConfigurationRunsAStreakEventOnShippedLevelsAndAThreeStarEvent()
    {
        using var f = new EventFixture();
        // Clearing the fixture's downloader takes its table out of play, so the levels cannot come
        // from answers written by the test.
        f.Manager.downloader = null;
        var config = Singleton<RemoteConfigManagerImpl>.instance!;
        config.Init(true);
        int before = f.Loaded;
        // Subscribed before Init so that the announcement cannot be missed. The fixture listens
        // only inside Load, which is not used here; the counter starts at 0 and drops below it at
        // the first announcement.
        using var listen = Subscription.To(f.Host.Engine, h => RemoteEventManagerImpl.OnEventsDataLoaded += h, h => RemoteEventManagerImpl.OnEventsDataLoaded -= h, () => before--);
        f.Manager.Init(true);
        Assert.True(f.Host.StepUntil(() => before < 0, 900));

        // The running streak event plays the first event's levels: five opening levels, then four rounds of five.
        var gameEvent = Assert.Single(f.Manager.GetActiveEvents()!);
        // Gives 5 + 4 × 5 = 25 ids, from LevelE001_01 to LevelE001_05 and then LevelE001_R01_01 to
        // LevelE001_R04_05; the order matters, and the streak length below must also be 25.
        string[] levels = [.. Enumerable.Range(1, 5).Select(n => $"LevelE001_{n:00}"),
            .. Enumerable.Range(1, 4).SelectMany(r => Enumerable.Range(1, 5).Select(n => $"LevelE001_R{r:00}_{n:00}"))];
        Assert.Equal(levels, gameEvent.levelsList.Select(l => l.id));
        // Matching ids alone would not show that the level bodies were read, so each level must
        // also have boards.
        Assert.All(gameEvent.levelsList, l => Assert.True(l.boardDataList.Count > 0));
        Assert.True(Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GetRecipeData(gameEvent.recipeId) is not null);
        Assert.Equal(levels.Length, gameEvent.dailyChallengeData!.streaks[0].levelsAmount);
        Assert.Equal(3, f.Manager.GetActiveThreeStarEvent()!.levelAmount);
        Assert.True(f.Manager.config!.enable);
    }

    [Theory]
    [InlineData("content://levels/Level_0008.json", true)]
    [InlineData("content://../secrets.json", false)]
    [InlineData("content:///etc/passwd", false)]
    [InlineData("content://levels/NoSuchLevel.json", false)]
    public void TheOfflineStandInServesOnlyShippedFilesInsideTheContentFolder(string url, bool served)
    {
        using var f = new EventFixture();
        // The factory throws when called, so a content address that fell through to HTTP would
        // fail the test, including the refused ones.
        var download = EventDownload.Start(url, () => throw new InvalidOperationException("no HTTP for a shipped address"));
        // No frame is stepped first: a content address has to be finished when Start returns,
        // whether it was served or refused.
        Assert.True(download.IsDone);
        Assert.Equal(served, download.Error.Length == 0);
        Assert.Equal(served, download.Text.Length > 0);
    }

    /// <summary>An event's file from a server that sends it without a length is read no further than a level may be
    /// long: the download fails, and neither the memory nor the wait grows with what the server sends.</summary>
    [Fact]
    public void AnEventDownloadWithoutALengthIsReadNoFurtherThanALevelMayBeLong()
    {
        // 1L << 36 is 64 GiB, far too much to read to the end, so the download can only finish by
        // stopping at its own limit.
        using var server = new Tests.kit.services.LoopbackServer("") { BodyWithoutLength = 1L << 36 };
        var dispatcher = new global::Platform.Threading.MainThreadDispatcher();
        using var http = new global::Platform.Net.HttpService(dispatcher, new global::Platform.Net.NetworkReachability { ForcedReachable = true });

        var download = EventDownload.Start(server.Url + "/event.json", () => http);
        global::Tests.Platform.Storage.SpecialFiles.NoHang(() =>
        {
            while (!download.IsDone)
            {
                // The HTTP service was given this dispatcher, and no game loop runs here to drain
                // it, so the test must do so while it waits. The loop has no limit of its own and
                // therefore runs inside NoHang.
                dispatcher.Drain();
                Thread.Sleep(5);
            }
        });

        // The expected text is built from the validator's constant, so it follows a changed limit.
        // What had been read before the stop is not handed out: the text stays empty.
        Assert.Equal("The answer is larger than " + LevelValidator.MaxFileBytes + " bytes", download.Error);
        Assert.Equal("", download.Text);
    }
}
