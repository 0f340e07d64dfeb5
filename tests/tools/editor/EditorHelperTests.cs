/*
 * Checks the id lists that the level editor's dropdowns offer, both from the static helper methods
 * and from the record kinds that wrap them. Tests that need tables start a PlayerFixture and
 * compare a helper's answer with the rows of that fixture's own database. Tests of the empty case
 * start a bare HeadlessHost, and the board lists need an EditorFixture with a populated level. The
 * helpers are static and look at whatever scene is live, so each test creates its host or fixture
 * before it asks for a list. The last test uses reflection to tie the dropdown kinds to the fields
 * marked with them.
 */
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Diagnostics;
using Tests.gamedb.data;
using Tests.meta.player;
using Vantor.Korv;
using Vantor.Korv.Editor;
using MetaHelper = Vantor.Taliq.Editor.EditorHelper;

namespace Tests.tools.editor;

/// <summary>The editing tool's choice lists: table keys in row order, the edited board's ids, and "-- no data --"
/// when no data manager is in the scene.</summary>
public sealed class EditorHelperTests
{
    /// <summary>
    /// An existing but empty table has to be told apart from a missing data manager: the first
    /// gives an empty list, the second the "-- no data --" entry that a later test expects.
    /// </summary>
    [Fact]
    public void TableSourcesGiveTheKeysInRowOrderAndAnEmptyTableGivesAnEmptyList()
    {
        // Only the Boss table is replaced by an object without rows. The other tables keep their
        // shipped rows, so the comparisons below still have keys to compare.
        string text = ShippedTexts.Edit(ShippedTexts.Game, tables => tables["Boss"] = new JsonObject());
        using var f = new PlayerFixture(text);
        Assert.Empty(EditorHelper.getBossIds());
        Assert.Equal(f.Data.GameDB!.TileTable.GetRows().Keys, EditorHelper.getTileIds());
        // This list puts "None" in front of the table's keys, so the comparison checks entry 0 by
        // itself and skips it before matching the rest in row order.
        var layers = EditorHelper.getCellLayerConfigIds();
        Assert.Equal("None", layers[0]);
        Assert.Equal(f.Data.GameDB.CellLayerConfigTable.GetRows().Keys, layers.Skip(1));
        Assert.Equal(f.Data.GameDB.RecipeTable.GetRows().Keys, MetaHelper.getRecipeIds());
        Assert.Contains("default", EditorHelper.getGameConfigIds());
    }

