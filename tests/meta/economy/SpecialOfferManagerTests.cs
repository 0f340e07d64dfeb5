/*
 * Runs the special-offer manager inside a headless menu whose clock the tests fix. `Menu` opens
 * the scene and then adds won levels to the player; the offers a test builds go through
 * `CheckValidOffers`, which filters them and registers the valid ones in the player's record, and
 * `CanShowOffer` then judges an offer by that entry, so registration comes before the state or the
 * counters are changed. Remote lists enter through the remote config manager and are read by
 * `Init(true)`. The wall clock is shared static state, so the tests here that go on to set it back
 * do so with `WallClock.Set(null)` as their last step.
 */
using System.Globalization;
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The special offers: which are valid for the player (level window, dates, tier; each registered
/// once), which may show (the player's state by offer type, the requirement on the counters), the remote list
/// taken by version, and the menu's main-menu offer with its purchase.</summary>
public sealed class SpecialOfferManagerTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. Without `now` the clock stands still at a
    /// fixed noon in UTC, so date windows don't depend on the day of the run.
    /// </summary>
    private static HeadlessHost Menu(int levelsWon = 0, DateTime? now = null)
    {
        // The clock is fixed before the scene opens, so the menu's own opening already runs at the
        // test's time.
        WallClock.Set(() => now ?? new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var host = MenuRun.Open(MenuScene.BuildIndex, _ => { });
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        // The wins are added once the menu is at rest, so its opening ran without them; only later
        // calls such as `CheckValidOffers` see the raised level.
        Win(levelsWon);
        return host;
    }

    /// <summary>
    /// Appends completed records and counts from 1 on every call: `Win(3)` adds Level_0001 to
    /// Level_0003, and a second call would add the same ids again.
    /// </summary>
    private static void Win(int levels)
    {
        var player = PlayerManager.instance!.GetCurrentPlayerData()!;
        for (int i = 1; i <= levels; i++)
            player.levels!.Add(new PlayerLevelData { levelId = "Level_" + i.ToString("D4", CultureInfo.InvariantCulture), isCompleted = true });
    }

    private static SpecialOfferManagerImpl Offers => Singleton<SpecialOfferManagerImpl>.instance!;

    /// <summary>
    /// Read afresh from the player manager at each use, so a test sees the entries that a check has
    /// just registered.
    /// </summary>
    private static PlayerSpecialOfferData Record => PlayerManager.instance!.GetCurrentPlayerSpecialoffers()!;

    /// <summary>A table offer (the player record knows it) with the test's window, dates and tiers.</summary>
    private static SpecialOfferData Offer(string minLevel = "", string maxLevel = "", long start = 0, long end = 0, PlayerOfferTiers[]? tiers = null,
        OfferType type = OfferType.Normal) =>
        new()
        {
            id = "so_fidelitypack_001", minLevel = minLevel, maxLevel = maxLevel, startDate = start, endDate = end, type = type,
            tiers = (tiers ?? [PlayerOfferTiers.NoSpender]).ToList(),
        };

    /// <summary>
    /// With the window 5 to 10, 3 wins give index 4 (too low), 4 wins give 5 (the first valid one),
    /// 8 wins give 9 (the last valid one) and 9 wins give 10, which is already outside.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void AnOfferIsValidFromItsMinimumLevelUpToButNotIncludingItsMaximum(int levelsWon, bool valid)
    {
        using var host = Menu(levelsWon);
        // The game names of Level_0005 and Level_0010 are 5 and 10; the level index is one more than the levels won.
        var offer = Offer("Level_0005", "Level_0010");
        // The helper's dates are both zero here and do not bar the offer, so the level window
        // alone decides between one result and none.
        Assert.Equal(valid, Offers.CheckValidOffers([offer]).Count == 1);
        // The same call writes the player's record: a valid offer gets its entry, a refused one
        // leaves none behind.
        Assert.Equal(valid, Record.specialOffers!.Any(s => s.specialOfferId == offer.id));
        WallClock.Set(null);
    }

    [Fact]
    public void TierAndDatesLimitTheOffersAndAValidOfferIsRegisteredOnce()
    {
        // One instant feeds both the clock and the Unix seconds below, which makes the one-second
        // margins exact.
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        long unix = new DateTimeOffset(now).ToUnixTimeSeconds();
        using var host = Menu(now: now);
        // The player counts as a non-spender, so a whale offer is refused. An empty tier list,
        // next, matches nobody rather than everybody.
        Assert.Empty(Offers.CheckValidOffers([Offer(tiers: [PlayerOfferTiers.Whale])]));
        Assert.Empty(Offers.CheckValidOffers([Offer(tiers: [])]));
        // Both ends of the window are inclusive: a start one second ahead and an end one second
        // past are refused, while start and end both equal to now are accepted.
        Assert.Empty(Offers.CheckValidOffers([Offer(start: unix + 1, end: unix + 100)]));
        Assert.Empty(Offers.CheckValidOffers([Offer(start: unix - 100, end: unix - 1)]));
        Assert.Single(Offers.CheckValidOffers([Offer(start: unix, end: unix)]));
        // A remote end beyond the calendar is a window that never closes.
        Assert.Single(Offers.CheckValidOffers([Offer(start: unix - 1, end: long.MaxValue)]));
        // A negative start ignores the dates.
        Assert.Single(Offers.CheckValidOffers([Offer(start: -1, end: unix - 1)]));
        // Three accepted checks have run for this id by now, yet the record holds one entry:
        // registration looks for the id before it adds.
        Assert.Single(Record.specialOffers!, s => s.specialOfferId == "so_fidelitypack_001");
        WallClock.Set(null);
    }

    /// <summary>
    /// A normal offer may return after being bought but not after being cancelled; an OTO survives
    /// being shown but not being bought; a LOTO or ROTO is already spent once shown.
    /// </summary>
    [Theory]
    [InlineData(OfferType.Normal, PlayerSpecialOfferState.Bought, true)]
    [InlineData(OfferType.Normal, PlayerSpecialOfferState.Cancelled, false)]
    [InlineData(OfferType.OTO, PlayerSpecialOfferState.Shown, true)]
    [InlineData(OfferType.OTO, PlayerSpecialOfferState.Bought, false)]
    [InlineData(OfferType.CYCLE, PlayerSpecialOfferState.Cancelled, false)]
    [InlineData(OfferType.LOTO, PlayerSpecialOfferState.Active, true)]
    [InlineData(OfferType.LOTO, PlayerSpecialOfferState.Shown, false)]
    [InlineData(OfferType.ROTO, PlayerSpecialOfferState.Shown, false)]
    public void WhetherAnOfferMayShowDependsOnThePlayersStateForItsType(OfferType type, PlayerSpecialOfferState state, bool shows)
    {
        using var host = Menu();
        var offer = Offer(type: type);
        // Registers the entry that the next line changes; without it `Single` would throw.
        Offers.CheckValidOffers([offer]);
        Record.specialOffers!.Single(s => s.specialOfferId == offer.id).state = state;
        Assert.Equal(shows, Offers.CanShowOffer(offer));
        // The switch of the logic database turns every offer off.
        Offers.config!.specialOffersEnabled = false;
        Assert.False(Offers.CanShowOffer(offer));
        WallClock.Set(null);
    }

    [Fact]
    public void RequirementsReadThePlayersCountersOfThisRun()
    {
        using var host = Menu();
        var offer = Offer();
        Offers.CheckValidOffers([offer]);
        // The amount is an inclusive threshold on the lost levels: 2 of 3 refuses, 3 of 3 allows.
        offer.requeriment = new SpecialOfferData.OfferRequeriment { type = RequerimentType.LoseLevel, amount = 3 };
        Record.levelsLose = 2;
        Assert.False(Offers.CanShowOffer(offer));
        Record.levelsLose = 3;
        Assert.True(Offers.CanShowOffer(offer));
        // This kind reads a flag and no amount. The three lost levels still on the record don't
        // satisfy it, so the kinds don't share a counter.
        offer.requeriment = new SpecialOfferData.OfferRequeriment { type = RequerimentType.WinAfterLose };
        Assert.False(Offers.CanShowOffer(offer));
        Record.winAfterLose = true;
        Assert.True(Offers.CanShowOffer(offer));
        WallClock.Set(null);
    }

    /// <summary>
    /// Versions compare part by part: 1.5 beats 1.4.2 on its second part, 1.4 is lower than 1.4.2
    /// because its third part is missing, and an empty version is refused.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", true)]
    [InlineData("1.5", true)]
    [InlineData("1.4", false)]
    [InlineData("1.4.1", false)]
    [InlineData("", false)]
    public void ARemoteListIsTakenWhenItsVersionIsAtLeastTheApplications(string remoteVersion, bool taken)
    {
        using var host = Menu();
        // The application's version and the parsed remote list must both be in place before
        // `Init(true)`, which compares them and takes or drops the list.
        ApplicationVersion.Text = "1.4.2";
        Singleton<RemoteConfigManagerImpl>.instance!.remoteSpecialOffers = RemoteSpecialOfferData.Parse(
            "{\"sov\": \"" + remoteVersion + "\", \"sos\": [{\"soId\": \"so_remote\", \"eD\": 100, \"sD\": 200, \"soty\": 1, \"ts\": [0], \"opc\": [{\"placement\": 1}]}]}");
        Offers.Init(true);
        var remote = Offers.GetSpecialOffer("so_remote");
        Assert.Equal(taken, remote is not null);
        // Placement 1 in "opc" is the main menu, so a taken offer is also found by placement, not
        // only by its id.
        Assert.Equal(taken, Offers.GetSpecialOffersForPlacement(Placement.MainMenu).Any(o => o.id == "so_remote"));
        if (taken)
        {
            // The start is read from "eD", the end from "sD".
            Assert.Equal(100, remote!.startDate);
            Assert.Equal(200, remote.endDate);
            Assert.Equal(OfferType.OTO, remote.type);
        }
        WallClock.Set(null);
    }

    [Fact]
    public void AnOfferOnlyTheRemoteListHoldsIsRegisteredWithThePlayerAndMayBeShown()
    {
        using var host = Menu();
        Singleton<RemoteConfigManagerImpl>.instance!.remoteSpecialOffers = RemoteSpecialOfferData.Parse(
            "{\"sov\": \"9.0\", \"sos\": [{\"soId\": \"so_remote\", \"soty\": 0, \"ts\": [0], \"rQm\": {\"type\": 1, \"amount\": 0},"
            + " \"prs\": [{\"id\": \"so_remote\", \"prds\": [{\"productId\": \"p_softCoin\", \"amount\": 500}]}], \"opc\": [{\"placement\": 2}]}]}");
        Offers.Init(true);
        // Follows the whole road of a remote offer: found by placement 2 (the store) and type 0
        // (normal), then checked, then registered. The row carries no dates and isn't barred by
        // that.
        var offer = Assert.Single(Offers.CheckValidOffers(Offers.GetSpecialOffersForTypeAndPlacement(Placement.Store, OfferType.Normal)));

        Assert.Equal("so_remote", offer.id);
        var entry = Assert.Single(Record.specialOffers!, e => e.specialOfferId == "so_remote");
        // A new entry starts as Active and keeps the requirement's kind as text, taken from the
        // enum name.
        Assert.Equal((PlayerSpecialOfferState.Active, offer.requeriment.type.ToString()), (entry.state, entry.requeriment));
        // A required amount of 0 is met by a player whose counters were never raised.
        Assert.True(Offers.CanShowOffer(offer));
    }

    /// <summary>
    /// Both conditions must hold: 3 wins put the player on level 4 and 2 losses meet the
    /// requirement; one win or one loss fewer keeps the popup away.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 1, false)]
    public void AfterTwoLostLevelsTheMenuShowsItsOfferFromLevelFourAndItsPurchaseGrantsTheBundle(int won, int lost, bool shows)
    {
        WallClock.Set(() => new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        int coins = 1000;
        // The phase does not wait for the popup: the menu's opening rests while it shows.
        using var host = OfferMenu.Open(won, lost, coins);
        host.StepFrames(60);
        Assert.Equal(shows, Showing<SpecialOfferUIPopUpController>() is not null);
        if (!shows)
        {
            // This early way out has to set the clock back as well, since it skips the last line.
            WallClock.Set(null);
            return;
        }
        var popUp = Showing<SpecialOfferUIPopUpController>()!;
        var entry = Assert.Single(popUp.specialOfferController!.placed);
        Assert.Equal("so_welcomepack_001", entry.specialOfferData!.id);
        // Showing the popup is enough to move the entry to Shown, before anything is bought.
        Assert.Equal(PlayerSpecialOfferState.Shown, Record.specialOffers!.Single(s => s.specialOfferId == "so_welcomepack_001").state);
        var player = PlayerManager.instance!.GetCurrentPlayerData()!;
        int bombs = player.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount;

        // Calls the button's purchase directly; the frames after it let the offer popup close and
        // the reward popup open.
        entry.buyButton!.Purchase();
        host.StepFrames(40);

        // The bundle costs 600 soft coins and holds 400, so 1000 becomes 800.
        Assert.Equal(coins - 600 + 400, player.economy!.softCoins);
        Assert.Equal(bombs + 2, player.boosters!.Single(b => b.boosterId == "Booster5Explosives").amount);
        Assert.Null(Showing<SpecialOfferUIPopUpController>());
        Assert.NotNull(Showing<RewardUIPopUpController>());
        Assert.Equal(PlayerSpecialOfferState.Bought, Record.specialOffers!.Single(s => s.specialOfferId == "so_welcomepack_001").state);
        WallClock.Set(null);
    }

    /// <summary>
    /// Popup objects can exist while hidden, so the first one that reports itself shown is taken;
    /// null means none is.
    /// </summary>
    private static T? Showing<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);
}
