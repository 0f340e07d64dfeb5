namespace Platform.Hex;

/// <summary>
/// Pure conversions of pointy-top hex coordinates: offset (column, row) ⇄ axial (q, r) ⇄ cube (x, y, z), the six
/// neighbours in <see cref="HexDirection"/> order, hex distance and cube rounding. Rows are the same in every
/// system (r = row, cube z = row).
/// </summary>
public static class HexCoordinates
{
    private static readonly GridPoint[] AxialSteps =
    {
        new(1, 0), new(0, 1), new(-1, 1), new(-1, 0), new(0, -1), new(1, -1),
    };

    public static IReadOnlyList<GridPoint> Directions => AxialSteps;

    /// <summary>The axial offset of a direction.</summary>
    public static GridPoint Step(HexDirection direction) => AxialSteps[(int)direction];

    public static GridPoint OffsetToAxial(GridPoint cell, HexRowOffset offset)
    {
        int parity = cell.Y & 1;
        int shift = offset == HexRowOffset.OddRowsShifted ? (cell.Y - parity) / 2 : (cell.Y + parity) / 2;
        return new GridPoint(cell.X - shift, cell.Y);
    }

    public static GridPoint AxialToOffset(GridPoint axial, HexRowOffset offset)
    {
        int parity = axial.Y & 1;
        int shift = offset == HexRowOffset.OddRowsShifted ? (axial.Y - parity) / 2 : (axial.Y + parity) / 2;
        return new GridPoint(axial.X + shift, axial.Y);
    }

    public static CubePoint AxialToCube(GridPoint axial) => new(axial.X, -axial.X - axial.Y, axial.Y);

    public static GridPoint CubeToAxial(CubePoint cube) => new(cube.X, cube.Z);

    public static CubePoint OffsetToCube(GridPoint cell, HexRowOffset offset) => AxialToCube(OffsetToAxial(cell, offset));

    public static GridPoint CubeToOffset(CubePoint cube, HexRowOffset offset) => AxialToOffset(CubeToAxial(cube), offset);

    /// <summary>Hex distance of two axial points: max(|Δq|, |Δr|, |Δq + Δr|).</summary>
    public static int AxialDistance(GridPoint a, GridPoint b)
    {
        int dq = a.X - b.X, dr = a.Y - b.Y;
        return Math.Max(Math.Max(Math.Abs(dq), Math.Abs(dr)), Math.Abs(dq + dr));
    }

    public static int OffsetDistance(GridPoint a, GridPoint b, HexRowOffset offset) =>
        AxialDistance(OffsetToAxial(a, offset), OffsetToAxial(b, offset));

    public static GridPoint AxialNeighbour(GridPoint axial, HexDirection direction) => axial + Step(direction);

    public static GridPoint OffsetNeighbour(GridPoint cell, HexDirection direction, HexRowOffset offset) =>
        AxialToOffset(AxialNeighbour(OffsetToAxial(cell, offset), direction), offset);

    /// <summary>The six axial neighbours in direction order.</summary>
    public static GridPoint[] AxialNeighbours(GridPoint axial)
    {
        var result = new GridPoint[6];
        for (int i = 0; i < 6; i++)
            result[i] = axial + AxialSteps[i];
        return result;
    }

    /// <summary>The six offset neighbours in direction order, on or off any grid.</summary>
    public static GridPoint[] OffsetNeighbours(GridPoint cell, HexRowOffset offset)
    {
        var result = new GridPoint[6];
        for (int i = 0; i < 6; i++)
            result[i] = OffsetNeighbour(cell, (HexDirection)i, offset);
        return result;
    }

    /// <summary>The cube cell that holds fractional cube coordinates (the component furthest off is recomputed).</summary>
    public static CubePoint CubeRound(double x, double y, double z)
    {
        double rx = Math.Round(x), ry = Math.Round(y), rz = Math.Round(z);
        double dx = Math.Abs(rx - x), dy = Math.Abs(ry - y), dz = Math.Abs(rz - z);
        if (dx > dy && dx > dz)
            rx = -ry - rz;
        else if (dy > dz)
            ry = -rx - rz;
        else
            rz = -rx - ry;
        return new CubePoint((int)rx, (int)ry, (int)rz);
    }
}
