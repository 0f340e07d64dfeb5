/*
 * Answers neighbour, row and direction questions about the current grid. The position methods
 * compute addresses by hexagon geometry; the neighbour lists look up the views at such addresses,
 * pass them through Qualify with the getEmptyCells flag and keep the non-null results. Without a
 * grid the list methods return an empty list. GetCellNeighbours can also store its result on the
 * source entity, so it is not a pure read.
 */
using System.Numerics;

namespace Vantor.Korv;

public partial class GameBoard
{
    /// <summary>
    /// The addresses are not checked against the board, so at an edge some lie outside it.
    /// </summary>
    public List<Vector2> GetNeighboursPositions(Vector2 boardPosition)
    {
        var result = new List<Vector2>(6);
        if (grid == null)
            return result;
        var (x, y) = HexBoardGeometry.Truncate(boardPosition);
        foreach (var direction in HexBoardGeometry.Directions)
            result.Add(new Vector2(x, y) + direction);
        return result;
    }

    /// <summary>
    /// The centre itself is included when it lies on the board, since its distance is 0.
    /// </summary>
    public List<Vector2> GetNeighboursPositionsWithinRange(Vector2 boardPosition, int range)
    {
        var result = new List<Vector2>();
        if (grid == null)
            return result;
        var (cx, cy) = HexBoardGeometry.Truncate(boardPosition);
        // Rows are clipped to the board first: centre row 1 with range 2 on 8 rows scans rows 0 to
        // 3.
        for (int y = Math.Max(0, cy - range); y <= Math.Min(grid.Rows - 1, cy + range); y++)
            for (int x = HexBoardGeometry.RowStart(y); x <= HexBoardGeometry.RowEnd(y, grid.Columns); x++)
                if (HexBoardGeometry.Distance(x, y, cx, cy) <= range)
                    result.Add(new Vector2(x, y));
        return result;
    }

    /// <summary>
    /// Range −1 takes the whole row; otherwise column 4 with range 1 gives those of columns 3, 4
    /// and 5 that the row has, the position's own column included.
    /// </summary>
    public List<Vector2> GetRowNeighboursPositions(Vector2 boardPosition, int range)
    {
        var result = new List<Vector2>();
        if (grid == null)
            return result;
        var (cx, y) = HexBoardGeometry.Truncate(boardPosition);
        if (y < 0 || y >= grid.Rows)
            return result;
        for (int x = HexBoardGeometry.RowStart(y); x <= HexBoardGeometry.RowEnd(y, grid.Columns); x++)
            if (range == -1 || Math.Abs(x - cx) <= range)
                result.Add(new Vector2(x, y));
        return result;
    }

    /// <summary>
    /// A range of 1 or less takes one step in each direction; a greater one scans by distance and
    /// can therefore return the source cell itself. The list is worked out anew on each call, as
    /// stored neighbours are not read here.
    /// </summary>
    public List<GameEntity> GetCellNeighbours(GameEntity? source, int range, bool getEmptyCells)
    {
        var result = new List<GameEntity>(range <= 1 ? 6 : 0);
        if (source == null || !source.hasBoardPosition || grid == null)
            return result;
        var position = source.boardPosition.value;
        if (range <= 1)
        {
            var (x, y) = HexBoardGeometry.Truncate(position);
            foreach (var direction in HexBoardGeometry.Directions)
            {
                var entity = Qualify(grid[x + (int)direction.X, y + (int)direction.Y], getEmptyCells);
                if (entity != null)
                    result.Add(entity);
            }
        }
        else
        {
            foreach (var point in GetNeighboursPositionsWithinRange(position, range))
            {
                var entity = Qualify(GetGameCellFromPosition(point), getEmptyCells);
                if (entity != null)
                    result.Add(entity);
            }
        }
        // Only a complete list is kept (one that includes empty cells), and the cache is a list of its own, so
        // neither a narrowed query nor a caller that edits its result changes what the matching reads later.
        if (range <= 1 && getEmptyCells && result.Count > 0 && !source.hasNeighbours)
            source.AddNeighbours(new List<GameEntity>(result));
        return result;
    }

