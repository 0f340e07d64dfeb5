/*
 * Opens the level scene on a headless host and checks how its game mode starts a level, refuses
 * one, quits and reports missions. Each test hands its level request to the level manager through
 * OpenLevel, which then loads the scene and returns the mode found in it. From there the tests
 * step frames until the turn, phase or result they need appears in the shared contexts, then read
 * the mode, the player's record, the preferences or the log. A refused level must leave its reason
 * both on the mode and in LevelScene.Failure, with the controller not started. Contexts are
 * static, so they are replaced before and after each test.
 */
using Platform.Diagnostics;
using Platform.Core;
using Platform.Hosting;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The level scene's game mode over the shipped data: start, the roads out and the mission report.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class GameplayGameModeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GameplayGameModeTests()
    {
        Contexts.sharedInstance = new Contexts();
        Tests.meta.world.MenuRun.MarkStoriesSeen(_host.Engine);
    }

    public void Dispose()
    {
        _host.Dispose();
        Contexts.sharedInstance = new Contexts();
    }

    /// <summary>
    /// Takes the request as a callback because loading a scene by index has no room for a level
    /// argument: the manager must hold the request before LoadScene runs. The six frames let the
    /// scene load and its mode act on the request, so callers can check a refusal straight away.
    /// </summary>
    private GameplayGameMode OpenLevel(Action<LevelManagerImpl> request)
    {
        request(Singleton<LevelManagerImpl>.instance!);
        _host.Engine.Scenes.Register(LevelScene.BuildIndex, LevelScene.SceneName, LevelScene.Build);
        _host.Engine.Scenes.LoadScene(LevelScene.BuildIndex);
        _host.StepFrames(6);
        return GameObject.FindObjectOfType<GameplayGameMode>()!;
    }

    [Fact]
    public void ALevelStartedWithoutTheMenuReadsThePlayersRecordAndRecordsItsWin()
    {
        using var log = Log.Capture();
        // Requests nothing, as when the level scene is opened directly; the mode then has to fall
        // back to Level_0001, which is checked below.
        OpenLevel(_ => { });
        var state = Contexts.sharedInstance.gameState;
        // StepUntil gives false when the frame limit passes first, so asserting its result turns a
        // level that never gets there into a failure instead of an endless loop.
        Assert.True(_host.StepUntil(() => state.hasTurn && state.turn.id == "TurnDefault", maxFrames: 600));

        // The level asked for the player's record (its level, power-ups, HUD) only once the record was loaded.
        // A new player has no places until the start-up gives them, which says so once.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("[PlayerManagerImpl]", StringComparison.Ordinal)
            && !m.Contains("] Unable to get PlayerPlaceMeta. id: ", StringComparison.Ordinal));
        var player = Vantor.Taliq.PlayerManager.instance!;
        Assert.NotNull(player.GetCurrentPlayerData());
        Assert.Equal("Level_0001", Contexts.sharedInstance.game.level.levelId);

        var autoPlayer = new AutoPlayer(Contexts.sharedInstance);
        AutoPlayResult? result = null;
        // Update returns null while play goes on and a result once it is over; the assignment
        // inside the condition keeps that result for the check below. The limit is 60 * 60 * 10 =
        // 36000 frames.
        Assert.True(_host.StepUntil(() => (result = autoPlayer.Update()) is not null, maxFrames: 60 * 60 * 10));
        Assert.True(result!.Won);
        // The auto player can know the outcome before the game has written its own result, so the
        // saved record is read after a second wait.
        Assert.True(_host.StepUntil(() => state.hasGameResult, maxFrames: 60 * 60));
        Assert.Contains(player.GetCurrentPlayerLevels()!, l => l.levelId == "Level_0001" && l.isCompleted);
    }

    [Fact]
    public void TheCleanBoardGoalCountsTheTilesLeftShotByShot()
    {
        OpenLevel(l => l.RequestLevel("Level_0001"));
        var state = Contexts.sharedInstance.gameState;
        var game = Contexts.sharedInstance.game;
        Assert.True(_host.StepUntil(() => state.hasTurn && state.turn.id == "TurnDefault", maxFrames: 600));
        // Single throws unless the level has exactly one clean-board goal, so the counts below
        // cannot come from another one.
        var goal = game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.CleanBoardWinCondition)).GetEntities().Single();
        var board = game.boardServiceEntity!.boardService.instance!;

        // The count follows the tiles matched and dropped (a shot that only attaches leaves it as it was), so
        // it may lag behind the board by the tiles attached since, but never grows past what stands there.
        var autoPlayer = new AutoPlayer(Contexts.sharedInstance);
        // Counts the shots after which the goal still stands above zero. Two are required at the
        // end, so that a goal left at 0 without being completed cannot pass the range check
        // unnoticed.
        int counted = 0;
        for (int shots = 1; shots <= 6 && !goal.isCompleted; shots++)
        {
            // && binds tighter than ||, so the wait ends when the auto player has a result, or
            // when enough shots are fired and the phase is back at WaitForMove. With shots at 3, a
            // third shot still being resolved keeps stepping, because the goal and the board are
            // compared at rest.
            Assert.True(_host.StepUntil(() => autoPlayer.Update() is not null || autoPlayer.Shots >= shots && state.currentPhase.id == "WaitForMove", maxFrames: 60 * 60));
            if (goal.isCompleted)
                break;
            // Both ends are included: with 23 tiles standing, a goal of 20 or 23 passes and 24
            // fails.
            Assert.InRange(goal.amount.value, 0, board.GetBoardTilesAmount());
            if (goal.amount.value > 0)
                counted++;
        }
        Assert.True(counted >= 2, "the goal should have been counted after several shots");
    }

    [Fact]
    public void TheShippedFirstLevelStartsAndWaitsForTheFirstShot()
    {
        var mode = OpenLevel(l => l.RequestLevel("Level_0001"));
        var state = Contexts.sharedInstance.gameState;
        // The setup turn builds the level piece by piece, then the default turn switches the input on and waits for the shot.
        Assert.True(_host.StepUntil(() => state.hasTurn && state.turn.id == "TurnDefault" && state.currentPhase.id == "WaitForMove", maxFrames: 600));

        // An error is kept in two places, on the mode and in the scene's Failure, and a good start
        // must leave both null.
        Assert.Null(mode.LevelLoadError);
        Assert.Null(LevelScene.Failure());
        Assert.Equal("TurnDefault", state.turn.id);
        Assert.Equal("WaitForMove", state.currentPhase.id);
        Assert.False(mode.isGameStopped());
        Assert.Same(mode, Singleton<GameManagerImpl>.instance!.CurrentGameplayGameMode);
        Assert.Equal("GameController", mode.gameController!.GameObject.Name);

        // No frame is stepped after Clean, so isGameStopped must change at once with the
        // controller's state.
        mode.gameController.Clean();
        Assert.True(mode.isGameStopped());
    }

    [Fact]
    public void ALevelWithoutARowPlaysTheDefaultTuningSet()
    {
        var mode = OpenLevel(l => l.RequestLevelText(LevelTexts.Playable("Test_0001"), "test"));

        // The controller's id names the chosen set and the context holds the data loaded for it;
        // checking both shows that the fallback reached the running game.
        Assert.Equal("default", mode.gameController!.gameConfigId);
        Assert.Equal("default", Contexts.sharedInstance.gameState.gameConfig.data.id);
    }

    [Fact]
    public void ALevelWithoutBoardsIsNotStartedAndSaysWhy()
    {
        // The text parses and has an id, so it gets past those checks and is refused for its
        // missing boards. The second argument, "test", is the source name that the message
        // repeats.
        var mode = OpenLevel(l => l.RequestLevelText("{\"id\":\"Test_0002\"}", "test"));

        Assert.StartsWith("The level file test cannot be loaded: Level[Test_0002]: bdL: the level has no boards", mode.LevelLoadError);
        Assert.Equal(mode.LevelLoadError, LevelScene.Failure());
        Assert.False(mode.gameController!.isStarted);
        Assert.True(mode.isGameStopped());
        _host.StepFrames(2);
        // The expected text goes through the same Wrap at 40 as the view, so the line breaks match
        // whatever the length of the message.
        Assert.Equal(LevelStatusView.Wrap(mode.LevelLoadError!, 40), StatusLine());
    }

    /// <summary>
    /// Each row swaps one fragment of the shipped level for a bad one and gives the path and reason
    /// expected in the error. The list index in the path starts at zero: setting the first limit's
    /// amount to -3 is reported at lc.lC[0].amount.
    /// </summary>
    [Theory]
    [InlineData("\"wC\":[{\"id\":\"clean_board\",\"amount\":0,\"boardId\":\"Board_0\"}]", "\"wC\":[]", "lc.wC: the level has no win condition")]
    [InlineData("\"lC\":[{\"id\":\"moves\",\"amount\":10}]", "\"lC\":[{\"id\":\"moves\",\"amount\":-3}]", "lc.lC[0].amount: the level gives -3 moves")]
    [InlineData("\"c\":8", "\"c\":100000", "bdL[0].bcd.c: the board's columns is 100000")]
    public void ARefusedLevelIsNeverBuiltPlayedWonNorSaved(string from, string to, string reason)
    {
        string text = global::Platform.Resources.ContentRoot.Default.ReadText("levels/Level_0001.json")!;
        // Replace returns the text unchanged when nothing matches, which would leave a playable
        // level. This check makes a changed level file fail here, with a clear cause.
        Assert.Contains(from, text);
        var mode = OpenLevel(l => l.RequestLevelText(text.Replace(from, to), "broken.json"));
        // Gives a level that was wrongly let through time to build cells, so the absence checks
        // below mean something.
        _host.StepFrames(60);

        Assert.Contains("Level[Level_0001]: " + reason, mode.LevelLoadError);
        Assert.Equal(mode.LevelLoadError, LevelScene.Failure());
        Assert.False(mode.gameController!.isStarted);
        var game = Contexts.sharedInstance.game;
        Assert.Equal(0, game.GetGroup(GameMatcher.Cell).count);
        Assert.False(Contexts.sharedInstance.gameState.hasGameResult);
        // A missing list and a null entry both count as no record, so a new player without any
        // levels passes.
        Assert.DoesNotContain(Vantor.Taliq.PlayerManager.instance!.GetCurrentPlayerLevels() ?? new(), r => r?.levelId == "Level_0001");
        var popUp = GameObject.FindObjectOfType<Vantor.Common.UI.LevelUnplayableUIPopUpController>();
        // The pattern is also false for null, so a pop-up that was never created fails here,
        // before its Reason is read.
        Assert.True(popUp is { IsShowed: true });
        Assert.Equal(mode.LevelLoadError, popUp!.Reason);
    }

    [Fact]
    public void TheRefusedLevelsPopUpLeadsBackToTheMenuAndTheLevelCostsNothing()
    {
        // An empty scene is enough: the test needs a registered target at the menu's index for
        // Back to load, not a working menu.
        _host.Engine.Scenes.Register(GameplayGameMode.MenuSceneIndex, "Menu", _ => { });
        string text = global::Platform.Resources.ContentRoot.Default.ReadText("levels/Level_0001.json")!;
        OpenLevel(l => l.RequestLevelText(text.Replace("\"amount\":10", "\"amount\":-3"), "broken.json"));
        var player = Vantor.Taliq.PlayerManager.instance!;
        // Read after the refusal and before Back, so the later comparison covers the way out
        // through the pop-up.
        int lives = player.GetCurrentPlayerState()!.lives;
        var popUp = GameObject.FindObjectOfType<Vantor.Common.UI.LevelUnplayableUIPopUpController>()!;
        Assert.Equal("Back to the menu", popUp.buttonText!.Value);

        popUp.Back();

        Assert.True(_host.StepUntil(() => _host.Engine.Scenes.ActiveScene.BuildIndex == GameplayGameMode.MenuSceneIndex, maxFrames: 600));
        // The fallback of -5 would come back for a missing key, so 0 proves that the value was
        // really written.
        Assert.Equal(0, _host.Engine.Preferences.GetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, -5));
        Assert.Equal(lives, player.GetCurrentPlayerState()!.lives);
        Assert.DoesNotContain(player.GetCurrentPlayerLevels() ?? new(), r => r?.levelId == "Level_0001");
    }

    [Fact]
    public void APlayingLevelShowsNoStatusLine()
    {
        OpenLevel(l => l.RequestLevel("Level_0001"));
        var state = Contexts.sharedInstance.gameState;
        Assert.True(_host.StepUntil(() => state.hasTurn && state.turn.id == "TurnDefault", maxFrames: 600));
        _host.StepFrames(2);
        Assert.Equal("", StatusLine());
    }

    /// <summary>
    /// The LevelStatus object must exist even while a level plays, when its text is empty; Find
    /// would otherwise give null and the call would throw.
    /// </summary>
    private static string StatusLine() => GameObject.Find("LevelStatus")!.GetComponent<global::Platform.Drawing.TextRenderer>()!.Text;

    /// <summary>
    /// Covers three stages of reading: JSON cut off in the middle, JSON that parses but has no id,
    /// and no text at all.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"Broken\",\"bdL\":[", "does not parse")]
    [InlineData("{\"bdL\":[{}]}", "names no level id")]
    [InlineData("", "cannot be loaded: it is empty.")]
    public void ALevelFileThatCannotBePlayedGivesOneErrorAndTheSceneKeepsRunning(string text, string reason)
    {
        using var log = Log.Capture();
        var mode = OpenLevel(l => l.RequestLevelText(text, "broken.json"));
        _host.StepFrames(3);

        var errors = log.Messages(LogLevel.Error).ToList();
        // Counted after further frames, so an error repeated on every frame would be caught as
        // well.
        Assert.Single(errors);
        Assert.Contains(reason, errors[0]);
        Assert.Contains("broken.json", LevelScene.Failure());
        Assert.False(mode.gameController!.isStarted);
    }

    [Fact]
    public void AnUnknownLevelIdGivesOneError()
    {
        using var log = Log.Capture();
        // Asks by id instead of handing over text, so the failure comes from finding no text for
        // that id, before any parsing.
        OpenLevel(l => l.RequestLevel("LevelDeprecated_0011"));

        Assert.Equal("The level \"LevelDeprecated_0011\" cannot be loaded: there is no level text for it.", LevelScene.Failure());
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void QuittingNeedsTheSceneChangeAndThenLeavesForTheMenu()
    {
        var mode = OpenLevel(l => l.RequestLevel("Level_0001"));
        // A menu scene to leave for (the game has none yet; without one the level plays again).
        _host.Engine.Scenes.Register(GameplayGameMode.MenuSceneIndex, "Menu", _ => { });
        var prefs = _host.Engine.Preferences;
        // Starts at 1 so that both outcomes show: the refused quit must leave it alone and the
        // real one must set it to 0.
        prefs.SetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 1);

        // Without SetChangingScene before it, QuitLevel must change nothing; the same call after
        // it goes through.
        mode.QuitLevel();
        Assert.Equal(1, prefs.GetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, -5));
        Assert.False(mode.IsQuitingLevel());

        mode.SetChangingScene();
        mode.QuitLevel();
        Assert.Equal(0, prefs.GetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, -5));
        // The fallback "x" tells a stored empty string from a missing key.
        Assert.Equal("", prefs.GetString(GameplayGameMode.PREF_START_LEVEL_TIME, "x"));
        Assert.Equal(0, prefs.GetInt(GameplayGameMode.PREF_SHOW_NEXT_LEVEL, -5));
        Assert.True(mode.IsQuitingLevel());
        // This is the flag the controller's pop-up handler waits for before it finishes and
        // empties the level, so quitting hands the rest of the clean-up to the loading pop-up.
        Assert.True(mode.gameController!.isLoading);
    }

    [Fact]
    public void TheMissionReportRaisesOnlyWhatWasDestroyed()
    {
        var mode = OpenLevel(l => l.RequestLevel("Level_0001"));
        var state = Contexts.sharedInstance.gameState;
        // Kept in a variable because the stats receive this same list; the last assertion looks
        // through it to see that reporting emptied it.
        var layers = new List<LayerDestroyedData> { new() { layerType = "Hook", amount = 2 } };
        state.ReplaceStats(0, 0, 0, 0, 0, "", "", "", 0, new List<TileDestroyedData>(), layers, false, 0);
        int tileReports = 0, layerReports = 0;
        // The handlers are held in variables so that -= removes the very delegates that were
        // added. The events are static, and a handler left behind would go on counting in other
        // tests, hence the finally.
        Action<List<TileDestroyedData>> onTiles = _ => tileReports++;
        Action<List<LayerDestroyedData>> onLayers = _ => layerReports++;
        GameplayGameMode.OnMissionTilesCheck += onTiles;
        GameplayGameMode.OnMissionLayerCheck += onLayers;
        try
        {
            // The first call raises the layer event and empties the list. The second finds nothing
            // left, and the tile list was empty from the start, which gives 0 tile reports and 1
            // layer report.
            mode.CheckTilesMissions();
            mode.CheckTilesMissions();
        }
        finally
        {
            GameplayGameMode.OnMissionTilesCheck -= onTiles;
            GameplayGameMode.OnMissionLayerCheck -= onLayers;
        }

        Assert.Equal((0, 1), (tileReports, layerReports));
        Assert.Empty(layers);
    }
}
