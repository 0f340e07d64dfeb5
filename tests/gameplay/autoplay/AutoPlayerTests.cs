using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.autoplay;

/// <summary>The aiming player plays a shipped level through the level's own setup turn, aim and shoot inputs.</summary>
[Collection(SharedContextsCollection.Name)]
public class AutoPlayerTests
{
    [Fact]
    public void ThePlayerShootsThroughTheInputsUntilTheLevelIsDecided()
    {
        using var host = new HeadlessHost(seed: 3);
        var player = AimingPlayerRun.Open(host);
        var state = Contexts.sharedInstance.gameState;
        // The shot's statistics count the balls swapped since the level last asked for a move.
        int swapped = 0, changedThisShot = 0;
        var result = AimingPlayerRun.PlayToTheEnd(host, player, () =>
        {
            int changed = state.hasStats ? state.stats.ballsChanged : 0;
            if (changed > changedThisShot)
                swapped += changed - changedThisShot;
            changedThisShot = changed;
        });
        Assert.Null(player.StallReason);
        Assert.True(player.Shots > 0);
        // Every shot the player made was a move the level counted.
        Assert.Equal(state.maxMoves.count - player.Shots, result.MovesLeft);
        // The level gives no moves back, so the moves were fewest at its end.
        Assert.Equal(result.MovesLeft, player.FewestMovesLeft);
        // A won level is read once its win turn (the party time, which fires the moves left) has recorded its
        // result: the score and the stars are the level's final ones, the moves left those the win came with.
        Assert.True(result.Won);
        Assert.True(state.hasGameResult, "The win turn did not end: phase " + state.currentPhase.id);
        Assert.Equal((long)Singleton<ScoreManagerImpl>.instance!.CurrentScore, result.Score);
        // The player swapped in a next ball that landed better, through the shooter's own tap, at most once a shot.
        Assert.InRange(player.Swaps, 1, player.Shots);
        Assert.Equal(player.Swaps, swapped);
        Assert.Equal(ScoreManagerImpl.StarsFor(result.Score, Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig), result.Stars);
        Assert.True(result.Stars > 0);
    }

    [Fact]
    public void TheSameLevelAndSeedPlayTheSameGameEveryTime()
    {
        // Falling tiles knock into each other here, so the outcome rests on the physics solving alike in every
        // run and every process: the game is the one this seed has always given, not only the same twice.
        // The level is played with the moves the game was first recorded with, whatever its tuning is now.
        var first = Play("Level_0197", seed: 1, moves: 63);
        var second = Play("Level_0197", seed: 1, moves: 63);
        Assert.Equal(first, second);
        // The shots and the score, not the moves left or the stars, which move with the level's tuning. (A phase
        // more or less in the set-up turn shifts every later frame, and so the game, as did a draw of the engine's
        // random stream more or less before sounds took their clips from a stream of their own.)
        Assert.Equal((Score: 4770L, Shots: 39), (first.Score, first.Shots));
    }

    [Fact]
    public void ThePlayerTakesTheFreePowerUpALevelOffersAndPlaysOn()
    {
        // The first level that gives a power-up: the bomb, offered by its popup in the set-up turn.
        using var host = new HeadlessHost(seed: 1);
        var player = AimingPlayerRun.Open(host, "Level_0009");
        var state = Contexts.sharedInstance.gameState;
        AutoPlayResult? result = null;
        var players = Vantor.Taliq.PlayerManager.instance!;
        int Stock() => players.GetCurrentPlayerPowerUps()!.Single(p => p.powerUpId == "ExplosivePowerUp").amount;
        bool offered = false;
        Assert.True(host.StepUntil(() =>
        {
            if (!offered && state.currentPhaseEntity?.currentPhase.id == "FreePowerUp")
            {
                offered = true;
                players.AddPowerUpToCurrentPlayer("ExplosivePowerUp", 1 - Stock(), false);
            }
            return (result = player.Update()) is not null;
        }, maxFrames: 60 * 60 * 10), "The level was not decided.");
        Assert.True(offered);
        Assert.Null(player.StallReason);
        Assert.True(result!.Won);
        // The bomb was loaded and shot (nothing clears the flag after a shot), and the level gave it: no stock taken.
        Assert.True(state.stats.powerUpUsed);
        Assert.Equal(1, Stock());
    }

