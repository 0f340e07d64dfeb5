/*
 * Checks which boosters TakeChosen removes from the player's stock when a level starts. Each case
 * sets the choice flags on the blackboard, passes the level's own boosters and the free one as
 * ids, and compares the stock of all three kinds before and after.
 */
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gameplay.shooter.boosters;

/// <summary>The boosters chosen before a level are taken from the player's stock at its start, once each, but not
/// those the level gives itself nor the one a video gave for free.</summary>
public sealed class BoosterTakingTests
{
    /// <summary>
    /// The columns are the case name, the chosen kinds, the kinds the level gives, the free kind if
    /// there is one, and the kinds expected to be taken. In the third case Butterfly and Moves are
    /// chosen but the level gives Butterfly, so only Moves is taken.
    /// </summary>
    public static TheoryData<string, BoosterType[], BoosterType[], BoosterType?, BoosterType[]> Cases => new()
    {
        { "each chosen booster is taken once", [BoosterType.Butterfly, BoosterType.Explosive, BoosterType.Moves], [], null,
            [BoosterType.Butterfly, BoosterType.Explosive, BoosterType.Moves] },
        { "a booster not chosen stays", [BoosterType.Moves], [], null, [BoosterType.Moves] },
        { "a booster the level gives is not taken", [BoosterType.Butterfly, BoosterType.Moves], [BoosterType.Butterfly], null, [BoosterType.Moves] },
        { "the video's free booster is not taken", [BoosterType.Explosive, BoosterType.Moves], [], BoosterType.Explosive, [BoosterType.Moves] },
        { "nothing chosen takes nothing", [], [], null, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheChosenBoostersAreTakenFromThePlayer(string name, BoosterType[] chosen, BoosterType[] levelGives, BoosterType? free, BoosterType[] taken)
    {
        _ = name;
        using var players = new Tests.meta.player.PlayerFixture();
        Singleton<Vantor.Korv.DataManagerImpl>.instance!.Init(true);
        var boosters = BoosterManager.instance!;
        boosters.Init(true);
        string Id(BoosterType type) => boosters.GetBoosterDataByType(type)!.id;
        var kinds = new[] { BoosterType.Butterfly, BoosterType.Explosive, BoosterType.Moves };
        // Three of each kind go into the stock, so taking one can never be hindered by an empty
        // stock.
        foreach (var kind in kinds)
            players.Manager.AddBoosterToCurrentPlayer(Id(kind), 3, false);
        int Stock(BoosterType kind) => players.Manager.GetCurrentPlayerBoosters()!.Single(b => b.boosterId == Id(kind)).amount;
        // The baseline is measured, not assumed to be 3, so boosters the player already had do not
        // matter.
        var before = kinds.ToDictionary(k => k, Stock);
        var meta = Singleton<BlackboardImpl>.instance!.transientData.meta;
        meta.useBoosterButterfly = chosen.Contains(BoosterType.Butterfly);
        meta.useBoosterExplosive = chosen.Contains(BoosterType.Explosive);
        meta.useBoosterMoves = chosen.Contains(BoosterType.Moves);

        bool removed = boosters.TakeChosen(levelGives.Select(Id).ToList(), free is { } f ? Id(f) : "", saveOnFinish: false);

        // The result tells whether anything was taken, so it is false when nothing is chosen.
        Assert.Equal(taken.Length > 0, removed);
        // Every kind is checked, so a booster that should stay is also seen to stay.
        foreach (var kind in kinds)
            Assert.Equal(before[kind] - (taken.Contains(kind) ? 1 : 0), Stock(kind));
    }
}
