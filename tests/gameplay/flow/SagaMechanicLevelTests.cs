using System.Numerics;
using Platform.Core;
using Tests.ecs;
using Tests.gameplay.board;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The shipped levels that bring in a goal or a board feature, in the level scene with its real pipelines.</summary>
[Collection(SharedContextsCollection.Name)]
public class SagaMechanicLevelTests
{
    [Fact]
    public void TheSpawnGroupLevelFillsEachGroupWithOneTileAndNoTwoGroupsWithTheSame()
    {
        using var host = LevelSceneRun.Open("Level_0053");
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));
        var groups = Contexts.sharedInstance.game.GetGroup(GameMatcher.GroupSpawn).GetEntities()
            .GroupBy(cell => cell.groupSpawn.data.groupId!)
            .ToDictionary(g => g.Key, g => g.Select(cell => cell.attached.entity.tile.id).Distinct().ToList());
        Assert.Equal(new[] { "Group1", "Group2", "Group3" }, groups.Keys.Order(StringComparer.Ordinal));
        Assert.All(groups.Values, ids => Assert.Single(ids));
        Assert.Equal(3, groups.Values.Select(ids => ids[0]).Distinct().Count());
    }

    [Fact]
    public void TheOneColumnLevelMarksOnlyItsColumnsTopCellAndIsWonWhenThatCellEmpties()
    {
        using var host = LevelSceneRun.Open("Level_0212");
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));
        var goal = Assert.Single(game.GetGroup(GameMatcher.WinCondition).GetEntities());
        Assert.True(goal.hasClearColumnWinCondition);
        Assert.Equal((0, 1), (goal.clearColumnWinCondition.columnIndex, goal.amount.value));

        // The goal's one cell carries the mark; the other cells of the top row show none.
        var board = game.level.activeBoardEntity.board.instance;
        var cell = board.GetGameEntityFromPosition(new Vector2(0, 1))!;
        var marker = Assert.Single(GameObject.FindObjectsOfType<WinConditionCellGameEffect>(true), m => m.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(marker.Position, cell.view.instance.Position) < 0.5f,
            $"the mark stands at {marker.Position}, its cell at {cell.view.instance.Position}");

        // A tile of another top cell going changes nothing; the goal's cell emptying wins its goal.
        game.CreateTileDestroyCommand(board.GetGameEntityFromPosition(new Vector2(3, 1))!.attached.entity, true);
        host.StepFrames(30);
        Assert.False(goal.isCompleted);
        game.CreateTileDestroyCommand(cell.attached.entity, true);
        Assert.True(host.StepUntil(() => goal.isCompleted));
    }
}
