/*
 * Runs the game headless with a recording analytics service and checks which named events arrive
 * and with what parameters. A test that reads events creates a Recorder and hands it to
 * VendorServices.Install before the code under test sends anything, then steps the host or calls a
 * manager directly and looks in Recorder.Events. The engine comes from OpenLevel for a played
 * level, from PlayerFixture for manager calls, or from MenuRun.Open for the menu. Managers and
 * Contexts.sharedInstance are reached through statics, so the setup order matters: services first,
 * then Init or the scene load, then the action.
 */
using Platform.Core;
using VendorServices = Platform.Services.VendorServices;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.meta.economy.analytics;

/// <summary>The analytics layer: a played level, a purchase and the other tracking calls reach the offline
/// analytics service as named events with their parameters.</summary>
public sealed class AnalyticsTests
{
    /// <summary>The analytics service of one engine, keeping what it was sent.</summary>
    internal sealed class Recorder : global::Platform.Services.IAnalyticsService
    {
        /// <summary>
        /// Kept in order of arrival and not cleared, so tests can compare sequences and totals as
        /// well as single events.
        /// </summary>
        public readonly List<(string Name, Dictionary<string, string> Parameters)> Events = new();

        /// <summary>
        /// User properties and user ids are dropped, so an empty Events list only says that no
        /// event was logged.
        /// </summary>
        public void SetUserProperty(string name, string value) { }

        public void SetUserId(string userId) { }

        /// <summary>
        /// Copies the pairs on arrival, so a caller that reuses its list can't change what was
        /// recorded. ToDictionary throws on a repeated key, so an event that names a parameter
        /// twice fails here.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
            Events.Add((name, parameters.ToDictionary(p => p.Key, p => p.Value)));

        /// <summary>
        /// Fails on no match and on more than one, so reading the parameters also proves the event
        /// was logged exactly once up to this point.
        /// </summary>
        public Dictionary<string, string> Single(string name) => Assert.Single(Events, e => e.Name == name).Parameters;
    }

    /// <summary>
    /// Starts a level with the recorder already listening and returns once GameController reports
    /// it started. The caller owns the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, Recorder Events) OpenLevel(string levelId)
    {
        var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        var recorder = new Recorder();
        VendorServices.Install(host.Engine, analytics: recorder);
        // A new set of contexts keeps entities and state of an earlier run out of this level.
        Contexts.sharedInstance = new Contexts();
        // The scene load below passes only a build index, so the level id has to be left with the
        // level manager first.
        Singleton<LevelManagerImpl>.instance!.RequestLevel(levelId);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        return (host, recorder);
    }

