/*
 * Turns each CellCreate command into a cell through the board service, then ties the cell to its
 * board. The order matters: the view is parented first, its position is copied to the entity next,
 * and the service repositions the cell last. A command whose cell cannot be made is consumed
 * without a retry.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Makes one cell of a board: its entity and view, placed at its grid point and active with its board.</summary>
public sealed class CellCreateSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CellCreateSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CellCreate);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        // Read once for the batch; with no level or active board, the new cells start inactive.
        var active = _game.hasLevel ? _game.level.activeBoardEntity : null;
        foreach (var command in entities)
        {
            var create = command.cellCreate;
            var board = create.boardEntity;
            string? boardId = board != null && board.hasBoard ? board.board.boardId : null;
            var cell = service?.CreateCellEntity(create.cellData, create.cellConfigData, create.boardPosition, boardId, true, null);
            if (cell != null)
            {
                var cellView = cell.hasView ? cell.view.instance : null;
                cellView?.SetViewParent(board != null && board.hasView ? board.view.instance : null);
                if (cellView != null)
                    cell.ReplacePosition(cellView.Position);
                // Boards are matched by id, not by entity.
                cell.isActive = active != null && active.hasBoard && boardId == active.board.boardId;
                // The service cannot be null here, because the cell came from it.
                service!.RepositionCellEntity(board, cell);
            }
            command.isConsumed = true;
        }
    }
}
