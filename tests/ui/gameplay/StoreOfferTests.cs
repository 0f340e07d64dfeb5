/*
 * Checks the store tab's offers, the strip above them and the offer inside the level info popup.
 * The store tests open the menu, wait until it rests, press the Store tab and give it ten frames
 * before reading the lists from the tab bar's store controller. The level info tests start from a
 * menu with lost and won levels behind it. Purchases go through an entry's buy button, and the
 * outcome is read from the player's coins, boosters and offer record as well as from the screen.
 * TabBar and State also serve SpecialOfferWidgetTests.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using static Tests.ui.ScreenRects;

namespace Tests.ui.gameplay;

/// <summary>The offers of the store tab: its Normal and one-time offers below the packs, each entry showing its
/// bundle and buying it with coins; the offer lists' choice of bundle and template.</summary>
public sealed class StoreOfferTests
{
    /// <summary>
    /// Looked up again on each use, so it follows the menu that is open now. It needs a running
    /// menu, since nothing in the chain is checked for null.
    /// </summary>
    internal static MainMenuButtonsUIController TabBar => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;

    /// <summary>
    /// Throws when the player has no record of the offer, or has two, so a test may ask only for
    /// offers that already have one.
    /// </summary>
    internal static PlayerSpecialOfferStateData State(string id) =>
        PlayerManager.instance!.GetCurrentPlayerSpecialoffers()!.specialOffers!.Single(s => s.specialOfferId == id);

    [Fact]
    public void TheStoreTabShowsItsOffersBelowThePacksAndAnOfferBoughtWithCoinsIsGranted()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var player = PlayerManager.instance!.GetCurrentPlayerData()!;
        player.economy!.softCoins = 1000;
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        var store = (StoreUIController)TabBar.storeController!;

        var normal = store.specialOffersListUIController!;
        var oneTime = store.oneTimeOffersListUIController!;
        Assert.True(normal.GameObject.ActiveInHierarchy);
        Assert.Equal(["so_valuepack_001"], normal.placed.Select(p => p.specialOfferData!.id));
        Assert.Equal(["so_bombpack_001"], oneTime.placed.Select(p => p.specialOfferData!.id));
        // The lists stand after the packs in the shelf's column.
        Assert.Equal(["SpecialOffers", "OneTimeOffers"], normal.Transform.Parent!.Children.TakeLast(2).Select(c => c.GameObject.Name));
        // The value pack is only looked at here. The purchase below is made on the one-time bomb
        // pack, so the normal offer can be checked for staying on the shelf.
        var entry = normal.placed[0];
        Assert.Equal("Value Pack", entry.name!.Value);
        Assert.Equal(4, entry.productsContainer!.Transform.Children.Count());
        Assert.Equal("900", entry.buyButton!.counterUIController!.counterText!.Value);
        Assert.Equal(PlayerSpecialOfferState.Shown, State("so_valuepack_001").state);
        int bombs = player.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount;

        oneTime.placed[0].buyButton!.Purchase();
        host.StepFrames(30);

        // Price 300, contents 400 coins and 2 bombs: 1000 - 300 + 400 = 1100.
        Assert.Equal(1000 - 300 + 400, player.economy.softCoins);
        Assert.Equal(bombs + 2, player.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount);
        Assert.Equal(PlayerSpecialOfferState.Bought, State("so_bombpack_001").state);
        // A bought one-time offer is not offered again.
        store.Init(true);
        // The bomb pack was the list's one offer, so the whole list goes dark with it, while the
        // normal list beside it stays.
        Assert.False(oneTime.GameObject.ActiveSelf);
        Assert.True(normal.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOfferEntryCountsDownTheTimeToItsEndInDaysHoursMinutesAndSeconds()
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable and not its value, so assigning a new time to now
        // further down moves the clock for the running menu too.
        WallClock.Set(() => now);
        try
        {
            using var host = MenuRun.Open(MenuScene.BuildIndex);
            Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
            host.Press(TabBar.GameObject, "StoreTab");
            host.StepFrames(10);
            var entry = ((StoreUIController)TabBar.storeController!).specialOffersListUIController!.placed[0];
            long unix = new DateTimeOffset(now).ToUnixTimeSeconds();

            // One day, 5 hours, 7 minutes and 9 seconds are 86400 + 18000 + 420 + 9 = 104829
            // seconds after the fixed time.
            entry.specialOfferData!.endDate = unix + (long)new TimeSpan(1, 5, 7, 9).TotalSeconds;
            entry.Refresh();
            Assert.True(entry.timeCounter!.GameObject.ActiveSelf);
            Assert.Equal("01D 05H 07M 09S ", entry.timeCounter.counterText!.Value);

            // Ten seconds off 7 minutes 9 seconds leaves 6 minutes 59, so the minutes have to
            // change too. Refresh is not called here: the counter must move on by itself while
            // frames run.
            now = now.AddSeconds(10);
            host.StepFrames(70);
            Assert.Equal("01D 05H 06M 59S ", entry.timeCounter.counterText!.Value);

            // The clock already stands ten seconds past this end, so no time is left and the
            // refresh hides the counter.
            entry.specialOfferData.endDate = unix;
            entry.Refresh();
            Assert.False(entry.timeCounter.GameObject.ActiveSelf);
        }
        finally
        {
            // Runs even when an assertion fails, so the test's clock does not outlive the test.
            WallClock.Set(null);
        }
    }

    [Fact]
    public void TheStoreTabsStripPicturesEveryOfferItShowsATapOpensTheOfferAndABoughtOneLeavesIt()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        Singleton<PlayerManagerImpl>.instance!.GetCurrentPlayerData()!.economy!.softCoins = 1000;
        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        var store = (StoreUIController)TabBar.storeController!;
        var strip = store.offersUIController!;

        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.Equal("OfferStrip", strip.Transform.Parent!.Children.First().GameObject.Name);
        // The normal offer comes before the one-time offer. The checks below rely on that order
        // when they take index 1 as the bomb pack.
        Assert.Equal(["so_valuepack_001", "so_bombpack_001"], strip.offers.Select(o => o.id));
        Assert.Equal(["so_valuepack_001", "so_bombpack_001"], strip.data!.Select(p => p.id));
        Assert.Equal(2, strip.placed.Count);
        var bomb = strip.placed[1];
        Assert.Equal("so_bombpack_001", bomb.data!.id);
        Assert.Equal(2, bomb.productsContent!.Transform.Children.Count());
        // The bomb pack is bought with coins: its picture shows the coins it costs, beside a coin.
        Assert.Equal("300", bomb.price!.Value);
        Assert.True(bomb.coinIcon!.GameObject.ActiveSelf);

        // A strip picture's object is named "Offer_" followed by the offer's id, and the press
        // finds it by that name.
        host.Press(strip.GameObject, "Offer_so_bombpack_001");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<SpecialOfferUIPopUpController>().Any(p => p.IsShowed), 120));
        var popUp = GameObject.FindObjectsOfType<SpecialOfferUIPopUpController>().First(p => p.IsShowed);
        Assert.Equal("so_bombpack_001", Assert.Single(popUp.specialOfferController!.placed).specialOfferData!.id);
        // Bought in the popup and not on the shelf, so the strip can learn of it only from the
        // player's record when the store is refreshed below.
        popUp.specialOfferController.placed[0].buyButton!.Purchase();
        host.StepFrames(60);

        Assert.Equal(PlayerSpecialOfferState.Bought, State("so_bombpack_001").state);
        store.Refresh();
        Assert.Equal(["so_valuepack_001"], strip.offers.Select(o => o.id));
    }

    [Fact]
    public void AnOfferWithABannerShowsItOnceItIsDownloadedAndACachedFileThatIsNoImageIsDroppedForThePicture()
    {
        // The unusual size of 64 by 24 is how the downloaded banner is recognised at the end.
        var banner = new global::Platform.Drawing.Texture2D(64, 24, "banner");
        using var server = new Tests.kit.services.LoopbackServer([global::Platform.Art.PngEncoder.Encode(banner)]);
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var offers = Singleton<SpecialOfferManagerImpl>.instance!;
        // Both addresses are set before the Store tab is pressed, so the entries find them when
        // they are first shown.
        offers.GetOfferplacementConfig("so_valuepack_001", Placement.Store)!.bannerUrl = server.Url + "/banners/value.png";
        // The other offer's banner is in the cache already, but it is no image.
        offers.GetOfferplacementConfig("so_bombpack_001", Placement.Store)!.bannerUrl = server.Url + "/banners/broken.png";
        Directory.CreateDirectory(RemoteConfigManagerImpl.BANNER_FOLDER_PATH);
        // The file has the same name as the last part of the offer's banner address, which is how
        // the cached copy is matched to it.
        var broken = Path.Combine(RemoteConfigManagerImpl.BANNER_FOLDER_PATH, "broken.png");
        File.WriteAllText(broken, "<html>not found</html>");
        using var log = global::Platform.Diagnostics.Log.Capture();

        host.Press(TabBar.GameObject, "StoreTab");
        host.StepFrames(10);
        var store = (StoreUIController)TabBar.storeController!;
        var entry = store.specialOffersListUIController!.placed[0];
        // Nothing has been downloaded yet, so this is the picture an entry falls back on. It is
        // kept to compare both offers with it later.
        var picture = entry.banner!.Sprite;
        // The download takes real time, so the limit is measured with a stopwatch while the host
        // is stepped by hand. Running out of the ten seconds does not fail here; the sprite
        // comparison below does.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (Singleton<RemoteConfigManagerImpl>.instance!.getTextureFromFileName("value.png") is null && wall.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step(0.02f);
            Thread.Sleep(1);
        }
        // The file's arrival is not relied on to change the entry: the list is refreshed so that
        // it looks for the banner again.
        StoreOffers.Refresh(store.specialOffersListUIController);

        var shown = entry.banner.Sprite!;
        Assert.NotSame(picture, shown);
        Assert.Equal((64f, 24f, System.Numerics.Vector2.Zero), (shown.Rect.Width, shown.Rect.Height, shown.Pivot));
        // Two offers have a banner address but the server was asked once, since broken.png was
        // found in the cache.
        Assert.Single(server.Heads);
        var oneTime = store.oneTimeOffersListUIController!.placed[0];
        // Textures are compared and not sprites, so each entry may hold a sprite of its own over
        // the shared picture.
        Assert.Same(picture!.Texture, oneTime.banner!.Sprite!.Texture);
        // The unreadable file is deleted as well as skipped, so it is not found in the cache
        // again.
        Assert.False(File.Exists(broken));
        Assert.True(log.Contains("broken.png is not shown"));
    }

    [Fact]
    public void AfterALostLevelTheLevelInfoOffersTheCycleOfferOnceInsideItsWindow()
    {
        using var host = Tests.meta.economy.OfferMenu.Open(won: 2, lost: 1);
        var home = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!;
        // Presses Play and waits for the popup, then runs 30 more frames so that positions are
        // measured after it has opened. It is called twice, and the second call must find the
        // first popup closed.
        LevelInfoUIPopUpController Open()
        {
            host.Press(home.GameObject, "Play");
            Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<LevelInfoUIPopUpController>().Any(p => p.IsShowed), 300));
            host.StepFrames(30);
            return GameObject.FindObjectsOfType<LevelInfoUIPopUpController>().First(p => p.IsShowed);
        }

        var info = Open();
        Assert.True(info.data!.showOffer);
        var entry = Assert.Single(info.specialOfferController!.placed);
        Assert.Equal("so_boosterpack_001", entry.specialOfferData!.id);
        Assert.True(info.specialOfferController.GameObject.ActiveInHierarchy);
        // The offer stands inside the window's frame: nothing of the popup takes a click beside it (the tab bar's).
        Assert.Empty(ScreenRects.ButtonsOutside(info.GameObject, info.window!.GameObject));
        Assert.True(Inside(Bounds(entry.GameObject), Bounds(info.window.GameObject)));
        // The buttons the offer could cover are Play, Close and any button inside a booster's
        // controller. Each is named in the failure text.
        var others = info.window.GameObject.GetComponentsInChildren<global::Platform.UI.Button>()
            .Where(b => b.GameObject.Name is "Play" or "Close" || b.GetComponentInParent<BoosterUIController>() is not null);
        Assert.All(others, b => Assert.False(Bounds(b.GameObject).Overlaps(Bounds(entry.GameObject)), b.GameObject.Name + " lies under the offer"));
        // Showing it starts the cycle of lost levels again.
        Assert.Equal(0, PlayerManager.instance!.GetCurrentPlayerSpecialoffers()!.levelLoseCycle);

        // The 60 frames let the popup finish closing. Otherwise Open could see the old one still
        // showing and return it.
        info.ClosePopUp(false);
        host.StepFrames(60);
        info = Open();
        Assert.False(info.data!.showOffer);
        Assert.False(info.specialOfferController!.GameObject.ActiveSelf);
        // Without an offer the window stands at its resting height of 0.
        Assert.Equal(0, info.window!.AnchoredPosition.Y);
    }


    /// <summary>The level info's offer bought with coins: the booster counts above it show what the pack gave at once,
    /// and the offer, bought, leaves the popup, whose window moves back down.</summary>
    [Fact]
    public void TheBoosterPackBoughtInTheLevelInfoRefreshesItsCountsAndLeavesThePopUp()
    {
        using var host = Tests.meta.economy.OfferMenu.Open(won: 2, lost: 1);
        var home = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!;
        host.Press(home.GameObject, "Play");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<LevelInfoUIPopUpController>().Any(p => p.IsShowed), 300));
        host.StepFrames(30);
        var info = GameObject.FindObjectsOfType<LevelInfoUIPopUpController>().First(p => p.IsShowed);
        var entry = Assert.Single(info.specialOfferController!.placed);
        Assert.Equal("so_boosterpack_001", entry.specialOfferData!.id);
        var players = PlayerManager.instance!;
        // Counts reads what the popup displays and Owned what the player's record holds, in the
        // same booster order. A booster without a record counts as 0, so both give texts that can
        // be compared directly.
        string[] Counts() => info.boosterListUIController!.boosters.Select(b => b.amountText!.Value).ToArray();
        string[] Owned() => info.boosterListUIController!.boosters
            .Select(b => (players.GetPlayerBooster(players.currentPlayerId, b.boosterId)?.amount ?? 0).ToString()).ToArray();
        var before = Owned();
        Assert.Equal(before, Counts());

        int coins = players.GetCurrentPlayerData()!.economy!.softCoins;
        BuyOffer(host, entry);

        Assert.Equal(PlayerSpecialOfferState.Bought, State("so_boosterpack_001").state);
        // Paid with coins, the purchase is confirmed as the store's coin packs are: the reward popup shows what came.
        Assert.Equal(coins - 400, players.GetCurrentPlayerData()!.economy!.softCoins);
        var reward = GameObject.FindObjectsOfType<UIPopUpController>().FirstOrDefault(p => p.IsShowed && p.popUpType == PopUpType.OpenReward);
        Assert.NotNull(reward);
        // The first check proves that the purchase gave boosters, the second that the texts
        // followed. Without the first, texts and record that both stayed unchanged would pass.
        Assert.NotEqual(before, Owned());
        Assert.Equal(Owned(), Counts());
        Assert.False(info.specialOfferController.GameObject.ActiveSelf);
        Assert.Equal(0, info.window!.AnchoredPosition.Y);
        // Only the offer leaves: the level info itself stays open under the reward popup.
        Assert.True(info.IsShowed);
    }

    /// <summary>Buys an offer entry with its buy button.</summary>
    internal static void BuyOffer(HeadlessHost host, StoreSpecialOfferProductUIController entry)
    {
        entry.buyButton!.Purchase();
        host.StepFrames(60);
    }

    [Fact]
    public void InTheMenuTheNotEnoughCoinsPopupsBuyLeadsToTheStoreTab()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // Opened directly through the manager, so no failed purchase is needed to reach it. The
        // Store tab has not been pressed, so a visible store at the end comes from the popup's
        // button.
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.NotEnoughCoins, null, false, false, true);
        host.StepFrames(30);
        var popUp = GameObject.FindObjectsOfType<NotEnoughCoinsUIPopUpController>().Single(p => p.IsShowed);

        host.Press(popUp.GameObject, "BuyCoins");
        host.StepFrames(30);

        Assert.False(popUp.IsShowed);
        Assert.True(TabBar.storeController!.GameObject.ActiveInHierarchy);
    }
}
