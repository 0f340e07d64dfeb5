/*
 * Tests the checkers that read the logic tables and level files and report what would stop a level
 * or menu from running. One group of tests edits a copy of the shipped logic text and looks for
 * the matching problem. Another takes the phase ids that the level and menu pipelines can really
 * run, so that a turn naming any other phase is caught. The last group writes a level file into a
 * temporary folder and checks it against the shipped game database. Unedited shipped data must
 * give no problems at all.
 */
using System.Text.Json.Nodes;
using Platform.Resources;
using Tests.gamedb.data;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The shipped-data checks that keep a level from waiting for ever on data it does not have.</summary>
public class FlowDataCheckTests
{
    /// <summary>
    /// Each row holds a label, one change to the logic tables and the start of the expected
    /// message. Some messages carry positions taken from the shipped data: the added phase is
    /// reported at phases[13], so TurnDefault has thirteen phases numbered 0 to 12, and the added
    /// turn at turns[2], so its game mode has two. Adding or removing shipped phases or turns
    /// therefore means updating these texts. RemoveAt(2) in the row without the next board likewise
    /// relies on the order of the phases in TurnSetup.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenRows() => new()
    {
        { "a turn naming a phase without a row", t => t["Turn"]!["TurnDefault"]!["phases"]!.AsArray().Add("NoSuchPhase"), "Turn[TurnDefault].phases[13]: dangling reference \"NoSuchPhase\"" },
        { "a game mode naming a turn without a row", t => t["GameplayGameMode"]!["GameplayDefault"]!["turns"]!.AsArray().Add("TurnNowhere"), "GameplayGameMode[GameplayDefault].turns[2]: dangling reference \"TurnNowhere\"" },
        { "a missing default tuning record", t => t["GameConfig"]!.AsObject().Remove("default"), "GameConfig[default]: missing row that code names by key" },
        { "a game mode without turns", t => t["GameplayGameMode"]!["GameplaySaga"]!["turns"] = new JsonArray(), "GameplayGameMode[GameplaySaga].turns: a game mode without turns starts no turn" },
        { "a phase twice in a turn", t => t["Turn"]!["TurnDefault"]!["phases"]!.AsArray().Add("Move"), "Turn[TurnDefault].phases: \"Move\" is listed twice" },
        { "a game mode without the shot turn", t => t["GameplayGameMode"]!["GameplayEvent"]!["turns"] = new JsonArray("TurnSetup", "TurnWin"), "GameplayGameMode[GameplayEvent].turns: does not list TurnDefault" },
        { "a shot turn that does not loop", t => t["Turn"]!["TurnDefault"]!["loop"] = false, "GameplayGameMode[GameplayDefault].turns: its last turn \"TurnDefault\" does not loop" },
        { "a game mode without a lose turn", t => t["GameplayGameMode"]!["MultiBoard"]!["loseTurn"] = null, "GameplayGameMode[MultiBoard].loseTurn: empty" },
        { "a check that jumps to the turn it ends", t => t["GameplayGameMode"]!["GameplayInfinite"]!["loseTurn"] = "TurnDefault", "Turn[TurnDefault].phases: \"LoseCheck\" would end the turn only to start it again (loseTurn of GameplayGameMode[GameplayInfinite]" },
        { "a win turn that wins again", t => t["Turn"]!["TurnWin"]!["phases"]!.AsArray().Add("WinCheck"), "Turn[TurnWin].phases: \"WinCheck\" would end the turn only to start it again (winTurn of GameplayGameMode[GameplayDefault]" },
        { "a menu without turns", t => t["MetagameGameMode"]!["MetaGameDefault"]!["turns"] = new JsonArray(), "MetagameGameMode[MetaGameDefault].turns: a game mode without turns starts no turn" },
        { "a shot that does not move", t => t["GameConfig"]!["default"]!["shooterTileVelocity"] = 0, "GameConfig[default].shooterTileVelocity: 0 must be above 0" },
        { "a board that does not scroll", t => t["GameConfig"]!["alternativo"]!["boardMoveVelocity"] = -2, "GameConfig[alternativo].boardMoveVelocity: -2 must be above 0" },
        { "a board that does not travel", t => t["GameConfig"]!["default"]!["boardTravelVelocity"] = 0, "GameConfig[default].boardTravelVelocity: 0 must be above 0" },
        { "a board set up before its level", t => Swap(t, "TurnSetup", "SetupLevel", "SetupBoard"), "Turn[TurnSetup].phases: \"SetupBoard\" runs before \"SetupLevel\", whose work it needs" },
        { "conditions shown before they are made", t => Swap(t, "TurnSetupInfinite", "SetupConditions", "InitHUD"), "Turn[TurnSetupInfinite].phases: \"InitHUD\" runs before \"InitializeConditions\"" },
        { "a next board set up apart from the board", t => Swap(t, "TurnSetupMultiBoard", "SetUpNextBoard", "SetupBounds"), "Turn[TurnSetupMultiBoard].phases: \"SetUpNextBoard\" must follow \"SetupBoard\" directly" },
        { "a set-up without the next board", t => t["Turn"]!["TurnSetup"]!["phases"]!.AsArray().RemoveAt(2), "GameplayGameMode[GameplayDefault].turns: its first turn \"TurnSetup\" does not set up the next board" },
        { "aiming without delay", t => t["GameConfig"]!["default"]!["aimDelay"] = 0, "GameConfig[default].aimDelay: 0 must be above 0" },
    };

