/*
 * Turns newly matched explosive tiles into blasts and lets one blast set off the next. Execute
 * passes each tile that may act to applyExplosiveActions, which picks the cells, hits the tiles on
 * them and calls itself for explosives that were not matched before the hit. The depth of a chain
 * is therefore the depth of the recursion.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A matched explosive blasts the cells around it (its six neighbours, or every cell within its range);
/// an explosive it hits that has not acted yet explodes at once, inside the blast.
/// </summary>
public sealed class ExplosiveTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ExplosiveTileMatchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isExplosiveTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.isIsolatedMatched || !tile.canApplySpecialActions)
                continue;
            tile.isDetachable = false;
            applyExplosiveActions(tile, SpecialTileTargets.OwnDelay(tile));
        }
    }

    public void applyExplosiveActions(GameEntity tile, float matchDelay)
    {
        var game = _contexts.game;
        if (tile.isIsolatedMatched || !tile.hasTile)
            return;
        if (SpecialTileTargets.Record(game, tile).ToExplosiveTileData() is not { } data)
            return;
        // A delay already on the tile wins over the one passed in, also for a tile reached by a
        // chain.
        if (tile.hasDelay)
            matchDelay = tile.delay.value;
        // The cast drops the fraction: a range of 1.9 becomes 1 and uses the neighbour list when
        // the cell has one, while 2.0 goes to the board search.
        int range = tile.hasRange ? (int)tile.range.value : 0;
        var cell = tile.hasAttached ? tile.attached.entity : null;
        if (cell == null)
        {
            Debug.LogError("NULL CELL: " + tile);
            tile.isDetachable = false;
            return;
        }
        var board = ActiveBoard.Controller(game);
        // The neighbours are copied, so a change to the cell's own list during the hits cannot
        // break the loop.
        var cells = range <= 1 && cell.hasNeighbours && cell.neighbours.list != null
            ? new List<GameEntity>(cell.neighbours.list)
            : board?.GetCellNeighbours(cell, range, true) ?? new List<GameEntity>();
        // Set before the loop, so a chained explosive that reaches back to this tile sees the flag
        // and does not start its blast again.
        tile.wasActionApplied = true;
        int visibleRow = ActiveBoard.VisibleRow(game);
        foreach (var around in cells)
        {
            var target = ActiveBoard.TileOn(around);
            if (target == null || !target.hasBoardPosition || !SpecialTileTargets.CanHit(target, t => t.isExplosiveTile, visibleRow))
                continue;
            // Read before Hit, which may itself match the target; an explosive that was already
            // matched is hit but not chained from here.
            bool wasMatched = target.hasMatched;
            float delay = SpecialTileTargets.ExplosiveDelay(target, matchDelay, data.delay);
            SpecialTileTargets.Hit(_contexts, target, tile, data.damage, delay);
            if (!wasMatched && target.isExplosiveTile && !target.wasActionApplied && target.canApplySpecialActions)
                applyExplosiveActions(target, delay);
        }
        tile.isDetachable = false;
    }
}
