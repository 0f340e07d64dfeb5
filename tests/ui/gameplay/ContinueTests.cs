/*
 * Plays a level down to its last move and checks each answer to the continue offer by its effect
 * on coins, lives, moves and the popups that follow. LoseTheLastMove brings the level to the open
 * offer; the tests then call the popup's own methods and step the host until the outcome shows.
 * State is read through the shared contexts and the player manager, so it belongs to the host
 * opened last. The final test needs no level and fills the offer's content list by hand.
 */
using System.Numerics;
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The continue offer of a level whose moves ran out: bought with coins through the store, declined,
/// or not affordable.</summary>
public sealed class ContinueTests
{
    /// <summary>The first level with one move, played until that move is spent and the continue popup shows.</summary>
    internal static HeadlessHost LoseTheLastMove(int coins = -1)
    {
        // Rewrites the level text while it loads, so that an amount of 20 moves, say, becomes 1.
        // The pattern allows no spaces and no second entry in the list; on text that does not
        // match, Replace changes nothing, the level keeps its moves and the wait for the popup
        // below fails.
        var host = LevelSceneRun.Open("Level_0001", text => System.Text.RegularExpressions.Regex.Replace(text,
            "\"lC\":\\[\\{\"id\":\"moves\",\"amount\":\\d+\\}\\]", "\"lC\":[{\"id\":\"moves\",\"amount\":1}]"));
        // The default of -1 keeps the coins the player already has, while 0 is a real balance.
        // They are set before the shot, so the offer opens with them in place.
        if (coins >= 0)
            PlayerManager.instance!.GetCurrentPlayerEconomy()!.softCoins = coins;
        var contexts = Contexts.sharedInstance;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(contexts.gameState) == "WaitForMove", 600));
        // The target lies 8 units above the shooter and slightly to its right. The same point
        // serves the aim and the shot, with two frames between them for the aim to be taken up.
        var target = contexts.game.shooterEntity.position.value + new Vector3(0.3f, 8f, 0f);
        contexts.input.CreateEntity().AddAimInput(target, 0);
        host.StepFrames(2);
        contexts.input.CreateEntity().AddShootInput(target, 0);
        Assert.True(host.StepUntil(() => Shown<ContinueLoseUIPopUpController>() is not null, 1200), "The continue popup never showed.");
        return host;
    }

    /// <summary>
    /// A popup object can be found while it is not on screen, so only one with IsShowed set counts;
    /// null means that none is up.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static int Coins => PlayerManager.instance!.GetCurrentPlayerEconomy()!.softCoins;

    private static bool WaitingForMove => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove";

    [Fact]
    public void BuyingTheContinueSpendsItsCoinsAndTheLevelGoesOnWithTheMovesOfItsContent()
    {
        using var host = LoseTheLastMove();
        var popUp = Shown<ContinueLoseUIPopUpController>()!;
        var product = popUp.continueProductData!;
        Assert.Equal("pc_continue01", product.id);
        // The offer lists what the product holds, with the line's own amount, and the price and the coins.
        Assert.Equal(["5 Moves"], popUp.continueUIController!.Items.Select(i => i.nameText!.Value));
        Assert.Equal("300", popUp.buyButtonUIController!.counterUIController!.counterText!.Value);
        Assert.Equal("1000", popUp.economyUIcontroller!.softCoinsUIController!.counterText!.Value);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);
        // The command that asked for the offer was handled once.
        Assert.All(Contexts.sharedInstance.game.GetGroup(GameMatcher.ContinueLose).GetEntities(), e => Assert.True(e.isConsumed || e.isDestroyed));

        // On this popup Retry pays and Continue declines, whatever the names suggest.
        popUp.Retry();

        // 1000 coins less the price of 300. No frame is stepped in between, so the purchase has to
        // complete inside the call.
        Assert.Equal(700, Coins);
        Assert.True(host.StepUntil(() => WaitingForMove && !popUp.IsShowed, 1200), "The level did not go on.");
        Assert.Equal(5, Contexts.sharedInstance.gameState.moves.count);
        // Input was off while the offer was open. It gets a wait of its own because the phase may
        // return to WaitForMove before touches are enabled.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 300), "The level takes no touches after the continue.");
        // The bought moves reach the counter when they arrive.
        Assert.True(host.StepUntil(() => HUDUIController.Find()!.loseConditionUIControllerInstance!.loseConditionText!.Value == "5", 300));
        Assert.Null(Shown<LoseLevelUIPopUpController>());
        // The next continue of this level offers the next tier's product.
        Assert.Equal("pc_continue02", Singleton<ContinueManagerImpl>.instance!.GetCurrentContinueProductData()!.id);
    }

    /// <summary>
    /// The back key and the popup's Continue must lead to the same refusal: one finish command with
    /// continueLevel false, the lose popup, and no coins spent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DecliningTheContinueLosesTheLevel(bool backKey)
    {
        using var host = LoseTheLastMove();
        var popUp = Shown<ContinueLoseUIPopUpController>()!;

        if (backKey)
            popUp.BackButtonActions();
        else
            popUp.Continue();
        Assert.False(Assert.Single(Contexts.sharedInstance.game.GetGroup(GameMatcher.ContinueLoseFinish).GetEntities()).continueLoseFinish.continueLevel);

        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 1200), "The lose popup never showed.");
        Assert.False(popUp.IsShowed);
        Assert.Equal(1000, Coins);
        Assert.Empty(popUp.continueUIController!.Items);
    }

    [Fact]
    public void ALevelLostAfterTheDeclinedContinueCostsOneLifeAlsoThroughTheLosePopupsRetry()
    {
        using var host = LoseTheLastMove();
        var lives = PlayerManager.instance!.GetCurrentPlayerState()!;
        Assert.Equal(5, lives.lives);
        Shown<ContinueLoseUIPopUpController>()!.Continue();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 1200), "The lose popup never showed.");
        // The extra frames leave time for a second life to be taken by mistake; the count must go
        // from 5 to 4 and stay there, also after Retry below.
        host.StepFrames(120);
        Assert.Equal(4, lives.lives);

        Shown<LoseLevelUIPopUpController>()!.Retry();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        host.StepFrames(120);
        Assert.Equal(4, lives.lives);
    }

    [Fact]
    public void WithTooFewCoinsPayingOpensTheNotEnoughCoinsPopupAndTheOfferStays()
    {
        using var host = LoseTheLastMove(coins: 100);
        var popUp = Shown<ContinueLoseUIPopUpController>()!;
        // The number of answers is noted before paying and compared afterwards, so a failed
        // payment must add none: the offer is still open and the level neither goes on nor ends.
        int answers = Contexts.sharedInstance.game.GetGroup(GameMatcher.ContinueLoseFinish).count;

        popUp.Retry();

        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
        Assert.Equal(100, Coins);
        Assert.True(popUp.IsShowed);
        Assert.Equal(answers, Contexts.sharedInstance.game.GetGroup(GameMatcher.ContinueLoseFinish).count);
        Assert.False(WaitingForMove);
    }

    [Fact]
    public void TheContinueContentReadsEachLinesOwnAmountAndLeavesOutProductsWithoutAPicture()
    {
        using var player = new Tests.meta.player.PlayerFixture();
        Singleton<StoreManagerImpl>.instance!.Init(true);
        var content = new GameObject("Content").AddComponent<global::Platform.UI.RectTransform>();
        var widget = content.GameObject.AddComponent<ContinueLoseUIController>();
        widget.parentContent = content;
        widget.productTemplate = StorePopUps.BuildProductItem();
        widget.productTemplate.GameObject.SetActive(false);
        // p_move stands here three times with different amounts, so an amount looked up by product
        // instead of by line would show up as a wrong text. The p_hardCoin line is the one left
        // out, which makes three items of four lines, and the amount of 1 checks the singular
        // "Move".
        widget.SetData(new ProductContinueData
        {
            id = "pc_test",
            productContent =
            [
                new ProductContentData { productId = "p_move", amount = 3 },
                new ProductContentData { productId = "p_hardCoin", amount = 100 },
                new ProductContentData { productId = "p_move", amount = 7 },
                new ProductContentData { productId = "p_move", amount = 1 },
            ],
        });

        widget.Init(true);
        Assert.Equal(["3 Moves", "7 Moves", "1 Move"], widget.Items.Select(i => i.nameText!.Value));
        // Initialising again leaves only the new items.
        widget.Init(true);
        // Items kept from the first Init would make this six.
        Assert.Equal(3, widget.Items.Count());
    }
}
