/*
 * Builds a place by hand in the current player's record, runs the manager's recipe and place calls
 * on it, and checks the states that follow. Completing a recipe goes through the manager, which
 * then decides whether the place is finished and queues its reward. That reward is observed as a
 * pending entry of the Challenge system. Tests that pass true for saving can also compare f.Saved
 * with the live objects.
 */
using Tests.gamedb.data;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player;

/// <summary>When a place is done: every recipe of it that is not an event recipe completed, and its reward then
/// waits; an extra map counts for its recipe only once every one of its levels is won.</summary>
public sealed class PlayerRecipeRulesTests
{
    private const string Place = "test_place";

    /// <summary>The shipped text with the bakewell pudding made an event recipe.</summary>
    private static string WithEventRecipe() =>
        ShippedTexts.Edit(ShippedTexts.Game, t => t["Recipe"]!["BakewellPundding"]!["isEventRecipe"] = true);

    /// <summary>
    /// Replaces the player's whole list, so this is the only place held. The returned object is the
    /// one in the record, which lets tests change states directly and see the manager's changes
    /// without fetching it again.
    /// </summary>
    private static PlayerPlaceData GivePlace(PlayerFixture f, params string[] recipes)
    {
        var place = new PlayerPlaceData
        {
            id = Place,
            state = ContentState.Available,
            recipes = recipes.Select(r => new PlayerRecipeData { id = r, state = ContentState.Available }).ToList(),
        };
        f.Current.places = [place];
        return place;
    }

