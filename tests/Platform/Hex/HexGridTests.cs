/*
 * Checks a bounded grid of hexagonal cells: storing and reading values, listing points, and
 * finding neighbours and ranges. The grid applies the hexagonal layout and then leaves out cells
 * beyond its width and height.
 */
using Platform.Hex;

namespace Tests.Platform.Hex;

public class HexGridTests
{
    [Fact]
    public void CellsInsideTheBoundsHoldValuesAndOutsideNothing()
    {
        var grid = new HexGrid<string>(4, 3, HexRowOffset.OddRowsShifted);
        grid[new GridPoint(3, 2)] = "corner";
        Assert.Equal("corner", grid[3, 2]);
        Assert.True(grid.TryGet(new GridPoint(0, 0), out var empty));
        Assert.Null(empty);
        Assert.False(grid.TryGet(new GridPoint(4, 0), out _));
        // Reading outside the bounds gives the default value, whereas writing there throws.
        Assert.Null(grid[-1, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => grid[0, 3] = "x");
        Assert.Equal(12, grid.Points.Count());
        Assert.Equal(new GridPoint(0, 0), grid.Points.First());
        // Points run along a row before moving to the next.
        Assert.Equal(new GridPoint(1, 0), grid.Points.Skip(1).First());
    }

    [Theory]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, "1,0 0,1")]
    [InlineData(HexRowOffset.EvenRowsShifted, 0, 0, "1,0 1,1 0,1")]
    [InlineData(HexRowOffset.OddRowsShifted, 3, 1, "3,2 2,1 3,0")]
    public void NeighboursStayInsideTheGrid(HexRowOffset offset, int column, int row, string expected)
    {
        var grid = new HexGrid<int>(4, 3, offset);
        // Cells outside are left out and the direction order is kept: (3,1) loses its east,
        // north-east and south-east neighbours.
        Assert.Equal(expected, string.Join(" ", grid.Neighbours(new GridPoint(column, row)).Select(p => p.X + "," + p.Y)));
        Assert.Null(grid.Neighbour(new GridPoint(0, 0), HexDirection.West));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 7)]
    [InlineData(2, 19)]
    public void WithinRangeCountsTheHexagonalRing(int range, int expected)
    {
        // Large enough that range 2 around (5,5) is not cut off: 1 + 6 + 12 = 19.
        var grid = new HexGrid<int>(11, 11, HexRowOffset.EvenRowsShifted);
        var within = grid.WithinRange(new GridPoint(5, 5), range);
        Assert.Equal(expected, within.Count);
        Assert.Contains(new GridPoint(5, 5), within);
    }
}
