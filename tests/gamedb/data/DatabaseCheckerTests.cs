/*
 * Tests DatabaseChecker from both sides: the shipped game and logic texts must give no problems,
 * and a planted fault must be reported by table, row and field. Faults pairs the name of a fault
 * with the start of its message, and Break turns that name into an edit of the game tables. The
 * theory sends the edited text through CheckGameDB and looks for the message. The name is the only
 * tie between the two, so an entry in Faults and its case in Break must change together.
 */
using System.Text.Json.Nodes;
using Vantor.Korv;

namespace Tests.gamedb.data;

public class DatabaseCheckerTests
{
    [Fact]
    public void ShippedGameDatabasePassesEveryCheck() => Assert.Empty(DatabaseChecker.CheckGameDB(ShippedTexts.Game));

    [Fact]
    public void ShippedLogicDatabasePassesEveryCheck() => Assert.Empty(DatabaseChecker.CheckLogicDB(ShippedTexts.Logic));

    /// <summary>
    /// The second string is only the start of a message, so it can stop before details that may
    /// vary, as the import failure does.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "dangling", "Effect[EffectTest].cameraShakeConfig: dangling reference \"Nowhere\"" },
        { "dangling in list", "MatchConfig[MatchConfigTest].matchRules[1]: dangling reference \"Nowhere\"" },
        { "missing literal key", "Tile[TileError]: missing row that code names by key" },
        { "two product kinds", "ProductSoftCoin[ProductTest]: product is also of kind ProductHardCoin" },
        { "extension without parent", "TileExplosive[NoSuchTile]: extension row without a Tile row of the same key" },
        { "wrong list element", "gameDB: import failed: " },
        { "tile that would not move", "Tile[TileRed].velocityModifier: 0 is 0 or less" },
        { "island tile without health", "Tile[TileBlocker].health: 0 gives the tile no health" },
        { "goal of the wrong kind", "WinCondition[collect_any].type: CleanBoard but its parameters stand in WinConditionCollectTiles" },
        { "goal without its kind row", "WinCondition[match_any].type: a MatchTiles goal without a WinConditionMatchTiles row of the same key" },
        { "trigger goal without a trigger", "WinConditionListenTrigger[listen_enemyhit].triggerName: empty" },
        { "direction off the board's offsets", "Direction[NorthEast].direction: 1,1 is not the board's offset 0,1" },
        { "direction at the wrong angle", "Direction[SouthEast].directionAngle: 300 is not 60" },
        { "missing direction", "Direction[West]: missing" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultsAreNamedByTableRowAndField(string fault, string expected)
    {
        var text = ShippedTexts.Edit(ShippedTexts.Game, tables => Break(tables, fault));

        var problems = DatabaseChecker.CheckGameDB(text);

        // One matching problem is enough; others reported alongside it do not fail the test, since
        // a single edit can break more than one rule.
        Assert.Contains(problems, problem => problem.StartsWith(expected, StringComparison.Ordinal));
    }

    private static void Break(JsonObject tables, string fault)
    {
        // There is no default case. A misspelt name leaves the tables as shipped, the checker
        // finds nothing, and the theory fails instead of passing unnoticed.
        switch (fault)
        {
            case "dangling":
                tables["Effect"]!["EffectTest"] = ShippedTexts.RowLike(tables, "Effect", ("cameraShakeConfig", "Nowhere"));
                break;
            case "dangling in list":
                // A valid rule goes first so that the bad name is the second element. The checker
                // counts from zero and must report matchRules[1].
                var rule = tables["MatchRule"]!.AsObject().First().Key;
                tables["MatchConfig"]!["MatchConfigTest"] = ShippedTexts.RowLike(tables, "MatchConfig", ("matchRules", new JsonArray(rule, "Nowhere")));
                break;
            case "missing literal key":
                tables["Tile"]!.AsObject().Remove("TileError");
                break;
            case "two product kinds":
                var product = ShippedTexts.RowLike(tables, "Product");
                // The Product row is needed so that the two kind rows are not extension rows
                // without a parent, which is a different fault.
                tables["Product"]!["ProductTest"] = product;
                tables["ProductHardCoin"]!["ProductTest"] = ShippedTexts.RowLike(tables, "ProductHardCoin");
                tables["ProductSoftCoin"]!["ProductTest"] = ShippedTexts.RowLike(tables, "ProductSoftCoin");
                break;
            case "extension without parent":
                // No Tile row of this key is added, and that absence is the whole fault.
                tables["TileExplosive"]!["NoSuchTile"] = ShippedTexts.RowLike(tables, "TileExplosive");
                break;
            case "tile that would not move":
                // Zero is the edge of the rule, which reports 0 as well as negative values.
                tables["Tile"]!["TileRed"]!["velocityModifier"] = 0;
                break;
            case "island tile without health":
                tables["Tile"]!["TileBlocker"]!["health"] = 0;
                break;
            case "goal of the wrong kind":
                // Only the type changes. The row's parameters stay in WinConditionCollectTiles, so
                // the type and the table that holds them disagree.
                tables["WinCondition"]!["collect_any"]!["type"] = "CleanBoard";
                break;
            case "goal without its kind row":
                // The reverse case: the goal keeps its MatchTiles type but loses the row with its
                // parameters. The problem is reported on the WinCondition row, since the other no
                // longer exists.
                tables["WinConditionMatchTiles"]!.AsObject().Remove("match_any");
                break;
            case "trigger goal without a trigger":
                tables["WinConditionListenTrigger"]!["listen_enemyhit"]!["triggerName"] = "";
                break;
            case "direction off the board's offsets":
                tables["Direction"]!["NorthEast"]!["direction"] = "1,1";
                break;
            case "direction at the wrong angle":
                // 300 is 360 minus 60, the same slant turned the other way, so a comparison that
                // ignored the sense of rotation would miss it.
                tables["Direction"]!["SouthEast"]!["directionAngle"] = 300;
                break;
            case "missing direction":
                tables["Direction"]!.AsObject().Remove("West");
                break;
            case "wrong list element":
                // A number stands where the key of a rule belongs. This already fails the import,
                // so the message names the database and no table or row.
                tables["MatchConfig"]!["MatchConfigTest"] = ShippedTexts.RowLike(tables, "MatchConfig", ("matchRules", new JsonArray(3)));
                break;
        }
    }
}
