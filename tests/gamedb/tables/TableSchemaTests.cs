/*
 * Pins the generated schema classes to the table description and to the spellings and counts of
 * the game's data. Most tests read the description through TableDescriptionFixture and compare it
 * with constants found by reflection or with the field descriptors of a newly created database,
 * and the rest check rules about the description itself, such as sort order and key kinds. No rows
 * are imported. Adding a table, key or field changes the numbers here, so they have to be updated
 * along with the description.
 */
using GameDBKorv;

namespace Tests.gamedb.tables;

public class TableSchemaTests
{
    /// <summary>
    /// A count alone would miss a renamed or moved key, so the test also compares the constants
    /// with the described keys, in order.
    /// </summary>
    [Theory]
    [InlineData("GameDBKorv", "Effect", 96)]
    [InlineData("GameDBKorv", "Tile", 43)]
    [InlineData("GameDBKorv", "Level", 481)]
    [InlineData("GameDBKorv", "Stage", 178)]
    [InlineData("GameDBKorv", "WinConditionDestroyTiles", 55)]
    [InlineData("GameDBKorv", "CellLayerConfig", 23)]
    [InlineData("GameDBKorv", "TileEffectDamageBySource", 46)]
    [InlineData("GameDBKorv", "TileMoreLess", 0)]
    [InlineData("GameDBKorv", "TileColorPriority", 5)]
    [InlineData("GameDBKorv", "Thumbnail", 483)]
    [InlineData("GameDBKorv", "LocalizationKey", 411)]
    [InlineData("GameDBKorv", "RecipeTileCollectorConfig", 261)]
    [InlineData("GameDBKorv", "ProductContent", 200)]
    [InlineData("GameDBKorv", "MissionToken", 109)]
    [InlineData("GameDBKorv", "MetaRewardSystem", 9)]
    [InlineData("GameDBKorv", "Achivements", 0)]
    [InlineData("GameDBKorvLogic", "Phase", 79)]
    [InlineData("GameDBKorvLogic", "Turn", 12)]
    public void KeyConstantCounts(string ns, string table, int count)
    {
        var keys = TableDescriptionFixture.Constants(ns, table, "Key");
        Assert.Equal(count, keys.Count);
        // ToString is needed because an enum-keyed schema, such as TileColorPriority, holds
        // enumeration members as its constants, while the description lists their names.
        Assert.Equal(TableDescriptionFixture.Find(ns, table).Table.Keys, keys.Select(k => k.ToString()));
    }

    /// <summary>
    /// Three sources must agree on names and order: the description, the Field constants and the
    /// descriptors the database builds at construction.
    /// </summary>
    [Theory]
    [InlineData("GameDBKorv", "Tile", 15)]
    [InlineData("GameDBKorv", "TileScoreConfig", 13)]
    [InlineData("GameDBKorv", "LayerCell", 0)]
    [InlineData("GameDBKorv", "MissionToken", 3)]
    [InlineData("GameDBKorvLogic", "GameConfig", 49)]
    [InlineData("GameDBKorvLogic", "ScoreConfig", 14)]
    public void FieldConstantsAndDescriptorsFollowTheStoredOrder(string ns, string table, int count)
    {
        var described = TableDescriptionFixture.Find(ns, table).Table.Fields.Select(f => f.Name).ToList();
        Assert.Equal(count, described.Count);
        Assert.Equal(described, TableDescriptionFixture.Constants(ns, table, "Field"));
        GameDBLibrary.GameDBBase db = ns == "GameDBKorv" ? new GameDBKorv.GameDB("g") : new GameDBKorvLogic.GameDB("l");
        Assert.Equal(described, db.Tables[table].Fields.Keys);
    }

    [Theory]
    [InlineData("Thumbnail", 34, 17)]
    [InlineData("LocalizationKey", 13, 10)]
    [InlineData("Tier", 7, 7)]
    [InlineData("ThumbnailAtlas", 2, 2)]
    public void TheSharedReferenceTargetsAreNamedByTheirKnownFields(string target, int fields, int tables)
    {
        // Yields the table's name once per referencing field, so the list length counts fields and
        // the distinct names count tables. Thumbnail is named by 34 fields in 17 tables, whereas
        // the 7 fields naming Tier lie in 7 different tables.
        var refs = TableDescriptionFixture.Value.AllTables
            .Where(e => e.File.Namespace == "GameDBKorv")
            .SelectMany(e => e.Table.Fields.Where(f => f.Type == "tableRef" && f.Arg == target).Select(_ => e.Table.Name))
            .ToList();
        Assert.Equal(fields, refs.Count);
        Assert.Equal(tables, refs.Distinct().Count());
    }

