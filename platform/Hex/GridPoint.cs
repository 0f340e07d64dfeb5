namespace Platform.Hex;

/// <summary>
/// A cell address of two ints. Whether it is read as offset coordinates (column, row) or axial coordinates
/// (q, r) depends on the call it is handed to; <see cref="HexCoordinates"/> converts between them.
/// </summary>
public readonly record struct GridPoint(int X, int Y)
{
    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPoint operator -(GridPoint a, GridPoint b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => "(" + X + ", " + Y + ")";
}
