/*
 * Runs the real scenes in a headless host, from the splash through the menu and the level and
 * back, by pressing buttons and stepping frames. Waits are written as StepUntil with a frame
 * limit, so a transition that never happens fails the test instead of hanging it. The route taken
 * after the welcome screen depends on stored preferences and on the player's completed levels,
 * which tests set either in the hook passed to OpenSplash or just before pressing Play. Managers,
 * players and contexts are reached through static instances, so they are read only while a host is
 * open.
 */
using Platform.Core;
using Platform.UI;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The game's own start-up end to end, headless: the splash brings the managers up, its welcome screen's
/// Play leads into the first level or the menu, the menu's Play leads into the player's level, and the level's
/// way back leads to the menu.</summary>
public sealed class StartUpFlowTests
{
    private static readonly string[] StartUpOrder =
        ["Blackboard", "Analytics", "Data", "Player", "Localization", "SpriteProvider", "PopUps", "Sound", "Levels", "MetaMissions", "Updaters", "PopUpsAgain", "RemoteConfig"];

    /// <summary>
    /// Popups may exist in the scene without being on screen, so only one that reports itself as
    /// shown counts. Null means none is shown, which the waits below use as their condition.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static SplashController Splash() => GameObject.FindObjectOfType<SplashController>()!;

    /// <summary>Opens the splash and steps until its welcome screen shows Play.</summary>
    private static HeadlessHost OpenSplash(Action<Engine>? before = null)
    {
        var host = MenuRun.Open(SplashScene.BuildIndex, before);
        // The pattern also fails while no controller exists yet, so the early frames simply keep
        // stepping. The hook has run by the time OpenSplash returns.
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        return host;
    }

    [Fact]
    public void TheSplashStartsTheManagersOnePerFrameInOrderAndShowsPlayOnlyAfterItsMinimumTime()
    {
        var steps = new List<string>();
        using var host = OpenSplash(e => PopUpServices.TrackFTUEInteraction = steps.Add);
        var mode = GameObject.FindObjectOfType<SplashGameMode>()!;

        Assert.Equal(StartUpOrder, mode.InitializedSteps.Select(s => s.Step));
        var frames = mode.InitializedSteps.Select(s => s.Frame).ToList();
        // The blackboard and the analytics run as the mode starts and the data step at the end of that frame; then one
        // step a frame, and the remote configuration only after the nested preload of atlases and popups has ended.
        int[] gaps = [0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        // Thirteen steps give twelve gaps. The first eleven are compared exactly; the last one,
        // before the remote configuration, depends on the preload and only has a lower bound of
        // three frames.
        Assert.Equal(gaps, frames.Zip(frames.Skip(1), (a, b) => b - a).Take(gaps.Length));
        Assert.True(frames[^1] - frames[^2] >= 3);
        Assert.True(mode.IsGameFinished);
        Assert.True(Splash().currentLoadingTime >= Splash().minLoadingTime);
        var welcome = Splash().welcomePopUp!;
        Assert.True(welcome.buttonsContent!.ActiveInHierarchy);
        Assert.False(welcome.loading!.ActiveInHierarchy);
        var preferences = host.Engine.Preferences;
        // The fallback of -1 tells a stored 0 from a key that was never written, so this proves
        // that the splash wrote the value.
        Assert.Equal(0, preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME, -1));
        Assert.Equal(["Splash", "WelcomePopUp"], steps);
    }

