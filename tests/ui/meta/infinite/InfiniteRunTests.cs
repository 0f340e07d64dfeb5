using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using Vantor.Taliq.UI;
using Tests.meta.world;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.meta.infinite;

/// <summary>The endless daily-challenge run in its own level scene: each win records the level played, draws the
/// next one from the run's pool and plays it in place on the same stage; a loss or quitting ends the run.</summary>
public sealed class InfiniteRunTests
{
    private const string ConfigId = "RunTest";

    private static InfiniteTransientData Run => Singleton<BlackboardImpl>.instance!.transientData.infinite;

    private static PlayerManagerImpl Players => Singleton<PlayerManagerImpl>.instance!;

    /// <summary>
    /// The run's scene on its first level, a copy of the one-shot fixture under the id "Level_0001" (moves as
    /// given), for a player with six levels won whose challenge draws from the first five and whose streak asks
    /// for <paramref name="streakLevels"/> levels.
    /// </summary>
    internal static HeadlessHost OpenRun(int moves = 3, int streakLevels = 10)
    {
        var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        Singleton<Vantor.Taliq.DataManagerImpl>.instance!.Init(true);
        var players = Players;
        players.Init(true);
        for (int n = 1; n <= 6; n++)
            players.AddLevelCompletedToCurrentPlayer("Level_" + n.ToString("D4", System.Globalization.CultureInfo.InvariantCulture), 1000, 3, false);
        var challenge = Singleton<DailyChallengeManagerImpl>.instance!;
        challenge.Init(true);
        challenge.dailyChallengeConfigs!.Add(new DailyChallengeConfigData
        {
            id = ConfigId,
            minLevelToAdd = 0,
            maxLevelToAdd = 5,
            streaks = [new DailyChallengeStreakData { id = "Streak0", index = 0, levelsAmount = streakLevels }],
        });
        players.GetCurrentPlayerData()!.dailyChallenge = new PlayerDailyChallenge { currentDailyChallengeConfigId = ConfigId };
        Singleton<BlackboardImpl>.instance!.Init();

        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"));
        var first = LevelJsonSerializer.Parse(text)!;
        first.id = "Level_0001";
        first.levelConfig!.totalMoves = moves;
        first.levelConfig.loseConditions[0].amount = moves;
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.AddLevelJson(first);
        levels.currentLevel = first;
        Run.currentLevel = first.id;
        host.Engine.Scenes.LoadSceneAsync(InfiniteScene.BuildIndex);
        WaitForMove(host);
        return host;
    }

    internal static void WaitForMove(HeadlessHost host) =>
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.hasInputState && Contexts.sharedInstance.gameState.inputState.enabled
            && Shown<GoalsUIPopUpController>() is null, 900));

    private static int TilesOnBoard() =>
        Contexts.sharedInstance.game.GetEntities().Count(e => e.isEnabled && e.hasTile && e.hasBoardPosition);

    [Fact]
    public void EachWinRecordsTheLevelAndTheAimingPlayerPlaysTheNextLevelOfThePoolInPlaceAndScores()
    {
        using var host = OpenRun();
        using var log = global::Platform.Diagnostics.Log.Capture();
        Assert.IsType<InfiniteGameController>(GameController.Current);
        Assert.IsType<HUDInfiniteUIController>(HUDUIController.Find());
        var stage = Contexts.sharedInstance.game.GetGroup(GameMatcher.Stage).GetSingleEntity();
        Assert.NotNull(stage);

        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<InfiniteLevelWinUIPopUpController>() is not null, 2400));
        Assert.Equal(1, Players.GetCurrentPlayerDailyChallengeData()!.currentStreakLevels);
        Assert.Equal(["Level_0001"], Run.levelsPlayed);
        Assert.Equal("Level_0001", Run.lastLevel);
        string second = Run.currentLevel;
        Assert.Contains(second, new[] { "Level_0002", "Level_0003", "Level_0004", "Level_0005" });
        var between = Shown<InfiniteLevelWinUIPopUpController>()!;
        Assert.Equal(second, between.levelId);
        host.StepFrames(30);
        host.Press(between.GameObject, "Play");
        WaitForMove(host);

        // The drawn level plays in the same scene on the stage that stood: its board is filled anew.
        Assert.Equal(InfiniteScene.BuildIndex, host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(second, Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
        Assert.Same(stage, Contexts.sharedInstance.game.GetGroup(GameMatcher.Stage).GetSingleEntity());
        Assert.True(TilesOnBoard() > 0);
        var score = Singleton<ScoreManagerImpl>.instance!;
        Assert.Equal(0, score.CurrentScore);

        var player = new AutoPlayer(Contexts.sharedInstance);
        for (int frame = 0; frame < 400; frame++)
        {
            host.StepFrames(1);
            player.Update();
        }
        Assert.True(player.Shots > 0);
        Assert.True(score.CurrentScore > 0);
        Assert.DoesNotContain(log.Entries, e => e.Level >= global::Platform.Diagnostics.LogLevel.Error);
    }
}
