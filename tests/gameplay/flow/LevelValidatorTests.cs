/*
 * Runs the level check on levels changed in a known way and compares the problems it names. A case
 * loads a shipped level or a fixture as a JSON tree, edits the tree through small path helpers,
 * writes it back to text, parses that into a level record and hands the record to the check,
 * mostly with one shared database for the row lookups. Tables of edits drive this: some have to be
 * refused with a given path and reason, others sit on a limit and have to pass. The later tests
 * feed files to the level manager's reader, which answers null and the text, or a reason and an
 * empty text.
 */
using System.Text.Json.Nodes;
using Platform.Resources;
using Tests.gamedb.data;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>
/// The check every level passes before it is played, on broken copies of a shipped level and of the fixtures:
/// each broken file is refused with the field it names and why.
/// </summary>
public class LevelValidatorTests
{
    /// <summary>
    /// Shared by the tests of this class, because xUnit makes a new instance for each test and the
    /// import would otherwise run again for each. It is filled on first use, and the tests only
    /// read from it; a test that changed a row would change it for the others.
    /// </summary>
    private static readonly Lazy<GameDBKorv.GameDB> Shipped = new(() =>
    {
        var db = new GameDBKorv.GameDB("gameDB");
        // Import answers null on success. If this fails, Lazy keeps the exception and throws it
        // again on later use, so the tests that need the database fail with it and do not check
        // levels against missing rows.
        Assert.Null(db.Import(ShippedTexts.Game, notify: false));
        return db;
    });

    /// <summary>
    /// The suffix picks the source: "BossLevel.json" is read from the fixtures folder, while
    /// "Level_0001" becomes "levels/Level_0001.json" in the shipped content. The text is parsed
    /// anew on each call, so a case may edit its tree freely and the next case starts from the file
    /// again.
    /// </summary>
    private static JsonObject Load(string source) => JsonNode.Parse(source.EndsWith(".json", StringComparison.Ordinal)
        ? File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", source))
        : ContentRoot.Default.ReadText("levels/" + source + ".json")!)!.AsObject();

    /// <summary>
    /// This and the helpers below hand out the live node and not a copy, so an assignment through
    /// the result changes the level itself. The "!" checks nothing at run time: once an edit has
    /// removed "lc" or set it to null, calling this again throws.
    /// </summary>
    private static JsonObject Config(JsonObject level) => level["lc"]!.AsObject();
    /// <summary>
    /// The index is the place in the "bdL" list, not the board's id. An edit that puts a null in
    /// front moves the boards up by one, and Board(level) would then throw on the null.
    /// </summary>
    private static JsonObject Board(JsonObject level, int index = 0) => level["bdL"]![index]!.AsObject();
    /// <summary>
    /// Looks only in the first board. The index counts entries of its "cells" list in file order
    /// and says nothing of where the cell lies on the grid; that is in the entry's "bp".
    /// </summary>
    private static JsonObject Cell(JsonObject level, int index = 0) => Board(level)["cells"]![index]!.AsObject();
    /// <summary>
    /// The spawn data of the first board: its configurations "cfgs", available tiles "aT", groups
    /// "gs" and multicolour configurations "mcf". Cells refer to these by id, so removing one here
    /// can make a cell the place where the problem is reported.
    /// </summary>
    private static JsonObject Spawn(JsonObject level) => Board(level)["scd"]!.AsObject();
    /// <summary>
    /// The cast inside Select turns the string into a new node for each entry. That is needed
    /// because a JSON node can have only one parent, so a single node could not stand in the array
    /// several times. Many(3, "Any") gives ["Any","Any","Any"].
    /// </summary>
    private static JsonArray Many(int count, string value) => new(Enumerable.Repeat(value, count).Select(v => (JsonNode?)v).ToArray());

    /// <summary>
    /// The rows that use this fixture lean on its order: group 0 is "Warm", group 1 is "Cool", the
    /// one multicolour configuration is "Rainbow", cell 2 belongs to "Cool" and cell 3 uses
    /// "Rainbow". Reordering the file breaks their paths.
    /// </summary>
    private const string Groups = "SpawnGroupLevel.json";

