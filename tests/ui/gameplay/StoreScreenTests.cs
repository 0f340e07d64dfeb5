/*
 * Checks the store's packs from the product tables to the popups that follow a purchase. Most
 * tests use OpenStore, which runs the whole menu and presses the Store tab. Those that need edited
 * tables or a store outside the menu use a PlayerFixture, initialise the store manager and install
 * the store screen before building or opening it. Entry finds a pack by product id, and Showing
 * finds the popup on screen. Coins and boosters are read from the player's record, so a test sees
 * what was charged and granted and not only what is displayed.
 */
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;
using Tests.gamedb.data;
using Tests.meta.player;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The store: the packs the catalogue lists in its order, behind the menu's Store tab; buying with coins,
/// without enough coins, with real money; and what a finished platform-store purchase shows.</summary>
public sealed class StoreScreenTests
{
    /// <summary>
    /// Needs a running menu: the chain has no null checks, so it cannot be used in the tests built
    /// on PlayerFixture alone.
    /// </summary>
    private static MainMenuButtonsUIController TabBar => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;

    /// <summary>The menu with its Store tab pressed.</summary>
    private static (HeadlessHost Host, StoreUIController Store) OpenStore(int coins = 1000)
    {
        var host = MenuRun.Open(Vantor.Taliq.MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // Set before the tab is pressed, so the store opens with this amount already on its coin
        // counter.
        PlayerManager.instance!.GetCurrentPlayerData()!.economy!.softCoins = coins;
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        var store = (StoreUIController)TabBar.storeController!;
        Assert.True(store.GameObject.ActiveInHierarchy);
        return (host, store);
    }

    /// <summary>
    /// Throws when the list has no entry for the product. An entry that is merely hidden is still
    /// found, so tests can check its active state.
    /// </summary>
    private static ProductPackUIController Entry(StoreUIController store, string productId) =>
        store.productPackListUIController!.productPacks.Single(p => p.productPackId == productId);

    private static PlayerData Player => PlayerManager.instance!.GetCurrentPlayerData()!;

    private static int Booster(string id) => Player.boosters!.Single(b => b.boosterId == id).amount;

    /// <summary>
    /// Only the store's product id is filled in, so the product has to be found through that id
    /// alone.
    /// </summary>
    private static ShopManagerImpl.PurchaseFinishedState Finished(string storeProductId) => new(null, storeProductId, "", "", "");

    /// <summary>
    /// Gives null when no popup of the type is showing. Closed popups may still exist as objects,
    /// so the test is IsShowed and not mere existence.
    /// </summary>
    private static T? Showing<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    [Fact]
    public void TheStoreListsTheShownProductsOfItsStoreInCatalogueOrder()
    {
        // pp_boosterBomb moves to the end of the table, pp_boosterMoves leaves the store, pp_5lives belongs to another store.
        string text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // A JSON object keeps its keys in insertion order, so removing the row and adding it
            // again puts it last. The removal has to come first, because a node that still has a
            // parent cannot be added.
            var products = t["Product"]!.AsObject();
            var bomb = products["pp_boosterBomb"]!;
            products.Remove("pp_boosterBomb");
            products["pp_boosterBomb"] = bomb;
            products["pp_boosterMoves"]!["showInStore"] = false;
            // The row is marked as shown so that its foreign store id is the only thing left to
            // keep it out of the list.
            products["pp_5lives"]!["showInStore"] = true;
            products["pp_5lives"]!["storeId"] = "StoreOther";
        });
        using var player = new PlayerFixture(text);
        // The tables were edited for this test, so the store manager is initialised from them
        // before the screen is built.
        Singleton<StoreManagerImpl>.instance!.Init(true);
        StoreScreen.Install(player.Host.Engine);
        var list = StoreScreen.Build(0).productPackListUIController!;

        list.Init(true);

