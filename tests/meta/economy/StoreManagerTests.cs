/*
 * Buys products from a `StoreFixture` and follows each purchase from `BuyItem` through payment and
 * grant to the completion event. The fixture sets up the player, the store manager and its popups,
 * and collects the announced product ids in `Completed`, so an empty list means that no purchase
 * went through. The tests start from a player with 1000 soft coins, change balances or the price
 * table where needed, and then compare balances, logs and popups. Popups need a few frames to
 * appear, while the payment and the grant are done when `BuyItem` returns.
 */
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Diagnostics;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The store: purchases routed by how a product is paid, the payment, the grant and its announcement.</summary>
public sealed class StoreManagerTests
{
    /// <summary>
    /// From 1000 coins the bomb booster costs 500 and the explosive power-up 400. Either one grants
    /// three pieces.
    /// </summary>
    [Theory]
    [InlineData("pp_boosterBomb", 500)]
    [InlineData("pp_powerupExplosive", 600)]
    public void ACoinPurchasePaysItsPriceGrantsItsContentAndIsAnnounced(string productId, int coinsLeft)
    {
        using var s = new StoreFixture();
        int bombs = s.Booster("Booster5Explosives");
        int powerUps = s.Current.powerUps!.Single(p => p.powerUpId == "ExplosivePowerUp").amount;

        s.Manager.BuyItem(productId);

        Assert.Equal(coinsLeft, s.Current.economy!.softCoins);
        Assert.Equal([productId], s.Completed);
        // Both inventories are checked in both rows, so a grant that landed in the wrong one, or
        // in both, would fail.
        bool booster = productId == "pp_boosterBomb";
        Assert.Equal(bombs + (booster ? 3 : 0), s.Booster("Booster5Explosives"));
        Assert.Equal(powerUps + (booster ? 0 : 3), s.Current.powerUps!.Single(p => p.powerUpId == "ExplosivePowerUp").amount);
        // The purchase is saved at once.
        Assert.Equal(coinsLeft, PlayerDataJson.FromLocalJson(s.Player.Prefs.GetString("PlayerLocal_data", "")).economy!.softCoins);
    }

    [Fact]
    public void WithoutEnoughCoinsNothingIsPaidNorGrantedAndTheNotEnoughCoinsPopupOpens()
    {
        using var s = new StoreFixture();
        // One coin short of the price of 500, the nearest balance that must be refused.
        s.Current.economy!.softCoins = 499;

        s.Manager.BuyItem("pp_boosterBomb");
        s.Player.Host.StepFrames(2);

        Assert.Equal(499, s.Current.economy.softCoins);
        Assert.Equal(0, s.Booster("Booster5Explosives"));
        Assert.Empty(s.Completed);
        Assert.Contains(GameObject.FindObjectsOfType<NotEnoughCoinsUIPopUpController>(), p => p.IsShowed);
    }

    [Fact]
    public void BothCoinPricesAreTakenButOnlyTheHardBalanceIsTested()
    {
        // The price of 10 hard coins decides: 20 covers it and 10 remain. The 5 soft coins are
        // charged too, but the player has only 3, so that balance stops at 0 instead of going to
        // -2.
        using var s = new StoreFixture(StoreFixture.WithPrice("pp_boosterBomb", soft: 5, hard: 10, progression: 0));
        s.Current.economy = new PlayerEconomyData { softCoins = 3, hardCoins = 20 };

        s.Manager.BuyItem("pp_boosterBomb");

        Assert.Equal((0, 10), (s.Current.economy.softCoins, s.Current.economy.hardCoins));
        Assert.Equal(3, s.Booster("Booster5Explosives"));
    }

