/*
 * Checks two reward widgets built by hand on bare game objects: the free-booster offers, which
 * name their booster and start a video, and the reward content, which deals product cards over two
 * lines. With no scene to wire them, each test must fill the fields a controller uses before
 * calling Init.
 */
using Platform.Ads;
using Platform.Core;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The free-booster video offers and the reward's product cards.</summary>
public sealed class VideoRewardWidgetTests
{
    /// <summary>
    /// A minimum of -1 makes the start-level offer available to a new player.
    /// </summary>
    private static string Game() => ShippedTexts.Edit(ShippedTexts.Game, t => t["VideoReward"]!["StartLevelFreeRandomBooster"]!["minLevelToShow"] = -1);

    [Fact]
    public void TheOffersShowTheirFirstBoosterAndOnlyTheStartLevelOneStartsItsVideo()
    {
        using var f = new PlayerFixture(Game());
        // The short video and end card let the ad close well inside the 120 frames allowed below.
        var network = new LocalAdNetwork { VideoSeconds = 0.5f, EndCardSeconds = 0.1f };
        AdNetwork.Install(f.Host.Engine, network);
        var videos = VideoRewardManager.instance!;
        videos.Init(true);
        f.Host.StepFrames(5);
        int collected = 0;
        using var _ = Subscription.To(f.Host.Engine, h => StartLevelVideoRewardUIController.OnVideoCollected += h,
            h => StartLevelVideoRewardUIController.OnVideoCollected -= h, () => collected++);

        var start = new GameObject("Start").AddComponent<StartLevelVideoRewardUIController>();
        start.rewardText = new GameObject("Text").AddComponent<global::Platform.UI.Text>();
        // The data goes in before Init, which writes the reward text from it.
        start.SetData(videos.GetStartLevelVideoRewardData());
        start.Init(true);
        Assert.Equal("+1 Booster5Explosives", start.rewardText.Value);
        var retry = new GameObject("Retry").AddComponent<RetryVideoRewardUIController>();
        retry.rewardText = new GameObject("Text").AddComponent<global::Platform.UI.Text>();
        retry.SetData(new RetryVideoRewardData { id = "RetryLevelFreeRandomBooster" });
        retry.Init(true);
        Assert.Equal("", retry.rewardText.Value);

        // Claiming on the retry widget must leave the network idle; only then does the start
        // widget's claim prove which one starts a video.
        retry.ClaimReward();
        Assert.Null(network.Showing);
        start.ClaimReward();
        Assert.NotNull(network.Showing);
        Assert.True(f.Host.StepUntil(() => network.Showing is null, 120));
        // The ad has closed, but the collected event comes some frames later, so the count is
        // still 0 here.
        Assert.Equal(0, collected);
        Assert.True(f.Host.StepUntil(() => collected == 1, 60));
    }

    [Fact]
    public void TheTopLineHoldsAtLeastHalfTheCardsAndLivesShowNoAmount()
    {
        using var f = new PlayerFixture();
        var content = new GameObject("Content").AddComponent<RewardContentUIController>();
        content.topLine = new GameObject("Top").AddComponent<global::Platform.UI.RectTransform>();
        content.bottomLine = new GameObject("Bottom").AddComponent<global::Platform.UI.RectTransform>();
        content.productResultCard = StorePopUps.BuildProductItem();
        content.productResultCard.amountText = new GameObject("Amount").AddComponent<global::Platform.UI.Text>();
        content.productResultCard.amountText.Transform.SetParent(content.productResultCard.Transform, false);
        // The card is a template to copy from, so it is hidden.
        content.productResultCard.GameObject.SetActive(false);
        content.Init(true);

        var store = Singleton<StoreManagerImpl>.instance!;
        // Five products are added in all: this one, then four more.
        content.AddProduct(new ProductData { id = "p_lives", gameName = "Lives" }, 5, false, false);
        foreach (var id in new[] { "p_move", "p_softCoin", "p_move", "p_softCoin" })
            content.AddProduct(store.GetProductData(id), 3, false, false);
        content.Clean();
        content.Refresh();

        // Half of five is 2.5, rounded up to 3 for the top line, which leaves 2 below.
        Assert.Equal(3, content.Cards(content.topLine).Count());
        Assert.Equal(2, content.Cards(content.bottomLine).Count());
        // The lives card was added first with an amount of 5, yet its text stays empty.
        Assert.Equal("", content.Cards(content.topLine).First().amount);
        Assert.Equal("3", content.Cards(content.topLine).Last().amount);
    }
}
