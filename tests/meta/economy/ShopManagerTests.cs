/*
 * Exercises ShopManagerImpl through ShopFixture, which wires the player, the store manager and a
 * sandbox store together and collects the finished and failed events. A normal purchase runs from
 * BuyUntilAsked, which stops at the sandbox's card, through a press on one of its buttons to
 * Settle, which gives the confirmation time to come. Other tests skip the card and hand a
 * transaction with a receipt straight to the game through DeliverPurchase. Restarts are played by
 * opening several fixtures in turn over one data folder. The outcome is read from the coin
 * balance, the events, the log and the transactions the sandbox still holds open.
 */
using Platform.Diagnostics;
using Platform.Store;
using Tests.meta.world;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>Real-money purchases through the sandbox store: what is granted, what is refused, and that a purchase is
/// granted exactly once whether it goes through at once, waits, or is delivered again after a restart.</summary>
public sealed class ShopManagerTests
{
    /// <summary>
    /// The store's id of the product that the game data calls pp_iap_coins2. The game is asked to
    /// buy by the game id, while deliveries, events and log lines carry the store id.
    /// </summary>
    private const string Small = "hexkitchen.coins.small";
    private const int SmallCoins = 1200;

    [Fact]
    public void ABoughtProductIsAskedOnTheTestCardThenConfirmedAndGrantedOnce()
    {
        using var shop = new ShopFixture();
        // Capture starts once the fixture is up, so the check for errors at the end covers the
        // purchase and not the start.
        using var log = Log.Capture();
        int coins = shop.Coins;

        var card = shop.BuyUntilAsked("pp_iap_coins2");

        Assert.Equal(SandboxPurchaseCard.Headline, "Test purchase \u2014 no money is charged");
        Assert.Contains(card.GetComponentsInChildren<global::Platform.UI.Text>(), t => t.Value == SandboxPurchaseCard.Headline);
        Assert.Equal("$1.99", card.Price);
        // While the card asks, the purchase counts as running but nothing has been granted yet.
        Assert.True(shop.Shop.purchaseInProgress);
        Assert.Equal(coins, shop.Coins);
        shop.Host.Press(card.GameObject, "Buy");
        shop.Settle();

        Assert.Equal(coins + SmallCoins, shop.Coins);
        var finished = Assert.Single(shop.Finished);
        Assert.Equal(Small, finished.productId);
        Assert.NotEmpty(finished.signature);
        Assert.Empty(shop.Failed);
        // The transaction must also be closed at the store: one left open would be delivered again
        // at the next start.
        Assert.Empty(shop.Sandbox!.OpenTransactions);
        Assert.Null(shop.Store.PendingProductData);
        Assert.False(shop.Shop.purchaseInProgress);
        Assert.True(log.Contains("[ShopManagerImpl] Confirming purchase of " + Small));
        Assert.DoesNotContain(log.Messages(LogLevel.Error), m => m.Contains("ShopManagerImpl", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the first row the outcome plays no part, because Cancel ends the purchase before any
    /// payment. The second row presses Buy and lets the payment itself be declined, and the store's
    /// own message is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("Cancel", SandboxPurchaseOutcome.Pay, "UserCancelled")]
    [InlineData("Buy", SandboxPurchaseOutcome.Decline, "The test payment was declined.")]
    public void ACancelledOrDeclinedPurchaseGrantsNothingAndIsReportedAsAFailure(string button, SandboxPurchaseOutcome outcome, string reason)
    {
        using var shop = new ShopFixture();
        using var log = Log.Capture();
        shop.Sandbox!.Outcome = outcome;
        int coins = shop.Coins;

        shop.Host.Press(shop.BuyUntilAsked("pp_iap_coins2").GameObject, button);
        shop.Settle();

        // Balance, events and log are checked together: a failure is told exactly once, with the
        // same reason in the event and in the log.
        Assert.Equal(coins, shop.Coins);
        Assert.Empty(shop.Finished);
        Assert.Equal([reason], shop.Failed);
        Assert.True(log.Contains("[ShopManagerImpl] OnPurchaseFailed productId" + Small + " PurchaseFailureReason:" + reason, LogLevel.Error));
        Assert.False(shop.Shop.purchaseInProgress);
        // The store manager keeps the product it waited for; the next purchase may start.
        Assert.Equal("pp_iap_coins2", shop.Store.PendingProductData?.id);
        Assert.NotNull(shop.BuyUntilAsked("pp_iap_coins2"));
    }

    /// <summary>
    /// The receipt column is a small notation, since these rows are built without a sandbox that
    /// could sign. "signed:" names the product to sign for, "signed-as:" names the transaction to
    /// sign for, and anything else is delivered as it stands. The last row has a matching receipt
    /// but an empty transaction id, which is refused too.
    /// </summary>
    public static TheoryData<string, string, string> RefusedDeliveries() => new()
    {
        // A product the game never registered, with a receipt the store signed for it.
        { "hexkitchen.ghost", "T-1", "signed:hexkitchen.ghost" },
        // A signature that is not the store's.
        { Small, "T-2", "{\"Store\":\"SandboxStore\",\"TransactionID\":\"T-2\",\"Payload\":\"{\\\"json\\\":\\\"{\\\\\\\"orderId\\\\\\\":\\\\\\\"T-2\\\\\\\",\\\\\\\"productId\\\\\\\":\\\\\\\"hexkitchen.coins.small\\\\\\\"}\\\",\\\"signature\\\":\\\"AAAA\\\"}\"}" },
        // A genuine receipt, but of another product.
        { Small, "T-3", "signed:hexkitchen.coins.medium" },
        // A genuine receipt of another transaction.
        { Small, "T-4", "signed-as:T-9" },
        { Small, "T-5", "not a receipt" },
        { Small, "", "signed:" + Small },
    };

    [Theory]
    [MemberData(nameof(RefusedDeliveries))]
    public void ADeliveryTheGameDidNotAskForOrWhoseReceiptDoesNotCheckGrantsNothingAndIsAnError(string productId, string transaction, string receipt)
    {
        using var shop = new ShopFixture();
        using var log = Log.Capture();
        int coins = shop.Coins;
        var sandbox = shop.Sandbox!;
        // Turns the notation into a receipt. Row T-3 gets a receipt for the medium coins under T-3
        // and delivers it as the small ones; row T-4 gets one for the small coins under T-9 and
        // delivers it as T-4. Each is properly signed, so only comparing its content with the
        // delivery can refuse it.
        string text = receipt.StartsWith("signed:", StringComparison.Ordinal) ? sandbox.Receipt(receipt["signed:".Length..], transaction)
            : receipt.StartsWith("signed-as:", StringComparison.Ordinal) ? sandbox.Receipt(productId, receipt["signed-as:".Length..])
            : receipt;

        sandbox.DeliverPurchase(productId, transaction, text);
        shop.Settle();

        Assert.Equal(coins, shop.Coins);
        Assert.Empty(shop.Finished);
        Assert.True(log.Contains("[ShopManagerImpl] ProcessPurchase: FAIL.", LogLevel.Error));
    }

    [Fact]
    public void ATransactionDeliveredAgainIsGrantedOnlyOnce()
    {
        using var shop = new ShopFixture();
        using var log = Log.Capture();
        int coins = shop.Coins;
        var sandbox = shop.Sandbox!;
        string receipt = sandbox.Receipt(Small, "T-7");

        // Twice while the first waits for its confirmation, once more after it was granted.
        sandbox.DeliverPurchase(Small, "T-7", receipt);
        // No frame runs between the first two deliveries, so the first is not granted yet. The
        // repeat has to be recognised among the waiting transactions, not only among the granted
        // ones.
        sandbox.DeliverPurchase(Small, "T-7", receipt);
        shop.Settle();
        sandbox.DeliverPurchase(Small, "T-7", receipt);
        shop.Settle();

        Assert.Equal(coins + SmallCoins, shop.Coins);
        Assert.Single(shop.Finished);
        // Three deliveries make one grant and two refusals, and each refusal logs one error that
        // names the transaction.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("T-7", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADeferredPurchaseFreesTheStoreAndIsGrantedOnceWhenItCompletes()
    {
        using var shop = new ShopFixture();
        var sandbox = shop.Sandbox!;
        sandbox.Outcome = SandboxPurchaseOutcome.Defer;
        // The frame counts below take sixty frames as a second: the first 60 stop well short of
        // these four seconds, and the next 300 pass them.
        sandbox.DeferSeconds = 4;
        int coins = shop.Coins;

        shop.Host.Press(shop.BuyUntilAsked("pp_iap_coins2").GameObject, "Buy");
        shop.Host.StepFrames(60);

        // A deferral is neither a success nor a failure, so no event is raised. The shop is free
        // again while the transaction stays open at the sandbox.
        Assert.Equal(coins, shop.Coins);
        Assert.Empty(shop.Finished);
        Assert.Empty(shop.Failed);
        Assert.False(shop.Shop.purchaseInProgress);
        Assert.Single(sandbox.OpenTransactions);

        shop.Host.StepFrames(5 * 60);

        Assert.Equal(coins + SmallCoins, shop.Coins);
        Assert.Single(shop.Finished);
        Assert.Empty(sandbox.OpenTransactions);
        // Five more seconds show that the completed purchase does not come a second time.
        shop.Host.StepFrames(5 * 60);
        Assert.Single(shop.Finished);
    }

    [Theory]
    [InlineData(SandboxPurchaseOutcome.Pay)]
    [InlineData(SandboxPurchaseOutcome.Defer)]
    public void APurchaseLeftOpenWhenTheGameStopsIsDeliveredAgainAtTheNextStartAndGrantedOnce(SandboxPurchaseOutcome outcome)
    {
        // The three runs share this folder and with it the preference store. The name is unique,
        // so runs of the test do not meet each other's data.
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coins;
            using (var first = new ShopFixture(folder))
            {
                first.Sandbox!.Outcome = outcome;
                // Far longer than the first run lasts, so the deferred purchase cannot complete
                // before the stop.
                first.Sandbox.DeferSeconds = 600;
                coins = first.Coins;
                first.Host.Press(first.BuyUntilAsked("pp_iap_coins2").GameObject, "Buy");
                // Stopped before the confirmation (or the deferred completion) came.
                Assert.Empty(first.Finished);
                Assert.Single(first.Sandbox.OpenTransactions);
                // The open transaction has to be in the stored preferences, because the second run
                // knows of it only from there.
                first.Host.Engine.Preferences.Save();
            }
            // This fixture has a new sandbox, so neither the outcome nor the 600 seconds of the
            // first run carry over.
            using (var second = new ShopFixture(folder))
            {
                // A deferred one completes its default five seconds after the start.
                second.Host.StepFrames(7 * 60);
                Assert.Equal(coins + SmallCoins, second.Coins);
                Assert.Single(second.Finished);
                Assert.Empty(second.Sandbox!.OpenTransactions);
                second.Host.Engine.Preferences.Save();
            }
            // The third run shows that the grant itself was stored: the balance still includes the
            // 1200 coins, and nothing is delivered again. Being declared inside the try block, the
            // fixture is disposed before the finally block deletes its folder.
            using var third = new ShopFixture(folder);
            third.Host.StepFrames(4 * 60);
            Assert.Empty(third.Finished);
            Assert.Equal(coins + SmallCoins, third.Coins);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void APurchaseOfAnotherProductNeverGrantsTheProductTheStoreIsWaitingFor()
    {
        using var shop = new ShopFixture();
        int coins = shop.Coins;
        var sandbox = shop.Sandbox!;
        // The card is left unanswered, so the medium coins stay the awaited product for the whole
        // test.
        shop.BuyUntilAsked("pp_iap_coins3");

        // An earlier purchase of the small coins completes while the card of the medium ones asks.
        sandbox.DeliverPurchase(Small, "T-8", sandbox.Receipt(Small, "T-8"));
        shop.Settle();

        // The grant follows the product that was delivered, not the one being waited for: 1200
        // coins arrive and the pending product stays as it was.
        Assert.Equal(coins + SmallCoins, shop.Coins);
        Assert.Equal("pp_iap_coins3", shop.Store.PendingProductData?.id);
    }

    [Fact]
    public void WithoutAStoreRealMoneyIsNotAvailableAndTheSandboxIsOffByDefault()
    {
        using var shop = new ShopFixture(sandbox: false);
        using var log = Log.Capture();
        int coins = shop.Coins;

        shop.Store.BuyItem("pp_iap_coins2");
        // The same time a purchase would need to settle, so a late grant or event would show up in
        // the checks below.
        shop.Host.StepFrames(150);

        Assert.False(SandboxStoreSettings.i.enabled);
        Assert.False(ShopManagerImpl.IsAvailable);
        Assert.Null(PurchasingStore.Current);
        Assert.True(log.Contains("[StoreManagerImpl] BuyInAppItem. In-app purchases are not available: " + Small, LogLevel.Warning));
        // Without a store the price is an empty string, so a caller that shows it needs no null
        // check.
        Assert.Equal("", shop.Shop.GetInAppStorePrice(Small));
        Assert.Equal(coins, shop.Coins);
        Assert.Empty(shop.Finished);
    }

    [Fact]
    public void AnUnregisteredOrUnsoldProductIsRefusedBeforeAnyCardShows()
    {
        using var shop = new ShopFixture();
        using var log = Log.Capture();

        // The shop is called directly with a store id, because the store manager buys by the
        // game's product ids.
        shop.Shop.BuyInApp("hexkitchen.ghost");
        shop.Host.StepFrames(120);

        Assert.True(log.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"));
        Assert.Null(shop.Sandbox!.Showing);
        Assert.False(shop.Shop.purchaseInProgress);
        // A refusal leaves the catalogue readable. The price comes formatted with its sign, while
        // the currency symbol is the code "USD" and not "$".
        Assert.Equal("$4.99", shop.Shop.GetInAppStorePrice("hexkitchen.coins.medium"));
        Assert.Equal("USD", shop.Shop.GetInAppStoreCurrencySymbol("hexkitchen.coins.medium"));
    }
}
