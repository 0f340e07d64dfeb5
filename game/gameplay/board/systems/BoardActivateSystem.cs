/*
 * Carries out BoardActivate commands, such as the pair BoardSwitchSystem creates for the old and
 * new board. For each command, Execute gathers the cells whose id matches the board and hands them
 * to the board's controller, which does the actual work. The whole batch is processed, so both
 * halves of a switch can be handled in one pass.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Activates a board's cells (and their tiles) or deactivates them.</summary>
public sealed class BoardActivateSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _cells;
    private readonly List<GameEntity> _buffer = new();

    public BoardActivateSystem(Contexts contexts) : base(contexts.game) =>
        _cells = contexts.game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Cell, GameMatcher.BoardId));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardActivate);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var board = command.boardActivate.boardEntity;
            if (board != null && board.isEnabled && board.hasBoard && board.board.instance != null)
            {
                var cells = new List<GameEntity?>();
                // The group is not limited to one board, so the id comparison keeps the old and
                // new boards' cells apart.
                foreach (var cell in _cells.GetEntities(_buffer))
                    if (cell.boardId.value == board.board.boardId)
                        cells.Add(cell);
                if (command.boardActivate.activate)
                    board.board.instance.Activate(board, true, cells.ToArray());
                else
                    board.board.instance.Deactivate(board, cells.ToArray());
            }
            // Set even when the board was skipped, so Filter rejects the command if it is
            // collected again.
            command.isConsumed = true;
        }
    }
}