    /// <summary>
    /// A row holds the source, a name, the edit, the exact path expected and a piece of the reason.
    /// The name is the key by which the test finds its row, so it has to be unique. Paths count
    /// from 0 and name the later of two clashing entries: Level_0001 has 26 cells, 0 to 25, so the
    /// copy added by "cell twice" is reported at cells[26]. In "one board too many" eight copies
    /// join the one board, which makes 9 against a limit of 8. Edits run on a fresh tree and may
    /// call the helpers as long as the nodes on the way still exist.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>, string, string> Broken() => new()
    {
        // Goals: none, unknown, on a board the level does not have, asking for nothing, a board without one.
        { "Level_0001", "no goal", l => Config(l)["wC"] = new JsonArray(), "lc.wC", "the level has no win condition" },
        { "Level_0001", "goal list null", l => Config(l)["wC"] = null, "lc.wC", "the level has no win condition" },
        { "Level_0001", "goal without id", l => Config(l)["wC"]![0]!["id"] = "", "lc.wC[0].id", "the win condition names no WinCondition row" },
        { "Level_0001", "unknown goal", l => Config(l)["wC"]![0]!["id"] = "no_such_goal", "lc.wC[0].id", "the win condition \"no_such_goal\" has no WinCondition row" },
        { "Level_0001", "goal on an unknown board", l => Config(l)["wC"]![0]!["boardId"] = "Elsewhere", "lc.wC[0].boardId", "is on the board \"Elsewhere\", which the level does not have" },
        { "Level_0001", "counting goal of nothing", l => Config(l)["wC"] = JsonNode.Parse("[{\"id\":\"match_any\",\"amount\":0,\"boardId\":\"Board_0\"}]"), "lc.wC[0].amount", "it must be at least 1" },
        { "Level_0001", "goal of a billion", l => Config(l)["wC"]![0]!["amount"] = 1_000_000_000, "lc.wC[0].amount", "the amount is 1000000000; at most 9999 are allowed" },
        { "Level_0001", "negative clean-board counter", l => Config(l)["wC"]![0]!["amount"] = -4, "lc.wC[0].amount", "the amount is -4" },
        { "Level_0001", "column goal beyond the top row", l => Config(l)["wC"] = JsonNode.Parse("[{\"id\":\"clear_all_cols\",\"amount\":40,\"boardId\":\"Board_0\"}]"), "lc.wC[0].amount", "asks for 40 marked top cells; the board has 9" },
        { "Level_0001", "column goal on an unknown board", l => Config(l)["wC"] = JsonNode.Parse("[{\"id\":\"clear_all_cols\",\"amount\":1,\"boardId\":\"Elsewhere\"}]"), "lc.wC[0].boardId", "which the level does not have" },
        { "Level_0001", "column goal after an empty board", l => { l["bdL"]!.AsArray().Insert(0, null); Config(l)["wC"] = JsonNode.Parse("[{\"id\":\"clear_all_cols\",\"amount\":40,\"boardId\":\"Board_0\"}]"); }, "lc.wC[0].amount", "asks for 40 marked top cells; the board has 9" },
        { "Level_0001", "one-column goal beyond its column", l => Config(l)["wC"] = JsonNode.Parse("[{\"id\":\"clear_one_col\",\"amount\":2,\"boardId\":\"Board_0\"}]"), "lc.wC[0].amount", "asks for 2 marked top cells of column 0; the board has 1" },
        { "Level_0001", "column goal counting a ceiling cell", l => { Cell(l)["id"] = "CellCeil"; Config(l)["wC"] = JsonNode.Parse("[{\"id\":\"clear_all_cols\",\"amount\":9,\"boardId\":\"Board_0\"}]"); }, "lc.wC[0].amount", "asks for 9 marked top cells; the board has 8" },
        { "MultiBoardLevel.json", "a board without a goal", l => Config(l)["wC"]!.AsArray().RemoveAt(1), "bdL[1].bId", "the board \"Board_1\" has no win condition" },
        // Lose conditions and moves: none, unknown, negative, huge.
        { "Level_0001", "no lose condition", l => Config(l)["lC"] = new JsonArray(), "lc.lC", "nothing ends it" },
        { "Level_0001", "lose list null", l => Config(l)["lC"] = null, "lc.lC", "the level has no lose condition, so nothing ends it" },
        { "Level_0001", "unknown lose condition", l => Config(l)["lC"]![0]!["id"] = "no_such_lose", "lc.lC[0].id", "the lose condition \"no_such_lose\" has no LoseCondition row" },
        { "Level_0001", "negative moves", l => Config(l)["lC"]![0]!["amount"] = -3, "lc.lC[0].amount", "the level gives -3 moves" },
        { "Level_0001", "moves without end", l => Config(l)["lC"]![0]!["amount"] = 2_000_000_000, "lc.lC[0].amount", "at most 9999 are allowed" },
        { "Level_0001", "negative move total", l => Config(l)["mxM"] = -1, "lc.mxM", "the move total is -1" },
        // Missing records.
        { "Level_0001", "no id", l => l.Remove("id"), "id", "the file names no level id" },
        { "Level_0001", "no settings", l => l["lc"] = null, "lc", "the level has no settings" },
        { "Level_0001", "no shooter settings", l => l["sd"] = null, "sd", "the level has no shooter settings" },
        { "Level_0001", "no boards", l => l.Remove("bdL"), "bdL", "the level has no boards" },
        { "Level_0001", "boards null", l => l["bdL"] = null, "bdL", "the level has no boards" },
        { "Level_0001", "an empty board", l => l["bdL"]!.AsArray().Add(null), "bdL[1]", "the board is empty" },
        { "Level_0001", "no spawn data", l => Board(l).Remove("scd"), "bdL[0].scd.cfgs", "board \"Board_0\" has no spawn configuration" },
        { "Level_0001", "null spawn data", l => Board(l)["scd"] = null, "bdL[0].scd", "board \"Board_0\" has no spawn configuration" },
        { "Level_0001", "no board size", l => Board(l)["bcd"] = null, "bdL[0].bcd", "board \"Board_0\" has no size" },
        // Left out, a board's size and a cell's place would take defaults the level never meant: refused as null.
        { "Level_0001", "board size left out", l => Board(l).Remove("bcd"), "bdL[0].bcd", "board \"Board_0\" has no size" },
        { "MultiBoardLevel.json", "second board's size left out", l => Board(l, 1).Remove("bcd"), "bdL[1].bcd", "board \"Board_1\" has no size" },
        { "Level_0001", "cell place left out", l => Cell(l).Remove("bp"), "bdL[0].cells[0].bp", "the cell has no board position" },
        { "Level_0001", "a later cell's place left out", l => Cell(l, 5).Remove("bp"), "bdL[0].cells[5].bp", "the cell has no board position" },
        { "Level_0001", "shooter settings left out", l => l.Remove("sd"), "sd.mBs", "the shooter's smallest ball count is 0" },
        { "Level_0001", "an empty cell entry", l => Board(l)["cells"]![0] = null, "bdL[0].cells[0]", "the cell entry is empty" },
        { "Level_0001", "a cell without configurations", l => Cell(l)["cs"] = null, "bdL[0].cells[0].cs", "has no configuration list" },
        // Boards: ids and sizes.
        { "Level_0001", "missing board id", l => Board(l).Remove("bId"), "bdL[0].bId", "a board has no id" },
        { "Level_0001", "duplicate boards", l => l["bdL"]!.AsArray().Add(Board(l).DeepClone()), "bdL[1].bId", "the board id \"Board_0\" is used twice" },
        { "Level_0001", "rows and columns both wrong", l => { Board(l)["bcd"]!["r"] = -2; Board(l)["bcd"]!["c"] = 100_000; }, "bdL[0].bcd.c", "the board's columns is 100000" },
        { "Level_0001", "rows and extra rows both wrong", l => { Board(l)["bcd"]!["r"] = -2; Board(l)["bcd"]!["xr"] = 5000; }, "bdL[0].bcd.xr", "the board's extra rows is 5000" },
        { "Level_0001", "negative rows", l => Board(l)["bcd"]!["r"] = -2, "bdL[0].bcd.r", "the board's rows is -2; it must be at least 1" },
        { "Level_0001", "100,000 columns", l => Board(l)["bcd"]!["c"] = 100_000, "bdL[0].bcd.c", "the board's columns is 100000; at most 32 are allowed" },
        { "Level_0001", "no columns", l => Board(l)["bcd"]!["c"] = 0, "bdL[0].bcd.c", "it must be at least 1" },
        { "Level_0001", "many extra rows", l => Board(l)["bcd"]!["xr"] = 5000, "bdL[0].bcd.xr", "at most 20 are allowed" },
        { "Level_0001", "negative extra rows", l => Board(l)["bcd"]!["xr"] = -1, "bdL[0].bcd.xr", "the board's extra rows is -1; it must be at least 0" },
        { "Level_0001", "huge visible rows", l => Board(l)["bcd"]!["vr"] = 1_000_000_000, "bdL[0].bcd.vr", "at most 64 are allowed" },
        { "Level_0001", "no visible rows", l => Board(l)["bcd"]!["vr"] = 0, "bdL[0].bcd.vr", "it must be at least 1" },
        { "Level_0001", "unknown board type", l => Board(l)["bcd"]!["bT"] = 7, "bdL[0].bcd.bT", "the board type 7 is no BoardType" },
        { "Level_0001", "unknown board structure", l => Board(l)["bcd"]!["bS"] = 9, "bdL[0].bcd.bS", "the board structure 9 is no BoardStructure" },
        { "Level_0001", "cells of no height", l => Board(l)["bcd"]!["cH"] = 0, "bdL[0].bcd.cH", "the cell height" },
        { "Level_0001", "cells of negative width", l => Board(l)["bcd"]!["cW"] = -1, "bdL[0].bcd.cW", "the cell width" },
        { "Level_0001", "a tile's negative session limit", l => Board(l)["scd"]!["aT"]![0]!["mS"] = -1, "bdL[0].scd.aT[0].mS", "the tile's session limit is -1" },
        { "Level_0001", "a tile's negative board limit", l => Board(l)["scd"]!["aT"]![0]!["mB"] = -1, "bdL[0].scd.aT[0].mB", "the tile's board limit is -1" },
        { "Level_0001", "too many boards", l => { for (int i = 0; i < 9; i++) { var b = Board(l).DeepClone(); b["bId"] = "B" + i; l["bdL"]!.AsArray().Add(b); } }, "bdL", "at most 8 are allowed" },
        { "Level_0001", "one board too many", l => { for (int i = 0; i < 8; i++) { var b = Board(l).DeepClone(); b["bId"] = "B" + i; l["bdL"]!.AsArray().Add(b); } }, "bdL", "the level has 9 boards; at most 8 are allowed" },
        { "Level_0001", "a list one entry too long", l => l["sd"]!["rls"]![0]!["tcs"] = Many(LevelValidator.MaxListEntries + 1, "Any"), "sd.rls[0].tcs", "the list holds 4097 entries; at most 4096 are allowed" },
        // Empty entries of a list: each refused where it stands.
        { "Level_0001", "an empty spawn configuration", l => Spawn(l)["cfgs"]![0] = null, "bdL[0].scd.cfgs[0]", "the spawn configuration is empty" },
        { "Level_0001", "spawn configuration twice", l => Spawn(l)["cfgs"]!.AsArray().Add(JsonNode.Parse("{\"id\":\"Default\"}")), "bdL[0].scd.cfgs[1].id", "the spawn configuration id \"Default\" is used twice" },
        { "Level_0001", "an empty available tile", l => Spawn(l)["aT"]![1] = null, "bdL[0].scd.aT[1]", "the tile entry is empty" },
        { "Level_0001", "an empty cell configuration", l => Cell(l)["cs"]![0] = null, "bdL[0].cells[0].cs[0]", "the cell configuration is empty" },
        { "Level_0001", "an empty goal", l => Config(l)["wC"]!.AsArray().Add(null), "lc.wC[1]", "the win condition is empty" },
        { "Level_0001", "an empty lose condition", l => Config(l)["lC"]!.AsArray().Add(null), "lc.lC[1]", "the lose condition is empty" },
        { "Level_0001", "an empty shooter rule", l => l["sd"]!["rls"]![0] = null, "sd.rls[0]", "the spawn rule is empty" },
        { "Level_0001", "an empty recharging power-up", l => Config(l)["rPu"]![0] = null, "lc.rPu[0]", "the entry is empty" },
        // Spawn groups and multicolour configurations, on a board that has both.
        { Groups, "spawn group twice", l => Spawn(l)["gs"]![1]!["id"] = "Warm", "bdL[0].scd.gs[1].id", "the spawn group id \"Warm\" is used twice" },
        { Groups, "spawn group without id", l => Spawn(l)["gs"]![1]!["id"] = "", "bdL[0].scd.gs[1].id", "the spawn group has no id" },
        { Groups, "an empty spawn group", l => Spawn(l)["gs"]![1] = null, "bdL[0].scd.gs[1]", "the spawn group is empty" },
        { Groups, "unknown group tile type", l => Spawn(l)["gs"]![0]!["tT"] = JsonNode.Parse("[99]"), "bdL[0].scd.gs[0].tT[0]", "the tile type 99 is no TileType" },
        { Groups, "unknown group tile colour", l => Spawn(l)["gs"]![0]!["tC"]![1] = 99, "bdL[0].scd.gs[0].tC[1]", "the tile colour 99 is no TileColor" },
        { Groups, "unknown group tile", l => Spawn(l)["gs"]![0]!["tIds"]![1] = "TileNoSuch", "bdL[0].scd.gs[0].tIds[1]", "the group's tile \"TileNoSuch\" has no Tile row" },
        { Groups, "excluding an unknown group", l => Spawn(l)["gs"]![1]!["eG"]![0] = "Hot", "bdL[0].scd.gs[1].eG[0]", "the excluded spawn group \"Hot\" is not one of the board's" },
        { Groups, "group of an unknown multicolour configuration", l => Spawn(l)["gs"]![0]!["mc"]![0] = "Plain", "bdL[0].scd.gs[0].mc[0]", "the multicolour configuration \"Plain\" is not one of the board's" },
        { Groups, "cell of a group the board lost", l => Spawn(l)["gs"]!.AsArray().RemoveAt(1), "bdL[0].cells[2].cs[0].gsp.gId", "the spawn group \"Cool\" is not one of the board's" },
        { Groups, "an empty multicolour configuration", l => Spawn(l)["mcf"]![0] = null, "bdL[0].scd.mcf[0]", "the multicolour configuration is empty" },
        { Groups, "multicolour configuration without id", l => Spawn(l)["mcf"]![0]!["i"] = "", "bdL[0].scd.mcf[0].i", "the multicolour configuration has no id" },
        { Groups, "multicolour configuration twice", l => Spawn(l)["mcf"]!.AsArray().Add(Spawn(l)["mcf"]![0]!.DeepClone()), "bdL[0].scd.mcf[1].i", "the multicolour configuration id \"Rainbow\" is used twice" },
        { Groups, "unknown multicolour colour", l => Spawn(l)["mcf"]![0]!["c"]![1]![1] = 99, "bdL[0].scd.mcf[0].c[1][1]", "the colour 99 is no TileColor" },
        { Groups, "cell of a multicolour configuration the board lost", l => Spawn(l)["mcf"] = new JsonArray(), "bdL[0].cells[3].cs[0].mc[0]", "the multicolour configuration \"Rainbow\" is not one of the board's" },
        // Cells: kind, tiles, layers, place.
        { "Level_0001", "unknown cell kind", l => Cell(l)["id"] = "CellNoSuch", "bdL[0].cells[0].id", "is of the cell kind \"CellNoSuch\" has no Cell row" },
        { "Level_0001", "unknown tile", l => Cell(l)["cs"]![0]!["spr"]!["tids"]![0] = "TileNoSuch", "bdL[0].cells[0].cs[0].spr.tids[0]", "spawns the tile \"TileNoSuch\" has no Tile row" },
        { "Level_0001", "unknown layers", l => Cell(l)["cs"]![0]!["lc"] = "IceLayer", "bdL[0].cells[0].cs[0].lc", "brings the layers \"IceLayer\" has no CellLayerConfig row" },
        { "Level_0001", "unknown spawn configuration", l => Cell(l)["cs"]![0]!["cId"] = "Other", "bdL[0].cells[0].cs[0].cId", "the spawn configuration \"Other\" is not one of the board's" },
        { "Level_0001", "unknown spawn group", l => Cell(l)["cs"]![0]!["gsp"] = JsonNode.Parse("{\"gId\":\"G\"}"), "bdL[0].cells[0].cs[0].gsp.gId", "the spawn group \"G\" is not one of the board's" },
        { "Level_0001", "cell outside the board", l => Cell(l)["bp"]!["v"]!["x"] = 40, "bdL[0].cells[0].bp", "lies outside the board" },
        { "Level_0001", "cell one row below the board", l => Cell(l)["bp"] = JsonNode.Parse("{\"v\":{\"x\":2,\"y\":9}}"), "bdL[0].cells[0].bp", "lies outside the board" },
        { "Level_0001", "cell above the board", l => Cell(l)["bp"] = JsonNode.Parse("{\"v\":{\"x\":2,\"y\":-1}}"), "bdL[0].cells[0].bp", "lies outside the board" },
        { "Level_0001", "cell far beyond any board", l => Cell(l)["bp"] = JsonNode.Parse("{\"v\":{\"x\":2,\"y\":1000000}}"), "bdL[0].cells[0].bp", "is not a grid address" },
        { "Level_0001", "unknown cell tile colour", l => Cell(l)["cs"]![0]!["spr"]!["tcs"] = JsonNode.Parse("[99]"), "bdL[0].cells[0].cs[0].spr.tcs[0]", "the tile colour 99 is no TileColor" },
        { "Level_0001", "a rule of fewer than no occurrences", l => Cell(l)["cs"]![0]!["spr"]!["mo"] = -2, "bdL[0].cells[0].cs[0].spr.mo", "the rule's occurrences is -2" },
        { "Level_0001", "unknown cell multicolour configuration", l => Cell(l)["cs"]![0]!["mc"] = JsonNode.Parse("[\"Rainbow\"]"), "bdL[0].cells[0].cs[0].mc[0]", "\"Rainbow\" is not one of the board's" },
        { "Level_0001", "cell between addresses", l => Cell(l)["bp"]!["v"]!["y"] = 1.5, "bdL[0].cells[0].bp", "is not a grid address" },
        { "Level_0001", "cell between the columns", l => Cell(l)["bp"]!["v"]!["x"] = 2.5, "bdL[0].cells[0].bp", "is not a grid address" },
        { "Level_0001", "cell twice", l => Board(l)["cells"]!.AsArray().Add(Cell(l).DeepClone()), "bdL[0].cells[26].bp", "is given twice" },
        { "Level_0001", "cell without a place", l => Cell(l)["bp"] = null, "bdL[0].cells[0].bp", "the cell has no board position" },
        { "Level_0001", "unknown tile type", l => Cell(l)["cs"]![0]!["spr"]!["tts"] = JsonNode.Parse("[99]"), "bdL[0].cells[0].cs[0].spr.tts[0]", "the tile type 99 is no TileType" },
        { "Level_0001", "unknown available tile", l => Board(l)["scd"]!["aT"]![0]!["id"] = "TileNoSuch", "bdL[0].scd.aT[0].id", "offers the tile \"TileNoSuch\" has no Tile row" },
        { "Level_0001", "a cell tile the board does not offer", l => Cell(l)["cs"]![0]!["spr"]!["tids"]![0] = "TileGreen", "bdL[0].cells[0].cs[0].spr.tids[0]", "spawns the tile \"TileGreen\", which is not one of the board's available tiles" },
        { "Level_0001", "nothing to shoot", l => Board(l)["scd"]!["aT"] = JsonNode.Parse("[{\"id\":\"TileBlocker\"}]"), "bdL[0].scd.aT", "offers no tile of the Normal kind" },
        { "Level_0001", "spawn configuration without id", l => Board(l)["scd"]!["cfgs"]![0]!["id"] = "", "bdL[0].scd.cfgs[0].id", "the spawn configuration has no id" },
        // Ids of the settings and the shooter.
        { "Level_0001", "unknown stage", l => Config(l)["sId"] = "StageNoSuch", "lc.sId", "the stage \"StageNoSuch\" has no Stage row" },
        { "Level_0001", "unknown character", l => Config(l)["cId"] = "Nobody", "lc.cId", "the character \"Nobody\" has no Character row" },
        { "Level_0001", "unknown shooter", l => Config(l)["shId"] = "ShooterNoSuch", "lc.shId", "the shooter \"ShooterNoSuch\" has no Shooter row" },
        { "Level_0001", "unknown match configuration", l => Config(l)["mcId"] = "Strict", "lc.mcId", "the match configuration \"Strict\" has no MatchConfig row" },
        { "Level_0001", "unknown aim", l => l["sd"]!["aId"] = "AimNoSuch", "sd.aId", "the aim \"AimNoSuch\" has no Aim row" },
        { "Level_0001", "unknown power-up", l => Config(l)["pU"] = JsonNode.Parse("[\"Laser\"]"), "lc.pU[0]", "the power-up \"Laser\" has no PowerUp row" },
        { "Level_0001", "unknown booster", l => Config(l)["bT"] = JsonNode.Parse("[\"Rocket\"]"), "lc.bT[0]", "the booster \"Rocket\" has no Booster row" },
        { "Level_0001", "unknown recharging power-up", l => Config(l)["rPu"]![0]!["id"] = "Laser", "lc.rPu[0].id", "has no PowerUpRechargable row" },
        { "Level_0001", "recharging power-up of no capacity", l => Config(l)["rPu"]![0]!["c"] = 0, "lc.rPu[0].c", "the capacity is 0" },
        { "Level_0001", "recharging power-up charged backwards", l => Config(l)["rPu"]![0]!["cA"] = -1, "lc.rPu[0].cA", "the charge amount" },
        { "Level_0001", "stage far away", l => Config(l)["stP"] = JsonNode.Parse("{\"x\":0,\"y\":5000,\"z\":0}"), "lc.stP", "lies more than 1000 from the origin" },
        { "Level_0001", "score bar of negative scale", l => Config(l)["mXp"] = -1, "lc.mXp", "the score bar's full scale is -1" },
        { "Level_0001", "no balls", l => l["sd"]!["mBs"] = 0, "sd.mBs", "the shooter's smallest ball count is 0" },
        { "Level_0001", "fewer largest than smallest balls", l => l["sd"]!["mxbs"] = 1, "sd.mxbs", "it must be at least 2" },
        { "Level_0001", "aim angle beyond the wall", l => l["sd"]!["mAn"] = 120, "sd.mAn", "the smallest aim angle is 120" },
        { "Level_0001", "unknown shooter colour", l => l["sd"]!["rls"]![0]!["tcs"] = JsonNode.Parse("[-5]"), "sd.rls[0].tcs[0]", "the tile colour -5 is no TileColor" },
        { "Level_0001", "unknown shooter tile type", l => l["sd"]!["rls"]![0]!["tts"] = JsonNode.Parse("[99]"), "sd.rls[0].tts[0]", "the tile type 99 is no TileType" },
        { "Level_0001", "unknown shooter tile", l => l["sd"]!["rls"]![0]!["tids"] = JsonNode.Parse("[\"TileNoSuch\"]"), "sd.rls[0].tids[0]", "the tile \"TileNoSuch\" has no Tile row" },
        { "Level_0001", "a shooter rule of fewer than no occurrences", l => l["sd"]!["rls"]![0]!["mo"] = -2, "sd.rls[0].mo", "the rule's occurrences is -2" },
        { "Level_0001", "shooter far away", l => Config(l)["shP"]!["y"] = 1e30, "lc.shP", "lies more than 1000 from the origin" },
        // A shooter that cannot fire: among the rows, above the board, beside or beyond the walls, off the board's
        // plane, under the floor, or at the origin because its place is left out or its members are null.
        { "Level_0001", "shooter at the origin", l => Config(l)["shP"] = JsonNode.Parse("{\"x\":0,\"y\":0,\"z\":0}"), "lc.shP", "the shooter at (0, 0, 0) stands among the rows of the board \"Board_0\", so no shot can leave it: its y must be -3.97 or lower" },
        { "Level_0001", "shooter above the board", l => Config(l)["shP"]!["y"] = 5, "lc.shP", "stands among the rows of the board \"Board_0\"" },
        { "Level_0001", "shooter just inside the lowest row", l => Config(l)["shP"]!["y"] = -3.96, "lc.shP", "its y must be -3.97 or lower" },
        { "Level_0001", "shooter among the rows of a one-row board", l => { Board(l)["bcd"]!["r"] = 1; Config(l)["shP"]!["y"] = -1; }, "lc.shP", "its y must be -2.24 or lower" },
        { "Level_0001", "shooter among a board's one visible row", l => { Board(l)["bcd"]!["vr"] = 1; Config(l)["shP"]!["y"] = -1; }, "lc.shP", "its y must be -2.24 or lower" },
        { "LevelC006_R01_03", "shooter among eleven rows", l => Config(l)["shP"]!["y"] = -6.5, "lc.shP", "its y must be -6.57 or lower" },
        { "MultiBoardLevel.json", "shooter among the second board's rows", l => { Board(l, 1)["bcd"]!["r"] = 9; Config(l)["shP"]!["y"] = -6 ; }, "lc.shP", "stands among the rows of the board \"Board_1\"" },
        { "Level_0001", "shooter far to a side", l => Config(l)["shP"]!["x"] = 30, "lc.shP", "stands outside the side walls of the board \"Board_0\": its x must lie between -3.5 and 3.5" },
        { "Level_0001", "shooter against the left wall", l => Config(l)["shP"]!["x"] = -3.51, "lc.shP", "its x must lie between -3.5 and 3.5" },
        { "Level_0001", "shooter off the board's plane", l => Config(l)["shP"]!["z"] = 0.9, "lc.shP", "stands off the board's plane, where no shot meets the board: its z must be 0" },
        { "Level_0001", "shooter under the floor", l => Config(l)["shP"]!["y"] = -11.5, "lc.shP", "stands below the stage's floor: its y must be -11 or higher" },
        { "Level_0001", "shooter place left out", l => Config(l).Remove("shP"), "lc.shP", "the shooter at (0, 0, 0) stands among the rows" },
        { "Level_0001", "shooter without room between narrow walls", l => { Board(l)["bcd"]!["c"] = 1; Board(l)["bcd"]!["cW"] = 0.2; }, "lc.shP", "has no room between the side walls" },
        { "Level_0001", "stars that do not rise", l => Config(l)["sTb"] = 5, "lc.sTa", "the star scores 130, 5, 390 do not rise" },
        { "Level_0001", "two stars out of range", l => { Config(l)["sTa"] = -1; Config(l)["sTc"] = 200_000_000; }, "lc.sTc", "the score of three stars is 200000000" },
        { "Level_0001", "one and two stars out of range", l => { Config(l)["sTa"] = -1; Config(l)["sTb"] = 200_000_000; }, "lc.sTb", "the score of two stars is 200000000" },
        { "Level_0001", "negative star", l => Config(l)["sTa"] = -1, "lc.sTa", "the score of one star is -1" },
        // Boss boards.
        { "BossLevel.json", "unknown boss", l => Board(l)["bscd"]!["id"] = "NoSuchBoss", "bdL[0].bscd.id", "the boss \"NoSuchBoss\" has no Boss row" },
        { "BossLevel.json", "boss that never attacks", l => Board(l)["bscd"]!["mba"] = 0, "bdL[0].bscd.mba", "it must be at least 1" },
        { "BossLevel.json", "unknown boss tile", l => Board(l)["bscd"]!["tbc"]![0]!["ti"] = "TileNoSuch", "bdL[0].bscd.tbc[0].ti", "the boss tile \"TileNoSuch\" has no Tile row" },
        { "BossLevel.json", "boss spawning nearer than it may", l => Board(l)["bscd"]!["mnr"] = -1, "bdL[0].bscd.mnr", "the boss's nearest spawn range is -1" },
        { "BossLevel.json", "boss's farthest spawn nearer than its nearest", l => Board(l)["bscd"]!["mxr"] = 1, "bdL[0].bscd.mxr", "the boss's farthest spawn range is 1" },
        { "BossLevel.json", "unknown boss damage-zone tile", l => Board(l)["bscd"]!["dzt"] = "TileNoSuch", "bdL[0].bscd.dzt", "the boss's damage-zone tile \"TileNoSuch\" has no Tile row" },
        { "BossLevel.json", "boss changing to an unknown tile", l => Board(l)["bscd"]!["tac"]![0] = "TileNoSuch", "bdL[0].bscd.tac[0]", "the tile the boss changes \"TileNoSuch\" has no Tile row" },
        { "BossLevel.json", "boss tile of unknown layers", l => Board(l)["bscd"]!["tbc"]![0]!["lci"] = "IceLayer", "bdL[0].bscd.tbc[0].lci", "has no CellLayerConfig row" },
        { "BossLevel.json", "an empty boss tile", l => Board(l)["bscd"]!["tbc"]![0] = null, "bdL[0].bscd.tbc[0]", "the boss tile is empty" },
        { "BossLevel.json", "boss tile of negative weight", l => Board(l)["bscd"]!["tbc"]![0]!["w"] = -1, "bdL[0].bscd.tbc[0].w", "the boss tile's weight" },
    };

