using System.Numerics;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The island search on its own: what holds, what is held, and what the consumption drops.</summary>
public class IslandSearchTests
{
    /// <summary>One search over the board as it stands; the islands it made (cells and source), its marks cleared.</summary>
    private static List<(List<GameEntity> Cells, string Source)> Search(TileBoardFixture board, params string[] sources)
    {
        var finder = new IsolatedIslandFinderSystem(board.Contexts);
        foreach (var source in sources.Length == 0 ? new[] { "" } : sources)
            board.Game.CreateFindIsolatedIslandCommand(source, Vector3.One);
        board.LevelBoardEntity.isNotReady = true;
        finder.Execute();
        finder.Cleanup();
        var islands = new List<(List<GameEntity>, string)>();
        foreach (var island in board.Game.GetGroup(GameMatcher.IsolatedIsland).GetEntities())
        {
            islands.Add((island.isolatedIsland.cells, island.isolatedIsland.sourceTileId));
            island.Destroy();
        }
        return islands;
    }

    private static IEnumerable<GameEntity> Tiles(List<GameEntity> cells) => cells.Select(c => c.attached.entity);

    [Fact]
    public void AHookOfTheSecondRowHoldsAloneADeeperOneOnlyThroughAValidNeighbour()
    {
        using var board = new TileBoardFixture(
            " . . . .",
            "R . . . .",
            " . . . .",
            ". G . B Y");
        board.Hook(-1, 1, false);
        board.Hook(-1, 3, false);
        board.Hook(1, 3, false);

        var island = Assert.Single(Search(board));

        Assert.Equal(new[] { board.TileAt(-1, 3) }, Tiles(island.Cells));
        Assert.True(board.LevelBoardEntity.isNotReady);
    }

    [Fact]
    public void ATileWaitingForADelayedMatchHoldsNothingAndDoesNotFallItselfWhileASettlingOneHoldsOn()
    {
        using var board = new TileBoardFixture(
            " R . . .",
            ". B . . .",
            " G . . .",
            ". Y . . .");
        var waiting = board.TileAt(0, 1)!;
        waiting.isNotReady = true;
        waiting.isWaitingForDelayedMatch = true;
        var settling = board.TileAt(-1, 3)!;
        settling.isNotReady = true;

        // The waiting tile cuts the column off the hook, yet nothing falls: the waiting tile's cell is marked and the
        // settling tile holds the tiles it touches.
        Assert.Empty(Search(board));
        Assert.False(board.LevelBoardEntity.isNotReady);

        settling.isNotReady = false;
        var island = Assert.Single(Search(board));
        Assert.Equal(new[] { board.TileAt(-1, 2), settling }.OrderBy(t => t!.creationIndex), Tiles(island.Cells).OrderBy(t => t.creationIndex));
    }

    /// <summary>A hook whose tile is being hit holds nothing up, yet it does not fall itself: what hangs from it
    /// falls without it.</summary>
    [Fact]
    public void AHookWhoseTileIsBeingHitHoldsNothingAndDoesNotFallItself()
    {
        using var board = new TileBoardFixture(" . . . .", ". . . . .", " . . . .", ". G . . .", " B . . .");
        board.Hook(-1, 3, false);
        board.TileAt(-1, 3)!.isDamaged = true;

        var island = Assert.Single(Search(board));

        Assert.Equal(new[] { board.TileAt(-2, 4) }, Tiles(island.Cells));
    }

    /// <summary>A settling tile that is not yet on a cell (a ball on its way to one) holds nothing and is passed over.</summary>
    [Fact]
    public void ASettlingTileOnNoCellIsPassedOver()
    {
        using var board = new TileBoardFixture(" . . . .", ". . R . .");
        var arriving = board.Game.CreateEntity();
        arriving.AddTile("TileBlue", TileType.Normal, TileColor.Blue, 1, null!, null!);
        arriving.isNotReady = true;

        var island = Assert.Single(Search(board));

        Assert.Equal(new[] { board.TileAt(1, 1) }, Tiles(island.Cells));
    }

    [Fact]
    public void ASettlingTileWithNothingAroundItStillHoldsOn()
    {
        using var board = new TileBoardFixture(" . . . .", ". . . . .", " . . . .", ". Y . . .");
        board.TileAt(-1, 3)!.isNotReady = true;
        Assert.Empty(Search(board));
        Assert.False(board.LevelBoardEntity.isNotReady);
    }

