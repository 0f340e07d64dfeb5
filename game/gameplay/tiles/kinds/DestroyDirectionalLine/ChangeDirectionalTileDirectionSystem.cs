/*
 * Passes the SpecialActions signal on to the board's turning tiles. The system only raises
 * isChangingDirection; DestroyDirectionalGameTile listens for it, picks the new direction through
 * DirectionalTurn.Turn and lowers the flag again. That lowering lets the same tile be told to turn
 * at a later step.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>At every special-actions step each turning directional tile on the board is told to turn (its view turns it).</summary>
public sealed class ChangeDirectionalTileDirectionSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _tiles;

    public ChangeDirectionalTileDirectionSystem(Contexts contexts) : base(contexts.game)
    {
        _tiles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.SpecialTile, GameMatcher.TileChangeDirection,
            GameMatcher.DestroyDirectionalLineTile, GameMatcher.TileDirectionalDirection));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpecialActions.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The triggering entities serve only as a signal, so several of them in one run still give
        // each tile one turn.
        foreach (var tile in _tiles.GetEntities())
            if (!tile.isDestroyed && !tile.hasMatched && !tile.isIsolatedMatched && tile.isBoardElement && tile.canChangeState)
                tile.isChangingDirection = true;
    }
}
