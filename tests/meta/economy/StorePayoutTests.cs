/*
 * Checks what reaches the player when the store grants content, mostly by handing small packs
 * straight to `ApplyItem`, which grants without taking a price. `Pack` builds such a one-row pack
 * and `Balances` takes a snapshot of what a row may change, so a test can compare before and
 * after. `StoreFixture` gives the live player as `Current` and the stored one as `Saved`;
 * comparing the two shows whether a grant was written. The tests of payment go through `BuyItem`
 * instead. Moves are the exception among the rows: they land in the shared game state, not in the
 * player's record.
 */
using Platform.Core;
using Platform.Diagnostics;
using Tests.gamedb.data;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>What the store pays: each kind of content row reaches its own balance with its own amount, moves go
/// on top of the moves left, and a price exactly equal to the balance buys.</summary>
public sealed class StorePayoutTests
{
    /// <summary>The shipped text with its infinite-lives product made infinite.</summary>
    private static string WithInfiniteLives() =>
        ShippedTexts.Edit(ShippedTexts.Game, t => t["ProductLive"]!["p_inifiteLives"]!["isInfinite"] = true);

    /// <summary>
    /// The pack exists only in memory, so a test picks product and amount without editing the
    /// shipped texts.
    /// </summary>
    private static ProductPackData Pack(string productId, int amount) =>
        new() { id = "test_pack", productContent = [new ProductContentData { productId = productId, amount = amount }] };

    /// <summary>The balances a content row may change, read from the player.</summary>
    private static (int Soft, int Hard, int Lives, bool Infinite, float Experience, int Bombs, int PowerUps) Balances(StoreFixture s)
    {
        // The tuple copies the values, so a snapshot taken before a grant stays as it was when the
        // player changes.
        var p = s.Current;
        return (p.economy!.softCoins, p.economy.hardCoins, p.state!.lives, p.state.hasInfiniteLives, p.progression!.experience,
            s.Booster("Booster5Explosives"), p.powerUps!.Single(u => u.powerUpId == "ExplosivePowerUp").amount);
    }

    /// <summary>
    /// Lives have two readings: an amount of 2 adds to the single life and gives 3, while an amount
    /// of 0 fills up to the maximum of 5.
    /// </summary>
    [Theory]
    // content product, amount, the balance it reaches and by how much (lives: the count afterwards, from 1 of 5)
    [InlineData("p_softCoin", 40, "soft", 40)]
    [InlineData("p_hardCoin", 7, "hard", 7)]
    [InlineData("p_live", 2, "lives", 3)]
    [InlineData("p_live", 0, "lives", 5)]
    [InlineData("p_progression", 25, "experience", 25)]
    [InlineData("p_boosterBomb", 2, "bombs", 2)]
    [InlineData("p_powerUpExplosive", 2, "powerUps", 2)]
    public void EachContentRowPaysItsOwnBalanceAndNoOther(string productId, int amount, string balance, int expected)
    {
        using var s = new StoreFixture(WithInfiniteLives());
        // One life of five leaves room for the grant to show. The 4 hard coins tell adding from
        // overwriting: 7 more must give 11.
        s.Current.state!.lives = 1;
        s.Current.economy!.hardCoins = 4;
        var before = Balances(s);

        s.Manager.ApplyItem(Pack(productId, amount), true);

        var after = Balances(s);
        // Another copy, in which only the named balance is moved; the comparison below then also
        // proves that the other six stayed put.
        var wanted = before;
        switch (balance)
        {
            case "soft": wanted.Soft += expected; break;
            case "hard": wanted.Hard += expected; break;
            // Set rather than added, because the rows give the lives as the final count.
            case "lives": wanted.Lives = expected; break;
            case "experience": wanted.Experience += expected; break;
            case "bombs": wanted.Bombs += expected; break;
            case "powerUps": wanted.PowerUps += expected; break;
        }
        Assert.Equal(wanted, after);
        // The grant is saved.
        Assert.Equal((after.Soft, after.Hard, after.Lives), (s.Saved.economy!.softCoins, s.Saved.economy.hardCoins, s.Saved.state!.lives));
    }