    [Fact]
    public void UnheldTilesThatAreAllMatchedMakeNoIslandAndReleaseTheBoard()
    {
        using var board = new TileBoardFixture(" . . . .", ". . R . .");
        board.TileAt(1, 1)!.AddMatched("", 1);
        Assert.Empty(Search(board));
        Assert.False(board.LevelBoardEntity.isNotReady);
    }

    [Fact]
    public void AMatchedTileThatSurvivesStillHoldsItsNeighbours()
    {
        using var board = new TileBoardFixture(" R . . .", ". B . . .");
        board.TileAt(0, 0)!.ReplaceHealth(3);
        board.TileAt(0, 0)!.AddMatched("", 1);
        Assert.Empty(Search(board));

        board.TileAt(0, 0)!.ReplaceMatched("", 3);
        Assert.Equal(new[] { board.TileAt(0, 1) }, Tiles(Assert.Single(Search(board)).Cells));
    }

    [Fact]
    public void SeparateUnheldGroupsAreSeparateIslandsEachNearestToTheShooterFirstWithTheLastSource()
    {
        using var board = new TileBoardFixture(
            " . . . . .",
            "R . . . . B",
            " R . . . B");

        var islands = Search(board, "First", "Last");

        Assert.Equal(2, islands.Count);
        Assert.All(islands, i => Assert.Equal("Last", i.Source));
        Assert.All(islands, i =>
        {
            var d = i.Cells.Select(c => Vector3.Distance(c.position.value, board.Game.shooterEntity.position.value)).ToList();
            Assert.Equal(d.OrderBy(x => x), d);
        });
        Assert.All(board.Game.GetGroup(GameMatcher.FindIsolatedIsland).GetEntities(), c => Assert.True(c.isConsumed && c.isDestroyed));
    }

    /// <summary>A cut-off group falls whole, as one island; a tile on a persistent hook never falls, even when
    /// nothing around it holds it.</summary>
    [Theory]
    [InlineData(". G B Y .", false, 3)]
    [InlineData(". G . . .", true, 0)]
    public void ACutOffGroupFallsAsOneIslandUnlessItHoldsAnAnchor(string lowest, bool anchored, int falling)
    {
        using var board = new TileBoardFixture(" . . . .", ". . . . .", " . . . .", lowest);
        if (anchored)
            board.Hook(-1, 3, true);

        var islands = Search(board);

        Assert.Equal(falling == 0 ? 0 : 1, islands.Count);
        if (falling > 0)
            Assert.Equal(Enumerable.Range(-1, falling).Select(x => board.TileAt(x, 3)).OrderBy(t => t!.creationIndex),
                Tiles(islands[0].Cells).OrderBy(t => t.creationIndex));
    }

    /// <summary>
    /// The consumption drops an island only when nothing in it anchors: a plain hook with a tile in the first two
    /// rows or a persistent hook at any row. Each tile it drops counts once among the fallen, and among the tiles a
    /// power-up destroyed while one is in use.
    /// </summary>
    [Theory]
    [InlineData("a plain hook of the ceiling row", 0, false, true, 0)]
    [InlineData("a plain hook of the second row", 1, false, true, 0)]
    [InlineData("a plain hook of the third row", 2, false, true, 2)]
    [InlineData("an empty plain hook of the second row", 1, false, false, 1)]
    [InlineData("a persistent hook of the third row", 2, true, true, 0)]
    [InlineData("an empty persistent hook of the third row", 2, true, false, 0)]
    public void AnIslandFallsUnlessACellOfItAnchors(string name, int hookRow, bool persistent, bool hookHoldsATile, int falling)
    {
        foreach (bool powerUpUsed in new[] { false, true })
        {
            using var board = new TileBoardFixture(c => c.tilesDestroyDelay = 0.3f,
                " R . . .",
                ". B . . .",
                " G . . .",
                ". Y . . .");
            var column = new[] { board.Cell(0, 0), board.Cell(0, 1), board.Cell(-1, 2), board.Cell(-1, 3) };
            var hook = column[hookRow];
            hook.isHook = true;
            hook.isPersistentHook = persistent;
            if (!hookHoldsATile)
            {
                hook.attached.entity.Destroy();
                hook.RemoveAttached();
                hook.isEmpty = true;
            }
            board.Stats.powerUpUsed = powerUpUsed;
            var consume = new ConsumeIsolatedIslandSystem(board.Contexts);
            board.LevelBoardEntity.isNotReady = true;
            board.Game.CreateIsolatedIsland(new List<GameEntity> { hook, column[hookRow + 1] }, "Shot", Vector3.One);

            consume.Execute();

            var commands = board.Game.GetGroup(GameMatcher.TileIsolatedMatched).GetEntities();
            var dropped = commands.Select(c => c.tileIsolatedMatched.tileEntity).ToList();
            Assert.True(falling == dropped.Count, $"{name}: {dropped.Count} fell");
            // Each falls after the configured delay, fatally, from the shot that cut the island off.
            Assert.All(commands, c => Assert.Equal((0.3f, "Shot", ConsumeIsolatedIslandSystem.IslandDamage),
                (c.tileIsolatedMatched.delay, c.tileIsolatedMatched.soureTileId, c.tileIsolatedMatched.damage)));
            Assert.All(board.Game.GetGroup(GameMatcher.IsolatedIsland).GetEntities(), i => Assert.True(i.isConsumed && i.isDestroyed));
            Assert.Equal(falling, board.Stats.totalBubblesFallen);
            Assert.Equal(powerUpUsed ? falling : 0, board.Stats.destroyedByPowerUp);
            Assert.False(board.LevelBoardEntity.isNotReady);
        }
    }

