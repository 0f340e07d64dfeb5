/*
 * Tests which paid continues a player is offered and how the offer moves up through the tiers. The
 * Manager helper builds the component with a product lookup made from the sets themselves, and
 * with a level lookup that is either a plain list or the one reading the player record. Offers
 * come from the sets whose minimum level the player has reached, and buying one moves the current
 * tier on.
 */
using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gameplay.flow;

public sealed class ContinueManagerTests
{
    /// <summary>A manager over these sets; <paramref name="reached"/> null keeps the player record's own lookup.</summary>
    private static ContinueManagerImpl Manager(HeadlessHost host, string[]? reached, params ContinueSetData[] sets)
    {
        var manager = new GameObject("continues").AddComponent<ContinueManagerImpl>();
        // Ids starting with x stay out of the lookup and so act as unknown products. The tier is
        // the part after the underscore: a_Tier01 has Tier01. A product listed twice would make
        // ToDictionary throw.
        var products = sets.SelectMany(s => s.continueProductsList!).Where(p => p is not null && !p.StartsWith('x'))
            .ToDictionary(p => p!, p => new ProductContinueData { id = p!, tier = p!.Split('_')[1] });
        manager.getContinueProduct = id => products.GetValueOrDefault(id);
        if (reached is not null)
            manager.hasPlayerLevel = level => reached.Contains(level);
        manager.continueSetsList = sets.ToList();
        // The product list is worked out from the sets and both lookups, so these must be assigned
        // first.
        manager.continueProducts = manager.GetProductOfSelectedSet();
        return manager;
    }

    private static ContinueSetData Set(string minLevel, bool isEvent, params string[] products) =>
        new() { id = minLevel, minLevel = minLevel, isEventContinue = isEvent, continueProductsList = products.ToList<string?>() };

    [Fact]
    public void TheOfferListHoldsTheSetsThePlayerReachedAndTheFirstSetWhenNoneIsReached()
    {
        using var host = new HeadlessHost();
        var s1 = Set("L1", false, "a_Tier01", "xunknown", "b_Tier02");
        var s2 = Set("L9", false, "c_Tier01", "d_Tier02");
        // With only L1 reached, the second set stays out, and the unknown product is dropped
        // without leaving a gap.
        Assert.Equal(new[] { "a_Tier01", "b_Tier02" }, Manager(host, new[] { "L1" }, s1, s2).continueProducts.Select(p => p.id));
        var both = Manager(host, new[] { "L1", "L9" }, s1, s2);
        Assert.Equal(4, both.continueProducts.Count);
        Assert.Equal("a_Tier01", both.GetCurrentContinueProductData()!.id);
        // A player who has reached no set still gets the first one, not an empty offer.
        Assert.Equal(new[] { "a_Tier01", "b_Tier02" }, Manager(host, Array.Empty<string>(), s1, s2).continueProducts.Select(p => p.id));
    }

    [Fact]
    public void EachBoughtContinueMovesTheTierOnUntilTheLastProductAndAResetStartsAgain()
    {
        using var host = new HeadlessHost();
        var manager = Manager(host, new[] { "L1" }, Set("L1", false, "a_Tier01", "b_Tier02", "c_Tier03"));
        var offers = new List<string?>();
        // Four rounds over three products: the fourth offer repeats the last product instead of
        // running past the end.
        for (int i = 0; i < 4; i++)
        {
            offers.Add(manager.GetCurrentContinueProductData()?.id);
            manager.SetCurrentTierId();
        }
        Assert.Equal(new[] { "a_Tier01", "b_Tier02", "c_Tier03", "c_Tier03" }, offers);
        // A tier that no product has also falls back to the last product.
        manager.currentTier = "Tier99";
        Assert.Equal("c_Tier03", manager.GetCurrentContinueProductData()!.id);
        manager.ResetContinues();
        Assert.Equal(("Tier01", 0), (manager.currentTier, manager.continues));
    }

    [Fact]
    public void TheEventOfferIsTheFirstKnownProductOfTheLastEventSetThatHasOne()
    {
        using var host = new HeadlessHost();
        // The last event set has only an unknown product and is passed over, and the second set is
        // not an event set. The third one wins over the first, giving c_Tier01 after skipping
        // xgone.
        var manager = Manager(host, new[] { "L1" },
            Set("L1", true, "a_Tier01"), Set("L1", false, "b_Tier01"), Set("L1", true, "xgone", "c_Tier01"), Set("L1", true, "xnone"));
        Assert.Equal("c_Tier01", manager.GetProductRestartEventData()!.id);
        Assert.Null(Manager(host, new[] { "L1" }).GetProductRestartEventData());
    }

    [Fact]
    public void WithoutALookupOfItsOwnASetOpensWithALevelOfThePlayersRecord()
    {
        using var players = new Tests.meta.player.PlayerFixture();
        players.Current.levels!.Add(new PlayerLevelData { levelId = "L1", isCompleted = true, stars = 2 });
        var manager = Manager(players.Host, null, Set("L1", false, "a_Tier01"), Set("L9", false, "c_Tier01"));

        Assert.Equal(new[] { "a_Tier01" }, manager.continueProducts.Select(p => p.id));
        Assert.True(manager.hasPlayerLevel("L1"));
        Assert.False(manager.hasPlayerLevel("L9"));
    }
}
