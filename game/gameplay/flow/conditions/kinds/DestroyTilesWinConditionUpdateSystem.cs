/*
 * Counts destroy events, where the collected entity only points to the tile, so the type test,
 * position and view are read through tileDestroy.tileEntity.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A destroy goal counts each destroyed tile of its types and colours.</summary>
public sealed class DestroyTilesWinConditionUpdateSystem : CountingWinConditionSystem
{
    public DestroyTilesWinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.TileDestroy.Added(), GameMatcher.DestroyTilesWinCondition)
    {
    }

    /// <summary>
    /// TypeAndColour reads the tile without a null check, so an event with no tile has to be
    /// dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.tileDestroy.tileEntity is not null;

    protected override bool Accepts(GameEntity condition, GameEntity evt) =>
        condition.hasDestroyTilesWinCondition && TypeAndColour(condition.destroyTilesWinCondition.tileTypes, condition.destroyTilesWinCondition.tileColors, evt.tileDestroy.tileEntity);

    protected override bool Place(GameEntity evt, out Vector3 position, out IViewController? view)
    {
        position = PositionOf(evt.tileDestroy.tileEntity);
        view = ViewOf(evt.tileDestroy.tileEntity);
        return true;
    }
}
