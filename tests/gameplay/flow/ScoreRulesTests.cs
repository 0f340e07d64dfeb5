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
}
