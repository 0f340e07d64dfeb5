/*
 * Opens the recipe book in a headless menu and turns through its faces: the places, a place's
 * recipes and a recipe's script. Menu brings the player to a level by recording wins, Open shows
 * the book directly and Book finds the one on screen, while some tests go through the home's
 * button instead. State changes are driven by animation, so the tests step frames between an
 * action and its check. The last tests leave the book aside and work on single rows and on the
 * progress count behind their bars.
 */
using Platform.Core;
using Platform.UI;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.recipebook;

/// <summary>The recipe book of the menu: opened from the home's button on the places, a place's recipes with their
/// states, a recipe's script page, and the rows' state changes.</summary>
public sealed class RecipeBookTests
{
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Null when no book is showing, which is how the tests confirm that a close has finished.
    /// </summary>
    private static RecipeBookUIPopUpController? Book() =>
        GameObject.FindObjectsOfType<RecipeBookUIPopUpController>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Wins Level_0001 up to the given number with three stars each, which leaves the player one
    /// level further: Menu(40) stands on level 41. With 0 the loop does not run and the player is
    /// new.
    /// </summary>
    private static HeadlessHost Menu(int levelsWon)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        for (int n = 1; n <= levelsWon; n++)
            Players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == levelsWon);
        host.StepFrames(5);
        return host;
    }

    /// <summary>
    /// Shows the book the usual way, with the first value false so that no picture flies in.
    /// Without a recipe it opens on the places, with one on its script. IsType also fails on null,
    /// so a book that did not appear is caught here.
    /// </summary>
    private static RecipeBookUIPopUpController Open(HeadlessHost host, RecipeData? recipe = null)
    {
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(false, recipe), forceInit: true);
        host.StepFrames(40);
        return Assert.IsType<RecipeBookUIPopUpController>(Book());
    }

    [Fact]
    public void OpenedForTheRecipeJustUnlockedItsPictureFliesIntoItsRowWhichThenFillsItsBar()
    {
        using var host = Menu(5);
        // Level 5 has just unlocked the paella, and its story opens the book for it.
        Players.Results.recipeUnlockedId = "Paella";
        // The true value asks for the new recipe's flight; the recipe itself comes from
        // recipeUnlockedId, which therefore has to be set before Show.
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(true, null), forceInit: true);
        // A shorter wait than in Open, so that the row is still caught as NewAdded before its
        // flight begins.
        host.StepFrames(20);
        var book = Assert.IsType<RecipeBookUIPopUpController>(Book());
        var row = book.recipePageUIController!.recipeListUIController!.recipeUIControllerList.Single(r => r.Data!.id == "Paella");
        Assert.Equal(RecipeState.NewAdded, row.currentState);
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<RecipeBookNewAddedEffectController>().Any(e => e.IsStarted), 90));
        var flight = GameObject.FindObjectsOfType<RecipeBookNewAddedEffectController>().Single(e => e.IsStarted);
        // The flight has to end on the row's own picture, within one unit in X and Y, and carry
        // the same thumbnail.
        var picture = row.unlockedThumbnail!.Transform.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(flight.targetPosition.X, flight.targetPosition.Y), new(picture.X, picture.Y)) < 1f);
        Assert.Same(row.Data!.thumbnailConfigData?.defaultThumbnail, flight.thumbnailController!.data);
        // The row keeps its state while the picture is in the air and changes when the flight
        // finishes, not when it starts.
        Assert.Equal(RecipeState.NewAdded, row.currentState);

        Assert.True(host.StepUntil(() => flight.IsFinished, 120));
        Assert.Equal(RecipeState.InProgress, row.currentState);
        // The finished effect stays for a moment, so its destruction is checked only after 30 more
        // frames.
        host.StepFrames(30);
        Assert.True(flight.IsDestroyed);
        // The row comes back in progress, and a book opened the usual way flies nothing.
        host.StepFrames(120);
        Assert.True(row.inProgressContent!.ActiveInHierarchy);
        book.Close(false);
        host.StepFrames(60);
        var again = Open(host);
        // This time the book opens on the places, so the first one, Spain, has to be pressed to
        // bring the paella's row back.
        host.Press(again.recipePageUIController!.recipePlaceUIController!.buttons[0].GameObject, again.recipePageUIController.recipePlaceUIController.buttons[0].GameObject.Name);
        host.StepFrames(120);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<RecipeBookNewAddedEffectController>(), e => e.IsStarted);
        // The first row is the paella; its state was kept when the book closed, so it is no longer
        // NewAdded.
        Assert.Equal(RecipeState.InProgress, again.recipePageUIController.recipeListUIController!.recipeUIControllerList[0].currentState);
    }

    [Fact]
    public void TheHomesButtonOpensTheBookOnThePlacesAndAPlaceShowsItsRecipesInTheirStates()
    {
        using var host = Menu(6);
        var home = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!;
        host.Press(home.GameObject, "RecipeBookButton");
        host.StepFrames(40);
        var book = Assert.IsType<RecipeBookUIPopUpController>(Book());
        var page = book.recipePageUIController!;
        // After six wins the player stands in Spain, so the book has that page as current even
        // though the places are in front.
        Assert.Equal("PlaceSpain", book.CurrentPageData!.id);
        Assert.Equal(RecipePageUIController.PlacesFace, page.CurrentFace);
        // The list can hold buttons that are not in use, so only the active ones count as rows.
        var rows = page.recipePlaceUIController!.buttons.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Equal(["Spain", "Paris", "Rome", "Tokyo", "Mexico", "China", "United Kingdom"], rows.Select(r => r.placeName!.Value));
        // Level 5 unlocked the paella.
        Assert.Equal(["1/6", "0/6", "0/6"], rows.Take(3).Select(r => r.recipeCounter!.Value));

        host.Press(rows[0].GameObject, rows[0].GameObject.Name);
        host.StepFrames(40);
        Assert.Equal(RecipePageUIController.RecipesFace, page.CurrentFace);
        var recipes = page.recipeListUIController!.recipeUIControllerList;
        Assert.Equal(["Paella", "Gazpacho", "Tortilla", "Torrija", "Sardinas", "Talla"], recipes.Select(r => r.Data!.id));
        // One recipe is unlocked and the other five are locked. Unlocked here still means
        // InProgress, because none of the paella's three map levels is completed.
        Assert.Equal([RecipeState.InProgress, .. Enumerable.Repeat(RecipeState.Locked, 5)], recipes.Select(r => r.currentState));
        Assert.Equal("0/3", recipes[0].recipeProgressionUIController!.progresionText!.Value);
        Assert.True(recipes[0].inProgressContent!.ActiveInHierarchy);
        Assert.True(recipes[1].lockedContent!.ActiveInHierarchy);
        // The gazpacho is the reward of level 9, so its row names the level the player reaches by
        // winning it, 10.
        Assert.Equal("Unlocks at level 10", recipes[1].unlockAtText!.Value);
        // Reading is only for unlocked recipes.
        recipes[0].OpenRecipeScript();
        // The paella is in progress and its script cannot be read yet, so the call has to leave
        // the recipes in front.
        host.StepFrames(30);
        Assert.Equal(RecipePageUIController.RecipesFace, page.CurrentFace);

        host.Press(book.GameObject, "Places");
        host.StepFrames(40);
        Assert.Equal(RecipePageUIController.PlacesFace, page.CurrentFace);
        // On the places CloseBook really closes the book, and the home it covered becomes visible
        // again.
        book.CloseBook();
        host.StepFrames(60);
        Assert.Null(Book());
        Assert.True(home.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void OnAStretchOfTheMapWithoutAPageTheBookOpensOnItsNamedPlacesAndReachesEveryRecipesMap()
    {
        // Level 41 stands in London, a stretch of the map with no recipes and no page.
        using var host = Menu(40);
        // The book is opened through the home's button, so it works out the current page from the
        // player's level without being given a recipe.
        var home = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!;
        host.Press(home.GameObject, "RecipeBookButton");
        host.StepFrames(40);
        var book = Assert.IsType<RecipeBookUIPopUpController>(Book());
        var page = book.recipePageUIController!;
        // A missing current page must not stop the book: it still shows the places, with the same
        // seven rows as for a player in Spain.
        Assert.Null(book.CurrentPageData);
        Assert.Equal(RecipePageUIController.PlacesFace, page.CurrentFace);
        var rows = page.recipePlaceUIController!.buttons.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Equal(["Spain", "Paris", "Rome", "Tokyo", "Mexico", "China", "United Kingdom"], rows.Select(r => r.placeName!.Value));
        // Each row shows its country's flag, not the empty picture.
        Assert.All(rows, r => Assert.StartsWith("flag_", r.placeImage!.thumbnailImage!.ActiveSprite!.Name, StringComparison.Ordinal));
        // Unlocked of the page: the tortilla (level 33), the bouillabaisse (39) and the caprese (36) with the first ones.
        Assert.Equal(["3/6", "3/6", "4/6"], rows.Take(3).Select(r => r.recipeCounter!.Value));

        // Rome's page lists its six recipes; the caprese, unlocked at level 36, is cooked on its own map.
        var rome = rows.Single(r => r.placeName!.Value == "Rome");
        // Rome is found by its name and pressed like any other place, which proves that its
        // recipes can be reached without a current page.
        host.Press(rome.GameObject, rome.GameObject.Name);
        host.StepFrames(40);
        Assert.Equal(RecipePageUIController.RecipesFace, page.CurrentFace);
        var recipes = page.recipeListUIController!.recipeUIControllerList;
        Assert.Equal(["Pizza", "Spaghetti", "Lasagna", "Caprese", "Tiramisu", "Artichoke"], recipes.Select(r => r.Data!.id));
        var caprese = recipes.Single(r => r.Data!.id == "Caprese");
        Assert.Equal(RecipeState.InProgress, caprese.currentState);
        Assert.Equal(RecipeState.Locked, recipes.Single(r => r.Data!.id == "Artichoke").currentState);
        // Cook leaves the book for the recipe's own map. The checks below make sure that it is the
        // caprese's map, with its three levels in order.
        host.Press(caprese.GameObject, "Cook");
        host.StepFrames(40);
        var map = Assert.IsType<MetaMapUIController>(GameObject.FindObjectsOfType<MetaMapUIController>().Single(m => m.IsShowed));
        Assert.Equal("Caprese", map.GetRecipeData()!.id);
        Assert.Equal(["LevelC001_R04_01", "LevelC001_R04_02", "LevelC001_R04_03"], map._data!.mapLevels!.Select(l => l.levelId));
    }

    [Fact]
    public void ABookOpenedOnARecipeShowsItsScriptOnTheLastPageListingItAndItsFirstCloseTurnsToThePlacesAndTheNextClosesIt()
    {
        using var host = Menu(0);
        var recipes = Singleton<RecipeManagerImpl>.instance!;
        var paella = recipes.GetRecipeData("Paella")!;
        // Marks the paella as collected, so that the first close has something to clear.
        host.Engine.Preferences.SetString(RecipeBookUIPopUpController.PREF_RECIPE_COLLECTED, "Paella");
        var book = Open(host, paella);
        var page = book.recipePageUIController!;

        // The player has won nothing, so the page follows from the recipe handed to Open and not
        // from progress.
        Assert.Equal("PlaceSpain", book.CurrentPageData!.id);
        Assert.Equal(RecipePageUIController.ScriptFace, page.CurrentFace);
        var script = page.recipeScriptUIController!;
        Assert.Equal("Paella", script.nameText!.Value);
        Assert.Equal("Rice, chicken, rabbit, green beans, saffron and olive oil.", script.ingredientsText!.Value);
        Assert.StartsWith("Rice cooked", script.scriptText!.Value);

        int closed = 0;
        using var _ = Subscription.To(host.Engine, h => RecipeBookUIPopUpController.OnRecipeBookClosed += h, h => RecipeBookUIPopUpController.OnRecipeBookClosed -= h, () => closed++);
        // From the script the first close only turns back to the places: the same book stays up,
        // the collected mark is emptied and OnRecipeBookClosed is not raised.
        book.CloseBook();
        host.StepFrames(40);
        Assert.Same(book, Book());
        Assert.Equal(RecipePageUIController.PlacesFace, page.CurrentFace);
        // The default "x" would come back if the key were gone, so this checks that an empty text
        // was stored.
        Assert.Equal("", host.Engine.Preferences.GetString(RecipeBookUIPopUpController.PREF_RECIPE_COLLECTED, "x"));
        Assert.Equal(0, closed);

        // Once on the places, the close button closes the book like any other.
        book.CloseBook();
        host.StepFrames(40);
        Assert.Null(Book());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ABookOpenedOverTheRecipesTabClosesOntoTheHomeWithTheTabBarOnTheHome()
    {
        using var host = Menu(6);
        var mode = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;
        var bar = mode.mainMenuButtonsUiController!;
        // Moves the tab bar to the recipes tab first. previousTab holds the tab now selected,
        // which is Saga after this call.
        bar.OpenRecipeBook();
        host.StepFrames(30);
        Assert.Equal(SectionName.Saga, bar.previousTab);

        var book = Open(host);
        book.CloseBook();
        host.StepFrames(40);
        Assert.Null(Book());
        // Closing the book also has to move the bar back to Home and hide the saga section;
        // otherwise the bar would mark a tab that is not on screen.
        Assert.Equal(SectionName.Home, bar.previousTab);
        Assert.False(bar.sagaController!.GameObject.ActiveSelf);
        Assert.True(mode.mainMenuController!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void APlayerWithoutACurrentPlaceGetsABookWithoutAPage()
    {
        using var host = Menu(0);
        // The recipe is made up and its id is on no page, so the book finds no page for it and has
        // to stay open with an empty recipe list.
        var book = Open(host, new RecipeData { id = "NotOnAnyPage" });
        Assert.Null(book.CurrentPageData);
        Assert.Empty(book.recipePageUIController!.recipeListUIController!.recipeUIControllerList);
    }

    /// <summary>
    /// Builds a single row from the book's own row template, outside any book. SetData comes before
    /// Init because Init starts the row from the state and fill given there. Each row uses the
    /// pizza, since the state is passed in and not taken from the player's progress.
    /// </summary>
    private static RecipeUIController Row(HeadlessHost host, RecipeState state, bool initialFill, RectTransform parent)
    {
        var template = host.Engine.Resources.Load<GameObject>(RecipeBookPopUpLayout.RecipeRow)!.GetComponent<RecipeUIController>()!;
        var row = EngineObject.Instantiate(template, parent.Transform);
        row.GameObject.SetActive(true);
        row.SetData(Singleton<RecipeManagerImpl>.instance!.GetRecipeData("Pizza"), state, initialFill);
        row.Init(true);
        return row;
    }

    [Fact]
    public void RowsChangeStateOnAnyBarFillOrFlightEndingAndANewRecipeFliesOncePerInitialisation()
    {
        using var host = Menu(0);
        // The rows hang below the home, which is on screen, so that they are active and their
        // animations run.
        var parent = RectTransform.Create("Rows", Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!.GameObject.GetComponent<RectTransform>());
        var ready1 = Row(host, RecipeState.ReadyToUnlock, false, parent);
        var ready2 = Row(host, RecipeState.ReadyToUnlock, false, parent);
        var added = Row(host, RecipeState.NewAdded, true, parent);
        int flights = 0;
        // Subscribed after the rows exist but before any frame is stepped, so the first flight is
        // still counted.
        using var _ = Subscription.To<GameObject, ThumbnailData?>(host.Engine, h => RecipeUIController.OnRecipeAdded += h, h => RecipeUIController.OnRecipeAdded -= h, (_, _) => flights++);

        // The first bar's fill, 0.3 s after showing and lasting a second, turns both ready rows unlocked.
        host.StepFrames(90);
        // 0.3 s and 1 s make 1.3 s, or 78 frames at 60 a second, so 90 frames are enough. A bar's
        // ending is heard by both rows, not just its own.
        Assert.Equal(RecipeState.Unlocked, ready1.currentState);
        Assert.Equal(RecipeState.Unlocked, ready2.currentState);
        Assert.Equal(1, flights);
        // Refresh redraws the row without arming the flight again, so the count stays at 1; Init
        // arms it, and the count goes to 2.
        added.Refresh();
        host.StepFrames(90);
        Assert.Equal(1, flights);
        added.Init(true);
        host.StepFrames(90);
        Assert.Equal(2, flights);
        // No flight effect runs to its end here, since the test only counts the requests, so the
        // row stays NewAdded.
        Assert.Equal(RecipeState.NewAdded, added.currentState);
    }

    [Fact]
    public void TheBarCountsTheMapRecordsCompletedLevelsOutOfThreeAndNothingWithoutARecord()
    {
        using var host = Menu(0);
        var recipe = Singleton<RecipeManagerImpl>.instance!.GetRecipeData("Pizza")!;
        // A new player has no record for the pizza's map, and the result is then zero out of zero,
        // not zero out of three.
        Assert.Equal((0, 0), RecipeBarUIController.Progress(recipe));
        Players.GetCurrentPlayerData()!.extraMaps!.Add(new PlayerExtraMapLevelsData
        {
            mapId = recipe.mapId,
            levels = [new() { levelId = "a", isCompleted = true }, new() { levelId = "b" }],
        });
        // The record lists two levels and one is completed, yet the total is 3: it does not come
        // from the number of levels recorded.
        Assert.Equal((1, 3), RecipeBarUIController.Progress(recipe));
    }
}