    public enum GoneBefore { BlueFell, HookTileFell, BlueKilled }

    [Theory]
    // The red on the hook is destroyed by its match; the blue below it fell from that match a frame ago.
    [InlineData(GoneBefore.BlueFell, new[] { "G" })]
    // The red on the hook itself fell a frame ago: it anchors nothing and holds nothing up.
    [InlineData(GoneBefore.HookTileFell, new[] { "B", "G" })]
    // The blue's match is over and killed it; it waits on its cell for its destruction.
    [InlineData(GoneBefore.BlueKilled, new[] { "G" })]
    public void ATileOnItsWayOutIsNeitherDroppedAgainNorHoldsTheBoard(GoneBefore gone, string[] falling)
    {
        using var board = new TileBoardFixture(
            " R . . .",
            ". B . . .",
            " G . . .");
        var red = board.TileAt(0, 0)!;
        var blue = board.TileAt(0, 1)!;
        var leaving = gone == GoneBefore.HookTileFell ? red : blue;
        if (gone != GoneBefore.HookTileFell)
            red.AddMatched("", 1);
        var cell = leaving.attached.entity;
        if (gone == GoneBefore.BlueKilled)
            blue.ReplaceHealth(0f);
        else
        {
            // The tile's side of the link goes at once; the cell keeps its link until the cell systems next run,
            // which is after the match systems in the frame.
            leaving.Detach();
            Assert.Same(leaving, cell.attached.entity);
        }

        var consume = new ConsumeIsolatedIslandSystem(board.Contexts);
        var finder = new IsolatedIslandFinderSystem(board.Contexts);
        board.Game.CreateFindIsolatedIslandCommand("", Vector3.One);
        board.LevelBoardEntity.isNotReady = true;
        finder.Execute();
        consume.Execute();
        finder.Cleanup();

        var dropped = board.Game.GetGroup(GameMatcher.TileIsolatedMatched).GetEntities().Select(c => c.tileIsolatedMatched.tileEntity).ToList();
        Assert.Equal(falling.OrderBy(c => c), dropped.Select(t => t.tile.id!.Substring(4, 1)).OrderBy(c => c));
        Assert.DoesNotContain(leaving, dropped);
        Assert.Equal(falling.Length, board.Stats.totalBubblesFallen);
        Assert.False(board.LevelBoardEntity.isNotReady);
    }

    [Fact]
    public void AnUnmatchedTileOnANonAttachableCellFallsWhenTheMoveEndsAMatchedOneWaitsForItsMatch()
    {
        using var board = new TileBoardFixture(" R . . .", ". B G . .");
        board.Cell(0, 1).isNonAttachable = true;
        board.Cell(1, 1).isNonAttachable = true;
        board.TileAt(1, 1)!.AddMatched("", 1);
        var clean = new CleanNonAttachableCellsSystem(board.Contexts);
        var move = board.Game.CreateEntity();
        move.AddMove(board.Cell(0, 0));
        move.RemoveMove();

        clean.Execute();

        Assert.True(board.TileAt(0, 1) == null || board.TileAt(0, 1)!.isStageElement);
        Assert.False(board.Cell(1, 1).attached.entity.isStageElement);
    }
}
