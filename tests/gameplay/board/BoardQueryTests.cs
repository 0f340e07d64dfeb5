/*
 * Tests the questions a GameBoard answers about its hexagonal grid: cells within a range,
 * neighbours, straight lines, snap directions and world positions, and also the grid built for the
 * editor. Most tests start from Filled, which runs a level until its board exists and then gives
 * the cells a known pattern of tiles and gaps. Addresses are skewed: one step up or down a row
 * keeps x or shifts it by one, so the six neighbours of (3, 2) are (4, 2), (3, 3), (2, 3), (2, 2),
 * (3, 1) and (4, 1), and x can be negative in later rows.
 */
using System.Numerics;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class BoardQueryTests
{
    /// <summary>A filled 8-column board (rows 0 … 6) whose cells hold a tile everywhere but at the given addresses.</summary>
    private static (BoardFixture Fixture, GameBoard Board) Filled(params (int X, int Y)[] empty)
    {
        // The fixture goes back to the caller, who must dispose it; the board is usable just as
        // long as the fixture lives. Four rows, two extra rows and the ceiling row make the seven
        // rows.
        var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("B1", rows: 4, columns: 8, extraRows: 2));
        fixture.StepFrames(2);
        var board = (GameBoard)fixture.ActiveBoard!.board.instance;
        foreach (var cell in fixture.CellsOf("B1"))
        {
            var p = cell.boardPosition.value;
            if (empty.Contains(((int)p.X, (int)p.Y)))
            {
                // The attachment and the isEmpty flag are separate state and have to be changed
                // together, or queries that skip empty cells would disagree with what the cell
                // holds.
                if (cell.hasAttached) cell.RemoveAttached();
                cell.isEmpty = true;
                continue;
            }
            var tile = fixture.Game.CreateEntity();
            tile.AddBoardPosition(p);
            cell.ReplaceAttached(tile);
            cell.isEmpty = false;
        }
        return (fixture, board);
    }

    private static Vector2[] Positions(IEnumerable<GameEntity> cells) => cells.Select(c => c.boardPosition.value).ToArray();

    [Fact]
    public void RangeAndRowQueriesListTheBoardAddressesInGridOrder()
    {
        var (fixture, board) = Filled();
        using var _ = fixture;

        Assert.Equal(new Vector2[] { new(0, 0), new(1, 0), new(-1, 1), new(0, 1) },
            board.GetNeighboursPositionsWithinRange(new Vector2(0, 0), 1));
        Assert.Equal(new Vector2[] { new(3, 2) }, board.GetNeighboursPositionsWithinRange(new Vector2(3, 2), 0));
        // A full hexagon of range 2 holds 1 + 6 + 12 = 19 cells. The address may carry fractions
        // and still lands on a cell far enough from the edge to have them all.
        Assert.Equal(19, board.GetNeighboursPositionsWithinRange(new Vector2(2.9f, 2.2f), 2).Count);
        // This form does not clip to the board: the corner (0, 0) has three neighbours on it, as
        // the range query above shows, yet six addresses come back.
        Assert.Equal(6, board.GetNeighboursPositions(new Vector2(0, 0)).Count);
        // A range of -1 takes the whole row, the asked cell included. Row 3 has nine cells on this
        // eight-column board, as odd rows hold one more than even ones.
        Assert.Equal(9, board.GetRowNeighboursPositions(new Vector2(0, 3), -1).Count);
        Assert.Equal(new Vector2[] { new(-1, 3), new(0, 3), new(1, 3) }, board.GetRowNeighboursPositions(new Vector2(0, 3), 1));
        // Going from (0, 0) to (1, 1) takes two steps, because x and y both grow; (-1, 1) would be
        // one step away.
        Assert.Equal(2f, board.GetCellsDistance(new Vector2(0, 0), new Vector2(1, 1)));
        var cell = board.GetGameEntityFromPosition(new Vector2(3, 2))!;
        Assert.Equal(new Vector2[] { new(4, 2), new(3, 3), new(2, 3), new(2, 2), new(3, 1), new(4, 1) },
            Positions(board.GetCellNeighbours(cell, 1, true)));
        Assert.Null(board.GetGameEntityFromPosition(new Vector2(8, 0)));
        Assert.Null(new GameBoard().GetGameCellFromPosition(new Vector2(0, 0)));
        Assert.Empty(new GameBoard().GetNeighboursPositions(new Vector2(0, 0)));
    }

    [Fact]
    public void NeighbourQueriesSkipEmptyCellsUnlessAskedAndCacheOnlyTheFullList()
    {
        var (fixture, board) = Filled((4, 2), (2, 3));
        using var _ = fixture;
        var cell = board.GetGameEntityFromPosition(new Vector2(3, 2))!;
        // Drops the neighbours stored while the board was built, so that the test can see which
        // query stores them again.
        cell.RemoveNeighbours();

        var occupied = board.GetCellNeighbours(cell, 1, false);
        Assert.Equal(new Vector2[] { new(3, 3), new(2, 2), new(3, 1), new(4, 1) }, Positions(occupied));
        // A list with empty cells left out depends on the tiles of the moment, so it must not be
        // kept as the cell's neighbours.
        Assert.False(cell.hasNeighbours);

        var all = board.GetCellNeighbours(cell, 1, true);
        Assert.Equal(6, cell.neighbours.list.Count);
        // Clearing the returned list leaves the stored one at six, so callers get a list of their
        // own to change.
        all.Clear();
        Assert.Equal(6, cell.neighbours.list.Count);

        var wide = board.GetCellNeighbours(cell, 2, false);
        Assert.Contains(cell, wide);
        // Range 2 covers 19 cells including the asked cell itself, which the range 1 list leaves
        // out; the two empty cells bring that down to 17.
        Assert.Equal(17, wide.Count);
        var union = board.GetCellsNeighbours(new List<GameEntity> { cell, board.GetGameEntityFromPosition(new Vector2(4, 1))! }, 1, true);
        Assert.Equal(union.Distinct().Count(), union.Count);
        // The cell (3, 2) brings six. Its neighbour (4, 1) shares (4, 2) and (3, 1) with it and
        // adds (5, 1), (3, 2), (4, 0) and (5, 0), so the two asked cells are themselves in the
        // union.
        Assert.Equal(6 + 4, union.Count);
    }

    [Fact]
    public void StraightLinesFollowTheFourDirectionsOfTheWalk()
    {
        var (fixture, board) = Filled((4, 2));
        using var _ = fixture;
        // Makes row 1 the topmost visible row, which ends the upward walks there: the diagonal
        // from (2, 4) stops at (5, 1) and leaves out (6, 0).
        fixture.ActiveBoard!.ReplaceCurrentVisibleRow(1);
        var source = board.GetGameEntityFromPosition(new Vector2(2, 4))!;

        Assert.Equal(new Vector2[] { new(3, 4), new(4, 4), new(5, 4) }, Positions(board.GetNeighborsFromDirection(source, HexBoardGeometry.East, false)));
        // West lists the row in x order, the farthest cell first.
        Assert.Equal(new Vector2[] { new(-2, 4), new(-1, 4), new(0, 4), new(1, 4) }, Positions(board.GetNeighborsFromDirection(source, HexBoardGeometry.West, false)));
        // Up and right: a walk that stops above the visible row; the empty cell is passed but not listed.
        Assert.Equal(new Vector2[] { new(3, 3), new(5, 1) }, Positions(board.GetNeighborsFromDirection(source, HexBoardGeometry.SouthEast, false)));
        Assert.Equal(new Vector2[] { new(3, 3), new(4, 2), new(5, 1) }, Positions(board.GetNeighborsFromDirection(source, HexBoardGeometry.SouthEast, true)));
        // Also given in grid order, top row first, so the cell next to the source comes last.
        Assert.Equal(new Vector2[] { new(2, 1), new(2, 2), new(2, 3) }, Positions(board.GetNeighborsFromDirection(source, HexBoardGeometry.SouthWest, false)));
        // NorthEast is not among the directions the walk handles, and gives an empty list even
        // when empty cells are asked for.
        Assert.Empty(board.GetNeighborsFromDirection(source, HexBoardGeometry.NorthEast, true));
        Assert.Equal(new Vector2(3, 3), board.GetNeighborFromDirection(source, "SouthEast")!.boardPosition.value);
        Assert.Null(board.GetNeighborFromDirection(source, "Upwards"));
    }

    [Fact]
    public void SnapAsksTheBoardWhichNeighbourIsEmptyAndMissingCellsFallBack()
    {
        var (fixture, board) = Filled((4, 2));
        using var _ = fixture;
        var centre = board.GetCellPosition(new Vector2(3, 2));

        Assert.Equal(HexBoardGeometry.East, board.CalculateSnapDirection(centre, centre + new Vector3(0.5f, 0.1f, 0), new Vector2(3, 2)));
        // The address alone decides which neighbours are asked, since the centre is still that of
        // (3, 2). East of (2, 2) is (3, 2), which is filled, so the answer moves on to SouthEast
        // although (3, 1) holds a tile as well.
        Assert.Equal(HexBoardGeometry.SouthEast, board.CalculateSnapDirection(centre, centre + new Vector3(0.5f, 0f, 0), new Vector2(2, 2)));
        using var log = Log.Capture();
        // A missing cell gives the fixed position (1, 1, 1) and a warning, so a caller cannot tell
        // the miss from the value alone. The list query below simply skips the missing address.
        Assert.Equal(new Vector3(1, 1, 1), board.GetCellPosition(new Vector2(20, 2)));
        Assert.True(log.Contains("Unable to find a cell in this position: ", LogLevel.Warning));
        Assert.Equal(new Vector3(1, 1, 1), board.GetCellEntityPosition(new Vector2(20, 2)));
        Assert.Equal(2, board.GetGameEntityListFromPositions(new List<Vector2> { new(0, 0), new(20, 0), new(1, 0) }).Count);
    }

    [Fact]
    public void EditorBuildsTheGridWithoutExtraRowsAndMakesNoCells()
    {
        using var fixture = new BoardFixture();
        var board = new global::Platform.Core.GameObject("editor board").AddComponent<GameBoard>();
        BoardGrid? grid = null;
        using var log = Log.Capture();

        board.EditorPopulate(BoardFixture.Board("E", rows: 6, columns: 7, extraRows: 5), (g, _) => grid = g, showExtraRows: false);
        // Six rows plus the ceiling row make seven; the five extra rows are left out.
        Assert.Equal((7, 7), (grid!.Columns, grid.Rows));
        Assert.Empty(fixture.Entities(GameMatcher.CellCreate));

        // Reset so that a null afterwards proves the callback was not run for a board without
        // columns.
        grid = null;
        board.EditorPopulate(BoardFixture.Board("E", columns: 0), (g, _) => grid = g, showExtraRows: true);
        Assert.Null(grid);
        Assert.False(log.Contains("Incorrect grid dimensions."));
        board.EditorPopulate(null, null, true);
        Assert.True(log.Contains("Unable to get Board Data. Creating new one.", LogLevel.Warning));
        // Null data is replaced by a default record: 10 columns, and 10 rows + 5 extra + 1 ceiling
        // = 16. The missing callback is accepted too.
        Assert.Equal((10, 16), (board.grid!.Columns, board.grid.Rows));
    }
}