    /// <summary>The rows of <see cref="Broken"/> by name. A row's name is all its test case carries, so each row is
    /// a test of its own to the runner: a runner (or a mutation tool) sees which row failed, not one test that
    /// holds them all.</summary>
    public static TheoryData<string> BrokenCases() => new(Broken().Select(row => (string)row[1]));

    [Theory]
    [MemberData(nameof(BrokenCases))]
    public void ABrokenLevelIsRefusedNamingTheFieldAndWhy(string what)
    {
        // Only the name reaches the test, so the table is built again and searched. Single throws
        // when no row or more than one row has the name, which is what catches a name used twice.
        var row = Broken().Single(r => (string)r[1] == what);
        // A row comes back as plain objects, so the casts have to follow the order of the type
        // arguments of Broken(). Index 1 is the name and is already in hand.
        var (source, breakIt, path, reason) = ((string)row[0], (Action<JsonObject>)row[2], (string)row[3], (string)row[4]);
        var level = Load(source);
        breakIt(level);

        // Written after the edit, so it holds the broken level. The text goes to the check beside
        // the parsed record because parsing can hide a gap: with "bcd" left out, the record may
        // hold a default size, and only the text still shows that the file gave none.
        string text = level.ToJsonString();

        var problems = LevelValidator.Validate(LevelJsonSerializer.Parse(text), text, Shipped.Value);

        // One edit may cause several problems, so it is enough that one of them fits. The path has
        // to match in full, while the reason is only searched for: "nothing ends it" is found in
        // "the level has no lose condition, so nothing ends it". Other wording may therefore
        // change without touching the row.
        Assert.Contains(problems, p => p.Path == path && p.Reason.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>Shooter places at the edges of where a shot leaves it (a partial place takes 0 for what it leaves out).</summary>
    public static TheoryData<string, string> ShootersThatFire() => new()
    {
        { "Level_0001", "{\"x\":0,\"y\":-7,\"z\":0}" },
        { "Level_0001", "{\"x\":0,\"y\":-7}" },
        { "Level_0001", "{\"x\":-3.5,\"y\":-3.97,\"z\":0}" },
        { "Level_0001", "{\"x\":3.5,\"y\":-11,\"z\":0.01}" },
        { "LevelC006_R01_03", "{\"x\":4.5,\"y\":-6.57,\"z\":0}" },
        { "MultiBoardLevel.json", "{\"x\":-3.5,\"y\":-3.2,\"z\":0}" },
    };

    [Theory]
    [MemberData(nameof(ShootersThatFire))]
    public void AShooterWhereAShotLeavesItPassesTheCheck(string source, string place)
    {
        var level = Load(source);
        // Replaces the whole place and does not merge it with the shipped one. In the row
        // {"x":0,"y":-7} the z is therefore really missing and has to count as 0, which is the
        // board's plane.
        Config(level)["shP"] = JsonNode.Parse(place);

        // The limits are inclusive, and each has a refused neighbour in Broken(): on Level_0001 y
        // -3.97 passes and -3.96 does not, x -3.5 passes and -3.51 does not, and y -11 passes
        // where -11.5 lies under the floor. The z has a small tolerance, since 0.01 passes and 0.9
        // is refused. Other boards have other limits: the LevelC006_R01_03 row stands at x 4.5,
        // which would be outside the walls of Level_0001.
        var problems = LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), Shipped.Value);

        // The problems are turned into text first, so a failure prints what was refused and not
        // just that the list was not empty.
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    /// <summary>Levels just at the size limits, each one step short of a refused row above.</summary>
    private static readonly Dictionary<string, Action<JsonObject>> AtTheLimits = new()
    {
        ["eight boards, each with its goal"] = l =>
        {
            // Starts at 1 because the shipped board is the first: with a limit of 8 the loop adds
            // seven copies, B1 to B7.
            for (int i = 1; i < LevelValidator.MaxBoards; i++)
            {
                // The clone is needed, not just tidy: a node that already has a parent cannot be
                // added to another place in the tree, and the new id must not reach the first
                // board.
                var board = Board(l).DeepClone();
                board["bId"] = "B" + i;
                l["bdL"]!.AsArray().Add(board);
                // A board without a goal is refused, so each copy brings a goal of its own that
                // names it. Without this step the case would fail for the goals and say nothing
                // about the number of boards.
                var goal = Config(l)["wC"]![0]!.DeepClone();
                goal["boardId"] = "B" + i;
                Config(l)["wC"]!.AsArray().Add(goal);
            }
        },
        // Stars may share a score: a level of one star score gives all three at once.
        ["stars of one score"] = l => { Config(l)["sTa"] = 300; Config(l)["sTb"] = 300; Config(l)["sTc"] = 300; },
        ["every amount at its bound"] = l =>
        {
            // The bounds themselves are allowed: 9999 moves pass, and the row "moves without end"
            // shows the refusal above it. Taking the constants from the validator keeps the case
            // on the edge when a limit is changed.
            Config(l)["lC"]![0]!["amount"] = LevelValidator.MaxAmount;
            Config(l)["mxM"] = LevelValidator.MaxAmount;
            // Only the score of three stars is raised to the bound. The scores have to rise or
            // stay level from one star to three, so lifting the first alone would put it above the
            // others and be refused for that.
            Config(l)["sTc"] = LevelValidator.MaxScore;
            Config(l)["mXp"] = LevelValidator.MaxScore;
            // A charge amount of 0 is allowed and -1 is refused, unlike the capacity beside it,
            // for which 0 is already too little.
            Config(l)["rPu"]![0]!["cA"] = 0;
            // A stage exactly at the greatest distance passes, as only one that lies further out
            // is refused. The doubled braces stand for single ones in an interpolated string.
            Config(l)["stP"] = JsonNode.Parse($"{{\"x\":0,\"y\":{LevelValidator.MaxWorldDistance},\"z\":0}}");
            Board(l)["bcd"]!["cH"] = 100;
            // An aim angle of 89 is accepted, while the row "aim angle beyond the wall" has 120
            // refused.
            l["sd"]!["mAn"] = 89;
        },
        ["a list of the most entries"] = l => l["sd"]!["rls"]![0]!["tcs"] = Many(LevelValidator.MaxListEntries, "Any"),
        // The largest board holds 85 rows with its extra and ceiling rows; its last odd row starts at column -42.
        ["a cell at the far corner of the largest board"] = l =>
        {
            // The size record is replaced whole, so the members not named here, such as the cell
            // height and width, are no longer the shipped ones but whatever parsing gives for a
            // missing member.
            Board(l)["bcd"] = JsonNode.Parse($"{{\"r\":{LevelValidator.MaxRows},\"c\":{LevelValidator.MaxColumns},\"xr\":{LevelValidator.MaxExtraRows},\"vr\":6,\"cr\":true}}");
            // Rows count from 0, so the 85th has y 84. The row starts half its y to the left, 84 /
            // 2 = 42, which is why a negative x as far out as -42 is still on the board.
            Cell(l)["bp"] = JsonNode.Parse("{\"v\":{\"x\":-42,\"y\":84}}");
        },
        // Without a list of its own the board's cells spawn any tile.
        ["a board that names no available tiles"] = l => Spawn(l).Remove("aT"),
        // Cells of a board's width leave a ball room between the walls only in the middle.
        ["a shooter in the middle of a one-column board"] = l => { Board(l)["bcd"]!["c"] = 1; Board(l)["cells"] = new JsonArray(Cell(l, 1).DeepClone()); },
        // A list given as null holds nothing, as one left out.
        ["a shooter rule whose lists are null"] = l => { l["sd"]!["rls"]![0]!["tts"] = null; l["sd"]!["rls"]![0]!["tcs"] = null; },
    };

    /// <summary>
    /// The names have to match the keys of AtTheLimits letter for letter. An entry added there runs
    /// only once its name is listed here as well.
    /// </summary>
    [Theory]
    [InlineData("eight boards, each with its goal")]
    [InlineData("a list of the most entries")]
    [InlineData("every amount at its bound")]
    [InlineData("stars of one score")]
    [InlineData("a cell at the far corner of the largest board")]
    [InlineData("a board that names no available tiles")]
    [InlineData("a shooter rule whose lists are null")]
    [InlineData("a shooter in the middle of a one-column board")]
    public void ALevelAtTheSizeLimitsPassesTheCheck(string what)
    {
        var level = Load("Level_0001");
        // A name without an entry throws here, so a misspelt case fails and does not pass on an
        // unchanged level.
        AtTheLimits[what](level);

        // The level goes through text and parser like a file would, so the case also covers that
        // the parser accepts values at the limits, such as 4096 list entries or a list given as
        // null.
        var problems = LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), Shipped.Value);

