using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The board's hexagonal layout, pointy-top, in axial addresses: column x, row y, row 0 the ceiling row and
/// rows counting downwards. Row y holds x = -ceil(y/2) … W - floor(y/2) - 1, so even rows hold W cells and odd
/// rows W + 1 (a fat rectangle). Neighbouring centres in a row are 1 world unit apart, rows 0.8660254 apart.
/// </summary>
public static class HexBoardGeometry
{
    /// <summary>World distance between two rows: 1.5 divided by the float square root of 3.</summary>
    public static readonly float RowHeight = 1.5f / MathF.Sqrt(3f);

    public static readonly Vector2 East = new(1, 0);
    public static readonly Vector2 NorthEast = new(0, 1);
    public static readonly Vector2 NorthWest = new(-1, 1);
    public static readonly Vector2 West = new(-1, 0);
    public static readonly Vector2 SouthWest = new(0, -1);
    public static readonly Vector2 SouthEast = new(1, -1);

    /// <summary>The six neighbour offsets in the order neighbour lists are produced. Because rows count
    /// downwards, the two "North" directions point down the screen and the two "South" ones up.</summary>
    public static readonly Vector2[] Directions = { East, NorthEast, NorthWest, West, SouthWest, SouthEast };

    private const float SameDirection = 1e-10f;

    /// <summary>The first column of row y.</summary>
    public static int RowStart(int y) => -((y + 1) >> 1);

    /// <summary>The last column of row y on a board of <paramref name="columns"/> columns.</summary>
    public static int RowEnd(int y, int columns) => columns - (y >> 1) - 1;

    /// <summary>Cells in row y: W for even rows, W + 1 for odd ones.</summary>
    public static int RowLength(int y, int columns) => RowEnd(y, columns) - RowStart(y) + 1;

    /// <summary>Whether (x, y) is an address of a W × H board.</summary>
    public static bool Contains(int x, int y, int columns, int rows) =>
        y >= 0 && y < rows && x >= RowStart(y) && x <= RowEnd(y, columns);

    /// <summary>Converts a stored float address to the grid's integers by truncation toward zero.</summary>
    public static (int X, int Y) Truncate(Vector2 position) => ((int)position.X, (int)position.Y);

    /// <summary>max(|dx|, |dy|, |dx + dy|).</summary>
    public static int Distance(int x1, int y1, int x2, int y2)
    {
        int dx = x1 - x2, dy = y1 - y2;
        return Math.Max(Math.Max(Math.Abs(dx), Math.Abs(dy)), Math.Abs(dx + dy));
    }

    public static int Distance(Vector2 a, Vector2 b)
    {
        var (x1, y1) = Truncate(a);
        var (x2, y2) = Truncate(b);
        return Distance(x1, y1, x2, y2);
    }

    /// <summary>Centre of cell (x, y) relative to the board, before the board's alignment offset.</summary>
    public static Vector3 GridToLocal(float x, float y) => new(x + y / 2f, -RowHeight * y, 0f);

    /// <summary>Whether two direction offsets are the same (squared distance below 1e-10).</summary>
    public static bool IsDirection(Vector2 direction, Vector2 expected) =>
        Vector2.DistanceSquared(direction, expected) < SameDirection;

    /// <summary>
    /// The offset from a hit occupied cell (centre <paramref name="targetPosition"/>) towards the cell where a
    /// shot tile that touched it at <paramref name="hitPosition"/> attaches. <paramref name="isFree"/> tells
    /// whether the cell in a direction is empty; a fallback is returned without asking it.
    /// </summary>
    public static Vector2 SnapDirection(Vector3 targetPosition, Vector3 hitPosition, Func<Vector2, bool> isFree)
    {
        var d = hitPosition - targetPosition;
        float theta = 0f;
        float length = d.Length();
        if (length >= 1e-15f)
            theta = MathF.Acos(Math.Clamp(Vector3.Dot(d, Vector3.UnitX) / length, -1f, 1f)) * 57.29578f;
        // d × (1, 0, 0) = (0, d.z, -d.y): below the centre when its normalised z is positive.
        var cross = Vector3.Cross(d, Vector3.UnitX);
        bool below = cross.Length() > 1e-5f && Vector3.Normalize(cross).Z > 0f;
        return SnapDirection(theta, below, isFree);
    }

    /// <summary>The snap choice for a hit at <paramref name="theta"/> degrees from +x, below the centre or not;
    /// the ranges are tested in order with inclusive bounds, so 30, 90 and 150 fall into the first that fits.</summary>
    public static Vector2 SnapDirection(float theta, bool below, Func<Vector2, bool> isFree)
    {
        var rightDiagonal = below ? NorthEast : SouthEast;
        var leftDiagonal = below ? NorthWest : SouthWest;
        if (theta >= 0f && theta <= 30f)
            return isFree(East) ? East : rightDiagonal;
        if (theta >= 150f && theta <= 180f)
            return isFree(West) ? West : leftDiagonal;
        if (theta >= 30f && theta <= 90f)
            return isFree(rightDiagonal) ? rightDiagonal : East;
        if (theta >= 90f && theta <= 150f)
            return isFree(leftDiagonal) ? leftDiagonal : West;
        return East;
    }
}
