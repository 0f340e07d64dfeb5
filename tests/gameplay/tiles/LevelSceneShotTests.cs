using Platform.Core;
using Platform.Ecs;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// A shot in the level scene itself, with its loop object, turns and phases: the landed shot ends the wait for
/// a move and the move phase hands it to the match search.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public class LevelSceneShotTests
{
    [Theory]
    // One yellow hangs from the reds.
    [InlineData(new[] { " ^ ^ ^ ^", ". R R B B", " Y . . .", ". . . . ." }, 1)]
    // A group of five hangs from them: it is dropped once, in the move phase, not again by the island phase.
    [InlineData(new[] { " ^ ^ ^ ^", ". R R B B", " Y Y . .", ". Y Y . .", " Y . . ." }, 5)]
    public void TheMovePhaseMatchesTheLandedShotAndDropsWhatHungFromIt(string[] rows, int hanging)
    {
        using var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<DataManagerImpl>.instance!.Init(true);
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.Init(true);
        var level = LevelJsonSerializer.DeepCopy(levels.GetLevelJson("Level_0001", false)!);
        level.boardDataList[0] = BoardPlayFixture.Board(rows);
        levels.RequestLevelText(LevelJsonSerializer.Serialize(level), "test");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove" && game.level.activeBoardEntity is { hasBoard: true }));
        // The set-up turn's board travel has chosen the visible row: every row of the board is in play.
        Assert.Equal(0, game.level.activeBoardEntity.currentVisibleRow.value);
        var board = game.level.activeBoardEntity.board.instance;
        var cell = board.GetGameEntityFromPosition(new System.Numerics.Vector2(-1, 1))!;
        Assert.NotNull(board.GetGameEntityFromPosition(new System.Numerics.Vector2(0, 1))?.attached?.entity);

        var shot = game.boardService.instance.CreateTileEntity("TileRed", default, "", null, false, false)!;
        shot.isShooterTile = true;
        shot.isActive = true;
        shot.ReplacePosition(cell.position.value);
        game.CreateTileAttachCommand(shot, cell);
        var busy = game.GetGroup(Matcher<GameEntity>.AnyOf(GameMatcher.NotReady, GameMatcher.Matched, GameMatcher.TileMatch));
        Assert.True(host.StepUntil(() => state.stats.totalBubblesSimple > 0 && busy.count == 0));
        // The turn runs on through the island phase to the next wait for a move.
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));

        bool Holds(int x, int y) => board.GetGameEntityFromPosition(new System.Numerics.Vector2(x, y))!.hasAttached;
        Assert.False(Holds(-1, 1) || Holds(0, 1) || Holds(1, 1), "the three reds are gone");
        Assert.False(Holds(0, 2), "the yellow that hung from them fell");
        Assert.True(Holds(2, 1) && Holds(3, 1), "the blues stay");
        // The level's statistics count each fallen tile once.
        Assert.Equal((3f, (float)hanging), (state.stats.totalBubblesSimple, state.stats.totalBubblesFallen));
    }
}