    /// <summary>Exchanges two phases of a turn.</summary>
    private static void Swap(JsonObject tables, string turn, string a, string b)
    {
        // This is the live array inside the tables, so writing to it changes the text that is
        // checked later.
        var phases = tables["Turn"]![turn]!["phases"]!.AsArray();
        var ids = phases.Select(p => p!.GetValue<string>()).ToList();
        // IndexOf gives -1 for a phase the turn does not list, and the indexer then throws. A
        // phase renamed in the data fails the test here instead of passing unnoticed.
        int i = ids.IndexOf(a), j = ids.IndexOf(b);
        // Assigning the strings creates new nodes. Moving the existing nodes across would throw,
        // since a JSON node can have only one parent.
        phases[i] = b;
        phases[j] = a;
    }

    /// <summary>The phase ids the level's phase group runs, read from the loop object's own pipeline: each phase
    /// logic system names its phase by its key (the stage-tile wait serves two).</summary>
    private static HashSet<string> RunnablePhases()
    {
        // The host has to be alive while the probe object is created and its pipeline is built.
        using var host = new HeadlessHost();
        var probe = new global::Platform.Core.GameObject("probe").AddComponent<PhasePipelineProbe>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        Collect(probe.PhaseGroup(new Contexts()), keys);
        return keys;
    }

    /// <summary>
    /// Gathers phase ids from a group of systems, going into nested groups first. The stage-tile
    /// wait is tested before the general case because one key could not give both of its ids. Any
    /// other system is asked by reflection for a public property named key; one without it, or with
    /// a null or empty value, adds nothing. A new phase system must therefore show its id that way,
    /// or the checker will report its phase as one that nothing runs.
    /// </summary>
    private static void Collect(global::Platform.Ecs.Systems systems, HashSet<string> keys)
    {
        foreach (var system in systems.executeSystems)
        {
            if (system is global::Platform.Ecs.Systems inner)
                Collect(inner, keys);
            else if (system is WaitStageTilesPhaseLogicSystem)
                keys.UnionWith(["WaitStageTiles", "WaitStageTilesPartyTime"]);
            else if (system.GetType().GetProperty("key")?.GetValue(system) is string { Length: > 0 } key)
                keys.Add(key);
        }
    }

    /// <summary>
    /// Makes the phase group of the level's controller callable from the tests, so the ids come
    /// from the real pipeline and need no list kept by hand.
    /// </summary>
    private sealed class PhasePipelineProbe : GameController
    {
        public Feature PhaseGroup(Contexts contexts) => getPhaseFeature(contexts);
    }

    /// <summary>
    /// Does the same for the menu's controller, whose phase group holds different systems.
    /// </summary>
    private sealed class MenuPipelineProbe : Vantor.Taliq.MetaGameController
    {
        public Feature PhaseGroup(Contexts contexts) => getPhaseFeature(contexts);
    }

    /// <summary>The phase ids the menu's phase group runs, read from the menu controller's own pipeline.</summary>
    private static HashSet<string> MenuPhases()
    {
        using var host = new HeadlessHost();
        var probe = new global::Platform.Core.GameObject("probe").AddComponent<MenuPipelineProbe>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        Collect(probe.PhaseGroup(new Contexts()), keys);
        return keys;
    }

