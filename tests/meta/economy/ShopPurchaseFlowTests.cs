/*
 * Follows a purchase as ShopManagerImpl shows it to the player, using ShopFixture with the
 * framework popups added. Most tests bring a purchase up to the sandbox's card and then press a
 * button, deliver a transaction or ask for another purchase while it is still open. They read the
 * popup through Connecting and compare it with purchaseInProgress and the failed events, since all
 * of these must agree on whether the purchase still runs. The last test needs no popups and runs
 * two fixtures over one data folder.
 */
using Platform.Core;
using Platform.Store;
using Tests.meta.world;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>What the player sees of a real-money purchase: the connecting popup while the store works, gone when
/// the purchase ends however it ends; a refused delivery of the awaited purchase ends it; the granted transactions
/// are all remembered across runs.</summary>
public sealed class ShopPurchaseFlowTests
{
    private const string Small = "hexkitchen.coins.small";
    private const string Medium = "hexkitchen.coins.medium";
    private const int SmallCoins = 1200;

    /// <summary>
    /// For tests that look at the popup: ShopFixture alone does not install the popup catalogue.
    /// </summary>
    private static ShopFixture WithPopUps()
    {
        var shop = new ShopFixture();
        PopUpCatalogue.Install(shop.Host.Engine, PopUpArea.Framework);
        return shop;
    }

    /// <summary>
    /// Searched anew at each read, so it always tells the present state. A popup object that exists
    /// but is not shown does not count.
    /// </summary>
    private static bool Connecting => GameObject.FindObjectsOfType<ConnectingUIPopUpController>().Any(p => p.IsShowed);

    [Theory]
    [InlineData("Buy", SandboxPurchaseOutcome.Pay)]
    [InlineData("Cancel", SandboxPurchaseOutcome.Pay)]
    [InlineData("Buy", SandboxPurchaseOutcome.Decline)]
    [InlineData("Buy", SandboxPurchaseOutcome.Defer)]
    public void TheConnectingPopupShowsWhileTheStoreWorksAndClosesWhenThePurchaseEnds(string button, SandboxPurchaseOutcome outcome)
    {
        using var shop = WithPopUps();
        shop.Sandbox!.Outcome = outcome;
        // Keeps a deferred purchase from completing within the test, so the popup must close on
        // the deferral itself.
        shop.Sandbox.DeferSeconds = 600;

        var card = shop.BuyUntilAsked("pp_iap_coins2");
        Assert.True(Connecting);
        // A paid purchase ends only after its confirmation delay and gets 150 frames. The other
        // outcomes must close the popup within 20.
        shop.Host.Press(card.GameObject, button);
        // Well before the popup's own time runs out.
        shop.Host.StepFrames(button == "Buy" && outcome == SandboxPurchaseOutcome.Pay ? 150 : 20);

        Assert.False(Connecting);
        Assert.False(shop.Shop.purchaseInProgress);
    }

    [Fact]
    public void ARefusedDeliveryOfTheAwaitedPurchaseEndsItAndTheNextPurchaseMayStart()
    {
        using var shop = WithPopUps();
        int coins = shop.Coins;
        shop.BuyUntilAsked("pp_iap_coins2");

        // The store hands over the awaited product with no transaction id.
        shop.Sandbox!.DeliverPurchase(Small, "", shop.Sandbox.Receipt(Small, ""));
        shop.Host.StepFrames(20);

        // The delivery names the awaited product, so its refusal ends the purchase even though it
        // has no transaction id to go by. The player is told the name of the reason.
        Assert.Equal([nameof(PurchaseFailureReason.SignatureInvalid)], shop.Failed);
        Assert.False(shop.Shop.purchaseInProgress);
        Assert.False(Connecting);
        Assert.Equal(coins, shop.Coins);
    }

