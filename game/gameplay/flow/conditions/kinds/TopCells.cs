namespace Vantor.Korv;

/// <summary>The marked top-row cells that the column goals watch.</summary>
public static class TopCells
{
    /// <summary>Whether the column goal counts the top cell: an all-columns goal counts any, a one-column goal
    /// only those of its column.</summary>
    public static bool Watches(GameEntity goal, GameEntity cell) =>
        !goal.hasClearColumnWinCondition || (cell.hasBoardPosition && (int)cell.boardPosition.value.X == goal.clearColumnWinCondition.columnIndex);

    /// <summary>
    /// Takes the cell's mark when it is an emptied, marked cell of row 1 or above and, with a column given, of
    /// that column (cut to a whole number); without one any column. A taken mark counts no more.
    /// </summary>
    public static bool Take(GameEntity cell, int? columnIndex)
    {
        if (!cell.hasBoardPosition || !cell.isEmpty || !cell.isWinConditionCell || cell.boardPosition.value.Y > 1)
            return false;
        if (columnIndex is { } column && (int)cell.boardPosition.value.X != column)
            return false;
        cell.isWinConditionCell = false;
        return true;
    }
}
