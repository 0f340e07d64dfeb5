using System.Numerics;

namespace Vantor.Korv;

/// <summary>The cell views of one fill by address, over the fat-rectangle shape of a W × H board.</summary>
public sealed class BoardGrid
{
    private readonly GameCell?[][] _rows;

    public BoardGrid(int columns, int rows)
    {
        Columns = columns;
        Rows = rows;
        _rows = new GameCell?[Math.Max(rows, 0)][];
        for (int y = 0; y < _rows.Length; y++)
            _rows[y] = new GameCell?[Math.Max(HexBoardGeometry.RowLength(y, columns), 0)];
    }

    public int Columns { get; }
    public int Rows { get; }

    public bool Contains(int x, int y) => HexBoardGeometry.Contains(x, y, Columns, Rows);

    public GameCell? this[int x, int y]
    {
        get => Contains(x, y) ? _rows[y][x - HexBoardGeometry.RowStart(y)] : null;
        set
        {
            if (Contains(x, y))
                _rows[y][x - HexBoardGeometry.RowStart(y)] = value;
        }
    }

    public GameCell? this[Vector2 point]
    {
        get
        {
            var (x, y) = HexBoardGeometry.Truncate(point);
            return this[x, y];
        }
    }

    /// <summary>The cell views of row y in x order (null where none is stored); empty outside the board.</summary>
    public ReadOnlySpan<GameCell?> Row(int y) => y >= 0 && y < Rows ? _rows[y] : ReadOnlySpan<GameCell?>.Empty;

    /// <summary>Every address of the shape: row 0 first, rows downwards, x ascending.</summary>
    public IEnumerable<(int X, int Y)> Addresses()
    {
        for (int y = 0; y < Rows; y++)
            for (int x = HexBoardGeometry.RowStart(y); x <= HexBoardGeometry.RowEnd(y, Columns); x++)
                yield return (x, y);
    }
}
