/*
 * Checks the conversions between offset, axial and cube coordinates, and the neighbours and
 * distances computed from them. Offset cells depend on which rows are shifted, so those tests run
 * for both layouts; axial steps do not. North means a higher row number. The results tie together:
 * a neighbour must be at distance 1, and a cell converted to cube coordinates and back must be the
 * same cell.
 */
using Platform.Hex;

namespace Tests.Platform.Hex;

public class HexCoordinatesTests
{
    // Neighbours in direction order E, NE, NW, W, SW, SE as "c,r c,r ...".
    [Theory]
    [InlineData(HexRowOffset.OddRowsShifted, 2, 2, "3,2 2,3 1,3 1,2 1,1 2,1")]
    [InlineData(HexRowOffset.OddRowsShifted, 2, 3, "3,3 3,4 2,4 1,3 2,2 3,2")]
    [InlineData(HexRowOffset.EvenRowsShifted, 2, 2, "3,2 3,3 2,3 1,2 2,1 3,1")]
    [InlineData(HexRowOffset.EvenRowsShifted, 2, 3, "3,3 2,4 1,4 1,3 1,2 2,2")]
    [InlineData(HexRowOffset.OddRowsShifted, 0, -1, "1,-1 1,0 0,0 -1,-1 0,-2 1,-2")]
    public void NeighboursComeInDirectionOrder(HexRowOffset offset, int column, int row, string expected)
    {
        // The result depends on whether the row is odd, also below zero. Row -1 has to count as
        // odd, although -1 % 2 is -1 in C#, so that the north-east neighbour of (0,-1) is (1,0)
        // with odd rows shifted.
        var neighbours = HexCoordinates.OffsetNeighbours(new GridPoint(column, row), offset);
        Assert.Equal(expected, string.Join(" ", neighbours.Select(p => p.X + "," + p.Y)));
        foreach (var n in neighbours)
            Assert.Equal(1, HexCoordinates.OffsetDistance(new GridPoint(column, row), n, offset));
    }

    /// <summary>
    /// The layout changes the answer: from (0,0) to (1,1) takes 2 steps with odd rows shifted, but
    /// 1 with even rows shifted, where (1,1) is the north-east neighbour. For (3,4) with odd rows
    /// shifted, four steps north-east reach (2,4) and one step east completes the 5.
    /// </summary>
    [Theory]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, 0, 0, 0)]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, 1, 0, 1)]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, 0, 1, 1)]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, 1, 1, 2)]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, 0, 2, 2)]
    [InlineData(HexRowOffset.OddRowsShifted, 0, 0, 3, 4, 5)]
    [InlineData(HexRowOffset.EvenRowsShifted, 0, 0, 0, 1, 1)]
    [InlineData(HexRowOffset.EvenRowsShifted, 0, 0, 1, 1, 1)]
    [InlineData(HexRowOffset.EvenRowsShifted, 1, 0, 0, 1, 2)]
    [InlineData(HexRowOffset.EvenRowsShifted, 0, 0, 0, 2, 2)]
    [InlineData(HexRowOffset.EvenRowsShifted, 0, 0, 3, 4, 5)]
    public void Distance(HexRowOffset offset, int c1, int r1, int c2, int r2, int expected)
    {
        Assert.Equal(expected, HexCoordinates.OffsetDistance(new GridPoint(c1, r1), new GridPoint(c2, r2), offset));
        // Swapping the ends must not change the distance, even where they lie in rows of different
        // parity.
        Assert.Equal(expected, HexCoordinates.OffsetDistance(new GridPoint(c2, r2), new GridPoint(c1, r1), offset));
    }

    [Theory]
    [InlineData(HexRowOffset.OddRowsShifted)]
    [InlineData(HexRowOffset.EvenRowsShifted)]
    public void OffsetAxialAndCubeConvertBothWays(HexRowOffset offset)
    {
        // Covers negative rows and columns too, where rounding in a halved row number would show.
        for (int row = -5; row <= 5; row++)
            for (int column = -5; column <= 5; column++)
            {
                var cell = new GridPoint(column, row);
                var cube = HexCoordinates.OffsetToCube(cell, offset);
                // Cube coordinates must sum to zero, and Z keeps the row unchanged.
                Assert.Equal(0, cube.X + cube.Y + cube.Z);
                Assert.Equal(row, cube.Z);
                Assert.Equal(cell, HexCoordinates.CubeToOffset(cube, offset));
                var axial = HexCoordinates.OffsetToAxial(cell, offset);
                Assert.Equal(axial, HexCoordinates.CubeToAxial(HexCoordinates.AxialToCube(axial)));
            }
    }

    [Fact]
    public void AxialStepsMatchTheDirectionTable()
    {
        Assert.Equal(new GridPoint(1, 0), HexCoordinates.Step(HexDirection.East));
        Assert.Equal(new GridPoint(0, 1), HexCoordinates.Step(HexDirection.NorthEast));
        Assert.Equal(new GridPoint(-1, 1), HexCoordinates.Step(HexDirection.NorthWest));
        Assert.Equal(new GridPoint(-1, 0), HexCoordinates.Step(HexDirection.West));
        Assert.Equal(new GridPoint(0, -1), HexCoordinates.Step(HexDirection.SouthWest));
        Assert.Equal(new GridPoint(1, -1), HexCoordinates.Step(HexDirection.SouthEast));
        // (3,-3) is three south-east steps of (1,-1), so the distance is 3 and not the 6 of adding
        // both offsets.
        Assert.Equal(3, HexCoordinates.AxialDistance(new GridPoint(0, 0), new GridPoint(3, -3)));
    }
}
