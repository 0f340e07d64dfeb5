/*
 * Checks how the recipe manager merges remote recipes with the database and how it picks tile
 * collectors, a place's recipes and the next saga recipe. Each test opens a PlayerFixture, with
 * edited rows where it needs them, and then calls Recipes, which loads the remote configuration
 * before it initialises the manager. The managers are singletons, so a test works on whatever that
 * last set-up left in them. Failed look-ups are checked twice, by the empty or null result and by
 * the captured log message.
 */
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.world;

/// <summary>The recipe manager over the shipped database with a few edited rows and a remote configuration set by the test.</summary>
public sealed class RecipeManagerTests
{
    // Two configurations of Pizza for one goal (Build, Coal) and two Boss ones of different recipes for one goal.
    private static string Collectors() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        var rows = t["RecipeTileCollectorConfig"]!.AsObject();
        // Each added row has a null tileRescueId, which the rescue look-up further down has to
        // report as an empty string.
        JsonObject Row(string recipe, string kind, string goal, string zone) => ShippedTexts.RowLike(t, "RecipeTileCollectorConfig",
            ("recipeId", recipe), ("tileCollectorType", kind), ("winConditionId", goal), ("tileCollectorId", zone), ("tileRescueId", null));
        rows["PizzaBuildX"] = Row("Pizza", "Build", "collect_red", "StageTileCollectorZonePizza");
        rows["PizzaCoalX"] = Row("Pizza", "Coal", "collect_red", "StageTileCollectorZoneLasagna");
        rows["PizzaBossX"] = Row("Pizza", "Boss", "listen_enemyhit", "StageTileCollectorZonePizza");
        rows["TacosBossX"] = Row("Tacos", "Boss", "listen_enemyhit", "StageTileCollectorZoneGenericSlider");
        // The unknown and the empty id sit between two real ones, so the place look-up has to skip
        // them and still keep the page order: Pizza, then Lasagna.
        t["RecipePage"]!["PlaceRome"]!["recipeList"] = new JsonArray("Pizza", "NoSuchRecipe", "", "Lasagna");
    });

    /// <summary>
    /// Call this after the fixture is open. The remote configuration is set and initialised first,
    /// because the recipe manager merges from it; with null for remote only the database recipes
    /// count.
    /// </summary>
    private static RecipeManagerImpl Recipes(RemoteRecipesConfigData? remote = null)
    {
        var config = Singleton<RemoteConfigManagerImpl>.instance!;
        config.SetLoadedConfig(new RemoteConfigData { recipes = remote });
        config.Init(false);
        var recipes = Singleton<RecipeManagerImpl>.instance!;
        recipes.Init(false);
        return recipes;
    }

    /// <summary>
    /// The REMOTE_ name differs from the database's label, so a name alone tells which source won.
    /// The thumbnail id is set to a value that must not come through.
    /// </summary>
    private static RemoteRecipeData Remote(string id, bool dontOverride = false, bool thumbs = false) => new()
    {
        id = id,
        name = "REMOTE_" + id,
        mapId = "Map" + id,
        dontOverride = dontOverride,
        thumbnailConfigData = thumbs ? new RemoteRecipeThumbnailConfigData { id = "ignored", defaultThumbnail = "dish_" + id } : null,
    };

    [Theory]
    [InlineData(false, "REMOTE_Pizza")]
    [InlineData(true, "LABELTEXT_PIZZA")]
    public void ARemoteRecipeReplacesTheDatabasesUnlessItMayNotOverrideIt(bool dontOverride, string name)
    {
        using var f = new PlayerFixture();
        // One id the database knows, one it lacks and a null entry: the null is passed over, so
        // the merged list is only one longer than the stored one.
        var recipes = Recipes(new RemoteRecipesConfigData { recipes = [Remote("Pizza", dontOverride), Remote("Pizza9"), null] });

        Assert.Equal(name, recipes.GetRecipeData("Pizza")!.name);
        var all = recipes.GetAllRecipes()!;
        int stored = f.Data.GetRecipes()!.Count;
        Assert.Equal(stored + 1, all.Count);
        Assert.Single(all, r => r.id == "Pizza");
        // The database index is used on the merged list on purpose: a remote recipe takes the
        // place of the row it replaces, so the order of the others does not shift.
        Assert.Equal(name, all[f.Data.GetRecipes()!.FindIndex(r => r!.id == "Pizza")].name);
        // A remote recipe the database lacks is always used, after every database recipe.
        Assert.Equal("Pizza9", all[^1].id);
        Assert.Equal("REMOTE_Pizza9", recipes.GetRecipeData("Pizza9")!.name);
    }

    [Fact]
    public void ARemoteRecipeBringsThumbnailReferencesButNoCollectors()
    {
        using var f = new PlayerFixture();
        var recipes = Recipes(new RemoteRecipesConfigData { recipes = [Remote("Pizza"), Remote("Tacos", thumbs: true)] });

        var plain = recipes.GetRecipeData("Pizza")!;
        // The thumbnail object exists even when the remote recipe brings none; only the references
        // inside it are null.
        Assert.NotNull(plain.thumbnailConfigData);
        Assert.Null(plain.thumbnailConfigData!.defaultThumbnail);
        Assert.Empty(plain.tileCollectorConfigDataList);
        var withThumbs = recipes.GetRecipeData("Tacos")!.thumbnailConfigData!;
        // The remote thumbnail's id is dropped, and its plain string becomes a reference holding
        // that id and no atlas. The saga thumbnail was not given, yet it comes back as a reference
        // with an empty id and not as null.
        Assert.Equal("", withThumbs.id);
        Assert.Equal("dish_Tacos", withThumbs.defaultThumbnail!.id);
        Assert.Null(withThumbs.defaultThumbnail.atlas);
        Assert.Equal("", withThumbs.sagaThumbnail!.id);

        // Pizza has a collector for this goal in the database, but the remote recipe replaced the
        // row together with its collectors, so the look-up finds nothing and logs an error.
        using var log = Log.Capture();
        Assert.Null(recipes.GetRecipeTileCollector("Pizza", "collect_any", TileCollectorType.Default));
        Assert.Contains("[RecipeManagerImpl] Recipe with id: Pizza has no TileCollectorConfigData for WinCondition: collect_any", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void WithoutDatabaseOrRemoteRecipesThereAreNone()
    {
        using var f = new PlayerFixture(ShippedTexts.Edit(ShippedTexts.Game, t => t["Recipe"] = new JsonObject()));
        var recipes = Recipes();

        // The two list calls differ when there is nothing to list: all recipes come back as null,
        // event recipes as an empty list. Code that loops over the first must check for null.
        Assert.Null(recipes.GetAllRecipes());
        Assert.Empty(recipes.GetAllEventRecipes());
        Assert.Null(recipes.GetRecipeData("Pizza"));
    }

    [Fact]
    public void CollectorsAreChosenByRecipeGoalAndKind()
    {
        using var f = new PlayerFixture(Collectors());
        var recipes = Recipes();
        using var log = Log.Capture();

        Assert.Equal("PizzaCoalX", recipes.GetRecipeTileCollector("Pizza", "collect_red", TileCollectorType.Coal)!.id);
        Assert.Equal("PizzaBuildX", recipes.GetRecipeTileCollector("Pizza", "collect_red", TileCollectorType.Build)!.id);
        // Recipe and goal match here but no row has the Default kind, so the result is null and no
        // warning is logged.
        Assert.Null(recipes.GetRecipeTileCollector("Pizza", "collect_red", TileCollectorType.Default));
        Assert.Empty(log.Messages(LogLevel.Warning));
        // Without a kind, both rows for the goal are returned in table order. Pizza's Boss row
        // stays out because its goal is different.
        Assert.Equal(["PizzaBuildX", "PizzaCoalX"], recipes.GetRecipeTileCollectorByWinCondition("Pizza", "collect_red").Select(c => c.id));
        Assert.Equal("StageTileCollectorZonePizza", recipes.GetRecipeTileCollector("Pizza", "collect_any", TileCollectorType.Default)!.tileCollectorId);

        // Boss: the last of all configurations for the goal, whatever recipe is asked.
        Assert.Equal("TacosBossX", recipes.GetRecipeTileCollector("Lasagna", "listen_enemyhit", TileCollectorType.Boss)!.id);
        // Boss look-ups return one shared instance, with or without a recipe id, so a change made
        // to the result would be seen by the next caller.
        Assert.Same(recipes.GetRecipeTileCollector("listen_enemyhit", TileCollectorType.Boss),
            recipes.GetRecipeTileCollector("", "listen_enemyhit", TileCollectorType.Boss));
        // Other lookups hand out copies.
        recipes.GetRecipeTileCollector("Pizza", "collect_red", TileCollectorType.Coal)!.tileCollectorId = "changed";
        Assert.Equal("StageTileCollectorZoneLasagna", recipes.GetRecipeTileCollector("Pizza", "collect_red", TileCollectorType.Coal)!.tileCollectorId);

        Assert.Null(recipes.GetRecipeTileCollector("NoSuchRecipe", "collect_red", TileCollectorType.Coal));
        Assert.Contains("[RecipeManagerImpl] Recipe with id: NoSuchRecipe does not exist", log.Messages(LogLevel.Error));
        // An empty string covers both cases: a collector that was found but has no rescue id, and
        // a recipe id that is itself empty.
        Assert.Equal("", recipes.GetRecipeTileRescueId("Pizza", "collect_red", TileCollectorType.Coal));
        Assert.Equal("", recipes.GetRecipeTileRescueId("", "collect_red", TileCollectorType.Coal));
    }

    [Fact]
    public void ALevelUsesTheCollectorOfItsFirstRecipeForItsKind()
    {
        using var f = new PlayerFixture();
        // Levels are read through this component, so it has to exist and be initialised before a
        // look-up by level id can find its recipes.
        var levelData = new global::Platform.Core.GameObject("levels").AddComponent<Vantor.Korv.DataManagerImpl>();
        levelData.Init(false);
        var recipes = Recipes();

        Assert.Equal("PizzaDefaultCollect", recipes.GetRecipeTileCollector("Level_0095")!.id);
        Assert.Null(recipes.GetRecipeTileCollector("Level_0001"));
        // A level without recipes played in a live event uses the event's recipe.
        Singleton<BlackboardImpl>.instance!.transientData.events.currentEvent.recipeId = "Tacos";
        Assert.Equal("TacosDefaultCollect", recipes.GetRecipeTileCollector("Level_0001")!.id);
        // The event's recipe is still set at this point, yet an unknown or empty level id gives
        // null: the fallback applies only to a level that exists.
        Assert.Null(recipes.GetRecipeTileCollector("Level_9999"));
        Assert.Null(recipes.GetRecipeTileCollector(""));
    }

    /// <summary>A chain's clean between two levels rebuilds the collectors only when the scene asks for it and the two
    /// levels' recipe collectors differ (Level_0095 has Pizza's, Level_0001 the event's Tacos).</summary>
    [Theory]
    [InlineData("Level_0095", "Level_0001", true, true)]
    [InlineData("Level_0095", "Level_0095", true, false)]
    [InlineData("Level_0095", "Level_0001", false, false)]
    public void AChainedCleanRebuildsTheCollectorsWhenTheTwoLevelsCollectorsDiffer(string current, string last, bool checkClean, bool destroyed)
    {
        using var f = new PlayerFixture();
        new global::Platform.Core.GameObject("levels").AddComponent<Vantor.Korv.DataManagerImpl>().Init(false);
        Recipes();
        // Level_0001 has no recipe of its own. The event gives it the Tacos collector, which then
        // differs from Pizza's on Level_0095.
        Singleton<BlackboardImpl>.instance!.transientData.events.currentEvent.recipeId = "Tacos";
        var controller = new global::Platform.Core.GameObject("loop").AddComponent<InfiniteGameController>();
        controller.checkClean = checkClean;
        controller.currentLevel = new Vantor.Korv.LevelJson { id = current };
        controller.lastLevel = new Vantor.Korv.LevelJson { id = last };
        var collector = new Contexts().game.CreateEntity();
        collector.AddTileCollectorData(new(), new(), new(), new(), 0, false, null!, "", "collector");

        // True means the collector is to be destroyed. The same level twice gives equal collectors
        // and so false; in the third case the collectors differ, but checkClean is off and that
        // alone keeps them.
        Assert.Equal(destroyed, controller.canBeRestarted(collector));
    }

    [Fact]
    public void APlacesRecipesComeFromItsPageInPageOrder()
    {
        using var f = new PlayerFixture(Collectors());
        var recipes = Recipes();
        using var log = Log.Capture();

        var rome = recipes.GetAllRecipesFromPlace("PlaceRome");
        Assert.Equal(["Pizza", "Lasagna"], rome.Select(r => r.id));
        // Renaming the returned recipe must not reach the manager's own data, so the next look-up
        // still gives the database label.
        rome[0].name = "changed";
        Assert.Equal("LABELTEXT_PIZZA", recipes.GetRecipeData("Pizza")!.name);
        Assert.Empty(recipes.GetAllRecipesFromPlace(""));
        Assert.Empty(recipes.GetAllRecipesFromPlace("PlaceNowhere"));
        Assert.Contains("[RecipeManagerImpl] RecipePage with id: PlaceNowhere has no recipes added", log.Messages(LogLevel.Error));

        Assert.NotNull(recipes.GetRecipeThumbnailConfig("Pizza"));
        Assert.Null(recipes.GetRecipeThumbnailConfig("NoSuchRecipe"));
        Assert.Contains("[RecipeManagerImpl] Recipe with id: NoSuchRecipe is NULL or has no thumbnailConfig", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheNextSagaRecipeIsTheFirstAvailableOneOverThePlacesInOrder()
    {
        using var f = new PlayerFixture();
        var recipes = Recipes();
        // With no recipe available the answer is an empty string, not null.
        Assert.Equal("", recipes.GetNextRecipeSagaToComplete());

        PlayerPlaceData Place(string id, params (string Recipe, ContentState State)[] list) => new()
        {
            id = id,
            recipes = list.Select(r => new PlayerRecipeData { id = r.Recipe, state = r.State }).ToList(),
        };
        f.Current.places = [
            Place("A", ("R1", ContentState.Complete), ("R2", ContentState.Available), ("R3", ContentState.Locked)),
            Place("B", ("R4", ContentState.Available)),
        ];
        Assert.Equal("R2", recipes.GetNextRecipeSagaToComplete());
        // With R2 complete, place A has only the locked R3 left. Locked recipes are passed over,
        // so the search moves on to place B and finds R4.
        f.Current.places[0].recipes![1].state = ContentState.Complete;
        Assert.Equal("R4", recipes.GetNextRecipeSagaToComplete());
    }
}