    /// <summary>
    /// Levels made for tests live in a separate database file. The test takes their ids from that
    /// file and requires that neither the dropdown nor the level lookup of the shipped data knows
    /// them.
    /// </summary>
    [Fact]
    public void TheShippedLevelListsOfferNoneOfTheFixtureLevels()
    {
        var fixture = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "FixtureGameDB.json")))!["tables"]!["Level"]!.AsObject();
        // Assert.All passes on an empty collection, so without this check a fixture file with no
        // levels would make the two loops below prove nothing.
        Assert.NotEmpty(fixture);
        using var f = new PlayerFixture();
        var levels = EditorHelper.getLevelIds();
        Assert.Contains("Level_0001", levels);
        Assert.All(fixture, row => Assert.DoesNotContain(row.Key, levels));
        // Leaving an id out of the list is not enough: looking it up directly must also give null.
        Assert.All(fixture, row => Assert.Null(f.Data.GetLevelData(row.Key)));
    }

    /// <summary>
    /// A private stand-alone type lets the lookup be tested without loading a real database.
    /// </summary>
    private class Asset;

    /// <summary>
    /// Exists to show that the lookup compares exact types. A test with "is" would accept this
    /// class as an Asset and return the wrong entry.
    /// </summary>
    private sealed class DerivedAsset : Asset;

    [Fact]
    public void TheDatabaseListAnswersTheLastAssetOfExactlyTheTypeAskedAndTheSourcesReadThroughIt()
    {
        var last = new Asset();
        // The wanted asset is at index 3. Index 0 is an earlier match that must lose to it, index
        // 1 is a null that must be skipped, and the derived asset at index 4 comes later but has
        // another exact type.
        var list = new DBList { dbs = [new Asset(), null, new DerivedAsset(), last, new DerivedAsset()] };
        Assert.Same(last, list.getDB<Asset>());
        // With only a derived asset in the list there is no exact match, so the answer is null and
        // not the nearest relative.
        Assert.Null(new DBList { dbs = [new DerivedAsset()] }.getDB<Asset>());
        Assert.Null(list.getDB<GameDBKorv.GameDB>());

        using var f = new PlayerFixture();
        Assert.NotEmpty(EditorHelper.getTileIds());
        // Assert.Same compares references: the editor has to work on the very database objects the
        // data manager holds, not on equal copies.
        Assert.Same(f.Data.GameDB, EditorHelper.databases!.getDB<GameDBKorv.GameDB>());
        Assert.Same(f.Data.LogicDB, EditorHelper.databases.getDB<GameDBKorvLogic.GameDB>());
        Assert.Same(f.Data.GameDB, EditorHelper.gameDB);
    }

    /// <summary>
    /// Covers the answers given when the scene holds no data manager. Sources backed by tables
    /// return one placeholder entry and log an error.
    /// </summary>
    [Fact]
    public void WithoutADataManagerEverySourceSaysNoDataWithAnError()
    {
        // A bare host has no PlayerFixture behind it, and that is what leaves the scene without a
        // data manager. The capture must start before the first call, or its error would be
        // missed.
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        Assert.Equal(["-- no data --"], EditorHelper.getTileIds());
        Assert.Equal(["-- no data --"], EditorHelper.getCellLayerConfigIds());
        Assert.Equal(["-- no data --"], MetaHelper.getPlaceIds());
        Assert.Contains("[EditorHelper] There is no data manager in the scene. Please, change your scene to access data ids", log.Messages(LogLevel.Error));
        // Board ids come from the edited level and not from a table, so with no level open the
        // list is empty and carries no placeholder. The spawn groups below do give the
        // placeholder.
        Assert.Empty(EditorHelper.getBoardIds());
        Assert.Equal(["-- no data --"], EditorHelper.getSpawnGroupIds());
    }

    /// <summary>
    /// Configurations and groups are listed by different rules, so the level below holds repeated
    /// ids in both and an empty id among the configurations.
    /// </summary>
    [Fact]
    public void BoardSourcesListTheEditedLevelsBoardsConfigurationsOnceAndGroupsAsTheyAre()
    {
        // Populate takes a level built in memory, so the expected lists depend on the records
        // written here and not on a shipped level file.
        using var fixture = new EditorFixture();
        fixture.Level.Populate(new LevelJson
        {
            id = "Level_Test",
            boardDataList =
            [
                new BoardData
                {
                    boardId = "Board_A",
                    config = new BoardConfigData { rows = 1, columns = 2 },
                    spawnSettings = new SpawnSettingsData
                    {
                        configurations = [new() { Id = "Easy" }, new() { Id = "Easy", Handicap = 1 }, new() { Id = "" }, new() { Id = "Hard", Handicap = 2 }],
                        groups = [new() { Id = "G1" }, new() { Id = "G1" }, new() { Id = "G2" }],
                        availableTiles = [new() { tileId = "TileRed" }],
                    },
                },
                new BoardData { boardId = "Board_B" },
            ],
        });
        Assert.Equal(["Board_A", "Board_B"], EditorHelper.getBoardIds());
        // The four configuration ids are Easy, Easy, an empty one and Hard. The repeat and the
        // empty id are dropped and first-seen order is kept, which leaves two.
        Assert.Equal(["Easy", "Hard"], EditorHelper.getSpawnConfigurationsIds());
        // Groups are not made unique: G1 appears twice in the data and twice in the list, after
        // the leading "None".
        Assert.Equal(["None", "G1", "G1", "G2"], EditorHelper.getSpawnGroupIds());
        // The board has no multicolour configurations set, and this source then answers with the
        // placeholder instead of an empty list.
        Assert.Equal(["-- no data --"], EditorHelper.getMulticolorConfigurationsIds());
        // The marked fields of the level records offer the same lists.
        Assert.Equal(["Board_A", "Board_B"], EditorScreen.Choices(typeof(BoardData), nameof(BoardData.boardId)));
        // Goes through the attribute on the field, so it fails if the field is marked with the
        // wrong kind even when the helper method itself is right.
        Assert.Equal(["Easy", "Hard"], EditorScreen.Choices(typeof(CellConfigData), nameof(CellConfigData.configId)));
        Assert.Equal(EditorHelper.getWinConditionIds(), EditorScreen.Choices(typeof(LevelWinConditionData), nameof(LevelWinConditionData.id)));
        Assert.Equal(EditorHelper.getTileIds(), EditorScreen.Choices(typeof(SpawnRuleData), nameof(SpawnRuleData.tileIds)));
    }

    /// <summary>The record kinds whose choice lists come from a source of the editor helpers.</summary>
    private static readonly string[] ListedKinds =
    [
        "Vantor.Korv.AimData",
        "Vantor.Common.UI.PopUpData",
        "Vantor.Korv.AtlasData",
        "Vantor.Korv.ThumbnailData",
        "Vantor.Korv.CameraConfigData",
        "Vantor.Korv.CameraShakeConfigData",
        "Vantor.Korv.CellData",
        "Vantor.Korv.CellLayerConfigData",
        "Vantor.Korv.BossData",
        "Vantor.Korv.CharacterData",
        "Vantor.Korv.EffectData",
        "Vantor.Korv.GameConfigData",
        "Vantor.Korv.LevelData",
        "Vantor.Korv.LoseConditionData",
        "Vantor.Korv.MatchConfigData",
        "Vantor.Korv.MatchRuleData",
        "Vantor.Korv.PowerUpData",
        "Vantor.Korv.LevelRechargablePowerUpData",
        "Vantor.Korv.ShapeData",
        "Vantor.Korv.BoosterData",
        "Vantor.Korv.ShooterData",
        "Vantor.Korv.StageData",
        "Vantor.Korv.StageElementData",
        "Vantor.Korv.StageObstacleData",
        "Vantor.Korv.TileCollectorData",
        "Vantor.Korv.TileData",
        "Vantor.Korv.LayerData",
        "Vantor.Korv.LayerTileData",
        "Vantor.Korv.LayerCellData",
        "Vantor.Korv.WinConditionData",
        "Vantor.Korv.DirectionData",
        "Vantor.Taliq.TierData",
        "Vantor.Korv.BoardData",
        "Vantor.Korv.LevelConfig",
        "Vantor.Korv.SpawnGroupData",
        "Vantor.Korv.SpawnConfigurationData",
        "Vantor.Korv.TileMulticolorConfigData",
        "Vantor.Taliq.ItemData",
        "Vantor.Taliq.LocalizationKeyData",
        "Vantor.Taliq.MapData",
        "Vantor.Taliq.MessageData",
        "Vantor.Taliq.MetaRewardData",
        "Vantor.Taliq.MetaRewardChestData",
        "Vantor.Taliq.MetaRewardLootTableData",
        "Vantor.Taliq.MetaMissionData",
        "Vantor.Taliq.MissionRewardData",
        "Vantor.Taliq.MissionTierData",
        "Vantor.Taliq.MissionTokensData",
        "Vantor.Taliq.PlaceData",
        "Vantor.Taliq.PlayerData",
        "Vantor.Taliq.ItemSkinData",
        "Vantor.Taliq.ProductData",
        "Vantor.Taliq.RecipeData",
        "Vantor.Taliq.ProductPackData",
        "Vantor.Taliq.VideoRewardData",
        "Vantor.Taliq.ContinueVideoRewardData",
        "Vantor.Taliq.FillLivesVideoRewardData",
        "Vantor.Taliq.StoreCoinsVideoRewardData",
        "Vantor.Taliq.AddStarsVideoRewardData",
        "Vantor.Taliq.DoubleVideoRewardData",
        "Vantor.Taliq.TipData",
        "Vantor.Taliq.TarnelTextData",
        "Vantor.Taliq.WhatsNewData",
        "Vantor.Taliq.MissionVideoRewardData",
        "Vantor.Taliq.StartLevelVideoRewardData",
        "Vantor.Taliq.RetryVideoRewardData",
    ];

    /// <summary>
    /// Works in three steps: the named kinds must be registered, the marked fields must point at
    /// usable kinds, and each registered kind must answer without data.
    /// </summary>
    [Fact]
    public void EveryListedRecordKindAndEveryMarkedFieldsKindListsThroughItsSourceAndNeverNothing()
    {
        var game = typeof(EditorDropdowns).Assembly;
        // A name counts as missing when the type does not exist in the game's assembly, does not
        // implement IEnumeration, or is not registered in EditorDropdowns.Kinds. Renaming or
        // moving a record therefore needs a matching edit in ListedKinds.
        var missing = ListedKinds.Where(n => game.GetType(n) is not { } t || !typeof(IEnumeration).IsAssignableFrom(t) || !EditorDropdowns.Kinds.Contains(t));
        Assert.Empty(missing);

        // Every field marked with a record kind names one that lists its ids.
        var marked = game.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
            .Select(f => (Field: f.DeclaringType!.Name + "." + f.Name, Data: f.CustomAttributes.FirstOrDefault(a => a.AttributeType == typeof(EnumType))))
            .Where(m => m.Data is { ConstructorArguments.Count: 2 })
            .Select(m => (m.Field, Kind: (Type)m.Data!.ConstructorArguments[0].Value!))
            .ToList();
        // Guards the scan itself: if the attribute changed its constructor and the filter on two
        // arguments matched nothing, the next check would pass on an empty list. The count is the
        // failure message, so a drop shows how many were found.
        Assert.True(marked.Count >= 40, marked.Count.ToString());
        // Offenders are turned into "Type.field -> Kind" text before the check, so a failure names
        // the field to correct.
        Assert.Empty(marked.Where(m => !typeof(IEnumeration).IsAssignableFrom(m.Kind)).Select(m => m.Field + " -> " + m.Kind.Name));
        // The names are the declaring type and the field, because the scan reads declared fields
        // only. An inherited field is found under its base class, not under the classes derived
        // from it.
        foreach (var field in new[] { "MatchConfigData.matchRules", "HookLayerChildController.directionId", "GameStageElement.id", "GameMode.atlasList",
                     "BoosterUIController.boosterId", "PowerUpUIController.powerUpId", "UIWinConditionSetup.winConditionId",
                     "EventUIButtonController.previousLocalizedKey", "EventUIButtonController.activeLocalizedKey", "UILocalizedText.localizedKey",
                     "MetaGameGameMode.levelsToRateApp", "SpecialOfferData.minLevel", "SpecialOfferData.maxLevel", "SpecialOfferProductInfo.productId",
                     "SpecialOfferTierData.tierId", "UpdaterData.whatsNew", "UpdaterData.upgradeCompatibleWith", "UpdaterData.downgradeCompatibleWith" })
            Assert.Contains(field, marked.Select(m => m.Field));

        // Without a data manager in the scene every kind answers "-- no data --" or the board's empty list, never null.
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        foreach (var kind in EditorDropdowns.Kinds)
        {
            // Each kind is created through its parameterless constructor, so a kind added to the
            // list must keep one.
            var ids = ((IEnumeration)Activator.CreateInstance(kind)!).getItemIds();
            Assert.NotNull(ids);
            // Both permitted answers are handled here: an empty array passes as it is, and a
            // filled one must hold exactly the placeholder.
            if (ids.Length > 0)
                Assert.Equal(["-- no data --"], ids);
        }
    }
}
