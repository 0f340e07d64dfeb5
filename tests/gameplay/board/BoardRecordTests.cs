/*
 * Tests the board records read from level JSON, the small entity helpers, the bounds of the board
 * and the clean-board win condition. The record tests pass JSON fragments through Read, or build
 * records by hand, and look at defaults, lookup by position and cloning. The bound and win
 * condition tests need running systems or a shared game context, so they open a BoardFixture and
 * set their objects up before asking the camera service or the manager.
 */
using System.Numerics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class BoardRecordTests
{
    /// <summary>
    /// Wraps one board's JSON in a minimal level, because the parser takes whole levels, and
    /// returns its single board.
    /// </summary>
    private static BoardData Read(string board) =>
        LevelJsonSerializer.Parse("{\"id\":\"L\",\"bdL\":[" + board + "]}")!.boardDataList[0];

    [Fact]
    public void BoardWithOnlyItsIdTakesTheDefaults()
    {
        var board = Read("{\"bId\":\"B\"}");

        Assert.Equal("B", board.boardId);
        var c = board.config!;
        Assert.Equal((10, 10, 10, 5, true, 1f, 1f), (c.rows, c.columns, c.maxVisibleRows, c.extraRows, c.ceilRows, c.cellHeight, c.cellWidth));
        // RealRows is derived: 10 rows + 5 extra rows + 1 for the ceiling row. Switching the
        // ceiling off at the end of this test gives 15.
        Assert.Equal(16, c.RealRows);
        Assert.Empty(board.spawnSettings!.configurations!);
        // With no tile list in the JSON the ids come back as null, not as an empty list, so
        // callers must check for that.
        Assert.Null(board.spawnSettings.getAvailableTilesIds());
        Assert.Equal("", board.bossConfig!.id);
        Assert.Empty(board.cells!);
        Assert.Equal(15, Read("{\"bId\":\"B\",\"bcd\":{\"cr\":false}}").config!.RealRows);
    }

    [Fact]
    public void CellEntriesReadTheirShortKeysAndPositions()
    {
        // The position is written with three coordinates while the record keeps two, so z plays no
        // part in the lookup at (3, 2). Tile types are given as numbers and colours by name: 1
        // reads as Normal and "Red" as Red.
        var board = Read("{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"A\",\"hc\":2}],\"aT\":[{\"id\":\"TileRed\"},{\"id\":\"\"}]},"
            + "\"cells\":[{\"id\":\"CellDefault\",\"bp\":{\"v\":{\"x\":3,\"y\":2,\"z\":9}},\"cs\":[{\"cId\":\"A\",\"iH\":true,\"lc\":\"HookLayer\","
            + "\"spr\":{\"tts\":[1],\"tcs\":[\"Red\"],\"mo\":4},\"gsp\":{\"gId\":\"G\"}}]}]}");

        Assert.Equal(2, board.spawnSettings!.configurations![0]!.Handicap);
        Assert.Equal(new[] { "TileRed" }, board.spawnSettings.getAvailableTilesIds());
        var cell = board.GetCellJson(new Vector2(3, 2))!;
        var config = cell.configurations![0]!;
        Assert.True(config.isHook);
        Assert.Equal("HookLayer", config.layerConfig);
        Assert.Equal(new[] { TileType.Normal }, config.spawnRule!.tileTypes);
        Assert.Equal(new[] { TileColor.Red }, config.spawnRule.tileColors);
        Assert.Equal(4, config.spawnRule.maxOccurrences);
        Assert.Equal("G", config.groupSpawn!.groupId);
    }

    [Fact]
    public void FirstOfTwoEntriesAtOnePositionWinsAndCloneSharesTheEntries()
    {
        var first = new CellJson { id = "First", boardPosition = new BoardPositionComponent { value = new Vector2(1, 1) } };
        var second = new CellJson { id = "Second", boardPosition = new BoardPositionComponent { value = new Vector2(1, 1) } };
        var board = new BoardData { id = "record", boardId = "B", cells = new() { first, second } };

        Assert.Same(first, board.GetCellJson(new Vector2(1, 1)));
        // Asked a second time on purpose: a repeated lookup must still find the first entry and
        // not let the later duplicate take over.
        Assert.Same(first, board.GetCellJson(new Vector2(1, 1)));
        Assert.Null(board.GetCellJson(new Vector2(2, 1)));

        var copy = board.Clone();
        // The clone does not keep the record's own id, though boardId is a separate field.
        Assert.Equal("", copy.id);
        Assert.NotSame(board.config, copy.config);
        Assert.NotSame(board.cells, copy.cells);
        // Config and cell list are new objects, but the entries in the list are shared, so a
        // change to one shows up in the copy as well.
        first.id = "Changed";
        Assert.Equal("Changed", copy.GetCellJson(new Vector2(1, 1))!.id);
    }

    [Fact]
    public void EntityHelpersSetOrReplaceAndKeepTheirEdgeCases()
    {
        var game = new Contexts().game;
        var entity = game.CreateEntity();
        // A direction is stored at length 1, which makes (0, -3, 0) into (0, -1, 0). A vector as
        // short as 0.00001 becomes zero instead of being stretched to full length.
        entity.ChangeDirection(new Vector3(0.00001f, 0, 0));
        Assert.Equal(Vector3.Zero, entity.direction.value);
        entity.ChangeDirection(new Vector3(0, -3, 0));
        Assert.Equal(new Vector3(0, -1, 0), entity.direction.value);

        var noView = game.CreateEntity();
        // A parent without a view has no transform to follow, so the call leaves the entity
        // without a parent component.
        entity.SetParentEntity(noView);
        Assert.False(entity.hasParent);
        // An explicit null does set the component, with a null transform. Having a parent
        // therefore does not mean that there is a transform to use.
        entity.SetParentEntity(null);
        Assert.True(entity.hasParent);
        Assert.Null(entity.parent.transform);
    }
}

