using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>
/// Levels of several boards in the level scene, headless, played by the aiming player with the shipped turns:
/// the fixture's two boards hold two rows of tiles each (red and blue, then yellow and green), each board with
/// a clean-board goal of its own, and twenty moves for the whole level.
/// </summary>
public class MultiBoardLevelTests
{
    private const string Fixture = "MultiBoardLevel.json";

    private static JsonObject Load(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", name)))!.AsObject();

    private static HeadlessHost Open(JsonObject level) => LevelSceneRun.OpenFixture(Fixture, _ => level.ToJsonString());

    /// <summary>The fixture with a third board, a copy of the first, and its own clean-board goal.</summary>
    private static JsonObject ThreeBoards()
    {
        var level = Load(Fixture);
        var third = level["bdL"]![0]!.DeepClone();
        third["bId"] = "Board_2";
        level["bdL"]!.AsArray().Add(third);
        level["lc"]!["wC"]!.AsArray().Add(new JsonObject { ["id"] = "clean_board", ["amount"] = 0, ["boardId"] = "Board_2" });
        return level;
    }

    private static string? ActiveBoard(GameContext game) =>
        game.hasLevel && game.level.activeBoardEntity is { hasBoard: true } board ? board.board.boardId : null;

    private static GameEntity Goal(GameContext game, string boardId) =>
        game.GetGroup(GameMatcher.WinCondition).GetEntities().Single(c => c.boardId.value == boardId);

    /// <summary>
    /// Plays until the level is decided, calling <paramref name="onShotAsked"/> the first time each board asks
    /// for a shot; a continue offered on a loss is declined. Answers the player's result.
    /// </summary>
    private static AutoPlayResult Play(HeadlessHost host, Action<string>? onShotAsked = null)
    {
        var contexts = Contexts.sharedInstance;
        var player = new AutoPlayer(contexts);
        var seen = new HashSet<string>();
        AutoPlayResult? result = null;
        Assert.True(host.StepUntil(() =>
        {
            if (PhaseFlow.CurrentPhaseId(contexts.gameState) == "WaitForMove" && ActiveBoard(contexts.game) is { } board && seen.Add(board))
                onShotAsked?.Invoke(board);
            return (result = player.Update()) is not null;
        }, maxFrames: 60 * 60 * 10), "The level was not decided.");
        Assert.Null(player.StallReason);
        var state = contexts.gameState;
        Assert.True(host.StepUntil(() =>
        {
            if (GameObject.FindObjectsOfType<ContinueLoseUIPopUpController>().FirstOrDefault(p => p.IsShowed) is { } offer)
                offer.Continue();
            return state.hasGameResult;
        }, maxFrames: 60 * 60), "The level did not end: phase " + PhaseFlow.CurrentPhaseId(state));
        return result!;
    }

    /// <summary>Every cell of the board stands where its view stands, relative to its board.</summary>
    private static void AssertCellsOnTheirViews(GameContext game, GameEntity board)
    {
        var offset = board.position.value;
        var cells = game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.BoardId)).GetEntities()
            .Where(c => c.boardId.value == board.board.boardId && !c.isDestroyed).ToList();
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.True(Vector3.Distance(c.position.value + offset, c.view.instance.Position) < 1e-3f,
            c.boardPosition.value + ": " + c.position.value + " + " + offset + " vs " + c.view.instance.Position));
    }

    [Fact]
    public void TheLevelMovesToItsSecondBoardWhenTheFirstIsCleanAndIsWonWhenTheSecondIsClean()
    {
        using var host = Open(Load(Fixture));
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        var boards = new List<string>();
        GameEntity? first = null;
        var result = Play(host, board =>
        {
            boards.Add(board);
            var active = game.level.activeBoardEntity;
            Assert.Equal(Vector3.Zero, active.position.value);
            // Rows below the ceiling count for matching from the first shot on, on every board.
            Assert.True(active.currentVisibleRow.value < active.grid.realRows);
            Assert.True(Goal(game, board).isActive);
            AssertCellsOnTheirViews(game, active);
            if (board == "Board_0")
            {
                first = active;
                var next = game.level.nextBoardEntity;
                Assert.Equal("Board_1", next.board.boardId);
                Assert.Equal(new Vector3(30, 0, 0), next.position.value);
                AssertCellsOnTheirViews(game, next);
                Assert.False(Goal(game, "Board_1").isActive);
            }
            else
            {
                Assert.True(Goal(game, "Board_0").isCompleted);
                Assert.False(Goal(game, "Board_1").isCompleted);
                Assert.Null(game.level.nextBoardEntity);
                Assert.False(first!.isEnabled);
            }
        });

        Assert.Equal(new[] { "Board_0", "Board_1" }, boards);
        Assert.True(result.Won);
        Assert.True(state.gameResult.won);
        Assert.Equal("TurnWinMultiBoard", state.turn.id);
        Assert.True(Goal(game, "Board_1").isCompleted);
    }

    [Fact]
    public void AThreeBoardLevelPreparesEachNextBoardOnItsOwnCellsAndIsWonOnTheLast()
    {
        using var host = Open(ThreeBoards());
        var game = Contexts.sharedInstance.game;
        var boards = new List<string>();
        var result = Play(host, board =>
        {
            boards.Add(board);
            AssertCellsOnTheirViews(game, game.level.activeBoardEntity);
            if (board == "Board_1")
            {
                // The third board was made while the second came in; it waits beside it on cells of its own.
                var next = game.level.nextBoardEntity;
                Assert.Equal(("Board_2", new Vector3(30, 0, 0)), (next.board.boardId, next.position.value));
                AssertCellsOnTheirViews(game, next);
            }
        });

        Assert.Equal(new[] { "Board_0", "Board_1", "Board_2" }, boards);
        Assert.True(result.Won);
        Assert.Equal("TurnWinMultiBoard", Contexts.sharedInstance.gameState.turn.id);
    }

    [Fact]
    public void ALevelWhoseMovesRunOutOnTheSecondBoardIsLostThere()
    {
        var level = Load(Fixture);
        // The player clears the first board in two shots; one move is left for the second.
        level["lc"]!["lC"]![0]!["amount"] = 3;
        level["lc"]!["mxM"] = 3;
        using var host = Open(level);
        var game = Contexts.sharedInstance.game;
        var result = Play(host);

        Assert.False(result.Won);
        Assert.False(Contexts.sharedInstance.gameState.gameResult.won);
        Assert.Equal("Board_1", ActiveBoard(game));
        Assert.True(Goal(game, "Board_0").isCompleted);
        Assert.False(Goal(game, "Board_1").isCompleted);
        Assert.Equal(0, Contexts.sharedInstance.gameState.moves.count);
    }

    /// <summary>The fixture with the boss board of the boss level's fixture in place of one of its boards.</summary>
    private static JsonObject WithBossBoard(int index)
    {
        var level = Load(Fixture);
        string id = "Board_" + index;
        var bossBoard = Load("BossLevel.json")["bdL"]![0]!.DeepClone();
        bossBoard["bId"] = id;
        level["bdL"]![index] = bossBoard;
        level["lc"]!["wC"]![index] = new JsonObject { ["id"] = "listen_enemyhit", ["amount"] = 3, ["boardId"] = id };
        return level;
    }

    private static bool Shows(BossGameView view) => view.Transform.Children.Any(c => c.GameObject.ActiveInHierarchy);

    [Fact]
    public void ABossOnTheSecondBoardGetsItsViewWhenItsBoardComesIntoPlay()
    {
        // Moves enough for the aiming player to clear the first board and beat the boss whatever the seed deals.
        var level = WithBossBoard(1);
        level["lc"]!["lC"]![0]!["amount"] = 40;
        level["lc"]!["mxM"] = 40;
        using var host = Open(level);
        var game = Contexts.sharedInstance.game;
        var views = game.GetGroup(GameMatcher.BossGameView);
        var result = Play(host, board =>
        {
            if (board == "Board_0")
            {
                Assert.Equal(0, views.count);
                return;
            }
            var boss = game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active)).GetEntities().Single();
            var view = Assert.IsType<BossGameView>(views.GetEntities().Single().bossGameView.instance);
            Assert.Same(boss, view.TargetEntity);
            Assert.Equal("KitchenBellBoss", view.bossData?.id);
            Assert.Equal(boss.view.instance.Position, view.Position);
            Assert.True(Shows(view));
            Assert.True(boss.hasBossTileDamageZones);
        });

        Assert.True(result.Won);
        Assert.True(game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active)).GetEntities().Single().isBossDie);
    }

    [Fact]
    public void TheViewOfABossOnTheFirstBoardLeavesWithItsBoard()
    {
        using var host = Open(WithBossBoard(0));
        var game = Contexts.sharedInstance.game;
        BossGameView? view = null;
        var result = Play(host, board =>
        {
            if (board == "Board_0")
            {
                view = Assert.IsType<BossGameView>(game.GetGroup(GameMatcher.BossGameView).GetEntities().Single().bossGameView.instance);
                Assert.True(Shows(view));
            }
            else
                Assert.False(Shows(view!));
        });
        Assert.True(result.Won);
        Assert.False(Shows(view!));
    }

    [Fact]
    public void ALevelRestartedOnItsSecondBoardStartsAgainOnTheFirst()
    {
        using var host = Open(Load(Fixture));
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        var player = new AutoPlayer(Contexts.sharedInstance);
        Assert.True(host.StepUntil(() =>
        {
            player.Update();
            return PhaseFlow.CurrentPhaseId(state) == "WaitForMove" && ActiveBoard(game) == "Board_1";
        }, maxFrames: 60 * 60 * 5));

        // As the restart confirmation does it: the level's entities go, then the level runs again.
        GameController.Current!.Clean();
        GameObject.FindObjectOfType<GameplayGameMode>()!.Restart();
        Assert.True(host.StepUntil(() => state.hasTurn && state.turn.id == "TurnSetupMultiBoard"));
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove", maxFrames: 1200));

        Assert.Equal("Board_0", ActiveBoard(game));
        Assert.Equal(("Board_1", new Vector3(30, 0, 0)), (game.level.nextBoardEntity.board.boardId, game.level.nextBoardEntity.position.value));
        Assert.Equal(2, game.GetGroup(GameMatcher.Board).count);
        Assert.True(Goal(game, "Board_0").isActive && !Goal(game, "Board_0").isCompleted);
        Assert.False(Goal(game, "Board_1").isActive);
        Assert.True(Play(host).Won);
    }
}
