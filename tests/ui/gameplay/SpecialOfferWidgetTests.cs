/*
 * Opens the menu in a headless host and checks special offers from picture to purchase. The first
 * test builds its picture widget by hand and feeds it a made-up bundle, while the other two go
 * through the popup manager and the store tab. Managers and the current player are reached through
 * static instances, so the tests read them only after OpenMenu has returned. The player's offer
 * record, read with State, is what tells a shown offer from a bought one.
 */
using System.Globalization;
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The special-offer panel and the plain offer picture; buying a store offer once and the offer's
/// state after a platform-store purchase.</summary>
public sealed class SpecialOfferWidgetTests
{
    private static MainMenuButtonsUIController TabBar => StoreOfferTests.TabBar;

    private static PlayerSpecialOfferStateData State(string id) => StoreOfferTests.State(id);

    /// <summary>
    /// Steps until the menu rests and fails if 600 steps are not enough. The caller owns the
    /// returned host and has to dispose it.
    /// </summary>
    private static HeadlessHost OpenMenu()
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        return host;
    }

    /// <summary>
    /// Wires the widget's fields by hand from bare objects. The coin icon is left unset, so a test
    /// that looks at it has to supply one before SetData and Init.
    /// </summary>
    private static StoreSpecialOfferProductController Picture()
    {
        var go = new GameObject("OfferPicture") { Layer = "UI" };
        go.AddComponent<RectTransform>();
        var widget = go.AddComponent<StoreSpecialOfferProductController>();
        widget.price = new GameObject("Price").AddComponent<Text>();
        widget.productsContent = new GameObject("Contents").AddComponent<RectTransform>();
        var template = new GameObject("Thumb");
        template.AddComponent<RectTransform>();
        widget.productPrefab = template.AddComponent<ThumbnailUIController>();
        // The template is switched off and stays outside the contents object, so the thumbnails
        // counted there are the ones made for products.
        template.SetActive(false);
        return widget;
    }

    /// <summary>
    /// A shown price of -1 stands for the text "Video", which wins even over a row sold for coins.
    /// The second case still expects 5: the bundle's own soft-currency flag and its price of 2 do
    /// not change the picture, only the row's coins do.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 5f)]
    [InlineData(true, false, false, 5f)]
    [InlineData(true, true, false, -1f)]
    [InlineData(false, false, true, 3f)]
    [InlineData(true, true, true, -1f)]
    public void ThePlainOfferPictureShowsTheMoneyPriceOrVideoAndSkipsAndLogsProductsTheStoreLacks(bool softCurrency, bool video, bool rowInCoins, float shownPrice)
    {
        using var host = OpenMenu();
        using var log = Log.Capture();
        var widget = Picture();
        widget.coinIcon = new GameObject("Coin").AddComponent<Image>();
        // The prices 5, 2 and 3 all differ, so the text on the picture tells which of the three
        // sources it came from.
        var bundle = new SpecialOfferProductData
        {
            id = "so_test", price = 5, softCurrencyPrice = 2, useSoftCurrency = softCurrency, canUnlockByRewardedVideo = video,
            // The row the buy button charges: 3 coins, or the store's money price.
            inAppData = rowInCoins ? new ProductInAppData { useSoftCurrency = true, softCurrencyPrice = 3 } : new ProductInAppData(),
        };
        bundle.products.Add(new SpecialOfferProductInfo { productId = "p_softCoin", amount = 400 });
        // The unknown product stands between two known ones, so skipping it must not end the loop:
        // the bomb after it still needs its picture.
        bundle.products.Add(new SpecialOfferProductInfo { productId = "NoSuchProduct", amount = 1 });
        bundle.products.Add(new SpecialOfferProductInfo { productId = "p_boosterBomb", amount = 2 });
        widget.SetData(bundle);
        widget.Init(true);

        // A bundle its row sells for coins shows its coin price beside the coin, not the same number as money.
        bool inCoins = rowInCoins && shownPrice >= 0;
        // Money is formatted with the machine's own culture, so the expected text follows the
        // region the test runs in. Coins are a bare "3".
        string expected = shownPrice < 0 ? "Video" : inCoins ? "3" : string.Format(CultureInfo.CurrentCulture, "{0:C2}", shownPrice);
        Assert.Equal(expected, widget.price!.Value);
        Assert.Equal(inCoins, widget.coinIcon.GameObject.ActiveSelf);
        var thumbs = widget.productsContent!.Transform.Children.Select(c => c.GameObject.GetComponent<ThumbnailUIController>()!).ToList();
        var store = Singleton<StoreManagerImpl>.instance!;
        Assert.Equal([store.GetProductData("p_softCoin")!.thumbnail!.id, store.GetProductData("p_boosterBomb")!.thumbnail!.id], thumbs.Select(t => t.data!.id));
        Assert.True(log.Contains("[StoreSpecialOfferProductController] Unable to show product NoSuchProduct", LogLevel.Warning));

        // A refresh replaces the pictures instead of adding to them.
        widget.Refresh();
        Assert.Equal(2, widget.productsContent.Transform.Children.Count());
    }

    [Fact]
    public void TheSpecialOfferPopupsPanelFillsItsListForTheMainMenu()
    {
        using var host = OpenMenu();
        var offer = Singleton<SpecialOfferManagerImpl>.instance!.GetSpecialOffer("so_valuepack_001")!;
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.SpecialOffer, new List<SpecialOfferData> { offer }, false, false, true);
        host.StepFrames(30);
        // Single also fails when a second offer popup is showing, so the panel checked below
        // belongs to the popup asked for above.
        var popUp = GameObject.FindObjectsOfType<SpecialOfferUIPopUpController>().Single(p => p.IsShowed);
        var panel = popUp.specialOfferPanel!;

        Assert.Equal(["so_valuepack_001"], panel.data!.Select(o => o.id));
        Assert.Same(popUp.specialOfferController, panel.ProductListUiController);
        Assert.Equal(Placement.MainMenu, panel.ProductListUiController!.placement);
        var entry = Assert.Single(panel.ProductListUiController.placed);
        Assert.Equal(Placement.MainMenu, entry.offerPlacement);
        Assert.Equal("", panel.getPlayerTierId());
        Assert.Equal(PlayerSpecialOfferState.Shown, State("so_valuepack_001").state);
    }

    [Fact]
    public void AStoreOfferBoughtWithCoinsIsGrantedOnceAndAPlatformPurchaseOfItsBundleKeepsItBought()
    {
        using var host = OpenMenu();
        var player = PlayerManager.instance!.GetCurrentPlayerData()!;
        player.economy!.softCoins = 1000;
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        var store = (StoreUIController)TabBar.storeController!;
        var entry = Assert.Single(store.oneTimeOffersListUIController!.placed);
        // Taken before the purchase, because the check below is on the gain of 2 and not on a
        // fixed total.
        int bombs = player.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount;

        entry.buyButton!.Purchase();
        host.StepFrames(30);

        // The pack costs 300 coins and itself holds 400, so 1000 becomes 1100. Granting it twice
        // would give 1500.
        Assert.Equal(1000 - 300 + 400, player.economy.softCoins);
        Assert.Equal(bombs + 2, player.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount);
        Assert.Equal(PlayerSpecialOfferState.Bought, State("so_bombpack_001").state);
        // The bought one-time offer leaves the shelf at once: it cannot be bought a second time.
        Assert.False(entry.GameObject.ActiveSelf);
        Assert.False(store.oneTimeOffersListUIController.GameObject.ActiveSelf);
        Assert.True(store.specialOffersListUIController!.GameObject.ActiveSelf);

        // The normal offer: a platform-store report of its bundle marks it bought; showing it again keeps that.
        var normal = Assert.Single(store.specialOffersListUIController!.placed);
        normal.data!.inAppData = new ProductInAppData { androidId = "test.valuepack" };
        // The handler is called directly with a foreign id first. The state has to stay Shown,
        // which proves that the report's id is compared before the offer is marked.
        normal.ShopManagerImpl_OnPurchaseFinished(new ShopManagerImpl.PurchaseFinishedState(null, "test.other", "", "", ""));
        Assert.Equal(PlayerSpecialOfferState.Shown, State("so_valuepack_001").state);
        normal.ShopManagerImpl_OnPurchaseFinished(new ShopManagerImpl.PurchaseFinishedState(null, "test.valuepack", "", "", ""));
        Assert.Equal(PlayerSpecialOfferState.Bought, State("so_valuepack_001").state);
        // Initialising the store shows the offer again, and that must not write Shown over the
        // Bought already on record.
        store.Init(true);
        Assert.Equal(PlayerSpecialOfferState.Bought, State("so_valuepack_001").state);
    }
}
