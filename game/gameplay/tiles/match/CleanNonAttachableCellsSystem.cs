/*
 * Drops tiles left hanging on cells that cannot hold them, once a Move component is removed. The
 * removal is only a signal: the collected entities are not read, and the work runs over a group of
 * occupied, active, non-attachable cells.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>When a move ends, the unmatched tiles standing on the non-attachable cells below the field fall.</summary>
public sealed class CleanNonAttachableCellsSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _nonAttachableAndNotEmptyCells;
    private readonly List<GameEntity> _buffer = new();

    public CleanNonAttachableCellsSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _nonAttachableAndNotEmptyCells = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.NonAttachable, GameMatcher.Active).NoneOf(GameMatcher.Empty));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Move.Removed());

    /// <summary>
    /// The Move is already gone when this runs, so there is nothing to test for.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_nonAttachableAndNotEmptyCells.count == 0)
            return;
        foreach (var cell in _nonAttachableAndNotEmptyCells.GetEntities(_buffer))
        {
            // TileOn gives null for a tile that already let go.
            var tile = ActiveBoard.TileOn(cell);
            if (!cell.isEmpty && cell.isCell && tile != null && !tile.hasMatched)
                tile.Detach();
        }
    }
}
