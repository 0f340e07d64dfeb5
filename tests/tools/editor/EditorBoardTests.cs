/*
 * Checks the level editor from single cells up to its scene. The board tests build a small
 * BoardData with Board, pass it through Populate and inspect the cells that the EditorFixture's
 * level creates; the cell, shooter and tile-visual tests put one component on a bare HeadlessHost.
 * The tools test edits a shipped level, serialises it into the fixture's folder and parses the
 * file again. The scene test opens a broken, a missing and a good level in turn on one screen.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.tools.editor;

/// <summary>The board editor's cells and checks, the shooter check, the tile visuals' lookups and the screen's tools.</summary>
public sealed class EditorBoardTests
{
    /// <summary>
    /// Gives a new board that passes the board check: two rows, three columns, one spawn
    /// configuration and two available tiles. The change runs last, so it can replace any of this
    /// before the board is populated.
    /// </summary>
    private static BoardData Board(Action<BoardData>? change = null)
    {
        var board = new BoardData
        {
            boardId = "Board_0",
            config = new BoardConfigData { rows = 2, columns = 3 },
            spawnSettings = new SpawnSettingsData
            {
                configurations = [new SpawnConfigurationData { Id = "Default" }],
                availableTiles = [new SpawnSettingsData.AvailableTile { tileId = "TileRed" }, new SpawnSettingsData.AvailableTile { tileId = "TileBlue" }],
            },
        };
        change?.Invoke(board);
        return board;
    }

    /// <summary>
    /// Wraps the board in a level of its own and returns the fixture's board, read only after the
    /// level has been populated.
    /// </summary>
    private static EditorBoard Populate(EditorFixture fixture, BoardData board)
    {
        fixture.Level.Populate(new LevelJson { id = "Level_Test", boardDataList = [board] });
        return fixture.Board;
    }

    /// <summary>
    /// Each name breaks one rule of an otherwise valid board. "ok" matches no case in the switch
    /// and so checks the board untouched.
    /// </summary>
    [Theory]
    [InlineData("ok", true)]
    [InlineData("noCeiling", false)]
    [InlineData("noExtraRows", false)]
    [InlineData("sameHandicap", false)]
    [InlineData("sameConfigId", false)]
    [InlineData("redTwiceInGroup", false)]
    [InlineData("groupExcludesItself", false)]
    [InlineData("noAvailableTiles", false)]
    [InlineData("availableTwice", false)]
    public void TheBoardCheckHoldsTheBoardToItsRules(string fault, bool passes)
    {
        using var fixture = new EditorFixture();
        var board = Populate(fixture, Board(b =>
        {
            var spawn = b.spawnSettings!;
            switch (fault)
            {
                case "noCeiling": b.config!.ceilRows = false; break;
                case "noExtraRows": b.config!.extraRows = 0; break;
                // The id is new, so the handicap shared with the Default configuration is the only
                // fault. The next case turns this round: a new handicap under an id already taken.
                case "sameHandicap": spawn.configurations!.Add(new SpawnConfigurationData { Id = "Hard", Handicap = 0 }); break;
                case "sameConfigId": spawn.configurations!.Add(new SpawnConfigurationData { Id = "Default", Handicap = 1 }); break;
                case "redTwiceInGroup": spawn.groups = [new SpawnGroupData { Id = "A", TileColors = [TileColor.Red, TileColor.Red] }]; break;
                case "groupExcludesItself": spawn.groups = [new SpawnGroupData { Id = "A", ExcludingGroups = ["A"] }]; break;
                case "noAvailableTiles": spawn.availableTiles = []; break;
                case "availableTwice": spawn.availableTiles!.Add(new SpawnSettingsData.AvailableTile { tileId = "TileRed" }); break;
            }
        }));
        Assert.Equal(passes, board.IsRightConfigured());
    }

    [Fact]
    public void CellsWithoutRecordsBecomeCeilingAndDefaultCellsWithTheFirstSpawnConfiguration()
    {
        using var fixture = new EditorFixture();
        var board = Populate(fixture, Board());
        var cells = board.Cells();
        // The row at y = 0 is the ceiling, and the cells with a larger y are the ordinary ones.
        Assert.All(cells.Where(c => c.Data!.boardPosition!.value.Y == 0), c => Assert.Equal(EditorCell.CELL_CEIL, c.Data!.id));
        Assert.All(cells.Where(c => c.Data!.boardPosition!.value.Y > 0), c => Assert.Equal(EditorCell.CELL_DEFAULT, c.Data!.id));
        // The id comes from the board's only spawn configuration, and ceiling cells get one as
        // well.
        Assert.All(cells, c => Assert.Equal("Default", c.Data!.configurations![0]!.configId));
        // A default cell with an empty rule shows a normal tile of any colour among the available ones.
        Assert.All(cells.Where(c => c.Data!.boardPosition!.value.Y > 0), c => Assert.Contains(c.ShownTile!.Name, new[] { "TileRed", "TileBlue" }));
        // The board started without cell records, so the ones made for the cells must also have
        // been stored in its data, one for each cell.
        Assert.Equal(cells.Count, board.Data!.cells!.Count);
    }

    [Fact]
    public void AVisibleConfigurationACellLacksIsAddedBesideItsOthers()
    {
        using var fixture = new EditorFixture();
        var board = Populate(fixture, Board());
        var cell = board.CellAt(0, 1)!;
        // The board's spawn settings know only Default, so Hard is missing from the cell until
        // Refresh adds it. It goes after the existing entry and does not replace it, which keeps
        // the cell's settings for other configurations.
        board.visibleConfigurationId = "Hard";
        cell.Refresh();
        Assert.Equal(["Default", "Hard"], cell.Data!.configurations!.Select(c => c!.configId));
    }

    [Fact]
    public void CellsOfOneGroupShowOneTileAndAnExcludedGroupsTileIsNeverTaken()
    {
        using var fixture = new EditorFixture();
        // The variable only counts the rounds. With two tiles available, a choice that ignored the
        // groups could still satisfy one round by luck, so the same board is populated eight
        // times.
        for (int seed = 0; seed < 8; seed++)
        {
            var board = Populate(fixture, Board(b =>
            {
                // Both groups accept a normal tile of any colour, so only the exclusion tells them
                // apart. With two tiles on offer it leaves B a single choice: if A shows TileRed,
                // B must show TileBlue.
                b.spawnSettings!.groups =
                [
                    new SpawnGroupData { Id = "A", TileTypes = [TileType.Normal], TileColors = [TileColor.Any] },
                    new SpawnGroupData { Id = "B", TileTypes = [TileType.Normal], TileColors = [TileColor.Any], ExcludingGroups = ["A"] },
                ];
                b.cells = [Grouped(0, 1, "A"), Grouped(1, 1, "A"), Grouped(2, 1, "B")];
            }));
            string a = board.CellAt(0, 1)!.ShownTile!.Name, b = board.CellAt(2, 1)!.ShownTile!.Name;
            Assert.Equal(a, board.CellAt(1, 1)!.ShownTile!.Name);
            Assert.NotEqual(a, b);
            // The level is emptied before the next round populates it again.
            fixture.Level.Clean();
        }
    }

    /// <summary>
    /// The record has a group but no spawn rule of its own, so the shown tile has to come from the
    /// group. Its configId matches the board's one spawn configuration.
    /// </summary>
    private static CellJson Grouped(int x, int y, string group) => new()
    {
        id = EditorCell.CELL_DEFAULT,
        boardPosition = new BoardPositionComponent { value = new(x, y) },
        configurations = [new CellConfigData { configId = "Default", groupSpawn = new GroupSpawnData { groupId = group } }],
    };

    /// <summary>
    /// A ceiling cell passes without a rule; a default cell passes with a tile rule or when marked
    /// empty, and fails with neither.
    /// </summary>
    [Theory]
    [InlineData("CellCeil", false, false, true)]
    [InlineData("CellDefault", true, false, true)]
    [InlineData("CellDefault", false, true, true)]
    [InlineData("CellDefault", false, false, false)]
    public void TheCellCheckWantsATileRuleUnlessTheCellIsCeilingOrEmpty(string cellId, bool withTile, bool empty, bool passes)
    {
        using var host = new HeadlessHost();
        var cell = new GameObject("Cell").AddComponent<EditorCell>();
        var config = new CellConfigData { isEmpty = empty };
        if (withTile)
            config.spawnRule = new SpawnRuleData { tileIds = ["TileRed"] };
        cell.Data = new CellJson { id = cellId, configurations = [config] };
        Assert.Equal(passes, cell.CheckCellConfiguration());
        // Both additions carry a valid rule, so the id they share is the only new fault. It fails
        // the default cells that passed before, while the ceiling cell still passes.
        cell.Data.configurations.Add(new CellConfigData { configId = "X", spawnRule = new SpawnRuleData { tileIds = ["TileRed"] } });
        cell.Data.configurations.Add(new CellConfigData { configId = "X", spawnRule = new SpawnRuleData { tileIds = ["TileRed"] } });
        Assert.Equal(cellId == "CellCeil", cell.CheckCellConfiguration());
    }

    [Fact]
    public void TheShooterNeedsOneUnlimitedRuleAndEveryRuleAColourAndAType()
    {
        using var host = new HeadlessHost();
        var shooter = new GameObject("Shooter").AddComponent<EditorShooter>();
        // The only rule is capped at 3 occurrences, so the shooter could run out of rules and the
        // check fails. The list is kept in a variable, and the later additions to it reach the
        // shooter's data.
        var rules = new List<SpawnRuleData> { new() { tileTypes = [TileType.Normal], tileColors = [TileColor.Any], maxOccurrences = 3 } };
        shooter.Data = new ShooterData { config = new ShooterConfig { rules = rules } };
        Assert.False(shooter.CheckShooterConfiguration());
        // A maxOccurrences of -1 stands for no limit, which gives the shooter the unlimited rule
        // it needs.
        rules.Add(new SpawnRuleData { tileTypes = [TileType.Normal], tileColors = [TileColor.Red], maxOccurrences = -1 });
        Assert.True(shooter.CheckShooterConfiguration());
        // Tile ids alone do not satisfy the shooter, although they are enough for a cell's rule;
        // this one entry makes the whole check fail again.
        rules.Add(new SpawnRuleData { tileIds = ["TileRed"] });
        Assert.False(shooter.CheckShooterConfiguration());
    }

    /// <summary>
    /// Returns a new sprite on each call, so that two of them can be told apart by reference.
    /// </summary>
    private static global::Platform.Drawing.Sprite Sprite() =>
        new(new global::Platform.Drawing.Texture2D(1, 1), new global::Platform.Core.RectF(0, 0, 1, 1), new System.Numerics.Vector2(0.5f));

    [Fact]
    public void MulticolourVisualsMatchAColourSetInAnyOrderAndOnlyOfItsSize()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("Tiles").AddComponent<EditorTileConfigManagerImpl>();
        var pair = Sprite();
        var own = Sprite();
        manager.configData = new EditorTileConfigData
        {
            tiles = [new EditorTileData { tileId = "TileRainbow" }],
            multicolorTiles =
            [
                new EditorTileMulticolorData
                {
                    tileId = "TileRainbow", thumbnail = own,
                    colorConfigs = [new() { colors = [TileColor.Red, TileColor.Blue], thumbnail = pair }],
                },
            ],
        };
        // Stored as red and blue but asked for as blue and red: the order must not matter.
        Assert.Same(pair, manager.GetTileMulticolorThumbnail("TileRainbow", [TileColor.Blue, TileColor.Red]));
        using var log = Log.Capture();
        // Red alone is part of the stored pair but not the same set, so the result is null, and no
        // warning is logged for it.
        Assert.Null(manager.GetTileMulticolorThumbnail("TileRainbow", [TileColor.Red]));
        Assert.Empty(log.Messages(LogLevel.Warning));
        // No set of three colours is stored, so the lookup falls back to the tile's own thumbnail
        // and still warns. The material lookup has nothing to fall back on and returns null with
        // its own warning.
        Assert.Same(own, manager.GetTileMulticolorThumbnail("TileRainbow", [TileColor.Red, TileColor.Blue, TileColor.Green]));
        Assert.Null(manager.GetTileMulticolorMaterial("TileRainbow", [TileColor.Red, TileColor.Blue, TileColor.Green]));
        Assert.Equal(
            [
                "[EditorTileConfigManagerImpl] Unable To find multicolor sprite with tileId: TileRainbow and TileColors: Red, Blue, Green",
                "[EditorTileConfigManagerImpl] Unable To find multicolor material with tileId: TileRainbow and TileColors: Red, Blue, Green",
            ], log.Messages(LogLevel.Warning));
        // Both lists hold an entry for TileRainbow; the plain lookup must answer with the one from
        // tiles.
        Assert.IsNotType<EditorTileMulticolorData>(manager.GetEditorTileData("TileRainbow"));
    }

    [Fact]
    public void TheToolsPlaceEraseAndHookCellsAndKeepMovesAndTheirLoseConditionTogether()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0001");
        var cell = fixture.Board.CellAt(1, 2)!;
        Assert.True(EditorTools.PlaceTile(cell, "TileGreen"));
        Assert.Equal("TileGreen", cell.ShownTile!.Name);
        // The cell already shows this tile, so the second placement reports false.
        Assert.False(EditorTools.PlaceTile(cell, "TileGreen"));
        EditorTools.ToggleHook(cell);
        Assert.True(cell.Data!.configurations![0]!.isHook);
        EditorTools.Erase(cell);
        Assert.Null(cell.ShownTile);
        // An erased cell still counts as correctly configured because it is marked empty, as the
        // saved record below confirms. Without that mark a default cell lacking a tile rule would
        // fail the check.
        Assert.True(cell.hasRightConfiguration);

        int moves = level.Data.levelConfig.totalMoves;
        // ChangeMoves takes a difference and returns the new total. The number is kept twice, in
        // totalMoves and in the "moves" lose condition, and the two must change together.
        Assert.Equal(moves + 2, EditorTools.ChangeMoves(level, 2));
        Assert.Equal(moves + 2, level.Data.levelConfig.loseConditions.Single(c => c.id == "moves").amount);
        EditorTools.SetGoal(level, "collect_any");
        Assert.Equal(5, EditorTools.ChangeGoalAmount(level, 5).amount);

        // The file is read back from disk and parsed, so the checks below cover what survives
        // saving and not just the objects in memory.
        level.Serialize();
        var saved = LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(fixture.Folder, "Level_0001.json")))!;
        var savedCell = saved.boardDataList[0].GetCellJson(new(1, 2))!;
        Assert.True(savedCell.configurations![0]!.isEmpty);
        // TileGreen is still listed as available although the cell that held it was erased.
        Assert.Contains(saved.boardDataList[0].spawnSettings!.availableTiles!, t => t!.tileId == "TileGreen");
        Assert.Equal("collect_any", saved.levelConfig.winConditions[0].id);
    }

    [Fact]
    public void TheEditorSceneOpensAMissingOrBrokenLevelWithAnErrorAndKeepsRunning()
    {
        using var host = new HeadlessHost();
        var broken = Path.Combine(Path.GetTempPath(), "hk-broken-" + Guid.NewGuid().ToString("N") + ".json");
        // The inner object is opened but the array closes before it does, so the text cannot be
        // parsed.
        File.WriteAllText(broken, "{\"id\":\"Level_0001\",\"bdL\":[{]}");
        try
        {
            using var log = Log.Capture();
            // The path is requested before the scene loads, since the scene opens the requested
            // level as it starts.
            EditorScene.Request(broken);
            host.Engine.Scenes.LoadScene(EditorScene.BuildIndex);
            host.StepFrames(3);
            var screen = GameObject.FindObjectOfType<EditorScreen>()!;
            Assert.Contains("cannot be read", screen.Status);
            Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(broken));
            // A level that does not exist is reported in the status by its id.
            screen.Open("Level_9999");
            Assert.Equal("There is no level Level_9999.", screen.Status);
            // The same screen is used after two failed openings, so neither may leave it unable to
            // load a good level.
            screen.Open("Level_0002");
            host.StepFrames(3);
            Assert.Equal("Level_0002", GameObject.FindObjectOfType<EditorLevel>()!.Data.id);
            Assert.NotEmpty(GameObject.FindObjectOfType<EditorBoard>()!.Cells());
        }
        finally
        {
            // Runs even when a check above fails, so the file does not stay in the shared
            // temporary folder.
            File.Delete(broken);
        }
    }
}
