/*
 * Opens a fixture level that carries the layer kinds and checks what the level builder made of
 * them, in the entities and in their views. The constructor runs the scene until a move is
 * awaited, so the tests start from a finished board.
 */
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
        // Layers are grouped by what they are attached to, so a layer created twice for one tile
        // shows up as a group of two.
        var byTile = Layers().GroupBy(l => l.attached.entity).ToList();
        Assert.All(byTile, g => Assert.Single(g));
        Assert.Equal(6, byTile.Count);
        foreach (var golem in Layers().Where(l => l.isGolemLayer))
        {
            var view = (GameGolemLayer)golem.view.instance;
            bool open = golem.layer.layerId == "GolemOpenLayer";
            Assert.Equal(open, golem.isGolemLayerOpen);
            Assert.Equal(open, view.IsOpenShown);
            // The lid stays in the scene and is faded instead of removed, so alpha under 0.5 means
            // open.
            Assert.Equal(open, view.lid!.Color.A < 0.5f);
        }
    }
    [Fact]
    public void A_tile_revealed_from_its_hidden_layer_shows_its_shadow_again()
    {
        var hidden = Assert.Single(Layers(), l => l.isHiddenLayer);
        // The hidden layer is listed under cellLayers, so the tile is found through that list and
        // not through tileLayers.
        var tile = Game.GetGroup(GameMatcher.Tile).GetEntities()
            .Single(t => t.hasTileLayerList && t.tileLayerList.cellLayers != null && t.tileLayerList.cellLayers.Contains(hidden));
        var shadow = ((GameTile)tile.view.instance).shadow!;
        // Checked first, as otherwise the final assertion would hold even if the shadow had never
        // been hidden.
        Assert.True(shadow.shadowHidden, "a tile under a hidden layer casts no shadow");

        Game.CreateLayerDestroyCommand(hidden);
        Assert.True(_host.StepUntil(() => !hidden.isActive, 60));
        _host.Step(2);
        Assert.False(shadow.shadowHidden, "the revealed tile casts its shadow again");
    }
}
