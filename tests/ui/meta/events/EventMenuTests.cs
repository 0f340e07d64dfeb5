/*
 * Checks the live events and the three-star event as the menu presents them, from the announcement
 * after the splash to the event screen, the tab's rows, the level info and the claimed chests. The
 * clock is pinned for each test, so the same event is running whenever the tests are run. OpenMenu
 * takes the path through the splash and returns as soon as the menu has its game mode; the test
 * itself then waits for the announcement or for the menu to rest. A stored "_Show" preference of 1
 * means that the event was announced before, which lets a test start without that popup.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.events;

/// <summary>The shipped live events in the menu: the running event's announcement, the event's screen over the
/// events tab, its level info, the tab's rows and the home's event button.</summary>
public sealed class EventMenuTests : IDisposable
{
    /// <summary>
    /// The shipped event's running period is measured against this moment, so it must lie inside
    /// that period.
    /// </summary>
    private static readonly DateTime Now = new(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private const string EventId = "EventPizzaParty";

    /// <summary>
    /// The test framework makes a new instance for each test and disposes it afterwards, so the
    /// fixed clock is set before the test and taken away again even when it fails.
    /// </summary>
    public EventMenuTests() => WallClock.Set(() => Now);

    public void Dispose() => WallClock.Set(null);

    /// <summary>
    /// Null when no such popup is up, which the tests use for waiting as well as for checking that
    /// something did not appear.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Read anew on each use: a restarted menu has a new game mode, and a kept reference would
    /// point to the former one.
    /// </summary>
    private static MetaGameGameMode Menu => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    /// <summary>Through the splash (which loads the events) into the menu with that many levels completed.</summary>
    private static HeadlessHost OpenMenu(int completed, Action<Engine>? before = null)
    {
        var host = MenuRun.Open(SplashScene.BuildIndex, e =>
        {
            e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
            // A player who has seen this version's news: the announcements are not queued behind it.
            e.Preferences.SetString(WhatsNewPhaseLogicSystem.PREF_WHATS_NEW_VERSION, ApplicationVersion.Shipped);
            // Runs after the defaults above, so a test's own preferences win over them.
            before?.Invoke(e);
        });
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        var players = PlayerManager.instance!;
        // The stars vary as n % 3 + 1: level 1 gets two, level 2 three, level 3 one. So not each
        // level is already at three stars. Points are 1000 + n, which the friends' list test
        // relies on.
        for (int n = 1; n <= completed; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("0000"), 1000 + n, n % 3 + 1, n == completed);
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Play");
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is not null, 900));
        // Returns before the opening is over, because an announcement may be waiting in it and
        // would keep the menu from resting.
        return host;
    }

    [Fact]
    public void TheRunningEventIsAnnouncedOnceAndItsPlayOpensTheEventScreenWhichRestartsTheStreak()
    {
        using var host = OpenMenu(5);
        Assert.True(host.StepUntil(() => Shown<EventActiveUIPopUpController>() is not null, 600));
        var announcement = Shown<EventActiveUIPopUpController>()!;
        Assert.Equal(EventId, announcement.Data!.id);
        Assert.Equal("Pizza Party", announcement.tittleText!.Value);
        // Showing the announcement already stores this preference, before any button is pressed.
        Assert.Equal(1, host.Engine.Preferences.GetInt(SplashGameMode.PREF_USER_EVENT, 0));
        // The opening waits on the announcement.
        host.StepFrames(60);
        // Still not at rest after a second's worth of frames: the opening really is held by the
        // popup and does not pass beneath it.
        Assert.False(MenuRun.MenuRests());
        // Puts a step into the streak, so that the 0 checked after Ok is a restart and not just
        // the starting value.
        PlayerManager.instance!.AddCurrentPlayerCurrentEventProgression(EventId, false);

        host.Press(announcement.GameObject, "Ok");
        Assert.True(host.StepUntil(() => Shown<EventScreenUIController>() is not null && MenuRun.MenuRests(), 600));
        var screen = Shown<EventScreenUIController>()!;
        Assert.Equal(EventId, screen.EventData!.id);
        Assert.True(Menu.mainMenuButtonsUiController!.challengeButton!.active);
        // Stored after the announcement has been answered; the other tests write it beforehand to
        // skip the popup.
        Assert.Equal(1, host.Engine.Preferences.GetInt(EventId + "_Show", 0));
        Assert.Equal(0, PlayerManager.instance!.GetCurrentPlayerEvent(EventId)!.currentStreakLevels);
        // The screen and the transient data must share one object, because the level info and the
        // run take the event from there.
        Assert.Same(screen.EventData, Singleton<BlackboardImpl>.instance!.transientData.events.currentEvent);
    }

    [Fact]
    public void TheMenuOpenedWithoutTheSplashLoadsTheEventsBeforeItOpensAndShowsTheEventButton()
    {
        using var host = MenuRun.OpenMenuWithoutSplash(5, e => e.Preferences.SetInt(EventId + "_Show", 1));
        // The scene waits for the events' load.
        Assert.NotEqual(MenuScene.BuildIndex, host.ActiveScene());
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 600));
        // Assert.Single hands back the one element, so this checks both that one event runs and
        // which one it is.
        Assert.Equal(EventId, Assert.Single(Singleton<RemoteEventManagerImpl>.instance!.GetActiveEvents()!).id);

        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        var button = Menu.mainMenuController!.eventUIButtonController!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        Assert.Equal(EventId, button.EventData!.id);
    }

    /// <summary>
    /// These scenes do not depend on the events, so no frame is stepped between the load and the
    /// check: the scene has to be active right after the call.
    /// </summary>
    [Theory]
    [InlineData(SplashScene.BuildIndex)]
    [InlineData(Vantor.Korv.LevelScene.BuildIndex)]
    public void AnotherSceneOpensAtOnce(int scene)
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        SplashSkip.LoadScene(host.Engine, scene);
        Assert.Equal(scene, host.ActiveScene());
    }

    [Fact]
    public void TheEventScreensPlayOpensTheInfoOfTheStreaksFirstLevelAndAnotherTabClosesTheScreen()
    {
        using var host = OpenMenu(5, e => e.Preferences.SetInt(EventId + "_Show", 1));
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // The stored preference has kept the announcement away, so the home's button is the way to
        // the event here.
        Assert.Null(Shown<EventActiveUIPopUpController>());
        var button = Menu.mainMenuController!.eventUIButtonController!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        Assert.Equal(EventId, button.EventData!.id);

        host.Press(button.GameObject, "EventButton");
        Assert.True(host.StepUntil(() => Shown<EventScreenUIController>() is not null, 120));
        host.StepFrames(30);
        host.Press(Shown<EventScreenUIController>()!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<EventLevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<EventLevelInfoUIPopUpController>()!;
        // With no progress in the streak, Play offers the first level of the event's own list, not
        // one of the player's levels.
        Assert.Equal("LevelE001_01", info.data.levelId);
        Assert.Equal("Pizza", info.levelName!.Value);
        Assert.NotEmpty(info.winConditionListUIController!.winConditionControllerList);
        // The event brings its levels with it, so the list holds the level's data and can read the
        // win conditions from there.
        Assert.Equal("LevelE001_01", info.winConditionListUIController.levelJson!.id);
        host.StepFrames(30);
        host.Press(info.GameObject, "Close");
        host.StepFrames(30);

        // Another tab shown while the screen is up (the popup covers the tab bar: by a request of the menu) closes it.
        Menu.ShowHomePanel();
        host.StepFrames(30);
        // The screen lies over the events tab, so it has to go when home is shown; otherwise it
        // would cover the wrong panel.
        Assert.Null(Shown<EventScreenUIController>());
        Assert.True(Menu.mainMenuController!.GameObject.ActiveInHierarchy);
    }

    /// <summary>The analytics service of one engine, keeping the ratings it was sent.</summary>
    private sealed class Ratings : global::Platform.Services.IAnalyticsService
    {
        /// <summary>
        /// One dictionary per rating, in the order sent, so Assert.Single also catches a rating
        /// sent twice.
        /// </summary>
        public readonly List<Dictionary<string, string>> Sent = new();

        /// <summary>
        /// The interface asks for this and the next method; the test has no use for user data, so
        /// both do nothing.
        /// </summary>
        public void SetUserProperty(string name, string value) { }

        public void SetUserId(string userId) { }

        /// <summary>
        /// Drops the other events the menu sends. Names must not repeat within one event, as
        /// ToDictionary throws on a duplicate key.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
        {
            if (name == "rate_app")
                Sent.Add(parameters.ToDictionary(p => p.Key, p => p.Value));
        }
    }

    /// <summary>
    /// Touches the middle of the target's area with a real pointer, which an input field needs to
    /// gain focus. Down and up are queued with frames between them, so they are handled as two
    /// steps of one tap.
    /// </summary>
    private static void Tap(HeadlessHost host, GameObject target)
    {
        var at = global::Platform.UI.RectTransformUtility.ScreenBounds(target.GetComponent<global::Platform.UI.RectTransform>()!, null).Center;
        host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Down, at, 0));
        host.StepFrames(2);
        host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Up, at, 0));
        host.StepFrames(2);
    }

    [Fact]
    public void ARatingOverTheEventScreenSendsTheTypedCommentAndLeavesTheScreenAndItsTabAsTheyWere()
    {
        var ratings = new Ratings();
        using var host = OpenMenu(5, e =>
        {
            e.Preferences.SetInt(EventId + "_Show", 1);
            // Installed while the engine is being prepared, so the recorder is in place before the
            // menu opens and the rating is sent.
            global::Platform.Services.VendorServices.Install(e, analytics: ratings);
        });
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        host.Press(Menu.mainMenuController!.eventUIButtonController!.GameObject, "EventButton");
        Assert.True(host.StepUntil(() => Shown<EventScreenUIController>() is not null, 120));
        var screen = Shown<EventScreenUIController>()!;
        // Kept from before the rating, because the last checks ask whether this same tab shows its
        // list again.
        var tab = Assert.IsType<ChallengesScreenUIController>(Menu.mainMenuButtonsUiController!.challenges);
        host.StepFrames(30);

        // Three stars lead to the comment, over the event screen.
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.RateApp, null, false, false, true);
        Assert.True(host.StepUntil(() => Shown<RateAppUIPopUpController>() is not null, 120));
        host.StepFrames(30);
        // Calls the rating directly with three stars, which asks for a comment instead of ending
        // the rating.
        Shown<RateAppUIPopUpController>()!.Rate(3);
        Assert.True(host.StepUntil(() => Shown<SendCommentUIPopUpController>() is not null, 120));
        var comment = Shown<SendCommentUIPopUpController>()!;
        host.StepFrames(30);
        Assert.True(screen.IsShowed);

        // The comment is typed into its field and sent with the stars.
        Tap(host, comment.inputField!.GameObject);
        // Focus is checked before typing, because queued text goes to the focused field; without
        // it the next check would fail for an unclear reason.
        Assert.True(comment.inputField.IsFocused);
        host.Engine.Input.QueueText("More soups");
        host.StepFrames(2);
        Assert.Equal("More soups", comment.inputField.Text);
        host.Press(comment.GameObject, "Send");
        Assert.True(host.StepUntil(() => Shown<RewardUIPopUpController>() is not null, 300));
        var sent = Assert.Single(ratings.Sent);
        Assert.Equal("More soups", sent["comment"]);
        Assert.Equal("3", sent["rate"]);
        // The reward popup is up by now, and the event screen beneath has survived the rating, the
        // comment and the reward.
        Assert.True(screen.IsShowed);

        // Whatever takes the event screen away, its tab shows its list again.
        Singleton<PopUpManagerImpl>.instance!.ClearAllQueue();
        host.StepFrames(60);
        Assert.False(screen.IsShowed);
        Assert.True(tab.GameObject.ActiveInHierarchy);
        Assert.True(tab.challengesListScreenController!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheEventsTabListsTheRunningEventAndTheThreeStarEventAndARowsPlayOpensTheEventScreen()
    {
        // Eight levels lie above the three-star event's unlock at level 6, so both kinds of event
        // can be listed.
        using var host = OpenMenu(8, e => e.Preferences.SetInt(SplashGameMode.PREF_USER_EVENT, 0));
        Assert.True(host.StepUntil(() => Shown<EventActiveUIPopUpController>() is not null, 600));
        host.StepFrames(30);
        host.Press(Shown<EventActiveUIPopUpController>()!.GameObject, "Close");
        // Closing the announcement leads to the event screen just as Ok does, so the screen has to
        // be closed as well before the tab's list can be seen.
        Assert.True(host.StepUntil(() => Shown<EventScreenUIController>() is not null, 300));
        host.StepFrames(30);
        host.Press(Shown<EventScreenUIController>()!.GameObject, "Close");
        host.StepFrames(60);

        var tab = Assert.IsType<ChallengesScreenUIController>(Menu.mainMenuButtonsUiController!.challenges);
        Assert.True(tab.GameObject.ActiveInHierarchy);
        var list = tab.challengesListScreenController!;
        Assert.True(list.GameObject.ActiveInHierarchy);
        var rows = list.content!.GameObject.GetComponentsInChildren<EventActiveUIController>();
        var row = Assert.Single(rows);
        Assert.Equal(EventState.Active, row.currentState);
        Assert.Equal("Pizza Party", row.tittleText!.Value);
        // The player has just seen the event, so its row carries no marker.
        Assert.False(row.indicator!.ActiveSelf);
        var stars = Assert.Single(list.content!.GameObject.GetComponentsInChildren<EventStarsUIController>());
        Assert.Equal(EventState.Active, stars.currentState);
        Assert.Equal(3, Singleton<ThreeStarsEventManagerImpl>.instance!.GetActiveThreesStarsEvent()!.selectedLevels!.Count);

        host.Press(row.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<EventScreenUIController>() is not null, 120));
        // The list is hidden while the event screen covers the tab.
        Assert.False(list.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void BelowTheUnlockLevelThereIsNoAnnouncementNoButtonAndTheThreeStarPlaceIsAPlaceholder()
    {
        // Two levels are too few for either event, so the opening has nothing to announce and
        // comes to rest by itself.
        using var host = OpenMenu(2);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        Assert.Null(Shown<EventActiveUIPopUpController>());
        Assert.False(Menu.mainMenuController!.eventUIButtonController!.GameObject.ActiveInHierarchy);

        host.Press(Menu.mainMenuButtonsUiController!.GameObject, "ChallengeTab");
        var list = ((ChallengesScreenUIController)Menu.mainMenuButtonsUiController!.challenges!).challengesListScreenController!;
        Assert.Empty(list.content!.GameObject.GetComponentsInChildren<EventActiveUIController>());
        // The place in the list is not left empty: a placeholder row with the unlock level stands
        // in it.
        var placeholder = Assert.Single(list.content!.GameObject.GetComponentsInChildren<EventThreeStarsEmptyUIController>());
        Assert.Equal("Unlocks at level 6", placeholder.text!.Value);
        // A locked event must not create a record, since the record would fix the selected levels
        // too early.
        Assert.Null(PlayerManager.instance!.GetCurrentPlayerThreeStarsEvent());
    }

    [Fact]
    public void TheThreeStarScreenListsTheSelectedLevelsInOrderAndAReachedChestIsClaimedOnceBackHome()
    {
        using var host = OpenMenu(8, e => e.Preferences.SetInt(EventId + "_Show", 1));
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var record = Singleton<ThreeStarsEventManagerImpl>.instance!.GetActiveThreesStarsEvent()!;
        // Set directly instead of earning the stars, and before the screen opens, so that it comes
        // up with the chest ready to claim.
        record.starsCompleted = true;

        Menu.ShowStarEventPopUp();
        host.StepFrames(5);
        var tab = (ChallengesScreenUIController)Menu.mainMenuButtonsUiController!.challenges!;
        var screen = tab.threeStarsScreenUiController!;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.False(tab.challengesListScreenController!.GameObject.ActiveInHierarchy);
        // Opening the screen stores that this event was viewed, under the record's own id.
        Assert.Equal(1, host.Engine.Preferences.GetInt(record.id + "_viewed", 0));
        var list = screen.offlineLstController!;
        var rows = list.content!.GameObject.GetComponentsInChildren<EventOfflineElementUIController>();
        // The ids are padded with zeros, so ordinal order is also the order of the level numbers.
        Assert.Equal(record.selectedLevels!.Select(l => l.levelId).Order(StringComparer.Ordinal), rows.Select(r => r._levelData!.levelId));
        Assert.True(list.chestComplete!.ActiveSelf);
        Assert.False(list.chestAmount!.ActiveSelf);
        // Nobody is logged in, so the friends' list stays switched off.
        Assert.False(screen.onlineListController!.GameObject.ActiveSelf);

        host.Press(screen.GameObject, "Chest");
        Assert.True(record.starsClaimed);
        Assert.True(list.claim);
        host.StepFrames(30);
        Assert.True(Menu.mainMenuController!.GameObject.ActiveInHierarchy);
        Assert.False(screen.GameObject.ActiveInHierarchy);
        // Clears the record's mark but leaves the list's own claim flag set. The second call must
        // then do nothing: had it claimed again, the mark would be true once more.
        record.starsClaimed = false;
        list.ClaimReward();
        Assert.False(record.starsClaimed);
    }

    [Fact]
    public void LoggedInTheThreeStarScreenListsTheFriendsLevelsAndTheirReachedChestIsClaimedOnce()
    {
        using var host = OpenMenu(8, e => e.Preferences.SetInt(EventId + "_Show", 1));
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var record = Singleton<ThreeStarsEventManagerImpl>.instance!.GetActiveThreesStarsEvent()!;
        // The number of levels comes from the running event, so the made-up friends' levels fill
        // exactly what the screen expects.
        int amount = Singleton<RemoteEventManagerImpl>.instance!.GetActiveThreeStarEvent()!.levelAmount;
        // Listed in reverse: the rows come ordered by level id.
        record.selectedFriendsLevels = Enumerable.Range(1, amount).Reverse().Select(n => new PlayerThreeStarsEventData.ThreeStarsEventFriendsLevel
        {
            levelId = "Level_" + n.ToString("0000"), friendId = "friend" + n, friendsPoints = 900 + n, friendStars = n % 3 + 1, friendTotalStars = 40 + n, beat = n == 1,
        }).ToList();
        record.friendsCompleted = true;
        // The login has to be there before the screen opens, as it decides between the friends'
        // list and the offline one.
        Singleton<FacebookManager>.instance!.SetLocalUser(new FBUser { id = "me" });
        int claims = 0;
        Action claimed = () => claims++;
        // The event is static, so the handler is taken off in the finally block; after a failed
        // assertion it would otherwise stay attached for later tests.
        ThreeStarsEventOnlineListUIController.OnOnlineWeeklyEventClaimed += claimed;
        try
        {
            Menu.ShowStarEventPopUp();
            host.StepFrames(5);
            var screen = ((ChallengesScreenUIController)Menu.mainMenuButtonsUiController!.challenges!).threeStarsScreenUiController!;
            var online = screen.onlineListController!;
            Assert.True(online.GameObject.ActiveInHierarchy);
            var rows = online.content!.GameObject.GetComponentsInChildren<EventOnlineElementUIController>();
            Assert.Equal(Enumerable.Range(1, amount).Select(n => "Level_" + n.ToString("0000")), rows.Select(r => r._levelData!.levelId));
            var first = rows[0];
            // The player's side comes from OpenMenu, where level 1 was completed with 1000 + 1
            // points.
            Assert.Equal("1001", first.playerScore!.Value);
            Assert.Equal("901", first.friendScore!.Value);
            Assert.Equal("41", first.friendTotalStars!.Value);
            Assert.Equal(2, first.friendStars.Count(s => s.ActiveSelf));
            Assert.Equal("friend1", first.fbFriend!.Friend!.id);
            Assert.True(first.completeContent!.ActiveSelf);
            Assert.False(rows[1].completeContent!.ActiveSelf);
            Assert.True(online.chestComplete!.ActiveSelf);

            host.Press(online.GameObject, "Chest");
            Assert.True(record.friendsClaimed);
            // The two chests are claimed separately: taking the friends' one leaves the player's
            // own untouched.
            Assert.False(record.starsClaimed);
            Assert.Equal(1, claims);
            Assert.True(online.chestClaimed!.ActiveSelf);
            host.StepFrames(30);
            Assert.False(screen.GameObject.ActiveInHierarchy);
            // A second claim must not raise the event again, so the counter stays at 1.
            online.ClaimReward();
            Assert.Equal(1, claims);
        }
        finally
        {
            ThreeStarsEventOnlineListUIController.OnOnlineWeeklyEventClaimed -= claimed;
        }
    }

    [Fact]
    public void BackFromAWonReplayTheMenuOpensTheThreeStarScreenWhoseRowShowsTheOldResultThenTheNewOne()
    {
        using var host = OpenMenu(8, e => e.Preferences.SetInt(EventId + "_Show", 1));
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var players = PlayerManager.instance!;
        // The first selected level stands for the replayed one. Its entry, the player's record of
        // it and the stored old result must all carry the same id, or the row would not show the
        // change.
        var entry = Singleton<ThreeStarsEventManagerImpl>.instance!.GetActiveThreesStarsEvent()!.selectedLevels![0];
        var level = players.GetCurrentPlayerData()!.levels!.First(l => l!.levelId == entry.levelId)!;
        // What a won replay leaves: the stored result before it, the better one in the record, the entry beaten.
        players.Results.isStarEventLevelCompleted = true;
        players.Results.completedStarEventLevel = new() { levelId = entry.levelId, points = 123, stars = 1 };
        level.score = 4567;
        level.stars = 3;
        entry.beat = true;
        // Saved before the restart, so the better result is still there if the menu loads the
        // player again.
        players.SaveCurrentPlayerData(false);

        Menu.Restart();
        // The pattern tolerates nulls all the way, because the former menu is torn down during the
        // wait and the new one has no controllers at first.
        Assert.True(host.StepUntil(() => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.mainMenuButtonsUiController?.challenges is ChallengesScreenUIController
            { threeStarsScreenUiController.GameObject.ActiveInHierarchy: true }, 900));
        var screen = ((ChallengesScreenUIController)Menu.mainMenuButtonsUiController!.challenges!).threeStarsScreenUiController!;
        // Looked up in the restarted menu; rows of the former one are gone.
        var row = screen.offlineLstController!.content!.GameObject.GetComponentsInChildren<EventOfflineElementUIController>().Single(r => r._levelData!.levelId == entry.levelId);
        // The row starts with the old 123 points and one star, although the record already holds
        // 4567 and three.
        Assert.Equal("123", row.score!.Value);
        Assert.Equal(1, row.stars.Count(s => s.ActiveSelf));
        // The flag is used up by opening the screen, so the next return to the menu does not show
        // the change again.
        Assert.False(players.Results.isStarEventLevelCompleted);

        // 360 frames leave room for the change from the old result to the new one.
        host.StepFrames(6 * 60);
        Assert.Equal("4567", row.score.Value);
        Assert.Equal(3, row.stars.Count(s => s.ActiveSelf));
        Assert.True(row.completeContent!.ActiveSelf);
        // The stored old result is cleared once it has been shown, which leaves nothing to replay.
        Assert.Null(Singleton<BlackboardImpl>.instance!.transientData.gameplay.completedStarEventLevel);
    }
}
