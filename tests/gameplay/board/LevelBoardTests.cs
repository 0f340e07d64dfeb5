/*
 * Runs the shipped first level frame by frame, checking that its board is built and that a level
 * which can no longer be played ends with a reason. The failure tests open the level, break one
 * thing in its live state, and step until GameController has an abortReason. They then expect the
 * same text from LevelScene.Failure and, two frames later, in the pop-up. Frame counts are written
 * as 60 times seconds, to be compared with the stall guard's 60 second limit.
 */
using Platform.Diagnostics;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The shipped first level in the level scene, with its real pipelines and set-up turn.</summary>
public class LevelBoardTests
{
    [Fact]
    public void FirstLevelBuildsAndFillsItsBoardInThePipeline()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var controller = GameController.Current!;
        var game = Contexts.sharedInstance.game;
        // Neighbour links serve as the sign that the grid is complete; the cells are counted only
        // after that.
        Assert.True(host.StepUntil(() => game.GetGroup(GameMatcher.Neighbours).count > 0, 120));

        var board = game.level.activeBoardEntity;
        Assert.Equal("Board_0", board.board.boardId);
        Assert.Single(game.GetGroup(GameMatcher.Board).GetEntities());
        var cells = game.GetGroup(GameMatcher.Cell).GetEntities();
        // The ceiling, 3 rows and 5 extra rows of 8 columns; odd rows hold one cell more.
        Assert.Equal(5 * 8 + 4 * 9, cells.Length);
        Assert.All(cells, c => Assert.True(c.isActive && c.hasView && c.hasNeighbours));
        Assert.True(controller.isStarted);
        Assert.Null(controller.abortReason);
        // Filling may still be under way at this frame, so requests for tiles count as well as
        // finished tiles.
        Assert.True(game.GetGroup(GameMatcher.TileCreateByCell).count + game.GetGroup(GameMatcher.Tile).count > 0);
    }

    [Fact]
    public void ABoardThatCannotBeFilledEndsTheLevel()
    {
        // Capturing starts before the level opens, so that a warning from any later frame is
        // caught.
        using var log = Log.Capture();
        // A level with no columns is refused when it loads; one whose board loses them once it plays stands for a
        // board that cannot be filled in play.
        using var host = LevelSceneRun.Open("Level_0001");
        Singleton<LevelManagerImpl>.instance!.currentLevel!.boardDataList[0].config!.columns = 0;
        var controller = GameController.Current!;
        // The outcome of the wait is not checked here; if no reason came, the Contains below fails
        // on null.
        host.StepUntil(() => controller.abortReason != null, 120);

        Assert.Contains("could not be filled", controller.abortReason);
        Assert.Equal(controller.abortReason, LevelScene.Failure());
        Assert.True(log.Contains("Incorrect grid dimensions.", LogLevel.Warning));
        host.StepFrames(2);
        Assert.Equal(controller.abortReason, global::Platform.Core.GameObject.FindObjectOfType<Vantor.Common.UI.LevelUnplayableUIPopUpController>()?.Reason);
    }

    /// <summary>
    /// Two ways to stop the player from shooting, each with the part of the reason that names it.
    /// The change is applied to the live contexts once the level is playable.
    /// </summary>
    public static TheoryData<string, Action<Contexts>, string> Stalls() => new()
    {
        { "input never comes back", c => c.gameState.ReplaceInputState(false), "stuck in the phase \"WaitForMove\"" },
        { "the shooter runs dry", c => EmptyShooter(c.game), "the shooter has no ball to shoot" },
    };

    /// <summary>Takes the shooter's balls away, as a shooter that can no longer be loaded.</summary>
    private static void EmptyShooter(GameContext game)
    {
        var shooter = game.shooterEntity;
        // The selected ball is looked up before the references to it are removed, as the query
        // needs them. The inventory goes last, leaving nothing to reload from.
        if (ShooterQueries.Selected(game) is { } selected)
            selected.Destroy();
        if (shooter.hasSelectedEntity)
            shooter.RemoveSelectedEntity();
        if (game.hasSelectedEntity)
            game.RemoveSelectedEntity();
        shooter.shooterInventory.inventory.Clear();
    }

    [Theory]
    [MemberData(nameof(Stalls))]
    public void ALevelThatCanNoLongerEndInPlayEndsAsOneThatCannotBePlayed(string what, Action<Contexts> stall, string reason)
    {
        using var log = Log.Capture();
        using var host = LevelSceneRun.Open("Level_0001");
        var controller = GameController.Current!;
        var contexts = Contexts.sharedInstance;
        // The stall has to begin from a state in which shooting was possible, or the level's own
        // start-up time would be measured too.
        Assert.True(host.StepUntil(() => LevelStallGuard.PlayerCanShoot(contexts), 1200), what);
        // A player who takes their time is never cut off.
        host.StepFrames(60 * 70);
        Assert.Null(controller.abortReason);

        stall(contexts);
        // 70 seconds' worth of frames leaves 10 beyond the limit.
        host.StepUntil(() => controller.abortReason != null, 60 * 70);

        Assert.Contains(reason, controller.abortReason);
        Assert.StartsWith("[LevelStallGuard] The level has not let the player shoot for 60 s", controller.abortReason);
        Assert.Equal(controller.abortReason, LevelScene.Failure());
        // An unplayable level is neither won nor lost: no result is set, and no record for it
        // appears among the player's levels.
        Assert.False(contexts.gameState.hasGameResult);
        Assert.DoesNotContain(Vantor.Taliq.PlayerManager.instance!.GetCurrentPlayerLevels() ?? new(), r => r?.levelId == "Level_0001");
        host.StepFrames(2);
        Assert.Equal(controller.abortReason, global::Platform.Core.GameObject.FindObjectOfType<Vantor.Common.UI.LevelUnplayableUIPopUpController>()?.Reason);
    }

    [Fact]
    public void ALevelThePlayerHoldsInAPopUpIsNotEnded()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var controller = GameController.Current!;
        var contexts = Contexts.sharedInstance;
        Assert.True(host.StepUntil(() => LevelStallGuard.PlayerCanShoot(contexts), 1200));
        var popUps = Singleton<Vantor.Common.UI.PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(Vantor.Common.UI.PopUpType.Pause, null, false, false, true);
        // The same stall that ends the level in the test above, so the open pop-up is the only
        // difference.
        contexts.gameState.ReplaceInputState(false);

        // 90 seconds is well past the limit, so the pop-up must be what keeps the level alive.
        host.StepFrames(60 * 90);
        Assert.Null(controller.abortReason);

        // Once the popup is gone nothing holds the level any more.
        popUps.ClearAllQueue();
        // After the pop-up closes, the level must end within the 60 second limit plus 2 seconds of
        // slack.
        Assert.True(host.StepUntil(() => controller.abortReason != null, 60 * 62));
    }
}
