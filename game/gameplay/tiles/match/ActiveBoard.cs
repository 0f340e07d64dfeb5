using System.Numerics;

namespace Vantor.Korv;

/// <summary>The level's board in play, as the match and island rules reach it.</summary>
internal static class ActiveBoard
{
    /// <summary>The level's active board entity, or null without a level.</summary>
    public static GameEntity? Entity(GameContext game) => game.hasLevel ? game.level.activeBoardEntity : null;

    /// <summary>The controller of the active board, or null when there is none.</summary>
    public static IBoardController? Controller(GameContext game)
    {
        var board = Entity(game);
        return board != null && board.hasBoard ? board.board.instance : null;
    }

    /// <summary>The active board's id; empty without a board.</summary>
    public static string Id(GameContext game)
    {
        var board = Entity(game);
        return board != null && board.hasBoard ? board.board.boardId ?? "" : "";
    }

    /// <summary>Rows up to this one lie above the visible part of the board; -1 when the board sets none.</summary>
    public static int VisibleRow(GameContext game)
    {
        var board = Entity(game);
        return board != null && board.hasCurrentVisibleRow ? board.currentVisibleRow.value : -1;
    }

    /// <summary>
    /// The tile standing on a cell, or null. A tile that has let go of the cell (it fell or left the board) no
    /// longer stands on it, though the cell keeps its link until the cell systems next run: a rule reading the
    /// board in between must not see it there, to hold tiles up, to anchor them or to drop it a second time.
    /// </summary>
    public static GameEntity? TileOn(GameEntity? cell)
    {
        var tile = cell != null && cell.hasAttached ? cell.attached.entity : null;
        return tile != null && StandsOn(tile, cell!) ? tile : null;
    }

    /// <summary>Whether the tile's own side still links it to the cell: its cell, or one of the cells of its shape.</summary>
    private static bool StandsOn(GameEntity tile, GameEntity cell)
    {
        if (!tile.hasAttached)
            return false;
        if (tile.attached.entity == cell)
            return true;
        return tile.hasShape && tile.shape.cells != null && tile.shape.cells.Contains(cell);
    }

    /// <summary>The id a match from this tile reports: a butterfly target's tile id first, else the tile's id.</summary>
    public static string SourceTileId(GameEntity? tile)
    {
        if (tile == null || !tile.hasTile)
            return "";
        return tile.hasButterflyTarget ? tile.butterflyTarget.tileId ?? "" : tile.tile.id ?? "";
    }

    /// <summary>The tile's position, else the position of the cell it stands on, else <paramref name="fallback"/>.</summary>
    public static Vector3 SourcePosition(GameEntity? tile, GameEntity? cell, Vector3 fallback)
    {
        if (tile != null && tile.hasTile && tile.hasPosition)
            return tile.position.value;
        if (cell != null && cell.hasPosition)
            return cell.position.value;
        return fallback;
    }
}