    [Fact]
    public void AShooterThatTakesNoShotStallsTheLevelWithItsMovesLeft()
    {
        using var host = new HeadlessHost(seed: 1);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        Assert.True(host.StepUntil(() => state.hasCurrentPhase && state.currentPhase.id == "WaitForMove" && game.shooterEntity is { hasPosition: true }, maxFrames: 60 * 60));
        // Off the board's plane no aim meets the board: every shot the player takes is refused.
        var shooter = game.shooterEntity;
        shooter.ReplacePosition(shooter.position.value + new System.Numerics.Vector3(0f, 0f, 5f));
        var player = new AutoPlayer(Contexts.sharedInstance);
        AutoPlayResult? result = null;

        Assert.True(host.StepUntil(() => (result = player.Update()) is not null, maxFrames: AutoPlayer.StallFrames + 600), "The stall was not seen.");

        int moves = state.maxMoves.count;
        Assert.Equal(moves, result!.MovesLeft);
        Assert.StartsWith($"[AutoPlayer] The level stalled with {moves} moves left: nothing changed for 90 s of play in phase WaitForMove, and none of the ", player.StallReason);
        Assert.EndsWith(" shots taken left the shooter.", player.StallReason);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALostLevelIsReadOnceTheLossIsRecordedSoATryOutCostsALifeLikeAShippedLevel(bool tryOut)
    {
        string file = Path.Combine(Path.GetTempPath(), "hk-lost-" + Guid.NewGuid().ToString("N") + ".json");
        var text = System.Text.Json.Nodes.JsonNode.Parse(global::Platform.Resources.ContentRoot.Default.ReadText("levels/Level_0001.json")!)!;
        text["lc"]!["mxM"] = 2;
        text["lc"]!["lC"]![0]!["amount"] = 2;
        File.WriteAllText(file, text.ToJsonString());
        try
        {
            using var host = new HeadlessHost(seed: 1);
            var player = AimingPlayerRun.Open(host, request: l =>
            {
                if (tryOut)
                    l.RequestLevelFile(file);
                else
                    l.RequestLevelText(text.ToJsonString(), "Level_0001");
            });
            var levels = Singleton<LevelManagerImpl>.instance!;
            var result = AimingPlayerRun.PlayToTheEnd(host, player);

            Assert.False(result.Won);
            Assert.Equal(tryOut, levels.currentLevelIsTryOut);
            var players = Vantor.Taliq.PlayerManager.instance!;
            var lives = players.GetCurrentPlayerState()!;
            Assert.Equal(lives.maxLives - 1, lives.lives);
            // The loss is over: a later start has no level left running to charge again.
            Assert.Equal(0, host.Engine.Preferences.GetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, -1));
            Assert.DoesNotContain(players.GetCurrentPlayerData()!.levels!, l => l.isCompleted);
            // A lost try-out is a lost play (the offers after a loss count it) but leaves no level in the saga record,
            // which would open its id on the map; a shipped level's loss is counted on its entry.
            var record = players.GetCurrentPlayerData()!;
            Assert.True(record.specialOffers!.lastLevelLose);
            Assert.Equal(tryOut ? null : 1, record.levels!.SingleOrDefault(l => l.levelId == "Level_0001")?.timesPlayed);
            var saved = Vantor.Taliq.PlayerDataJson.FromLocalJson(host.Engine.Preferences.GetString("PlayerLocal_data"));
            Assert.Equal(!tryOut, saved.levels!.Any(l => l.levelId == "Level_0001"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AnEndlessRunsResultNamesAndRatesTheLevelPlayedNotTheNextOne()
    {
        // As `--scene 5 --level Level_0003` starts it: the run plays the level asked for, and its win draws the next
        // level, which is current by the time the won level has finished.
        using var host = new HeadlessHost(seed: 1);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.RequestLevel("Level_0003");
        host.Engine.Scenes.LoadSceneAsync(Vantor.Taliq.InfiniteScene.BuildIndex);
        var player = new AutoPlayer(Contexts.sharedInstance);
        var result = AimingPlayerRun.PlayToTheEnd(host, player);

        Assert.True(result.Won);
        Assert.NotEqual("Level_0003", levels.GetCurrentLevelJson()!.id);
        Assert.Equal("Level_0003", result.LevelId);
        Assert.StartsWith("Level_0003: won, ", result.Describe(result.LevelId));
        Assert.Equal(ScoreManagerImpl.StarsFor(result.Score, levels.GetLevelJson("Level_0003", false)!.levelConfig), result.Stars);
    }

    /// <summary>The shipped level played to its end; with <paramref name="moves"/>, with that many moves instead of its own.</summary>
    private static AutoPlayResult Play(string level, int seed, int? moves = null)
    {
        using var host = new HeadlessHost(seed: seed);
        var player = AimingPlayerRun.Open(host, level, moves is not { } count ? null : l =>
        {
            var text = System.Text.Json.Nodes.JsonNode.Parse(global::Platform.Resources.ContentRoot.Default.ReadText("levels/" + level + ".json")!)!;
            text["lc"]!["mxM"] = count;
            text["lc"]!["lC"]![0]!["amount"] = count;
            l.RequestLevelText(text.ToJsonString(), level);
        });
        var result = AimingPlayerRun.PlayToTheEnd(host, player);
        Assert.Null(player.StallReason);
        return result;
    }

    [Theory]
    [InlineData(true, 3, 4210L, 7, "Level_0004: won, 3 stars, score 4210, 7 moves left")]
    [InlineData(false, 0, 120L, 0, "Level_0009: lost, 0 stars, score 120, 0 moves left")]
    public void TheResultLineNamesTheLevelOutcomeStarsScoreAndMovesLeft(bool won, int stars, long score, int moves, string line)
    {
        string id = line[..line.IndexOf(':')];
        Assert.Equal(line, new AutoPlayResult(won, stars, score, moves, 0).Describe(id));
    }
}
