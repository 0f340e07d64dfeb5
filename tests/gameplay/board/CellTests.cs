/*
 * Checks how board cells are set up from their configuration and how tiles take and leave them. A
 * test describes special cells through BoardWith, starts a level on a BoardFixture and steps a few
 * frames so that the cell systems can run, then looks cells up by board position. Wanted tiles
 * show up as TileCreateByCell requests that point at their cell. Attaching and detaching only take
 * full effect on the next fixture step, so the tests step before they assert.
 */
using System.Numerics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class CellTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("None", false)]
    [InlineData("Group--1", false)]
    [InlineData("GroupA", true)]
    public void GroupIdNamesAGroupUnlessEmptyNoneOrDashed(string? groupId, bool valid) =>
        Assert.Equal(valid, CellFactory.isValidGroupId(groupId));

    /// <summary>
    /// Lays special cells over a small board of 3 rows, 5 columns and 2 extra rows; a position that
    /// is not listed keeps what the board gives it.
    /// </summary>
    private static BoardData BoardWith(params (int X, int Y, CellConfigData Config)[] cells)
    {
        var board = BoardFixture.Board("B1", rows: 3, columns: 5, extraRows: 2);
        foreach (var (x, y, config) in cells)
            board.cells!.Add(new CellJson { id = "CellDefault", boardPosition = new BoardPositionComponent { value = new Vector2(x, y) }, configurations = new() { config } });
        return board;
    }

    /// <summary>
    /// Zero and -2 yield no tile, while -1 and 2 do, so -1 is not treated as used up. The rule
    /// component is gone afterwards in either case, which keeps a cell from asking twice.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-2, false)]
    [InlineData(-1, true)]
    [InlineData(2, true)]
    public void RuleGivesATileOnlyWithOccurrencesLeftAndIsUsedOnce(int maxOccurrences, bool tile)
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardWith((1, 1, new CellConfigData { spawnRule = new SpawnRuleData { maxOccurrences = maxOccurrences } })));
        fixture.StepFrames(3);

        var cell = fixture.ActiveBoard!.board.instance.GetGameEntityFromPosition(new Vector2(1, 1))!;
        Assert.False(cell.hasSpawnRule);
        Assert.Equal(tile, fixture.Entities(GameMatcher.TileCreateByCell).Any(r => r.tileCreateByCell.cellEntity == cell));
    }

    [Fact]
    public void CeilingAndNonAttachableCellsGetNoTileAndOnlyFullCellsCollide()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardWith(
            (2, 1, new CellConfigData { layerConfig = "HiddenLayer" }),
            (0, 2, new CellConfigData { groupSpawn = new GroupSpawnData { groupId = "GroupA" } })));
        fixture.StepFrames(3);
        var board = fixture.ActiveBoard!.board.instance;
        // Collected as a set of cell entities, so the checks below compare identity rather than
        // position.
        var requested = fixture.Entities(GameMatcher.TileCreateByCell).Select(r => r.tileCreateByCell.cellEntity).ToHashSet();

        foreach (var cell in fixture.CellsOf("B1").Where(c => c.isCeil || c.isNonAttachable))
        {
            Assert.DoesNotContain(cell, requested);
            Assert.False(cell.hasSpawnRule);
        }
        var last = board.GetRowCells(5, false);
        Assert.All(last, c => Assert.True(c.isNonAttachable && c.isEmpty && !c.isCollidable));
        Assert.False(board.GetGameEntityFromPosition(new Vector2(2, 1))!.isHook);
        // A group cell keeps its group component and gets neither a spawn rule nor a single-tile
        // request; otherwise it would be filled twice.
        var group = board.GetGameEntityFromPosition(new Vector2(0, 2))!;
        Assert.True(group.hasGroupSpawn);
        Assert.False(group.hasSpawnRule);
        Assert.DoesNotContain(group, requested);
    }

    [Fact]
    public void DetachingAndAttachingInOneFrameLeavesTheNewTile()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardWith());
        fixture.StepFrames(3);
        var cell = fixture.ActiveBoard!.board.instance.GetGameEntityFromPosition(new Vector2(1, 1))!;
        var old = fixture.Game.CreateEntity();
        old.AttachTileTo(cell, false);
        fixture.Step();
        Assert.Same(old, cell.attached.entity);
        Assert.False(cell.isEmpty);

        // The old tile leaves and the new one arrives within the same step. If the clean-up for
        // the old tile had the last word, the cell would read as empty although it holds the new
        // one.
        var fresh = fixture.Game.CreateEntity();
        fresh.AttachTileTo(cell, true);
        fixture.Step();

        Assert.Same(fresh, cell.attached.entity);
        Assert.False(cell.isEmpty);
        Assert.True(cell.isCollidable);
        Assert.True(fresh.isBoardElement);
        Assert.Equal(cell.boardPosition.value, fresh.boardPosition.value);
        Assert.Same(cell, fresh.attached.entity);

        // Detaching undoes both sides: the cell becomes empty and stops colliding, and the tile
        // turns into a stage element without a board position but with a limited life.
        fresh.Detach();
        fixture.Step();
        Assert.False(cell.hasAttached);
        Assert.True(cell.isEmpty);
        Assert.False(cell.isCollidable);
        Assert.True(fresh.isStageElement && !fresh.isBoardElement && !fresh.hasBoardPosition && fresh.hasLifeTime);
    }

    /// <summary>
    /// Shape offsets are relative to the anchor cell. The first tile, anchored at (2,1) with
    /// offsets (0,0) and (1,0), holds (2,1) and (3,1). The second, anchored at (1,1), claims (1,1)
    /// and (2,1), so the two overlap in one cell.
    /// </summary>
    [Fact]
    public void TwoCellTileTakesItsSecondCellAndDestroysTheTileThatStoodThere()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardWith());
        fixture.StepFrames(3);
        var board = fixture.ActiveBoard!.board.instance;
        var anchor = board.GetGameEntityFromPosition(new Vector2(1, 1))!;
        var second = board.GetGameEntityFromPosition(new Vector2(2, 1))!;
        var third = board.GetGameEntityFromPosition(new Vector2(3, 1))!;
        var other = fixture.Game.CreateEntity();
        other.AddShape(new List<Vector2> { Vector2.Zero, new(1, 0) }, new List<GameEntity>());
        other.AttachTileTo(second, false);
        fixture.Step();
        Assert.Same(other, third.attached.entity);

        var big = fixture.Game.CreateEntity();
        big.AddShape(new List<Vector2> { Vector2.Zero, new(1, 0) }, new List<GameEntity>());
        big.AttachTileTo(anchor, false);
        fixture.Step();

        Assert.True(other.isDestroyed);
        Assert.Same(big, anchor.attached.entity);
        Assert.Same(big, second.attached.entity);
        // The destroyed tile has to release its other cell too, although the new tile never
        // touches (3,1).
        Assert.False(third.hasAttached);
        Assert.True(third.isEmpty);
        Assert.Equal(new[] { anchor, second }, big.shape.cells);
    }
}
