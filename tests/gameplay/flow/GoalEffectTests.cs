/*
 * Opens shipped levels on a headless host and follows the goal tokens from where they appear to
 * where they land. The first two tests destroy a tile by command, wait for the effect controller
 * that this spawns, and compare its start, stand-by and target points with those worked out from
 * EffectTargets; the third switches on the cheat menu's test token. Positions are read from live
 * objects, so the tests step frames until a state is reached, with a frame limit on the timed
 * stages. Each test owns its host and disposes it at the end.
 */
using System.Numerics;
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gameplay.flow;

/// <summary>The goal tokens of the shipped levels: a freed dish flies into the rescue goal, an emptied goal cell's
/// flame into the column goal, and the cheat menu's test token to its test point.</summary>
public sealed class GoalEffectTests
{
    private static GameContext Game => Contexts.sharedInstance.game;

    /// <summary>
    /// Waits until the static GoalWidget hook is set and finds a widget for the goal, then checks
    /// that the HUD's own list gives the same object. The flight targets are measured against this
    /// widget.
    /// </summary>
    private static GameObject WidgetOf(HeadlessHost host, string goalId)
    {
        var hud = GameObject.FindObjectOfType<WinConditionListHUDUIController>()!;
        GameObject? widget = null;
        Assert.True(host.StepUntil(() => (widget = EffectTargets.GoalWidget?.Invoke([goalId])) != null));
        Assert.Same(widget, hud.GoalWidget([goalId]));
        return widget!;
    }

    /// <summary>
    /// Compares by distance, as the points come out of float arithmetic. Callers widen the limit to
    /// ARRIVAL_DISTANCE for a token that counts as finished once it is that close.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");

    [Fact]
    public void AFreedDishRisesWithItsRecipeHoversAndFliesIntoTheRescueGoal()
    {
        using var host = LevelSceneRun.Open("LevelC007_R01_02");
        GameEntity? dish = null;
        // Position is part of the filter because the start of the flight is read from it below.
        Assert.True(host.StepUntil(() => (dish = Game.GetEntities().FirstOrDefault(e => e is { hasTile: true, isBoardElement: true, hasPosition: true }
                                                                                      && e.tile.type == TileType.Rescue)) != null));
        var widget = WidgetOf(host, EffectTemplates.RESCUE_GOAL_ID);
        var goal = Game.GetGroup(GameMatcher.DestroyTilesWinCondition).GetEntities().Single();
        // The amount and the position are taken before the destroy command, since the goal counts
        // down and the tile goes away as it runs.
        int left = goal.amount.value;
        var from = dish!.position.value;
        PhaseFlow.CreateCommand(Game, e => e.AddTileDestroy(dish, false));
        RescueWinConditionEffectController? token = null;
        Assert.True(host.StepUntil(() => (token = GameObject.FindObjectOfType<RescueWinConditionEffectController>()) is { IsInitialized: true }));
        // The goal has already dropped by one when the token is ready, so the count does not wait
        // for the token to land.
        Assert.Equal(left - 1, goal.amount.value);
        // The token shows the level's dish and goes from the freed tile to hover over the middle of the board.
        Assert.NotNull(token!.recipeSprite!.Sprite);
        AssertNear(from, token.startingPosition);
        var shooter = EffectTargets.ShooterPosition()!.Value;
        // The hover point has the shooter's X, half its Y and the tile's own Z: a shooter at (0,
        // -4) gives (0, -2).
        AssertNear(new Vector3(shooter.X, shooter.Y / 2, from.Z), token.standByTargetPosition);
        Assert.True(host.StepUntil(() => Vector3.Distance(token.objectToAnimate!.Position, token.standByTargetPosition) < 1e-4f, 60));
        // Reaching the hover point is not yet the start: IsStarted turns true after the pause,
        // when the flight to the goal begins.
        Assert.False(token.IsStarted);
        Assert.True(host.StepUntil(() => token.IsStarted, 120));
        // It lands on the goal's icon.
        var icon = widget.GetComponentInChildren<Vantor.Common.UI.ThumbnailUIController>()!.GameObject;
        // The icon lives in the UI, so it is converted to world space at the token's depth before
        // the two points are compared.
        AssertNear(EffectTargets.ToWorld(icon, token.Transform.Position.Z), token.targetPosition);
        Assert.True(host.StepUntil(() => token.IsFinished, 120));
        AssertNear(token.targetPosition, token.objectToAnimate!.Position, CurveMotionEffectController.ARRIVAL_DISTANCE);
        // The effect entity goes with its life time.
        Assert.True(host.StepUntil(() => token.IsDestroyed, 180));
    }

