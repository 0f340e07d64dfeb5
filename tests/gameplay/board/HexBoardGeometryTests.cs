/*
 * Pins down the hex board's arithmetic: which cells a row holds, where a cell sits in space, how
 * the whole board is shifted onto the screen, and which neighbour a hit snaps to. Most tests call
 * the static HexBoardGeometry directly; the grid tests enumerate BoardGrid's addresses, and the
 * placement tests build a BoardGridMap and compare its offset with hand-worked numbers. The tests
 * share no state, so they can run in any order. The snap tests name directions as strings, which
 * the Direction helper at the end turns into vectors.
 */
using System.Numerics;
using Vantor.Korv;

namespace Tests.gameplay.board;

public class HexBoardGeometryTests
{
    /// <summary>
    /// Rows start at -((row + 1) / 2) in integer division, so x slides left by one on each odd row.
    /// With 10 columns, row 3 starts at -2 and ends at 8, which is 11 cells; row 4 also starts at
    /// -2 but ends at 7, which is 10. With 7 columns, row 15 runs from -8 to -1, so a valid row can
    /// lie wholly in negative x.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 9)]
    [InlineData(10, 1, -1, 9)]
    [InlineData(10, 2, -1, 8)]
    [InlineData(10, 3, -2, 8)]
    [InlineData(10, 4, -2, 7)]
    [InlineData(10, 15, -8, 2)]
    [InlineData(7, 15, -8, -1)]
    [InlineData(7, 14, -7, -1)]
    public void RowsAreAFatRectangle(int columns, int row, int first, int last)
    {
        Assert.Equal(first, HexBoardGeometry.RowStart(row));
        Assert.Equal(last, HexBoardGeometry.RowEnd(row, columns));
        Assert.Equal(row % 2 == 0 ? columns : columns + 1, HexBoardGeometry.RowLength(row, columns));
        // Passing row + 1 as the row count makes this the last row of the board, so the checks run
        // right at the lower edge.
        Assert.True(HexBoardGeometry.Contains(first, row, columns, row + 1));
        Assert.False(HexBoardGeometry.Contains(first - 1, row, columns, row + 1));
        Assert.False(HexBoardGeometry.Contains(last + 1, row, columns, row + 1));
        // With only row rows the valid indices stop at row - 1, so the same cell is now outside.
        Assert.False(HexBoardGeometry.Contains(first, row, columns, row));
    }

    /// <summary>
    /// Worked counts: 10 columns by 11 rows give 6 even rows and 5 odd ones, 6 * 10 + 5 * 11 = 115
    /// cells; 7 by 16 gives 8 * 7 + 8 * 8 = 120.
    /// </summary>
    [Theory]
    [InlineData(10, 11)]
    [InlineData(10, 16)]
    [InlineData(10, 26)]
    [InlineData(7, 16)]
    public void GridHoldsWCellsInEvenRowsAndWPlusOneInOddRows(int columns, int rows)
    {
        var grid = new BoardGrid(columns, rows);
        var addresses = grid.Addresses().ToList();
        // Rows count from 0, so an odd total has one even row more than odd ones; hence the
        // rounding up for even.
        int even = (rows + 1) / 2, odd = rows / 2;
        Assert.Equal(even * columns + odd * (columns + 1), addresses.Count);
        Assert.Equal((0, 0), addresses[0]);
        // Comparing the list with its sorted copy proves the enumeration is row by row, left to
        // right within a row.
        Assert.Equal(addresses.OrderBy(a => a.Y).ThenBy(a => a.X), addresses);
        // Every row's cells span the same band of the screen: even rows 0 … W-1, odd rows -0.5 … W-0.5.
        foreach (var (x, y) in addresses.Where(a => a.X == HexBoardGeometry.RowStart(a.Y)))
            Assert.Equal(y % 2 == 0 ? 0f : -0.5f, HexBoardGeometry.GridToLocal(x, y).X);
    }

    [Fact]
    public void DirectionsComeInTheirFixedOrder()
    {
        // Adding the directions to (3, 2) turns the offsets into cells, so both the vectors and
        // their order are checked: (1,0), (0,1), (-1,1), (-1,0), (0,-1), (1,-1).
        var neighbours = HexBoardGeometry.Directions.Select(d => new Vector2(3, 2) + d).ToArray();

        Assert.Equal(new Vector2[] { new(4, 2), new(3, 3), new(2, 3), new(2, 2), new(3, 1), new(4, 1) }, neighbours);
    }

