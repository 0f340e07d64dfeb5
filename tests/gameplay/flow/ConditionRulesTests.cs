/*
 * Drives the game controller's own group of condition systems over goals, tiles, cells and
 * commands made by hand. The constructor takes that group from a subclass of the controller and
 * adds the systems that destroy entities and used-up commands. Each test creates its goals first,
 * raises the events and calls Step, then compares the amounts left. An amount counts down from its
 * starting value, and the goal completes once nothing remains.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The loop's condition group over hand-made goals and events.</summary>
public sealed class ConditionRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly Systems _systems = new();

    private GameContext Game => _contexts.game;

    /// <summary>
    /// Opens the controller's condition group to the test, so the systems run in the order the game
    /// uses and not in a list copied here.
    /// </summary>
    private sealed class Builder : GameController
    {
        public Feature Conditions(Contexts contexts) => getConditionFeature(contexts);
    }

    public ConditionRulesTests()
    {
        _systems.Add(new GameObject("GameController").AddComponent<Builder>().Conditions(_contexts));
        _systems.Add(new DestroySystem(_contexts)).Add(new CommandConsumedSystem(_contexts));
        _systems.Initialize();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Cleanup follows Execute in every frame. Tests that check completion ask for three frames
    /// instead of two, since it comes after the amount has changed.
    /// </summary>
    private void Step(int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            _systems.Execute();
            _systems.Cleanup();
        }
    }

    private GameEntity Goal(WinConditionData data, int amount, bool active = true) =>
        ConditionFactory.CreateWinCondition(Game, data, amount, "B1", active)!;

    private GameEntity Tile(TileType type, TileColor color)
    {
        var tile = Game.CreateEntity();
        tile.AddTile("t", type, color, 1, null!, null!);
        return tile;
    }

    /// <summary>
    /// The cell starts out not empty, with its mark and position in place; a test then sets isEmpty
    /// to raise the event the goals react to.
    /// </summary>
    private GameEntity TopCell(float x, float y)
    {
        var cell = Game.CreateEntity();
        cell.isCell = true;
        cell.isWinConditionCell = true;
        cell.AddBoardPosition(new Vector2(x, y));
        return cell;
    }

    [Fact]
    public void ACollectGoalCountsTheTypesAndColoursItNamesAndTwoGoalsCountOneTile()
    {
        // This goal names Normal tiles of any colour and counts one of the two, going from 3 to 2.
        // The goal below has empty lists, which accept every tile, so it goes from 3 to 1.
        var normals = Goal(new CollectTilesWinConditionData { id = "n", type = WinConditionType.CollectTiles, tileTypes = { TileType.Normal }, tileColors = { TileColor.Any } }, 3);
        var any = Goal(new CollectTilesWinConditionData { id = "a", type = WinConditionType.CollectTiles }, 3);
        Tile(TileType.Normal, TileColor.Red).isCollected = true;
        Tile(TileType.Explosive, TileColor.Red).isCollected = true;
        Step();
        Assert.Equal((2, 1), (normals.amount.value, any.amount.value));
    }

    [Fact]
    public void UpdatesOnAnInactiveGoalChangeNothingAndTwoInOneFrameOverShootAndComplete()
    {
        var inactive = Goal(new MatchTilesWinConditionData { id = "i", type = WinConditionType.MatchTiles }, 1, active: false);
        var active = Goal(new MatchTilesWinConditionData { id = "m", type = WinConditionType.MatchTiles }, 1);
        // Both matches arrive in the same frame, so the active goal goes from 1 to -1. Completion
        // therefore has to accept an amount below zero, not only zero.
        foreach (var _ in new[] { 1, 2 })
            PhaseFlow.CreateCommand(Game, e => e.AddTileMatch(Tile(TileType.Normal, TileColor.Blue), null!, 1, 0, false, "", Vector3.Zero, false));
        Step(3);
        Assert.Equal(1, inactive.amount.value);
        Assert.False(inactive.isCompleted);
        Assert.Equal(-1, active.amount.value);
        Assert.True(active.isCompleted && active.isFinished);
    }

    [Fact]
    public void TheAllColumnsGoalTakesAMarkedTopCellBeforeTheOneColumnGoalAndRowsBelowOneDoNotCount()
    {
        var all = Goal(new ClearColumnsWinConditionData { id = "all", type = WinConditionType.ClearTopColumns }, 5);
        var one = Goal(new ClearColumnWinConditionData { id = "one", type = WinConditionType.ClearTopColumn, columnIndex = 2 }, 5);
        // Only the cell in row 1 counts, taking the all-columns goal from 5 to 4; once claimed, it
        // is not counted again for the single column. The cell at 1.5 counts for neither goal.
        TopCell(2.9f, 1).isEmpty = true;
        TopCell(2f, 1.5f).isEmpty = true;
        Step();
        Assert.Equal((4, 5), (all.amount.value, one.amount.value));
    }

    [Fact]
    public void ATriggerGoalCountsOnlyItsOwnNameAndAGoalWithoutANameNeverCounts()
    {
        var hit = Goal(new ListenTriggerWinConditionData { id = "h", type = WinConditionType.ListenTrigger, triggerName = "enemyhit" }, 2);
        var unnamed = Goal(new ListenTriggerWinConditionData { id = "u", type = WinConditionType.ListenTrigger, triggerName = "" }, 2);
        PhaseFlow.CreateCommand(Game, e => e.AddGameplayTrigger("enemyhit"));
        PhaseFlow.CreateCommand(Game, e => e.AddGameplayTrigger("other"));
        // An empty trigger name equals the empty name of the second goal, yet must not count, so
        // that goal stays at 2.
        PhaseFlow.CreateCommand(Game, e => e.AddGameplayTrigger(""));
        Step();
        Assert.Equal((1, 2), (hit.amount.value, unnamed.amount.value));
    }

    [Fact]
    public void TheMovesConditionCompletesAtNoMovesAndOpensAgainWhenMovesComeBack()
    {
        var moves = ConditionFactory.CreateLoseCondition(Game, new MovesLoseConditionData { id = "m" }, 1)!;
        _contexts.gameState.ReplaceMoves(0);
        Step(3);
        Assert.True(moves.isCompleted);
        // Completion is not final for this condition: its amount follows the move counter, and 5
        // moves open it again.
        _contexts.gameState.ReplaceMoves(5);
        Step(3);
        Assert.False(moves.isCompleted);
        Assert.Equal(5, moves.amount.value);
    }
}
