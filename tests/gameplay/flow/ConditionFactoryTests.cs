/*
 * Tests how win and lose conditions are made from their data records, and how a cell is claimed
 * for a column goal. Both tests work on the shared contexts, with a host alive around them.
 * Missing data must give null or a marker value, not something that matches by chance.
 */
using System.Numerics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public sealed class ConditionFactoryTests
{
    [Fact]
    public void ASingleColumnGoalWithoutAColumnWatchesNoCellNotColumnZero()
    {
        using var host = new HeadlessHost();
        var game = Contexts.sharedInstance.game;
        var goal = ConditionFactory.CreateWinCondition(game, new WinConditionData { id = "col", type = WinConditionType.ClearTopColumn }, 1, "B1", true)!;
        var cell = game.CreateEntity();
        cell.isCell = true;
        cell.isEmpty = true;
        cell.isWinConditionCell = true;
        cell.AddBoardPosition(new Vector2(0, 0));

        // The base record carries no column, so the goal holds NoColumn; 0 would be a real column.
        Assert.Equal(ConditionFactory.NoColumn, goal.clearColumnWinCondition.columnIndex);
        Assert.False(TopCells.Take(cell, goal.clearColumnWinCondition.columnIndex));
        // A refused Take leaves the mark, so column 0 can still claim the cell next.
        Assert.True(cell.isWinConditionCell);
        Assert.True(TopCells.Take(cell, 0));
    }

    [Fact]
    public void AConditionWithoutARecordIsNotCreatedAndEffectsOfConditionsPlayAtTheActiveBoard()
    {
        using var host = new HeadlessHost();
        var game = Contexts.sharedInstance.game;
        Assert.Null(ConditionFactory.CreateWinCondition(game, null, 1, "B1", true));
        Assert.Null(ConditionFactory.CreateLoseCondition(game, null, 1));

        var board = game.CreateEntity();
        board.AddPosition(new Vector3(4, 5, 0));
        game.SetLevel("L", new List<string> { "B1" }, board, null!);
        var goal = ConditionFactory.CreateWinCondition(game, new CleanBoardWinConditionData { id = "c" }, 1, "B1", true);
        Assert.Equal(new Vector3(4, 5, 0), ConditionFactory.EffectPosition(game, goal));
    }
}
