/*
 * Drives the settings panels as a designer would and checks what ends up in the saved level. A
 * test opens a level, builds a panel for it, finds a field by its label, and steps, toggles,
 * chooses or sets a value; the field returns a result that says whether the change was refused.
 * After an accepted change the panel's Changed callback must run, because it brings the scene in
 * line with the data, and Apply does both steps. Refusals are checked by comparing the whole
 * level's text before and after. The last tests cover the real panel window and the start of a
 * changed level in the game.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.tools.editor;

/// <summary>The editor's settings panels: every change reaches the saved level, values out of their bounds are
/// refused with the reason on the status line and change nothing, and a level saved after such changes still
/// starts in the game.</summary>
public sealed class EditorPanelTests
{
    /// <summary>
    /// Saves and reads the file back from disk, so a change that stays in memory is not enough to
    /// pass. The level's id must be usable as a file name, because the path is built from it.
    /// </summary>
    private static LevelJson SaveAndRead(EditorFixture fixture)
    {
        fixture.Level.Serialize();
        return LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(fixture.Folder, fixture.Level.Data.id + ".json")))!;
    }

    /// <summary>
    /// Names other than the three listed give the shooter panel, so a new panel needs an arm of its
    /// own here.
    /// </summary>
    private static EditorPanel Panel(string name, EditorLevel level) => name switch
    {
        "size" => EditorPanels.BoardSize(level),
        "spawn" => EditorPanels.SpawnSettings(level),
        "boss" => EditorPanels.BossSettings(level),
        _ => EditorPanels.ShooterRules(level),
    };

    /// <summary>Applies a change as the panel's window does: the follow-up runs only after a change that was made.</summary>
    private static void Apply(EditorPanel panel, EditorFieldResult result)
    {
        // The refusal text is the assertion message, so a failing case shows the bound or rule it
        // ran into.
        Assert.False(result.Refused, result.Message);
        panel.Changed?.Invoke();
    }

    /// <summary>
    /// The first value selects the case in the test's switch and must match a label there. The
    /// level is chosen to suit the change: the boss cases that need an existing boss use
    /// Level_0060.
    /// </summary>
    public static TheoryData<string, string, string> Changes() => new()
    {
        { "rows", "Level_0001", "size" },
        { "columns", "Level_0001", "size" },
        { "ceiling and cell width", "Level_0001", "size" },
        { "handicap", "Level_0001", "spawn" },
        { "spawn group", "Level_0001", "spawn" },
        { "multicolour", "Level_0001", "spawn" },
        { "available tile", "Level_0001", "spawn" },
        { "boss", "Level_0060", "boss" },
        { "boss off", "Level_0060", "boss" },
        { "boss on", "Level_0001", "boss" },
        { "shooter", "Level_0001", "shooter" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachPanelsChangeIsSavedAndReadBack(string change, string levelId, string panelName)
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open(levelId);
        var panel = Panel(panelName, level);
        // Writing and parsing again makes a separate copy. The panel edits the live records, and
        // expected values read from those would move along with the change.
        var before = LevelJsonSerializer.Parse(LevelJsonSerializer.Serialize(level.GetLevelJson()))!;
        var board = before.boardDataList[0];
        switch (change)
        {
            case "rows":
            {
                Apply(panel, panel.Field<EditorNumberField>("Rows").StepBy(1));
                // Designed rows are numbered from 1, since row 0 is the ceiling, so the last row's
                // Y equals the row count. The scene is checked first and the saved file after it.
                Assert.Contains(fixture.Board.Cells(), c => c.Data!.boardPosition!.value.Y == board.config!.rows + 1);
                var saved = SaveAndRead(fixture).boardDataList[0];
                Assert.Equal(board.config!.rows + 1, saved.config!.rows);
                Assert.Contains(saved.cells!, c => c!.boardPosition!.value.Y == board.config!.rows + 1);
                break;
            }
            case "columns":
            {
                Apply(panel, panel.Field<EditorNumberField>("Columns").StepBy(-2));
                var saved = SaveAndRead(fixture).boardDataList[0];
                Assert.Equal(board.config!.columns - 2, saved.config!.columns);
                // Columns are numbered from 0. After removing two, the highest X left is the old
                // count less 3; cells from the old count less 2 upwards must be gone.
                Assert.DoesNotContain(saved.cells!, c => c!.boardPosition!.value.X >= board.config!.columns - 2);
                Assert.Contains(saved.cells!, c => c!.boardPosition!.value.X == board.config!.columns - 3);
                break;
            }
            case "ceiling and cell width":
            {
                Apply(panel, panel.Field<EditorFlagField>("Ceiling row").Toggle());
                Apply(panel, panel.Field<EditorNumberField>("Cell width").StepBy(2));
                var saved = SaveAndRead(fixture).boardDataList[0];
                Assert.False(saved.config!.ceilRows);
                // Two steps add 0.1, so one step of this field is 0.05. The comparison uses three
                // decimals because the widths are floats.
                Assert.Equal(board.config!.cellWidth + 0.1f, saved.config!.cellWidth, 3);
                break;
            }
            case "handicap":
                Apply(panel, panel.Field<EditorNumberField>("Handicap").StepBy(3));
                Assert.Equal(board.spawnSettings!.configurations![0]!.Handicap + 3, SaveAndRead(fixture).boardDataList[0].spawnSettings!.configurations![0]!.Handicap);
                break;
            case "spawn group":
            {
                // After Add, the fields for colours and tile ids act on the new group, so the
                // order of these three calls matters.
                Apply(panel, panel.Field<EditorListField>("Spawn group").Add());
                Apply(panel, panel.Field<EditorSetField>("Group colours").Toggle("Red"));
                Apply(panel, panel.Field<EditorSetField>("Group tile ids").Toggle("TileBlue"));
                var group = SaveAndRead(fixture).boardDataList[0].spawnSettings!.groups!.Single()!;
                Assert.Equal("Group1", group.Id);
                // A new group starts with Any, and toggling Red adds it without removing Any.
                Assert.Equal([TileColor.Any, TileColor.Red], group.TileColors);
                Assert.Equal(["TileBlue"], group.TileIds);
                break;
            }
            case "multicolour":
            {
                Apply(panel, panel.Field<EditorListField>("Multicolour").Add());
                Apply(panel, panel.Field<EditorSetField>("Set colours").Toggle("Green"));
                Apply(panel, panel.Field<EditorSetField>("Set colours").Toggle("Red"));
                var saved = SaveAndRead(fixture).boardDataList[0].spawnSettings!.multicolorConfigs!.Single()!;
                Assert.Equal("Multicolor1", saved.id);
                // Green was absent and is switched on, while Red was part of the new set and is
                // switched off. Blue is left from the start, which gives Blue and Green.
                Assert.Equal([TileColor.Blue, TileColor.Green], saved.configs!.Single());
                break;
            }
            case "available tile":
            {
                var tiles = panel.Field<EditorListField>("Available tile");
                Apply(panel, tiles.Add());
                Apply(panel, panel.Field<EditorChoiceField>("Tile").Choose("TileExplosiveDefault"));
                // The new entry's limit starts at 0, so four steps give the 4 expected below.
                Apply(panel, panel.Field<EditorNumberField>("Most on the board").StepBy(4));
                var saved = SaveAndRead(fixture).boardDataList[0].spawnSettings!.availableTiles!;
                Assert.Equal(board.spawnSettings!.availableTiles!.Count + 1, saved.Count);
                // The added tile is the last entry, and comparing a pair shows both values if
                // either is wrong.
                Assert.Equal(("TileExplosiveDefault", 4), (saved[^1]!.tileId, saved[^1]!.maxInBoard));
                break;
            }
            case "boss":
            {
                Apply(panel, panel.Field<EditorNumberField>("Moves between attacks").StepBy(1));
                Apply(panel, panel.Field<EditorListField>("Boss tile").Add());
                Apply(panel, panel.Field<EditorNumberField>("Weight").StepBy(3));
                Apply(panel, panel.Field<EditorSetField>("Tiles it changes").Toggle("TileRed"));
                var boss = SaveAndRead(fixture).boardDataList[0].bossConfig!;
                Assert.Equal(board.bossConfig!.movesBetweenAttacks + 1, boss.movesBetweenAttacks);
                Assert.Equal(board.bossConfig.bossTiles!.Count + 1, boss.bossTiles!.Count);
                // Three steps up from the weight a new boss tile starts with give 2.5.
                Assert.Equal(2.5f, boss.bossTiles[^1]!.weight);
                // The toggle removes TileRed, because this level's boss already listed it among
                // the tiles it changes.
                Assert.DoesNotContain("TileRed", boss.tilesAvailablesToChange!);
                break;
            }
            case "boss off":
                Apply(panel, panel.Field<EditorFlagField>("Boss board").Toggle());
                Assert.Equal("", SaveAndRead(fixture).boardDataList[0].bossConfig!.id);
                break;
            case "boss on":
            {
                Apply(panel, panel.Field<EditorFlagField>("Boss board").Toggle());
                Apply(panel, panel.Field<EditorListField>("Boss tile").Add());
                var boss = SaveAndRead(fixture).boardDataList[0].bossConfig!;
                // Switching the flag on for a level without a boss fills in a default boss id. Its
                // tile list starts empty, so the one tile added is the only one.
                Assert.Equal("KitchenBellBoss", boss.id);
                Assert.Single(boss.bossTiles!);
                break;
            }
            case "shooter":
            {
                Apply(panel, panel.Field<EditorNumberField>("Most balls").StepBy(1));
                Apply(panel, panel.Field<EditorNumberField>("Least aim angle").StepBy(5));
                Apply(panel, panel.Field<EditorListField>("Rule").Add());
                // A new rule starts at -1, which the label gives as "any", so four steps lead to
                // 3.
                Apply(panel, panel.Field<EditorNumberField>("Most times (-1 any)").StepBy(4));
                Apply(panel, panel.Field<EditorSetField>("Rule colours").Toggle("Red"));
                var shooter = SaveAndRead(fixture).shooterConfig;
                Assert.Equal(before.shooterConfig.maxBalls + 1, shooter.maxBalls);
                Assert.Equal(before.shooterConfig.minAimAngle + 5, shooter.minAimAngle);
                Assert.Equal(before.shooterConfig.rules.Count + 1, shooter.rules.Count);
                Assert.Equal(3, shooter.rules[^1].maxOccurrences);
                Assert.Equal([TileColor.Any, TileColor.Red], shooter.rules[^1].tileColors);
                // The new rule is limited to 3 occurrences and the level still passes the check
                // with the earlier rules in place.
                Assert.True(level.CheckLevelConfiguration());
                break;
            }
        }
    }

    /// <summary>
    /// Each toggle rebuilds the board, which is where designed cells could be lost or shifted by a
    /// row.
    /// </summary>
    [Fact]
    public void TurningTheCeilingRowOffAndOnAgainKeepsEveryDesignedCell()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0012");
        // Cells are sorted by row and then column, and written as text, so a rebuild that only
        // changes the order of the list does not count as a difference. Entries without a position
        // are left out.
        static string Cells(BoardData board) => string.Join(";", board.cells!.Where(c => c?.boardPosition is not null)
            .OrderBy(c => c!.boardPosition!.value.Y).ThenBy(c => c!.boardPosition!.value.X)
            .Select(c => System.Text.Json.JsonSerializer.Serialize(c, LevelJsonSerializer.Options)));
        var panel = EditorPanels.BoardSize(level);
        panel.Changed?.Invoke();   // a rebuild with nothing changed: the cells as the editor writes them
        string before = Cells(SaveAndRead(fixture).boardDataList[0]);
        Apply(panel, panel.Field<EditorFlagField>("Ceiling row").Toggle());
        Apply(panel, panel.Field<EditorFlagField>("Ceiling row").Toggle());
        var saved = SaveAndRead(fixture).boardDataList[0];
        // Confirms that the second toggle took effect. Otherwise equal cells could only mean that
        // neither toggle did anything.
        Assert.True(saved.config!.ceilRows);
        Assert.Equal(before, Cells(saved));
    }

    /// <summary>
    /// A default board without an id is not in the level's list, so a rebuild cannot get its size
    /// from there and must keep the size held by the board in the scene.
    /// </summary>
    [Fact]
    public void TheSizeOfABoardTheLevelDoesNotListYetIsKeptWhenTheBoardIsBuiltAgain()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Level;
        level.Populate(new LevelJson { id = "Level_New" });
        var panel = EditorPanels.BoardSize(level);
        // The default board is 10 by 10, so adding two rows and removing one column gives the 12
        // and 9 checked below.
        Apply(panel, panel.Field<EditorNumberField>("Rows").StepBy(2));
        Apply(panel, panel.Field<EditorNumberField>("Columns").StepBy(-1));
        var board = fixture.Board;
        Assert.Equal((12, 9), (board.Data!.config!.rows, board.Data.config.columns));
        Assert.Contains(board.Cells(), c => c.Data!.boardPosition!.value.Y == 12);
        Assert.DoesNotContain(board.Cells(), c => c.Data!.boardPosition!.value.X >= 9);
        // The two rebuilds must replace the board and not leave older ones beside it.
        Assert.Single(level.GetComponentsInChildren<EditorBoard>());
        // Without an id the save would skip this board and Single would fail.
        board.Data.boardId = "Board_0";
        Assert.Equal(12, SaveAndRead(fixture).boardDataList.Single().config!.rows);
    }

    /// <summary>
    /// Limits with a named constant are tested one step beyond it, so these rows follow if the
    /// constant changes. For the number of times a rule may be used, -2 lies just under the lowest
    /// accepted value, -1.
    /// </summary>
    public static TheoryData<string, string, float> OutOfRange() => new()
    {
        { "size", "Rows", 0 },
        { "size", "Rows", EditorPanels.MaxRows + 1 },
        { "size", "Columns", EditorPanels.MaxColumns + 1 },
        { "size", "Extra rows", 0 },
        { "size", "Cell height", 0.45f },
        { "spawn", "Handicap", 101 },
        { "spawn", "Most on the board", -1 },
        { "shooter", "Least balls", 3 },
        { "shooter", "Most balls", 1 },
        { "shooter", "Most times (-1 any)", -2 },
        { "shooter", "Least aim angle", 81 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutOfItsBoundsIsRefusedAndChangesNothing(string panelName, string label, float value)
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0001");
        var panel = Panel(panelName, level);
        // The text covers the whole level, so a refused value that altered another field, or was
        // clamped to the nearest bound, shows up below.
        string before = LevelJsonSerializer.Serialize(level.GetLevelJson());
        var result = panel.Field<EditorNumberField>(label).Set(value);
        Assert.True(result.Refused);
        // The reason begins with the field's own label, which tells the designer what to correct
        // on the status line.
        Assert.StartsWith(label + " must be from ", result.Message);
        Assert.Equal(before, LevelJsonSerializer.Serialize(level.GetLevelJson()));
    }

    [Fact]
    public void TheLastRequiredRecordAndAnUnknownChoiceAreRefused()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0001");
        string before = LevelJsonSerializer.Serialize(level.GetLevelJson());
        var spawn = EditorPanels.SpawnSettings(level);
        var configurations = spawn.Field<EditorListField>("Configuration");
        // The count must be 1 here, or Remove would take away a record the level can spare and the
        // refusal would not be tested.
        Assert.Equal(1, configurations.Count);
        Assert.True(configurations.Remove().Refused);
        Assert.True(spawn.Field<EditorChoiceField>("Tile").Choose("TileNobodyKnows").Refused);
        // The placeholder a dropdown shows when there is no data must not be stored as if it were
        // a tile id.
        Assert.True(spawn.Field<EditorChoiceField>("Tile").Choose(EditorHelper.NO_DATA).Refused);
        var shooter = EditorPanels.ShooterRules(level);
        Assert.True(shooter.Field<EditorListField>("Rule").Remove().Refused);
        Assert.True(shooter.Field<EditorSetField>("Rule colours").Toggle("Count").Refused);
        // A single comparison at the end covers the five refused calls, as any of them changing
        // the level would alter the text.
        Assert.Equal(before, LevelJsonSerializer.Serialize(level.GetLevelJson()));
    }

    /// <summary>
    /// Uses the real screen and window, where Apply writes the result on the status line. The steps
    /// build on one another: the accepted row change must survive the broken file and reach the
    /// final save.
    /// </summary>
    [Fact]
    public void ThePanelWindowReportsOnTheStatusLineAndABrokenFileLeavesTheEditedLevel()
    {
        using var host = new HeadlessHost();
        var folder = Path.Combine(Path.GetTempPath(), "hk-panels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var broken = Path.Combine(folder, "Broken.json");
        // This is well-formed JSON with a word where the row count belongs, so it fails on the
        // type of a value and not on syntax.
        File.WriteAllText(broken, "{\"id\":\"Level_0001\",\"bdL\":[{\"bcd\":{\"r\":\"many\"}}]}");
        try
        {
            EditorScene.Request("Level_0001");
            host.Engine.Scenes.LoadScene(EditorScene.BuildIndex);
            host.StepFrames(3);
            var screen = GameObject.FindObjectOfType<EditorScreen>()!;
            var level = GameObject.FindObjectOfType<EditorLevel>()!;
            // Redirected before any save, so the shipped level file is not overwritten.
            level.LevelsFolder = folder;
            var window = screen.OpenPanel(EditorPanels.BoardSize(level))!;
            host.StepFrames(1);
            var rows = window.panel!.Field<EditorNumberField>("Rows");
            int before = (int)rows.Value;

            window.Apply(rows.Set(EditorPanels.MaxRows + 1));
            // The upper bound is EditorPanels.MaxRows, written out here as 40, so this text has to
            // be edited if that constant changes.
            Assert.Equal("Rows must be from 1 to 40; 41 is refused.", screen.Status);
            Assert.Equal(before, (int)rows.Value);

            // The field is looked up again in the window's panel and not reused from before.
            window.Apply(window.panel.Field<EditorNumberField>("Rows").StepBy(1));
            Assert.Equal("Rows " + (before + 1), screen.Status);
            Assert.Contains(GameObject.FindObjectOfType<EditorBoard>()!.Cells(), c => c.Data!.boardPosition!.value.Y == before + 1);

            using (var log = Log.Capture())
            {
                screen.Open(broken);
                Assert.Contains("cannot be read", screen.Status);
                Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(broken));
            }
            // The row added above was not saved yet. Finding it here shows that the failed open
            // neither cleared the board nor went back to the file.
            Assert.Equal(before + 1, GameObject.FindObjectOfType<EditorBoard>()!.Data!.config!.rows);

            screen.Save();
            var saved = LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(folder, "Level_0001.json")))!;
            Assert.Equal(before + 1, saved.boardDataList[0].config!.rows);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALevelSavedAfterPanelChangesStartsInTheGame()
    {
        string text;
        // The editor's host is disposed at the end of this block, before the game's host starts.
        // Only the saved text is carried over.
        using (var fixture = new EditorFixture())
        {
            var level = fixture.Open("Level_0060");
            var size = EditorPanels.BoardSize(level);
            Apply(size, size.Field<EditorNumberField>("Rows").StepBy(1));
            var boss = EditorPanels.BossSettings(level);
            Apply(boss, boss.Field<EditorNumberField>("Moves between attacks").StepBy(1));
            var shooter = EditorPanels.ShooterRules(level);
            Apply(shooter, shooter.Field<EditorNumberField>("Most balls").StepBy(1));
            text = level.Serialize();
        }
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        // The level is handed over as text, so the game plays exactly what the editor wrote
        // without reading the shipped file.
        Singleton<LevelManagerImpl>.instance!.RequestLevelText(text, "Level_0060.json");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        var state = Contexts.sharedInstance.gameState;
        // Started is not yet playable: the test waits until the flow reaches the phase that
        // expects a move, which shows the level got through its opening phases.
        Assert.True(host.StepUntil(() => PhaseFlow.CurrentPhaseId(state) == "WaitForMove"));
        var original = LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "Level_0060.json")))!;
        // The shipped file still has the old row count, so a cell at that count plus 1 stands in
        // the row added in the editor.
        Assert.Contains(Contexts.sharedInstance.game.GetGroup(GameMatcher.Cell).GetEntities(),
            c => c.hasBoardPosition && c.boardPosition.value.Y == original.boardDataList[0].config!.rows + 1);
    }
}
