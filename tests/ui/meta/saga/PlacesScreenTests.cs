using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.saga;

/// <summary>The saga tab's list of places: one row per place to show in the order they open, with its state,
/// recipes done and the level that opens a place the player has no record of; the teasers come last; a row
/// opens its place's recipes.</summary>
public sealed class PlacesScreenTests
{
    private static (HeadlessHost Host, SagaUIScreenController Saga) OpenPlaces(Action<PlayerManagerImpl> arrange)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        arrange(PlayerManager.instance!);
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "SagaTab");
        var saga = Assert.IsType<SagaUIScreenController>(bar.sagaController);
        // The tab opens on the list.
        Assert.True(saga.metaPlacesUIScreenController!.GameObject.ActiveInHierarchy);
        Assert.Equal(SagaScreen.MetaPlaces, saga.activeScreen);
        return (host, saga);
    }

    [Fact]
    public void TheListShowsThePlacesInTheOrderTheyOpenWithTheirStatesAndTheTeasersLast()
    {
        var (host, saga) = OpenPlaces(players =>
        {
            // The player stands in Rome.
            for (int n = 1; n <= 21; n++)
                players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4"), 1000, 3, n == 21);
            var places = players.GetCurrentPlayerPlacesMeta()!;
            places.RemoveAll(p => p.id == "PlaceTokyo");
            places.First(p => p.id == "PlaceRome").state = ContentState.Complete;
        });
        using var _ = host;
        var container = saga.metaPlacesUIScreenController!.container!;
        var children = container.Transform.Children.Select(c => c.GameObject).ToList();
        var rows = children.Select(c => c.GetComponent<MetaPlaceUIController>()).OfType<MetaPlaceUIController>().ToList();

        var shown = Singleton<DataManagerImpl>.instance!.GetPlaceMetasData()!.OfType<PlaceMetaData>().Where(p => p.mustShow).OrderBy(p => p.minLevelIndex).Select(p => p.id);
        Assert.Equal(shown, rows.Select(r => r.Data!.place.id));
        Assert.Equal(rows.Count + 2, children.Count);
        Assert.All(children.Skip(rows.Count), c => Assert.Null(c.GetComponent<MetaPlaceUIController>()));

        var tokyo = rows.Single(r => r.Data!.place.id == "PlaceTokyo");
        Assert.Equal(ContentState.Locked, tokyo.Data!.placeState);
        Assert.True(tokyo.lockedContent!.ActiveSelf);
        Assert.Equal("Level 71", tokyo.lockedText!.Value);
        Assert.Equal("", tokyo.progressionText!.Value);
        var rome = rows.Single(r => r.Data!.place.id == "PlaceRome");
        Assert.True(rome.completedContent!.ActiveSelf);
        Assert.Equal("6/6", rome.progressionText!.Value);
        var spain = rows.Single(r => r.Data!.place.id == "PlaceSpain");
        Assert.True(spain.availableContent!.ActiveSelf);
        Assert.Equal("0/6", spain.progressionText!.Value);
        // Every place has its record from the start, but those past the player's place show locked, with the level
        // that opens them and no Play.
        var mexico = rows.Single(r => r.Data!.place.id == "PlaceMejico");
        Assert.NotNull(mexico.Data!.playerPlace);
        Assert.Equal(ContentState.Locked, mexico.Data.placeState);
        Assert.True(mexico.lockedContent!.ActiveSelf);
        Assert.False(mexico.availableContent!.ActiveSelf);
        // The stretches of the map without recipes are no restaurants: one "United Kingdom" row, no London or USA.
        Assert.DoesNotContain(rows, r => r.Data!.place.id is "PlaceLondon" or "PlaceUsa");
        Assert.Single(rows, r => r.placeName!.Value == "United Kingdom");
    }

    [Fact]
    public void ARowOpensItsPlacesRecipesBackLeadsToTheListAndTheListsMapButtonToTheMap()
    {
        var (host, saga) = OpenPlaces(_ => { });
        using var _ = host;
        // The list covers the map and its place's ribbon.
        Assert.False(saga.mapController!.GameObject.ActiveSelf);
        Assert.False(saga.mapRibbon!.ActiveSelf);
        var paris = saga.metaPlacesUIScreenController!.container!.GetComponentsInChildren<MetaPlaceUIController>().Single(r => r.Data!.place.id == "PlaceParis");
        var tracked = new List<(string, string, string, string)>();
        PopUpServices.TrackUIInteraction = (action, location, name, type) => tracked.Add((action, location, name, type));
        host.Press(paris.GameObject, paris.GameObject.Name);
        Assert.Contains(("Select", host.Engine.Scenes.ActiveScene.Name, paris.GameObject.Name, "Button"), tracked);
        Assert.Equal(SagaScreen.MetaRecipes, saga.activeScreen);
        Assert.Equal("PlaceParis", saga.MetaRecipesData!.place!.id);
        Assert.False(saga.metaPlacesUIScreenController.GameObject.ActiveSelf);

        host.Press(saga.metaRecipesUIScreenController!.GameObject, "Back");
        Assert.True(saga.metaPlacesUIScreenController.GameObject.ActiveSelf);
        Assert.False(saga.metaRecipesUIScreenController.GameObject.ActiveSelf);
        Assert.False(saga.mapController.GameObject.ActiveSelf);
        Assert.Equal(SagaScreen.MetaPlaces, saga.activeScreen);
        // Back on the list goes nowhere.
        saga.GoBack();
        Assert.True(saga.metaPlacesUIScreenController.GameObject.ActiveSelf);

        host.Press(saga.metaPlacesUIScreenController.GameObject, "MapButton");
        Assert.True(saga.mapController.GameObject.ActiveSelf);
        Assert.True(saga.mapRibbon.ActiveSelf);
        Assert.False(saga.metaPlacesUIScreenController.GameObject.ActiveSelf);
        host.Press(saga.GameObject, "PlacesButton");
        Assert.True(saga.metaPlacesUIScreenController.GameObject.ActiveSelf);
        Assert.False(saga.mapController.GameObject.ActiveSelf);
    }

    /// <summary>Reopening the tab after a place's recipes were shown starts on the list of places again.</summary>
    [Fact]
    public void ReopeningTheTabShowsTheListOfPlaces()
    {
        var (host, saga) = OpenPlaces(_ => { });
        using var _ = host;
        var paris = saga.metaPlacesUIScreenController!.container!.GetComponentsInChildren<MetaPlaceUIController>().Single(r => r.Data!.place.id == "PlaceParis");
        host.Press(paris.GameObject, paris.GameObject.Name);
        Assert.Equal(SagaScreen.MetaRecipes, saga.activeScreen);
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "HomeTab");
        host.Press(bar.GameObject, "SagaTab");

        Assert.Equal(SagaScreen.MetaPlaces, saga.activeScreen);
        Assert.True(saga.metaPlacesUIScreenController.GameObject.ActiveInHierarchy);
        Assert.False(saga.metaRecipesUIScreenController!.GameObject.ActiveInHierarchy);
    }
}
