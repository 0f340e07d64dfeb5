/*
 * Pins down how level and tuning records copy and narrow themselves: which parts a clone shares
 * with its source, which it makes anew, and what a downcast answers for another kind. The records
 * are built in memory, so no host or content is needed.
 */
using Vantor.Korv;

namespace Tests.gameplay.flow;

public class LevelRecordTests
{
    [Fact]
    public void CopyingACollectTilesRecordKeepsItsKindTextsAndLists()
    {
        var source = new CollectTilesWinConditionData
        {
            id = "collect_normal_blue",
            type = WinConditionType.CollectTiles,
            description = "d",
            uncompletedText = "u",
            tileTypes = new() { TileType.Normal },
            tileColors = new() { TileColor.Blue },
        };
        source.effectConfig.stepEffectIds.Add("step");

        var copy = source.Clone();

        // IsType accepts only the exact class, so a clone that came back as the base record would
        // fail here.
        var kind = Assert.IsType<CollectTilesWinConditionData>(copy);
        Assert.Equal(("collect_normal_blue", WinConditionType.CollectTiles, "d", "u"), (kind.id, kind.type, kind.description, kind.uncompletedText));
        // The tile lists are shared: adding a type to the source's list would show in the copy.
        // The effect configuration and its list are copied, so an edit there stays on its own
        // side.
        Assert.Same(source.tileTypes, kind.tileTypes);
        Assert.NotSame(source.effectConfig, kind.effectConfig);
        Assert.NotSame(source.effectConfig.stepEffectIds, kind.effectConfig.stepEffectIds);
        Assert.Equal(new[] { "step" }, kind.effectConfig.stepEffectIds);
    }

    [Fact]
    public void ATuningCopyHasItsOwnEqualScoreConfiguration()
    {
        var source = new GameConfigData { id = "default", aimDelay = 0.1f };
        source.scoreConfig.tileMatchedScore = 10;

        var copy = source.Clone();

        Assert.Equal(0.1f, copy.aimDelay);
        Assert.NotSame(source.scoreConfig, copy.scoreConfig);
        Assert.Equal(10, copy.scoreConfig.tileMatchedScore);
    }

    [Fact]
    public void DowncastsAnswerTheKindOrNothing()
    {
        WinConditionData collect = new CollectTilesWinConditionData();
        WinConditionData plain = new();

        Assert.Same(collect, collect.ToCollectTilesWinConditionData());
        Assert.Null(plain.ToCollectTilesWinConditionData());
        // The call on a null reference has to answer null and not throw, so callers need no check
        // of their own.
        Assert.Null(((WinConditionData?)null).ToCleanBoardWinConditionData());
        Assert.Null(collect.ToMatchTilesWinConditionData());
        Assert.NotNull(((LoseConditionData)new MovesLoseConditionData()).ToMovesLoseConditionData());
        Assert.Null(new LoseConditionData().ToMovesLoseConditionData());
    }
}