    [Fact]
    public void EveryLaunchResetsTheLaunchFlagsAndALaterLaunchRecordsNoFirstTimeStep()
    {
        var steps = new List<string>();
        using var host = OpenSplash(e =>
        {
            PopUpServices.TrackFTUEInteraction = steps.Add;
            // All three preferences start at 1, so a reset is visible: the two launch flags must
            // fall to 0, while the first-time value survives and keeps the step recorder silent.
            e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1);
            e.Preferences.SetInt(SplashGameMode.PREF_SHOW_NEXT_LEVEL, 1);
            e.Preferences.SetInt(SplashGameMode.PREF_USER_EVENT, 1);
        });
        var preferences = host.Engine.Preferences;
        Assert.Equal(1, preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME, -1));
        Assert.Equal(0, preferences.GetInt(SplashGameMode.PREF_SHOW_NEXT_LEVEL, -1));
        Assert.Equal(0, preferences.GetInt(SplashGameMode.PREF_USER_EVENT, -1));
        Assert.Empty(steps);
    }

    [Fact]
    public void TheSplashStartsTheAnalyticsAnewEvenWhenTheyRanAlready()
    {
        IAnalyticsController? first = null;
        using var host = OpenSplash(_ =>
        {
            // Initialises the analytics in the hook and keeps the first controller. A different
            // object in the same slot afterwards shows that the splash built the controllers again
            // instead of reusing them.
            var analytics = AnalyticsManager.instance!;
            analytics.Init(false);
            first = analytics.controllers![0];
        });
        Assert.NotNull(first);
        Assert.NotSame(first, AnalyticsManager.instance!.controllers![0]);
    }

    [Fact]
    public void TheDebugConsoleComesUpFittedToItsReferenceArea()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Console");
        template.AddComponent<CanvasScaler>();
        // The template is inactive, so the search below includes inactive objects and leaves out
        // the template itself; exactly one other scaler may exist.
        template.SetActive(false);
        var controller = new GameObject("SplashController").AddComponent<SplashController>();
        controller.inGameDebugConsole = template;
        controller.SpawnIngameConsole();

        var spawned = GameObject.FindObjectsOfType<CanvasScaler>(true).Single(s => s.GameObject != template);
        Assert.Equal(new System.Numerics.Vector2(640, 1136), spawned.ReferenceResolution);
        Assert.Equal(ScreenMatchMode.Expand, spawned.ScreenMatchMode);
    }

    [Fact]
    public void ANewPlayersPlayGoesStraightIntoTheFirstLevel()
    {
        using var host = OpenSplash();
        host.Press(Splash().welcomePopUp!.GameObject, "Play");

        Assert.True(host.StepUntil(() => host.ActiveScene() == LevelScene.BuildIndex && GameController.Current is { isStarted: true }, 900));
        Assert.Equal("Level_0001", Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
        // Going straight into the level must not mark the menu as reached, so the preference stays
        // at 0.
        Assert.Equal(0, host.Engine.Preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME, -1));
    }

    [Fact]
    public void APlayerWhoReachedTheMenuGoesFromTheSplashToTheMenuAndFromItsPlayIntoTheLevel()
    {
        using var host = OpenSplash(e => e.Preferences.SetInt(SplashGameMode.PREF_USER_FIRST_TIME, 1));
        var players = PlayerManager.instance!;
        // Two completed levels make Level_0003 the current one. That id is then followed through
        // the menu's Play label, the info popup and the level that is finally loaded.
        players.AddLevelCompletedToCurrentPlayer("Level_0001", 1000, 3, false);
        players.AddLevelCompletedToCurrentPlayer("Level_0002", 1000, 2, true);
        host.Press(Splash().welcomePopUp!.GameObject, "Play");
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && MenuRun.MenuRests(), 900));

        var mode = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;
        var home = mode.mainMenuController!;
        Assert.True(home.GameObject.ActiveInHierarchy);
        Assert.True(mode.mainMenuButtonsUiController!.homeButton!.active);
        string current = players.GetCurrentPlayerCurrentLevelId();
        Assert.Equal("Level_0003", current);
        Assert.Contains("3", home.playButtonUIController!.currentLevelText!.Value);
        // The completion was taken by the opening's change of level, and the menu takes input again.
        Assert.False(players.Results.isLevelCompleted);

        host.Press(home.GameObject, "Play");
        // The menu's Play does not load the level itself: it opens the info popup, and that
        // popup's own Play starts the level.
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        var info = Shown<LevelInfoUIPopUpController>()!;
        Assert.Equal(current, info.levelId);
        host.StepFrames(30);
        host.Press(info.GameObject, "Play");

        Assert.True(host.StepUntil(() => host.ActiveScene() == LevelScene.BuildIndex && GameController.Current is { isStarted: true }, 900));
        Assert.Equal(current, Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
        // The menu's world is gone; the level does not ask again behind its info popup.
        Assert.False(Contexts.sharedInstance.gameState.hasMetagameGameMode);
        // Steps on well after the level has started, so that an info popup opening late would
        // still be caught.
        host.StepFrames(120);
        Assert.Null(Shown<LevelInfoUIPopUpController>());
    }

    [Fact]
    public void APlayerWhoCompletedALevelButNeverReachedTheMenuGoesToTheMenu()
    {
        using var host = OpenSplash();
        // The first-time preference is still 0 here, so it is the completed level that sends this
        // player to the menu instead of into the first level.
        PlayerManager.instance!.AddLevelCompletedToCurrentPlayer("Level_0001", 1000, 3, true);
        host.Press(Splash().welcomePopUp!.GameObject, "Play");
        // The welcome screen writes 1 on its way; the menu writes it again when it starts.
        Assert.Equal(1, host.Engine.Preferences.GetInt(SplashGameMode.PREF_USER_FIRST_TIME, -1));

        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && MenuRun.MenuRests(), 900));
    }

    [Fact]
    public void ASplashControllerDestroyedBeforeTheChainFinishedHandsNothingOver()
    {
        using var host = MenuRun.Open(SplashScene.BuildIndex);
        // Waits for isStarted and not isFinished, so that the controller is destroyed while the
        // start-up chain is still running.
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isStarted: true }, 60));
        var controller = GameObject.FindObjectOfType<SplashController>()!;
        // Taken before the controller is destroyed, because the look-up through the controller
        // would find nothing afterwards.
        var welcome = controller.welcomePopUp!;
        GameObject.Destroy(controller.GameObject);
        host.StepFrames(400);

        // The welcome screen outlives its controller but stays in its loading state: without the
        // controller nobody switches it over to Play, even after 400 frames.
        Assert.False(welcome.buttonsContent!.ActiveInHierarchy);
        Assert.True(welcome.loading!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWayBackFromTheWinAndLosePopupsLeadsToTheMenu(bool won)
    {
        using var host = MenuRun.Open(LevelScene.BuildIndex, _ => { });
        // The phase entity may not exist in the first frames; the null-conditional access then
        // makes the comparison false and stepping goes on. The level is ended only once it waits
        // for a move.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId, 900));
        var hud = HUDUIController.Find()!;
        if (won)
            hud.Win();
        else
            hud.Lose();
        Assert.True(host.StepUntil(() => won ? Shown<WinLevelUIPopUpController>() is not null : Shown<LoseLevelUIPopUpController>() is not null, 120));
        host.StepFrames(30);
        UIPopUpController popUp = won ? Shown<WinLevelUIPopUpController>()! : Shown<LoseLevelUIPopUpController>()!;
        host.Press(popUp.GameObject, "Close");

        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && MenuRun.MenuRests(), 900));
        Assert.False(Contexts.sharedInstance.gameState.hasGameplayGameMode);
        // Going back to the menu must leave no level marked as in progress; a missing key reads as
        // 0 and counts as none.
        Assert.Equal(0, host.Engine.Preferences.GetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0));
    }

    [Fact]
    public void TheLevelInfoCloseButtonOverALevelLeadsToTheMenu()
    {
        // The flag is static and read when the level's HUD starts, so it has to be set in the
        // hook. The info popup then opens over the level without the menu having been visited.
        using var host = MenuRun.Open(LevelScene.BuildIndex, _ => HUDUIController.ShowLevelInfoOnStart = true);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 900));
        host.StepFrames(30);
        host.Press(Shown<LevelInfoUIPopUpController>()!.GameObject, "Close");

        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && MenuRun.MenuRests(), 900));
        // Closing the popup has to take the level's game mode down as well, not just bring the
        // menu scene up.
        Assert.False(Contexts.sharedInstance.gameState.hasGameplayGameMode);
    }
}
