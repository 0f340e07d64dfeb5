/*
 * Checks two boss rules directly, without a scene: the weighted choice of a tile entry and the
 * bookkeeping of one boss turn. The choice is tested with seeded random numbers, so its counts
 * repeat from run to run. The turn is tested on a bare entity whose flags and turn count are set
 * before BossActions.Run and read after it.
 */
using Platform.Randomness;
using Vantor.Korv;

namespace Tests.gameplay.shooter.boss;

public class BossRulesTests
{
    private static BossTileConfigData Entry(string tileId, float weight, string layer = "") =>
        new() { tileId = tileId, layerConfigId = layer, weight = weight };

    /// <summary>
    /// Four ways to have nothing to choose: no entries, entries that are null or have no id,
    /// weights that add up to zero, and a negative weight.
    /// </summary>
    public static TheoryData<BossTileConfigData?[]> NothingToChoose => new()
    {
        new BossTileConfigData?[0],
        new BossTileConfigData?[] { null, Entry("", 3f) },
        new BossTileConfigData?[] { Entry("A", 0f), Entry("B", 0f) },
        new BossTileConfigData?[] { Entry("A", -2f) },
    };

    [Theory]
    [MemberData(nameof(NothingToChoose))]
    public void WithNoValidEntryOrNoWeightTheAttackChangesNothingAndReturns(BossTileConfigData?[] entries)
    {
        Assert.Null(BossTilePick.Choose(entries, new SeededRandom(5)));
    }

    [Fact]
    public void TheHeavierEntryIsChosenInProportionAndAnEntryWithoutIdsNever()
    {
        var light = Entry("Light", 1f);
        var heavy = Entry("Heavy", 3f);
        // This entry holds 50 of the 54 weight units, so a total that included it would spoil the
        // ratio or pick it.
        var empty = Entry("", 50f);
        var random = new SeededRandom(11);
        int lightCount = 0, heavyCount = 0;
        for (int i = 0; i < 4000; i++)
        {
            var chosen = BossTilePick.Choose(new[] { heavy, empty, light }, random);
            if (chosen == light) lightCount++;
            else if (chosen == heavy) heavyCount++;
            else Assert.Fail("An entry without ids was chosen.");
        }
        // Weights 3 and 1 give about 3000 and 1000 picks in 4000 draws; the range allows for
        // chance around the ratio of 3.
        Assert.InRange(heavyCount / (double)lightCount, 2.6, 3.4);
        Assert.Same(light, BossTilePick.Choose(new[] { Entry("", 0f, ""), Entry("X", 0f), light }, random));
    }

    /// <summary>
    /// An undamaged boss attacks when the turns so far plus this one reach the interval: with 3, a
    /// count of 1 gives 2 and waits, 2 gives 3 and attacks. The last row shows that an interval of
    /// 0 gives no attack even after nine turns.
    /// </summary>
    [Theory]
    // damaged, may act, moves between attacks, turns so far -> attacks, still not ready, defended
    [InlineData(false, true, 3, 1, false, false, false)]
    [InlineData(false, true, 3, 2, true, true, false)]
    [InlineData(true, true, 3, 0, false, false, true)]
    [InlineData(true, false, 3, 0, false, false, false)]
    [InlineData(true, false, 1, 5, false, false, false)]
    [InlineData(false, true, 0, 9, false, false, false)]
    public void ABossTurnAlwaysEndsReadyUnlessAnAttackIsStillToRun(bool damaged, bool mayAct, int between, int turns,
        bool attacks, bool notReady, bool defended)
    {
        var game = new Contexts().game;
        var boss = game.CreateEntity();
        boss.AddBossState(turns);
        boss.isBossDamaged = damaged;
        boss.canApplySpecialActions = mayAct;
        // Starting as not ready makes a false value at the end proof that the turn, or the defend
        // callback, cleared it.
        boss.isNotReady = true;
        bool didDefend = false;
        BossActions.Run(boss, new BossConfigData { movesBetweenAttacks = between }, b => { didDefend = true; b.isNotReady = false; });
        Assert.Equal(attacks, boss.isBossAttack);
        Assert.Equal(notReady, boss.isNotReady);
        Assert.Equal(defended, didDefend);
        Assert.False(boss.isBossDamaged);
        Assert.Equal(attacks ? 0 : turns + 1, boss.bossState.currentTurns);
    }
}