    [Fact]
    public void APlayedLevelLogsItsStartAndItsWinWithTheLevelAndThePlayersParameters()
    {
        var (host, events) = OpenLevel("Level_0002");
        using var _ = host;
        // The start event may come later than isStarted, so the test waits for it, within a limit,
        // before reading it.
        Assert.True(host.StepUntil(() => events.Events.Any(e => e.Name == "level_start"), 600));
        var start = events.Single("level_start");
        Assert.Equal("Level_0002__0", start["missionID"]);
        Assert.Equal("campaign_2", start["missionName"]);
        // Expected moves and win condition come from the loaded level itself, so editing the
        // level's data doesn't break the test.
        var level = Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig!;
        Assert.Equal(level.totalMoves.ToString(System.Globalization.CultureInfo.InvariantCulture), start["userMaxMoves"]);
        Assert.Equal(level.winConditions[0].id, start["win_condition"]);
        Assert.Equal("0", start["userScore"]);
        Assert.Equal("0", start["userMoves"]);
        Assert.Equal("1000", start["resourceBalanceSC"]);
        Assert.Equal("GameLevel", start["userLocation"]);
        Assert.Equal("0", start["aiPlayer"]);

        // The reference is taken before play, so the asserts after the win read the object that
        // was current when the level began. The cast needs the Firebase controller to be first in
        // the list.
        var snapshot = ((FirebaseAnalyticsController)AnalyticsManager.instance!.eventsControllers![0]).gameState!.currentlevelState!;
        var player = new AutoPlayer(Contexts.sharedInstance);
        // The condition also plays the game: each evaluation lets the auto player act and then
        // looks for the win. The limit is 60 * 60 * 3 = 10800.
        Assert.True(host.StepUntil(() => { player.Update(); return events.Events.Any(e => e.Name == "level_complete"); }, 60 * 60 * 3));
        // The snapshot, refreshed after each shot, measured the filled board at the first and saw it cleared.
        Assert.True(snapshot.currentLevelBalls > 0);
        // The lower bound of 0.01 rejects a percentage that was left at zero.
        Assert.InRange(snapshot.completePercentage, 0.01f, 1f);
        var win = events.Single("level_complete");
        Assert.Equal("Level_0002__0", win["missionID"]);
        // Moves, score and stars depend on how the auto player shoots, so only lower bounds are
        // checked.
        Assert.True(int.Parse(win["userMoves"], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.True(float.Parse(win["userScore"], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.True(float.Parse(win["starsEarned"], System.Globalization.CultureInfo.InvariantCulture) >= 1);
        Assert.DoesNotContain(events.Events, e => e.Name == "level_fail");
    }

    [Fact]
    public void ALostLevelLogsItsFailAfterTheLosePopupWasAskedFor()
    {
        var (host, events) = OpenLevel("Level_0001");
        using var _ = host;
        // Waits until input is enabled and the goals popup is gone, so the loss falls in live play
        // and not in the level's opening.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.hasInputState && Contexts.sharedInstance.gameState.inputState.enabled
            && Shown<GoalsUIPopUpController>() is null, 900));
        PhaseFlow.GameMode!.Lose();
        // No frame is stepped after Lose(), so the event has to be logged before that call
        // returns.
        var fail = Assert.Single(events.Events, e => e.Name == "level_fail").Parameters;
        Assert.Equal("Level_0001__0", fail["missionID"]);
        // The popup may already be up or may need some frames; both are accepted.
        Assert.True(Shown<LoseLevelUIPopUpController>() is not null || host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 120));
    }

    [Fact]
    public void APurchaseWithCoinsLogsTheProductAndItsTransaction()
    {
        using var fixture = new PlayerFixture();
        var recorder = new Recorder();
        VendorServices.Install(fixture.Host.Engine, analytics: recorder);
        StorePopUps.Install(fixture.Host.Engine);
        // Both managers are initialised after the services they use are installed, and before the
        // purchase.
        AnalyticsManager.instance!.Init(true);
        var store = Singleton<StoreManagerImpl>.instance!;
        store.Init(true);
        store.BuyItem("pp_boosterBomb");
        var bought = recorder.Single("store_buy_success");
        Assert.Equal("pp_boosterBomb", bought["productId"]);
        // The id starts with the player id directly followed by the product id; what comes after
        // that is left open.
        Assert.StartsWith(PlayerManager.instance!.currentPlayerId + "pp_boosterBomb", bought["transactionId"]);
        Assert.Equal("500", bought["softCoinsPrice"]);
    }

    [Fact]
    public void AFirstTimeStepCountsOneStepPerCallUnsavedAndIsLogged()
    {
        using var fixture = new PlayerFixture();
        var recorder = new Recorder();
        VendorServices.Install(fixture.Host.Engine, analytics: recorder);
        var analytics = AnalyticsManager.instance!;
        analytics.Init(true);
        var players = PlayerManager.instance!;
        // Read first, so the test measures the increase and doesn't depend on the fixture's
        // starting count.
        int steps = players.GetCurrentPlayerData()!.ftueSteps;
        // The same step is sent once through the popup hook and once through the manager. Repeats
        // aren't merged: a count of n becomes n + 2 and two events are logged.
        PopUpServices.TrackFTUEInteraction!("WelcomePopUp");
        analytics.TrackFTUEInteraction("WelcomePopUp");
        Assert.Equal(steps + 2, players.GetCurrentPlayerData()!.ftueSteps);
        Assert.Equal(["WelcomePopUp", "WelcomePopUp"], recorder.Events.Where(e => e.Name == "ftue_step").Select(e => e.Parameters["step"]));
        // Video interactions and the gameplay's refreshes send nothing.
        analytics.TrackVideoInteraction("video", "Completed", false);
        analytics.UpdateGameState();
        // Counts events of every name, so anything sent by the two calls above would show up as a
        // third.
        Assert.Equal(2, recorder.Events.Count);
    }

    [Fact]
    public void GoingToTheBackgroundFinishesTheGameAndComingBackSendsNothing()
    {
        using var fixture = new PlayerFixture();
        var recorder = new Recorder();
        VendorServices.Install(fixture.Host.Engine, analytics: recorder);
        AnalyticsManager.instance!.Init(true);
        // The event is expected as soon as focus is lost, with no frame stepped in between.
        fixture.Host.Engine.SetFocus(false);
        Assert.Single(recorder.Events, e => e.Name == "game_finish");
        fixture.Host.Engine.SetFocus(true);
        // Looks at all events, not just game_finish, so the return to the foreground must add
        // nothing under any name.
        Assert.Single(recorder.Events);
    }

    [Fact]
    public void ADecisionPointAnswersAtOnceWithTheParametersGivenOrAnEmptySet()
    {
        var controller = new FirebaseAnalyticsController();
        Dictionary<string, object>? answered = null;
        // With null parameters the callback gets an empty dictionary, not null, and gets it before
        // the call returns. The second callback fails the test if it runs.
        controller.EngageDecisionPoint("offer", null, p => { answered = p; return true; }, () => Assert.Fail("not engaged"));
        Assert.NotNull(answered);
        Assert.Empty(answered);
        // Passes if nothing is thrown, so both callbacks are optional.
        controller.EngageDecisionPoint("offer", null, null, null);
    }

    /// <summary>
    /// The status comes out in upper case. An organic install gets the channel "Organic" however
    /// its status was written, and so does one with no status; a non-organic one gets its media
    /// source, here "ads_network".
    /// </summary>
    [Theory]
    [InlineData(null, null, "ORGANIC", "Organic")]
    [InlineData("oRgAnIc", "", "ORGANIC", "Organic")]
    [InlineData("Non-organic", "ads_network", "NON-ORGANIC", "ads_network")]
    public void TheAttributionStatusAndChannelFollowTheConversionData(string? status, string? media, string expectedStatus, string expectedChannel)
    {
        // A null argument leaves its key out altogether, so the first row tests missing keys,
        // while the second has a media source that is present but empty.
        var data = new Dictionary<string, string>();
        if (status is not null)
            data["af_status"] = status;
        if (media is not null)
            data["media_source"] = media;
        var set = AnalyticsManagerImpl.AttributionParameters(data);
        Assert.Equal(expectedStatus, set["afAttrStatus"]);
        Assert.Equal(expectedChannel, set["acquisitionChannel"]);
        Assert.Equal(false, set["afAttrIsFacebook"]);
        Assert.Equal("af_message", set["afAttrMessage"]);
        // With no ad set in the conversion data the key is left out, not stored with an empty
        // value.
        Assert.False(set.ContainsKey("afAttrAdsetID"));
    }

    [Fact]
    public void TheKitsLoggerHoldsEventsUntilTheCloudServicesAreReadyThenLogsThemInOrder()
    {
        using var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        var recorder = new Recorder();
        VendorServices.Install(host.Engine, analytics: recorder);
        // The flag is static, so it is cleared by hand before the first event is submitted and set
        // again further down.
        Ravelo.FirebaseServices.FirebaseInitializer.IsFirebaseInitialized = false;
        FirebaseLogger.SubmitCustomStats(new Dictionary<string, string> { ["parameters"] = "x2" }, "Booster_Clicked");
        FirebaseLogger.SubmitCustomStats(new Dictionary<string, string>(), "consent_analytics");
        // Frames pass while the services aren't ready, which shows the events are held and not
        // just waiting for the next update.
        host.StepFrames(3);
        Assert.Empty(recorder.Events);

        Ravelo.FirebaseServices.FirebaseInitializer.IsFirebaseInitialized = true;
        host.StepFrames(3);
        Assert.Equal(["Booster_Clicked", "consent_analytics"], recorder.Events.Select(e => e.Name));
        Assert.Equal("x2", recorder.Events[0].Parameters["parameters"]);
        // An event without parameters is still queued and sent.
        Assert.Empty(recorder.Events[1].Parameters);
    }

    [Fact]
    public void TheEconomySnapshotCountsTheFirstBalancesAsCollectedThenSpendingAsNegativeAndGainsAsCollected()
    {
        using var fixture = new PlayerFixture();
        var players = PlayerManager.instance!;
        var economy = players.GetCurrentPlayerEconomy()!;
        int start = economy.softCoins;
        var state = new EconomyState();
        // A new state has no earlier balance to compare with, so the first update counts the whole
        // balance as collected: 1000 coins give 1000 collected.
        state.UpdateEconomy();
        Assert.Equal(economy.softCoins, state.softCoinsCollected);
        Assert.Equal(players.GetCurrentPlayerState()!.lives, state.livesCollected);

        economy.softCoins -= 300;
        players.GetCurrentPlayerState()!.lives -= 1;
        state.UpdateEconomy();
        // Spending keeps its sign: a drop of 300 is stored as -300.
        Assert.Equal(-300, state.softCoinsSpended);
        Assert.Equal(-1, state.livesSpended);

        economy.softCoins += 50;
        state.UpdateEconomy();
        // Gains add to the collected total and spending doesn't lower it. From 1000 coins,
        // spending 300 and gaining 50 leaves 1050 collected and a balance of 750.
        Assert.Equal(start + 50, state.softCoinsCollected);
        Assert.Equal(economy.softCoins, state.softCoins);
    }

    [Fact]
    public void TheMenusWorldReachesTheAnalyticsThroughItsGameContextAsTheLevelDoes()
    {
        using var host = Tests.meta.world.MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.game.hasAnalyticsService, 300));
        Assert.IsType<EngineAnalyticsService>(Contexts.sharedInstance.game.analyticsService.instance);
    }

    [Fact]
    public void AWonLevelReportsTheMovesThePlayerUsedNotThoseSpentByPartyTime()
    {
        using var host = new HeadlessHost();
        var events = new Recorder();
        VendorServices.Install(host.Engine, analytics: events);
        Contexts.sharedInstance = new Contexts();
        LoadOneShotLevel(host);

        // One shot of three wins; party time then fires the two moves left as bonus shots.
        ShootUp(host);
        Assert.True(host.StepUntil(() => events.Events.Any(e => e.Name == "level_complete"), 2400));

        var win = events.Single("level_complete");
        // Three moves were allowed and one was shot by the player. Counting the two bonus shots
        // would give 3 here.
        Assert.Equal("1", win["userMoves"]);
        Assert.Equal("3", win["userMaxMoves"]);
        Assert.Equal(1, Contexts.sharedInstance.gameState.stats.usedMoves);
    }

    [Fact]
    public void ASkippedAndAClaimedMissionAreLoggedWithTheMission()
    {
        var events = new Recorder();
        // MenuRun.Open creates the engine itself, so the recorder is installed through its
        // callback.
        using var host = Tests.meta.world.MenuRun.Open(MenuScene.BuildIndex, engine => VendorServices.Install(engine, analytics: events));
        Assert.True(host.StepUntil(Tests.meta.world.MenuRun.MenuRests, 600));
        var players = PlayerManager.instance!;
        var player = players.GetCurrentPlayerData()!;
        // The completed levels are in the player's data before the mission manager's Init runs.
        for (int i = 1; i <= 4; i++)
            player.levels!.Add(new PlayerLevelData { levelId = $"Level_{i:0000}", isCompleted = true, timesPlayed = 1 });
        Singleton<MetaMissionManagerImpl>.instance!.Init(true);
        var held = player.missions!.metaMissions!;
        // Marks the first held mission as completed by hand, so that its reward can be claimed
        // without playing for it.
        held[0].tokenProgression = 500;
        held[0].completedTimestamp = 1;
        // Ids are noted before the skip and the claim, so the asserts name the missions held at
        // this point whatever the slots hold later.
        string claimed = held[0].id, skipped = held[1].id;
        var mode = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;
        mode.ShowHome();
        host.StepFrames(5);
        Tests.meta.world.MenuRun.Press(host, mode.mainMenuController!.GameObject, "MissionsButton");
        // Gives the mission popup that is showing, or null while there is none, so it serves both
        // as a wait condition and as access to the rows.
        MissionUIPopUpController? Missions() => GameObject.FindObjectsOfType<MissionUIPopUpController>().FirstOrDefault(p => p.IsShowed);
        Assert.True(host.StepUntil(() => Missions() is not null, 120));
        host.StepFrames(30);
        var rows = Missions()!.cachedMissions;
        int ftueSteps = player.ftueSteps;

        rows[1].Skip();
        // The claim waits until the popup has finished changing the skipped mission.
        Assert.True(host.StepUntil(() => !MissionUIPopUpController.ChangingMissionPopUp, 300));
        rows[0].ClaimReward();

        Assert.Equal(skipped, events.Single("achievement_skip")["achievement"]);
        Assert.Equal(claimed, events.Single("achievement_end")["achievement"]);
        // Neither is a first-time-user step.
        Assert.Equal(ftueSteps, player.ftueSteps);
        Assert.DoesNotContain(events.Events, e => e.Name == "ftue_step");
    }
}
