/*
 * Drives the daily challenge through the running menu with a headless host, by pressing buttons
 * and stepping frames, and then checks the player's record, coins and the active scene. OpenMenu
 * starts at the splash, seeds completed levels and hands back a menu at rest; OpenLevelInfo goes
 * on from there through the tab, the row and the challenge screen to the level info. Tests change
 * the record, coins or lives between those two calls, so the info opens on the changed state.
 * Menu, Tab and Players read global singletons on each use, so they need a host whose menu is
 * already open.
 */
using System.Globalization;
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.challenges;

/// <summary>The daily challenge in the menu: its row in the challenges tab (or the notice of the level that
/// unlocks it), the daily-challenge screen, the level info with the price of the play, and the way into the run.</summary>
public sealed class DailyChallengeMenuTests
{
    /// <summary>
    /// Returns null when no popup of that type is on screen, so the same helper serves as a wait
    /// condition and as a check of absence. It searches anew on each call, which finds a popup that
    /// was opened later.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Usable only once the menu scene has its game mode, for which OpenMenu waits; before that the
    /// null-forgiving read fails.
    /// </summary>
    private static MetaGameGameMode Menu => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    /// <summary>
    /// The cast makes a test fail at once if the tab holds another kind of controller.
    /// </summary>
    private static ChallengesScreenUIController Tab => (ChallengesScreenUIController)Menu.mainMenuButtonsUiController!.challenges!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Pads to four digits, so 7 gives "Level_0007"; the invariant culture keeps the id the same on
    /// each machine.
    /// </summary>
    private static string Id(int n) => "Level_" + n.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>Through the splash into the menu with that many levels completed, the menu's opening over.</summary>
    private static HeadlessHost OpenMenu(int completed)
    {
        var host = MenuRun.Open(SplashScene.BuildIndex, e =>
        {
            e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
            // Marks the current version's news as seen, so that no news popup holds up the menu's
            // opening.
            e.Preferences.SetString(WhatsNewPhaseLogicSystem.PREF_WHATS_NEW_VERSION, ApplicationVersion.Shipped);
            // The shipped live event has been announced already.
            e.Preferences.SetInt("EventPizzaParty_Show", 1);
        });
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        // Runs after the splash has finished and before Play is pressed, so the menu opens on this
        // progress. Level n gets 1000 + n points and three stars. The last argument is true for
        // the final level only: with 24 levels, calls 1 to 23 pass false.
        for (int n = 1; n <= completed; n++)
            Players.AddLevelCompletedToCurrentPlayer(Id(n), 1000 + n, 3, n == completed);
        host.Press(GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!.GameObject, "Play");
        // Waits for the game mode as well as the scene, because Menu and Tab read through it.
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is not null, 900));
        // The result is dropped here because the assertion below asks again, with a message naming
        // the popups still shown, the phase and the turn, which a plain timeout would not tell.
        host.StepUntil(MenuRun.MenuRests, 900);
        Assert.True(MenuRun.MenuRests(), string.Join(",", GameObject.FindObjectsOfType<UIPopUpController>().Where(p => p.IsShowed).Select(p => p.popUpType))
            + " phase " + Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id + " turn " + Contexts.sharedInstance.gameState.metagameGameMode.currentTurnId);
        return host;
    }

    /// <summary>
    /// Reads the list's children at the moment of the call, so a test can call it again after the
    /// tab was reopened and see whether rows were added or lost.
    /// </summary>
    private static ChallengeUIController[] Rows() =>
        Tab.challengesListScreenController!.content!.GameObject.GetComponentsInChildren<ChallengeUIController>();

    [Fact]
    public void BelowLevelIndexTwentyTheTabShowsTheUnlockNoticeAndNoRow()
    {
        using var host = OpenMenu(18);
        var bar = Menu.mainMenuButtonsUiController!;
        // Checked before the tab is opened: a locked challenge must not mark the tab bar.
        Assert.False(bar.challengeButton!.exclamation!.ActiveSelf);
        host.Press(bar.GameObject, "ChallengeTab");
        var list = Tab.challengesListScreenController!;
        Assert.Empty(Rows());
        Assert.True(list.challengeLockedObject!.ActiveInHierarchy);
        Assert.Equal("Unlocks at level 20", list.challengeLockedText!.Value);
        // Null and empty both count as no challenge given, so the check does not depend on how the
        // record starts.
        Assert.Equal("", Players.GetCurrentPlayerDailyChallengeData()!.currentDailyChallengeConfigId ?? "");
    }

    [Fact]
    public void FromLevelIndexTwentyTheMarkedTabListsTheChallengeOnceWhoseRowOpensTheScreenAndBackLeadsToTheList()
    {
        using var host = OpenMenu(24);
        var bar = Menu.mainMenuButtonsUiController!;
        // The tab bar's check gave the player the first challenge on offer, with its free play due.
        var record = Players.GetCurrentPlayerDailyChallengeData()!;
        // The id is compared letter by letter with the configuration's spelling, so it must change
        // only together with it.
        Assert.Equal("Beginer", record.currentDailyChallengeConfigId);
        Assert.True(record.lastFreeTime > 0);
        Assert.True(bar.challengeButton!.exclamation!.ActiveSelf);

        // Leaving the tab and coming back fills the list a second time; the single row below shows
        // that the first one was not kept beside a new one.
        host.Press(bar.GameObject, "ChallengeTab");
        host.Press(bar.GameObject, "HomeTab");
        host.Press(bar.GameObject, "ChallengeTab");
        var list = Tab.challengesListScreenController!;
        var row = Assert.Single(Rows());
        Assert.False(list.challengeLockedObject!.ActiveInHierarchy);
        Assert.True(row.indicator!.ActiveSelf);
        // One chest per streak of the configuration.
        Assert.Equal(2, row.chestContent!.ChildCount);
        Assert.Equal("Today's challenge is ready. Can you beat your best?", row.nextFreeTryTime!.counter!.counterText!.Value);

        // The row swaps two screens inside the same tab rather than opening a popup, hence the
        // paired checks that one is active and the other is not.
        host.Press(row.GameObject, "Play");
        var screen = Tab.dailyChallengeScreenController!;
        Assert.Equal(ChallengeScreen.DailyChallenge, Tab.activeScreen);
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.False(list.GameObject.ActiveInHierarchy);

        host.Press(screen.GameObject, "Back");
        Assert.True(list.GameObject.ActiveInHierarchy);
        Assert.False(screen.GameObject.ActiveInHierarchy);
        Assert.Single(Rows());
        // Back stays within the challenges tab: its button is still the selected one.
        Assert.True(bar.challengeButton.active);
    }

    /// <summary>
    /// Needs a menu at rest with the challenge unlocked, since it insists on exactly one row. It
    /// leaves the info open, so the caller decides which button to press.
    /// </summary>
    private static DailyChallengeLevelInfoUIPopUpController OpenLevelInfo(HeadlessHost host)
    {
        var bar = Menu.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "ChallengeTab");
        host.Press(Assert.Single(Rows()).GameObject, "Play");
        host.Press(Tab.dailyChallengeScreenController!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<DailyChallengeLevelInfoUIPopUpController>() is not null, 120));
        // IsShowed can be true while the popup is still opening; the extra frames pass before a
        // caller presses anything in it.
        host.StepFrames(30);
        return Shown<DailyChallengeLevelInfoUIPopUpController>()!;
    }

    [Fact]
    public void TheScreensPlayOpensTheInfoOfALevelOfThePlayersOwnWhoseFreePlayCountsThePlayAndLeavesForTheRun()
    {
        using var host = OpenMenu(24);
        var info = OpenLevelInfo(host);
        // Taken in the menu and read again after the scene change, so both checks of the level
        // look at the same object.
        var run = Singleton<BlackboardImpl>.instance!.transientData.infinite;
        // The beginners' challenge draws from the player's first records (positions 0 to 22 of 24).
        int drawn = int.Parse(info.data.levelId["Level_".Length..], CultureInfo.InvariantCulture);
        Assert.InRange(drawn, 1, 23);
        Assert.Equal(info.data.levelId, run.currentLevel);
        Assert.NotEmpty(info.winConditionListUIController!.winConditionControllerList);
        // The win conditions are listed although the list holds no level data of its own; the
        // event's level info, in contrast, does hold it.
        Assert.Null(info.winConditionListUIController.levelJson);
        // The first streak asks for three levels: the first to play.
        var marks = info.dailyChallengeLevels!.states.Where(m => m!.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, marks.Count);
        Assert.True(marks[0]!.availableState!.ActiveSelf);
        Assert.True(marks[2]!.lockedState!.ActiveSelf);
        var button = info.dailyChallengeButton!;
        Assert.True(button.freePlayButton!.ActiveSelf);
        Assert.False(button.payPlayButton!.ActiveSelf);

        // Kept before the press, because the popup belongs to the menu and the comparison happens
        // in the run's scene.
        string level = info.data.levelId;
        host.Press(info.GameObject, "Free");
        // The play is counted by the press itself, before the scene has changed.
        Assert.Equal(1, Players.GetCurrentPlayerDailyChallengeData()!.timesPlayed);
        Assert.True(host.StepUntil(() => host.ActiveScene() == InfiniteScene.BuildIndex, 900));
        Assert.Equal(level, run.currentLevel);
        Assert.Equal(level, Singleton<Vantor.Korv.LevelManagerImpl>.instance!.currentLevel!.id);
    }

    /// <summary>
    /// The price is 50. With 50 coins the balance goes to 0 and the count of plays from 1 to 2, and
    /// the run opens. With 49 both stay as they were and the popup for missing coins takes the
    /// info's place in the menu.
    /// </summary>
    [Theory]
    // A balance equal to the price pays it.
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void ThePaidPlayTakesItsCoinsOrMakesWayForTheNotEnoughCoinsPopup(int coins, bool pays)
    {
        using var host = OpenMenu(24);
        var record = Players.GetCurrentPlayerDailyChallengeData()!;
        // One play already counted uses up the free one. It is set before the info opens, so that
        // the info comes up with the price instead of the free button.
        record.timesPlayed = 1;
        Players.GetCurrentPlayerEconomy()!.softCoins = coins;
        var info = OpenLevelInfo(host);
        var button = info.dailyChallengeButton!;
        Assert.True(button.payPlayButton!.ActiveSelf);
        Assert.Equal("50", button.payText!.Value);

        host.Press(info.GameObject, "Pay");
        Assert.Equal(pays ? 0 : coins, Players.GetCurrentPlayerEconomy()!.softCoins);
        Assert.Equal(pays ? 2 : 1, record.timesPlayed);
        if (pays)
            Assert.True(host.StepUntil(() => host.ActiveScene() == InfiniteScene.BuildIndex, 900));
        else
        {
            Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
            Assert.False(info.IsShowed);
            Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
        }
    }

    [Fact]
    public void WithoutALifeThePlayOffersLivesInsteadAndTheInfoComesBackOnTheSameLevel()
    {
        using var host = OpenMenu(24);
        // Even a free play needs a life, so the press on "Free" below leads to the lives popup and
        // counts no play.
        Players.GetCurrentPlayerState()!.lives = 0;
        var info = OpenLevelInfo(host);
        string level = info.data.levelId;
        host.Press(info.GameObject, "Free");
        Assert.True(host.StepUntil(() => Shown<FillLivesUIPopUpController>() is not null, 120));
        Assert.False(info.IsShowed);
        Assert.Equal(0, Players.GetCurrentPlayerDailyChallengeData()!.timesPlayed);
        host.StepFrames(30);
        host.Press(Shown<FillLivesUIPopUpController>()!.GameObject, "Close");
        // Looked up again instead of reusing the earlier reference, so the test holds whether the
        // same popup returns or another one; only the level has to match.
        Assert.True(host.StepUntil(() => Shown<DailyChallengeLevelInfoUIPopUpController>() is not null, 300));
        Assert.Equal(level, Shown<DailyChallengeLevelInfoUIPopUpController>()!.data.levelId);
        Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
    }

    [Fact]
    public void AfterALostLevelTheInfoShowsThePreLevelOfferInsideItsWindow()
    {
        using var host = OpenMenu(24);
        // The three values set next describe a player who has just lost. They must be in place
        // before the info opens, because they decide which variant of it is shown.
        var offers = Players.GetCurrentPlayerSpecialoffers()!;
        (offers.levelsLose, offers.levelLoseCycle, offers.lastLevelLose) = (1, 1, true);
        // Checks the setup by itself: if this fails, the loss values are at fault and not the
        // popup.
        Assert.True(LevelInfoUIPopUpController.CanShowPreLevelOffer());
        var info = OpenLevelInfo(host);
        // The controller class is the usual one; the type tells that the variant with offer and
        // video was opened.
        Assert.Equal(PopUpType.InfiniteLevelInfoOfferAndVideo, info.popUpType);
        Assert.True(info.specialOfferController!.GameObject.ActiveSelf);
        Assert.Single(info.specialOfferController.placed);
        // The helper's result holds the buttons lying outside the window, so an empty one means
        // that the added offer pushed none over the edge.
        Assert.Empty(Tests.ui.ScreenRects.ButtonsOutside(info.GameObject, info.window!.GameObject));
    }

    [Fact]
    public void TheInfosVideoGivesAFreeBoosterWhichPlayingDoesNotTake()
    {
        using var host = OpenMenu(24);
        var info = OpenLevelInfo(host);
        Assert.True(info.videoButton!.GameObject.ActiveInHierarchy);

        info.ShowVideoReward();
        // The cast to the local network gives access to Showing, which is null again once the
        // video has closed.
        var network = (global::Platform.Ads.LocalAdNetwork)global::Platform.Ads.AdNetwork.Current;
        Assert.True(host.StepUntil(() => network.Showing is null, 600), "The video never closed.");
        host.StepFrames(2);
        Assert.NotEqual("", info.freeBooster);
        // One video per opened info: the button is spent after the reward.
        Assert.False(info.videoButton.Interactable);
        string free = info.freeBooster;
        // Reads the stock anew on each call, so the same function gives the amount before and
        // after the play. Equal amounts show that the free booster was not taken from the player's
        // own.
        int Owned() => Players.GetCurrentPlayerBoosters()!.First(b => b!.boosterId == free)!.amount;
        int owned = Owned();
        host.Press(info.GameObject, "Free");
        Assert.Equal(owned, Owned());
    }

    [Fact]
    public void OverTheRunTheInfosPlayAndCloseButtonLeaveTheSceneAsItIs()
    {
        using var host = Tests.ui.meta.infinite.InfiniteRunTests.OpenRun();
        // Set before the popup is shown, since the info takes its level from the run's data.
        Singleton<BlackboardImpl>.instance!.transientData.infinite.currentLevel = "Level_0001";
        DailyChallengeLevelInfoPopUpLayout.Row.Show(null, false, false, true);
        Assert.True(host.StepUntil(() => Shown<DailyChallengeLevelInfoUIPopUpController>() is not null, 120));
        host.StepFrames(30);
        var info = Shown<DailyChallengeLevelInfoUIPopUpController>()!;
        Assert.Equal("Level_0001", info.data.levelId);
        host.Press(info.GameObject, "Close");
        Assert.True(info.IsShowed);
        // The run's configuration prices no play: the made tier of 100 coins.
        int coins = Players.GetCurrentPlayerEconomy()!.softCoins;
        host.Press(info.GameObject, "Pay");
        Assert.False(info.IsShowed);
        Assert.Equal(coins - 100, Players.GetCurrentPlayerEconomy()!.softCoins);
        // Gives a wrongly started scene change the time to happen; checking at once would prove
        // nothing.
        host.StepFrames(60);
        Assert.Equal(InfiniteScene.BuildIndex, host.ActiveScene());
    }
}
