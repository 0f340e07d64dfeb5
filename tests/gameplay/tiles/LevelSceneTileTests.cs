using Platform.Core;
using Platform.Drawing;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// The shipped first level in the level scene with its real pipelines, headless: its tiles stand on their
/// cells and are drawn as balls. The test stands in for the level start, which makes the level entity and
/// asks for the first board.
/// </summary>
public class LevelSceneTileTests
{
    private static HeadlessHost OpenLevel(string id) => Tests.gameplay.board.LevelSceneRun.Open(id);

    [Fact]
    public void TheFirstLevelShowsItsTilesOnTheirCellsAsBalls()
    {
        using var host = OpenLevel("Level_0001");
        host.StepFrames(90);
        var tiles = GameObject.FindObjectsOfType<GameTile>(true).Where(t => t.linkedEntity is { hasTile: true, isBoardElement: true }).ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var cell = tile.linkedEntity!.attached.entity;
            Assert.True((tile.Position - cell.view.instance.Position).Length() < 0.01f, $"{tile.GameObject.Name} stands off its cell");
            Assert.StartsWith("ball_", tile.DrawnLook!.Value.Ball);
        }
        int balls = host.LastFrame.Commands.Count(c => c.Sprite?.Name?.StartsWith("ball_") == true);
        Assert.True(balls >= tiles.Count(t => t.mainView!.GameObject.ActiveInHierarchy), $"{balls} balls drawn for {tiles.Count} tiles");
        Assert.True(balls > 0);
    }
}
