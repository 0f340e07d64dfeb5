/*
 * Records requests about tiles as command entities; the work is done by the systems that react to
 * the added component. In a match, for example, CreateTileIsolatedMatchedCommand leads to
 * TileIsolatedMatchedSystem, which calls CreateTileMatchCommand, whose entity TileMatchSystem and
 * TileMatchActionsSystem then read. Two creators also touch the tile at once: the delayed match
 * and the delayed destroy set a flag on it. Arguments declared nullable are stored as they come,
 * so a system that reads such a component has to check for null.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// Creators of the tile command entities. Each makes one new entity with the named component and the
/// <c>Command</c> flag, and returns it.
/// </summary>
public static class TileGameContextExtension
{
    /// <summary>
    /// The cell is required, while multicolorData may be null and is then stored as null.
    /// </summary>
    public static GameEntity CreateTileCreateByCellCommand(this GameContext context, string tileId, GameEntity cell, string layerConfigId, string boardId, List<TileColor>? multicolorData)
    {
        var entity = NewCommand(context);
        entity.AddTileCreateByCell(tileId, cell, layerConfigId, boardId, multicolorData!);
        return entity;
    }

    /// <summary>
    /// Takes the same data as the creation by cell but stores it in another component, so the two
    /// requests wake different collectors.
    /// </summary>
    public static GameEntity CreateTileCreateByBossCommand(this GameContext context, string tileId, GameEntity cell, string layerConfigId, string boardId, List<TileColor>? multicolorData)
    {
        var entity = NewCommand(context);
        entity.AddTileCreateByBoss(tileId, cell, layerConfigId, boardId, multicolorData!);
        return entity;
    }

    /// <summary>
    /// Unlike the creations by cell and by boss, this request has no room for multicolour data.
    /// </summary>
    public static GameEntity CreateTileCreateByBoosterCommand(this GameContext context, string tileId, GameEntity cell, string layerConfigId, string boardId)
    {
        var entity = NewCommand(context);
        entity.AddTileCreateByBooster(tileId, cell, layerConfigId, boardId);
        return entity;
    }

    /// <summary>
    /// Names no cell, layer or board: the shooter entity is all the reader gets to place the tile
    /// by.
    /// </summary>
    public static GameEntity CreateTileCreateByShooterCommand(this GameContext context, string tileId, GameEntity shooterEntity)
    {
        var entity = NewCommand(context);
        entity.AddTileCreateByShooter(tileId, shooterEntity);
        return entity;
    }

    /// <summary>
    /// The delay is stored as plain data and no Delay component is added, so the command is visible
    /// at once and its reader has to keep the wait.
    /// </summary>
    public static GameEntity CreateTileCreateByPartyTimeCommand(this GameContext context, string tileId, Vector3 position, float delay)
    {
        var entity = NewCommand(context);
        entity.AddTileCreateByPartyTime(tileId, position, delay);
        return entity;
    }

    /// <summary>
    /// The delay does not hold the command back: it is handled at once and the wait goes onto the
    /// tile. With a delay of 0.2, an offset of 0.05 and a distance of 4, TileMatchActionsSystem
    /// sets 0.2 + 0.05 * 4 = 0.4 seconds. The source may be null, as for isolated tiles, since the
    /// id and position travel separately. A command with a null tile is still counted and consumed.
    /// </summary>
    public static GameEntity CreateTileMatchCommand(this GameContext context, GameEntity? tile, GameEntity? source, string sourceTileId, Vector3 sourcePosition, int damage, float tileDestroyDelay, bool applyDelayByDistance, bool removeDetachable)
    {
        var entity = NewCommand(context);
        entity.AddTileMatch(tile!, source!, damage, tileDestroyDelay, removeDetachable, sourceTileId, sourcePosition, applyDelayByDistance);
        return entity;
    }

    /// <summary>The command waits <paramref name="tileDestroyDelay"/> itself before the tile's own countdown starts.</summary>
    public static GameEntity CreateTileDelayedMatchedCommand(this GameContext context, GameEntity? tile, GameEntity? source, string sourceTileId, Vector3 sourcePosition, int damage, float tileDestroyDelay, bool applyDelayByDistance, bool removeDetachable)
    {
        var entity = NewCommand(context);
        // While the command has a Delay, TileMatchActionsSystem filters it out and takes it up
        // when the Delay is removed. TileMatchSystem does not wait: it turns the tile busy as soon
        // as TileMatch is added.
        entity.AddDelay(tileDestroyDelay);
        // The tile delay is 0 because the command has already waited. Passing tileDestroyDelay
        // here as well would count it twice: 0.5 seconds would become 1 second before the part for
        // distance.
        entity.AddTileMatch(tile!, source!, damage, 0f, removeDetachable, sourceTileId, sourcePosition, applyDelayByDistance);
        if (tile != null)
            tile.isWaitingForDelayedMatch = true;
        return entity;
    }

    /// <summary>
    /// Carries no source entity, just an id and a position. TileIsolatedMatchedSystem passes the
    /// delay on to the tile match, and drops the request if the tile is null, disabled or already
    /// NotReady.
    /// </summary>
    public static GameEntity CreateTileIsolatedMatchedCommand(this GameContext context, GameEntity? tile, string sourceTileId, Vector3 sourcePosition, int damage, float tileDestroyDelay)
    {
        var entity = NewCommand(context);
        entity.AddTileIsolatedMatched(tile!, sourceTileId, sourcePosition, damage, tileDestroyDelay);
        return entity;
    }

    /// <summary>
    /// The damage is stored unchecked, so zero or a negative number reaches the reader. Nearby
    /// matches do not come this way: TileNearbyMatchDamageSystem applies its damage to the tile
    /// directly.
    /// </summary>
    public static GameEntity CreateTileDamageCommand(this GameContext context, GameEntity? tile, int damage)
    {
        var entity = NewCommand(context);
        entity.AddTileDamage(tile!, damage);
        return entity;
    }

    public static GameEntity CreateTileDetachCommand(this GameContext context, GameEntity? tile)
    {
        var entity = NewCommand(context);
        entity.AddTileDetach(tile!);
        return entity;
    }

    public static GameEntity CreateTileDestroyCommand(this GameContext context, GameEntity? tile, bool withEffect)
    {
        var entity = NewCommand(context);
        entity.AddTileDestroy(tile!, withEffect);
        return entity;
    }

    /// <summary>The tile itself turns <c>NotReady</c> until it is destroyed.</summary>
    public static GameEntity CreateTileDelayedDestroyCommand(this GameContext context, GameEntity? tile, bool withEffect, float delay)
    {
        var entity = NewCommand(context);
        // A delay of zero or less adds no Delay, so the destroy command is ready at once. The
        // delayed match above differs: it adds one even for 0.
        if (delay > 0f)
            entity.AddDelay(delay);
        entity.AddTileDestroy(tile!, withEffect);
        // Set even when there is no delay. It keeps TileIsolatedMatchedSystem from starting a
        // match on a tile that is about to go.
        if (tile != null)
            tile.isNotReady = true;
        return entity;
    }

    public static GameEntity CreateTileAttachCommand(this GameContext context, GameEntity? tileEntity, GameEntity? cellEntity)
    {
        var entity = NewCommand(context);
        entity.AddTileAttach(tileEntity!, cellEntity!);
        return entity;
    }

    public static GameEntity CreateTileCollectCommand(this GameContext context, GameEntity? tileEntity, GameEntity? collectorEntity, bool isPerfect)
    {
        var entity = NewCommand(context);
        entity.AddTileCollect(tileEntity!, collectorEntity!, isPerfect);
        return entity;
    }

    /// <summary>
    /// Stores the same four values as the move to a board position; the component alone tells the
    /// two requests apart, so the choice of creator decides which system answers.
    /// </summary>
    public static GameEntity CreateTileMoveToPositionCommand(this GameContext context, GameEntity? tile, Vector3 targetPosition, Vector3 direction, float offset)
    {
        var entity = NewCommand(context);
        entity.AddTileMoveToPosition(tile!, targetPosition, direction, offset);
        return entity;
    }

    public static GameEntity CreateTileMoveToBoardPositionCommand(this GameContext context, GameEntity? tile, Vector3 targetPosition, Vector3 direction, float offset)
    {
        var entity = NewCommand(context);
        entity.AddTileMoveToBoardPosition(tile!, targetPosition, direction, offset);
        return entity;
    }

    /// <summary>
    /// Both the tile and the path may be null and are stored without a check.
    /// </summary>
    public static GameEntity CreateTileFollowPathCommand(this GameContext context, GameEntity? tile, FollowPathData? pathData)
    {
        var entity = NewCommand(context);
        entity.AddTileFollowPath(tile!, pathData!);
        return entity;
    }

    /// <summary>
    /// Reports the end of a path with the tile alone; the end of a plain move has its own
    /// component, so a listener for one does not see the other.
    /// </summary>
    public static GameEntity CreateTileFollowPathFinishCommand(this GameContext context, GameEntity? tile)
    {
        var entity = NewCommand(context);
        entity.AddTileFollowPathFinish(tile!);
        return entity;
    }

    public static GameEntity CreateTileMoveFinishCommand(this GameContext context, GameEntity? tile)
    {
        var entity = NewCommand(context);
        entity.AddTileMoveFinish(tile!);
        return entity;
    }

    /// <summary>
    /// The request is a bare flag and names no tile, so its reader has to find the tiles concerned
    /// by itself.
    /// </summary>
    public static GameEntity CreateDirectionalTilesSpecialActionsCommand(this GameContext context)
    {
        var entity = NewCommand(context);
        entity.isTileDirectionalSpecialActions = true;
        return entity;
    }

    public static GameEntity CreateMoreLessTilesSpecialActionsCommand(this GameContext context)
    {
        var entity = NewCommand(context);
        entity.isTileMoreLessSpecialActions = true;
        return entity;
    }

    /// <summary>
    /// The shared first step of all creators here. The entity returned has the Command flag but no
    /// request yet; the caller must add the component, or no system that collects by component will
    /// notice it.
    /// </summary>
    private static GameEntity NewCommand(GameContext context)
    {
        var entity = context.CreateEntity();
        entity.isCommand = true;
        return entity;
    }
}
