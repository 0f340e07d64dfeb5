/*
 * Tests the passage from one board to the next and the explosion of a board. Work is requested by
 * command entities: Command makes one, the fixture steps, and the systems act on it and clear its
 * flag or component. A full change takes the order that Switch runs: slide both boards, mark the
 * arrival, swap the slots, then clean up the old board. The next board has to be prepared before
 * that, by a next-board command or by the clean-up of the previous change.
 */
using System.Numerics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class BoardSwitchingTests
{
    private static GameEntity Command(BoardFixture fixture, Action<GameEntity> payload)
    {
        // The payload goes on before the entity is marked as a command, so it is complete when it
        // becomes one.
        var command = fixture.Game.CreateEntity();
        payload(command);
        command.isCommand = true;
        return command;
    }

    /// <summary>The change-board turn as its phases run it: slide, arrival, switch, clean.</summary>
    private static void Switch(BoardFixture fixture)
    {
        // Both boards are taken now, because the swap changes what the two slots return.
        var from = fixture.ActiveBoard!;
        var to = fixture.NextBoard!;
        Command(fixture, c => c.AddBoardSwitchMove(from, to));
        fixture.Step();
        Assert.Equal(BoardSwitchMoveSystem.OutgoingTarget, from.target.targetPosition);
        Assert.Equal(Vector3.Zero, to.target.targetPosition);
        Assert.Equal(new Vector3(-1, 0, 0), from.direction.value);
        // Equal velocities keep the boards the same distance apart while they slide left together.
        Assert.Equal(from.velocity.value, to.velocity.value);
        // Marks the arrival by hand instead of stepping until the board gets there. The next step
        // must then stop the board and use up the mark.
        to.isSwitchTargetReached = true;
        fixture.Step();
        Assert.False(to.isMovable || to.hasVelocity || to.isSwitchTargetReached);
        var swap = Command(fixture, c => c.AddBoardSwitch(from, to));
        fixture.Step();
        Assert.False(swap.hasBoardSwitch);
        Assert.Same(to, fixture.ActiveBoard);
        // The next slot is empty right after the swap; if the level has a further board, it is
        // filled during the frames of the clean step below.
        Assert.Null(fixture.NextBoard);
        var clean = Command(fixture, c => c.isCleanBoard = true);
        fixture.StepFrames(4);
        Assert.False(clean.isCleanBoard);
    }

    [Fact]
    public void ThreeBoardsFollowEachOtherAndTheWaitingOneIsParkedToTheRight()
    {
        // Destroyed entities must really be removed here, since the test later checks that the old
        // board is disabled and that its cells are gone.
        using var fixture = new BoardFixture(destroyEntities: true);
        fixture.StartLevel(BoardFixture.Board("A"), BoardFixture.Board("B", columns: 5), BoardFixture.Board("C", columns: 6));
        fixture.StepFrames(3);
        Command(fixture, c => c.isNextBoardInitialize = true);
        fixture.StepFrames(3);

        var a = fixture.ActiveBoard!;
        var b = fixture.NextBoard!;
        Assert.Equal("B", b.board.boardId);
        Assert.Equal(BoardFillFinishSystem.ParkedPosition, b.position.value);
        Assert.All(fixture.CellsOf("B"), c => Assert.False(c.isActive));
        // The neighbours are already linked while the board waits with its cells inactive, so the
        // switch has only to activate them.
        Assert.All(fixture.CellsOf("B"), c => Assert.True(c.hasNeighbours));
        Assert.All(fixture.CellsOf("A"), c => Assert.True(c.isActive));

        Switch(fixture);

        Assert.False(a.isEnabled);
        Assert.DoesNotContain(fixture.Entities(GameMatcher.Cell, GameMatcher.BoardId), c => c.boardId.value == "A");
        Assert.Same(b, fixture.ActiveBoard);
        Assert.Equal(Vector3.Zero, b.position.value);
        Assert.All(fixture.CellsOf("B"), c => Assert.True(c.isActive));
        var c = fixture.NextBoard!;
        Assert.Equal("C", c.board.boardId);
        Assert.Equal(BoardFillFinishSystem.ParkedPosition, c.position.value);

        Switch(fixture);

        Assert.False(b.isEnabled);
        Assert.Equal("C", fixture.ActiveBoard!.board.boardId);
        // C was the level's last board, so the second clean step finds nothing to prepare.
        Assert.Null(fixture.NextBoard);
    }

    [Fact]
    public void NextBoardCommandOnTheLastBoardPreparesNothingAndClearsItsFlag()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("A"));
        fixture.StepFrames(3);
        var command = Command(fixture, c => c.isNextBoardInitialize = true);
        fixture.Step();

        Assert.False(command.isNextBoardInitialize);
        Assert.Null(fixture.NextBoard);
        // The single board entity shows that the command did not leave a half-made board behind.
        Assert.Single(fixture.Entities(GameMatcher.Board));
    }

    [Fact]
    public void SwitchMovesTheWinConditionsToTheNewBoardAndResetsTheMatchCount()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("A"), BoardFixture.Board("B"));
        fixture.StepFrames(3);
        Command(fixture, c => c.isNextBoardInitialize = true);
        fixture.StepFrames(3);
        GameEntity Condition(string? board)
        {
            var condition = fixture.Game.CreateEntity();
            condition.AddWinCondition(board ?? "none", WinConditionType.CleanBoard);
            if (board != null)
                condition.AddBoardId(board);
            return condition;
        }
        var onA = Condition("A");
        var onB = Condition("B");
        // A condition without a board id belongs to neither board, so the switch must neither
        // activate nor deactivate it; the Assert.Single calls below would fail if it did.
        Condition(null);
        fixture.Game.SetMatchCount(4);

        // Swaps the boards without the slide, since the win conditions and the match count depend
        // on the swap alone.
        Command(fixture, c => c.AddBoardSwitch(fixture.ActiveBoard!, fixture.NextBoard!));
        fixture.Step();

        Assert.Equal(onB, Assert.Single(fixture.Entities(GameMatcher.WinConditionActivate)).winConditionActivate.winConditionEntity);
        Assert.Equal(onA, Assert.Single(fixture.Entities(GameMatcher.WinConditionDeactivate)).winConditionDeactivate.winConditionEntity);
        Assert.Equal(0, fixture.Game.matchCount.matchCount);
    }

    [Fact]
    public void ExplosionDestroysTheTilesInPlayOneStepApartAndSparesTheShooter()
    {
        using var fixture = new BoardFixture(seed: 4);
        GameEntity Tile(Action<GameEntity>? mark = null)
        {
            var tile = fixture.Game.CreateEntity();
            tile.AddTile("t", TileType.Normal, TileColor.Red, 0, new TileEffectConfigData(), new TileSoundConfigData());
            tile.isActive = true;
            mark?.Invoke(tile);
            return tile;
        }
        var inPlay = Enumerable.Range(0, 4).Select(_ => Tile()).ToList();
        var shooter = Tile(t => t.isShooterTile = true);
        var consumed = Tile(t => t.isConsumed = true);
        var command = Command(fixture, c => c.isExplodeBoard = true);
        fixture.Step();

        var destroys = fixture.Entities(GameMatcher.TileDestroy);
        Assert.Equal(4, destroys.Count);
        // Compared as sets, because the order in which the tiles are destroyed is not part of the
        // check.
        Assert.Equal(inPlay.ToHashSet(), destroys.Select(d => d.tileDestroy.tileEntity).ToHashSet());
        // The first tile goes at once and may have no delay component, which counts as 0. Sorted,
        // four tiles give 0, 0.05, 0.1 and 0.15.
        var delays = destroys.Select(d => d.hasDelay ? d.delay.value : 0f).OrderBy(d => d).ToArray();
        Assert.Equal(new[] { 0f, 0.05f, 0.1f, 0.15f }, delays, new FloatTolerance());
        // The spared tiles must stay untouched as well, not just be missing from the destroy
        // requests.
        Assert.False(shooter.isNotReady);
        Assert.False(consumed.isNotReady);
        Assert.False(command.isExplodeBoard);
    }

    /// <summary>
    /// Compares the delays with a small margin, since multiples of 0.05 are not exact in a float.
    /// </summary>
    private sealed class FloatTolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Two floats within the margin count as equal and so must have equal hash codes; a
        /// constant is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