        string[] expected = ["pp_boosterButerfly", "pp_iap_coins1", "pp_iap_coins2", "pp_iap_coins3", "pp_iap_welcomepack_001", "pp_live", "pp_boosterBomb"];
        Assert.Equal(expected, list.productPacks.Select(p => p.productPackId));
        // Only children with a pack controller are compared, so anything else standing in the
        // column does not disturb the check.
        Assert.Equal(expected, list.container!.Transform.Children.Where(c => c.GameObject.GetComponent<ProductPackUIController>() != null).Select(c => c.GameObject.Name));
        // Initialising again keeps one entry per product.
        list.Init(true);
        Assert.Equal(expected.Length, list.container.Transform.Children.Count(c => c.GameObject.GetComponent<ProductPackUIController>() != null));
        // Each entry shows its own product: its name, price and what it holds.
        var pack = list.productPacks[^1];
        Assert.Equal("Explosives", pack.packNameText!.Value);
        Assert.Equal("500", pack.buyButtonUIController!.counterUIController!.counterText!.Value);
        // An entry can have more slots than its product has contents. Only the active ones are
        // read, here a single "+3".
        Assert.Equal(["+3"], pack.products.Where(s => s.GameObject.ActiveSelf).Select(s => s.amountText!.Value));
        var welcome = list.productPacks.Single(p => p.productPackId == "pp_iap_welcomepack_001");
        Assert.Equal(["+2000", "+2", "+2"], welcome.products.Where(s => s.GameObject.ActiveSelf).Select(s => s.amountText!.Value));
        Assert.Equal("$2.99", welcome.buyButtonUIController!.counterUIController!.counterText!.Value);
        // The refill gives every missing life (its amount is 0): it says so rather than "+0".
        var refill = list.productPacks.Single(p => p.productPackId == "pp_live");
        Assert.Equal(["All"], refill.products.Where(s => s.GameObject.ActiveSelf).Select(s => s.amountText!.Value));
    }

    [Fact]
    public void TheStoreTabShowsTheStoreAndASecondTapGoesHome()
    {
        var (host, store) = OpenStore();
        // OpenStore returns the host inside a tuple, which does not dispose it, so it is handed to
        // a using variable here.
        using var _ = host;

        // The expected ids come from the list's own selection code, so two empty lists would
        // match. The NotEmpty check below rules that out.
        Assert.Equal(ProductPackListUIController.StoreProductIds(StoreScreen.StoreId), store.productPackListUIController!.productPacks.Select(p => p.productPackId));
        Assert.NotEmpty(store.productPackListUIController.productPacks);
        Assert.False(TabBar.homeController!.GameObject.ActiveInHierarchy);
        Assert.Equal("1000", store.economyUIController!.softCoinsUIController!.counterText!.Value);

        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        Assert.False(store.GameObject.ActiveInHierarchy);
        Assert.True(TabBar.homeController.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheFreeCoinsPackIsOfferedOnlyOnceItsVideoMayBeShown()
    {
        var (host, store) = OpenStore();
        using var _ = host;
        // The store-coins video waits for three levels played: a new player is not offered it.
        Assert.False(Entry(store, "pp_iap_coins1").GameObject.ActiveSelf);
        // The second coin pack is visible, so the first is hidden by its own condition and not
        // because the list is empty or closed.
        Assert.True(Entry(store, "pp_iap_coins2").GameObject.ActiveSelf);
        var levels = Player.levels!;
        for (int i = 1; i <= 3; i++)
            levels.Add(new PlayerLevelData { levelId = "Level_000" + i, isCompleted = true, stars = 1 });

        // The first press leaves the store for home and the second opens it again, which makes it
        // decide anew whether the video pack may be shown.
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);

        Assert.True(store.GameObject.ActiveInHierarchy);
        Assert.True(Entry(store, "pp_iap_coins1").GameObject.ActiveSelf);
    }

    [Fact]
    public void BuyingWithCoinsTakesTheCoinsGrantsTheContentAndThanksThePlayer()
    {
        var (host, store) = OpenStore();
        using var _ = host;
        int bombs = Booster("Booster5Explosives");

        host.Press(Entry(store, "pp_boosterBomb").GameObject, "Buy");
        host.StepFrames(30);

        // The pack costs 500 of the 1000 coins and adds 3 bombs to the number noted before the
        // press.
        Assert.Equal(500, Player.economy!.softCoins);
        Assert.Equal(bombs + 3, Booster("Booster5Explosives"));
        var thanks = Showing<ThanksForPurchaseUIPopUpController>();
        Assert.NotNull(thanks);
        Assert.Equal("pp_boosterBomb", thanks.Product!.id);
        Assert.Equal("Explosives", thanks.productNameText!.Value);
        Assert.Null(Showing<NotEnoughCoinsUIPopUpController>());
        // The store follows the record: the coins shown are the coins left.
        Assert.Equal("500", store.economyUIController!.softCoinsUIController!.counterText!.Value);

        // Closing the thanks popup must lead back to the open store, not to the home screen.
        host.Press(thanks.GameObject, "Ok");
        host.StepFrames(60);
        Assert.Null(Showing<ThanksForPurchaseUIPopUpController>());
        Assert.True(store.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AProductThePlayerCannotAffordOpensTheNotEnoughCoinsPopupAndCostsNothing()
    {
        // One coin less than the price of 500, the largest amount that must still be refused.
        var (host, store) = OpenStore(coins: 499);
        using var _ = host;
        int bombs = Booster("Booster5Explosives");

        host.Press(Entry(store, "pp_boosterBomb").GameObject, "Buy");
        host.StepFrames(30);

        Assert.NotNull(Showing<NotEnoughCoinsUIPopUpController>());
        Assert.Null(Showing<ThanksForPurchaseUIPopUpController>());
        Assert.Equal(499, Player.economy!.softCoins);
        Assert.Equal(bombs, Booster("Booster5Explosives"));
    }

    /// <summary>The pack's info popup ("In this pack") shows the pack's entry inside its window's border, all of it.</summary>
    [Fact]
    public void ThePacksInfoPopUpHoldsThePackInsideItsWindow()
    {
        var (host, store) = OpenStore();
        using var _ = host;
        // The popup is opened directly for the welcome pack, whose three contents give the entry
        // more to fit inside the window than a single-product pack.
        StoreProductInfoPopUpLayout.Row.Show(Singleton<StoreManagerImpl>.instance!.GetProductData("pp_iap_welcomepack_001")!, false, false, true);
        Assert.True(host.StepUntil(() => Showing<StoreProductInfoUIPopUpController>() is not null, 120));
        // The popup counts as showing before it has settled, so 40 more frames pass before its
        // bounds are measured.
        host.StepFrames(40);
        var popUp = Showing<StoreProductInfoUIPopUpController>()!;
        var window = popUp.productPackUIController!.Transform.Parent!.GameObject;
        // Inside the window's border (its frame's edge, some 30 units of its 1000).
        var whole = Tests.ui.ScreenRects.Bounds(window);
        // The border is scaled with the window's size on screen: a window 500 wide gets 30 * 500 /
        // 1000 = 15 on each side.
        float border = 30 * whole.Width / 1000;
        var frame = new global::Platform.Core.RectF(whole.X + border, whole.Y + border, whole.Width - 2 * border, whole.Height - 2 * border);
        // Collects the names of the graphics that stick out, so a failure lists them instead of
        // only saying that there are some.
        var outside = popUp.productPackUIController.GameObject.GetComponentsInChildren<global::Platform.UI.Graphic>()
            .Where(g => !Tests.ui.ScreenRects.Inside(Tests.ui.ScreenRects.Bounds(g.GameObject), frame))
            .Select(g => g.GameObject.Name).ToList();
        Assert.Empty(outside);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void PricesReadTheSameWhateverTheMachinesRegion(string region)
    {
        // The region is changed before the store is opened, because the price texts are made then.
        // Under either region a plain number format would write 4,99 with a comma.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(region);
        try
        {
            var (host, store) = OpenStore();
            using var _ = host;
            Assert.Equal("$4.99", Entry(store, "pp_iap_coins3").buyButtonUIController!.counterUIController!.counterText!.Value);
        }
        finally
        {
            // Put back even when an assertion fails, so later code does not run under the test's
            // region.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ARealMoneyProductAnswersNotAvailableAndChargesNothing()
    {
        var (host, store) = OpenStore();
        using var _ = host;
        // The kit's dialog queue, as the app starts it.
        global::AppInit.InitializeServices([typeof(global::VeltrixSDK.MainThreadDispatcher), typeof(MobileNativePopupsController)]);
        var dialogs = (global::Ravelo.DrawnNativeDialogs)global::Ravelo.KitDevice.Dialogs;
        // Captured before the purchase, so the warning it causes is in the log that is searched
        // below.
        using var log = Log.Capture();
        var entry = Entry(store, "pp_iap_coins2");
        Assert.Equal("$1.99", entry.buyButtonUIController!.counterUIController!.counterText!.Value);

        entry.buyButtonUIController.Purchase();
        host.StepFrames(30);

        Assert.True(log.Contains("[StoreManagerImpl] BuyInAppItem. In-app purchases are not available: hexkitchen.coins.small", LogLevel.Warning));
        // The player is told, in the window.
        Assert.Equal([StoreManagerImpl.PURCHASES_NOT_AVAILABLE_MESSAGE], dialogs.Open.Select(d => d.Message));
        // Its button spelt as the texts file spells it.
        Assert.Equal(["OK"], dialogs.Open.Single().Buttons.Select(b => b.Text));
        // The refusal must leave the record alone: all 1000 coins remain, and neither the thanks
        // popup nor the one for missing coins appears.
        Assert.Equal(1000, Player.economy!.softCoins);
        Assert.Null(Showing<ThanksForPurchaseUIPopUpController>());
        Assert.Null(Showing<NotEnoughCoinsUIPopUpController>());
    }

    /// <summary>
    /// Each case puts the same store id into a different field of the row, so the lookup has to
    /// search all three fields.
    /// </summary>
    [Theory]
    [InlineData("androidId")]
    [InlineData("amazonId")]
    [InlineData("iOSId")]
    public void AFinishedStorePurchaseOutsideTheMenuHidesTheStoreAndThanksWhicheverStoreIdMatched(string field)
    {
        string text = ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            var row = t["ProductInApp"]!["pp_iap_coins3"]!;
            // Cleared first and filled second: in the androidId case both lines write the same
            // field, and the other order would wipe the id under test.
            row["androidId"] = "";
            row[field] = "store.coins3";
            // A store id whose product row is missing.
            t["ProductInApp"]!["pp_ghost"] = ShippedTexts.RowLike(t, "ProductInApp", ("androidId", "store.ghost"));
        });
        using var player = new PlayerFixture(text);
        using var log = Log.Capture();
        Singleton<StoreManagerImpl>.instance!.Init(true);
        StoreScreen.Install(player.Host.Engine);
        var store = StoreScreen.Build(0);
        store.Show();
        player.Host.StepFrames(2);

        Assert.Equal("pp_iap_coins3", StoreUIController.FindProductId("store.coins3"));
        // Two reports that must leave the store open. The first matches no row; the second matches
        // pp_ghost, which has no product behind it and only causes a warning.
        store.ShopManagerImpl_OnPurchaseFinished(Finished("store.unknown"));
        store.ShopManagerImpl_OnPurchaseFinished(Finished("store.ghost"));
        player.Host.StepFrames(10);
        Assert.True(store.GameObject.ActiveSelf);
        Assert.Null(Showing<ThanksForPurchaseUIPopUpController>());
        Assert.True(log.Contains("[StoreUIController] null product data pp_ghost", LogLevel.Warning));

        // The store is still open after the two reports above, so hiding it is the work of this
        // one.
        store.ShopManagerImpl_OnPurchaseFinished(Finished("store.coins3"));
        player.Host.StepFrames(30);

        Assert.False(store.GameObject.ActiveSelf);
        var thanks = Showing<ThanksForPurchaseUIPopUpController>();
        Assert.NotNull(thanks);
        // On this path the popup thanks without naming a product, unlike after a purchase with
        // coins in the menu, where Product is set.
        Assert.Null(thanks.Product);
    }

    [Fact]
    public void TheStorePopUpsCloseButtonForgetsThePopupToReopenAndAnyOtherCloseKeepsIt()
    {
        using var player = new PlayerFixture();
        var manager = Singleton<StoreManagerImpl>.instance!;
        manager.Init(true);
        StoreScreen.Install(player.Host.Engine);
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        // Both ways of closing run on one fixture, so each round sets the remembered popup again
        // and waits until the store popup has gone.
        foreach (bool closeButton in new[] { false, true })
        {
            manager.lastOpenedPopupId = (int)PopUpType.LevelInfo;
            popUps.ShowPopUp(PopUpType.Store, null, false, false, true);
            player.Host.StepFrames(30);
            var store = Showing<StoreUIPopUpController>()!;
            Assert.Equal(ProductPackListUIController.StoreProductIds(StoreScreen.StoreId), store.productPackListUIController!.productPacks.Select(p => p.productPackId));

            if (closeButton)
                store.CloseStore();
            else
                store.Close(false);
            player.Host.StepFrames(60);

            Assert.Null(Showing<StoreUIPopUpController>());
            // CloseStore resets the remembered popup to -1, while a plain Close leaves LevelInfo
            // there to be reopened.
            Assert.Equal(closeButton ? -1 : (int)PopUpType.LevelInfo, manager.lastOpenedPopupId);
        }
    }
}
