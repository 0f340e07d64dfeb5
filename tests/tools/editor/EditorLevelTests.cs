/*
 * Runs the level editor's load, check and save path and compares the files it writes with the
 * levels it opened. Most tests open a level through EditorFixture, whose EditorLevel builds the
 * scene objects from Data, change those objects, and then call Serialize or GetLevelJson to gather
 * the edits back into a record. Tests of saving in place start the editor scene in a HeadlessHost
 * instead, and use a copy of the content where they write to it. Clock, log capture, contexts and
 * singletons are shared static state, so a test that changes the clock puts it back.
 */
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Diagnostics;
using Vantor;
using Vantor.Korv;
using Vantor.Korv.Editor;

namespace Tests.tools.editor;

/// <summary>The level editor loads, checks and saves levels: shipped levels come back as they were, the edited
/// board goes back to its place in the board list, and a broken or unsafe input is refused with a clear error.</summary>
public sealed class EditorLevelTests
{
    /// <summary>
    /// The levels copied beside the test assembly. Tests read from here and save into a folder of
    /// their own.
    /// </summary>
    private static string LevelsFolder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>The level's text in one canonical form: every field written, in field order.</summary>
    private static string Canonical(string text) => LevelJsonSerializer.Serialize(LevelJsonSerializer.Parse(text)!);

    [Fact]
    public void EveryShippedLevelSurvivesTheEditorsWriteAndRead()
    {
        // The first pass brings the shipped text into canonical form and the second must reproduce
        // it exactly. Comparing with the raw file would fail on formatting and on fields it leaves
        // out, though no data was lost.
        foreach (var file in Directory.EnumerateFiles(LevelsFolder, "*.json"))
        {
            string canonical = Canonical(File.ReadAllText(file));
            Assert.Equal(canonical, Canonical(canonical));
        }
    }

