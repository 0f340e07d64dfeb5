/*
 * Opens the real menu and follows its place phases from start to rest, including the stop for a
 * newly unlocked place. The current place is one entity in the shared context, its items are
 * separate entities, and each item has one skin attached. Completing levels alters the player's
 * record, and restarting the game mode runs the phases again. The unlock then holds the
 * ChangePlace phase until its popup is dismissed. The last test needs no menu and checks only the
 * place records.
 */
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world.menu;

/// <summary>The menu's place phases: the player's current place comes in as the one place entity with its items,
/// and a place just unlocked waits for its unlock sequence behind the zone-unlock popup.</summary>
public sealed class PlaceShownTests
{
    private static MetaGameContext MetaGame => Contexts.sharedInstance.metaGame;

    [Fact]
    public void TheMenuShowsThePlayersCurrentPlaceWithItsItemsAndRestsAfterItsTurns()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));

        var place = MetaGame.placeEntity;
        Assert.NotNull(place);
        Assert.Equal("PlaceSpain", place.place.id);
        Assert.Equal(PlaceInitializationSystem.PlacePosition, place.position.value);
        Assert.False(place.isChangePlace);
        var view = Assert.IsType<GamePlace>(place.view.instance);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Null(view.Entity);
        var items = MetaGame.GetGroup(MetaGameMatcher.Item).GetEntities();
        // Both sides are sorted because the order of entities in a group says nothing about the
        // layout.
        Assert.Equal(PlaceLayouts.Places["PlaceSpain"].Items.OrderBy(i => i), items.Select(i => i.item.id).OrderBy(i => i));
        foreach (var item in items)
        {
            var skins = MetaGame.GetGroup(MetaGameMatcher.Attached).GetEntities().Where(s => s.attached.entity == item).ToList();
            var skin = Assert.Single(skins);
            Assert.Equal(item.item.skinId, skin.skin.id);
            // The skin's object must hang directly below its item's object, not merely be linked
            // to it by the entity.
            Assert.Same(((Component)item.view.instance).Transform, ((Component)skin.view.instance).Transform.Parent);
        }
    }

    /// <summary>
    /// Ten completed levels finish the first place, and only the tenth is reported with the final
    /// flag set. The popup, the place entity and the pending id must then all speak of the next
    /// place.
    /// </summary>
    [Fact]
    public void WinningThePlacesLastLevelOpensTheNextPlaceBehindTheZoneUnlockPopupUntilContinue()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var players = PlayerManager.instance!;
        for (int n = 1; n <= 10; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture), 1000, 3, n == 10);
        // The new place is picked up by running the menu's phases afresh, not by the level record
        // alone.
        Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.Restart();
        var popUp = default(ZoneUnlockUIPopUpController);
        // Only a popup that is showing counts, as hidden ones can be found too.
        Assert.True(host.StepUntil(() => (popUp = GameObject.FindObjectsOfType<ZoneUnlockUIPopUpController>().FirstOrDefault(p => p.IsShowed)) is not null, 600));

        var place = MetaGame.placeEntity!;
        Assert.Equal("PlaceParis", place.place.id);
        Assert.True(place.isChangePlace);
        Assert.Equal("PlaceParis", PlaceUnlock.PendingPlaceId);
        Assert.Equal("ChangePlace", PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState));
        Assert.Equal("Paris", popUp!.placeNameText!.Value);

        using var log = global::Platform.Diagnostics.Log.Capture();
        host.Press(popUp.GameObject, "Continue");
        // A second dismissal straight after the first. The menu must still come to rest, with no
        // pending place and no finish entity left over.
        popUp.BackButtonActions();
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // A place without a zone sound plays none, and says nothing of it.
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
        Assert.False(place.isChangePlace);
        Assert.Equal("", PlaceUnlock.PendingPlaceId);
        Assert.DoesNotContain(MetaGame.GetEntities(), e => e.isPlaceChangeFinish && !e.isDestroyed);
    }

    /// <summary>
    /// An unknown place must not hold up the menu. The command has to be used up or gone after two
    /// frames, and the place shown before stays the only one.
    /// </summary>
    [Fact]
    public void ThePlacePhaseFinishesAlsoWhenThePlaceCannotBeShown()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var command = PlaceMetaGameContextExtension.CreatePlaceInitialize(MetaGame, "NoSuchPlace");
        host.StepFrames(2);
        Assert.False(command.isEnabled && !command.isConsumed);
        Assert.Single(MetaGame.GetGroup(MetaGameMatcher.Place).GetEntities());
        Assert.Null(Singleton<PlaceManagerImpl>.instance!.GetPlaceData(""));
    }

    [Fact]
    public void PlaceRecordsSortByTheirOpeningLevelAndCopyDeeply()
    {
        var late = new PlaceMetaData { id = "PlaceB", minLevelIndex = 40, recipes = ["R1"], mustShow = true };
        var early = new PlaceMetaData { minLevelIndex = 10 };
        var places = new List<PlaceMetaData> { late, early };
        places.Sort((a, b) => a.CompareTo(b));
        Assert.Same(early, places[0]);
        // Anything that isn't a place record, null included, sorts before one.
        Assert.Equal(1, early.CompareTo(null));
        Assert.Equal(1, early.CompareTo("PlaceB"));

        var copy = late.Clone();
        Assert.Equal(("PlaceB", 40, true), (copy.id, copy.minLevelIndex, copy.mustShow));
        Assert.Equal(["R1"], copy.recipes);
        // The recipes and the thumbnail must be separate objects in the copy, so changing one
        // record can't change the other. A record made without an id is copied with an empty one.
        Assert.NotSame(late.recipes, copy.recipes);
        Assert.NotSame(late.flagThumbnail, copy.flagThumbnail);
        Assert.Equal("", early.Clone().id);
    }
}
