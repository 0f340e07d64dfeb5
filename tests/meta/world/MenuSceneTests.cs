/*
 * Opens the menu scene in a headless engine and drives it as a player would, by pressing buttons
 * and calling the menu's controllers, then reads back the scene, the preferences and the player's
 * state. The menu tests start from OpenMenu, which returns once the menu has come to rest, and
 * reach the running game mode through Mode. The host has to live until a test's last assertion,
 * which the using declarations see to. The blackboard tests load no scene: they work on a
 * component added to a bare host, or on its type alone, and check what a reset replaces and what
 * it leaves.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The menu scene opened on its own: its opening turns run, its home and tab bar show, a level left running
/// is charged once, and the tab bar keeps exactly one tab shown.</summary>
public sealed class MenuSceneTests
{
    /// <summary>
    /// The callback goes in with the opening, so a test can plant preferences and hooks that the
    /// opening turns will already see. A menu that doesn't settle within the limit of 600 fails
    /// here and not in some later assertion. The caller owns the host and must dispose of it.
    /// </summary>
    private static HeadlessHost OpenMenu(Action<Engine>? before = null)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex, before);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        return host;
    }

    /// <summary>
    /// Looked up again at each use, so it follows the manager's current mode. It can be used only
    /// after OpenMenu, since it takes both the manager and its mode to be present.
    /// </summary>
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    [Fact]
    public void TheMenuOpensOnItsHomeRecordsTheFirstVisitAndGivesInputBack()
    {
        var steps = new List<string>();
        using var host = OpenMenu(e =>
        {
            // Both lines must run before the menu opens, because the visit is recorded during the
            // opening turns and those are over when OpenMenu returns.
            PopUpServices.TrackFTUEInteraction = steps.Add;
            e.Preferences.SetInt(MetaGameGameMode.PREF_USER_FIRST_TIME, 0);
        });

        Assert.True(Mode.mainMenuController!.GameObject.ActiveInHierarchy);
        Assert.True(Mode.mainMenuController.IsShowed);
        Assert.True(Mode.mainMenuButtonsUiController!.GameObject.ActiveInHierarchy);
        Assert.Equal(["MainMenu"], steps);
        // The fallback of -1 differs from the planted 0 and from the expected 1, so a missing key
        // can't pass for a recorded visit.
        Assert.Equal(1, host.Engine.Preferences.GetInt(MetaGameGameMode.PREF_USER_FIRST_TIME, -1));
        Assert.Null(Singleton<GameManagerImpl>.instance!.CurrentGameplayGameMode);
    }

    [Fact]
    public void ClosingTheLevelInfoInTheMenuStaysInTheMenu()
    {
        using var host = OpenMenu();
        var home = Mode.mainMenuController!;
        host.Press(home.GameObject, "Play");
        // The filter on IsShowed matters: finding the component in the scene doesn't yet mean that
        // the popup is open.
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<LevelInfoUIPopUpController>().Any(p => p.IsShowed), 300));
        Assert.True(home.LevelInfoShowed);
        host.StepFrames(30);
        host.Press(GameObject.FindObjectsOfType<LevelInfoUIPopUpController>().First(p => p.IsShowed).GameObject, "Close");
        // Ninety frames leave room for a scene change to begin, so the checks below would notice
        // if closing the popup had led out of the menu.
        host.StepFrames(90);

        Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
        Assert.DoesNotContain(GameObject.FindObjectsOfType<LevelInfoUIPopUpController>(), p => p.IsShowed);
        Assert.False(home.LevelInfoShowed);
        Assert.True(home.IsShowed);
        Assert.False(Mode.IsChangingScene);
    }

    [Fact]
    public void TheCooksTextForTheCurrentLevelIsSaidOncePerDevice()
    {
        using var host = OpenMenu();
        // Completing Level_0001 moves the player on to Level_0002, whose id then becomes part of
        // the preference key read below.
        PlayerManager.instance!.AddLevelCompletedToCurrentPlayer("Level_0001", 1000, 3, true);
        Assert.Equal("Level_0002", PlayerManager.instance!.GetCurrentPlayerCurrentLevelId());
        using var log = Log.Capture();
        for (int run = 0; run < 2; run++)
        {
            // The checker turn is asked for by hand. Should the first wait end before the command
            // has been taken up, the single step lets the turn start and the second wait covers
            // its run.
            Contexts.sharedInstance.gameState.CreateGameModeChangeTurnCommand("TurnMetaGameChecker");
            Assert.True(host.StepUntil(MenuRun.MenuRests, 300));
            host.Step();
            Assert.True(host.StepUntil(MenuRun.MenuRests, 300));
        }

        Assert.Equal(1, host.Engine.Preferences.GetInt(ShowTarnelTextPhaseLogicSystem.PREF_CHEST_TEXT + "Level_0002", 0));
        // The cook says the level's line in the bubble, which goes by itself a few seconds later.
        var cook = Mode.character!;
        Assert.True(host.StepUntil(() => cook.isShowTip, 120));
        Assert.Equal("Nice shot! The kitchen is warming up.", cook.tipText!.Value);
        Assert.True(cook.bubble!.ActiveInHierarchy);
        Assert.True(host.StepUntil(() => !cook.isShowTip, 600));
        Assert.False(cook.bubble.ActiveInHierarchy);
        // A third run of the phase says nothing: the row has spoken on this device.
        Contexts.sharedInstance.gameState.CreateGameModeChangeTurnCommand("TurnMetaGameChecker");
        Assert.True(host.StepUntil(MenuRun.MenuRests, 300));
        // Silence can't be waited for as a condition, so a fixed stretch of frames passes in which
        // a bubble could have appeared.
        host.StepFrames(60);
        Assert.False(cook.isShowTip);
    }

    /// <summary>
    /// Both rows that cost a life have kind 1, and an unreadable time is charged like a readable
    /// one. Kind -1 clears the keys without a charge, and kind 0 leaves the stored time alone. With
    /// 5 lives, the row (1, "not a time") ends at 4 lives with both keys cleared.
    /// </summary>
    public static TheoryData<int, string, bool, bool> LeftLevels() => new()
    {
        // kind, start time, a life is lost, both keys are cleared
        { 1, "", false, false },
        { 0, "638000000000000000", false, false },
        { -1, "638000000000000000", false, true },
        { 1, "638000000000000000", true, true },
        { 1, "not a time", true, true },
    };

    [Theory]
    [MemberData(nameof(LeftLevels))]
    public void ALevelLeftRunningIsChargedOnceWhenTheHomeShows(int kind, string time, bool lifeLost, bool cleared)
    {
        using var host = OpenMenu();
        var preferences = host.Engine.Preferences;
        // The keys are written after the menu has opened, so the opening turns can't use them up
        // and the count of lives below is taken before any charge for them.
        preferences.SetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, kind);
        preferences.SetString(GameplayGameMode.PREF_START_LEVEL_TIME, time);
        var players = PlayerManager.instance!;
        int lives = players.GetCurrentPlayerState()!.lives;

        using var log = Log.Capture();
        // Showing the home twice is the point of the test: the first call settles the level left
        // running, and the second must find nothing more to charge.
        Mode.ShowHome();
        Mode.ShowHome();

        Assert.Equal(lifeLost ? lives - 1 : lives, players.GetCurrentPlayerState()!.lives);
        Assert.Equal(cleared ? 0 : kind, preferences.GetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0));
        Assert.Equal(cleared ? "" : time, preferences.GetString(GameplayGameMode.PREF_START_LEVEL_TIME, ""));
        // The warning is tied to the unreadable row in both directions: it must appear there and
        // be absent for the other rows.
        Assert.Equal(time == "not a time", log.Contains("is not a number", LogLevel.Warning));
    }

    [Fact]
    public void TheTabBarShowsOnePanelAtATimeAndASecondTapGoesHome()
    {
        using var host = OpenMenu();
        var bar = Mode.mainMenuButtonsUiController!;
        var raised = new List<SectionName>();
        // The event belongs to the class and not to this bar, so a handler left on it would
        // outlast the test. Disposing of the subscription takes it off.
        using var sub = Subscription.To<SectionName>(host.Engine, h => MainMenuButtonsUIController.OnButtonActive += h, h => MainMenuButtonsUIController.OnButtonActive -= h, raised.Add);
        UIScreenController[] panels = [bar.homeController!, bar.storeController!, bar.challenges!, bar.socialController!, bar.sagaController!];
        // Assert.Single fails on no panel as well as on two, so calling Shown checks the one-panel
        // rule and also returns the panel.
        UIScreenController Shown() => Assert.Single(panels, p => p.GameObject.ActiveInHierarchy);

        Assert.Same(bar.homeController, Shown());
        bar.OpenHome();
        // Opening the tab that is already shown raises nothing when it is the home. The list
        // therefore holds just Store and Home after the two store taps below.
        Assert.Empty(raised);

        bar.OpenStore();
        Assert.Same(bar.storeController, Shown());
        Assert.True(bar.storeButton!.active);
        Assert.False(bar.homeButton!.active);
        bar.OpenStore();
        Assert.Same(bar.homeController, Shown());
        Assert.Equal([SectionName.Store, SectionName.Home], raised);

        Singleton<BlackboardImpl>.instance!.transientData.meta.recipeUnlockedId = "Pizza";
        bar.OpenRecipeBook(false);
        Assert.Same(bar.sagaController, Shown());
        // The id is set again before the call with true, which stays on the saga panel although it
        // is already shown. Afterwards the id is empty, and the plain call that follows acts as a
        // second tap and goes home.
        Singleton<BlackboardImpl>.instance!.transientData.meta.recipeUnlockedId = "Pizza";
        bar.OpenRecipeBook(true);
        Assert.Same(bar.sagaController, Shown());
        Assert.Equal("", Singleton<BlackboardImpl>.instance!.transientData.meta.recipeUnlockedId);
        bar.OpenRecipeBook(false);
        Assert.Same(bar.homeController, Shown());

        // Re-initialised, the bar shows the remembered tab's look on exactly its button.
        bar.OpenChallenge();
        bar.Init(true);
        SliderButtonUIController[] buttons = [bar.storeButton, bar.challengeButton!, bar.homeButton, bar.socialButton!, bar.recipeButton!];
        Assert.Same(bar.challengeButton, Assert.Single(buttons, b => b.active));
        Assert.True(bar.challengeButton!.bigObject!.ActiveInHierarchy);
        Assert.False(bar.challengeButton.smallObject!.ActiveInHierarchy);
    }

    [Fact]
    public void TheSagaTabIsMarkedWhileARecipeWaitsAndTheStoreWhileAStoreOfferIsActive()
    {
        using var host = OpenMenu();
        var bar = Mode.mainMenuButtonsUiController!;
        // The list holds the player's recipe objects themselves, so changing a state here changes
        // what the tab bar sees.
        var recipes = PlayerManager.instance!.GetCurrentPlayerData()!.places!.SelectMany(p => p!.recipes!).ToList();
        foreach (var recipe in recipes.Where(r => r!.state == ContentState.Available))
            recipe!.state = ContentState.Locked;
        // Init is run again after a change of state and before the mark is read, here and at the
        // end of the test.
        bar.Init(true);
        Assert.False(bar.recipeButton!.exclamation!.ActiveSelf);
        // The shipped store offer is active for a new player, so the store tab is marked.
        Assert.True(Singleton<SpecialOfferManagerImpl>.instance!.IsActiveSpecialOfferForPlacement(Placement.Store));
        Assert.True(bar.storeButton!.exclamation!.ActiveSelf);

        // One available recipe is enough for the mark. Taking the last one needs a player with at
        // least one recipe.
        recipes[^1]!.state = ContentState.Available;
        bar.Init(true);
        Assert.True(bar.recipeButton.exclamation.ActiveSelf);
    }

    [Fact]
    public void ASecondTabBarInTheSceneRemovesItself()
    {
        using var host = OpenMenu();
        var second = new GameObject("Second").AddComponent<MainMenuButtonsUIController>();
        // The step gives the second bar time to go. Its removal must also leave the shared
        // instance pointing at the menu's own bar.
        host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(Mode.mainMenuButtonsUiController, MainMenuButtonsUIController.instance);
    }
}

/// <summary>The run data the menu and the level scenes hand each other.</summary>
public sealed class BlackboardTests
{
    [Fact]
    public void AFreshOrResetBlackboardHoldsItsInitialValuesInNewRecords()
    {
        using var host = new HeadlessHost();
        var blackboard = new GameObject("Blackboard").AddComponent<BlackboardImpl>();
        var data = blackboard.transientData;
        Assert.Equal("sdsd", data.saga.selectedMapId);
        Assert.Equal("", data.saga.selectedRecipeId);
        // Null and empty are told apart: three of these ids start as null, while placeUnlockedId
        // starts as an empty string, so readers of the record can meet both.
        Assert.Null(data.meta.currentMapId);
        Assert.Null(data.meta.recipeUnlockedId);
        Assert.Null(data.meta.selectedRecipeId);
        Assert.Equal("", data.meta.placeUnlockedId);
        Assert.NotNull(data.events.currentLevel);

        // The list is taken before the reset to show that Reset puts new records in place and
        // doesn't clear the old ones: kept still has its one entry while the new list is empty.
        var kept = data.infinite.levelsPlayed;
        kept.Add("Level_0007");
        data.meta.useBoosterMoves = true;
        data.saga.selectedMapId = "MapDefault";
        blackboard.Reset();

        Assert.False(blackboard.transientData.meta.useBoosterMoves);
        Assert.Equal("sdsd", blackboard.transientData.saga.selectedMapId);
        Assert.Empty(blackboard.transientData.infinite.levelsPlayed);
        // A reference kept to an old record keeps its old values.
        Assert.Equal(["Level_0007"], kept);

        blackboard.transientData.gameplay.isLevelCompleted = true;
        blackboard.transientData.meta.useBoosterButterfly = true;
        // ResetGameplay is the narrower reset: the gameplay flag falls back, but the booster
        // chosen in the menu's record survives.
        blackboard.ResetGameplay();
        Assert.False(blackboard.transientData.gameplay.isLevelCompleted);
        Assert.True(blackboard.transientData.meta.useBoosterButterfly);
    }

    [Fact]
    public void TheBlackboardIsNoManagerAndHasNoInitialisedState()
    {
        // Checked on the type, so no instance or host is needed.
        Assert.False(typeof(Vantor.Common.Manager).IsAssignableFrom(typeof(BlackboardImpl)));
    }
}
