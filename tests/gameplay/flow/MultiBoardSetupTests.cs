using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Tests.ecs;
using Tests.gameplay.board;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>A level of two boards in the level scene: the set-up turn prepares the second board behind the first,
/// and winning the first board moves play to the second.</summary>
[Collection(SharedContextsCollection.Name)]
public class MultiBoardSetupTests
{
    /// <summary>The first shipped level with a copy of its board as the second board, and a goal on each.</summary>
    private static string TwoBoards(string text)
    {
        var level = JsonNode.Parse(text)!.AsObject();
        var boards = level["bdL"]!.AsArray();
        var second = boards[0]!.DeepClone().AsObject();
        second["bId"] = "Board_1";
        boards.Add(second);
        level["lc"]!["wC"]!.AsArray().Add(new JsonObject { ["id"] = "clean_board", ["amount"] = 0, ["boardId"] = "Board_1" });
        level["lc"]!["mxM"] = 60;
        level["lc"]!["lC"]![0]!["amount"] = 60;
        return level.ToJsonString();
    }

    [Fact]
    public void TheSecondBoardIsSetUpBehindTheFirstAndTakesOverWhenTheFirstIsWon()
    {
        using var log = Log.Capture();
        using var host = LevelSceneRun.Open("Level_0001", TwoBoards);
        var state = Contexts.sharedInstance.gameState;
        var game = Contexts.sharedInstance.game;
        var turns = new List<string>();
        bool Track()
        {
            if (state.hasTurn && (turns.Count == 0 || turns[^1] != state.turn.id))
                turns.Add(state.turn.id);
            return false;
        }
        Assert.True(host.StepUntil(() => Track() || state.hasTurn && state.turn.id == "TurnDefault" && state.currentPhase.id == "WaitForMove", maxFrames: 1200),
            "The set-up did not reach the first shot: " + (state.hasCurrentPhase ? state.currentPhase.id : "no phase"));
        Assert.NotNull(game.level.nextBoardEntity);
        Assert.Equal("Board_1", game.level.nextBoardEntity.board.boardId);

        var player = new AutoPlayer(Contexts.sharedInstance);
        AutoPlayResult? result = null;
        host.StepUntil(() => Track() || (result = player.Update()) is not null, maxFrames: 60 * 60 * 20);

        Assert.Contains("TurnChangeBoard", turns);
        Assert.Equal("Board_1", game.level.activeBoardEntity.board.boardId);
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
