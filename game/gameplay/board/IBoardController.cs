using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The grid of one board as gameplay code sees it: cell lookup by address, neighbours, rows, straight lines,
/// distances, where a shot snaps, and the creation, activation and clean-up of the board's cells. Addresses
/// are stored as floats and truncated toward zero; an address outside the board gives no cell. Lists returned
/// are new and owned by the caller. Main thread only.
/// </summary>
public interface IBoardController
{
    /// <summary>World position of the cell view at an address; (1, 1, 1), with a warning, when there is none.</summary>
    Vector3 GetCellPosition(Vector2 point);

    /// <summary>The <c>Position</c> of the cell entity at an address; (1, 1, 1) when there is none.</summary>
    Vector3 GetCellEntityPosition(Vector2 point);

    /// <summary>The cell entity at boardPosition + direction, or null.</summary>
    GameEntity? GetNeighbourEntity(Vector2 boardPosition, Vector2 direction);

    /// <summary>The cell entity at an address, or null.</summary>
    GameEntity? GetGameEntityFromPosition(Vector2 boardPosition);

    /// <summary>The cell entities of the positions in list order, missing ones left out.</summary>
    List<GameEntity> GetGameEntityListFromPositions(List<Vector2>? positions);

    /// <summary>The cell view stored at an address, or null.</summary>
    GameCell? GetGameCellFromPosition(Vector2 boardPosition);

    /// <summary>The six neighbouring addresses in direction order, on the board or not; empty before a fill.</summary>
    List<Vector2> GetNeighboursPositions(Vector2 boardPosition);

    /// <summary>Every board address within a hex distance, the address itself included, in grid order.</summary>
    List<Vector2> GetNeighboursPositionsWithinRange(Vector2 boardPosition, int range);

    float GetCellsDistance(Vector2 cell1, Vector2 cell2);

    /// <summary>
    /// The neighbouring cells of the source: range ≤ 1 in direction order (and cached in the source's
    /// <c>Neighbours</c> the first time), range &gt; 1 in grid order with the source's own cell. Unless
    /// getEmptyCells is set, only cells holding a tile.
    /// </summary>
    List<GameEntity> GetCellNeighbours(GameEntity? source, int range, bool getEmptyCells);

    /// <summary>The union of the neighbours of every source, each entity once, first occurrence kept.</summary>
    List<GameEntity> GetCellsNeighbours(List<GameEntity>? sources, int range, bool getEmptyCells);

    /// <summary>The addresses of the row of boardPosition in x order; range -1 the whole row.</summary>
    List<Vector2> GetRowNeighboursPositions(Vector2 boardPosition, int range);

    /// <summary>The cells of the row, in x order; with onlyEmptyCells only those flagged <c>Empty</c>.</summary>
    List<GameEntity> GetRowCells(int row, bool onlyEmptyCells);

    List<GameEntity> GetRowNeighbours(GameEntity? source, int range, bool getEmptyCells);

    /// <summary>The cells in a straight line from the source in one of the six directions.</summary>
    List<GameEntity> GetNeighborsFromDirection(GameEntity? source, Vector2 direction, bool getEmptyCells);

    /// <summary>The cell next to the source in the direction row of that id, or null.</summary>
    GameEntity? GetNeighborFromDirection(GameEntity? source, string directionId);

    /// <summary>The direction offset towards the cell where a shot that hit the cell at boardPosition attaches.</summary>
    Vector2 CalculateSnapDirection(Vector3 targetPosition, Vector3 hitPosition, Vector2 boardPosition);

    /// <summary>Builds the grid and creates the board's cells; <paramref name="commandEntity"/> gets
    /// <c>BoardFillFinish</c> one frame later. The grid is null when the dimensions are invalid.</summary>
    void Populate(BoardData? data, string? boardConfigurationId, out BoardGrid? grid, bool isNextBoard,
        bool showExtraRows, bool activateCells, GameEntity? commandEntity);

    /// <summary>The level editor's variant: builds grid and map, then calls createCells instead of creating entities.</summary>
    void EditorPopulate(BoardData? data, Action<BoardGrid, BoardGridMap>? createCells, bool showExtraRows);

    /// <summary>Destroys the cells over the next frames, then prepares the next board and destroys this one.</summary>
    void CleanBoard(GameEntity boardEntity, GameEntity?[] cells, GameEntity? cleanBoardEntity);

    void Activate(GameEntity boardEntity, bool activate, GameEntity?[] cells);

    void Deactivate(GameEntity boardEntity, GameEntity?[] cells);
}
