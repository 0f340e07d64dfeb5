/*
 * Checks which event cards a place's recipe screen shows, by running the real menu on a headless
 * host with the clock pinned to a chosen instant. OpenSaga sets the clock, brings the menu up and
 * opens the saga tab; the tests then hand one of two fixed places to HandlePlaceSelected, step a
 * few frames and read the rows. The clock override is static state shared with the program, so
 * Dispose clears it after each test.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.ui.meta.saga;

/// <summary>The card of a live event among a place's recipes: listed after the recipes while the event of one of the
/// place's dishes runs and the player has not completed it; it opens the event's screen, or, before the event's
/// start, the challenges tab.</summary>
public sealed class SagaEventRecipeTests : IDisposable
{
    private const string EventId = "EventPizzaParty";
    private static readonly DateTime Running = new(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    // Half a day before the shipped event's start: it is listed already, but has not begun.
    private static readonly DateTime DayBefore = new(2025, 12, 31, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Built by hand, so the row counts are known: three recipes here and two in Spain. Pizza is
    /// the dish that ties Rome to the event; Spain must stay without it.
    /// </summary>
    private static readonly PlaceMetaData Rome = new() { id = "PlaceRome", name = "LABELTEXT_ROME", recipes = ["Pizza", "Spaghetti", "Lasagna"] };
    private static readonly PlaceMetaData Spain = new() { id = "PlaceSpain", name = "LABELTEXT_SPAIN", recipes = ["Paella", "Gazpacho"] };

    /// <summary>
    /// xUnit calls this after the test method has returned, so the test's host is already disposed
    /// when the clock is released.
    /// </summary>
    public void Dispose() => WallClock.Set(null);

    /// <summary>
    /// Read from the singleton at each use and not kept, since each host starts its own menu. It
    /// throws while no menu mode is current, so use it only once OpenSaga has the menu at rest.
    /// </summary>
    private static MetaGameGameMode Menu => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static (HeadlessHost Host, SagaUIScreenController Saga) OpenSaga(DateTime now)
    {
        // Must come before the host opens, so that startup and the saga tab see the same instant.
        // The preference set below marks the event as already announced.
        WallClock.Set(() => now);
        var host = MenuRun.OpenMenuWithoutSplash(6, e => e.Preferences.SetInt(SplashGameMode.PREF_USER_EVENT, 1));
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex && MenuRun.MenuRests(), 900));
        var bar = Menu.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "SagaTab");
        host.StepFrames(30);
        return (host, Assert.IsType<SagaUIScreenController>(bar.sagaController));
    }

    [Fact]
    public void ARunningEventOfThePlacesDishGetsACardAfterTheRecipesWhichOpensTheEventScreen()
    {
        var (host, saga) = OpenSaga(Running);
        using var _ = host;
        saga.HandlePlaceSelected(Rome, null);
        host.StepFrames(5);
        var screen = saga.metaRecipesUIScreenController!;
        var card = Assert.Single(screen.EventRows);
        // The card comes last, after the place's recipes.
        Assert.Same(card.Transform, screen.container!.Transform.Children.Last());
        Assert.Equal(EventId, card._data!.id);
        Assert.True(card.isActive);
        // The card carries the dish's name, not the event's id.
        Assert.Equal("Pizza", card.recipeName!.Value);
        Assert.True(card.activeContent!.ActiveInHierarchy);
        Assert.False(card.lockContent!.ActiveInHierarchy);

        host.Press(screen.GameObject, "SagaEventRecipeRow");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<EventScreenUIController>().Any(p => p.IsShowed), 120));
        Assert.Equal(EventId, GameObject.FindObjectsOfType<EventScreenUIController>().First(p => p.IsShowed).EventData!.id);
    }

    [Fact]
    public void BeforeTheStartTheCardIsLockedAndOpensTheChallengesTab()
    {
        var (host, saga) = OpenSaga(DayBefore);
        using var _ = host;
        saga.HandlePlaceSelected(Rome, null);
        host.StepFrames(5);
        var card = Assert.Single(saga.metaRecipesUIScreenController!.EventRows);
        Assert.False(card.isActive);
        Assert.True(card.lockContent!.ActiveInHierarchy);
        Assert.False(card.activeContent!.ActiveInHierarchy);

        // Calls the card's action directly instead of pressing its button, so this covers the
        // choice of destination and not the click.
        card.GoToEventScreen();
        host.StepFrames(30);
        Assert.True(Menu.mainMenuButtonsUiController!.challenges!.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<EventScreenUIController>(), p => p.IsShowed);
    }

    [Fact]
    public void ACompletedEventOrAPlaceWithoutTheEventsDishHasNoCard()
    {
        var (host, saga) = OpenSaga(Running);
        using var _ = host;
        saga.HandlePlaceSelected(Spain, null);
        host.StepFrames(5);
        Assert.Empty(saga.metaRecipesUIScreenController!.EventRows);
        Assert.Equal(2, saga.metaRecipesUIScreenController.Rows.Count);

        // Same clock and place as the test that finds a card, so this flag alone accounts for its
        // absence. The player must already hold a record of the event, or this line throws.
        PlayerManager.instance!.GetCurrentPlayerEvent(EventId)!.completed = true;
        saga.HandlePlaceSelected(Rome, null);
        host.StepFrames(5);
        Assert.Empty(saga.metaRecipesUIScreenController.EventRows);
        // Three and not five: selecting Rome replaces Spain's two rows instead of adding to them.
        Assert.Equal(3, saga.metaRecipesUIScreenController.Rows.Count);
    }
}
