using System.Numerics;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// Where a shot ends in the level scene: on a board taller than its visible rows (which scrolls at set-up), on a
/// target cell taken meanwhile, and with no free cell at all. Whatever happens the move ends and the turn goes on.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public class ShotLandingTests
{
    /// <summary>Nine rows of tiles under the ceiling, of which six are shown: the set-up scroll moves the board up.</summary>
    private static readonly string[] TallBoard =
    {
        " ^ ^ ^ ^ ^ ^",
        ". R R B B G G",
        " R R B B G G",
        ". Y Y R R B B",
        " Y Y R R B B",
        ". G G Y Y R R",
        " G G Y Y R R",
        ". B B G G Y Y",
        " B B G G Y Y",
        ". R R B B G G",
    };

    private static HeadlessHost Open(string[] rows, int visibleRows, int seed = 5)
    {
        var host = new HeadlessHost(seed: seed);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<DataManagerImpl>.instance!.Init(true);
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.Init(true);
        var level = LevelJsonSerializer.DeepCopy(levels.GetLevelJson("Level_0001", false)!);
        var board = BoardPlayFixture.Board(rows);
        board.config!.maxVisibleRows = visibleRows;
        board.config.extraRows = 3;
        level.boardDataList[0] = board;
        level.levelConfig!.totalMoves = 40;
        level.levelConfig.loseConditions![0].amount = 40;
        // Below the rows the board shows, where a shooter can fire from.
        level.levelConfig.shooterPosition = new Vector3(0f, -(Math.Min(rows.Length - 1, visibleRows) + 1) * HexBoardGeometry.RowHeight - 1f, 0f);
        levels.RequestLevelText(LevelJsonSerializer.Serialize(level), "test");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        Assert.True(host.StepUntil(() => WaitingForMove(Contexts.sharedInstance)), "The level never asked for a move.");
        return host;
    }

    private static bool WaitingForMove(Contexts contexts) =>
        PhaseFlow.CurrentPhaseId(contexts.gameState) == "WaitForMove" && contexts.gameState.hasInputState && contexts.gameState.inputState.enabled;

    [Fact]
    public void OnABoardThatScrolledAtSetUpTheCellsAreWhereTheirViewsAreAndTheAimingPlayerNeverStalls()
    {
        using var log = Log.Capture();
        using var host = Open(TallBoard, visibleRows: 6);
        var game = Contexts.sharedInstance.game;
        var board = game.level.activeBoardEntity;
        Assert.True(board.currentVisibleRow.value > 0, "the board is taller than its visible rows");
        foreach (var cell in game.GetEntities().Where(e => e is { isCell: true, isActive: true, hasView: true, hasPosition: true }))
            Assert.True(Vector3.Distance(cell.position.value, cell.view.instance.Position) < 1e-3f,
                $"cell {cell.boardPosition.value} is at {cell.position.value}, its view at {cell.view.instance.Position}");

        var player = new AutoPlayer(Contexts.sharedInstance);
        AutoPlayResult? result = null;
        Assert.True(host.StepUntil(() => (result = player.Update()) is not null || player.Shots >= 12, maxFrames: 60 * 60 * 10));
        Assert.Null(player.StallReason);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("[TileFollowPathFinishSystem]"));
    }

    [Theory]
    // A bottom cell's free neighbours below it: the shot takes the one nearest to where it came from.
    [InlineData(0, 9, true)]
    // A cell in the middle of the full board has no free neighbour: the shot falls, and the move still ends.
    [InlineData(1, 4, false)]
    public void AShotWhoseTargetWasTakenLandsBesideItOrFallsAndTheTurnGoesOn(int x, int y, bool lands)
    {
        using var log = Log.Capture();
        using var host = Open(TallBoard, visibleRows: 12);
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        var board = game.level.activeBoardEntity.board.instance;
        var taken = board.GetGameEntityFromPosition(new Vector2(x, y))!;
        Assert.True(taken.hasAttached && !taken.isEmpty);
        int moves = state.moves.count;
        int tiles = game.GetEntities().Count(e => e is { hasTile: true, hasAttached: true });

        // The shot as the shooter fires it, aimed at a cell that is no longer free when the ball arrives.
        var shot = game.boardService.instance.CreateTileEntity("TileRed", default, "", null, false, false)!;
        shot.isShooterTile = true;
        shot.isActive = true;
        shot.ReplacePosition(taken.position.value + new Vector3(0f, -3f, 0f));
        shot.AddShooterTilePath(new List<Vector3> { taken.position.value }, taken, 0, 0.05f);
        shot.ReplaceVelocity(20f);
        game.CreateTileFollowPathCommand(shot, new FollowPathData { targetCell = taken, path = shot.shooterTilePath.paths });
        state.RemoveMove(1);
        state.ChangeInputState(false);

        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) != "WaitForMove", maxFrames: 600), "The turn waited for a landing.");
        Assert.True(host.StepUntil(() => WaitingForMove(Contexts.sharedInstance), maxFrames: 60 * 30), "The turn did not come back for the next move.");
        Assert.Equal(moves - 1, state.moves.count);
        Assert.Same(taken.attached.entity, board.GetGameEntityFromPosition(new Vector2(x, y))!.attached.entity);
        if (lands)
        {
            Assert.True(shot.hasAttached, "the shot attached");
            var cell = shot.attached.entity;
            Assert.Contains(cell, board.GetCellNeighbours(taken, 1, true));
            Assert.Equal(y + 1, (int)cell.boardPosition.value.Y);
            Assert.Equal(tiles + 1, game.GetEntities().Count(e => e is { hasTile: true, hasAttached: true }));
        }
        else
        {
            Assert.False(shot.hasAttached);
            Assert.True(shot.isStageElement, "the shot falls");
            Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("The shot found no free cell and falls"));
        }
    }
}
