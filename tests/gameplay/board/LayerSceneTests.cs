using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The layers fixture level in the level scene, headless: every layer kind on the board as a level builds it.</summary>
public sealed class LayerSceneTests : IDisposable
{
    private readonly HeadlessHost _host = LevelSceneRun.OpenFixture("LayersLevel.json");

    public LayerSceneTests() =>
        Assert.True(_host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove", 600));

    public void Dispose() => _host.Dispose();

    private static GameContext Game => Contexts.sharedInstance.game;

    private static List<GameEntity> Layers() => Game.GetGroup(GameMatcher.Layer).GetEntities().ToList();

    [Fact]
    public void Each_tile_gets_its_configured_layers_once_and_the_open_golem_shows_its_ball()
    {
        var byTile = Layers().GroupBy(l => l.attached.entity).ToList();
        Assert.All(byTile, g => Assert.Single(g));
        Assert.Equal(6, byTile.Count);
        foreach (var golem in Layers().Where(l => l.isGolemLayer))
        {
            var view = (GameGolemLayer)golem.view.instance;
            bool open = golem.layer.layerId == "GolemOpenLayer";
            Assert.Equal(open, golem.isGolemLayerOpen);
            Assert.Equal(open, view.IsOpenShown);
            Assert.Equal(open, view.lid!.Color.A < 0.5f);
        }
    }
}
