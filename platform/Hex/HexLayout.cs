using System.Numerics;
using Platform.Core;

namespace Platform.Hex;

/// <summary>
/// The grid-to-world map of a pointy-top grid. <see cref="CellSize"/> is the distance between the centres of two
/// neighbours in a row (the cell's width); rows are CellSize · √3/2 apart. Axial (q, r) lies at
/// Origin + (CellSize · (q + r/2), ±CellSize · √3/2 · r); with <see cref="RowsDown"/> rows grow towards −Y, as on a
/// board hanging from its ceiling. World positions are in the XY plane; Z is the origin's.
/// </summary>
public sealed class HexLayout
{
    // The float the board uses for √3/2, so layouts here agree with it to the last bit.
    private static readonly float HalfSqrt3 = 1.5f / MathF.Sqrt(3f);

    public HexLayout(float cellSize, HexRowOffset rowOffset, Vector3 origin = default, bool rowsDown = false)
    {
        if (!(cellSize > 0) || float.IsInfinity(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "A cell size must be positive.");
        CellSize = cellSize;
        RowOffset = rowOffset;
        Origin = origin;
        RowsDown = rowsDown;
    }

    public float CellSize { get; }

    public HexRowOffset RowOffset { get; }

    public Vector3 Origin { get; }

    public bool RowsDown { get; }

    public float RowHeight => CellSize * HalfSqrt3;

    public Vector3 AxialToWorld(GridPoint axial)
    {
        float x = CellSize * (axial.X + axial.Y / 2f);
        float y = RowHeight * axial.Y * (RowsDown ? -1 : 1);
        return Origin + new Vector3(x, y, 0);
    }

    /// <summary>The axial cell whose hexagon holds the point (Z is ignored).</summary>
    public GridPoint WorldToAxial(Vector3 world)
    {
        double r = (world.Y - Origin.Y) / (double)RowHeight * (RowsDown ? -1 : 1);
        double q = (world.X - Origin.X) / (double)CellSize - r / 2;
        return HexCoordinates.CubeToAxial(HexCoordinates.CubeRound(q, -q - r, r));
    }

    /// <summary>The centre of an offset cell (column, row).</summary>
    public Vector3 CellToWorld(GridPoint cell) => AxialToWorld(HexCoordinates.OffsetToAxial(cell, RowOffset));

    /// <summary>The offset cell (column, row) whose hexagon holds the point.</summary>
    public GridPoint WorldToCell(Vector3 world) => HexCoordinates.AxialToOffset(WorldToAxial(world), RowOffset);

    public GridPoint WorldToCell(Vector2 world) => WorldToCell(new Vector3(world, Origin.Z));

    /// <summary>The XY rectangle covering every hexagon of a grid of offset cells 0…columns−1 × 0…rows−1.</summary>
    public RectF WorldBounds(int columns, int rows)
    {
        if (columns <= 0 || rows <= 0)
            return new RectF(Origin.X, Origin.Y, 0, 0);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Each row's extremes are its first and last cell; two rows cover both parities.
        for (int row = 0; row < Math.Min(rows, 2); row++)
        {
            foreach (int column in new[] { 0, columns - 1 })
            {
                var c = CellToWorld(new GridPoint(column, row));
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }
        }
        var last = CellToWorld(new GridPoint(0, rows - 1));
        min.Y = MathF.Min(min.Y, last.Y);
        max.Y = MathF.Max(max.Y, last.Y);
        float halfWidth = CellSize / 2;
        float radius = CellSize / MathF.Sqrt(3f);
        return RectF.FromMinMax(min - new Vector2(halfWidth, radius), max + new Vector2(halfWidth, radius));
    }
}
