/*
 * Supplies the trigger, filter, test and effect place for goals bound to one column. The base's
 * Execute calls Place once per emptied cell, then Accepts for each open goal.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A one-column goal counts each marked top cell of its column that empties (the cell counts once).</summary>
public sealed class ClearTopColumnWinConditionUpdateSystem : CountingWinConditionSystem
{
    public ClearTopColumnWinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.Empty.Added(), GameMatcher.ClearColumnWinCondition)
    {
    }

    protected override bool Filter(GameEntity entity) => entity.isCell && !entity.isCeil && entity.isWinConditionCell;

    /// <summary>
    /// Take clears the mark on success, so of two goals on one column only the first asked counts
    /// the cell.
    /// </summary>
    protected override bool Accepts(GameEntity condition, GameEntity evt) =>
        condition.hasClearColumnWinCondition && TopCells.Take(evt, condition.clearColumnWinCondition.columnIndex);

    protected override bool Place(GameEntity evt, out Vector3 position, out IViewController? view)
    {
        position = PositionOf(evt);
        view = ViewOf(evt);
        return true;
    }
}
