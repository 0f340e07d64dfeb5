/*
 * Checks the reward popup from the pack it is given to the moment it closes. Most tests build a
 * pack, show it through the popup manager with a PlayerFixture and read the chosen panel and its
 * cards; one runs the real menu and buys a pack there instead. Next is the step that moves the
 * popup on: it either opens the doubling offer over the popup or closes it. Coins are granted by
 * the caller and not by the popup, except for the second helping that the doubling video brings.
 */
using System.Text.Json.Nodes;
using Platform.Ads;
using Platform.Core;
using Platform.Diagnostics;
using Tests.gamedb.data;
using Tests.meta.player;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The reward popup every grant is shown with: the panel chosen by the number of products, the cards it
/// shows, moving on by itself in the menu and on its button elsewhere, the coin-doubling video of a meta reward,
/// and the back key it ignores.</summary>
public sealed class RewardPopUpTests
{
    /// <summary>
    /// Popups that exist but are hidden are passed over, so null means that none of this type is on
    /// screen, not that none exists.
    /// </summary>
    private static T? Showing<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Products keep the order of the arguments, and a repeated id stays an entry of its own
    /// instead of being summed.
    /// </summary>
    private static ProductData Pack(params (string ProductId, int Amount)[] content)
    {
        var pack = new ProductPackData { id = "test_pack", gameName = "test_pack" };
        foreach (var (id, amount) in content)
            pack.productContent.Add(new ProductContentData { productId = id, amount = amount });
        return pack;
    }

