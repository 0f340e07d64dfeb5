/*
 * Drives single systems by hand on a TileBoardFixture, without the full chain, so each test sees
 * exactly what one Execute or Cleanup leaves behind. The first two tests issue a move command to a
 * cell and look at the special actions and the match search that follow. The last one runs the
 * colour-changing step over tiles in different states.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>What a landed shot triggers around it, and the colour-changing step of the special actions.</summary>
public class SpecialTriggerTests
{
    [Fact]
    public void OnlySpecialTilesRightNextToTheLandingCellAreTriggeredAndOneSearchStarts()
    {
        using var board = new TileBoardFixture(" R B G Y", ". . . . .");
        // The landing cell (0, 1) touches (0, 0) and (1, 0) in the row above. The special at (1,
        // 0) is therefore a neighbour, while the one at (3, 0) is out of reach.
        board.TileAt(1, 0)!.isSpecialTile = true;
        board.TileAt(3, 0)!.isSpecialTile = true;
        var system = new SpecialTilesMatchActionsSystem(board.Contexts);
        var move = board.Game.CreateEntity();
        move.AddMove(board.Cell(0, 1));
        move.isCommand = true;

        system.Execute();

        var action = Assert.Single(board.Game.GetGroup(GameMatcher.SpecialTileMatchAction).GetEntities());
        Assert.Same(board.TileAt(1, 0), action.specialTileMatchAction.specialTile);
        // Single also proves that one move starts just one search, whatever the number of specials
        // on the board.
        var start = Assert.Single(board.Game.GetGroup(GameMatcher.StartMatch).GetEntities()).startMatch;
        Assert.True(start.triggerNearbyMatches && start.findSecondaryMatches);
        Assert.False(start.destroySourceTile || start.ignoreMatchesCount || start.removeDetachableFromAllTilesAffected);
        Assert.True(board.Cell(0, 1).isSource && move.isConsumed);

        // The action outlives Execute, so later systems of the same frame can read it, and is
        // consumed only in Cleanup.
        system.Cleanup();
        Assert.True(action.isConsumed);
    }

    [Fact]
    public void AShotWithNoSpecialNeighbourTriggersNothing()
    {
        using var board = new TileBoardFixture(" R B . .", ". . . . .");
        var system = new SpecialTilesMatchActionsSystem(board.Contexts);
        var move = board.Game.CreateEntity();
        // Cell (-1, 1) is the first of row 1 and touches the plain R at (0, 0). An ordinary
        // neighbour starts no action, but the match search still starts.
        move.AddMove(board.Cell(-1, 1));
        move.isCommand = true;
        system.Execute();
        Assert.Empty(board.Game.GetGroup(GameMatcher.SpecialTileMatchAction).GetEntities());
        Assert.Single(board.Game.GetGroup(GameMatcher.StartMatch).GetEntities());
    }

    [Fact]
    public void ColourChangingTilesTakeTheirNextColourUnlessTakenOrOffTheBoard()
    {
        using var board = new TileBoardFixture(" R B G Y", "P . . . .");
        var tiles = new[] { board.TileAt(0, 0)!, board.TileAt(1, 0)!, board.TileAt(2, 0)!, board.TileAt(3, 0)!, board.TileAt(-1, 1)! };
        foreach (var tile in tiles)
            tile.isTileChangeColor = true;
        // Tile 0 stays as it is and each other tile gets one state that rules it out: matched,
        // isolated, destroyed, or off the board. The expected array follows the same order.
        tiles[1].AddMatched("", 1);
        tiles[2].isIsolatedMatched = true;
        tiles[3].isDestroyed = true;
        tiles[4].isBoardElement = false;
        var system = new TileChangeColorSpecialActionSystem(board.Contexts);
        var step = board.Game.CreateEntity();
        step.isSpecialActions = true;

        system.Execute();

        Assert.Equal(new[] { true, false, false, false, false }, tiles.Select(t => t.isChangingColor));
    }
}
