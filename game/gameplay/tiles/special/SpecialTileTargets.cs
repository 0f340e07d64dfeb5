using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The rules the destroying kinds share: which tile a special may hit, the delay of the hit, and the hit
/// itself (more damage on a tile already matched, otherwise a delayed match that is counted once).
/// </summary>
public static class SpecialTileTargets
{
    /// <summary>The tile record of a tile through the level's board service.</summary>
    public static TileData? Record(GameContext game, GameEntity tile) =>
        tile.hasTile ? TileSwitch.GetTileData(game, tile.tile.id) : null;

    /// <summary>The acting tile's own wait, 0 without one.</summary>
    public static float OwnDelay(GameEntity tile) => tile.hasDelay ? tile.delay.value : 0f;

    /// <summary>
    /// Whether a special of the kind <paramref name="ofActingKind"/> tells may hit the candidate: a tile, not
    /// a doomed tile of the acting kind, not damaged, hurt by specials, below the visible rows.
    /// </summary>
    public static bool CanHit(GameEntity? candidate, Func<GameEntity, bool> ofActingKind, int visibleRow)
    {
        if (candidate == null || !candidate.isEnabled || !candidate.hasTile)
            return false;
        if (candidate.hasMatched && !candidate.isIsolatedMatched && ofActingKind(candidate)
            && !(candidate.hasHealth && candidate.health.value > candidate.matched.damage))
            return false;
        if (candidate.isDamaged || !candidate.isDamagedBySpecials)
            return false;
        return candidate.hasBoardPosition && candidate.boardPosition.value.Y > visibleRow;
    }

    /// <summary>The explosive's delay of a target.</summary>
    public static float ExplosiveDelay(GameEntity target, float matchDelay, float delay)
    {
        if (!target.hasDelay)
            return matchDelay + delay;
        return target.hasMatched ? target.delay.value : matchDelay + delay + target.delay.value;
    }

    /// <summary>The lines' delay of a target: by distance from the acting tile when the target has no wait of its own.</summary>
    public static float LineDelay(GameEntity target, GameEntity acting, float matchDelay, float delay)
    {
        if (!target.hasDelay)
            return delay * Vector3.Distance(PositionOf(target), PositionOf(acting));
        return target.hasMatched ? target.delay.value : matchDelay + delay + target.delay.value;
    }

    /// <summary>
    /// Hits a target: a tile already matched takes the extra damage; any other (also one still waiting for
    /// another special's delayed match) gets a delayed match of its own and is counted (each tile once, see
    /// <see cref="LevelTally"/>). True when it was given a delayed match.
    /// </summary>
    public static bool Hit(Contexts contexts, GameEntity target, GameEntity acting, int damage, float delay, bool alwaysIssue = false)
    {
        if (!alwaysIssue && target.hasMatched)
        {
            target.ReplaceMatched(target.matched.source, target.matched.damage + damage);
            return false;
        }
        target.isNotReady = true;
        contexts.game.CreateTileDelayedMatchedCommand(target, acting, acting.hasTile ? acting.tile.id ?? "" : "", PositionOf(acting), damage, delay, true, true);
        Count(contexts, target);
        return true;
    }

    /// <summary>Counts a tile a special action targets among the level's exploded tiles (once, see <see cref="LevelTally"/>).</summary>
    public static void Count(Contexts contexts, GameEntity target) => LevelTally.Count(contexts, target, LevelTally.Kind.Exploded);

    public static Vector3 PositionOf(GameEntity entity) => entity.hasPosition ? entity.position.value : Vector3.Zero;

    /// <summary>The tiles standing on the cells, in the cells' order.</summary>
    public static IEnumerable<GameEntity> TilesOn(IEnumerable<GameEntity?> cells)
    {
        foreach (var cell in cells)
            if (ActiveBoard.TileOn(cell) is { } tile)
                yield return tile;
    }
}
