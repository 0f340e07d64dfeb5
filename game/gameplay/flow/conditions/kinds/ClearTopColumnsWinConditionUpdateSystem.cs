/*
 * Feeds emptied top cells to goals that span all columns, leaving the loop, the -1 updates and the
 * step effects to the base class.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The all-columns goal counts each marked top cell that empties (the cell counts once).</summary>
public sealed class ClearTopColumnsWinConditionUpdateSystem : CountingWinConditionSystem
{
    public ClearTopColumnsWinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.Empty.Added(), GameMatcher.ClearColumnsWinCondition)
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isCell && !entity.isCeil && entity.isWinConditionCell;

    /// <summary>
    /// The null column makes Take skip its column test, so a marked cell counts whatever its X.
    /// </summary>
    protected override bool Accepts(GameEntity condition, GameEntity evt) =>
        condition.isClearColumnsWinCondition && TopCells.Take(evt, null);

    protected override bool Place(GameEntity evt, out Vector3 position, out IViewController? view)
    {
        position = PositionOf(evt);
        view = ViewOf(evt);
        return true;
    }
}