    /// <summary>
    /// The third axis is dx + dy, so the distance is the largest of |dx|, |dy| and |dx + dy|. For
    /// (1, 1) that is 2, as both steps pull the same way; for (1, -1) the sum is 0 and one step is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, -1, 2)]
    [InlineData(0, 0, -2, 1, 2)]
    [InlineData(0, 0, 1, 1, 2)]
    [InlineData(0, 0, 1, -1, 1)]
    [InlineData(3, 2, 3, 2, 0)]
    [InlineData(-4, 9, 5, 0, 9)]
    public void HexDistanceIsTheLargestOfTheThreeAxes(int x1, int y1, int x2, int y2, int expected)
    {
        Assert.Equal(expected, HexBoardGeometry.Distance(x1, y1, x2, y2));
        // Swapping the ends must not change the distance.
        Assert.Equal(expected, HexBoardGeometry.Distance(x2, y2, x1, y1));
    }

    [Fact]
    public void NeighbouringCentresAreOneUnitApartAndRowsSqrtThreeHalves()
    {
        var origin = HexBoardGeometry.GridToLocal(0, 0);
        var cell = HexBoardGeometry.GridToLocal(3, 2);

        // Each row shifts its cells right by half a unit, so cell (3, 2) lies at x = 3 + 2 * 0.5 =
        // 4. Y falls as the row number grows, by 0.866 a row.
        Assert.Equal(4f, cell.X - origin.X, 5);
        Assert.Equal(-2f * 0.8660254f, cell.Y - origin.Y, 5);
        foreach (var direction in HexBoardGeometry.Directions)
            Assert.Equal(1f, Vector3.Distance(cell, HexBoardGeometry.GridToLocal(3 + direction.X, 2 + direction.Y)), 5);
    }

