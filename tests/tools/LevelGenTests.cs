/*
 * Guards the level generator and the content it ships. One group of tests compares the committed
 * level and map files and the GameDB tables with the plan and recipe map texts; the other parses
 * short plan lines and inspects the result. In both, LevelPlan.Parse turns text into plans and
 * LevelWriter.Write turns a plan into JSON text, which the tests read back as nodes. In that JSON,
 * bdL lists the boards, and a cell has its position under bp.v and its configuration in cs[0],
 * where spr.tids names the tile. The key lc is the level's settings at the top but a layer's name
 * inside a cell.
 */
using System.Text.Json.Nodes;
using Tools.LevelGen;

namespace Tests.tools;

public class LevelGenTests
{
    /// <summary>
    /// Searches from the folder of the running tests, so the paths do not depend on the working
    /// directory.
    /// </summary>
    private static string Root() => Tools.LevelGen.Program.FindRoot(AppContext.BaseDirectory);

    private static List<LevelPlan> Plan() => LevelPlan.Parse(File.ReadAllText(Path.Combine(Root(), "tools", "LevelGen", "plan.txt")));

    [Fact]
    public void TheCommittedLevelFilesAreTheGeneratorsOutputOfThePlan()
    {
        var plans = Plan();
        Assert.NotEmpty(plans);
        // Levels listed as edited by hand are exempt from the text comparison below, since
        // regenerating them would lose the edits. They still need a file that parses.
        var edited = LevelPlan.ReadEdited(Path.Combine(Root(), "tools", "LevelGen", "plan.txt"));
        foreach (var plan in plans)
        {
            string path = Path.Combine(Root(), "content", "levels", plan.Id + ".json");
            Assert.True(File.Exists(path), $"{plan.Id} is planned but has no level file; run dotnet run --project tools/LevelGen");
            if (!edited.Contains(plan.Id))
                Assert.True(LevelWriter.Write(plan) == File.ReadAllText(path), $"{path} is out of date; run dotnet run --project tools/LevelGen");
        }
        // A level edited by hand is what the editor saved: a level the game reads.
        foreach (var id in edited)
        {
            string path = Path.Combine(Root(), "content", "levels", id + ".json");
            Assert.True(File.Exists(path), $"{id} is edited by hand but has no level file");
            // Parsed with the game's own reader; the id inside must equal the file name, which a
            // copied file would get wrong.
            Assert.Equal(id, Vantor.Korv.LevelJsonSerializer.Parse(File.ReadAllText(path))?.id);
        }
        // The reverse check: a level file that is neither planned nor listed as edited fails the
        // test, so removing a plan line means removing its file too.
        var planned = plans.Select(p => p.Id + ".json").Concat(edited.Select(id => id + ".json")).ToHashSet();
        var unplanned = Directory.GetFiles(Path.Combine(Root(), "content", "levels"), "*.json").Select(Path.GetFileName).Where(f => !planned.Contains(f!));
        Assert.Empty(unplanned);
    }

    [Fact]
    public void EveryRecipeWithAMapHasItsGeneratedMapFileWhoseLevelsAreShippedLevelFiles()
    {
        var maps = RecipeMaps.Parse(File.ReadAllText(Path.Combine(Root(), "tools", "LevelGen", "recipemaps.txt")));
        var tables = JsonNode.Parse(File.ReadAllText(Path.Combine(Root(), "content", "gamedb", "GameDB.json")))!["tables"]!;
        // Recipes without a map id are left out, and a map shared by recipes would count once.
        var mapIds = tables["Recipe"]!.AsObject().Select(r => (string?)r.Value!["mapId"]).Where(id => !string.IsNullOrEmpty(id)).ToHashSet();
        // The right side is a plain list, so a map listed twice in the text fails here as well as
        // a missing or surplus one.
        Assert.Equal(mapIds.Order(), maps.Select(m => m.Id).Order());
        foreach (var map in maps)
        {
            string path = Path.Combine(Root(), "content", "maps", map.Id + ".json");
            Assert.True(File.Exists(path) && RecipeMaps.Write(map) == File.ReadAllText(path), $"{path} is out of date; run dotnet run --project tools/LevelGen");
            // The Map row must point at the folder where the file checked above lies.
            Assert.Equal("maps/", (string?)tables["Map"]![map.Id]!["resourcePath"]);
            Assert.All(map.Levels, id => Assert.True(File.Exists(Path.Combine(Root(), "content", "levels", id + ".json")), id));
        }
        // A line with a map and a place but no levels is refused.
        Assert.Throws<FormatException>(() => RecipeMaps.Parse("MapOnly PlaceSpain\n"));
    }