        Assert.Empty(problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// The folder is read when the tests are discovered, so a new fixture is checked without a
    /// change here. That makes it a rule for the folder: a JSON file placed directly in it has to
    /// be a level that passes the check. Subfolders are not searched. The names keep their ".json",
    /// which is how Load knows them as fixtures.
    /// </summary>
    public static TheoryData<string> Fixtures() => new(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "fixtures"), "*.json").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void EveryFixtureLevelThatTheTestsPlayPassesTheCheck(string fixture)
    {
        // Checked with the same database as the broken rows. This is what lets those rows start
        // from a fixture: it has no problem of its own, so what is reported after an edit comes
        // from the edit.
        var problems = LevelValidator.Validate(LevelJsonSerializer.Parse(Load(fixture).ToJsonString()), Shipped.Value);
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    [Fact]
    public void ProblemsAreNamedWithTheLevelTheFieldAndTheReason()
    {
        var level = Load("Level_0001");
        Config(level)["wC"] = new JsonArray();

        // Single demands exactly one problem, so emptying the goal list must not set off further
        // ones, such as a complaint that the board has no goal.
        var problem = Assert.Single(LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), Shipped.Value));

        // The line is put together from the id given by the caller, then the problem's path, then
        // its reason, parted by colons.
        Assert.Equal("Level[Level_0001]: lc.wC: the level has no win condition", LevelValidator.Describe("Level_0001", problem));
    }

    [Fact]
    public void ALevelTextOfNothingIsRefusedAsEmpty()
    {
        // The text "null" is valid JSON and parses to no level at all, which the check has to take
        // without throwing. The problem concerns no field, so Describe leaves out the path and its
        // colon.
        var problem = Assert.Single(LevelValidator.Validate(LevelJsonSerializer.Parse("null"), "null", Shipped.Value));
        Assert.Equal("Level[Level_0001]: the level text is empty", LevelValidator.Describe("Level_0001", problem));
    }

    [Fact]
    public void WithoutADatabaseOnlyTheShapeOfTheLevelIsChecked()
    {
        var level = Load("Level_0001");
        // With the database this same edit is refused at "lc.sId" for want of a Stage row. Without
        // one there is nothing to look the id up in, so the level passes.
        Config(level)["sId"] = "StageNoSuch";
        Assert.Empty(LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), null));

        // The board's own lists are shape: a cell spawning a tile the board does not offer is refused all the same.
        Cell(level)["cs"]![0]!["spr"]!["tids"]![0] = "TileGreen";
        // The edits pile up on one level from here on, so earlier problems are still in the list
        // and the test looks for a path among them instead of asking for a single problem.
        Assert.Contains(LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), null), p => p.Path == "bdL[0].cells[0].cs[0].spr.tids[0]");

        Board(level)["bcd"]!["c"] = 100_000;
        // Limits on numbers need no rows, so 100,000 columns are refused without a database too.
        Assert.Contains(LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), null), p => p.Path == "bdL[0].bcd.c");

        // The moves a level gives are shape too: without a database every lose condition is taken for a moves one.
        Config(level)["lC"]![0]!["amount"] = -3;
        // Whether a lose condition counts moves is otherwise told by its row; the amount of -3 has
        // to be refused even when that row cannot be read.
        Assert.Contains(LevelValidator.Validate(LevelJsonSerializer.Parse(level.ToJsonString()), null), p => p.Path == "lc.lC[0].amount");
    }

    /// <summary>
    /// One length is far beyond the limit, 50 * 1024 * 1024 = 52,428,800 bytes, and the other a
    /// single byte beyond it. The long suffix keeps both values of the type the parameter has.
    /// </summary>
    [Theory]
    [InlineData(50L * 1024 * 1024)]
    [InlineData(LevelValidator.MaxFileBytes + 1L)]
    public void AFileLongerThanALevelMayBeIsRefusedUnread(long length)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-levelsize-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string file = Path.Combine(folder, "huge.json");
            // SetLength gives the file its length without the test having to write the content, so
            // even the large case is quick to set up. The stream is closed before the reader opens
            // the file.
            using (var stream = new FileStream(file, FileMode.CreateNew))
                stream.SetLength(length);

            // The reader answers the reason as its return value and the text through the out
            // parameter. The length in the message is the file's real one, so the two cases expect
            // different messages; the text has to be empty and not a first part of the file.
            Assert.Contains($"the level text is {length} bytes; at most {LevelValidator.MaxFileBytes} are read", LevelManagerImpl.ReadLevelFile(file, out string text));
            Assert.Equal("", text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What is not a regular file is refused before it is opened: a named pipe would block the read
    /// for ever, a device never end it.</summary>
    [Theory]
    [InlineData("fifo", "it is a named pipe, not a regular file.")]
    [InlineData("/dev/zero", "it is a device, not a regular file.")]
    [InlineData("/dev/null", "it is a device, not a regular file.")]
    [InlineData("folder", "it is a folder, not a regular file.")]
    [InlineData("missing", "there is no such file.")]
    public void WhatIsNotARegularFileIsRefusedUnopened(string what, string reason)
    {
        // The "or" patterns belong to "what is" and bind tighter than "&&", so the condition
        // reads: not on Linux, and one of these three names. Those cases then end at once and
        // count as passed elsewhere, while "folder" and "missing" run on any system.
        if (!OperatingSystem.IsLinux() && what is "fifo" or "/dev/zero" or "/dev/null")
            return;
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-levelkind-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The device cases are absolute paths and are used as they stand; the other names
            // become entries in the temporary folder. For "missing" nothing is created below,
            // which is the case itself.
            string path = what.StartsWith('/') ? what : Path.Combine(folder, what);
            if (what == "fifo")
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
            if (what == "folder")
                Directory.CreateDirectory(path);

            // The whole sentence is compared, including its full stop, so each kind of entry has
            // to get its own reason and not a general one.
            Assert.Equal(reason, LevelManagerImpl.ReadLevelFile(path, out string text));
            Assert.Equal("", text);
        }
        finally
        {
            // Removes the pipe or the inner folder along with the temporary folder, whether the
            // asserts passed or threw. The devices lie outside it and are left alone.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFileOfJustTheLongestALevelMayBeIsRead()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-levelsize-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string file = Path.Combine(folder, "longest.json");
            // Spaces fill all but the last two bytes, which "{}" takes. The characters are ASCII
            // and WriteAllText adds no byte order mark, so characters and bytes are equal in
            // number and the file is exactly at the limit.
            File.WriteAllText(file, new string(' ', LevelValidator.MaxFileBytes - 2) + "{}");

            // Null means the file was read, not that it is a playable level: the reader judges
            // only the file and its encoding, and "{}" would not pass the level check.
            Assert.Null(LevelManagerImpl.ReadLevelFile(file, out string text));
            Assert.Equal(LevelValidator.MaxFileBytes, text.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALevelFileWithinTheLimitIsReadWhole()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json");
        // The text must come back unchanged, since the check and the parser both work on it
        // afterwards.
        Assert.Null(LevelManagerImpl.ReadLevelFile(file, out string text));
        Assert.Equal(File.ReadAllText(file), text);
    }

    /// <summary>A level text is UTF-8: one in another encoding, or with a byte that begins no character (in its id, say),
    /// is refused with that reason, never read with the byte replaced (a broken id would be played as a try-out).</summary>
    [Theory]
    [InlineData("utf-16 with its byte order mark", "the level text is UTF-16, not UTF-8")]
    [InlineData("utf-16 big-endian with its byte order mark", "the level text is UTF-16, not UTF-8")]
    [InlineData("utf-32 with its byte order mark", "the level text is UTF-32, not UTF-8")]
    [InlineData("utf-16 without a byte order mark", "the level text holds a NUL byte at offset 1, as UTF-16 or UTF-32 text does: it is not UTF-8")]
    [InlineData("a byte that is not UTF-8 in its id", "the level text is not UTF-8: the byte 0xFF at offset 13 does not begin a character")]
    [InlineData("utf-8 with its byte order mark", null)]
    public void ALevelTextThatIsNotUtf8IsRefusedWithThatReason(string what, string? reason)
    {
        // Short enough to count the offsets in the expected reasons by hand. In UTF-16 the opening
        // brace is 7B 00, so the first NUL is at offset 1. The part up to and including "Level_"
        // takes bytes 0 to 12, so the stray 0xFF put after it is at offset 13.
        string level = "{\"id\":\"Level_0001\"}";
        // GetBytes writes no byte order mark, so the cases that need one put the preamble in front
        // themselves. The UTF-32 mark, FF FE 00 00, begins with the UTF-16 mark FF FE; a reader
        // that looked for the shorter one first would give the wrong reason for the UTF-32 case.
        // The last arm takes the remaining name, the UTF-8 text with its mark EF BB BF.
        byte[] bytes = what switch
        {
            "utf-16 with its byte order mark" => [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes(level)],
            "utf-16 big-endian with its byte order mark" => [.. System.Text.Encoding.BigEndianUnicode.GetPreamble(), .. System.Text.Encoding.BigEndianUnicode.GetBytes(level)],
            "utf-32 with its byte order mark" => [.. System.Text.Encoding.UTF32.GetPreamble(), .. System.Text.Encoding.UTF32.GetBytes(level)],
            "utf-16 without a byte order mark" => System.Text.Encoding.Unicode.GetBytes(level),
            "a byte that is not UTF-8 in its id" => [.. "{\"id\":\"Level_"u8, 0xFF, .. "0001\"}"u8],
            _ => [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(level)],
        };
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-levelencoding-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string file = Path.Combine(folder, "level.json");
            // Written as raw bytes, because writing it as text would encode it again and lose the
            // faults the cases are about.
            File.WriteAllBytes(file, bytes);

            string? refused = LevelManagerImpl.ReadLevelFile(file, out string text);

            // The rows give the reason without its full stop, which is added here. A null reason
            // stays null and means the file has to be accepted.
            Assert.Equal(reason is null ? null : reason + ".", refused);
            // An accepted file has to come back without its byte order mark: the text equals the
            // level exactly, where a mark left in would be an extra first character. A refused one
            // gives an empty text.
            Assert.Equal(reason is null ? level : "", text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

