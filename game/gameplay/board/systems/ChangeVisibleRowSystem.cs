using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Before each scroll, chooses the active board's visible row: the lowest occupied row less the board's
/// maxVisibleRows, at least 0. Rows at or above it are out of play for the matching.
/// </summary>
public sealed class ChangeVisibleRowSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _activeCells;

    public ChangeVisibleRowSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _activeCells = _game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.Cell, GameMatcher.Active));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardMove);

    protected override bool Filter(GameEntity entity)
    {
        var board = _game.hasLevel ? _game.level.activeBoardEntity : null;
        return board != null && board.hasBoard && entity.isEnabled;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        var board = _game.level.activeBoardEntity;
        int lowest = 0;
        foreach (var cell in _activeCells)
            if (!cell.isEmpty && cell.hasBoardPosition)
                lowest = Math.Max(lowest, (int)cell.boardPosition.value.Y);
        int visible = Math.Max(0, lowest - (board.board.config?.maxVisibleRows ?? 0));
        if (board.hasCurrentVisibleRow) board.ReplaceCurrentVisibleRow(visible);
        else board.AddCurrentVisibleRow(visible);
        foreach (var command in entities)
        {
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