    /// <summary>
    /// Reads the shipped database text afresh on each call and returns its tables node, keyed by
    /// table name and then by row id.
    /// </summary>
    private static JsonNode Tables() => JsonNode.Parse(File.ReadAllText(Path.Combine(Root(), "content", "gamedb", "GameDB.json")))!["tables"]!;

    [Fact]
    public void EveryPlannedLevelHasItsLevelRowAndEveryLevelRowWithAFileIsPlanned()
    {
        var plans = Plan();
        var rows = Tables()["Level"]!.AsObject();
        foreach (var plan in plans)
        {
            var row = rows[plan.Id];
            Assert.True(row is not null, $"{plan.Id} is planned but has no Level row");
            Assert.Equal(("levels/", "default"), ((string?)row!["resourcePath"], (string?)row["gameMode"]));
            // The display name must be a positive whole number. For saga levels it also has to
            // equal the plan's number; other levels may show a different one.
            Assert.True(int.TryParse((string?)row["gameName"], out int number) && number > 0, $"{plan.Id}: its display name is not a number");
            if (plan.IsSaga)
                Assert.Equal(plan.Number, number);
        }
        var planned = plans.Select(p => p.Id).ToHashSet();
        // Rows with an empty resource path have no level file and are skipped; the rest must
        // appear in the plan itself.
        Assert.All(rows.Where(r => !string.IsNullOrEmpty((string?)r.Value!["resourcePath"])), r => Assert.Contains(r.Key, planned));
        // Every challenge and event row of the table is planned.
        Assert.Equal(126, planned.Count(id => id.StartsWith("LevelC", StringComparison.Ordinal)));
        // The fixed counts catch a group of levels dropped from plan and table together, which the
        // comparison between the two would miss.
        Assert.Equal(60, planned.Count(id => id.StartsWith("LevelE", StringComparison.Ordinal)));
        Assert.All(rows.Where(r => r.Key.StartsWith("LevelC", StringComparison.Ordinal) || r.Key.StartsWith("LevelE", StringComparison.Ordinal)),
            r => Assert.Contains(r.Key, planned));
        Assert.Contains("Level_0061MimeticTutorial", planned);
    }