    [Fact]
    public void EveryPhaseTheMenuCanReachIsRunByTheMenusPipeline()
    {
        var menu = MenuPhases();
        // These two checks show that the set was really read from the menu: it holds a menu phase
        // and lacks a level phase. An empty set or the wrong pipeline would fail here, before the
        // checker is asked.
        Assert.Contains("InitHome", menu);
        Assert.DoesNotContain("WaitForMove", menu);
        // The third argument gives the checker the menu's phases, so menu turns are measured
        // against their own pipeline and level turns against the level's.
        Assert.Empty(Vantor.Korv.DatabaseChecker.CheckLogicDB(ShippedTexts.Logic, RunnablePhases(), menu));

        // A level's phase has no system in the menu; a menu turn naming it would never end.
        Assert.Contains("PlaceInit", menu);
        // WaitForMove does have a system in a level, so this fails only if the checker keeps the
        // two pipelines apart.
        var broken = ShippedTexts.Edit(ShippedTexts.Logic, t => t["Turn"]!["TurnMetaGameInit"]!["phases"]!.AsArray().Insert(1, "WaitForMove"));
        Assert.Contains("Turn[TurnMetaGameInit].phases: no phase logic system of the menu runs \"WaitForMove\", so the menu's opening would wait at it for ever",
            Vantor.Korv.DatabaseChecker.CheckLogicDB(broken, RunnablePhases(), menu));
        // A turn reached only as another's default next turn is held to the same rule.
        var reached = ShippedTexts.Edit(ShippedTexts.Logic, t =>
        {
            // Cuts the menu's list down to its opening turn. TurnMetaGameChecker can then be
            // reached only as the default next turn, and the checker has to follow that step to
            // find the bad phase.
            t["MetagameGameMode"]!["MetaGameDefault"]!["turns"] = new JsonArray("TurnMetaGameInit");
            t["Turn"]!["TurnMetaGameChecker"]!["phases"]!.AsArray().Add("WaitForMove");
        });
        Assert.Contains(Vantor.Korv.DatabaseChecker.CheckLogicDB(reached, RunnablePhases(), menu), p => p.StartsWith("Turn[TurnMetaGameChecker].phases: no phase logic system of the menu runs \"WaitForMove\"", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryPhaseAShippedLevelCanReachIsRunByTheLevelsPipeline()
    {
        var runnable = RunnablePhases();
        // Makes sure the pipeline gave a filled set before the checker relies on it.
        Assert.Contains("WaitForMove", runnable);
        Assert.Empty(Vantor.Korv.DatabaseChecker.CheckLogicDB(ShippedTexts.Logic, runnable));

        // RateApp is not among the phases a level runs. Placed in the lose turn, it is reported
        // even though that turn is entered only when a level is lost.
        var broken = ShippedTexts.Edit(ShippedTexts.Logic, t => t["Turn"]!["TurnLose"]!["phases"]!.AsArray().Insert(1, "RateApp"));
        Assert.Contains("Turn[TurnLose].phases: no phase logic system of a level runs \"RateApp\", so the turn would wait at it for ever",
            Vantor.Korv.DatabaseChecker.CheckLogicDB(broken, runnable));
    }

    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void TheCheckerRejectsLogicRowsALevelCouldNotRunOn(string what, Action<JsonObject> edit, string problem)
    {
        // The label is there to name the row in the test output. Asserting on it uses the
        // parameter, which the xUnit analyzer would otherwise complain about.
        Assert.NotNull(what);
        // No phase sets are passed here, so the problems come from the tables alone and not from
        // comparing them with a pipeline.
        var problems = Vantor.Korv.DatabaseChecker.CheckLogicDB(ShippedTexts.Edit(ShippedTexts.Logic, edit));
        // Only the start of a message is compared, since some rows leave off its end, such as the
        // closing part after the game mode's name. Further problems caused by the same edit are
        // allowed.
        Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    private static GameDBKorv.GameDB ShippedGame()
    {
        var db = new GameDBKorv.GameDB("gameDB");
        // Import returns null on success. Asserting it here makes a database that cannot be read
        // fail at once, and not later as a confusing level problem.
        Assert.Null(db.Import(ShippedTexts.Game, notify: false));
        return db;
    }

    /// <summary>
    /// Runs over the real content folder, so a level file added or changed there is covered without
    /// touching this test.
    /// </summary>
    [Fact]
    public void EveryShippedLevelFileParsesNamesItsIdAndHasABoard() =>
        Assert.Empty(LevelFileChecker.Check(ShippedGame(), ContentRoot.Default));

    /// <summary>
    /// Each row is the text of Level_0001, or null for a file that does not exist, with part of the
    /// expected message. The short texts fail on parsing, on the id or on missing boards. The long
    /// ones describe a small level with one bad number or name in it. In the last row the cells lie
    /// at (0,1), (1,1) and (0,2); only the two in row 1 count as top cells, so a goal of 3 cannot
    /// be met.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"Level_0001\"}", "the level has no boards")]
    [InlineData("{\"id\":\"Level_0002\",\"bdL\":[{}]}", "names the id \"Level_0002\"")]
    [InlineData("{\"id\":", "does not parse")]
    [InlineData(null, "no level text at \"levels/Level_0001\"")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":0,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "the level gives 0 moves")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"no_such_goal\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "the win condition \"no_such_goal\" has no WinCondition row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"Elsewhere\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "is on the board \"Elsewhere\", which the level does not have")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"no_such_lose\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "the lose condition \"no_such_lose\" has no LoseCondition row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "board \"B\" has no spawn configuration")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellNoSuch\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "is of the cell kind \"CellNoSuch\" has no Cell row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileNoSuch\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "spawns the tile \"TileNoSuch\" has no Tile row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimNoSuch\"}}", "the aim \"AimNoSuch\" has no Aim row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"amount\":0,\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"bp\":{\"v\":{\"x\":0,\"y\":1}},\"cs\":[{\"lc\":\"IceLayer\",\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "brings the layers \"IceLayer\" has no CellLayerConfig row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"sId\":\"StageNoSuch\",\"mxM\":10,\"wC\":[{\"id\":\"clean_board\",\"amount\":0,\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"bp\":{\"v\":{\"x\":0,\"y\":1}},\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "the stage \"StageNoSuch\" has no Stage row")]
    [InlineData("{\"id\":\"Level_0001\",\"lc\":{\"mxM\":10,\"wC\":[{\"id\":\"clear_all_cols\",\"amount\":3,\"boardId\":\"B\"}],\"lC\":[{\"id\":\"moves\"}]},\"bdL\":[{\"bId\":\"B\",\"scd\":{\"cfgs\":[{\"id\":\"D\"}],\"aT\":[{\"id\":\"TileRed\"}]},\"cells\":[{\"id\":\"CellDefault\",\"bp\":{\"v\":{\"x\":0,\"y\":1}},\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]},{\"id\":\"CellDefault\",\"bp\":{\"v\":{\"x\":1,\"y\":1}},\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]},{\"id\":\"CellDefault\",\"bp\":{\"v\":{\"x\":0,\"y\":2}},\"cs\":[{\"spr\":{\"tids\":[\"TileRed\"]}}]}]}],\"sd\":{\"aId\":\"AimDefault\"}}", "asks for 3 marked top cells; the board has 2")]
    public void TheLevelFileCheckNamesWhatIsWrong(string? text, string problem)
    {
        // The new Guid gives every run a folder of its own, so rows and parallel runs cannot see
        // each other's files.
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-levelcheck-" + Guid.NewGuid().ToString("N"));
        // WriteAllText does not create folders, so the levels folder must be made first. It also
        // exists in the null row, where only the file is missing.
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        try
        {
            if (text is not null)
                File.WriteAllText(Path.Combine(folder, "levels", "Level_0001.json"), text);
            // The levels to look for come from the shipped database, while their texts come from
            // the temporary folder. A level the database names but the folder lacks is a problem
            // too, which is how the null row gets its message.
            var problems = LevelFileChecker.Check(ShippedGame(), new ContentRoot(folder));
            // The level prefix and the message part must be in the same problem. Asking for one
            // match, not for a list of exactly one, leaves room for problems about other levels.
            Assert.Contains(problems, p => p.StartsWith("Level[Level_0001]: ", StringComparison.Ordinal) && p.Contains(problem));
        }
        finally
        {
            // Runs even when an assert fails, so no folder is left behind; it must be recursive
            // because the folder is not empty.
            Directory.Delete(folder, recursive: true);
        }
    }
}
