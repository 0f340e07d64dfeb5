/*
 * Reacts to Matched being added to a directional tile and sends delayed hits along the direction
 * it has at that moment. Execute screens the tile and passes its own delay to
 * applyDirectionalActions, which reads the record, collects the neighbours, orders them and hits
 * those that qualify. Damage and delay come from the record, while the direction comes from the
 * entity's component, which turning changes.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A matched directional tile hits the tiles along its current direction, nearest first.</summary>
public sealed class DestroyDirectionalLineTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public DestroyDirectionalLineTileMatchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isDestroyDirectionalLineTile && entity.hasTileDirectionalDirection;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.isIsolatedMatched || !tile.canApplySpecialActions)
                continue;
            tile.isDetachable = false;
            applyDirectionalActions(tile, SpecialTileTargets.OwnDelay(tile));
        }
    }

    public void applyDirectionalActions(GameEntity tile, float matchDelay)
    {
        var game = _contexts.game;
        if (tile.isIsolatedMatched || !tile.hasTile)
            return;
        if (SpecialTileTargets.Record(game, tile).ToDestroyDirectionalLineTileData() is not { } data)
            return;
        // A delay component on the tile takes precedence over the matchDelay passed in.
        if (tile.hasDelay)
            matchDelay = tile.delay.value;
        var direction = tile.tileDirectionalDirection.currentDirection?.direction ?? System.Numerics.Vector2.Zero;
        var board = ActiveBoard.Controller(game);
        // A tile attached to no cell hits nothing, yet still loses isDetachable below.
        if (board != null && tile.hasAttached && tile.attached.entity != null)
        {
            var tiles = SpecialTileTargets.TilesOn(board.GetNeighborsFromDirection(tile, direction, false)).ToList();
            // Without a board service the tiles keep the order in which the neighbours were found.
            if (game.hasBoardService && game.boardService.instance is { } service)
                tiles = service.OrderEntitiesByDistance(tiles, tile);
            int visibleRow = ActiveBoard.VisibleRow(game);
            foreach (var target in tiles)
            {
                // The board position is tested first, so CanHit is asked only about targets that
                // have one; the predicate tells it which targets are of this same kind.
                if (!target.hasBoardPosition || !SpecialTileTargets.CanHit(target, t => t.isDestroyDirectionalLineTile, visibleRow))
                    continue;
                SpecialTileTargets.Hit(_contexts, target, tile, data.damage, SpecialTileTargets.LineDelay(target, tile, matchDelay, data.delay));
            }
        }
        // Execute has already done this, but a direct caller of this public method relies on it
        // here.
        tile.isDetachable = false;
    }
}
