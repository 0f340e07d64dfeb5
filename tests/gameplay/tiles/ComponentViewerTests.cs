/*
 * Checks that ComponentViewer copies a tile's flags and reports differences from the values it
 * last stored. SyncEntityToBools must run before InitializePreviousValues or DetectChanges, since
 * both work on the copied flags and not on the entity.
 */
using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The debugging viewer of a tile: it mirrors the entity's flags by name and notes the ones that changed.</summary>
public sealed class ComponentViewerTests
{
    [Fact]
    public void The_viewer_mirrors_the_tiles_flags_and_reports_only_those_that_changed()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var tile = contexts.game.CreateEntity();
        tile.AddTile("TileRed", TileType.Normal, TileColor.Red, 0f, new TileEffectConfigData(), null!);
        tile.isBoardElement = true;
        tile.isMatchedByColor = true;
        var view = new GameObject("tile").AddComponent<GameTile>();
        view.InitializeView(contexts, tile);
        var viewer = view.GameObject.AddComponent<ComponentViewer>();
        viewer.gameTile = view;

        viewer.SyncEntityToBools();
        viewer.InitializePreviousValues();
        Assert.Equal("TileRed", viewer.id);
        Assert.True(viewer.isBoardElement && viewer.isMatchedByColor);
        Assert.Equal(32, viewer.PreviousValues.Count);
        Assert.Empty(viewer.DetectChanges());

        tile.isBoardElement = false;
        tile.isFalling = true;
        viewer.SyncEntityToBools();
        // The board flag was changed first yet is listed second, so the order is the viewer's own,
        // not that of the changes.
        Assert.Equal(["isFalling", "isBoardElement"], viewer.DetectChanges());
        Assert.True(viewer.PreviousValues["isFalling"]);
        Assert.False(viewer.PreviousValues["isBoardElement"]);
        // DetectChanges also stores the current values, so a second call without a new sync finds
        // nothing.
        Assert.Empty(viewer.DetectChanges());
    }
}
