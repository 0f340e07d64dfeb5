/*
 * Checks a board from its fill to its scroll: the cells and tile requests a fill makes, its
 * repeatability under one seed, the choice of cell configurations, the abandoned fill of a broken
 * board, and the move to the visible row. Each test describes a board, starts it on a BoardFixture
 * and steps three frames, after which the fill is expected to be complete. Scroll tests then issue
 * a move command and step again. Only the arrival test turns motion on; the others read the target
 * and speed of a board that stays where it is.
 */
using System.Numerics;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because every fixture replaces the
/// static shared contexts.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public class BoardLifeCycleTests
{
    [Fact]
    public void FillBuildsEveryCellOfTheShapeWithCeilingEmptyAndNonAttachableRows()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("B1", rows: 10, columns: 7, extraRows: 5));
        fixture.StepFrames(3);

        var cells = fixture.CellsOf("B1");
        // The ceiling row, 10 rows and 5 extra rows make 16, numbered 0 to 15. The 8 even rows
        // have 7 cells and the 8 odd ones have 8, so 56 + 64 = 120.
        Assert.Equal(8 * 7 + 8 * 8, cells.Count);
        foreach (var cell in cells)
        {
            // Row 0 is the ceiling, rows 1 to 10 can hold tiles, and rows 11 to 15 are empty, the
            // last of them also closed to attachment.
            int y = (int)cell.boardPosition.value.Y;
            Assert.Equal(y == 0, cell.isCeil);
            Assert.Equal(y == 15, cell.isNonAttachable);
            Assert.Equal(y >= 11, cell.isEmpty);
            Assert.True(cell.isActive);
            Assert.Equal(!cell.isEmpty, cell.isCollidable);
        }
        var board = fixture.ActiveBoard!;
        Assert.Equal((16, 7), (board.grid.realRows, board.grid.realColumns));
        // Before any move command the visible row is 16, one past the last row index.
        Assert.Equal(16, board.currentVisibleRow.value);
        var controller = (GameBoard)board.board.instance;
        Assert.Equal(7, controller.GetRowCells(0, false).Count);
        Assert.Equal(8, controller.GetRowCells(15, true).Count);
        // Row 5 has no empty cells and yields nothing with true, while row 15, all empty, yields
        // its 8.
        Assert.Empty(controller.GetRowCells(5, true));
        // The fill has finished: the command is used up and every cell knows its direct neighbours.
        Assert.All(fixture.Entities(GameMatcher.BoardFillFinish), c => Assert.True(c.isConsumed));
        Assert.All(cells, c => Assert.True(c.hasNeighbours));
        var corner = cells.Single(c => c.boardPosition.value == new Vector2(0, 0));
        // Odd rows begin half a cell further left, so row 1 starts at x = -1 and the corner
        // touches (0, 1) and (-1, 1) below it. The comparison also fixes the order of the list.
        Assert.Equal(new[] { new Vector2(1, 0), new Vector2(0, 1), new Vector2(-1, 1) },
            corner.neighbours.list.Select(n => n.boardPosition.value));
    }

    [Fact]
    public void CellsStandOnTheGridAndGetOneTileEachFromTheirRule()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("B1", rows: 3, columns: 5, extraRows: 2));
        fixture.StepFrames(3);

        var controller = (GameBoard)fixture.ActiveBoard!.board.instance;
        var cell = controller.GetGameEntityFromPosition(new Vector2(3, 2))!;
        var origin = controller.GetCellPosition(new Vector2(0, 0));
        // Each row down shifts x by half a cell, so (3, 2) stands at 3 + 2 / 2 = 4 cell widths
        // from the origin. Rows are 0.866 apart, half the square root of three, and go downwards.
        Assert.Equal(4f, controller.GetCellPosition(new Vector2(3, 2)).X - origin.X, 4);
        Assert.Equal(-2 * 0.8660254f, cell.position.value.Y - origin.Y, 4);
        // Rows 1 … 3 hold spawn rules: 6 + 5 + 6 cells ask for a tile among the board's available tiles.
        var requests = fixture.Entities(GameMatcher.TileCreateByCell);
        Assert.Equal(17, requests.Count);
        Assert.All(requests, r => Assert.Contains(r.tileCreateByCell.tileId, new[] { "TestRed", "TestBlue", "TestGreen" }));
        // The rule is gone from the cell once the fill is done, so a cell asks for a tile once.
        Assert.All(fixture.CellsOf("B1"), c => Assert.False(c.hasSpawnRule));
    }

    /// <summary>
    /// Returns the requested tile ids row by row, left to right. The sort makes two runs comparable
    /// without relying on the order of the entity group, and the list is complete before the
    /// fixture is disposed.
    /// </summary>
    private static List<string> FillAndRecord(long seed, BoardData board)
    {
        using var fixture = new BoardFixture(seed);
        fixture.StartLevel(board);
        fixture.StepFrames(3);
        return fixture.Entities(GameMatcher.TileCreateByCell)
            .OrderBy(r => r.tileCreateByCell.cellEntity.boardPosition.value.Y)
            .ThenBy(r => r.tileCreateByCell.cellEntity.boardPosition.value.X)
            .Select(r => r.tileCreateByCell.tileId).ToList();
    }

    [Fact]
    public void SameSeedAndSameRecordGiveTheSameBoardAndTheRecordStaysUnchanged()
    {
        var board = BoardFixture.Board("B1", rows: 6, columns: 8, extraRows: 2);
        // A limited rule is the risky case: were its count used up on the shared record instead of
        // on a copy, the second fill would start with fewer than 3 occurrences.
        var limited = new CellConfigData { configId = "A", spawnRule = new SpawnRuleData { maxOccurrences = 3 } };
        board.cells!.Add(new CellJson { id = "CellDefault", boardPosition = new BoardPositionComponent { value = new Vector2(2, 2) }, configurations = new() { limited } });

        var first = FillAndRecord(11, board);
        var again = FillAndRecord(11, board);

        Assert.Equal(first, again);
        Assert.Equal(3, limited.spawnRule!.maxOccurrences);
        Assert.Empty(limited.spawnRule.tileTypes!);
        // Equal lists would prove little if every cell had drawn the same tile.
        Assert.True(first.Distinct().Count() > 1);
    }

    [Fact]
    public void CellEntryConfigurationFollowsTheChosenSpawnConfiguration()
    {
        // The board offers only "Second", so the choice is certain whatever the seed. The entry at
        // (1, 1) lists it after "First" and must still get it, which shows that the name decides
        // and not the position.
        var board = BoardFixture.Board("B1", rows: 3, columns: 4, extraRows: 2, "Second");
        var entry = new CellJson
        {
            id = "CellDefault",
            boardPosition = new BoardPositionComponent { value = new Vector2(1, 1) },
            configurations = new()
            {
                new CellConfigData { configId = "First", isEmpty = true },
                new CellConfigData { configId = "Second", isHook = true },
            },
        };
        var other = new CellJson
        {
            id = "CellDefault",
            boardPosition = new BoardPositionComponent { value = new Vector2(1, 2) },
            configurations = new() { new CellConfigData { configId = "First", isHook = true, layerConfig = "HiddenHookLayer" } },
        };
        board.cells!.Add(entry);
        board.cells.Add(other);
        using var fixture = new BoardFixture();
        fixture.StartLevel(board);
        fixture.StepFrames(3);

        var controller = fixture.ActiveBoard!.board.instance;
        var named = controller.GetGameEntityFromPosition(new Vector2(1, 1))!;
        Assert.False(named.isEmpty);
        Assert.True(named.isHook && named.isPersistentHook);
        // This cell has no "Second" configuration and falls back to its "First". It is a hook, but
        // with the layer HiddenHookLayer it does not become a persistent one.
        var fallback = controller.GetGameEntityFromPosition(new Vector2(1, 2))!;
        Assert.True(fallback.isHook);
        Assert.False(fallback.isPersistentHook);
    }

    /// <summary>
    /// The first value selects the fault the test builds into a good board, the second is a part of
    /// the warning expected for it. A name the test does not check for ends in its last branch, the
    /// cell without configurations.
    /// </summary>
    public static TheoryData<string, string> BrokenBoards() => new()
    {
        { "columns", "Incorrect grid dimensions." },
        { "configurations", "has no spawn configuration" },
        { "cell list", "has no configuration list" },
    };

    [Theory]
    [MemberData(nameof(BrokenBoards))]
    public void ABrokenBoardEndsTheLevelInsteadOfFinishingItsFill(string fault, string message)
    {
        var board = BoardFixture.Board("B1");
        if (fault == "columns")
            board.config!.columns = 0;
        else if (fault == "configurations")
            board.spawnSettings!.configurations!.Clear();
        else
            board.cells!.Add(new CellJson { id = "CellDefault", boardPosition = new BoardPositionComponent { value = new Vector2(0, 1) }, configurations = null });
        using var fixture = new BoardFixture();
        using var log = Log.Capture();
        fixture.StartLevel(board);
        fixture.StepFrames(3);

        Assert.True(log.Contains(message, LogLevel.Warning));
        Assert.Empty(fixture.Entities(GameMatcher.BoardFillFinish));
        // With no level running the end of the level is the error alone.
        Assert.True(log.Contains("[GameBoard] The board B1 could not be filled.", LogLevel.Error));
        // A good board finishes within the same three frames, so the missing finish above comes
        // from the fault and not from stepping too little.
        var good = BoardFixture.Board("B2");
        using var sound = new BoardFixture();
        sound.StartLevel(good);
        sound.StepFrames(3);
        Assert.Equal("B2", Assert.Single(sound.Entities(GameMatcher.BoardFillFinish)).boardFillFinish.boardId);
    }

    /// <summary>
    /// The cases are 12 - 10 = 2, then 8 - 10, which is held at 0 instead of going negative, and 5
    /// - 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 2)]
    [InlineData(8, 10, 0)]
    [InlineData(5, 2, 3)]
    public void VisibleRowIsTheLowestOccupiedRowLessTheVisibleRows(int lowestRow, int maxVisibleRows, int expected)
    {
        var board = BoardFixture.Board("B1", rows: 14, columns: 4, extraRows: 2);
        board.config!.maxVisibleRows = maxVisibleRows;
        // Empties every cell below the wanted row down to row 14; the two extra rows under it are
        // empty already. RowStart and RowEnd are both inclusive.
        for (int y = lowestRow + 1; y <= 14; y++)
            for (int x = HexBoardGeometry.RowStart(y); x <= HexBoardGeometry.RowEnd(y, 4); x++)
                board.cells!.Add(new CellJson { id = "CellDefault", boardPosition = new BoardPositionComponent { value = new Vector2(x, y) }, configurations = new() { new CellConfigData { isEmpty = true } } });
        using var fixture = new BoardFixture();
        fixture.StartLevel(board);
        fixture.StepFrames(3);
        var active = fixture.ActiveBoard!;
        fixture.Game.CreateBoardMoveCommand(active, false);
        fixture.Step();

        Assert.Equal(expected, active.currentVisibleRow.value);
        var controller = active.board.instance;
        // Only the height is used, so any x within the row would do. Motion is off, so the board
        // has not moved and the target is the opposite of this height, which lifts the row to 0.
        float y0 = controller.GetCellPosition(new Vector2(-(expected / 2), expected)).Y;
        if (expected == 0)
        {
            // With row 0 visible there is nowhere to go: no target is set, and either sign of a
            // completed move is accepted.
            Assert.True(active.isTargetReached || fixture.Entities(GameMatcher.BoardMoveFinish).Count == 1);
            Assert.False(active.hasTarget);
        }
        else
        {
            Assert.True(active.isMovable);
            Assert.Equal(-y0, active.target.targetPosition.Y, 4);
            Assert.Equal(new Vector3(0, 1, 0), active.direction.value);
            Assert.Equal(fixture.Tuning.boardMoveVelocity, active.velocity.value);
            Assert.Equal(fixture.Tuning.boardMaxVelocity, active.maxVelocity.value);
        }
    }

    [Fact]
    public void TravellingScrollStartsFasterAndEachInputMultipliesTheSpeedUpToTheCap()
    {
        var board = BoardFixture.Board("B1", rows: 14, columns: 4, extraRows: 2);
        board.config!.maxVisibleRows = 4;
        using var fixture = new BoardFixture();
        fixture.StartLevel(board);
        fixture.StepFrames(3);
        var active = fixture.ActiveBoard!;
        fixture.Game.CreateBoardMoveCommand(active, true);
        fixture.Step();
        Assert.Equal(fixture.Tuning.boardTravelVelocity, active.velocity.value);

        // Starting from 2, a factor of 1.5 gives 3 and 4.5; the third input would give 6.75 and is
        // held at the maximum of 6. Motion is off, so nothing but the inputs changes the speed.
        active.ReplaceVelocity(2f);
        var speeds = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            fixture.Game.CreateEntity().isBoardAccelerate = true;
            fixture.Step();
            speeds.Add(active.velocity.value);
        }
        Assert.Equal(new[] { 3f, 4.5f, 6f }, speeds);
    }

    [Fact]
    public void TravellingBoardArrivesWithItsVisibleRowAtTheTopAndStops()
    {
        var board = BoardFixture.Board("B1", rows: 14, columns: 4, extraRows: 2);
        board.config!.maxVisibleRows = 4;
        using var fixture = new BoardFixture(motion: true);
        fixture.StartLevel(board);
        fixture.StepFrames(3);
        var active = fixture.ActiveBoard!;
        var controller = active.board.instance;
        fixture.Game.CreateBoardMoveCommand(active, true);

        // The limit is ten seconds of ticks, and the finish entity marks the arrival.
        Assert.True(fixture.StepUntil(() => fixture.Entities(GameMatcher.BoardMoveFinish).Count > 0, 600));
        // One more frame lets the systems react to the finish before the board's state is read.
        fixture.Step();

        Assert.Equal(10, active.currentVisibleRow.value);
        Assert.False(active.isMovable);
        Assert.False(active.hasTarget);
        // The visible row is 14 - 4 = 10, and its first cell has x = -5. Cell positions follow the
        // board, so the row reads 0 while the board itself has risen above 0.
        Assert.Equal(0f, controller.GetCellPosition(new Vector2(-5, 10)).Y, 3);
        Assert.True(active.position.value.Y > 0f);
    }
}
