/*
 * Checks the recipe rows of a place and the static helpers that work out their price, progress and
 * state. OpenSaga starts the menu on a headless host, wins the given number of levels and opens
 * the saga tab; rows are then reached through the buttons or by passing a place to
 * HandlePlaceSelected. The helper tests call MetaRecipeUIController and
 * MetaRecipesUIScreenController directly. Where these depend on the recipe's map or on the recipe
 * just completed, the test first puts that data into the running host's singletons.
 */
using Platform.Core;
using Platform.Diagnostics;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.saga;

/// <summary>The saga's recipes screen: reached from the map's Recipes button, its rows ordered by the level that
/// unlocks them with their states, progress and prices, and back to the map.</summary>
public sealed class SagaRecipesTests
{
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    private static (HeadlessHost Host, SagaUIScreenController Saga) OpenSaga(int levelsWon)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // Runs before the tab opens, so the rows are built from these wins. With levelsWon = 0 the
        // loop does nothing and the player stays new.
        for (int n = 1; n <= levelsWon; n++)
            Players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == levelsWon);
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "SagaTab");
        host.StepFrames(30);
        return (host, Assert.IsType<SagaUIScreenController>(bar.sagaController));
    }

    [Fact]
    public void TheMapsButtonListsThePlacesRecipesByUnlockLevelAndBackLeadsToThePlaces()
    {
        var (host, saga) = OpenSaga(6);
        using var _ = host;
        host.Press(saga.GameObject, "MapButton");
        host.Press(saga.GameObject, "RecipesButton");
        host.StepFrames(10);
        Assert.Equal(SagaScreen.MetaRecipes, saga.activeScreen);
        var screen = saga.metaRecipesUIScreenController!;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.False(saga.mapController!.GameObject.ActiveInHierarchy);
        // The headline shows the translated name, not the place's id or its label key.
        Assert.Equal("Spain", screen.recipeHeadlineController!.nameText!.Value);
        var rows = screen.Rows;
        // By the levels that unlock them: 5, 9, 33, 42, 49, 59.
        Assert.Equal(["Paella", "Gazpacho", "Tortilla", "Torrija", "Sardinas", "Talla"], rows.Select(r => r.Data!.recipe!.id));
        // Level 5 made the paella available; the gazpacho comes with level 9, so it is ready from level 10.
        Assert.Equal([ContentState.Available, .. Enumerable.Repeat(ContentState.Unlocked, 5)], rows.Select(r => r.Data!.recipeState));
        Assert.True(rows[0].availableContent!.ActiveInHierarchy);
        Assert.True(rows[1].unlockedContent!.ActiveInHierarchy);
        // The text names the level after the unlocking one: winning level 9 brings the gazpacho,
        // so it is shown as 9 + 1 = 10.
        Assert.Equal("Unlocks at level 10", rows[1].lockedText!.Value);
        Assert.Equal(rows[1].unlockedColorText, rows[1].recipeName!.Color);
        Assert.Equal(rows[0].availableColorText, rows[0].recipeName!.Color);

        // Back leads to the list of places, even though this screen was reached through the map.
        host.Press(saga.GameObject, "Back");
        host.StepFrames(10);
        Assert.Equal(SagaScreen.MetaPlaces, saga.activeScreen);
        Assert.True(saga.metaPlacesUIScreenController!.GameObject.ActiveInHierarchy);
        Assert.False(saga.mapController.GameObject.ActiveInHierarchy);
        Assert.False(screen.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void RowsComeInUnlockLevelOrderAndAnUnknownRecipeIsLoggedAndPassedOver()
    {
        var (host, saga) = OpenSaga(0);
        using var _ = host;
        // The ids are out of order on purpose, with one unknown among them, so that both sorting
        // and skipping show in the result. Brownie's -1 puts it ahead of Paella's 5.
        var place = new PlaceMetaData { id = "PlaceTest", name = "LABELTEXT_SPAIN", recipes = ["Lasagna", "NoSuchRecipe", "Pizza", "Paella", "Brownie"] };
        // Capturing has to begin before the place is selected, because the error is logged while
        // the rows are being built.
        using var log = Log.Capture();
        saga.HandlePlaceSelected(place, null);
        host.StepFrames(5);

        // Unlock levels: Lasagna 30, Pizza 22, Paella 5, Brownie none (-1).
        Assert.Equal(["Brownie", "Paella", "Pizza", "Lasagna"], saga.metaRecipesUIScreenController!.Rows.Select(r => r.Data!.recipe!.id));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("incorrect recipe id (NoSuchRecipe)"));
        // Without a record of the player's, a row shows the unlocked look.
        Assert.All(saga.metaRecipesUIScreenController.Rows, r => Assert.True(r.unlockedContent!.ActiveInHierarchy));
    }

    /// <summary>
    /// The cases cover the order of preference: soft 0 falls through to hard 5, soft 120 wins over
    /// hard 5, and with both at 0 the progression price 2.5 is used.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, "5")]
    [InlineData(120f, 5f, 0f, "120")]
    [InlineData(0f, 0f, 2.5f, "2.5")]
    public void APriceIsTheFirstPositiveOfSoftHardAndProgression(float soft, float hard, float progression, string text)
    {
        var price = new ProductPriceData { softCoinsPrice = soft, hardCoinsPrice = hard, progressionPrice = progression };
        Assert.Equal(text, MetaRecipeUIController.PriceText(price, false, "LABELTEXT_FREE"));
        // With the flag true the price is left out even though one of the three is positive; given
        // an empty label, the text is empty.
        Assert.Equal("", MetaRecipeUIController.PriceText(price, true, ""));
    }

    [Fact]
    public void ACompletedRecipeShowsItsWholeMapDoneAndTheRecipeJustCompletedGetsItsCompletion()
    {
        var (host, _) = OpenSaga(0);
        using var __ = host;
        // Pizza's progress is counted against this map, whose four levels give the total; the
        // player's record below completes three of them.
        Singleton<MapManagerImpl>.instance!.AddMapJson("MapPizza", new MapJson
        {
            id = "MapPizza",
            places = [new MapPlaceData { placeId = "PlaceRome", levels = [new() { levelId = "P1" }, new() { levelId = "P2" }, new() { levelId = "P3" }, new() { levelId = "P4" }] }],
        });
        Players.GetCurrentPlayerData()!.extraMaps!.Add(new PlayerExtraMapLevelsData
        {
            mapId = "MapPizza",
            levels = [new() { levelId = "P1", isCompleted = true }, new() { levelId = "P2", isCompleted = true }, new() { levelId = "P3", isCompleted = true }],
        });
        var pizza = Singleton<RecipeManagerImpl>.instance!.GetRecipeData("Pizza")!;
        var complete = new PlayerRecipeData { id = "Pizza", state = ContentState.Complete };
        // The state outranks the count: a complete recipe reads 4/4 though three levels are
        // recorded as done, while an available one reads 3/4.
        Assert.Equal("4/4", MetaRecipeUIController.ProgressionText(pizza, complete));
        Assert.Equal("3/4", MetaRecipeUIController.ProgressionText(pizza, new PlayerRecipeData { id = "Pizza", state = ContentState.Available }));

        Singleton<BlackboardImpl>.instance!.transientData.gameplay.recipeCompletedId = "Pizza";
        // The same complete record gives GettingComplete only when the flag is true and the
        // blackboard names this recipe. With the flag false it stays Complete, and a null record
        // gives Unlocked even with the flag true.
        Assert.Equal(ContentState.GettingComplete, MetaRecipesUIScreenController.getRecipeState(complete, true));
        Assert.Equal(ContentState.Complete, MetaRecipesUIScreenController.getRecipeState(complete, false));
        Assert.Equal(ContentState.Unlocked, MetaRecipesUIScreenController.getRecipeState(null, true));
    }
}
