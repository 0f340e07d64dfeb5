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
        Assert.True(game.GetGroup(GameMatcher.TileCreateByCell).count + game.GetGroup(GameMatcher.Tile).count > 0);
    }

    [Fact]
    public void ABoardThatCannotBeFilledEndsTheLevel()
    {
        using var log = Log.Capture();
        // A level with no columns is refused when it loads; one whose board loses them once it plays stands for a
        // board that cannot be filled in play.
        using var host = LevelSceneRun.Open("Level_0001");
        Singleton<LevelManagerImpl>.instance!.currentLevel!.boardDataList[0].config!.columns = 0;
        var controller = GameController.Current!;
        host.StepUntil(() => controller.abortReason != null, 120);

        Assert.Contains("could not be filled", controller.abortReason);
        Assert.Equal(controller.abortReason, LevelScene.Failure());
        Assert.True(log.Contains("Incorrect grid dimensions.", LogLevel.Warning));
        host.StepFrames(2);
        Assert.Equal(controller.abortReason, global::Platform.Core.GameObject.FindObjectOfType<Vantor.Common.UI.LevelUnplayableUIPopUpController>()?.Reason);
    }
}
