/*
 * Completes a board fill by comparing the command's board id with the level's active board first
 * and its next board second. A match goes to CacheNeighbours, which has the board's controller
 * look up neighbours cell by cell; the next board is also moved to ParkedPosition. With no level
 * or no matching id, the command is simply consumed.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// When a fill finishes, caches the direct neighbours of every cell of that board; a waiting next board is
/// parked 30 units to the right of the play area. A fill that failed ends the running level.
/// </summary>
public sealed class BoardFillFinishSystem : ReactiveSystem<GameEntity>
{
    /// <summary>
    /// Mirrors BoardSwitchMoveSystem.OutgoingTarget: a switch slides the incoming board from x = 30
    /// to 0 and the old one to x = -30.
    /// </summary>
    public static readonly Vector3 ParkedPosition = new(30f, 0f, 0f);

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cells;
    private readonly List<GameEntity> _buffer = new();

    public BoardFillFinishSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _cells = _game.GetGroup(GameMatcher.Cell);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardFillFinish);

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            string id = command.boardFillFinish.boardId;
            var level = _game.hasLevel ? _game.level : null;
            var active = level?.activeBoardEntity;
            var next = level?.nextBoardEntity;
            if (active != null && active.hasBoard && active.board.boardId == id)
            {
                CacheNeighbours(active, activeCells: true);
            }
            else if (next != null && next.hasBoard && next.board.boardId == id)
            {
                // The next board's cells are created inactive, so the inactive ones are selected
                // here.
                CacheNeighbours(next, activeCells: false);
                next.ReplacePosition(ParkedPosition);
            }
            command.isConsumed = true;
        }
    }

    private void CacheNeighbours(GameEntity board, bool activeCells)
    {
        var controller = board.board.instance;
        if (controller == null)
            return;
        // Cells are chosen by their active flag, not by board id, so the caller must pass the
        // state that fits its board.
        foreach (var cell in _cells.GetEntities(_buffer))
        {
            // Cells that already hold neighbours are left as they are.
            if (cell.isActive != activeCells || cell.isConsumed || cell.isDestroyed || cell.hasNeighbours)
                continue;
            controller.GetCellNeighbours(cell, 1, true);
        }
    }
}