    /// <summary>
    /// Follows a recipe through the tables that mention it: page, map, level rows, thumbnail,
    /// product, place and mission. Adding a recipe therefore means changing these together, along
    /// with the recipe map text.
    /// </summary>
    [Fact]
    public void EveryRecipeOfAPlaceCooksOnItsOwnMapOfItsThreeNumberedLevels()
    {
        var tables = Tables();
        var maps = RecipeMaps.Parse(File.ReadAllText(Path.Combine(Root(), "tools", "LevelGen", "recipemaps.txt")));
        var byMap = maps.ToDictionary(m => m.Id);
        var recipes = tables["Recipe"]!.AsObject();
        var rows = tables["Level"]!.AsObject();
        // Flattens the pages into pairs of recipe and place; the page's key is the place id that
        // the map must name too.
        var paged = tables["RecipePage"]!.AsObject().SelectMany(p => p.Value!["recipeList"]!.AsArray().Select(r => ((string)r!, p.Key))).ToList();
        // Every recipe map's recipe is on its place's page, once: the book and the saga reach them all.
        Assert.Equal(maps.Count, paged.Count);
        // No recipe may stand on two pages. With the equal counts above and the map lookup in the
        // loop, this pairs recipes and maps one to one.
        Assert.Equal(paged.Count, paged.Select(p => p.Item1).Distinct().Count());
        foreach (var (recipe, place) in paged)
        {
            string mapId = (string?)recipes[recipe]!["mapId"] ?? "";
            Assert.True(byMap.TryGetValue(mapId, out var map), $"{recipe} has no recipe map");
            Assert.Equal(place, map!.PlaceId);
            // LevelC, the place's number, the recipe's, the level's: one place a number, one recipe of it a number.
            var match = System.Text.RegularExpressions.Regex.Match(map.Levels[0], @"^LevelC(\d{3})_R(\d{2})_01$");
            // For example, LevelC001_R01_01 yields place 001 and recipe 01, so the map must list
            // exactly that level followed by LevelC001_R01_02 and LevelC001_R01_03, in this order.
            Assert.True(match.Success, $"{mapId} starts with {map.Levels[0]}");
            Assert.Equal(new[] { 1, 2, 3 }.Select(n => $"LevelC{match.Groups[1].Value}_R{match.Groups[2].Value}_{n:00}"), map.Levels);
            // The level rows point back: the first entry of each row's recipe list is this recipe.
            Assert.All(map.Levels, id => Assert.Equal(recipe, (string?)rows[id]!["recipesList"]![0]));
            Assert.False(string.IsNullOrEmpty((string?)recipes[recipe]!["product"]), $"{recipe} has no product");
            // Its dish is drawn from the recipe book's atlas on its rows, its map and its product's card.
            string? picture = (string?)tables["RecipeThumbnailConfig"]![recipe]!["defaultThumbnail"];
            Assert.False(string.IsNullOrEmpty(picture), $"{recipe} has no picture");
            Assert.Equal("recipeBook_01", (string?)tables["Thumbnail"]![picture!]!["atlas"]);
            // The card of the recipe's product must show the same picture as the recipe, so
            // changing one of them alone fails.
            Assert.Equal(picture, (string?)tables["Product"]![(string)recipes[recipe]!["product"]!]!["thumbnail"]);
            // The place's own list holds the page's recipes, so its record counts them and completes with them.
            Assert.Contains(recipe, tables["PlaceMeta"]![place]!["recipes"]!.AsArray().Select(r => (string?)r));
        }
        // A level mission of the saga unlocks each of them, the chain's levels rising with its index.
        var missions = tables["MissionLevel"]!.AsObject().Select(m => (Level: m.Key, Index: (int)m.Value!["index"]!, Recipe: (string?)m.Value["recipeUnlocked"]))
            .OrderBy(m => m.Index).ToList();
        // Indexes run from 0 without gaps or repeats.
        Assert.Equal(Enumerable.Range(0, missions.Count), missions.Select(m => m.Index));
        // Sorting by index must give the same order as sorting the level ids as text, which works
        // because the ids have zero-padded numbers.
        Assert.Equal(missions.Select(m => m.Level).Order(StringComparer.Ordinal), missions.Select(m => m.Level));
        // Missions that unlock no recipe are skipped. The others must name each paged recipe once:
        // a recipe unlocked twice or not at all makes the lists differ.
        Assert.Equal(paged.Select(p => p.Item1).Order(StringComparer.Ordinal), missions.Where(m => m.Recipe is not null).Select(m => m.Recipe!).Order(StringComparer.Ordinal));
        // Each challenge level stands on one map, and each place's recipes share its number.
        var levels = maps.SelectMany(m => m.Levels).ToList();
        Assert.Equal(levels.Count, levels.Distinct().Count());
        // With three levels to a map, 126 levels correspond to 42 maps.
        Assert.Equal(126, levels.Count(id => id.StartsWith("LevelC", StringComparison.Ordinal)));
        // The first nine characters, such as LevelC001, hold the place's number, and the recipes
        // of a place must agree on it.
        Assert.All(maps.GroupBy(m => m.PlaceId), place => Assert.Single(place.Select(m => m.Levels[0][..9]).Distinct()));
        // The recipe-map story teaches the spaghetti's map on its first level.
        Assert.Equal(Vantor.Common.UI.StorySagaUnlockedCompletedPopUpController.TUTORIAL_LEVEL_ID,
            byMap[Vantor.Common.UI.StorySagaUnlockedCompletedPopUpController.TUTORIAL_MAP_ID].Levels[0]);
    }

