/*
 * Checks how a hexagon layout maps grid cells to world positions and back, for both row offsets
 * and for rows that run up or down. Fixed centres pin CellToWorld first. The round-trip and edge
 * tests then build their points from CellToWorld and feed them to WorldToCell, so they show that
 * the two directions agree, while the fixed centres show that the numbers are right. Each test
 * makes its own layout, so nothing is shared between cases.
 */
using System.Numerics;
using Platform.Hex;

namespace Tests.Platform.Hex;

public class HexLayoutTests
{
    /// <summary>
    /// Rows lie size * √3/2 apart, and alternate rows move sideways by half a size. With
    /// EvenRowsShifted, cell (0,0) still sits on the origin, so the odd rows appear half a cell to
    /// the left: cell (2,3) at size 1 gives x = 2 - 0.5 = 1.5 and y = 3 * 0.8660 = 2.598.
    /// </summary>
    [Theory]
    [InlineData(HexRowOffset.OddRowsShifted, 1f, false, 0, 0, 0f, 0f)]
    [InlineData(HexRowOffset.OddRowsShifted, 1f, false, 1, 0, 1f, 0f)]
    [InlineData(HexRowOffset.OddRowsShifted, 1f, false, 0, 1, 0.5f, 0.8660254f)]
    [InlineData(HexRowOffset.OddRowsShifted, 1f, false, 0, 2, 0f, 1.7320508f)]
    [InlineData(HexRowOffset.EvenRowsShifted, 1f, false, 0, 0, 0f, 0f)]
    [InlineData(HexRowOffset.EvenRowsShifted, 1f, false, 0, 1, -0.5f, 0.8660254f)]
    [InlineData(HexRowOffset.EvenRowsShifted, 1f, false, 2, 3, 1.5f, 2.5980762f)]
    [InlineData(HexRowOffset.OddRowsShifted, 2f, true, 0, 1, 1f, -1.7320508f)]
    [InlineData(HexRowOffset.EvenRowsShifted, 2f, true, 1, 1, 1f, -1.7320508f)]
    public void CellCentres(HexRowOffset offset, float size, bool rowsDown, int column, int row, float x, float y)
    {
        var layout = new HexLayout(size, offset, new Vector3(0, 0, 4), rowsDown);
        var world = layout.CellToWorld(new GridPoint(column, row));
        Assert.Equal(x, world.X, 5);
        Assert.Equal(y, world.Y, 5);
        Assert.Equal(4, world.Z);
    }

    public static TheoryData<HexRowOffset, float, bool> Layouts => new()
    {
        { HexRowOffset.OddRowsShifted, 1f, false },
        { HexRowOffset.OddRowsShifted, 0.7f, true },
        { HexRowOffset.EvenRowsShifted, 1f, true },
        { HexRowOffset.EvenRowsShifted, 2.5f, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void WorldToGridRoundTrips(HexRowOffset offset, float size, bool rowsDown)
    {
        var layout = new HexLayout(size, offset, new Vector3(3, -2, 5), rowsDown);
        float inner = size / 2 * 0.95f; // inside the hexagon's inscribed circle
        // Starting below zero matters: in C# -3 % 2 is -1, so a parity test written as "== 1"
        // would take odd negative rows for even ones.
        for (int row = -3; row < 12; row++)
            for (int column = -3; column < 12; column++)
            {
                var cell = new GridPoint(column, row);
                var centre = layout.CellToWorld(cell);
                Assert.Equal(cell, layout.WorldToCell(centre));
                for (int k = 0; k < 12; k++)
                {
                    // Steps of 30 degrees point in turn at the middle of an edge and at a corner.
                    float angle = k * MathF.PI / 6;
                    var p = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * inner;
                    Assert.Equal(cell, layout.WorldToCell(new Vector2(p.X, p.Y)));
                }
            }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PointsJustPastAnEdgeBelongToTheNeighbour(HexRowOffset offset, float size, bool rowsDown)
    {
        var layout = new HexLayout(size, offset, Vector3.Zero, rowsDown);
        var cell = new GridPoint(4, 5);
        var centre = layout.CellToWorld(cell);
        foreach (var neighbour in HexCoordinates.OffsetNeighbours(cell, offset))
        {
            var other = layout.CellToWorld(neighbour);
            Assert.Equal(size, Vector3.Distance(centre, other), 4);
            // The midpoint lies on the shared edge, where either cell could win by rounding.
            // Moving 2% of the size to each side avoids the tie: at size 1 the tested points are
            // 0.52 and 0.48 from the cell's centre.
            var mid = (centre + other) / 2;
            var towards = Vector3.Normalize(other - centre) * size * 0.02f;
            Assert.Equal(neighbour, layout.WorldToCell(mid + towards));
            Assert.Equal(cell, layout.WorldToCell(mid - towards));
        }
    }

    [Fact]
    public void BoundsCoverEveryHexagon()
    {
        var bounds = new HexLayout(1, HexRowOffset.OddRowsShifted).WorldBounds(3, 2);
        // Distance from centre to corner. Row 0 has centres at x 0 to 2 and row 1 at 0.5 to 2.5,
        // so half a width on each side gives -0.5 to 3; vertically the corners add this radius
        // below row 0 and above row 1.
        float radius = 1 / MathF.Sqrt(3);
        Assert.Equal(-0.5f, bounds.XMin, 5);
        Assert.Equal(3.0f, bounds.XMax, 5);
        Assert.Equal(-radius, bounds.YMin, 5);
        Assert.Equal(0.8660254f + radius, bounds.YMax, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => new HexLayout(0, HexRowOffset.OddRowsShifted));
    }
}
