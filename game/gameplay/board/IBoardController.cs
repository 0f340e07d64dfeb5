using System.Numerics;

namespace Vantor.Korv;

/// <summary>Scene-side controller of one board: the queries over its cells.</summary>
public interface IBoardController
{
    /// <summary>
    /// For a range of 1 or less the cells at the six neighbouring positions of the source; for 2 or more every
    /// cell within that hex distance, the source included. Only existing cells, and only cells holding a tile
    /// unless <paramref name="getEmptyCells"/>. Empty for a missing source or one without a board position.
    /// </summary>
    List<GameEntity> GetCellNeighbours(GameEntity? source, int range, bool getEmptyCells);

    /// <summary>The same for a set of cells (a tile that covers several cells).</summary>
    List<GameEntity> GetCellsNeighbours(List<GameEntity>? sources, int range, bool getEmptyCells);

    /// <summary>The cells of the source's row within that hex distance, the source included (-1: the whole row).</summary>
    List<GameEntity> GetRowNeighbours(GameEntity? source, int range, bool getEmptyCells);

    /// <summary>The cell at that board position, or null.</summary>
    GameEntity? GetGameEntityFromPosition(Vector2 boardPosition);
}
