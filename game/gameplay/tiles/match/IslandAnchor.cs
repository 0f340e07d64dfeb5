namespace Vantor.Korv;

/// <summary>
/// The one anchor rule of the island search and the island consumption: a persistent hook holds at any row;
/// a plain hook holds when it carries a tile and lies in the first two rows.
/// </summary>
public static class IslandAnchor
{
    public static bool IsAnchor(GameEntity? cell)
    {
        if (cell == null)
            return false;
        if (cell.isPersistentHook)
            return true;
        return cell.isHook && ActiveBoard.TileOn(cell) != null && cell.hasBoardPosition && cell.boardPosition.value.Y <= 1;
    }

    /// <summary>Whether any cell of the island is an anchor.</summary>
    public static bool IsAnchored(List<GameEntity>? cells)
    {
        if (cells == null)
            return false;
        foreach (var cell in cells)
            if (IsAnchor(cell))
                return true;
        return false;
    }
}