public class BoardBoundTests
{
    [Fact]
    public void BoundRegistersItsFlagsAndPositionAndTheCameraUsesThem()
    {
        using var fixture = new BoardFixture();
        void Bound(Vector3 at, Action<BoardBound> flag)
        {
            var bound = new global::Platform.Core.GameObject("bound").AddComponent<BoardBound>();
            // Position and flag must be set before Activate, because activation registers the
            // entity with the values the component has then.
            bound.Transform.Position = at;
            flag(bound);
            bound.Activate();
        }
        Bound(new Vector3(-4, 0, 0), b => b.isLeftBound = true);
        Bound(new Vector3(4, 0, 0), b => b.isRightBound = true);
        Bound(new Vector3(0, 5, 0), b => b.isTopBound = true);
        Bound(new Vector3(0, -5, 0), b => b.isBottomBound = true);

        var bounds = fixture.Entities(GameMatcher.Collidable, GameMatcher.Position);
        Assert.Equal(4, bounds.Count);
        Assert.Single(bounds, b => b.isLeftBound && b.position.value == new Vector3(-4, 0, 0));
        // The expected 10 is the distance between the top bound at 5 and the bottom bound at -5;
        // the side bounds are 8 apart. The comparison is to four decimals.
        Assert.Equal(10f, new EngineCameraService(fixture.Contexts).CameraFrustrum(null, false), 4);
    }

    [Fact]
    public void CleanBoardConditionCountsTheTilesStandingInCells()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("A"));
        fixture.StepFrames(3);
        // Fills row 1 alone. The board has four columns, but an odd row has one cell more, which
        // gives the five tiles expected below.
        foreach (var cell in fixture.CellsOf("A").Where(c => c.boardPosition.value.Y == 1))
        {
            var tile = fixture.Game.CreateEntity();
            tile.AddTile("TestRed", TileType.Normal, TileColor.Red, 0, new TileEffectConfigData(), new TileSoundConfigData());
            tile.AttachCell(cell);
            tile.isActive = true;
        }
        var condition = fixture.Game.CreateEntity();
        condition.AddWinCondition("clean_board", WinConditionType.CleanBoard);
        condition.isActive = true;
        int tiles = fixture.Service.GetBoardTilesAmount();

        Assert.Equal(5, tiles);
        Assert.Equal(tiles, fixture.Manager.GetWinConditionRemaining("clean_board"));
        // An id with no matching condition gives -1, which keeps it apart from a condition with 0
        // remaining.
        Assert.Equal(-1, fixture.Manager.GetWinConditionRemaining("other"));
        Assert.Equal(new[] { "clean_board" }, fixture.Manager.GetActiveWinConditions());
        var reds = fixture.Manager.GetBoardTileIdsByTypeAndColor(false, new() { TileType.Any }, new() { TileColor.Red }, false);
        // Five red tiles give one id, so the list holds distinct ids and not one per tile.
        Assert.Equal(new[] { "TestRed" }, reds);
    }
}