    [Theory]
    [InlineData(199f, false)]
    [InlineData(200f, true)]
    public void AnExperiencePriceIsAThresholdThatIsNeverTaken(float experience, bool bought)
    {
        // With both coin prices at zero, the 200 experience points are the only condition left:
        // 199 refuses, 200 buys.
        using var s = new StoreFixture(StoreFixture.WithPrice("pp_boosterBomb", soft: 0, hard: 0, progression: 200));
        s.Current.progression!.experience = experience;

        s.Manager.BuyItem("pp_boosterBomb");

        Assert.Equal(bought ? 3 : 0, s.Booster("Booster5Explosives"));
        Assert.Equal(experience, s.Current.progression.experience);
        Assert.Equal(1000, s.Current.economy!.softCoins);
    }

    /// <summary>
    /// With 5 lives there is nothing to refill and the 1000 coins stay. With 3 lives the refill
    /// brings them to 5 for 900 coins, leaving 100.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(3, true)]
    public void TheLivesRefillIsRefusedWithoutChargeWhenEveryLifeIsThere(int lives, bool bought)
    {
        // Opened before the fixture, so it is disposed after it and also captures what the
        // fixture's set-up logs.
        using var log = Log.Capture();
        using var s = new StoreFixture();
        s.Current.state!.lives = lives;

        s.Manager.BuyItem("pp_live");
        s.Player.Host.StepFrames(2);

        Assert.Equal(5, s.Current.state.lives);
        Assert.Equal(bought ? 100 : 1000, s.Current.economy!.softCoins);
        Assert.Equal(bought ? ["pp_live"] : [], s.Completed);
        // The refusal leaves a warning and opens the full-lives popup; a successful refill must do
        // neither.
        Assert.Equal(!bought, log.Contains("[StoreManagerImpl] BuyItem. pp_live would grant nothing now: not bought.", LogLevel.Warning));
        Assert.Equal(!bought, GameObject.FindObjectsOfType<FullLivesUIPopUpController>().Any(p => p.IsShowed));
    }

    [Fact]
    public void AnInnerPackIsGrantedOnceWhateverTheOuterAmount()
    {
        using var s = new StoreFixture();
        // The inner pack holds three bombs. An outer amount of 4 does not multiply them: the
        // player gets 3, not 12.
        var outer = new ProductPackData { id = "outer", productContent = [new ProductContentData { productId = "pp_boosterBomb", amount = 4 }] };

        s.Manager.ApplyItem(outer, true);

        Assert.Equal(3, s.Booster("Booster5Explosives"));
    }

    [Fact]
    public void ARealMoneyProductIsNotAvailableAndGrantsNothing()
    {
        using var log = Log.Capture();
        using var s = new StoreFixture();
        // The first coins pack is the free one of the coins video; the others are paid with real money.
        var coins = s.Manager.GetProductData("pp_iap_coins2")!;
        // The product doesn't count as one paid with in-game hard currency, so `BuyItem` sends it
        // down the in-app road, which ends in a warning.
        Assert.False(StoreManagerImpl.UseHardCurrency(coins));

        s.Manager.BuyItem(coins);

        Assert.True(log.Contains("[StoreManagerImpl] BuyInAppItem. In-app purchases are not available: ", LogLevel.Warning));
        // The product is remembered as pending although nothing was bought, so a pending product
        // is no proof of a purchase.
        Assert.Equal("pp_iap_coins2", s.Manager.PendingProductData!.id);
        Assert.Equal(1000, s.Current.economy!.softCoins);
        Assert.Empty(s.Completed);
    }

    /// <summary>
    /// The rows hold the message from the closing bracket on; the class name is put in front in the
    /// assertion. An empty id is reported by the same message as a null one, apart from an id that
    /// the database doesn't know.
    /// </summary>
    [Theory]
    [InlineData("", "] BuyItem productId is null. Please check!")]
    [InlineData("p_nothing", "] BuyItem. There is no product in DB with id p_nothing")]
    public void ABadProductIdIsLoggedAndBuysNothing(string id, string error)
    {
        using var log = Log.Capture();
        using var s = new StoreFixture();

        s.Manager.BuyItem(id);

        Assert.True(log.Contains("[StoreManagerImpl" + error, LogLevel.Error));
        Assert.Empty(s.Completed);
        Assert.Equal(1000, s.Current.economy!.softCoins);
    }
}