    /// <summary>
    /// The set keeps a cell shared by several sources from entering twice, and the order is that of
    /// first discovery. A source next to another source can itself be in the result.
    /// </summary>
    public List<GameEntity> GetCellsNeighbours(List<GameEntity>? sources, int range, bool getEmptyCells)
    {
        var result = new List<GameEntity>();
        if (sources == null || sources.Count == 0)
            return result;
        var seen = new HashSet<GameEntity>();
        foreach (var source in sources)
            foreach (var neighbour in GetCellNeighbours(source, range, getEmptyCells))
                if (seen.Add(neighbour))
                    result.Add(neighbour);
        return result;
    }

    public List<GameEntity> GetRowNeighbours(GameEntity? source, int range, bool getEmptyCells)
    {
        var result = new List<GameEntity>();
        if (source == null || !source.hasBoardPosition)
            return result;
        foreach (var point in GetRowNeighboursPositions(source.boardPosition.value, range))
        {
            var entity = Qualify(GetGameCellFromPosition(point), getEmptyCells);
            if (entity != null)
                result.Add(entity);
        }
        return result;
    }

    /// <summary>
    /// Entities come straight from the views, without Qualify; a row outside the board gives an
    /// empty span and so an empty list.
    /// </summary>
    public List<GameEntity> GetRowCells(int row, bool onlyEmptyCells)
    {
        var result = new List<GameEntity>();
        if (grid == null)
            return result;
        foreach (var view in grid.Row(row))
        {
            var entity = view?.Entity;
            if (entity != null && (!onlyEmptyCells || entity.isEmpty))
                result.Add(entity);
        }
        return result;
    }

    /// <summary>
    /// Handles East, West, SouthEast and SouthWest; another direction gives an empty list. The
    /// order of the result differs by branch, so a caller cannot take the first entry as the
    /// nearest.
    /// </summary>
    public List<GameEntity> GetNeighborsFromDirection(GameEntity? source, Vector2 direction, bool getEmptyCells)
    {
        var result = new List<GameEntity>();
        if (source == null || !source.hasBoardPosition || grid == null)
            return result;
        var (column, row) = HexBoardGeometry.Truncate(source.boardPosition.value);
        int visibleRow = ActiveVisibleRow();
        void Collect(int x, int y)
        {
            var entity = Qualify(grid[x, y], getEmptyCells);
            if (entity != null)
                result.Add(entity);
        }
        if (HexBoardGeometry.IsDirection(direction, HexBoardGeometry.East))
        {
            // Walks away from the source, nearest cell first.
            for (int x = column + 1; x <= HexBoardGeometry.RowEnd(row, grid.Columns); x++)
                Collect(x, row);
        }
        else if (HexBoardGeometry.IsDirection(direction, HexBoardGeometry.West))
        {
            // Runs from the row's start towards the source, so the farthest cell comes first.
            for (int x = HexBoardGeometry.RowStart(row); x < column; x++)
                Collect(x, row);
        }
        else if (HexBoardGeometry.IsDirection(direction, HexBoardGeometry.SouthEast))
        {
            // Stops at the first address without a view or below the visible row: from (3, 5) with
            // visible row 2 it visits at most (4, 4), (5, 3) and (6, 2), nearest first.
            for (int x = column + 1, y = row - 1; y >= visibleRow && grid.Contains(x, y) && grid[x, y] != null; x++, y--)
                Collect(x, y);
        }
        else if (HexBoardGeometry.IsDirection(direction, HexBoardGeometry.SouthWest))
        {
            // The column stays fixed and rows rise towards the source: from (3, 5) with visible
            // row 2 it visits (3, 2), (3, 3) and (3, 4). A gap is skipped and does not end the
            // walk.
            for (int y = Math.Max(visibleRow, 0); y < row; y++)
                Collect(column, y);
        }
        return result;
    }

    /// <summary>
    /// Adds the direction record's vector to the source's position once, without the Qualify
    /// filter; an unknown direction id gives null.
    /// </summary>
    public GameEntity? GetNeighborFromDirection(GameEntity? source, string directionId)
    {
        var record = DataManager.instance?.GetDirection(directionId);
        if (record == null || source == null || !source.hasBoardPosition)
            return null;
        return GetGameEntityFromPosition(source.boardPosition.value + record.direction);
    }

    /// <summary>The visible row of the level's active board; 0 without one.</summary>
    private static int ActiveVisibleRow()
    {
        var game = Game;
        var board = game.hasLevel ? game.level.activeBoardEntity : null;
        return board != null && board.hasCurrentVisibleRow ? board.currentVisibleRow.value : 0;
    }
}