    [Fact]
    public void AnEmptiedGoalCellSendsAFlameToTheMiddleOfTheBoardAndThenIntoTheColumnGoal()
    {
        using var host = LevelSceneRun.Open("Level_0257");
        GameEntity? cell = null;
        Assert.True(host.StepUntil(() => (cell = Game.GetEntities().FirstOrDefault(e => e is { isCell: true, isWinConditionCell: true })) != null));
        var widget = WidgetOf(host, "clear_all_cols");
        // The tile attached to the goal cell is the one to destroy, since removing it is what
        // empties the cell.
        var tile = Game.GetEntities().First(e => e is { hasTile: true, hasAttached: true } && e.attached.entity == cell);

        PhaseFlow.CreateCommand(Game, e => e.AddTileDestroy(tile, false));
        GameFireWinConditionEffectController? flame = null;
        Assert.True(host.StepUntil(() => (flame = GameObject.FindObjectOfType<GameFireWinConditionEffectController>()) is { isStarted: true }));
        var shooter = EffectTargets.ShooterPosition()!.Value;
        // Like the dish's hover point, but the depth comes from the shooter instead of the freed
        // tile.
        AssertNear(new Vector3(shooter.X, shooter.Y / 2, shooter.Z), flame!.standByTargetPosition);
        AssertNear(EffectTargets.ToWorld(widget, flame.Transform.Position.Z), flame.finishTargetPosition);
        // It flares up on "in", waits its stand-by over the board, then shrinks on "out" and reaches the widget.
        host.StepFrames(1);
        Assert.Equal("In", flame.animator!.CurrentStateName);
        // Compared exactly, without a tolerance, so the flame has to be set right onto its
        // stand-by point, and later onto the widget.
        Assert.True(host.StepUntil(() => flame.Transform.Position == flame.standByTargetPosition, 120));
        Assert.False(flame.isFinished);
        // isFinished may turn true before the flame arrives, so reaching the widget is waited for
        // separately.
        Assert.True(host.StepUntil(() => flame.isFinished, 120));
        Assert.True(host.StepUntil(() => flame.Transform.Position == flame.finishTargetPosition, 120));
        Assert.Equal("Out", flame.animator.CurrentStateName);
    }

    [Fact]
    public void TheCheatMenusTestTokenFliesFromTheShooterToItsTestPointAndAgainHalfASecondAfterItsHoldIsOff()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        Assert.True(host.StepUntil(() => EffectTargets.ShooterPosition() != null));
        var test = PersistentDraggalbleButton.ToggleGoalEffectTest()!;
        var shooter = EffectTargets.ShooterPosition()!.Value;
        AssertNear(shooter, test.Transform.Position);
        Assert.True(host.StepUntil(() => test.IsFinished, 120));
        AssertNear(test.testTargetPosition, test.objectToAnimate!.Position, CurveMotionEffectController.ARRIVAL_DISTANCE);

        // Held, it does not start again; half a second after the hold is off it does.
        host.StepFrames(60);
        Assert.True(test.IsFinished);
        // The second toggle must return the same token with testEnabled off; it releases the hold
        // and makes no new token.
        Assert.Same(test, PersistentDraggalbleButton.ToggleGoalEffectTest());
        Assert.False(test.testEnabled);
        host.StepFrames(25);
        // Together with the next wait this brackets the delay: still finished 25 frames after the
        // release, started again by frame 40.
        Assert.True(test.IsFinished);
        Assert.True(host.StepUntil(() => test.IsStarted && !test.IsFinished, 15));
    }
}
