/*
 * Turns a tile-match command that names a butterfly into delayed matches on other tiles. Execute
 * hands each butterfly to applyButterflyActions and marks it consumed, so a second command for it
 * does nothing. The method draws random targets from the candidate group, stores the first one's
 * position for the effect flight and creates a start-delayed-match command on each target's cell.
 * The damage comes from the target's own setting for this butterfly's id if it has one, else from
 * the butterfly's record.
 */
using Platform.Core;
using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// As soon as a butterfly is to be matched it picks up to its range of random visible tiles and starts a
/// full match at each after its delay; it then acts no more.
/// </summary>
public sealed class ButterflyTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _candidates;

    public ButterflyTileMatchSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _candidates = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.BoardId, GameMatcher.BoardPosition)
            .NoneOf(GameMatcher.TileMatch, GameMatcher.Matched, GameMatcher.Damaged));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMatch.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTileMatch && entity.tileMatch.tile is { hasTile: true, isButterflyTile: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileMatch.tile;
            if (tile.isConsumed || !tile.canApplySpecialActions)
                continue;
            applyButterflyActions(tile);
            tile.isConsumed = true;
        }
    }

    public void applyButterflyActions(GameEntity tile)
    {
        var game = _contexts.game;
        if (tile.isIsolatedMatched)
            return;
        if (SpecialTileTargets.Record(game, tile).ToButterflyTileData() is not { } data)
        {
            tile.isDetachableByIsland = true;
            return;
        }
        float delay = data.delay + SpecialTileTargets.OwnDelay(tile);
        // The cast drops the fraction: a range of 2.7 picks at most 2 tiles, and a tile without
        // Range picks none.
        int n = tile.hasRange ? (int)tile.range.value : 0;
        if (!tile.hasAttached || tile.attached.entity == null)
        {
            Debug.LogError("NULL CELL: " + tile);
            tile.isDetachableByIsland = true;
            return;
        }
        string boardId = ActiveBoard.Id(game);
        int visibleRow = ActiveBoard.VisibleRow(game);
        // The group only narrows by components; the board id is compared here, and Passes adds the
        // enabled, mimetic and row tests.
        var candidates = _candidates.GetEntities().Where(t => t.boardId.value == boardId && Passes(t, visibleRow)).ToList();
        var chosen = new List<GameEntity>();
        int k = Math.Min(candidates.Count, n);
        var random = RandomSource.Current;
        // A draw may hit a tile already chosen, so the loop is capped: for k = 3 it makes at most
        // 31 draws and may end with fewer than 3 targets. With no candidates k is 0 and nothing is
        // drawn from the empty list.
        for (int draws = 0; chosen.Count < k && draws < 10 * k + 1; draws++)
        {
            var pick = candidates[random.Range(0, candidates.Count)];
            if (Passes(pick, visibleRow) && !chosen.Contains(pick))
                chosen.Add(pick);
        }
        // Only the first target sets the flight's end point, and a destiny already on the tile is
        // kept.
        if (chosen.Count > 0 && !tile.hasTileEffectDestiny)
            tile.AddTileEffectDestiny(SpecialTileTargets.PositionOf(chosen[0]));
        foreach (var target in chosen)
        {
            var record = SpecialTileTargets.Record(game, target)?.Clone();
            TileDamageConfigData.DamageBySourceConfigData? config = null;
            if (record?.damageConfig?.damageBySource != null && record.damageConfig.damageBySource.TryGetValue(data.id ?? "", out var bySource) && bySource != null)
            {
                // The copy keeps the extra point below out of the looked-up config. A configured
                // damage of 1 becomes 2 on a target that cannot change state.
                config = bySource.Clone();
                if (!target.canChangeState)
                    config.damage += 1;
            }
            if (target.hasMulticolor && SpecialTileIds.MulticolorPick(_contexts.gameState, target.multicolor.colors) is { } newColor)
            {
                string newTileId = SpecialTileIds.RandomId(game, TileType.Normal, newColor) ?? "";
                if (!target.hasButterflyTarget)
                    target.AddButterflyTarget(newColor, newTileId);
                DestroySameColorTileMatchSystem.DestroyActiveBlockers(game, target);
            }
            config ??= new TileDamageConfigData.DamageBySourceConfigData { damage = data.damage };
            if (target.hasAttached && target.attached.entity != null)
                game.CreateStartDelayedMatchCommand(target.attached.entity, delay, false, true, false, false, true, config);
            SpecialTileTargets.Count(_contexts, target);
        }
        // With at least one target the butterfly is not detachable by island; with none it is, as
        // in the early exits for a missing record or cell.
        tile.isDetachableByIsland = chosen.Count == 0;
    }

    /// <summary>
    /// The row test is strict: a tile lying exactly on visibleRow is no target.
    /// </summary>
    private static bool Passes(GameEntity t, int visibleRow) =>
        t.isEnabled && !t.hasTileMatch && t.hasTile && !t.hasMatched && !t.isDamaged && !t.isMimeticTile && !t.isMimeticV2Tile
        && t.hasBoardPosition && t.boardPosition.value.Y > visibleRow;
}