    /// <summary>
    /// Counts waiting Challenge rewards without regard to the place, which works because the player
    /// starts with none.
    /// </summary>
    private static int PendingPlaceRewards(PlayerFixture f) => f.Manager.GetCurrentPlayerMetaRewards(MetaRewardSystem.Challenge).Count;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlaceLookUpOnAPlayerWithoutPlacesSaysSo(bool byRecipe)
    {
        using var f = new PlayerFixture();
        f.Current.places = [];
        using var log = global::Platform.Diagnostics.Log.Capture();
        var found = byRecipe ? f.Manager.GetCurrentPlayerPlaceDataByRecipeId("Artichoke") : f.Manager.GetCurrentPlayerPlaceMeta(Place);
        Assert.Null(found);
        // The id in the warning is the player's, not that of the place or recipe sought, so both
        // look-ups log the same text.
        Assert.Equal(["[PlayerManagerImpl] Unable to get PlayerPlaceMeta. id: PlayerLocal"], log.Messages(global::Platform.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void APlaceIsCompletedWithItsRewardOnlyWhenItsLastOpenRecipeIsCompleted()
    {
        using var f = new PlayerFixture();
        var place = GivePlace(f, "Artichoke", "BeefWellington");

        f.Manager.CompleteCurretPlayerRecipe("Artichoke", true);

        Assert.Equal(ContentState.Available, place.state);
        Assert.False(f.Manager.IsPlayerPlaceMetaCompleted(f.Manager.currentPlayerId, Place));
        Assert.Equal(0, PendingPlaceRewards(f));

        f.Manager.CompleteCurretPlayerRecipe("BeefWellington", true);

        Assert.Equal(ContentState.Complete, place.state);
        Assert.Equal(1, PendingPlaceRewards(f));
    }

    [Theory]
    // the other recipe's state, whether completing the artichoke completes the place
    [InlineData(ContentState.Available, false)]
    [InlineData(ContentState.Unlocked, false)]
    [InlineData(ContentState.Complete, true)]
    [InlineData(ContentState.CompletedSpecial, true)]
    public void AnOpenRecipeHoldsThePlaceBackAndAFinishedOneDoesNot(ContentState other, bool completes)
    {
        using var f = new PlayerFixture();
        var place = GivePlace(f, "Artichoke", "BeefWellington");
        // Set directly, without the manager, so that completing the artichoke is the only event
        // that can finish the place. Unlocked still counts as open; CompletedSpecial counts as
        // finished.
        place.recipes![1].state = other;

        f.Manager.CompleteCurretPlayerRecipe("Artichoke", true);

        Assert.Equal(completes ? ContentState.Complete : ContentState.Available, place.state);
    }

    [Fact]
    public void AnEventRecipeLeftOpenDoesNotHoldThePlaceBack()
    {
        // The event flag is read from the game text, so the edited text has to be given to the
        // fixture when it is built.
        using var f = new PlayerFixture(WithEventRecipe());
        var place = GivePlace(f, "Artichoke", "BakewellPundding");

        f.Manager.CompleteCurretPlayerRecipe("Artichoke", true);

        Assert.Equal(ContentState.Complete, place.state);
        Assert.Equal(1, PendingPlaceRewards(f));
    }

    /// <summary>
    /// Reports three levels for whatever map is asked. Their ids "a" to "c" never match the "w" and
    /// "l" ids of the played levels, so the result rests on how many are won, not on which.
    /// </summary>
    private sealed class ThreeLevelMaps : PlayerWorld
    {
        public override List<MapLevelData>? GetExtraMapLevels(string mapId) =>
            [new() { mapId = mapId, levelId = "a" }, new() { mapId = mapId, levelId = "b" }, new() { mapId = mapId, levelId = "c" }];
    }

    [Theory]
    // won levels of the three, played but lost ones
    [InlineData(3, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 0, false)]
    public void AnExtraMapCountsForItsRecipeOnlyWhenEveryLevelIsWon(int won, int lost, bool counts)
    {
        using var f = new PlayerFixture();
        f.Manager.World = new ThreeLevelMaps();
        GivePlace(f, "Artichoke");
        var levels = Enumerable.Range(0, won).Select(i => new PlayerExtraMapLevelData { levelId = "w" + i, timesPlayed = 1, isCompleted = true })
            .Concat(Enumerable.Range(0, lost).Select(i => new PlayerExtraMapLevelData { levelId = "l" + i, timesPlayed = 2 }));
        var map = new PlayerExtraMapLevelsData { mapId = "MapCarciofi", levels = levels.ToList() };

        Assert.Equal(counts ? "Artichoke" : "", f.Manager.IsExtraMapCompleted(f.Manager.currentPlayerId, map));
    }

    [Fact]
    public void APlaceCompletedTwiceEarnsOneRewardAndIsSaved()
    {
        using var f = new PlayerFixture();
        GivePlace(f, "Artichoke");

        f.Manager.CompleteCurrentPlayerPlaceMeta(Place, true);
        // The place is already Complete here, so the second call must not queue another reward.
        f.Manager.CompleteCurrentPlayerPlaceMeta(Place, true);

        Assert.Equal(1, PendingPlaceRewards(f));
        Assert.Equal(ContentState.Complete, f.Saved.places!.Single().state);
    }

    [Theory]
    // the place's state, whether its recipes open
    [InlineData(ContentState.Available, true)]
    [InlineData(ContentState.Locked, false)]
    [InlineData(ContentState.Complete, false)]
    public void OpeningAllRecipesOfAPlaceWorksOnlyOnAnOpenPlaceAndIsSaved(ContentState placeState, bool opens)
    {
        using var f = new PlayerFixture();
        var place = GivePlace(f, "Artichoke", "BeefWellington");
        place.state = placeState;
        place.recipes!.ForEach(r => r.state = ContentState.Locked);
        // Stores the locked recipes first. Where the place is not open the next call changes
        // nothing, and the saved copy must already hold Locked for the last check to compare.
        f.Manager.SaveCurrentPlayerData(false);

        f.Manager.SetCurrentPlayerAllPlaceMetaRecipesAvailables(Place, true);

        var wanted = opens ? ContentState.Available : ContentState.Locked;
        Assert.All(place.recipes, r => Assert.Equal(wanted, r.state));
        Assert.All(f.Saved.places!.Single().recipes!, r => Assert.Equal(wanted, r.state));
    }

    [Fact]
    public void TheCompletedRecipesAreTheCompleteOnesAndTheLastRecipeIsTheOneLeft()
    {
        using var f = new PlayerFixture();
        var place = GivePlace(f, "Artichoke", "BeefWellington", "BakewellPundding");
        place.recipes![0].state = ContentState.Complete;
        place.recipes[2].state = ContentState.CompletedSpecial;

        // CompletedSpecial is left out of this list although it counts as finished when a place is
        // judged.
        Assert.Equal(["Artichoke"], f.Manager.GetCurrentPlayerCompletedRecipes()!.Select(r => r.id));
        Assert.False(f.Manager.isLastRecipeFromPlace("BeefWellington"));
        place.recipes[2].state = ContentState.Complete;
        Assert.False(f.Manager.isLastRecipeFromPlace("BeefWellington"));
        place.recipes[1].state = ContentState.Complete;
        // True only now that the named recipe is itself Complete along with the other two; while
        // it was still Available the answer stayed false even with both others Complete.
        Assert.True(f.Manager.isLastRecipeFromPlace("BeefWellington"));
    }
}
