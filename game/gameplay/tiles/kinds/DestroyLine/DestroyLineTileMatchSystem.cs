/*
 * Reacts to Matched being added to a line tile and sends delayed hits along its row. Execute
 * screens the tile and hands its own delay to applyDestroyLineActions, which looks up the record,
 * gathers the row around the tile's cell, orders the tiles and hits those that qualify. A missing
 * record, board or cell ends the action without any hit.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A matched line tile hits the tiles of its row within its range (-1: the whole row), nearest first.</summary>
public sealed class DestroyLineTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public DestroyLineTileMatchSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Matched.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTile && entity.isDestroyLineTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in entities)
        {
            if (tile.isIsolatedMatched || !tile.canApplySpecialActions)
                continue;
            // Set before the action, so it holds even when the action returns early.
            tile.isDetachable = false;
            applyDestroyLineActions(tile, SpecialTileTargets.OwnDelay(tile));
        }
    }

    public void applyDestroyLineActions(GameEntity tile, float matchDelay)
    {
        var game = _contexts.game;
        if (tile.isIsolatedMatched || !tile.hasTile)
            return;
        if (SpecialTileTargets.Record(game, tile).ToDestroyLineTileData() is not { } data)
            return;
        // A delay component on the tile takes precedence over the matchDelay passed in.
        if (tile.hasDelay)
            matchDelay = tile.delay.value;
        var board = ActiveBoard.Controller(game);
        // The row is searched from the cell the tile is attached to, not from the tile itself.
        var cell = tile.hasAttached ? tile.attached.entity : null;
        if (board == null || cell == null)
            return;
        // The cast drops any fraction of the range: 2.9 reaches as far as 2, and -1 stays -1.
        var cells = board.GetRowNeighbours(cell, (int)data.range, false);
        var tiles = SpecialTileTargets.TilesOn(cells).ToList();
        if (game.hasBoardService && game.boardService.instance is { } service)
            tiles = service.OrderEntitiesByDistance(tiles, tile);
        int visibleRow = ActiveBoard.VisibleRow(game);
        foreach (var target in tiles)
        {
            // The predicate marks targets that are line tiles themselves, so that CanHit can tell
            // them from the rest.
            if (!target.hasBoardPosition || !SpecialTileTargets.CanHit(target, t => t.isDestroyLineTile, visibleRow))
                continue;
            SpecialTileTargets.Hit(_contexts, target, tile, data.damage, SpecialTileTargets.LineDelay(target, tile, matchDelay, data.delay));
        }
    }
}