    /// <summary>
    /// The store is initialised and the popups are installed before the request, so that the
    /// products can be looked up and there is a popup to open. The ! on the result only quiets the
    /// compiler: when nothing opened, the caller receives null.
    /// </summary>
    private static RewardUIPopUpController Open(PlayerFixture player, MetaRewardResultData data)
    {
        Singleton<StoreManagerImpl>.instance!.Init(true);
        StorePopUps.Install(player.Host.Engine);
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.OpenReward, data, false, false, true);
        player.Host.StepFrames(30);
        return Showing<RewardUIPopUpController>()!;
    }

    /// <summary>
    /// The first two rewards lead to a chest of their own with separate halves. The empty id
    /// matches no reward and falls back to ChestDefault, which shows one whole picture.
    /// </summary>
    [Theory]
    [InlineData("r_questGold_T1_001", "ChestQuestGold", true)]
    [InlineData("r_saga_T1_01", "ChestSaga", true)]
    [InlineData("", "ChestDefault", false)]
    public void TheChestIsTheRewardsOwnOpenOnItsResultOrTheDefaultChestWhole(string rewardId, string chestId, bool halves)
    {
        using var player = new PlayerFixture();
        var popUp = Open(player, new MetaRewardResultData(Pack(("p_softCoin", 50)), rewardId));
        var chest = popUp.chestController!;
        var record = Singleton<DataManagerImpl>.instance!.GetMetaRewardChestData(chestId)!;
        Assert.Equal(chestId, chest.Data!.id);
        Assert.True(chest.IsOpen);
        // The five pictures are the record's; the result lies in the open chest, or in the whole one without halves.
        Assert.Equal([record.thumbnail?.id, record.closeTopThumbnail?.id, record.closeBottomThumbnail?.id, record.openTopThumbnail?.id, record.openBottomThumbnail?.id],
            new[] { chest.thumbnail, chest.closeTopThumbnail, chest.closeBottomThumbnail, chest.openTopThumbnail, chest.openBottomThumbnail }.Select(p => p!.data?.id));
        Assert.Equal(halves, chest.openTopThumbnail!.GameObject.ActiveSelf);
        Assert.Equal(halves, chest.openBottomThumbnail!.GameObject.ActiveSelf);
        Assert.False(chest.closeTopThumbnail!.GameObject.ActiveSelf);
        Assert.Equal(!halves, chest.thumbnail!.GameObject.ActiveSelf);
        if (halves)
            Assert.Equal(record.openTopThumbnail!.id, chest.openTopThumbnail.thumbnailImage!.ActiveSprite!.Name);
        // Closing swaps the open halves for the closed ones. The default chest has no halves to
        // swap, so its closed top stays hidden too.
        chest.SetOpen(false);
        Assert.Equal(halves, chest.closeTopThumbnail.GameObject.ActiveSelf);
        Assert.False(chest.openTopThumbnail.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row is a pack size with the panel expected for it. There are seven ids below and Take
    /// returns no more than there are, so a row with a larger count needs more ids as well.
    /// </summary>
    [Theory]
    [InlineData(1, "ResultSingle")]
    [InlineData(3, "ResultNormal")]
    [InlineData(6, "ResultBig")]
    [InlineData(7, "ResultHuge")]
    public void TheResultPanelFollowsTheNumberOfProductsAndShowsACardForEach(int count, string panel)
    {
        using var player = new PlayerFixture();
        string[] ids = ["p_softCoin", "pp_5lives", "p_boosterMoves", "p_boosterBomb", "p_boosterButterfly", "p_powerUpExplosive", "p_powerUpHorizontal"];
        // The amount is the index plus 2, so the coins get 2 and the lives get 3. This tells a
        // card showing its own amount from one showing its position or a constant, and shows that
        // the lives' empty text is not due to a missing amount.
        var popUp = Open(player, new MetaRewardResultData(Pack(ids.Take(count).Select((id, i) => (id, i + 2)).ToArray())));

        Assert.NotNull(popUp);
        Assert.Equal(RewardUIPopUpController.RewardState.ShowingResult, popUp._currentState);
        Assert.Equal(-1, popUp._currentRewardIndex);
        Assert.Equal(panel, popUp._selectedRewardContent!.GameObject.Name);
        // Passes when exactly one of the four panels is active; an earlier panel left on beside
        // the chosen one would fail here.
        Assert.Single(new[] { popUp.resultSingleContent, popUp.resultNormalContent, popUp.resultBigContent, popUp.resultHugeContent }, p => p!.GameObject.ActiveSelf);
        var content = popUp._selectedRewardContent;
        // A panel spreads its cards over two lines, so both are joined before counting, the top
        // line first.
        var cards = content.Cards(content.topLine).Concat(content.Cards(content.bottomLine)).ToList();
        Assert.Equal(count, cards.Count);
        // The coins show their amount; lives show none.
        Assert.Equal("2", cards[0].amount);
        if (count > 1)
            Assert.Equal("", cards[1].amount);
        Assert.True(RewardUIPopUpController.directOpen);
    }

    /// <summary>
    /// An amount of 1 takes the singular and 2 or more the plural. Lives given with the amount 0
    /// read "All Lives", with no number in front.
    /// </summary>
    [Theory]
    [InlineData("p_boosterMoves", 1, "1 Extra-moves booster")]
    [InlineData("p_boosterMoves", 3, "3 Extra-moves boosters")]
    [InlineData("p_move", 1, "1 Move")]
    [InlineData("p_powerUpExplosive", 2, "2 Bombs")]
    [InlineData("p_softCoin", 100, "100 Coins")]
    [InlineData("p_live", 0, "All Lives")]
    public void AProductIsNamedWithItsAmountInTheNumberItIsGiven(string productId, int amount, string expected)
    {
        using var player = new PlayerFixture();
        var store = Singleton<StoreManagerImpl>.instance!;
        store.Init(true);

        Assert.Equal(expected, ProductTexts.AmountAndName(amount, store.GetProductData(productId)!));
    }

    [Fact]
    public void TheResultCardsNameOneOfAProductInTheSingular()
    {
        using var player = new PlayerFixture();
        // The same booster comes twice, with 1 and with 3, so singular and plural are compared
        // within one result, and the two entries must not be merged into "4".
        var popUp = Open(player, new MetaRewardResultData(Pack(("p_boosterMoves", 1), ("p_powerUpExplosive", 1), ("p_boosterMoves", 3))));
        var content = popUp._selectedRewardContent!;

        Assert.Equal(["1 Extra-moves booster", "1 Bomb", "3 Extra-moves boosters"],
            content.Cards(content.topLine).Concat(content.Cards(content.bottomLine)).Select(c => c.nameText!.Value));
    }

    [Fact]
    public void InsideALevelTheResultWaitsForItsButtonAndTheBackKeyDoesNothing()
    {
        using var player = new PlayerFixture();
        int closed = 0;
        // OnRewardClosed is a static event, so the handler is held in a using that takes it off
        // again when the test ends.
        using var _ = Subscription.To(player.Host.Engine, h => RewardUIPopUpController.OnRewardClosed += h, h => RewardUIPopUpController.OnRewardClosed -= h, () => closed++);
        var popUp = Open(player, new MetaRewardResultData(Pack(("p_softCoin", 100))));
        // Switched on so that the ignored back key cannot be put down to a popup that was not
        // listening.
        popUp.listenBackButtonActions = true;

        // In the menu test below the popup closes by itself within about 355 frames; still being
        // open after 400 shows that here it waits for its button.
        player.Host.StepFrames(400);
        popUp.BackButtonActions();
        player.Host.StepFrames(30);
        Assert.True(popUp.IsShowed);
        Assert.Equal(0, closed);

        popUp.Next();
        player.Host.StepFrames(60);
        Assert.Null(Showing<RewardUIPopUpController>());
        Assert.Equal(1, closed);
        // The shown popup is removed; the next reward gets a new one.
        Assert.True(popUp == null);
    }

    [Fact]
    public void InTheMenuAFreeCoinsVideoIsShownInTheRewardPopupThatMovesOnByItself()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var player = PlayerManager.instance!.GetCurrentPlayerData()!;
        // Read before buying, since the expected balance is this amount plus the pack's 100 coins.
        double coins = player.economy!.softCoins;
        var store = Singleton<StoreManagerImpl>.instance!;

        store.BuyItem("pp_iap_coins1");
        host.StepFrames(5);
        var popUp = Showing<RewardUIPopUpController>();

        // Five frames after the purchase the coins are already in the balance, so the grant does
        // not wait for the popup to close. The general thank-you popup must stay away.
        Assert.NotNull(popUp);
        Assert.Equal("pp_iap_coins1", popUp._data!.product!.id);
        Assert.Equal(coins + 100, player.economy.softCoins);
        Assert.Null(Showing<ThanksForPurchaseUIPopUpController>());
        // 3 s of result, then it closes without a touch.
        host.StepFrames(150);
        Assert.True(popUp.IsShowed);
        Assert.True(host.StepUntil(() => Showing<RewardUIPopUpController>() is null, 200));
    }

    /// <summary>A meta reward of 150 coins whose doubling video may be shown.</summary>
    private static string DoublingGame() => ShippedTexts.Edit(ShippedTexts.Game, t =>
    {
        // The doubling row and the first meta reward are both given the system "Star", which is
        // what ties the offer to the reward. Setting minLevelToShow to 0 in every video row keeps
        // a new player's level from holding the video back.
        t["VideoRewardDouble"]!["DoubleChestStar01"]!["requisites"] = "StarMissionDoubleCoins";
        t["VideoRewardDouble"]!["DoubleChestStar01"]!["rewardSystem"] = "Star";
        foreach (var (_, row) in t["VideoReward"]!.AsObject())
            row!["minLevelToShow"] = 0;
        var reward = t["MetaReward"]!.AsObject().First().Value!;
        reward["system"] = "Star";
    });

    /// <summary>
    /// The balance goes 400 + 150 = 550 before the popup opens, then the video adds the same 150
    /// again for 700. The card, which stands for the reward and not the balance, goes from 150 to
    /// 300.
    /// </summary>
    [Fact]
    public void TheDoublingVideoIsOfferedOnceAndGrantsTheRewardsCoinsASecondTime()
    {
        using var player = new PlayerFixture(DoublingGame());
        // A one-second video and a half-second end card finish well inside the 600 frames allowed
        // below.
        var network = new LocalAdNetwork { VideoSeconds = 1f, EndCardSeconds = 0.5f };
        AdNetwork.Install(player.Host.Engine, network);
        var videos = VideoRewardManager.instance!;
        videos.Init(true);
        videos.configData!.enableVideoDoubleReward = true;
        // Taken from the unedited texts, yet it names the row that DoublingGame changed, because
        // both take the first entry of MetaReward. Picking another row in one place means picking
        // it in the other.
        string rewardId = JsonNode.Parse(ShippedTexts.Game)!["tables"]!["MetaReward"]!.AsObject().First().Key;
        player.Current.economy!.softCoins = 400;
        // The caller has granted the reward before showing it.
        player.Current.economy.softCoins += 150;

        var popUp = Open(player, new MetaRewardResultData(Pack(("p_softCoin", 150)), rewardId));
        // With an offer available, Next does not close the reward popup but opens the offer over
        // it, so both are on screen afterwards.
        popUp.Next();
        player.Host.StepFrames(60);
        var offer = Showing<DoubleRewardUIPopUpController>();
        Assert.NotNull(offer);
        Assert.True(popUp.IsShowed);

        offer.ShowVideo();
        Assert.NotNull(network.Showing);
        // The ad is over when the network shows nothing any more. The few frames after that let
        // the reward reach the player and the card.
        Assert.True(player.Host.StepUntil(() => network.Showing is null, 600));
        player.Host.StepFrames(5);

        Assert.Equal(700, player.Current.economy.softCoins);
        // The doubled coins are saved at once: a game stopped now keeps them.
        Assert.Equal(700, player.Saved.economy!.softCoins);
        Assert.Equal(300, popUp.coinsToAdd);
        var content = popUp._selectedRewardContent!;
        Assert.Equal(["300"], content.Cards(content.topLine).Select(c => c.amount));
        // The offer is made once: the next step closes the reward popup.
        popUp.Next();
        player.Host.StepFrames(60);
        Assert.Null(Showing<RewardUIPopUpController>());
        Assert.Null(Showing<DoubleRewardUIPopUpController>());
    }

    [Fact]
    public void MissingResultPanelsAreReportedAndAMissingProductIsLeftOut()
    {
        using var player = new PlayerFixture();
        using var log = Log.Capture();
        var popUp = Open(player, new MetaRewardResultData(Pack(("p_softCoin", 5), ("p_nothing", 3))));
        var content = popUp._selectedRewardContent!;
        // The pack names two products, but the store knows no p_nothing, so the coins' card stands
        // alone and no empty card takes the other's place.
        Assert.Single(content.Cards(content.topLine));

        // One product would need just the single panel, yet the missing huge one is enough for the
        // error: the four panels are checked together before one is chosen.
        popUp.resultHugeContent = null;
        popUp.Show(new MetaRewardResultData(Pack(("p_softCoin", 5))), true);
        player.Host.StepFrames(5);
        Assert.True(log.Contains("[RewardUIPopUpController] Unable to find all content platform needed (Single, Normal, Big and Huge). Please, set them up and try again.", LogLevel.Error));
        // The earlier panel is kept.
        Assert.Same(content, popUp._selectedRewardContent);
    }
}
