using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Puts an entity whose board position was set onto its cell: the cell's position is copied into the entity's
/// existing <c>Position</c> in place, so no position change is reported. The cell is looked up on the entity's
/// own board.
/// </summary>
public sealed class BoardPositionSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cells;

    public BoardPositionSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _cells = _game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Cell, GameMatcher.BoardPosition, GameMatcher.BoardId));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardPosition);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.hasPosition && entity.hasBoardId && entity.hasBoardPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
        var controller = board != null && board.hasBoard ? board.board.instance : null;
        string? activeId = board != null && board.hasBoard ? board.board.boardId : null;
        foreach (var entity in entities)
        {
            var wanted = entity.boardPosition.value;
            // The active board's grid answers only for its own entities: those of the board waiting beside it
            // stand on the cells of their own board, not on the cells at the same address in play.
            var cell = controller != null && entity.boardId.value == activeId
                ? controller.GetGameEntityFromPosition(wanted)
                : FindCell(wanted, entity.boardId.value);
            if (cell != null && cell.hasPosition)
                entity.position.value = cell.position.value;
        }
    }

    private GameEntity? FindCell(Vector2 position, string boardId)
    {
        foreach (var cell in _cells)
            if (Vector2.DistanceSquared(cell.boardPosition.value, position) < 1e-10f && cell.boardId.value == boardId)
                return cell;
        return null;
    }
}
