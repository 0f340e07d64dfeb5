/*
 * Sets up a buy button on a bare object and checks the price and currency it shows and what its
 * press does to the player's coins and offers. Fixture readies the player and the store, then the
 * button; the tests either press it or swap its price data and refresh it. The player comes back
 * with the button, and each test disposes of it.
 */
using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The buy button: the price it shows and what its press buys.</summary>
public sealed class BuyButtonTests
{
    /// <summary>
    /// The counter and its text are attached before SetData and Init, so the button has a place to
    /// write its price by then.
    /// </summary>
    private static (PlayerFixture Player, BuyButtonUIController Button) Fixture(string productId)
    {
        var player = new PlayerFixture();
        Singleton<StoreManagerImpl>.instance!.Init(true);
        var go = new GameObject("Buy");
        go.AddComponent<global::Platform.UI.RectTransform>();
        var button = go.AddComponent<BuyButtonUIController>();
        button.counterUIController = go.AddComponent<CounterUIController>();
        button.counterUIController.counterText = go.AddComponent<global::Platform.UI.Text>();
        button.SetData(Singleton<StoreManagerImpl>.instance!.GetProductData(productId));
        button.Init(true);
        return (player, button);
    }

    [Fact]
    public void APackBoughtWithCoinsMarksTheOfferThatShowsItAsBought()
    {
        var (player, button) = Fixture("pp_boosterBomb");
        using var _ = player;
        var offers = player.Current.specialOffers!.specialOffers ??= new();
        offers.Add(new PlayerSpecialOfferStateData { specialOfferId = "so_bombpack_001", productId = "pp_boosterBomb", state = PlayerSpecialOfferState.Active });
        // This offer holds another product, so it must stay Active when the bomb pack is bought.
        offers.Add(new PlayerSpecialOfferStateData { specialOfferId = "so_other", productId = "pp_boosterMoves", state = PlayerSpecialOfferState.Active });
        Assert.Equal("500", button.counterUIController!.counterText!.Value);
        Assert.Equal(UICounterType.SoftCoin, button.counterUIController.counterType);

        // The coin purchase completes inside the press: the button must already be listening.
        button.Purchase();

        Assert.Equal(PlayerSpecialOfferState.Bought, offers[0].state);
        Assert.Equal(PlayerSpecialOfferState.Active, offers[1].state);
        Assert.Equal(500, player.Current.economy!.softCoins);
    }

    /// <summary>
    /// The rows fix which currency wins when several prices are set: hard coins over soft (7 over
    /// 250), soft over progression (250 over 10), with a price of zero passed over.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, "3", UICounterType.Progression)]
    [InlineData(0f, 250f, 10f, "250", UICounterType.SoftCoin)]
    [InlineData(7f, 250f, 0f, "7", UICounterType.HardCoin)]
    public void AProductWithoutAnInAppRowShowsItsCoinPrice(float hard, float soft, float progression, string text, UICounterType kind)
    {
        var (player, button) = Fixture("pp_boosterBomb");
        using var _ = player;
        button.data!.priceData = new ProductPriceData { hardCoinsPrice = hard, softCoinsPrice = soft, progressionPrice = progression };

        button.Refresh();

        Assert.Equal((text, kind), (button.counterUIController!.counterText!.Value, button.counterUIController.counterType));
    }
}