    [Fact]
    public void ALevelOffTheSagaHasALayoutOfItsOwnAndTheSagasLayoutsStay()
    {
        var saga = LevelPlan.Parse("Level_0001 8 4 RBY clean_board 10 60\n").Single();
        // Differs from the saga level in its id alone, so any difference in the cells comes from
        // the id.
        var challenge = saga with { Id = "LevelC001_R01_01" };
        var tutorial = LevelPlan.Parse("Level_0061MimeticTutorial 9 5 RBYG clean_board 20 66 mimic=4 at=61\n").Single();
        // A saga level's seed is its number. Changing that rule would redraw the shipped saga
        // boards.
        Assert.Equal((1, true), (saga.Seed, saga.IsSaga));
        Assert.False(challenge.IsSaga);
        Assert.False(tutorial.IsSaga);
        Assert.Equal(61, tutorial.Feature(LevelPlan.CurvePlaceFeature));
        // Reduces a written level to the cells of its first board, leaving out the id, which would
        // make two levels differ anyway.
        string Cells(LevelPlan plan) => JsonNode.Parse(LevelWriter.Write(plan))!["bdL"]![0]!["cells"]!.ToJsonString();
        Assert.NotEqual(Cells(saga), Cells(challenge));
        // An equal copy gives equal cells, so the layout depends on the plan's values and not on
        // the object.
        Assert.Equal(Cells(challenge), Cells(challenge with { }));
        // The seed ignores the number of moves, so a level can be made easier or harder without
        // getting a new layout.
        Assert.Equal(challenge.Seed, (challenge with { Moves = 40 }).Seed);
        // The place on the curve changes nothing in the file.
        Assert.Equal(LevelWriter.Write(tutorial).Replace("Level_0061MimeticTutorial", "X", StringComparison.Ordinal),
            LevelWriter.Write(tutorial with { Features = tutorial.Features.Where(f => f.Key != "at").ToDictionary() }).Replace("Level_0061MimeticTutorial", "X", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelHasItsPlannedBoardWithHooksUnderTheCeilingAndOnlyPlannedColours()
    {
        // The arguments follow the order of a plan line: id, width, rows, colours, goal, moves and
        // a last number from the curve.
        var plan = new LevelPlan("Level_0042", 6, 3, "RG", "clean_board", 12, 50);
        var level = JsonNode.Parse(LevelWriter.Write(plan))!;
        Assert.Equal("Level_0042", (string)level["id"]!);
        Assert.Equal(12, (int)level["lc"]!["mxM"]!);
        // The move count of 12 is written in two places, and both must follow the plan.
        Assert.Equal(12, (int)level["lc"]!["lC"]![0]!["amount"]!);
        var board = level["bdL"]![0]!;
        Assert.Equal(3, (int)board["bcd"]!["r"]!);
        var cells = board["cells"]!.AsArray();
        // Rows of 7, 6 and 7 cells (odd rows are one longer).
        Assert.Equal(20, cells.Count);
        foreach (var cell in cells)
        {
            int y = (int)cell!["bp"]!["v"]!["y"]!;
            var config = cell["cs"]![0]!;
            // Only cells of row 1, directly under the ceiling, carry the hook flag; elsewhere it
            // is absent or false.
            Assert.Equal(y == 1, config["iH"] is not null && (bool)config["iH"]!);
            // The colour letters R and G allow these two tiles and no other.
            Assert.Contains((string)config["spr"]!["tids"]![0]!, new[] { "TileRed", "TileGreen" });
        }
        // Writing twice gives identical text. The comparison with the committed files depends on
        // this: a draw from an unseeded source would make them look out of date at random.
        Assert.Equal(LevelWriter.Write(plan), LevelWriter.Write(plan));
    }

    [Fact]
    public void FeaturesPlaceTheirLayersAndSpecialTilesAndTheShapeLeavesItsHolesEmpty()
    {
        var plan = LevelPlan.Parse("Level_0050 9 6 RBG match_any:25 30 50 blocker=2 hidden=1 bomb=1 fly=2 shape=3\n").Single();
        // The number after the colon is the goal's amount; the 30 that follows is the move count.
        Assert.Equal(("match_any", 25), (plan.Goal, plan.GoalAmount));
        var level = JsonNode.Parse(LevelWriter.Write(plan))!;
        Assert.Equal(25, (int)level["lc"]!["wC"]![0]!["amount"]!);
        var board = level["bdL"]![0]!;
        var configs = board["cells"]!.AsArray().Select(c => (Y: (int)c!["bp"]!["v"]!["y"]!, Config: c["cs"]![0]!)).ToList();
        // Lists the first tile id of cells that have one. Empty cells and cells left to a layer
        // may have no spr, and indexing into it would throw.
        string[] Tiles() => configs.Where(c => c.Config["spr"] is not null).Select(c => (string)c.Config["spr"]!["tids"]![0]!).ToArray();
        // The counts come straight from the plan line: blocker=2 and hidden=1 give two and one
        // cells with those layers, bomb=1 and fly=2 the special tiles below.
        Assert.Equal(2, configs.Count(c => (string?)c.Config["lc"] == "BlockerLayer"));
        Assert.Equal(1, configs.Count(c => (string?)c.Config["lc"] == "HiddenLayer"));
        Assert.Single(Tiles(), "TileExplosiveDefault");
        Assert.Equal(2, Tiles().Count(t => t.EndsWith("Butterfly", StringComparison.Ordinal)));
        // Layers and specials stay off the hook row; the side-blocks shape leaves the middle of lower rows empty.
        Assert.All(configs.Where(c => c.Config["lc"] is not null || IsSpecial(c.Config)), c => Assert.True(c.Y > 1));
        Assert.Contains(configs, c => c.Y > 1 && c.Config["iE"] is not null && (bool)c.Config["iE"]!);
        // The shape may cut holes lower down but not in row 1, the row with the hooks.
        Assert.DoesNotContain(configs, c => c.Y == 1 && c.Config["iE"] is not null);
        // The fill only takes listed tiles: the special tiles placed are on the board's available list.
        var available = board["scd"]!["aT"]!.AsArray().Select(t => (string)t!["id"]!).ToList();
        Assert.Contains("TileExplosiveDefault", available);
        Assert.All(Tiles(), t => Assert.Contains(t, available));
        Assert.True(LevelWriter.VisibleRows < plan.Rows || (int)board["bcd"]!["vr"]! == LevelWriter.VisibleRows);
    }

    /// <summary>
    /// A plain goal (0) expects the number of usable top cells; clear_all_cols:4 expects 4,
    /// whatever the top row holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void AColumnGoalAsksForTheMarkedTopCellsOfEachBoardUnlessItNamesFewer(int planned, int expectedOrZeroForAll)
    {
        string goal = planned > 0 ? $"clear_all_cols:{planned}" : "clear_all_cols";
        var plan = LevelPlan.Parse($"Level_0070 9 6 RBG {goal} 30 50 shape=1 boards=2\n").Single();
        var level = JsonNode.Parse(LevelWriter.Write(plan))!;
        var goals = level["lc"]!["wC"]!.AsArray();
        // Two boards give two goals, each tied to its board by id, because shape and top row are
        // counted for each board separately.
        Assert.Equal(2, goals.Count);
        for (int b = 0; b < 2; b++)
        {
            var board = level["bdL"]![b]!;
            // The game marks every tile cell of the row under the ceiling for a column goal.
            int top = board["cells"]!.AsArray().Count(c => (int)c!["bp"]!["v"]!["y"]! == 1 && c["cs"]![0]!["iE"] is null);
            // Without this, a board with an empty top row would pass with a goal of 0.
            Assert.True(top > 0);
            Assert.Equal(expectedOrZeroForAll > 0 ? expectedOrZeroForAll : top, (int)goals[b]!["amount"]!);
            Assert.Equal($"Board_{b}", (string)goals[b]!["boardId"]!);
        }
    }

    [Fact]
    public void TheNewTileFeaturesNameRealTilesAndTheSinglePotLevelItsStage()
    {
        var plan = LevelPlan.Parse("Level_0204 10 7 RBYG collect_any:20 30 50 arrow=2 spin=2 stone=1 crate=1 mimic=1 rescue=1 golemopen=1 rainbow=1 singlepot=1\n").Single();
        var level = JsonNode.Parse(LevelWriter.Write(plan))!;
        Assert.Equal("StageSinglePot", (string)level["lc"]!["sId"]!);
        var configs = level["bdL"]![0]!["cells"]!.AsArray().Select(c => c!["cs"]![0]!).ToList();
        var tiles = configs.Where(c => c["spr"] is not null).Select(c => (string)c["spr"]!["tids"]![0]!).ToList();
        string[] directions = { "East", "West", "SouthEast", "SouthWest" };
        // The names are compared in full, so the rotating tiles, which only add "Rotate" at the
        // end, are not counted as arrows. Two arrows and two spinning ones must be told apart.
        Assert.Equal(2, tiles.Count(t => directions.Any(d => t == "TileDestroyDirectionalLine" + d)));
        Assert.Equal(2, tiles.Count(t => directions.Any(d => t == "TileDestroyDirectionalLine" + d + "Rotate")));
        // Comparing the sorted matches with four names requires exactly one of each: a missing
        // tile or a second copy changes the list.
        Assert.Equal(new[] { "TileBlocker", "TileDestroyableBlocker", "TileMimeticV2", "TileRescueDefault" },
            tiles.Where(t => t is "TileBlocker" or "TileDestroyableBlocker" or "TileMimeticV2" or "TileRescueDefault").Order(StringComparer.Ordinal));
        Assert.Single(configs, c => (string?)c["lc"] == "GolemOpenLayer");
        // A rainbow tile names the board's multicolour set, whose two slots offer the level's colours.
        var rainbow = Assert.Single(configs, c => c["spr"] is { } r && (string)r["tids"]![0]! == "TileNormalMulticolor");
        Assert.Equal("Rainbow", (string)rainbow["mc"]![0]!);
        var set = level["bdL"]![0]!["scd"]!["mcf"]![0]!;
        Assert.Equal("Rainbow", (string)set["i"]!);
        // The slots list the colours in the order of the plan's letters: R, B, Y, G.
        Assert.All(set["c"]!.AsArray(), slot => Assert.Equal(new[] { "Red", "Blue", "Yellow", "Green" }, slot!.AsArray().Select(c => (string)c!)));
        // The same plan without features falls back to the default stage, so the special stage
        // comes from singlepot=1 and not from the level's id.
        Assert.Equal("StageDefault", (string)JsonNode.Parse(LevelWriter.Write(plan with { Features = new Dictionary<string, int>() }))!["lc"]!["sId"]!);
    }

    [Fact]
    public void SpawnGroupsLeaveTheirCellsToTheGroupsDrawAndEachGroupAvoidsTheOthersColours()
    {
        var plan = LevelPlan.Parse("Level_0053 10 6 RBYGP clean_board 15 60 line=2 groups=3\n").Single();
        var board = JsonNode.Parse(LevelWriter.Write(plan))!["bdL"]![0]!;
        // Collects the cells that belong to a group, with the group's id, whether the cell is the
        // main one, and its own tile rule if it has one.
        var members = board["cells"]!.AsArray().Select(c => c!["cs"]![0]!).Where(c => c["gsp"] is not null)
            .Select(c => (Group: (string)c["gsp"]!["gId"]!, Main: (bool)c["gsp"]!["mt"]!, Rule: c["spr"])).ToList();
        var groups = board["scd"]!["gs"]!.AsArray();
        Assert.Equal(new[] { "Group1", "Group2", "Group3" }, groups.Select(g => (string)g!["id"]!));
        foreach (var group in groups)
        {
            string id = (string)group!["id"]!;
            var cells = members.Where(m => m.Group == id).ToList();
            // One main cell draws the group's tile; its other cells (up to four in all) take the same.
            Assert.InRange(cells.Count, 2, 4);
            Assert.Single(cells, m => m.Main);
            // A member must not name a tile itself, or it would compete with the one its group
            // draws.
            Assert.All(cells, m => Assert.Null(m.Rule));
            Assert.Equal(new[] { "Normal" }, group["tT"]!.AsArray().Select(t => (string)t!));
            // Each group excludes the other two, in list order: Group1 names Group2 and Group3.
            // Neighbouring groups thus cannot come out in the same colour.
            Assert.Equal(groups.Select(g => (string)g!["id"]!).Where(o => o != id), group["eG"]!.AsArray().Select(g => (string)g!));
        }
        // A plan without groups writes no group list, so the other levels' files stay as they were.
        Assert.Null(JsonNode.Parse(LevelWriter.Write(plan with { Features = new Dictionary<string, int> { ["line"] = 2 } }))!["bdL"]![0]!["scd"]!["gs"]);
    }

    [Fact]
    public void TheFirstMimicPlusMinusAndChangeTilesAreShippedTilesAndTheChangeTileStandsBesideWhatItChanges()
    {
        var plan = LevelPlan.Parse("Level_0172 10 10 RBYGP clean_board 32 44 shape=3 mimic1=2 moreless=2 wave=2 stone=2\n").Single();
        // Indexes tiles by (x, y) for the neighbour lookup below. Cells without a tile rule are
        // absent, so a position missing from the dictionary is a hole, a group or layer cell, or
        // lies off the board.
        var cells = JsonNode.Parse(LevelWriter.Write(plan))!["bdL"]![0]!["cells"]!.AsArray()
            .Where(c => c!["cs"]![0]!["spr"] is not null)
            .ToDictionary(c => ((int)c!["bp"]!["v"]!["x"]!, (int)c["bp"]!["v"]!["y"]!), c => (string)c!["cs"]![0]!["spr"]!["tids"]![0]!);
        var rows = new GameDBKorv.GameDB("gameDB");
        // A null result means that the shipped database text imported without an error; the tile
        // lookups below depend on it.
        Assert.Null(rows.Import(Tests.gamedb.data.ShippedTexts.Game, notify: false));
        foreach (var id in new[] { "TileMimetic", "TileMoreLess2", "TileChangeNormal" })
        {
            Assert.Equal(2, cells.Values.Count(t => t == id));
            // A generated level may only name tiles that have a row in the shipped Tile table.
            Assert.True(rows.TileTable.TryGetRow<GameDBKorv.Tile>(id, out _), id + " has no tile row");
        }
        (int, int)[] Around((int X, int Y) p) => new[] { (p.X + 1, p.Y), (p.X, p.Y + 1), (p.X - 1, p.Y + 1), (p.X - 1, p.Y), (p.X, p.Y - 1), (p.X + 1, p.Y - 1) };
        // Around lists the six neighbours of a hexagonal cell. At least one of them must hold a
        // tile outside the five plain colours, so that the change tile has something to act on;
        // missing neighbours are passed over.
        Assert.All(cells.Where(c => c.Value == "TileChangeNormal"),
            wave => Assert.Contains(Around(wave.Key), p => cells.TryGetValue(p, out var t) && t is not ("TileRed" or "TileBlue" or "TileYellow" or "TileGreen" or "TilePurple")));
    }

    [Fact]
    public void TheOneColumnGoalAsksForTheMarkedTopCellOfColumnZero()
    {
        var plan = LevelPlan.Parse("Level_0212 10 6 RBYGP clear_one_col 23 41 shape=4 vline=1\n").Single();
        var level = JsonNode.Parse(LevelWriter.Write(plan))!;
        // This goal always asks for one cell here, unlike clear_all_cols, which counts the top
        // row.
        Assert.Equal(("clear_one_col", 1), ((string)level["lc"]!["wC"]![0]!["id"]!, (int)level["lc"]!["wC"]![0]!["amount"]!));
        // That one cell must exist: the shape has to leave row 1 of the goal column in place,
        // exactly once.
        Assert.Single(level["bdL"]![0]!["cells"]!.AsArray(), c => (int)c!["bp"]!["v"]!["y"]! == 1 && (int)c["bp"]!["v"]!["x"]! == LevelWriter.GoalColumn);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(" powerup=1", "ExplosivePowerUp")]
    [InlineData(" powerup=2", "DestroyLinePowerUp")]
    [InlineData(" powerup=3", "DestroyVerticalPowerUp")]
    public void ALevelListsOnlyThePowerUpItGivesForFreeAndEveryLevelTheRechargeableBomb(string feature, string? given)
    {
        var config = JsonNode.Parse(LevelWriter.Write(LevelPlan.Parse($"Level_0009 9 4 RBY clean_board 11 72{feature}\n").Single()))!["lc"]!;
        // A level without a free power-up may omit the pU list altogether, so a missing list is
        // read as empty.
        Assert.Equal(given is null ? Array.Empty<string>() : new[] { given }, (config["pU"]?.AsArray() ?? new JsonArray()).Select(n => (string)n!));
        // The rechargeable entry is there with or without a powerup feature, and naming another
        // power-up does not change it.
        Assert.Equal("ExplosivePowerUp", (string)config["rPu"]![0]!["id"]!);
    }

    /// <summary>
    /// 4 lies beyond the three known numbers, and a level cannot give two power-ups, since a
    /// feature may appear once in a line.
    /// </summary>
    [Theory]
    [InlineData("powerup=4")]
    [InlineData("powerup=1 powerup=2")]
    public void APowerUpFeatureNamesOneOfTheThree(string feature)
    {
        var error = Assert.Throws<FormatException>(() => LevelPlan.Parse($"Level_0009 9 4 RBY clean_board 11 72 {feature}\n"));
        Assert.Contains("plan line 1", error.Message);
    }

    /// <summary>
    /// Treats red, blue and green as the plain tiles, which fits the RBG plan it is used with;
    /// under a plan with yellow it would count those as special. A cell without a tile rule is not
    /// special.
    /// </summary>
    private static bool IsSpecial(JsonNode config) =>
        config["spr"] is { } rule && (string)rule["tids"]![0]! is not ("TileRed" or "TileBlue" or "TileGreen");

    [Theory]
    [InlineData("Level_0001 8 3 RB clean_board 20 50 wings=2\n", "plan line 1: unknown or repeated feature")]
    [InlineData("Level_0001 8 3 RB clean_board 20 50 bomb=1 bomb=2\n", "plan line 1: unknown or repeated feature")]
    [InlineData("Level_0001 8 3 RB match_any: 20 50\n", "plan line 1")]
    [InlineData("Level_0001 8 3 RB clean_board 20\n", "plan line 1")]
    [InlineData("# x\nLevel_0001 8 3 RX clean_board 20 50\n", "plan line 2")]
    [InlineData("Level_0001 8 3 RR clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_0001 0 3 RB clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_0001 8 3 RB clean_board 20 101\n", "plan line 1")]
    [InlineData("Level 8 3 RB clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_00-1 8 3 RB clean_board 20 50\n", "plan line 1")]
    [InlineData("Level_0001 8 3 RB clean_board 20 50 at=1000\n", "plan line 1: unknown or repeated feature")]
    [InlineData("Level_0001 10 9 RB clean_board 20 50 shape=1\n", "plan line 1: shape=1 (inverted pyramid) needs at most 8 rows")]
    [InlineData("Level_0001 10 7 RB clear_all_cols 20 50\n", "plan line 1: the column goal clear_all_cols needs at most 6 rows")]
    [InlineData("Level_0001 10 7 RB clear_one_col 20 50\n", "plan line 1: the column goal clear_one_col needs at most 6 rows")]
    [InlineData("Level_0001 10 5 RB clean_board 20 50 groups=3\n", "plan line 1: groups=3 needs as many colours, got 2")]
    [InlineData("Level_0001 8 3 RB clean_board 20 50\nLevel_0001 8 3 RB clean_board 20 50\n", "plan line 2: level Level_0001 is planned twice")]
    public void AMalformedPlanLineIsRefusedWithItsNumber(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => LevelPlan.Parse(text)).Message);
}
