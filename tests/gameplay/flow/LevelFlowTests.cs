/*
 * Plays whole levels from setup to result and checks how goals, move limits, the continue offer,
 * board changes and player records work together. Each test describes a level with Level and hands
 * it to Fixture, which starts it and registers the condition records by id. The test then
 * alternates actions with waits for a named state, so it rarely depends on how many frames a phase
 * takes. The appearance of a game result marks the end of a level.
 */
using Platform.Diagnostics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public sealed class LevelFlowTests
{
    /// <summary>
    /// With moves at 0 the level gets no lose condition at all, so MovesCondition cannot be used on
    /// it. Win conditions keep the order and the board ids given here.
    /// </summary>
    private static LevelJson Level(string id, string[] boards, (string Id, int Amount, string Board)[] wins, int moves = 0)
    {
        var level = new LevelJson { id = id };
        foreach (var board in boards)
            level.boardDataList.Add(new BoardData { boardId = board });
        foreach (var (winId, amount, board) in wins)
            level.levelConfig.winConditions.Add(new LevelWinConditionData { id = winId, amount = amount, boardId = board });
        if (moves > 0)
            level.levelConfig.loseConditions.Add(new LevelLoseConditionData { id = "moves", amount = moves });
        return level;
    }

    /// <summary>
    /// The keys must match the ids used in the level. "clean" is met by emptying the board, "hit"
    /// by the trigger "enemyhit"; any other goal id has no record.
    /// </summary>
    private static LevelFlowFixture Fixture(LevelJson level, bool multiBoard = false)
    {
        var f = new LevelFlowFixture(level, multiBoard);
        f.WinRecords["clean"] = new CleanBoardWinConditionData { id = "clean", type = WinConditionType.CleanBoard };
        f.WinRecords["hit"] = new ListenTriggerWinConditionData { id = "hit", type = WinConditionType.ListenTrigger, triggerName = "enemyhit" };
        f.LoseRecords["moves"] = new MovesLoseConditionData { id = "moves", type = LoseConditionType.Moves };
        return f;
    }

    [Fact]
    public void ACleanBoardLevelWalksItsSetupAndIsWonWhenTheShotClearsTheBoard()
    {
        using var f = Fixture(Level("Level_0001", new[] { "B1" }, new[] { ("clean", 1, "B1") }, moves: 5));
        f.WaitForShot();
        Assert.True(f.State.inputState.enabled);
        Assert.Equal(5, f.State.moves.count);
        Assert.True(f.WinConditions.Single().isActive);

        f.Shoot(clearsBoard: true);
        f.StepUntil(() => f.State.hasGameResult, "the level's result");

        Assert.True(f.State.gameResult.won);
        Assert.Equal("TurnWin", f.Turn);
        Assert.True(f.WinConditions.Single().isCompleted);
        var record = f.Player.GetCurrentPlayerLevelData("Level_0001");
        Assert.NotNull(record);
        Assert.True(record!.isCompleted);
    }

    [Fact]
    public void AWonLevelCountsForTheRatePromptAndTheAudioAds()
    {
        using var f = Fixture(Level("Level_0001", new[] { "B1" }, new[] { ("clean", 1, "B1") }, moves: 5));
        var review = new global::Platform.Services.LocalInAppReview();
        Ravelo.KitDevice.Review = review;
        // The prompt may ask at once, and the audio ads count from the first level on.
        global::Platform.Core.Engine.Current.Preferences.SetInt("rate_review_delay_cached", -10);
        global::Platform.Core.Engine.Current.Preferences.SetInt("audio_ads_level_completions_to_show_cached", 3);
        // Starts just the three services this test needs, after the preferences have been written,
        // so the values are there from the beginning.
        AppInit.InitializeServices([typeof(VeltrixSDK.MainThreadDispatcher), typeof(RateUsPopupController), typeof(VeltrixSDK.AudioAds.AudioAdsController)]);
        var audio = VeltrixSDK.AudioAds.AudioAdsController.instance!;
        // Two engine frames let the new components start before their fields are overwritten
        // below; in the opposite order, start-up could undo the values.
        f.Host.StepFrames(2);
        audio.isFirstSession = false;
        audio.levelCompleteToShowLeftToActivate = 3;

        f.WaitForShot();
        f.Shoot(clearsBoard: true);
        f.StepUntil(() => f.State.hasGameResult, "the level's result");
        // StepUntil runs only the level's systems. The prompt and the ads live in the engine's own
        // frame, so they need these extra frames to react to the result.
        f.Host.StepFrames(3);

        Assert.Equal(1, review.Requests);
        // One completed level takes the counter from 3 to 2.
        Assert.Equal(2, audio.levelCompleteToShowLeftToActivate);
    }

    [Fact]
    public void AMovesLevelWhoseLastMoveMissesIsLostAfterTheContinueIsDeclined()
    {
        using var f = Fixture(Level("Level_0002", new[] { "B1" }, new[] { ("clean", 1, "B1") }, moves: 1));
        // The single move is spent and the board stays occupied, so 1 - 1 leaves 0 moves with the
        // goal open, which brings up the continue offer.
        f.Shoot(clearsBoard: false);
        f.AnswerContinue(take: false);
        f.StepUntil(() => f.State.hasGameResult, "the level's result");

        Assert.False(f.State.gameResult.won);
        Assert.True(f.MovesCondition.isCompleted);
        var record = f.Player.GetCurrentPlayerLevelData("Level_0002");
        // A lost level leaves a player record as well; only its completed flag differs from a win.
        Assert.NotNull(record);
        Assert.False(record!.isCompleted);
        Assert.False(Singleton<LevelManagerImpl>.instance!.IsLevelCompleted("Level_0002"));
    }

    [Fact]
    public void ATakenContinueReopensTheMovesConditionAndReturnsToTheDefaultTurn()
    {
        using var f = Fixture(Level("Level_0003", new[] { "B1" }, new[] { ("clean", 1, "B1") }, moves: 1));
        f.Shoot(clearsBoard: false);
        f.AnswerContinue(take: true, movesGiven: 5);
        f.WaitForShot();

        Assert.False(f.MovesCondition.isCompleted);
        // The reopened condition holds the 5 moves that were given, not the old limit of 1 and not
        // a sum of both.
        Assert.Equal(5, f.MovesCondition.amount.value);
        Assert.False(f.State.hasGameResult);

        f.Shoot(clearsBoard: true);
        f.StepUntil(() => f.State.hasGameResult, "the level's result");
        Assert.True(f.State.gameResult.won);
    }

    [Fact]
    public void ATwoGoalLevelIsWonOnlyWhenTheSecondGoalIsReached()
    {
        // Three goals are listed, but "no_such_goal" has no record, so two conditions are expected
        // below.
        var level = Level("Level_0004", new[] { "B1" }, new[] { ("clean", 1, "B1"), ("no_such_goal", 1, "B1"), ("hit", 1, "B1") }, moves: 9);
        level.levelConfig.powerUps.Add("no_such_power_up");
        using var f = Fixture(level);
        // Points are added before the first step, so the zero checked later shows that setting up
        // the level resets the score.
        Singleton<ScoreManagerImpl>.instance!.AddScore(75);
        // The capture has to enclose the wait, because the warnings are logged while the setup
        // phases run.
        using (var log = Log.Capture())
        {
            f.WaitForShot();
            Assert.True(log.Contains("There is no win condition no_such_goal; it is skipped.", LogLevel.Warning));
            Assert.True(log.Contains("There is no power up no_such_power_up; it is skipped.", LogLevel.Warning));
        }
        Assert.Equal(0f, Singleton<ScoreManagerImpl>.instance!.CurrentScore);
        Assert.Equal(2, f.WinConditions.Count(c => c.isActive));
        Assert.True(f.State.hasWinConditionAmount);

        f.Trigger("enemyhit");
        // A fixed number of frames is used here because the point is that nothing ends: after the
        // first of two goals there is no new state to wait for.
        f.Step(5);
        Assert.Equal("TurnDefault", f.Turn);
        Assert.Single(f.WinConditions, c => c.isCompleted);

        f.Shoot(clearsBoard: true);
        f.StepUntil(() => f.State.hasGameResult, "the level's result");
        Assert.True(f.State.gameResult.won);
    }

    [Fact]
    public void ATwoBoardLevelSwitchesToItsSecondBoardAndIsWonThere()
    {
        using var f = Fixture(Level("Level_0005", new[] { "B1", "B2" }, new[] { ("clean", 1, "B1"), ("hit", 1, "B2") }, moves: 9), multiBoard: true);
        f.WaitForShot();
        var second = f.WinConditions.Single(c => c.boardId.value == "B2");
        Assert.False(second.isActive);

        f.Shoot(clearsBoard: true);
        // The change of board is awaited first because the level is still in the shot phase right
        // after Shoot, where WaitForShot would return at once with B1 still active.
        f.StepUntil(() => f.Turn == "TurnChangeBoard", "the change of board");
        f.WaitForShot();
        Assert.Equal("B2", f.Game.level.activeBoardEntity.board.boardId);
        // This is the same entity that was inactive above; the switch activates it and does not
        // create a new one.
        Assert.True(second.isActive);
        Assert.False(f.State.hasGameResult);

        // The goal on B1 was met before the switch, so the trigger for B2 completes the last one.
        f.Trigger("enemyhit");
        f.StepUntil(() => f.State.hasGameResult, "the level's result");
        Assert.True(f.State.gameResult.won);
        Assert.Equal("TurnWinMultiBoard", f.Turn);
    }
}