    [Fact]
    public void ARefusedDeliveryOfAnotherProductLeavesTheAwaitedPurchaseRunning()
    {
        using var shop = WithPopUps();
        int coins = shop.Coins;
        var card = shop.BuyUntilAsked("pp_iap_coins2");

        // The awaited product is the small coins, so this bad delivery of the medium ones is
        // refused without touching the running purchase: no failure is raised and the popup stays.
        shop.Sandbox!.DeliverPurchase(Medium, "T-1", "not a receipt");
        shop.Host.StepFrames(20);

        Assert.Empty(shop.Failed);
        Assert.True(shop.Shop.purchaseInProgress);
        Assert.True(Connecting);
        // The card must still work after the refusal; paying on it grants the small coins as
        // usual.
        shop.Host.Press(card.GameObject, "Buy");
        shop.Settle();
        Assert.Equal(coins + SmallCoins, shop.Coins);
    }

    [Fact]
    public void ASecondPurchaseAskedForWhileOneRunsIsTurnedAwayAndTheFirstGoesOn()
    {
        using var shop = WithPopUps();
        using var log = global::Platform.Diagnostics.Log.Capture();
        int coins = shop.Coins;
        var card = shop.BuyUntilAsked("pp_iap_coins2");

        // Goes straight to the shop manager, so it is that class's own check on a running purchase
        // that is tested.
        shop.Shop.BuyInApp(Medium);
        shop.Host.StepFrames(120);

        Assert.True(log.Contains("[ShopManagerImpl] Please wait, purchase in progress"));
        // The store is not asked a second time: the first purchase neither fails nor loses its popup.
        Assert.Empty(shop.Failed);
        Assert.True(shop.Shop.purchaseInProgress);
        Assert.True(Connecting);
        // It has to be the very same card, not a new one that replaced it.
        Assert.Same(card, shop.Sandbox!.Showing);
        shop.Host.Press(card.GameObject, "Buy");
        shop.Settle();
        Assert.Equal(Small, Assert.Single(shop.Finished).productId);
        Assert.Equal(coins + SmallCoins, shop.Coins);
    }

    [Theory]
    // the store's message, the reason told when it has none
    [InlineData("Card expired", "Card expired")]
    [InlineData("", "PaymentDeclined")]
    public void AFailedPurchaseIsToldByTheStoresMessageOrElseItsReason(string message, string told)
    {
        using var shop = WithPopUps();
        shop.BuyUntilAsked("pp_iap_coins2");
        var product = shop.Shop.storeController!.products.WithID(Small)!;

        // The store's callback is called by hand, which lets the test choose the message. With an
        // empty one the name of the reason, "PaymentDeclined", is told instead.
        shop.Shop.OnPurchaseFailed(product, new PurchaseFailureDescription(Small, PurchaseFailureReason.PaymentDeclined, message));
        shop.Host.StepFrames(2);

        Assert.Equal([told], shop.Failed);
        Assert.False(Connecting);
    }

    [Fact]
    public void EveryGrantedTransactionIsRememberedSoNoneIsGrantedAgainInALaterRun()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coins;
            using (var first = new ShopFixture(folder))
            {
                var sandbox = first.Sandbox!;
                // Three transactions of one product, each settled before the next. All three must
                // be granted, because a purchase is recognised by its transaction and not by its
                // product.
                foreach (var transaction in new[] { "T-1", "T-2", "T-3" })
                {
                    sandbox.DeliverPurchase(Small, transaction, sandbox.Receipt(Small, transaction));
                    first.Settle();
                }
                coins = first.Coins;
                Assert.Equal(3, first.Finished.Count);
                // The second run learns of the granted transactions only through the stored
                // preferences.
                first.Host.Engine.Preferences.Save();
            }
            using var second = new ShopFixture(folder);
            var again = second.Sandbox!;
            // All three are repeated, not just the last: if only the latest were remembered, T-1
            // and T-2 would be granted again here. The receipts are valid, so the remembered ids
            // alone can stop them.
            foreach (var transaction in new[] { "T-1", "T-2", "T-3" })
                again.DeliverPurchase(Small, transaction, again.Receipt(Small, transaction));
            second.Settle();

            Assert.Empty(second.Finished);
            // An unchanged balance also shows that the coins of the first run were stored along
            // with its transactions.
            Assert.Equal(coins, second.Coins);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
