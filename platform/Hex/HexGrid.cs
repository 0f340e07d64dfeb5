namespace Platform.Hex;

/// <summary>
/// A rectangle of cells addressed by offset coordinates (column 0…Columns−1, row 0…Rows−1) with one value per
/// cell. Addresses outside the bounds hold nothing: reading gives default, <see cref="TryGet"/> answers false and
/// writing fails. Not thread-safe.
/// </summary>
public sealed class HexGrid<TCell>
{
    private readonly TCell?[] _cells;

    public HexGrid(int columns, int rows, HexRowOffset rowOffset)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        Columns = columns;
        Rows = rows;
        RowOffset = rowOffset;
        _cells = new TCell?[columns * rows];
    }

    public int Columns { get; }

    public int Rows { get; }

    public HexRowOffset RowOffset { get; }

    public int Count => _cells.Length;

    public bool Contains(GridPoint cell) => (uint)cell.X < (uint)Columns && (uint)cell.Y < (uint)Rows;

    public TCell? this[GridPoint cell]
    {
        get => Contains(cell) ? _cells[cell.Y * Columns + cell.X] : default;
        set
        {
            if (!Contains(cell))
                throw new ArgumentOutOfRangeException(nameof(cell), cell, "The cell lies outside the grid.");
            _cells[cell.Y * Columns + cell.X] = value;
        }
    }

    public TCell? this[int column, int row]
    {
        get => this[new GridPoint(column, row)];
        set => this[new GridPoint(column, row)] = value;
    }

    public bool TryGet(GridPoint cell, out TCell? value)
    {
        if (Contains(cell))
        {
            value = _cells[cell.Y * Columns + cell.X];
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Every address, row 0 first, columns ascending within a row.</summary>
    public IEnumerable<GridPoint> Points
    {
        get
        {
            for (int row = 0; row < Rows; row++)
                for (int column = 0; column < Columns; column++)
                    yield return new GridPoint(column, row);
        }
    }

    /// <summary>The neighbours that lie inside the grid, in <see cref="HexDirection"/> order.</summary>
    public List<GridPoint> Neighbours(GridPoint cell)
    {
        var result = new List<GridPoint>(6);
        foreach (var neighbour in HexCoordinates.OffsetNeighbours(cell, RowOffset))
            if (Contains(neighbour))
                result.Add(neighbour);
        return result;
    }

    /// <summary>The in-grid neighbour in a direction, or null at the edge.</summary>
    public GridPoint? Neighbour(GridPoint cell, HexDirection direction)
    {
        var neighbour = HexCoordinates.OffsetNeighbour(cell, direction, RowOffset);
        return Contains(neighbour) ? neighbour : null;
    }

    public int Distance(GridPoint a, GridPoint b) => HexCoordinates.OffsetDistance(a, b, RowOffset);

    /// <summary>Every in-grid cell at distance ≤ range from the cell (itself included), in <see cref="Points"/> order.</summary>
    public List<GridPoint> WithinRange(GridPoint cell, int range)
    {
        var result = new List<GridPoint>();
        for (int row = Math.Max(0, cell.Y - range); row <= Math.Min(Rows - 1, cell.Y + range); row++)
            for (int column = 0; column < Columns; column++)
            {
                var point = new GridPoint(column, row);
                if (Distance(cell, point) <= range)
                    result.Add(point);
            }
        return result;
    }
}
