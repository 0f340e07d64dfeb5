/*
 * Plays recipe maps through a headless host, pressing buttons and stepping frames, then checks
 * popups, scenes, player records and preferences. OpenMenu starts most tests; OpenRecipes goes on
 * through the saga tab, OpenPaellaLevel goes straight into the recipe level scene, and
 * OpenFourLevelMap with OpenMap sets up a small made-up map for states and bar values. State
 * passes between menu and level scene through singletons: the blackboard's selected map and
 * recipe, the level manager's current level and the player data. These must be set before the
 * level scene is loaded. The tests end levels with win and lose commands instead of moves, and two
 * small checks at the end need no host.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.meta.saga;

/// <summary>A recipe's own level map: opened from the saga's recipes, its levels played in the recipe level scene
/// one after the other, the recipe's progress counted level by level, and the recipe completed with its popup
/// back in the menu.</summary>
public sealed class RecipeMapTests
{
    /// <summary>
    /// Evaluated at each use, so it follows the manager of the host now open. The null-forgiving
    /// mark checks nothing at run time, so a host has to be open first.
    /// </summary>
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    private static RecipeData Paella => Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GetRecipeData("Paella")!;

    /// <summary>
    /// Wins Level_0001 up to the given count in order, with the last flag true just for the final
    /// one. Zero skips the loop and leaves a player without these wins. The caller owns the
    /// returned host and disposes it.
    /// </summary>
    private static HeadlessHost OpenMenu(int levelsWon)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        for (int n = 1; n <= levelsWon; n++)
            Players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == levelsWon);
        return host;
    }

    /// <summary>The saga tab opened and its list of recipes shown, as a player reaches it from the home.</summary>
    internal static SagaUIScreenController OpenRecipes(HeadlessHost host)
    {
        // The tab opens on the list of places, so the way to the recipes goes first to the map and
        // from there through its RecipesButton.
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "SagaTab");
        host.StepFrames(30);
        var saga = Assert.IsType<SagaUIScreenController>(bar.sagaController);
        host.Press(saga.GameObject, "MapButton");
        host.Press(saga.GameObject, "RecipesButton");
        host.StepFrames(10);
        return saga;
    }

    /// <summary>
    /// A level counts as ready when three things hold in the same frame: the phase is the wait for
    /// a move, input is enabled, and the goals popup is gone. While no phase entity exists the
    /// comparison is simply false and stepping goes on, so this also covers the loading of the
    /// scene, up to 1200 steps.
    /// </summary>
    private static void WaitForMove(HeadlessHost host) =>
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId
            && Contexts.sharedInstance.gameState is { hasInputState: true, inputState.enabled: true } && Shown<GoalsUIPopUpController>() is null, 1200));

    /// <summary>
    /// Copies the states in the order of the bases, index 0 being the first level. The array does
    /// not follow later changes, so it has to be taken again after stepping.
    /// </summary>
    private static ContentState[] States(MetaMapUIController map) => map.cachedMapBases.Select(b => b.Data!.state).ToArray();

    [Fact]
    public void TheRecipesMapIsPlayedLevelByLevelInItsSceneAndItsCompletionOpensTheRecipeCompletedPopupInTheMenu()
    {
        using var host = OpenMenu(6);
        var saga = OpenRecipes(host);
        var paellaRow = saga.metaRecipesUIScreenController!.Rows.First(r => r.Data!.recipe!.id == "Paella");
        Assert.Equal("0/3", paellaRow.progressionText!.Value);
        paellaRow.Select();
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 120));
        var map = Shown<MetaMapUIController>()!;
        Assert.Equal(PopUpType.SagaMap, map.popUpType);
        Assert.Equal(SagaScreen.MetaMap, saga.activeScreen);
        Assert.Equal("Paella", map.tileText!.Value);
        // With nothing won, just the first level is open; each later one waits for the level
        // before it.
        Assert.Equal([ContentState.Available, ContentState.Locked, ContentState.Locked], States(map));

        host.StepFrames(40);
        host.Press(map.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<SagaLevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<SagaLevelInfoUIPopUpController>()!;
        Assert.Equal("Paella 1", info.titleText!.Value);
        // Opened from the menu, the level info starts the scene, so nextLevel is false; inside the
        // level scene it is true for the levels that follow.
        Assert.False(info.SagaData!.nextLevel);
        host.StepFrames(30);
        host.Press(info.GameObject, "Play");
        Assert.True(host.StepUntil(() => host.ActiveScene() == SagaScene.BuildIndex, 900));
        var blackboard = Singleton<BlackboardImpl>.instance!.transientData.saga;
        Assert.Equal(("MapPaella", "Paella"), (blackboard.selectedMapId, blackboard.selectedRecipeId));

        string[] levels = ["LevelC002_R01_01", "LevelC002_R01_02", "LevelC002_R01_03"];
        // Filled in the first round and compared by reference in the later ones, so a stage built
        // anew for the second or third level would fail the test.
        GameEntity? stage = null;
        for (int won = 1; won <= 3; won++)
        {
            WaitForMove(host);
            Assert.IsType<SagaGameController>(GameController.Current);
            // The stage is built once, as in the endless run, and activated again for each level of the map.
            Assert.Contains(GameController.Current!.frameGroups.Single(g => g.name == "GameInitSystems").members, m => m is InfiniteStageCreateSystem);
            var standing = Contexts.sharedInstance.game.GetEntities().Single(e => e.isStage);
            stage ??= standing;
            Assert.Same(stage, standing);
            Assert.Equal(levels[won - 1], Singleton<LevelManagerImpl>.instance!.GetCurrentLevelId());
            // Wins the level by command, without a move being played. The map popup that follows
            // is the sign that the win has been handled.
            Contexts.sharedInstance.game.CreateLevelWinCommand();
            Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 300));
            map = Shown<MetaMapUIController>()!;
            Assert.True(map._data!.checkLevelCompleted);
            Assert.Equal((won, 3), RecipeBarUIController.Progress(Paella));
            // The preference names the level just won; a map opened after a level uses it to tell
            // which base is getting completed.
            Assert.Equal(levels[won - 1], host.Engine.Preferences.GetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, ""));
            // The third win leaves no next level, and the checks below read index won, which would
            // be 3 in arrays of three.
            if (won == 3)
                break;
            // The level just won is getting completed and the next one getting available; the rest stay locked.
            Assert.Equal(ContentState.GettingComplete, States(map)[won - 1]);
            Assert.Equal(ContentState.GettingAvailable, States(map)[won]);
            Assert.True(map.playbutton!.ActiveSelf);
            // The timing of the looks is checked in the first round alone: right after the win the
            // bases still show their old looks although their states have already changed.
            if (won == 1)
            {
                // Without an animation the bases show their new looks once their delays have run.
                Assert.True(map.cachedMapBases[0].availableContent!.ActiveSelf);
                Assert.True(map.cachedMapBases[1].lockedContent!.ActiveSelf);
                host.StepFrames(150);
                Assert.True(map.cachedMapBases[0].completedContent!.ActiveSelf);
                Assert.True(map.cachedMapBases[1].availableContent!.ActiveSelf);
                Assert.True(map.cachedMapBases[2].lockedContent!.ActiveSelf);
            }
            // The board was cleaned in place for the map's next level.
            Assert.Equal(levels[won], Singleton<LevelManagerImpl>.instance!.currentLevel!.id);
            host.StepFrames(60);
            host.Press(map.GameObject, "Play");
            Assert.True(host.StepUntil(() => Shown<SagaLevelInfoUIPopUpController>() is not null, 120));
            info = Shown<SagaLevelInfoUIPopUpController>()!;
            Assert.True(info.SagaData!.nextLevel);
            Assert.Equal("Paella " + (won + 1), info.titleText!.Value);
            host.StepFrames(30);
            host.Press(info.GameObject, "Play");
            // Play from here stays in the level scene, unlike the first Play, which had to load it
            // from the menu.
            Assert.Equal(SagaScene.BuildIndex, host.ActiveScene());
        }

        // The whole map: no Play, the bar fills to the end, the map celebrates and closes by itself.
        int coins = Players.GetCurrentPlayerEconomy()!.softCoins;
        // The coins are read before the reward popup shows, so the later comparison measures what
        // the reward pays.
        Assert.True(map.isCompleted);
        Assert.False(map.playbutton!.ActiveSelf);
        // The recipe is recorded as complete here, in the level scene, before its reward is shown
        // or collected.
        Assert.Equal(ContentState.Complete, Players.GetCurrentPlayerRecipeState("Paella"));
        Assert.True(host.StepUntil(() => map.particles!.ActiveSelf, 200));
        Assert.Equal(1f, map.progresionBar!.FillAmount, 3);

        // The completed map pays its recipe: a saga reward of coins (and loot), the recipe itself shown with it;
        // closing the reward leaves for the menu.
        Assert.True(host.StepUntil(() => Shown<RewardUIPopUpController>() is not null, 600));
        var reward = Shown<RewardUIPopUpController>()!;
        var contents = reward._data!.product!.productContent;
        Assert.StartsWith("r_saga_T1_", reward._data.rewardId, StringComparison.Ordinal);
        Assert.Contains(contents, c => c.productId == "p_softCoin" && c.amount >= 100);
        Assert.Contains(contents, c => c.productId == "p_recipe_paella" && c.amount == 1);
        // A lower bound, since the amount of coins is checked as at least 100 and not as a fixed
        // sum. The payment is already in the economy before Collect is pressed.
        Assert.True(Players.GetCurrentPlayerEconomy()!.softCoins >= coins + 100);
        // The reward opens over the level scene; it is Collect that starts the way back to the
        // menu.
        Assert.Equal(SagaScene.BuildIndex, host.ActiveScene());
        host.StepFrames(60);
        host.Press(reward.GameObject, "Collect");
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));

        // Back in the menu the saga opens on the recipe's place with the recipe-completed popup.
        Assert.True(host.StepUntil(() => Shown<RecipeCompletedUIPopUpController>() is not null, 900));
        var completed = Shown<RecipeCompletedUIPopUpController>()!;
        Assert.Equal("Paella", completed.Data!.id);
        Assert.Equal("Paella", completed.nameText!.Value);
        // Fetched again from the current game mode, because the menu was left and loaded again
        // since the first saga controller was taken.
        saga = Assert.IsType<SagaUIScreenController>(Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!.sagaController);
        Assert.Equal(SagaScreen.MetaRecipes, saga.activeScreen);
        host.StepFrames(40);
        host.Press(completed.GameObject, "Continue");
        host.StepFrames(20);
        var row = saga.metaRecipesUIScreenController!.Rows.First(r => r.Data!.recipe!.id == "Paella");
        // The rebuilt row plays the recipe's completion.
        Assert.Equal(ContentState.GettingComplete, row.Data!.recipeState);
        Assert.Equal("3/3", row.progressionText!.Value);
        Assert.True(row.availableContent!.ActiveSelf);
        host.StepFrames(150);
        Assert.Equal(ContentState.Complete, row.Data!.recipeState);
        Assert.True(row.completedContent!.ActiveSelf);
    }

    /// <summary>The recipe level scene on the paella's first level, as the level info's Play leaves the menu for it.</summary>
    private static HeadlessHost OpenPaellaLevel()
    {
        // Does by hand what the menu's popups do: names the map and recipe on the blackboard, then
        // sets the current level, both before the scene loads.
        var host = OpenMenu(6);
        var saga = Singleton<BlackboardImpl>.instance!.transientData.saga;
        (saga.selectedMapId, saga.selectedRecipeId) = ("MapPaella", "Paella");
        var manager = Singleton<LevelManagerImpl>.instance!;
        // A deep copy, so changes made to the current level while it is played do not reach the
        // object that GetLevelJson returned.
        manager.currentLevel = LevelJsonSerializer.DeepCopy(manager.GetLevelJson("LevelC002_R01_01", false)!);
        HUDUIController.ShowLevelInfoOnStart = false;
        host.Engine.Scenes.LoadSceneAsync(SagaScene.BuildIndex);
        // The load is asynchronous, so the level can be used only after this wait.
        WaitForMove(host);
        return host;
    }

    /// <summary>The level to play glows, and its glow stays on the strip the levels stand on, first level included.</summary>
    [Fact]
    public void TheGlowOfTheLevelToPlayStaysOnTheLevelsStrip()
    {
        using var host = OpenMenu(6);
        OpenRecipes(host).metaRecipesUIScreenController!.Rows.First(r => r.Data!.recipe!.id == "Paella").Select();
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 120));
        host.StepFrames(40);
        var map = Shown<MetaMapUIController>()!;

        // Both rectangles are taken in screen space, which makes them comparable although the glow
        // is nested inside a base and the strip is the parent of the pivots.
        static global::Platform.Core.RectF Bounds(global::Platform.Core.Transform of) =>
            global::Platform.UI.RectTransformUtility.ScreenBounds(of.GameObject.GetComponent<global::Platform.UI.RectTransform>()!, null);
        var strip = Bounds(map.basePivots[0].Transform.Parent!);
        var glow = Bounds(map.cachedMapBases[0].availableContent!.Transform.Find("Glow")!);
        // Without this check a hidden glow could pass the comparison of bounds unnoticed.
        Assert.True(map.cachedMapBases[0].availableContent!.ActiveInHierarchy);
        Assert.True(glow.XMin >= strip.XMin && glow.XMax <= strip.XMax && glow.YMin >= strip.YMin && glow.YMax <= strip.YMax,
            $"glow {glow} leaves the strip {strip}");
    }

    [Fact]
    public void ALostRecipeLevelCountsAsPlayedCostsALifeAndIsPlayedAgainThroughItsOwnLevelInfo()
    {
        using var host = OpenPaellaLevel();
        int lives = Players.GetCurrentPlayerState()!.lives;
        Contexts.sharedInstance.game.CreateLevelLoseCommand();
        host.StepFrames(5);
        var record = Players.GetCurrentPlayerExtraMapLevelData("LevelC002_R01_01", "MapPaella")!;
        // The loss creates the record of the level: played once, not completed.
        Assert.Equal((1, false), (record.timesPlayed, record.isCompleted));
        Assert.Equal(lives - 1, Players.GetCurrentPlayerState()!.lives);
        // Progress counts completed levels, so a record with a lost try adds nothing to it.
        Assert.Equal(0, RecipeBarUIController.Progress(Paella).Completed);
        // The retry asks for the recipe's own level info, which plays the level again in its scene.
        host.StepFrames(60);
        // The call is made on the ordinary level info, yet the saga's own popup must appear,
        // carrying the map and recipe so that the retry returns to the recipe level scene.
        LevelInfoUIPopUpController.ShowToPlayAgain("LevelC002_R01_01");
        Assert.True(host.StepUntil(() => Shown<SagaLevelInfoUIPopUpController>() is not null, 120));
        var retry = Shown<SagaLevelInfoUIPopUpController>()!;
        Assert.True(retry.SagaData!.isRestarting);
        Assert.Equal(("MapPaella", "Paella"), (retry.SagaData.mapId, retry.SagaData.recipeId));
    }

    /// <summary>
    /// A null second value means the level is accepted; otherwise it is the ending of the refusal
    /// message, in brackets. Level_0003 exists but belongs to MapDefault, while NoSuchLevel is on
    /// no map, so the two give different reasons.
    /// </summary>
    [Theory]
    [InlineData("LevelC002_R01_01", null)]
    [InlineData("Level_0003", "it is a level of MapDefault")]
    [InlineData("NoSuchLevel", "no map holds it")]
    public void ALevelAskedForTheRecipeSceneByIdPlaysOnItsOwnMapAndOneOnNoRecipesMapIsRefused(string id, string? refused)
    {
        using var host = OpenMenu(6);
        var saga = Singleton<BlackboardImpl>.instance!.transientData.saga;
        // Kept to show that a refused request leaves the selected map as it was.
        string before = saga.selectedMapId;
        var player = Players.GetCurrentPlayerData()!;
        (string current, int sagaLevels) = (player.progression!.currentLevelId, player.levels!.Count);

        string? reason = SagaLevelStart.Request(id);
        if (refused is not null)
        {
            Assert.Equal("The recipe level scene cannot play the level \"" + id + "\": it is on no recipe's map (" + refused + ").", reason);
            Assert.Equal(before, saga.selectedMapId);
            return;
        }
        // Null stands for success, and by then the request has put the map and recipe on the
        // blackboard; the test sets neither itself.
        Assert.Null(reason);
        Assert.Equal(("MapPaella", "Paella"), (saga.selectedMapId, saga.selectedRecipeId));
        HUDUIController.ShowLevelInfoOnStart = false;
        host.Engine.Scenes.LoadSceneAsync(SagaScene.BuildIndex);
        WaitForMove(host);
        Assert.Equal(id, Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
        Contexts.sharedInstance.game.CreateLevelWinCommand();
        host.StepFrames(10);
        Assert.True(Players.GetCurrentPlayerExtraMapLevelData(id, "MapPaella")!.isCompleted);
        player = Players.GetCurrentPlayerData()!;
        Assert.Equal((current, sagaLevels), (player.progression!.currentLevelId, player.levels!.Count));
    }

    [Fact]
    public void QuittingARecipeLevelRecordsItAsFailedAndLeavesForTheMenu()
    {
        using var host = OpenPaellaLevel();
        int lives = Players.GetCurrentPlayerState()!.lives;
        var mode = Assert.IsType<SagaGameplayGameMode>(PhaseFlow.GameMode);
        // Called before SetChangingScene, QuitLevel leaves no record. The second call, after it,
        // records the failed try and leaves, which is why timesPlayed is 1 after two calls.
        mode.QuitLevel();
        Assert.Null(Players.GetCurrentPlayerExtraMapLevelData("LevelC002_R01_01", "MapPaella"));
        mode.SetChangingScene();
        mode.QuitLevel();
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));
        Assert.Equal(1, Players.GetCurrentPlayerExtraMapLevelData("LevelC002_R01_01", "MapPaella")!.timesPlayed);
        Assert.Equal(lives - 1, Players.GetCurrentPlayerState()!.lives);
        // The fallback is -1, so reading 0 proves that the quit wrote the preference.
        Assert.Equal(0, host.Engine.Preferences.GetInt(GameplayGameMode.PREF_SHOW_NEXT_LEVEL, -1));
    }

    [Fact]
    public void BackFromTheMapInTheLevelSceneLeavesForTheMenuOnlyOnceTheMapHasGone()
    {
        using var host = OpenPaellaLevel();
        Contexts.sharedInstance.game.CreateLevelWinCommand();
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 300));
        var map = Shown<MetaMapUIController>()!;
        host.StepFrames(60);
        host.Press(map.GameObject, "Back");
        // Pressing Back just marks the change of scene; the scene is still the same right after
        // the press and changes in later frames.
        Assert.Equal(SagaScene.BuildIndex, host.ActiveScene());
        Assert.True(map._changeScene);
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));
        // Leaving by Back keeps the win: one of three levels stays completed.
        Assert.Equal((1, 3), RecipeBarUIController.Progress(Paella));
    }

    /// <summary>The menu with a recipe map of four levels for the pizza, of which the player completed <paramref name="completed"/>.</summary>
    private static HeadlessHost OpenFourLevelMap(params string[] completed)
    {
        // No main levels are won here, since the map and the player's record of it are both
        // supplied below.
        var host = OpenMenu(0);
        Singleton<MapManagerImpl>.instance!.AddMapJson("MapPizza", new MapJson
        {
            id = "MapPizza",
            places = [new MapPlaceData { mapId = "MapPizza", placeId = "PlaceRome", levels = new[] { "P1", "P2", "P3", "P4" }.Select(id => new MapLevelData { mapId = "MapPizza", levelId = id }).ToList() }],
        });
        // Written straight into the player data instead of by winning levels, so the completed ids
        // may have gaps, such as P1 and P3 without P2.
        Players.GetCurrentPlayerData()!.extraMaps!.Add(new PlayerExtraMapLevelsData
        {
            mapId = "MapPizza",
            levels = completed.Select(id => new PlayerExtraMapLevelData { levelId = id, isCompleted = true, timesPlayed = 1 }).ToList(),
        });
        return host;
    }

    private static MetaMapUIController OpenMap(HeadlessHost host, bool afterLevel)
    {
        var pizza = Singleton<Vantor.Taliq.DataManagerImpl>.instance!.GetRecipeData("Pizza")!;
        return Assert.IsType<MetaMapUIController>(MetaMapUIController.Open(MetaMapUIController.MetaMapUIData.Of(pizza, afterLevel, false), false));
    }

    /// <summary>
    /// The preferences name P2 as just completed and P3 as just opened. After a level they turn P2
    /// into GettingComplete and P3 into GettingAvailable; otherwise they are ignored and the
    /// settled states show. In the last case P2 is the first level not completed, so it is the
    /// available one, P3 stays complete and P4 stays locked even though it follows a completed
    /// level.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "P1", "P2" }, new[] { ContentState.Complete, ContentState.GettingComplete, ContentState.GettingAvailable, ContentState.Locked })]
    [InlineData(false, new[] { "P1", "P2" }, new[] { ContentState.Complete, ContentState.Complete, ContentState.Available, ContentState.Locked })]
    [InlineData(false, new[] { "P1", "P3" }, new[] { ContentState.Complete, ContentState.Available, ContentState.Complete, ContentState.Locked })]
    public void TheMapsLevelsTakeTheirStatesAndOnlyAMapOpenedAfterALevelPlaysTheChanges(bool afterLevel, string[] completed, ContentState[] states)
    {
        using var host = OpenFourLevelMap(completed);
        host.Engine.Preferences.SetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, "P2");
        host.Engine.Preferences.SetString(PlayerManagerImpl.PREF_SAGA_LEVEL_AVAILABLE, "P3");
        var map = OpenMap(host, afterLevel);
        Assert.Equal(states, States(map));
        Assert.Equal([true, true, true, true], map.cachedMapBases.Select(b => b.GameObject.ActiveSelf));
        Assert.True(map.playbutton!.ActiveSelf);
    }

    /// <summary>
    /// On four levels a level is worth 0.25 and the offset is 0.1. One completed level ends at 0.1
    /// + 0.25 = 0.35 and starts one level lower, at 0.1. Four would end at 1.1, held at 1, and
    /// start at 0.85. With none completed the end is 0.1 and the start, which would be -0.15, is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "P1" }, 0.1f, 0.35f)]
    [InlineData(new[] { "P1", "P2", "P3", "P4" }, 0.85f, 1f)]
    [InlineData(new string[0], 0f, 0.1f)]
    public void TheBarFillsAQuarterALevelFromItsOffsetToTheCompletedLevels(string[] completed, float start, float end)
    {
        using var host = OpenFourLevelMap(completed);
        var map = OpenMap(host, false);
        Assert.Equal(start, map.currentFillAmount, 3);
        Assert.Equal(end, map.finalFillAmount, 3);
        // The fill is compared after the effect has fired, when the bar has run from its start to
        // its end value.
        Assert.True(host.StepUntil(() => map.effectFired, 120));
        Assert.Equal(end, map.progresionBar!.FillAmount, 3);
    }

    [Fact]
    public void TheMenusShortcutOpensTheMapOverTheSagaTabWhoseBackLeadsToTheSagaAndTheBooksRowOpensItFilled()
    {
        using var host = OpenMenu(6);
        var mode = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;
        var bar = mode.mainMenuButtonsUiController!;
        mode.ShowSagaMapPanel(Paella);
        host.StepFrames(2);
        var map = Shown<MetaMapUIController>()!;
        Assert.True(map._data!.checkLevelCompleted);
        var saga = Assert.IsType<SagaUIScreenController>(bar.sagaController);
        Assert.Equal(SagaScreen.MetaMap, saga.activeScreen);
        // Going back from the map leads to the paella's place.
        Assert.Equal("PlaceSpain", saga.MetaRecipesData!.place!.id);
        host.StepFrames(40);
        host.Press(map.GameObject, "Back");
        // The variable keeps its reference, so the second half can come true only through the
        // type's own equality, as for a destroyed object. Waiting for it also keeps the old map
        // from satisfying the later wait for the one opened by the row.
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is null && map == null, 120));
        Assert.True(saga.IsActive);
        // Back lands on the list of places, although the recipes' data checked above named
        // PlaceSpain.
        Assert.Equal(SagaScreen.MetaPlaces, saga.activeScreen);

        // The row is built on a bare object, without the book around it; its data must be set
        // before OpenSaga, which takes the recipe from it.
        var row = new GameObject("Row").AddComponent<RecipeUIController>();
        row.SetData(Paella, RecipeState.InProgress, false);
        row.OpenSaga();
        Assert.True(host.StepUntil(() => Shown<MetaMapUIController>() is not null, 120));
        map = Shown<MetaMapUIController>()!;
        // From the row the map opens with its bar filled and without looking for a level just
        // completed, the reverse of the check flag set by the menu's shortcut.
        Assert.True(map._data!.startFilled);
        Assert.False(map._data.checkLevelCompleted);
    }

    /// <summary>
    /// The kind depends on the number of levels: exactly one gives the one-level popup and layout,
    /// while two, or no list at all, give the ordinary ones. The one-level data is checked before
    /// the shared list grows to two.
    /// </summary>
    [Fact]
    public void AMapOfOneLevelOpensAsTheOneLevelMap()
    {
        var levels = new List<MapLevelData> { new() { mapId = "M", levelId = "L" } };
        var one = new MetaMapUIController.MetaMapUIData(levels, null, "", false, false);
        Assert.Equal(PopUpType.SagaMapOneLevel, one.Kind);
        Assert.Same(SagaMapPopUpLayout.OneLevelRow, SagaMapPopUpLayout.For(one));
        levels.Add(new MapLevelData { mapId = "M", levelId = "L2" });
        Assert.Equal(PopUpType.SagaMap, new MetaMapUIController.MetaMapUIData(levels, null, "", false, false).Kind);
        Assert.Same(SagaMapPopUpLayout.Row, SagaMapPopUpLayout.For(new MetaMapUIController.MetaMapUIData(levels, null, "", false, false)));
        Assert.Equal(PopUpType.SagaMap, new MetaMapUIController.MetaMapUIData(null, null, "", false, false).Kind);
        // Missing data falls back to the ordinary layout instead of failing.
        Assert.Same(SagaMapPopUpLayout.Row, SagaMapPopUpLayout.For(null));
    }

    /// <summary>
    /// The code is 300 plus the last digit, so Level_0013 gives 303. A last digit of 0, a last
    /// character that is no digit and an empty id all give null.
    /// </summary>
    [Theory]
    [InlineData("Level_0013", 303)]
    [InlineData("Level_0009", 309)]
    [InlineData("Level_0020", null)]
    [InlineData("Level_001x", null)]
    [InlineData("", null)]
    public void AWonRecipeLevelReportsThreeHundredAndItsLastDigit(string levelId, int? amount) =>
        Assert.Equal(amount, SagaLevelWinSystem.ScoreCode(levelId));
}
