/*
 * Plays a chain of three event levels in the event scene, along with its ways out: completion,
 * pause, quitting, confirmation and a bought restart. OpenEventLevel builds the event, the player
 * and the transient data by hand, without splash or menu, and returns once the player can move.
 * Run is the shared state that play moves forward: it names the current and the last level, while
 * the player's event record counts the streak. Tests win with ShootUp, wait for a popup, press its
 * button and call WaitForMove before they shoot again.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using Tests.meta.world;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.meta.events;

/// <summary>An event's levels played as a chain in the event level scene: each win counts a step of the streak
/// and plays the next level in place; the last win completes the event with its reward.</summary>
public sealed class EventLevelTests
{
    private const string EventId = "EventTest";

    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Read from the blackboard on each use, so OpenEventLevel has to initialize the blackboard
    /// before it fills in the event and the level.
    /// </summary>
    private static EventTransientData Run => Singleton<BlackboardImpl>.instance!.transientData.events;

    /// <summary>The event scene on the first of three one-shot levels of an event with a three-level streak.</summary>
    internal static (HeadlessHost Host, GameEventData Event) OpenEventLevel(string recipeId = "Pizza")
    {
        var host = new HeadlessHost();
        // Replaces the shared contexts, so that entities left by an earlier test are not found in
        // this one.
        Contexts.sharedInstance = new Contexts();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"));
        var levels = Enumerable.Range(1, 3).Select(n =>
        {
            // The same text is parsed once per level, which gives each its own object and lets the
            // ids differ: EventLevel_1 to EventLevel_3.
            var level = LevelJsonSerializer.Parse(text)!;
            level.id = "EventLevel_" + n;
            return level;
        }).ToList();
        var gameEvent = new GameEventData
        {
            id = EventId,
            recipeId = recipeId,
            levelsList = levels,
            dailyChallengeData = new DailyChallengeConfigData { streaks = [new DailyChallengeStreakData { index = 0, levelsAmount = 3 }] },
        };
        // The order matters: the player is set up after the data manager, and the event's record
        // is added to a player that already exists.
        Singleton<Vantor.Taliq.DataManagerImpl>.instance!.Init(true);
        var players = PlayerManager.instance!;
        players.Init(true);
        players.AddCurrentPlayerEvent(EventId, false);
        Singleton<BlackboardImpl>.instance!.Init();
        Run.currentEvent = gameEvent;
        // A clone, so that whatever play does to the current level does not reach the event's
        // list. The level manager gets this same clone and not another copy.
        Run.currentLevel = levels[0].Clone();
        Singleton<LevelManagerImpl>.instance!.currentLevel = Run.currentLevel;
        // The level loads the player's saved record.
        players.SaveCurrentPlayerData(false);
        host.Engine.Scenes.LoadSceneAsync(EventScene.BuildIndex);
        // Loading is asynchronous; without this wait a test would shoot before the scene has a
        // stage.
        WaitForMove(host);
        return (host, gameEvent);
    }

    /// <summary>
    /// The presence of the input state is asked first, because it can be read only when it exists.
    /// The goals popup must be gone too, as enabled input alone does not mean the level is free to
    /// play. Fails after 900 frames.
    /// </summary>
    private static void WaitForMove(HeadlessHost host) =>
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.hasInputState && Contexts.sharedInstance.gameState.inputState.enabled
            && Shown<GoalsUIPopUpController>() is null, 900));

    [Fact]
    public void EachWinCountsAStepAndPlaysTheNextLevelInPlaceAndTheLastOneCompletesTheEventWithItsReward()
    {
        var (host, gameEvent) = OpenEventLevel();
        using var _ = host;
        var players = PlayerManager.instance!;
        Assert.IsType<EventGameController>(GameController.Current);
        Assert.IsType<HUDEventUIController>(HUDUIController.Find());
        int coins = players.GetCurrentPlayerEconomy()!.softCoins;
        // Single also demands that there is exactly one stage entity; the reference is kept to
        // compare after each level change.
        var stage = Contexts.sharedInstance.game.GetEntities().Single(e => e.isStage);

        // Covers the wins that have a level after them. For won = 1 the streak is 1, the current
        // level is already EventLevel_2 and the last one EventLevel_1, all while the popup between
        // the levels is still up.
        for (int won = 1; won <= 2; won++)
        {
            ShootUp(host);
            Assert.True(host.StepUntil(() => Shown<EventLevelWinUIPopUpController>() is not null, 2400));
            Assert.Equal(won, players.GetCurrentPlayerEvent(EventId)!.currentStreakLevels);
            Assert.Equal("EventLevel_" + (won + 1), Run.currentLevel!.id);
            Assert.Equal("EventLevel_" + won, Run.lastLevel);
            Assert.Equal("EventLevel_" + won, Run.levelsPlayed[^1]);
            var between = Shown<EventLevelWinUIPopUpController>()!;
            // The popup is titled with the event's recipe and not with the level's id.
            Assert.Equal("Pizza", between.levelName!.Value);
            host.StepFrames(30);
            host.Press(between.GameObject, "Play");
            WaitForMove(host);
            // Checks the level manager besides Run, since it holds the level the scene really
            // plays.
            Assert.Equal("EventLevel_" + (won + 1), Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
            Assert.Equal(EventScene.BuildIndex, host.Engine.Scenes.ActiveScene.BuildIndex);
            // The stage is built once and activated again for each level of the chain.
            Assert.Same(stage, Contexts.sharedInstance.game.GetEntities().Single(e => e.isStage));
        }

        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<EventCompletedUIPopUpController>() is not null, 2400));
        // After the third win there is no level to move on to, so the current one is cleared
        // instead of repeating the last.
        Assert.Null(Run.currentLevel);
        Assert.Equal(3, players.GetCurrentPlayerEvent(EventId)!.currentStreakLevels);
        host.StepFrames(30);
        // Installed only now, just before Continue, so the recorder holds what the completion
        // sends and nothing from the earlier levels. The analytics manager is initialized after
        // the installation so that it works with the recorder.
        var analytics = new Tests.meta.economy.analytics.AnalyticsTests.Recorder();
        global::Platform.Services.VendorServices.Install(host.Engine, analytics: analytics);
        AnalyticsManager.instance!.Init(true);
        host.Press(Shown<EventCompletedUIPopUpController>()!.GameObject, "Continue");
        host.StepFrames(10);
        Assert.Equal("EventCompleted", analytics.Single("reward_collected")["type"]);
        // Completion, recipe and coins are all checked before the reward popup is waited for:
        // pressing Continue settles them, and the popup only presents the result.
        Assert.True(players.GetCurrentPlayerEvent(EventId)!.completed);
        Assert.Equal("Pizza", Run.completedRecipeId);
        // The default event reward: 500 coins.
        Assert.Equal(coins + 500, players.GetCurrentPlayerEconomy()!.softCoins);
        // No level follows: once the reward is collected the player is back in the menu.
        Assert.True(host.StepUntil(() => Shown<RewardUIPopUpController>() is not null, 300));
        host.StepFrames(60);
        host.Press(Shown<RewardUIPopUpController>()!.GameObject, "Collect");
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex, 900));
    }

    [Fact]
    public void AnEventWithoutARecipeIsCompletedWithoutARewardAndLeadsStraightBackToTheMenu()
    {
        var (host, _) = OpenEventLevel("");
        using var __ = host;
        var players = PlayerManager.instance!;
        // The third win leaves the loop right after the shot, because the completion popup follows
        // it and not the one between levels.
        for (int won = 1; won <= 3; won++)
        {
            ShootUp(host);
            if (won == 3)
                break;
            Assert.True(host.StepUntil(() => Shown<EventLevelWinUIPopUpController>() is not null, 2400));
            host.StepFrames(30);
            host.Press(Shown<EventLevelWinUIPopUpController>()!.GameObject, "Play");
            WaitForMove(host);
        }
        Assert.True(host.StepUntil(() => Shown<EventCompletedUIPopUpController>() is not null, 2400));
        host.StepFrames(30);
        host.Press(Shown<EventCompletedUIPopUpController>()!.GameObject, "Continue");
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex, 900));
        Assert.True(players.GetCurrentPlayerEvent(EventId)!.completed);
        // Checked once the menu is reached, so a reward popup on the way would have kept the scene
        // from changing.
        Assert.Null(Shown<RewardUIPopUpController>());
    }

    [Fact]
    public void AnEventLevelsPauseIsTitledWithTheEventsDishAndOffersNoRestart()
    {
        var (host, _) = OpenEventLevel();
        using var __ = host;
        HUDUIController.Find()!.Pause();
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
        var pause = Shown<PauseUIPopUpController>()!;
        Assert.Equal("Pizza", pause.titleText!.Value);
        // An event level is not restarted from the pause, so the button itself is switched off.
        Assert.False(pause.restartButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void QuittingAnEventLevelRecordsNoFailureAndLeavesTheProgressAsItWas()
    {
        var (host, _) = OpenEventLevel();
        using var __ = host;
        var players = PlayerManager.instance!;
        int lives = players.GetCurrentPlayerState()!.lives;
        // Quits through the game mode itself instead of the pause popup, marking the scene change
        // before it leaves the level.
        var mode = (EventGameplayGameMode)PhaseFlow.GameMode!;
        mode.SetChangingScene();
        mode.QuitLevel();
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex, 900));
        Assert.Equal(0, players.GetCurrentPlayerEvent(EventId)!.currentStreakLevels);
        Assert.Equal(lives, players.GetCurrentPlayerState()!.lives);
        // An unfinished event level must not appear among the player's ordinary level records.
        Assert.Null(players.GetCurrentPlayerLevelData("EventLevel_1"));
        // The default of -1 tells a stored 0 from a preference that was never written.
        Assert.Equal(0, host.Engine.Preferences.GetInt(Vantor.Korv.GameplayGameMode.PREF_SHOW_NEXT_LEVEL, -1));
    }

    [Fact]
    public void TheEventConfirmationLeavesTheEventEvenWhenItsDataAsksForARestart()
    {
        var (host, _) = OpenEventLevel();
        using var __ = host;
        var message = Singleton<MessageManagerImpl>.instance?.GetMessageData(ConfirmEventUIPopUpController.QUIT_EVENT_MESSAGE);
        // One flag in this data asks for a restart. Confirm has to lead to the menu all the same,
        // since leaving is the only thing this popup does.
        EventConfirmationPopUpLayout.Row.Show(new ConfirmGameplayUIPopUpController.GameplayMessagePopUpData(message, true, false), false, false, true);
        Assert.True(host.StepUntil(() => Shown<ConfirmEventUIPopUpController>() is not null, 60));
        var popUp = Shown<ConfirmEventUIPopUpController>()!;
        Assert.Equal(PopUpType.EventConfirmation, popUp.popUpType);
        host.StepFrames(30);
        host.Press(popUp.GameObject, "Confirm");
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex, 900));
        Assert.Equal(0, PlayerManager.instance!.GetCurrentPlayerEvent(EventId)!.currentStreakLevels);
    }

    [Fact]
    public void TheRestartOfferSellsTheEventRestartForCoinsAndBuyingItPlaysTheLevelAgain()
    {
        var (host, _) = OpenEventLevel();
        using var __ = host;
        var economy = PlayerManager.instance!.GetCurrentPlayerEconomy()!;
        // Set before the popup opens. The restart costs 300, so 1000 leaves 700.
        economy.softCoins = 1000;
        int restarts = 0;
        // The event is static, so the handler would outlive the test; the using detaches it at the
        // end. The counter lets the test wait for the restart itself and not just for the popup to
        // close.
        using var listen = Subscription.To<Vantor.Common.GameMode>(host.Engine, h => Vantor.Common.GameMode.OnGameModeRestarted += h, h => Vantor.Common.GameMode.OnGameModeRestarted -= h, _ => restarts++);

        // The offer is opened directly, so no level has to be lost first.
        EventContinuePopUpLayout.Row.Show(true, false, true);
        Assert.True(host.StepUntil(() => Shown<EventContinueLoseUIPopUpController>() is not null, 60));
        var popUp = Shown<EventContinueLoseUIPopUpController>()!;
        Assert.Equal("pc_continue_event", popUp.continueProductData!.id);
        Assert.True(popUp.buyButtonUIController!.GameObject.ActiveInHierarchy);
        Assert.Equal("300", popUp.buyButtonUIController.counterUIController!.counterText!.Value);

        host.StepFrames(30);
        host.Press(popUp.GameObject, "Buy");
        Assert.True(host.StepUntil(() => restarts == 1, 300));
        Assert.Equal(700, economy.softCoins);
        Assert.False(popUp.IsShowed);
        Assert.Equal(EventScene.BuildIndex, host.Engine.Scenes.ActiveScene.BuildIndex);
        // The restart counts as done only when the level accepts moves again.
        WaitForMove(host);
    }
}