    [Fact]
    public void AShippedLevelOpenedAndSavedKeepsEveryCellAndAddsOnlyTheCeilingRow()
    {
        using var fixture = new EditorFixture();
        // Sorted by name, since the file system promises no order. This makes ids[0] the first
        // level and ids[^1] the last one.
        var ids = Directory.EnumerateFiles(LevelsFolder, "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        // A sample across the saga: the first level, boss, multi-board and zone levels, the last one.
        foreach (var id in new[] { ids[0], "Level_0150", "Level_0204", "Level_0225", ids[^1] })
        {
            // Read from the shipped file a second time, apart from the editor's own load, so edits
            // the editor makes to its record cannot leak into the expected values.
            var original = LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(LevelsFolder, id + ".json")))!;
            var level = fixture.Open(id!);
            Assert.True(level.hasRightConfiguration, id + " fails the editor's check");
            string saved = level.Serialize();
            var back = LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(fixture.Folder, id + ".json")))!;
            // The text Serialize returns and the file it wrote must describe the same level, as
            // callers use either of them.
            Assert.Equal(saved, LevelJsonSerializer.Serialize(back));

            Assert.Equal(Json(original.levelConfig), Json(back.levelConfig));
            Assert.Equal(Json(original.shooterConfig), Json(back.shooterConfig));
            // Board ids are compared as a sequence, so a save that reorders boards fails here
            // before the loop below pairs them by index.
            Assert.Equal(original.boardDataList.Select(b => b.boardId), back.boardDataList.Select(b => b.boardId));
            for (int b = 0; b < original.boardDataList.Count; b++)
            {
                var before = original.boardDataList[b];
                var after = back.boardDataList[b];
                Assert.Equal(Json(before.config), Json(after.config));
                Assert.Equal(Json(before.spawnSettings), Json(after.spawnSettings));
                Assert.Equal(Json(before.bossConfig), Json(after.bossConfig));
                // Keeps cells below row 0 of the board's numbering (Y above 0) and row 0 cells the
                // shipped file already had. What is left over is what the save added: a new cell
                // at Y 0, say (3, 0), is left out of the kept list.
                var kept = after.cells!.Where(c => c!.boardPosition!.value.Y > 0 || before.cells!.Any(o => o!.boardPosition!.value == c.boardPosition!.value)).ToList();
                // Compared in order and field by field as text, so a cell that moved within the
                // list counts as a change.
                Assert.Equal(before.cells!.Select(Json), kept.Select(Json));
                // The added cells may only be ceiling cells. Any other id there would mean that
                // the editor invented a designed cell.
                Assert.All(after.cells!.Except(kept), c => Assert.Equal(EditorCell.CELL_CEIL, c!.id));
            }
        }
    }

    /// <summary>
    /// Records are compared by their serialized text, which covers nested lists without needing
    /// equality on each type.
    /// </summary>
    private static string Json<T>(T value) => System.Text.Json.JsonSerializer.Serialize(value, LevelJsonSerializer.Options);

    [Fact]
    public void APlacedTileIsSavedInItsCellAndShownWithTheGamesArt()
    {
        using var fixture = new EditorFixture();
        fixture.Open("Level_0001");
        var cell = fixture.Board.CellAt(2, 2)!;
        var config = cell.Data!.configurations![0]!;
        config.spawnRule = new SpawnRuleData { tileIds = ["TileBlue"] };
        // Changing the data alone does not update the view. Refresh is called before the shown
        // tile is read.
        cell.Refresh();
        Assert.Equal("TileBlue", cell.ShownTile!.Name);
        Assert.NotNull(cell.ShownTile.GetComponent<global::Platform.Drawing.SpriteRenderer>()!.Sprite);

        fixture.Level.Serialize();
        var saved = LevelJsonSerializer.Parse(File.ReadAllText(Path.Combine(fixture.Folder, "Level_0001.json")))!;
        // The cell is looked up by board position, because its index in the saved list is not part
        // of what is tested.
        var at = saved.boardDataList[0].GetCellJson(new System.Numerics.Vector2(2, 2))!;
        Assert.Equal(["TileBlue"], at.configurations![0]!.spawnRule!.tileIds);
    }

    /// <summary>
    /// One level goes through three saves with the edited board's id known, new and then empty, so
    /// each step starts from the state the step before left.
    /// </summary>
    [Fact]
    public void SavingReplacesTheEditedBoardInPlaceAppendsANewIdAndSkipsABoardWithoutId()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0150");
        var ids = level.Data.boardDataList.Select(b => b.boardId).ToList();
        Assert.True(ids.Count > 1);
        // Choosing the second board shows that the save finds its place by id. With the first
        // board shown, a save that overwrote index 0 would pass too.
        level.visibleBoardId = ids[1]!;
        level.ReplaceData(level.Data, false);
        // ReplaceData applies the visible id, and this confirms that the second board is the one
        // under edit before anything is changed.
        Assert.Same(level.Data.boardDataList[1], level.GetVisibleBoardData());
        fixture.Board.Data!.config!.maxVisibleRows = 3;
        var saved = level.GetLevelJson();
        // The id sequence is unchanged, so the edited board went back to index 1 and was not
        // appended as a duplicate.
        Assert.Equal(ids, saved.boardDataList.Select(b => b.boardId));
        Assert.Equal(3, saved.boardDataList[1].config!.maxVisibleRows);

        fixture.Board.Data.boardId = "Board_New";
        // Giving the shown board an unknown id adds a board at the end. The entry with the old id
        // stays in the list, so changing the id copies a board and does not rename it.
        Assert.Equal([.. ids, "Board_New"], level.GetLevelJson().boardDataList.Select(b => b.boardId));

        int count = level.Data.boardDataList.Count;
        fixture.Board.Data.boardId = "";
        // A board without an id cannot be matched or listed, so the save leaves the list at the
        // length it has in Data.
        Assert.Equal(count, level.GetLevelJson().boardDataList.Count);
    }

    /// <summary>
    /// The default board exists only in the scene until it has an id. Before that, the saved level
    /// has an empty board list.
    /// </summary>
    [Fact]
    public void ALevelWithoutBoardsGetsADefaultBoardThatIsSavedOnceItHasAnId()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Level;
        level.Populate(new LevelJson { id = "Level_New" });
        var board = fixture.Board;
        Assert.Equal(10, board.Data!.config!.rows);
        Assert.Empty(level.GetLevelJson().boardDataList);
        board.Data.boardId = "Board_0";
        Assert.Equal(["Board_0"], level.GetLevelJson().boardDataList.Select(b => b.boardId));
    }

    [Fact]
    public void AShippedLevelIsSavedWhereTheGameReadsItSoReloadShowsItAndTheLevelScenePlaysIt()
    {
        // The save below overwrites a level file, so the host is pointed at a private copy of the
        // content.
        using var content = new Tests.framework.ContentCopy();
        using var host = new HeadlessHost(content: content.Root);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        EditorScene.Request("Level_0001");
        host.Engine.Scenes.LoadScene(EditorScene.BuildIndex);
        // The frames let the scene's objects come into being before they are searched for.
        host.StepFrames(3);
        var screen = GameObject.FindObjectOfType<EditorScreen>()!;
        // Keeps the total that the change returns. The file, the reloaded editor and the running
        // game are all compared with this one number.
        int moves = EditorTools.ChangeMoves(GameObject.FindObjectOfType<EditorLevel>()!, 5);

        screen.Save();
        string file = content.PathOf(Path.Combine("levels", "Level_0001.json"));
        Assert.Equal(moves, LevelJsonSerializer.Parse(File.ReadAllText(file))!.levelConfig!.totalMoves);
        // The back-up is kept in the data folder, out of the content that builds ship.
        Assert.Empty(Directory.GetFiles(content.PathOf("levels"), "*-back-*.json"));
        // One save over an existing file leaves one back-up, named after the level.
        Assert.Single(Directory.GetFiles(Path.Combine(host.Engine.DataFolder, EditorLevel.BackupFolderName), "Level_0001-back-*.json"));

        // An edit not saved is dropped by Reload, which reads the saved file; so does stepping back to the level.
        EditorTools.ChangeMoves(GameObject.FindObjectOfType<EditorLevel>()!, 1);
        // The unsaved step of 1 must be gone afterwards, so the expected total is still the saved
        // one. The level is searched for again after the reload.
        screen.Reload();
        Assert.Equal(moves, GameObject.FindObjectOfType<EditorLevel>()!.Data.levelConfig!.totalMoves);

        // The game reads its entities from this shared instance. A new one keeps entities from
        // earlier tests out of the level about to start.
        Contexts.sharedInstance = new Contexts();
        var levels = Singleton<LevelManagerImpl>.instance!;
        levels.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        Assert.Equal(moves, levels.GetCurrentLevelJson()!.levelConfig!.totalMoves);
        // The level was requested by id, so it has to count as normal play and not as a try-out
        // from the editor.
        Assert.False(levels.currentLevelIsTryOut);
    }

    /// <summary>
    /// A folder is accepted as source content only when both Content.targets and the levels folder
    /// are present; either one alone gives null.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheEditorStartedInASourceTreeWorksOnItsContent(bool buildFile, bool levels, bool used)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hk-tree-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "content"));
        try
        {
            if (buildFile)
                File.WriteAllText(Path.Combine(folder, "content", "Content.targets"), "<Project />");
            if (levels)
                Directory.CreateDirectory(Path.Combine(folder, "content", "levels"));
            // The null-conditional turns a refused folder into null, so one comparison covers both
            // outcomes.
            Assert.Equal(used ? Path.Combine(folder, "content") : null, EditorScene.SourceContent(folder)?.Folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("Level_0001")]
    [InlineData("Level_0031")]
    [InlineData("Level_0060")]
    public void TheEditorOpensAShippedLevelWithoutWarningsAndShowsItsStageWithoutAChef(string id)
    {
        // Capture starts before the host, so warnings raised while the engine starts and the scene
        // loads are counted as well.
        using var log = Log.Capture();
        using var host = new HeadlessHost();
        EditorScene.Request(id);
        host.Engine.Scenes.LoadScene(EditorScene.BuildIndex);
        host.StepFrames(3);
        var level = GameObject.FindObjectOfType<EditorLevel>()!;
        Assert.Equal(id, level.Data.id);
        Assert.NotNull(level.GetComponentInChildren<EditorStage>());
        Assert.Null(level.GetComponentInChildren<EditorCharacter>());
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Builds a small repository in the temporary folder to follow the edited list from the
    /// editor's save to the generator that must respect it.
    /// </summary>
    [Fact]
    public void ALevelSavedIntoARepositorysContentIsNamedOnceInTheGeneratorsEditedList()
    {
        using var fixture = new EditorFixture();
        string root = Path.Combine(fixture.Folder, "repo"), levels = Path.Combine(root, "content", "levels");
        Directory.CreateDirectory(levels);
        Directory.CreateDirectory(Path.Combine(root, "tools", "LevelGen"));
        // The generator run further down needs a plan that includes Level_0002, the level being
        // edited.
        File.WriteAllText(Path.Combine(root, "tools", "LevelGen", "plan.txt"), "Level_0002 8 4 RB clean_board 10 60\n");
        var level = fixture.Open("Level_0002");
        level.LevelsFolder = levels;
        // Saved twice on purpose: the second save must find the id already in the list and not add
        // it again.
        level.Serialize();
        level.Serialize();
        string list = Path.Combine(root, EditorLevel.EditedListPath);
        Assert.Equal(["Level_0002"], File.ReadAllLines(list));
        // Reads the list through the generator's own code, which is given the path of the plan and
        // not of the list. This fails if the editor and the generator disagree on the place or the
        // format.
        Assert.Equal(["Level_0002"], Tools.LevelGen.LevelPlan.ReadEdited(Path.Combine(root, "tools", "LevelGen", "plan.txt")));
        // The second save replaced a file, yet the levels folder still holds one: the back-up went
        // elsewhere.
        Assert.Single(Directory.GetFiles(levels));

        // The generator keeps the edited file; a level not in the list it writes anew.
        string file = Path.Combine(levels, "Level_0002.json"), saved = File.ReadAllText(file);
        // Main returns 0 on success. The level is in the plan and also in the edited list, so the
        // generator must leave the file's text alone.
        Assert.Equal(0, Tools.LevelGen.Program.Main([Path.Combine(root, "tools", "LevelGen", "plan.txt"), levels]));
        Assert.Equal(saved, File.ReadAllText(file));
        // The list still exists but no longer names the level, so the same run now replaces the
        // hand-edited file.
        File.WriteAllText(list, "# none\n");
        Assert.Equal(0, Tools.LevelGen.Program.Main([Path.Combine(root, "tools", "LevelGen", "plan.txt"), levels]));
        Assert.NotEqual(saved, File.ReadAllText(file));

        // A folder that is no repository's content gets no list.
        level.LevelsFolder = fixture.Folder;
        // The fixture's folder has neither the content path nor the tools folder around it, so the
        // save writes the level and no list.
        level.Serialize();
        Assert.False(File.Exists(Path.Combine(fixture.Folder, "tools", "LevelGen", "edited.txt")));
    }

    [Fact]
    public void TheFirstSaveWritesNoBackUpAndEachLaterSaveKeepsTheFileItReplaces()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0002");
        var time = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock reads the captured variable on each call, so moving "time" forward moves the
        // editor's clock with it.
        WallClock.Set(() => time);
        try
        {
            level.Serialize();
            // Nothing was there to replace, so the level file is alone and the back-up folder has
            // not even been created.
            Assert.Single(Directory.GetFiles(fixture.Folder));
            Assert.False(Directory.Exists(Path.Combine(fixture.Host.Engine.DataFolder, EditorLevel.BackupFolderName)));
            // Back-up names carry the time, so the saves are set one second apart to give each
            // back-up a name of its own.
            time = time.AddSeconds(1);
            level.Serialize();
            time = time.AddSeconds(1);
            level.Serialize();
        }
        finally
        {
            // The clock is static and would stay frozen for later tests if an assertion above
            // failed without this reset.
            WallClock.Set(null);
        }
        Assert.Single(Directory.GetFiles(fixture.Folder));
        var backups = Directory.GetFiles(Path.Combine(fixture.Host.Engine.DataFolder, EditorLevel.BackupFolderName), "Level_0002-back-*.json")
            .Select(Path.GetFileName).Order().ToList();
        // Three saves replace a file twice, which makes two back-ups.
        Assert.Equal(2, backups.Count);
        // The name holds the time of the save that replaced the file, not the time the file was
        // written. The first back-up comes from the second save, at 12:00:01, given as a local
        // file time.
        Assert.Equal("Level_0002-back-" + new DateTime(2026, 3, 1, 12, 0, 1, DateTimeKind.Utc).ToLocalTime().ToFileTime() + ".json", backups[0]);
    }

    /// <summary>
    /// Covers an empty id, a step to the parent folder, a subfolder and a leading dot. Populate
    /// accepts such an id; the refusal comes when the level is saved.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("sub/Level")]
    [InlineData(".hidden")]
    public void AnIdThatIsNotAFileNameIsNotSaved(string id)
    {
        using var fixture = new EditorFixture();
        var level = fixture.Level;
        level.Populate(new LevelJson { id = id });
        using var log = Log.Capture();
        level.Serialize();
        // Searches subfolders too, so a file written through "sub/Level" would be found. The next
        // check looks in the parent folder, which this search does not reach.
        Assert.Empty(Directory.GetFiles(fixture.Folder, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Combine(fixture.Folder, "..", "escape.json")));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("is not a file name"));
    }

    /// <summary>
    /// Three ways to be unreadable: JSON that ends too early, valid JSON with text where a number
    /// belongs, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"Level_X\",\"bdL\":[")]
    [InlineData("{\"id\":\"Level_X\",\"lc\":{\"mxM\":\"ten\"}}")]
    [InlineData("not json")]
    public void ABrokenLevelFileIsRefusedWithAClearErrorAndTheEditorKeepsItsLevel(string text)
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0003");
        using var log = Log.Capture();
        // Loading must parse the whole text before it touches the scene. If it cleaned first, the
        // checks on the id and the board below would fail.
        Assert.False(level.LoadText(text, "broken.json"));
        Assert.Equal("Level_0003", level.Data.id);
        Assert.NotNull(fixture.Board);
        // The reason is kept on the level for the screen to show and is also logged, both with the
        // name given for the source.
        Assert.Contains("broken.json cannot be read", level.LastError);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("broken.json cannot be read"));
    }

    [Fact]
    public void OnlyTheBoardIsBuiltOnRequestAndTheCheckThenPassesTheOtherParts()
    {
        using var fixture = new EditorFixture();
        var level = fixture.Level;
        level.Data = new LevelJson { id = "Level_0004" };
        level.PopulateOnlyBoard();
        Assert.Null(level.GetComponentInChildren<EditorShooter>());
        Assert.Null(level.GetComponentInChildren<EditorStage>());
        // The check must not demand a shooter or a stage that was never built; otherwise a
        // board-only view could not pass.
        Assert.True(level.hasRightConfiguration);

        // The board built above is cleared first, so building all parts does not leave two boards
        // in the scene.
        level.Clean();
        level.PopulateAll();
        Assert.NotNull(level.GetComponentInChildren<EditorShooter>());
        level.Data.shooterConfig.rules[0].maxOccurrences = 3;
        // The check is run anew after the edit. With the shooter now built its rules count, and
        // limiting the first rule to 3 occurrences is enough to fail.
        Assert.False(level.CheckLevelConfiguration());
    }

    /// <summary>
    /// Each row holds a name for failure messages, the edit that breaks an otherwise good level,
    /// and part of the expected reason. Reasons that start with a path use the short keys of the
    /// level file, so bdL[0].bcd.c is the column count of the first board.
    /// </summary>
    public static TheoryData<string, Action<EditorLevel>, string> RefusedByTheGame() => new()
    {
        { "no goal", l => l.Data.levelConfig.winConditions.Clear(), "lc.wC: the level has no win condition" },
        { "negative moves", l => l.Data.levelConfig.loseConditions[0].amount = -3, "lc.lC[0].amount: the level gives -3 moves" },
        // Edits on the board being shown count, not only the record the level was opened with.
        { "100 columns", l => Board(l).Data!.config!.columns = 100, "bdL[0].bcd.c: the board's columns is 100; at most 32 are allowed" },
        { "unknown tile", l => Board(l).CellAt(2, 2)!.Data!.configurations![0]!.spawnRule = new SpawnRuleData { tileIds = ["TileNoSuch"] },
            "spawns the tile \"TileNoSuch\" has no Tile row" },
    };

    /// <summary>
    /// Finds the board on each call, so an edit reaches the component now in the scene.
    /// </summary>
    private static EditorBoard Board(EditorLevel level) => level.GetComponentInChildren<EditorBoard>()!;

    [Theory]
    [MemberData(nameof(RefusedByTheGame))]
    public void TheEditorsCheckRefusesWhatTheGameRefusesWithTheSameReason(string what, Action<EditorLevel> breakIt, string reason)
    {
        using var fixture = new EditorFixture();
        var level = fixture.Open("Level_0001");
        // The level has to pass first, or the refusal below could come from something other than
        // the edit.
        Assert.True(level.CheckLevelConfiguration(), what);
        breakIt(level);

        Assert.False(level.CheckLevelConfiguration(), what);
        Assert.Contains(EditorTools.Problems(level), p => p.Contains(reason, StringComparison.Ordinal));
        // The game, loading the file the editor would save, refuses it for the same reason.
        using var log = Log.Capture();
        // Feeds the game the exact text a save would produce. ParseLevel answers null for a
        // refused level and logs the reason, which must contain the same words the editor showed.
        Assert.Null(Singleton<LevelManagerImpl>.instance!.ParseLevel(LevelJsonSerializer.Serialize(level.GetLevelJson()), "saved"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Populate takes records of more than one static type. One that is not a level is refused with
    /// a warning and no exception.
    /// </summary>
    [Fact]
    public void AnOtherRecordTypeIsRefusedWithAWarning()
    {
        using var fixture = new EditorFixture();
        using var log = Log.Capture();
        fixture.Level.Populate(new BoardData());
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("[EditorLevel] Incorrect type to populate"));
    }
}