    /// <summary>
    /// The three kinds add up to the size of each folder, 46 + 2 + 34 = 82 and 64 + 1 + 40 = 105,
    /// the same totals TableGeneratorTests expects. A kind that does not occur counts as zero.
    /// </summary>
    [Theory]
    [InlineData("Gameplay", 46, 2, 34)]
    [InlineData("Meta", 64, 1, 40)]
    public void KeyKindsPerSubsystem(string folder, int text, int enumKeyed, int extension)
    {
        var kinds = TableDescriptionFixture.Value.TableFiles.Single(f => f.Folder == folder).Tables.GroupBy(t => t.KeyKind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(text, kinds.GetValueOrDefault("string"));
        Assert.Equal(enumKeyed, kinds.GetValueOrDefault("enum"));
        Assert.Equal(extension, kinds.GetValueOrDefault("tableRef"));
    }

    [Fact]
    public void EveryTablesFieldsStandInCaseInsensitiveOrder()
    {
        foreach (var (file, table) in TableDescriptionFixture.Value.AllTables)
        {
            var names = table.Fields.Select(f => f.Name).ToList();
            // Order is a stable sort, so names that differ in case alone may stand either way
            // round.
            Assert.True(names.SequenceEqual(names.Order(StringComparer.OrdinalIgnoreCase)), file.Namespace + "." + table.Name);
        }
    }

    /// <summary>
    /// Keys are compared by the invariant culture's rules, unlike the ordinal comparison used for
    /// fields. The choice matters for keys with an underscore, which ordinal comparison places
    /// after the letters and culture rules place before them. Tables keyed by an enumeration are
    /// skipped.
    /// </summary>
    [Fact]
    public void MetaGameAndLogicKeysStandInCaseInsensitiveOrderSaveTheTwoListedExceptions()
    {
        // DailyChanllengePrice keeps its keys as the data tool wrote them; Phase lists "ShowTarnelText" where it was renamed.
        var exempt = new HashSet<string> { "DailyChanllengePrice", "Phase" };
        foreach (var (file, table) in TableDescriptionFixture.Value.AllTables.Where(e => e.File.Folder is "Meta" or "Logic"))
        {
            if (exempt.Contains(table.Name) || table.KeyKind == "enum")
                continue;
            Assert.True(table.Keys.SequenceEqual(table.Keys.Order(StringComparer.InvariantCultureIgnoreCase)), table.Name);
        }
    }

    /// <summary>
    /// Lookups compare keys exactly, so odd spellings such as TIleGreenEC and defualtTileTypes are
    /// part of the data's contract. Tidying one up in a constant would stop it from matching the
    /// stored text.
    /// </summary>
    [Fact]
    public void ConstantsKeepTheStoredSpellings()
    {
        Assert.Equal("Stagelevel038", StageSchema.KeyStagelevel038);
        Assert.Equal("StageLevel040", StageSchema.KeyStageLevel040);
        Assert.Equal("match_Rescue_magret", WinConditionDestroyTilesSchema.Keymatch_Rescue_magret);
        Assert.Equal("TIleGreenEC", TileEffectConfigSchema.KeyTIleGreenEC);
        Assert.Equal("defualtTileTypes", TileCollectorSchema.FielddefualtTileTypes);
        Assert.Equal("ColorRule", PowerUpRechargableSchema.FieldColorRule);
        Assert.Equal("ByNeighbour", TileMatchConfigSchema.FieldByNeighbour);
        Assert.Equal("LayerAnimationCondig", LayerAnimationCondigSchema.TableName);
        Assert.Equal("Level_276", LevelSchema.KeyLevel_276);
        Assert.Equal("10", PlayerExperienceLevelSchema.Key10);

        var levels = TableDescriptionFixture.Constants("GameDBKorv", "Level", "Key").Cast<string>().ToList();
        // The tutorial level must directly follow Level_0061 in the stored order.
        Assert.Equal(levels.IndexOf("Level_0061") + 1, levels.IndexOf("Level_0061MimeticTutorial"));
        // This order is neither alphabetical nor ascending, which shows that the keys are not
        // sorted on generation.
        Assert.Equal(["video", "free", "300", "200", "100"], TableDescriptionFixture.Constants("GameDBKorv", "DailyChanllengePrice", "Key"));
    }

    /// <summary>
    /// The constants are typed enumeration members, not text, and the table reports both the key
    /// kind and the enumeration type it expects.
    /// </summary>
    [Fact]
    public void EnumKeyedSchemasHoldMembers()
    {
        Assert.Equal(Vantor.Korv.TileColor.Blue, TileColorVisualConfigSchema.KeyBlue);
        Assert.Equal(Vantor.Taliq.MetaRewardSystem.StarEvent, MetaRewardSystemSchema.KeyStarEvent);
        Assert.Equal(GameDBLibrary.KeyType.@enum, new GameDBKorv.GameDB("g").MetaRewardSystemTable.TableKeyType.KeyType);
        Assert.Equal(typeof(Vantor.Taliq.MetaRewardSystem), new GameDBKorv.GameDB("g").MetaRewardSystemTable.TableKeyType.TypeArg);
    }

    /// <summary>
    /// Enum.GetNames and Enum.GetValues both sort by value, so equal names together with the values
    /// 0 to n-1 prove that the member at position i has the value i. Inserting a member anywhere
    /// but at the end shifts the values after it.
    /// </summary>
    [Fact]
    public void EnumerationsCountFromZeroInDescribedOrder()
    {
        foreach (var e in TableDescriptionFixture.Value.Enums)
        {
            var type = TableDescriptionFixture.Generated(e.FullName);
            Assert.Equal(e.Members, Enum.GetNames(type));
            Assert.Equal(Enumerable.Range(0, e.Members.Count).ToArray(), Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32).ToArray());
        }
        // None is not zero in either enumeration, so a default value of TileType or TileColor does
        // not mean None.
        Assert.Equal(22, (int)Vantor.Korv.TileType.None);
        Assert.Equal(1, (int)Vantor.Korv.TileColor.None);
        Assert.Equal(92, Enum.GetNames<Vantor.Common.UI.PopUpType>().Length);
    }
}
