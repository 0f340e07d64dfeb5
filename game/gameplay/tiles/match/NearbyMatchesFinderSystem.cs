/*
 * Spreads accepted matches to the tiles around their cells. It collects a Match when it is added
 * but keeps it if it is consumed by then, so the rule systems have to judge the match before this
 * one runs. The marks left by Mark are worked off by TileNearbyMatchDamageSystem, which applies
 * the damage when the tile's Delay is removed and makes the tile ready again.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// An accepted match also marks the neighbouring tiles that are matched by neighbours: one point of damage
/// each, after the delay the matched tile beside them carries at that moment.
/// </summary>
public sealed class NearbyMatchesFinderSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public NearbyMatchesFinderSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Match.Added());

    /// <summary>
    /// On a match, consumed means that a rule accepted it; on commands the same flag means that
    /// they are done.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var board = ActiveBoard.Controller(_game);
        foreach (var entity in entities)
        {
            if (!entity.hasMatch)
                continue;
            var match = entity.match;
            if (match.matchedCells is not { Count: > 0 } || !match.triggerNearbyMatches || board == null)
                continue;
            var matchSource = ActiveBoard.TileOn(match.source);
            foreach (var cell in match.matchedCells.ToArray())
            {
                var around = board.GetCellNeighbours(cell, 1, false);
                if (around.Count == 0)
                    continue;
                var source = ActiveBoard.TileOn(cell);
                // A matched tile with 0.3 seconds left passes 0.3 on, so its neighbour is hit as
                // its own countdown ends. A tile without a Delay passes on 0.
                float delay = source != null && source.hasDelay ? source.delay.value : 0f;
                foreach (var neighbour in around)
                {
                    var tile = ActiveBoard.TileOn(neighbour);
                    if (tile != null && tile.hasTile && tile.isMatchedByNeighbours)
                        Mark(tile, matchSource, source, delay);
                }
            }
        }
    }

    private static void Mark(GameEntity tile, GameEntity? matchSource, GameEntity? source, float delay)
    {
        // The first mark wins: a tile beside two matched cells takes one point of damage, not two.
        // A matched cell that holds no tile marks nothing.
        if (source == null || !source.hasTile || tile.hasNearbyMatched)
            return;
        tile.AddNearbyMatched(matchSource!, source.tile.id ?? "", 1);
        // A tile that is already counting down keeps its own time, and the nearby damage then
        // lands when that countdown ends.
        if (!tile.hasDelay)
            tile.AddDelay(delay);
        tile.isNotReady = true;
    }
}
