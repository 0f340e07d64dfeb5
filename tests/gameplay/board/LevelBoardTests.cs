using Platform.Diagnostics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The shipped first level in the level scene, with its real pipelines; the test stands in for the
/// level start and the set-up phase, which make the level entity and ask for the first board.</summary>
public class LevelBoardTests
{
    private static (HeadlessHost Host, GameController Controller) OpenLevel(string id)
    {
        var host = LevelSceneRun.Open(id);
        return (host, GameController.Current!);
    }

    [Fact]
    public void FirstLevelBuildsAndFillsItsBoardInThePipeline()
    {
        var (host, controller) = OpenLevel("Level_0001");
        using var _ = host;
        var game = Contexts.sharedInstance.game;
        Assert.True(host.StepUntil(() => game.GetGroup(GameMatcher.Neighbours).count > 0, 30));

        var board = game.level.activeBoardEntity;
        Assert.Equal("Board_0", board.board.boardId);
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
        var (host, controller) = OpenLevel("Level_0001");
        using var _ = host;
        using var log = Log.Capture();
        Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.boardDataList[0].config!.columns = 0;
        host.StepFrames(5);

        Assert.Contains("could not be filled", controller.abortReason);
        Assert.True(log.Contains("Incorrect grid dimensions.", LogLevel.Warning));
    }
}