    /// <summary>
    /// The live player gets the 300 coins in both rows; without the flag the stored record stays at
    /// the old balance until something else saves it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASingleContentRowIsSavedWhenItsGrantAsksForIt(bool save)
    {
        using var s = new StoreFixture();
        int saved = s.Saved.economy!.softCoins;

        s.Manager.ApplyItemContent(new ProductContentData { productId = "p_softCoin", amount = 300 }, save);

        Assert.Equal(saved + 300, s.Current.economy!.softCoins);
        Assert.Equal(save ? saved + 300 : saved, s.Saved.economy!.softCoins);
    }

    [Fact]
    public void APersistentProductLandsInTheInventoryOnceAndAPersistentContentRowByItsAmount()
    {
        // Makes the hard coin persistent for this test, while the soft coin stays an ordinary
        // product to compare with.
        var text = ShippedTexts.Edit(ShippedTexts.Game, t => t["Product"]!["p_hardCoin"]!["isPersistent"] = true);
        using var s = new StoreFixture(text);
        var kept = s.Manager.GetProductData("p_hardCoin")!;

        // Granted directly, the product counts as one piece; the pack row after it adds its amount
        // of 4, which makes 5.
        s.Manager.ApplyItem(kept, false);
        s.Manager.ApplyItem(Pack("p_hardCoin", 4), false);
        s.Manager.ApplyItem(Pack("p_softCoin", 4), false);

        var items = s.Current.inventoryItems!;
        // Summed, so the check holds whether the inventory keeps one stack or two entries.
        Assert.Equal(5, items.Where(i => i.productId == "p_hardCoin").Sum(i => i.amount));
        // Neither the ordinary product nor the pack that carried the rows leaves an inventory
        // entry.
        Assert.DoesNotContain(items, i => i.productId is "p_softCoin" or "test_pack");
    }

    [Theory]
    // bought by its rewarded video; by 300 soft coins (its pack given three bombs)
    [InlineData("pp_iap_coins1", 100, 0)]
    [InlineData("pp_iap_bombpack_001", -300, 3)]
    public void WhatABoughtProductGrantsIsSavedWithThePayment(string productId, int coins, int bombs)
    {
        // Adds a row that links three bombs to the bomb pack. The pack's own price of 300 soft
        // coins is left alone.
        var text = ShippedTexts.Edit(ShippedTexts.Game, t => t["ProductContent"]!["pcpp_iap_bombpack_001"] =
            new System.Text.Json.Nodes.JsonObject { ["amount"] = 3, ["packId"] = "pp_iap_bombpack_001", ["productId"] = "p_boosterBomb" });
        using var s = new StoreFixture(text);
        int before = s.Current.economy!.softCoins;

        // No frames are stepped afterwards, so by either road the payment, the grant and the save
        // must be done when the call returns.
        s.Manager.BuyItem(productId);

        Assert.Equal(before + coins, s.Current.economy.softCoins);
        Assert.Equal(bombs, s.Booster("Booster5Explosives"));
        // A game stopped right after the purchase keeps both the payment and what it bought.
        var saved = s.Saved;
        Assert.Equal((before + coins, bombs), (saved.economy!.softCoins, saved.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount));
    }

    [Fact]
    public void AnInfiniteLivesRowFillsTheLivesAndMakesThemInfiniteForItsSecondsAddedToWhatIsLeft()
    {
        using var s = new StoreFixture(WithInfiniteLives());
        var state = s.Current.state!;
        state.lives = 1;
        // File time counts in the same 100-nanosecond ticks as `TimeSpan`, so hours can be added
        // to it directly.
        long now = WallClock.UtcNow.ToFileTimeUtc();

        s.Manager.ApplyItem(Pack("p_inifiteLives", 3600), false);

        Assert.Equal((5, true), (state.lives, state.hasInfiniteLives));
        AssertAbout(now + TimeSpan.FromHours(1).Ticks, state.infiniteLivesTimeStamp);
        // The second row extends the running time instead of restarting it: 3600 and 1800 seconds
        // end 1.5 hours after `now`, not half an hour.
        s.Manager.ApplyItem(Pack("p_inifiteLives", 1800), false);
        AssertAbout(now + TimeSpan.FromHours(1.5).Ticks, state.infiniteLivesTimeStamp);
    }

