using Platform.Core;
using Platform.Ecs;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The score group with the score service and manager over a given score configuration.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ScoreRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Systems _systems = new();
    private readonly ScoreManagerImpl _score;

    private static GameContext Game => Contexts.sharedInstance.game;

    public ScoreRulesTests()
    {
        Game.ReplaceScoreService(new EngineScoreService());
        _score = Singleton<ScoreManagerImpl>.instance!;
        _score.Restart();
        _score.scoreConfig = new ScoreConfigData { tileDestroyedScore = 10, matchConsumedScore = 50, tileCollectedScore = 7 };
        _systems.Add(new ScoreFeature(Contexts.sharedInstance, "ScoreSystem")).Add(new DestroySystem(Contexts.sharedInstance));
        _systems.Initialize();
    }

    public void Dispose() => _host.Dispose();

    private void Step()
    {
        for (int i = 0; i < 2; i++)
        {
            _systems.Execute();
            _systems.Cleanup();
        }
    }

    private static GameEntity Tile(float? worth = null)
    {
        var tile = Game.CreateEntity();
        tile.AddTile("no-such-tile", TileType.Normal, TileColor.Red, 1, null!, null!);
        if (worth is { } w)
            tile.AddTileScore(w);
        return tile;
    }

    [Fact]
    public void ADestroyedTilePaysItsWorthOrTheConfiguredAmountWhenItHasNone()
    {
        PhaseFlow.CreateCommand(Game, e => e.AddTileDestroy(Tile(25), false));
        PhaseFlow.CreateCommand(Game, e => e.AddTileDestroy(Tile(), false));
        Step();
        Assert.Equal(35f, _score.CurrentScore);
    }

    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 20f)]
    public void APerfectCollectDoublesTheTilesWorth(bool perfect, float paid)
    {
        var tile = Tile(20);
        PhaseFlow.CreateCommand(Game, e => e.AddTileCollect(tile, null!, perfect));
        Step();
        PhaseFlow.CreateCommand(Game, e => e.AddTileDestroy(tile, false));
        Step();
        Assert.Equal(paid, _score.CurrentScore);
    }

    [Fact]
    public void AMatchPaysItsBonusOnlyWhenEveryMatchedCellHoldsAMatchedTile()
    {
        GameEntity Cell(bool matched)
        {
            var tile = Tile();
            if (matched)
                tile.AddMatched("", 1);
            var cell = Game.CreateEntity();
            cell.AddAttached(tile);
            return cell;
        }
        var full = Game.CreateEntity();
        full.AddMatch(null!, new List<GameEntity> { Cell(true), Cell(true) }, false, false, false, false);
        var partial = Game.CreateEntity();
        partial.AddMatch(null!, new List<GameEntity> { Cell(true), Cell(false) }, false, false, false, false);
        full.isConsumed = true;
        partial.isConsumed = true;
        Step();
        Assert.Equal(50f, _score.CurrentScore);
    }

    public record Bonus(string Name, Action<ScoreManagerImpl, GameEntity> Pay, float Amount)
    {
        public override string ToString() => Name;
    }

    private static readonly Bonus[] Bonuses =
    {
        new("a fallen island", (m, e) => m.AddIsolatedIslandConsumedScore(e), 11),
        new("a goal completed", (m, e) => m.AddWinConditionCompletedScore(e), 13),
        new("the level completed", (m, e) => m.AddLevelCompletedScore(e), 17),
        new("a power-up used", (m, e) => m.AddPowerUpUsedScore(e), 19),
    };

    /// <summary>The bonuses by name, so each is a test case of its own to the runner.</summary>
    public static TheoryData<string> BonusNames() => new(Bonuses.Select(b => b.Name));

    [Theory]
    [MemberData(nameof(BonusNames))]
    public void EachBonusPaysItsConfiguredAmount(string name)
    {
        var bonus = Bonuses.Single(b => b.Name == name);
        _score.scoreConfig = new ScoreConfigData
        {
            isolatedIslandConsumedScore = 11, winConditionCompletedScore = 13, levelCompletedScore = 17, powerUpUsedScore = 19,
        };
        bonus.Pay(_score, Game.CreateEntity());
        Step();
        Assert.Equal(bonus.Amount, _score.CurrentScore);
    }

    /// <summary>Each bonus is paid as its getter answers, so a game mode's manager that answers otherwise pays otherwise.</summary>
    [Theory]
    [MemberData(nameof(BonusNames))]
    public void EachBonusIsPaidAsItsGetterAnswers(string name)
    {
        var bonus = Bonuses.Single(b => b.Name == name);
        var manager = new GameObject("bonuses").AddComponent<TenfoldBonuses>();
        manager.scoreConfig = new ScoreConfigData
        {
            isolatedIslandConsumedScore = 11, winConditionCompletedScore = 13, levelCompletedScore = 17, powerUpUsedScore = 19,
        };
        bonus.Pay(manager, Game.CreateEntity());
        var payment = Assert.Single(Game.GetGroup(GameMatcher.Score).GetEntities());
        Assert.Equal(bonus.Amount * 10, payment.score.amount);
    }

    private sealed class TenfoldBonuses : ScoreManagerImpl
    {
        public override float getIsolatedIslandConsumedScore(GameEntity island) => base.getIsolatedIslandConsumedScore(island) * 10;
        public override float getWinConditionCompletedScore(GameEntity condition) => base.getWinConditionCompletedScore(condition) * 10;
        public override float getLevelCompletedScore(GameEntity level) => base.getLevelCompletedScore(level) * 10;
        public override float getPowerUpScore(GameEntity powerUp) => base.getPowerUpScore(powerUp) * 10;
    }

    /// <summary>A tile of a kind with its own score table is worth its base times a whole multiplier from the table's
    /// range; a tile without one is worth the level's configured amount.</summary>
    [Fact]
    public void AMatchedTileIsWorthItsKindsScoreElseTheConfiguredOne()
    {
        _score.scoreConfig = new ScoreConfigData { tileMatchedScore = 23, tileIsolatedMatchedScore = 29 };
        var manager = new GameObject("data").AddComponent<DataManagerImpl>();
        manager.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", Tests.gamedb.data.ShippedTexts.Game);
        manager.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", Tests.gamedb.data.ShippedTexts.Logic);
        manager.Init(false);
        var data = manager.GetTileData("TileBlue")!.scoreConfig!;
        var blue = Game.CreateEntity();
        blue.AddTile("TileBlue", TileType.Normal, TileColor.Blue, 1, null!, null!);
        Assert.Equal(data.scoreBase * MathF.Floor(data.matchedMin), _score.getTileMatchedScore(blue));
        Assert.True(_score.getTileMatchedScore(blue) > data.scoreBase);

        var plain = Tile();
        _score.AddTileMatchedScore(plain);
        Assert.Equal(23, plain.tileScore.amount);
        var fallen = Tile();
        _score.AddTileIsolatedMatchedScore(fallen);
        Assert.Equal(29, fallen.tileScore.amount);

        // A kind's table that comes to nothing leaves the tile its configured worth, not none.
        manager.GameDBJson = new global::Platform.Resources.TextAsset("GameDB",
            System.Text.RegularExpressions.Regex.Replace(Tests.gamedb.data.ShippedTexts.Game, "\"scoreBase\": *[0-9.]+", "\"scoreBase\": 0"));
        manager.Init(true);
        Assert.Equal(0, manager.GetTileData("TileBlue")!.scoreConfig!.scoreBase);
        Assert.Equal(23, _score.getTileMatchedScore(blue));
    }

    /// <summary>The HUD follows the score: each payment tells the new total.</summary>
    [Fact]
    public void EachPaymentTellsTheNewTotal()
    {
        var told = new System.Collections.Concurrent.ConcurrentBag<float>();
        void Hear(float total) => told.Add(total);
        ScoreManagerImpl.OnScoreUpdated += Hear;
        try
        {
            _score.AddScore(1234.5f);
            _score.AddScore(0.25f);
        }
        finally
        {
            ScoreManagerImpl.OnScoreUpdated -= Hear;
        }
        // The event is the game's own, so other games running at once may be heard too: only these totals are looked for.
        Assert.Contains(1234.5f, told);
        Assert.Contains(1234.75f, told);
    }

    /// <summary>A restart tells the HUD the score is back at 0, so a replayed level does not show the last game's score.</summary>
    [Fact]
    public void ARestartTellsTheHudTheScoreIsBackAtZero()
    {
        // Games running at once on other threads raise the same event: only this test's thread is heard.
        int thread = Environment.CurrentManagedThreadId;
        var told = new List<float>();
        void Hear(float total)
        {
            if (Environment.CurrentManagedThreadId == thread)
                told.Add(total);
        }
        ScoreManagerImpl.OnScoreUpdated += Hear;
        try
        {
            _score.AddScore(40f);
            _score.Restart();
        }
        finally
        {
            ScoreManagerImpl.OnScoreUpdated -= Hear;
        }
        Assert.Equal(new[] { 40f, 0f }, told);
        Assert.Equal(0f, _score.CurrentScore);
    }
}