    /// <summary>
    /// Alignment fits the boxes to the screen edge, then the pivot adds 0, 0.5 or 1. Left: -2.5 -
    /// (-0.5) = -2. Right: 2.5 - 10.5 = -8. Centre: 0 - 5 = -5, and a centre pivot lifts it to
    /// -4.5. None adds nothing in either role.
    /// </summary>
    [Theory]
    // columns 10, rows 3: cell centres span x -0.5 … 9.5 and y -1.732 … 0; boxes x -0.5 … 10.5, y -1.732 … 1.
    // Screen: orthographic size 5, aspect 0.5, so x -2.5 … 2.5 and y -5 … 5.
    [InlineData(HorizontalAlignment.None, VerticalAlignment.None, HorizontalAlignment.None, VerticalAlignment.None, 0f, 0f)]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, HorizontalAlignment.None, VerticalAlignment.None, -2f, 4f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, HorizontalAlignment.Left, VerticalAlignment.Bottom, -8f, -3.2679492f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Center, HorizontalAlignment.None, VerticalAlignment.None, -5f, 0.3660254f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Center, HorizontalAlignment.Center, VerticalAlignment.Center, -4.5f, 0.8660254f)]
    [InlineData(HorizontalAlignment.None, VerticalAlignment.None, HorizontalAlignment.Right, VerticalAlignment.Top, 1f, 1f)]
    public void AlignmentAndPivotGiveOneOffsetForTheWholeBoard(HorizontalAlignment horizontal, VerticalAlignment vertical,
        HorizontalAlignment horizontalPivot, VerticalAlignment verticalPivot, float offsetX, float offsetY)
    {
        var map = BoardGridMap.Build(10, 3, horizontal, vertical, horizontalPivot, verticalPivot, 5f, 0.5f);

        Assert.Equal(offsetX, map.Offset.X, 4);
        Assert.Equal(offsetY, map.Offset.Y, 4);
        // Exact equality holds because a cell's world position is its local position plus the one
        // offset.
        Assert.Equal(HexBoardGeometry.GridToLocal(3, 2) + map.Offset, map.GridToWorld(3, 2));
    }

    [Fact]
    public void CentredBoardHasItsCellCentresAroundTheOrigin()
    {
        var map = BoardGridMap.Build(10, 16, HorizontalAlignment.Center, VerticalAlignment.Center,
            HorizontalAlignment.Center, VerticalAlignment.Center, 7f, 0.5625f);
        var centres = new BoardGrid(10, 16).Addresses().Select(a => map.GridToWorld(a.X, a.Y)).ToList();

        // The midpoint of the extremes is tested, not the average, because odd rows hold more
        // cells and the board need not be evenly weighted. Here x runs from -0.5 to 9.5 before the
        // shift, midpoint 4.5, and the offset is -5 + 0.5 = -4.5.
        Assert.Equal(0f, (centres.Min(c => c.X) + centres.Max(c => c.X)) / 2f, 4);
        Assert.Equal(0f, (centres.Min(c => c.Y) + centres.Max(c => c.Y)) / 2f, 4);
    }

    /// <summary>
    /// The angle is measured from the positive x axis without a sign, and a separate below flag
    /// tells the two sides apart. One direction is offered to the predicate; if it is refused, the
    /// fallback is returned as it is. For (-0.3, 0.5) the angle is about 121 degrees, so SouthWest
    /// is offered, and West comes back when only SouthEast is free.
    /// </summary>
    public static TheoryData<float, float, string?, string> SnapCases() => new()
    {
        // hit offset from the centre (dx, dy), the one free direction (null: none free), expected direction
        { 0.5f, 0f, "East", "East" },
        { 0.5f, 0f, null, "SouthEast" },          // level with the centre: not below, fallback unchecked
        { 0.5f, -0.01f, null, "NorthEast" },      // just below on the right
        { 0.5f, 0.5f, "SouthEast", "SouthEast" }, // 45 degrees, above
        { 0.5f, 0.5f, null, "East" },
        { 0.5f, -0.5f, null, "East" },
        { 0f, 0.5f, "SouthEast", "SouthEast" },   // 90 degrees, above
        { 0f, 0.5f, null, "East" },
        { 0f, -0.5f, "NorthEast", "NorthEast" },  // 90 degrees, below
        { -0.9f, 0.2f, "West", "West" },
        { -0.9f, 0.2f, null, "SouthWest" },
        { -0.9f, -0.2f, null, "NorthWest" },
        { -0.3f, 0.5f, "SouthWest", "SouthWest" },
        { -0.3f, 0.5f, "SouthEast", "West" },
        { -0.3f, -0.5f, "NorthWest", "NorthWest" },
        { 0.3f, -0.5f, "NorthEast", "NorthEast" },
        { 0f, 0f, null, "SouthEast" },            // no offset: angle 0, not below
    };

    [Theory]
    [MemberData(nameof(SnapCases))]
    public void SnapDirectionFollowsTheSideOfTheHit(float dx, float dy, string? free, string expected)
    {
        // A target away from the origin makes the result depend on the hit relative to the cell,
        // not on its world position.
        var target = new Vector3(2f, -3f, 0f);
        var asked = new List<Vector2>();
        var result = HexBoardGeometry.SnapDirection(target, target + new Vector3(dx, dy, 0f), d =>
        {
            asked.Add(d);
            return free != null && d == Direction(free);
        });

        Assert.Equal(Direction(expected), result);
        // The predicate is asked exactly once, so a caller can receive a direction that was never
        // reported free.
        Assert.Single(asked);
    }

    /// <summary>
    /// This overload takes the angle and side directly, which lets the limits be hit exactly. 30
    /// still belongs to the flat East range and 90 to the SouthEast one, while 150 already belongs
    /// to West: at 149.999 below with nothing free the answer is West, at 150 it is NorthWest. NaN
    /// fails every comparison, so East is returned even though only NorthEast is free.
    /// </summary>
    [Theory]
    // angle, below, the one free direction (null: none free), expected
    [InlineData(30f, false, "East", "East")]
    [InlineData(30f, false, "SouthEast", "SouthEast")]
    [InlineData(30f, true, null, "NorthEast")]
    [InlineData(30.001f, false, "SouthEast", "SouthEast")]
    [InlineData(30.001f, false, "East", "East")]
    [InlineData(90f, false, "SouthEast", "SouthEast")]
    [InlineData(90f, false, "SouthWest", "East")]
    [InlineData(90.001f, false, "SouthWest", "SouthWest")]
    [InlineData(150f, false, "West", "West")]
    [InlineData(150f, true, "NorthWest", "NorthWest")]
    [InlineData(150f, true, null, "NorthWest")]
    [InlineData(149.999f, true, "NorthWest", "NorthWest")]
    [InlineData(149.999f, true, null, "West")]
    [InlineData(float.NaN, true, "NorthEast", "East")]
    public void SnapAngleBoundariesFallIntoTheFirstRange(float theta, bool below, string? free, string expected)
    {
        var result = HexBoardGeometry.SnapDirection(theta, below, d => free != null && d == Direction(free));

        Assert.Equal(Direction(expected), result);
    }

    /// <summary>
    /// An unknown name throws, so a misspelt test row fails instead of comparing against a default
    /// vector.
    /// </summary>
    private static Vector2 Direction(string name) => name switch
    {
        "East" => HexBoardGeometry.East,
        "NorthEast" => HexBoardGeometry.NorthEast,
        "NorthWest" => HexBoardGeometry.NorthWest,
        "West" => HexBoardGeometry.West,
        "SouthWest" => HexBoardGeometry.SouthWest,
        "SouthEast" => HexBoardGeometry.SouthEast,
        _ => throw new ArgumentException(name),
    };
}