    /// <summary>Within a millisecond: the seconds are a single-precision amount.</summary>
    private static void AssertAbout(long expected, long actual) =>
        Assert.InRange(actual, expected - TimeSpan.TicksPerMillisecond, expected + TimeSpan.TicksPerMillisecond);

    [Fact]
    public void BoughtMovesGoOnTopOfTheMovesLeftInTheLevelBeingPlayed()
    {
        using var s = new StoreFixture();
        var game = Contexts.sharedInstance.gameState;
        // Sets up just enough of a level for the grant: a gameplay game mode and a moves count.
        // Without them the bought moves are dropped, as the next test shows.
        game.SetGameplayGameMode("test", new List<string>(), "", "", "", "", "");
        game.ReplaceMoves(3);

        s.Manager.ApplyItem(Pack("p_move", 5), false);

        // The 5 bought moves are added to the 3 left; replacing the count would give 5.
        Assert.Equal(8, game.moves.count);
        // The moves display is told to play its add-moves effect shortly after.
        Assert.Single(Contexts.sharedInstance.game.GetEntities(), e => e.isDelayedAddMoves && e.hasDelay);
    }

    [Fact]
    public void MovesBoughtWithoutALevelBeingPlayedAreDroppedWithAWarning()
    {
        using var s = new StoreFixture();
        using var log = Log.Capture();

        s.Manager.ApplyItem(Pack("p_move", 5), false);

        // The warning stands in for the grant: no moves count is created, so nothing carries over
        // into a later level.
        Assert.False(Contexts.sharedInstance.gameState.hasMoves);
        Assert.True(log.Contains("[StoreManagerImpl] ApplyItemContent. No level is being played to add 5 moves to.", LogLevel.Warning));
    }

    /// <summary>
    /// The shipped prices are 500 for the booster and 300 for the bomb pack, and the edited one is
    /// 10 hard coins. The refused rows are one coin short, at 9 and 299.
    /// </summary>
    [Theory]
    // product, soft price (-1: the shipped one), hard price, soft coins, hard coins, bought
    [InlineData("pp_boosterBomb", -1, 0, 500, 0, true)]
    [InlineData("pp_boosterBomb", 0, 10, 0, 10, true)]
    [InlineData("pp_boosterBomb", 0, 10, 0, 9, false)]
    [InlineData("pp_iap_bombpack_001", -1, 0, 300, 0, true)]
    [InlineData("pp_iap_bombpack_001", -1, 0, 299, 0, false)]
    public void ABalanceExactlyEqualToThePriceBuysAndLeavesNothing(string productId, float soft, float hard, int softCoins, int hardCoins, bool bought)
    {
        // A negative soft price keeps the shipped texts, and the row's hard price is then not used
        // at all.
        using var s = new StoreFixture(soft < 0 ? null : StoreFixture.WithPrice(productId, soft, hard, 0));
        s.Current.economy = new PlayerEconomyData { softCoins = softCoins, hardCoins = hardCoins };

        s.Manager.BuyItem(productId);

        Assert.Equal(bought ? [productId] : [], s.Completed);
        // A purchase leaves both balances at zero; a refusal leaves both as they were.
        Assert.Equal(bought ? (0, 0) : (softCoins, hardCoins), (s.Current.economy.softCoins, s.Current.economy.hardCoins));
        // Too few coins open the not-enough-coins popup.
        Assert.Equal(!bought, s.Player.Host.StepUntil(() => GameObject.FindObjectsOfType<Vantor.Common.UI.NotEnoughCoinsUIPopUpController>().Any(p => p.IsShowed), 30));
    }
}
