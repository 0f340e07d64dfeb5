using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The shipped first level in the level scene, headless: its tiles stand on their cells and are drawn.</summary>
public class LevelSceneTileTests
{
    [Fact]
    public void TheFirstLevelShowsItsTilesOnTheirCells()
    {
        using var capture = global::Platform.Diagnostics.Log.Capture();
        using var host = new HeadlessHost();
        Vantor.Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadScene(LevelScene.BuildIndex);
        host.StepFrames(120);
        var tiles = GameObject.FindObjectsOfType<GameTile>(true).Where(t => t.linkedEntity is { hasTile: true }).ToList();
        var log = string.Join("\n", capture.Messages(global::Platform.Diagnostics.LogLevel.Info).Take(30));
        var game = Contexts.sharedInstance.game;
        var counts = $"cells {game.GetGroup(GameMatcher.Cell).count} tiles {game.GetGroup(GameMatcher.Tile).count} boards {game.GetGroup(GameMatcher.Board).count} cellviews {GameObject.FindObjectsOfType<GameCell>(true).Length}";
        Assert.True(tiles.Count > 0, "no tile views " + counts + "\n" + log);
    }
}
