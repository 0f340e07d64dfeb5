using System.Numerics;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// The board's view controller: owns the grid of cell views of the current fill and its grid-to-world map,
/// answers the grid questions of gameplay code and creates, activates and cleans the board's cells. Other code
/// reaches it through <see cref="IBoardController"/> on the board entity. Main thread only.
/// </summary>
public partial class GameBoard : Behaviour, IBoardController
{
    private const string LOG_PREFIX = "[GameBoard] ";
    private static readonly Vector3 NoCellPosition = new(1, 1, 1);

    /// <summary>Scene settings: where the board's cells stand against the screen.</summary>
    public HorizontalAlignment horizontalAlignment = HorizontalAlignment.Center;
    public VerticalAlignment verticalAlignment = VerticalAlignment.None;
    public HorizontalAlignment horizontalAnchorPivot = HorizontalAlignment.Center;
    public VerticalAlignment verticalAnchorPivot = VerticalAlignment.None;

    /// <summary>The cell views of the current fill by address; null until the first fill.</summary>
    public BoardGrid? grid;

    /// <summary>The grid-to-world map of the current fill; null until the first fill.</summary>
    public BoardGridMap? map;

    /// <summary>Width and height of the grid being filled (and of the last fill).</summary>
    public (int Columns, int Rows) gridDimensions;

    /// <summary>The level's own rows of the board being filled.</summary>
    public int dataRows;

    private static GameContext Game => Contexts.sharedInstance.game;

    public GameCell? GetGameCellFromPosition(Vector2 boardPosition) => grid?[boardPosition];

    public GameEntity? GetGameEntityFromPosition(Vector2 boardPosition) => GetGameCellFromPosition(boardPosition)?.Entity;

    public GameEntity? GetNeighbourEntity(Vector2 boardPosition, Vector2 direction) =>
        GetGameEntityFromPosition(boardPosition + direction);

    public List<GameEntity> GetGameEntityListFromPositions(List<Vector2>? positions)
    {
        var result = new List<GameEntity>();
        if (positions == null)
            return result;
        foreach (var position in positions)
        {
            var entity = GetGameEntityFromPosition(position);
            if (entity != null)
                result.Add(entity);
        }
        return result;
    }

    public Vector3 GetCellPosition(Vector2 point)
    {
        var cell = GetGameCellFromPosition(point);
        if (cell == null)
        {
            Debug.LogWarning(LOG_PREFIX + "Unable to find a cell in this position: " + point.X + ", " + point.Y);
            return NoCellPosition;
        }
        return cell.Transform.Position;
    }

    public Vector3 GetCellEntityPosition(Vector2 point)
    {
        var entity = GetGameEntityFromPosition(point);
        return entity != null && entity.hasPosition ? entity.position.value : NoCellPosition;
    }

    public float GetCellsDistance(Vector2 cell1, Vector2 cell2) => HexBoardGeometry.Distance(cell1, cell2);

    public Vector2 CalculateSnapDirection(Vector3 targetPosition, Vector3 hitPosition, Vector2 boardPosition) =>
        HexBoardGeometry.SnapDirection(targetPosition, hitPosition, direction =>
        {
            var cell = GetGameEntityFromPosition(boardPosition + direction);
            return cell != null && cell.isEmpty;
        });

    /// <summary>Whether a cell view's entity is a cell that the query may return.</summary>
    private static GameEntity? Qualify(GameCell? view, bool getEmptyCells)
    {
        var entity = view?.Entity;
        if (entity == null || !entity.isCell)
            return null;
        if (!getEmptyCells && !(entity.hasAttached && entity.attached.entity != null))
            return null;
        return entity;
    }
}
