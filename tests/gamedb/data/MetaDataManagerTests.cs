/*
 * Checks the meta-game data manager, which serves items, recipes, products, missions and player
 * defaults besides the level records. Most tests edit the shipped game text through Load, read
 * records back and compare links between tables, list order and ownership of the returned objects.
 * Others look at the controllers by reflection, at what is available while the load event runs,
 * and at the id lists that records offer to the editor.
 */
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Vantor.Taliq;

namespace Tests.gamedb.data;

public class MetaDataManagerTests
{
    /// <summary>
    /// Only the game text can be edited; the logic text is the shipped one. The manager is
    /// initialised before it is returned, so edits belong in the callback.
    /// </summary>
    private static DataManagerFixture<DataManagerImpl> Load(Action<JsonObject>? game = null)
    {
        var fixture = new DataManagerFixture<DataManagerImpl>(
            game is null ? ShippedTexts.Game : ShippedTexts.Edit(ShippedTexts.Game, game), ShippedTexts.Logic);
        fixture.Manager.Init(false);
        return fixture;
    }

    [Fact]
    public void LevelRecordsOfTheMetaGameCarryTheirRecipesInStoredOrder()
    {
        using var fixture = Load(t =>
        {
            // The recipes are listed with Brownie before Artichoke, against the alphabet, so a
            // sorted result would fail the order check.
            t["Level"]!["Level_0001"]!["recipesList"] = new JsonArray("Brownie", "Artichoke");
            t["Level"]!["Level_0001"]!["tileCollectorType"] = "Coal";
            t["Recipe"]!["Brownie"]!["ingredients"] = "chocolate";
        });

        var level = fixture.Manager.GetLevelData("Level_0001")!;
        var plain = fixture.Manager.GetLevelData("Level_0002")!;

        Assert.Equal(["Brownie", "Artichoke"], level.recipesList!.Select(r => r.id));
        // Recipes reached through a level do not carry their ingredients: the row says
        // "chocolate", yet the text is empty here and filled only when the recipe is read by its
        // own id.
        Assert.Equal("", level.recipesList![0].ingredients);
        Assert.Equal("chocolate", fixture.Manager.GetRecipeData("Brownie")!.ingredients);
        Assert.Equal(TileCollectorType.Coal, level.tileCollectorType);
        // A level whose row lists no recipes gets null, not an empty list.
        Assert.Null(plain.recipesList);
    }

    /// <summary>
    /// Pairs a table name with the getter that reads the whole table. The getters return lists of
    /// different record types, so they are held through the non-generic IList.
    /// </summary>
    public static readonly TheoryData<string, Func<DataManagerImpl, System.Collections.IList?>> PlayerDefaultLists = new()
    {
        { "PlayerBooster", m => m.GetPlayersBoostersData() },
        { "PlayerEconomy", m => m.GetPlayersEconomyData() },
        { "PlayerInventory", m => m.GetPlayersInventoryItemsData() },
        { "PlayerItem", m => m.GetPlayersItemsData() },
        { "PlayerMetaMission", m => m.GetPlayersMissionData() },
        { "PlayerLevel", m => m.GetPlayersLevelsData() },
        { "PlayerPlace", m => m.GetPlayersPlacesData() },
        { "PlayerPowerUp", m => m.GetPlayersPowerUpsData() },
        { "PlayerProgression", m => m.GetPlayersProgressionData() },
        { "PlayerSetting", m => m.GetPlayersSettingsData() },
        { "PlayerState", m => m.GetPlayersStateData() },
        { "PlayerReward", m => m.GetPlayerRewardsData() },
    };

    [Theory]
    [MemberData(nameof(PlayerDefaultLists))]
    public void EachPlayerDefaultListHoldsEveryRowOfItsTableForAllPlayers(string table, Func<DataManagerImpl, System.Collections.IList?> list)
    {
        using var fixture = Load();
        var rows = fixture.Manager.GameDB!.Tables[table].Data.Keys.ToList();
        var records = list(fixture.Manager);
        // An empty table must answer null, and which tables are empty depends on the shipped text,
        // so the case is decided at run time.
        if (rows.Count == 0)
        {
            Assert.Null(records);
            return;
        }
        Assert.Equal(rows.Count, records!.Count);
        Assert.All(records.Cast<object?>(), Assert.NotNull);
        // Every call converts anew: the caller owns what it gets.
        Assert.NotSame(records[0], list(fixture.Manager)![0]);
    }

    [Fact]
    public void APlayersLevelsAreTheLevelRowsOfThatPlayer()
    {
        // A second player's row beside the shipped one tells the two getters apart: the list for
        // everyone has both rows, the list for "Other" only this one.
        using var fixture = Load(t => t["PlayerLevel"]!["Other_Level01"] = new JsonObject
        {
            ["isCompleted"] = true, ["levelId"] = "Level_0001", ["playerId"] = "Other", ["score"] = 0, ["stars"] = 0, ["timesPlayed"] = 1,
        });
        Assert.Equal(["", "Level_0001"], fixture.Manager.GetPlayersLevelsData()!.Select(l => l!.levelId));
        Assert.Equal(["Level_0001"], fixture.Manager.GetPlayerLevelsData("Other")!.Select(l => l.levelId));
    }

    [Fact]
    public void ThePendingUnlocksAreServedForAllPlayersAndPerPlayer()
    {
        using var fixture = Load(t => t["PlayerPendingUnlock"]!["PlayerLocal_Oven"] = new JsonObject
        {
            ["playerId"] = "PlayerLocal", ["timeStamp"] = 12, ["timeToUnlock"] = 3.5,
        });
        using var log = Log.Capture();

        var all = fixture.Manager.GetPlayersPendingUnlockData()!;
        var mine = fixture.Manager.GetPlayerPendingUnlocksData("PlayerLocal")!;

        // The expected count comes from the loaded table, so it holds whether or not the shipped
        // text has pending unlocks of its own.
        Assert.Equal(fixture.Manager.GameDB!.PlayerPendingUnlockTable.Data.Count, all.Count);
        var unlock = Assert.Single(mine);
        Assert.Equal((12L, 3.5f), (unlock.timeStamp, unlock.timeToUnlock));
        // An unknown player gets an empty list, not null.
        Assert.Empty(fixture.Manager.GetPlayerPendingUnlocksData("Nobody")!);
        // A getter with no controller behind it logs an error, so the absence of that error shows
        // that both calls were really served.
        Assert.False(log.Contains("Unable to find dataController", LogLevel.Error));
    }

    [Fact]
    public void AFullLoadMakesEveryMetaGameControllerOverItsOwnDatabase()
    {
        using var fixture = Load();
        // DeclaredOnly limits the search to fields this manager class declares itself; controllers
        // inherited from a base class are left out.
        var fields = typeof(DataManagerImpl).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(f => f.FieldType.Name.EndsWith("DataController", StringComparison.Ordinal) || f.FieldType.Name.EndsWith("DataContoller", StringComparison.Ordinal))
            .ToList();
        // These two controllers are bound to the logic database; the others must be bound to the
        // game database.
        string[] logicBound = ["videoRewardConfigDataController", "dailyChallengeGameConfigDataController"];

        // Pins the number of controllers. A new controller field needs this number raised and, if
        // it reads the logic database, its name added to the list above.
        Assert.Equal(51, fields.Count);
        foreach (var field in fields)
        {
            var controller = field.GetValue(fixture.Manager);
            Assert.True(controller is not null, field.Name + " was not made");
            // Reads the property by name from the field's type, so each controller type needs
            // public GameDB and LogicDB properties.
            object? Bound(string database) => field.FieldType.GetProperty(database)!.GetValue(controller);
            bool logic = logicBound.Contains(field.Name);
            // Checks both sides: the database a controller uses must be the manager's own object,
            // and the other one must be null.
            Assert.Same(logic ? null : fixture.Manager.GameDB, Bound("GameDB"));
            Assert.Same(logic ? fixture.Manager.LogicDB : null, Bound("LogicDB"));
        }
    }

    [Fact]
    public void GameDatabaseIsAnnouncedBeforeTheMetaGameControllersExist()
    {
        using var fixture = new DataManagerFixture<DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        List<ItemData?>? seen = null;
        // Asks for items from inside the load event, which is the moment under test. The
        // comparison skips loads by other managers, as the event is static.
        void During(GameDBKorv.GameDB db) { if (db == fixture.Manager.GameDB) seen = fixture.Manager.GetItemsData(); }
        // The listener must be attached before Init, or the only announcement is missed and the
        // captured list stays null.
        using var listen17 = global::Platform.Core.Subscription.To<GameDBKorv.GameDB>(global::Platform.Core.Engine.Current,
            h => Vantor.Korv.DataManagerImpl.OnGameDBLoaded += h, h => Vantor.Korv.DataManagerImpl.OnGameDBLoaded -= h, During);
        using var log = Log.Capture();
        fixture.Manager.Init(false);

        // During the event the database is there but the item controller is not, so the getter
        // gives an empty list and logs an error. Listeners that need meta-game records must
        // therefore wait until Init returns.
        Assert.Empty(seen!);
        Assert.True(log.Contains("[DataManagerImpl] Unable to find dataController for Vantor.Taliq.ItemData", LogLevel.Error));
        Assert.NotEmpty(fixture.Manager.GetItemsData()!);
    }

    [Fact]
    public void ProductKindIsTheLastKindTableHoldingTheKey()
    {
        using var fixture = Load(t =>
        {
            // Puts a recipe row under the key of an existing product, which makes the product come
            // back as ProductRecipeData.
            t["ProductRecipe"]!["p_boosterBomb"] = ShippedTexts.RowLike(t, "ProductRecipe", ("recipeId", "Brownie"));
            // A content line belongs to a pack through packId, not through its own key, so "line"
            // should surface in the chest's content.
            t["ProductContent"]!["line"] = ShippedTexts.RowLike(t, "ProductContent", ("packId", "pr_chestLevel01"), ("productId", "p_boosterBomb"), ("amount", 2));
        });

        var bomb = fixture.Manager.GetProductData("p_boosterBomb");
        var chest = fixture.Manager.GetProductData("pr_chestLevel01");

        Assert.Equal("Brownie", Assert.IsType<ProductRecipeData>(bomb).recipeId);
        var reward = Assert.IsType<ProductRewardData>(chest);
        Assert.Equal(("p_boosterBomb", 2), (reward.productContent.Single().productId, reward.productContent.Single().amount));
        Assert.NotNull(reward.priceData);
        Assert.NotNull(reward.inappData);
    }

    [Fact]
    public void ItemGetsEveryTierOfItInTableOrderWithTheSkinsThatExist()
    {
        using var fixture = Load(t =>
        {
            // The middle name has no skin row. It is expected to drop out while the other two keep
            // their order.
            t["ItemTier"]!["ItemBenchLevel00"]!["skins"] = new JsonArray("ItemBenchSkin01", "NoSuchSkin", "ItemChiantiSkin01");
            t["ItemTier"]!["ItemBenchLevel00"]!["itemId"] = "ItemBench";
            // A new key goes to the end of the JSON object, so this tier has to come last, after
            // the three already expected for the bench.
            t["ItemTier"]!["Second"] = ShippedTexts.RowLike(t, "ItemTier", ("itemId", "ItemBench"), ("tierId", "Tier04"));
        });

        var bench = fixture.Manager.GetItemData("ItemBench")!;

        Assert.Equal(["Tier01", "Tier02", "Tier03", "Tier04"], bench.tiers.Select(t => t.tierId));
        Assert.Equal(["ItemBenchSkin01", "ItemChiantiSkin01"], bench.tiers[0].skins.Select(s => s.id));
        Assert.All(bench.tiers, t => Assert.Equal("ItemBench", t.itemId));
    }

    [Fact]
    public void DailyChallengeTierNamesItsPricesAfterItselfAndOwnsItsLists()
    {
        using var fixture = Load(t =>
        {
            t["DailyChallengeConfig"]!["Beginer"]!["priceTiers"] = new JsonArray("beginer_01", "beginer_02");
            t["DailyChallengeConfig"]!["Beginer"]!["streaks"] = new JsonArray("beginer_01");
        });

        var tier = fixture.Manager.GetDailyChallengeConfigData("Beginer")!;
        var copy = tier.Clone();
        // Changes a list deep inside the copy. If Clone shared its streaks or rewards, "extra"
        // would also appear in the original checked below.
        copy.streaks[0].rewards.Add("extra");

        // Both price records carry the id of the tier that owns them, not the beginer_01 and
        // beginer_02 that the row lists.
        Assert.Equal(["Beginer", "Beginer"], tier.priceTiers.Select(p => p.id));
        Assert.Equal(["r_dailyChallenge_T1_01"], tier.streaks[0].rewards);
        Assert.NotNull(fixture.Manager.GetDailyChallengeGameConfigData("default"));
    }

    [Fact]
    public void RecipesGetIndependentThumbnailCopies()
    {
        using var fixture = Load();

        var first = fixture.Manager.GetRecipeData("Brownie")!;
        var second = fixture.Manager.GetRecipeData("Brownie")!;

        Assert.NotNull(first.thumbnailConfigData);
        // Each read gives the recipe a thumbnail object of its own, so a change to one recipe's
        // thumbnail cannot show up in another's.
        Assert.NotSame(first.thumbnailConfigData, second.thumbnailConfigData);
        Assert.Empty(first.tileCollectorConfigDataList);
    }

    [Fact]
    public void ShippedMessagesAreServedAndAnEmptyIdAsksNothing()
    {
        using var fixture = Load();
        var messages = new global::Platform.Core.GameObject("messages").AddComponent<MessageManagerImpl>();

        // An empty id gives null, with no message record behind it.
        Assert.Null(messages.GetMessageData(""));
        foreach (var id in new[] { "MessageDefault", "QuitEvent", "QuitGame", "QuitLevel", "RestartLevel" })
            Assert.Equal(id, fixture.Manager.GetMessageData(id)!.id);
        // The editor's choice list of a message is the Message table's keys.
        Assert.Contains("QuitGame", new MessageData().getItemIds()!);
    }

    [Fact]
    public void AProductsThumbnailIsTheSpriteProvidersSoARemoteEntryTakesItsPlace()
    {
        using var fixture = Load();
        // Picks a product whose thumbnail has an atlas, since the atlas vanishing is what later
        // shows that the remote entry took over. This has to be read before the remote
        // configuration is set.
        var shipped = fixture.Manager.GetProductsData()!.First(p => p?.thumbnail?.atlas is not null)!;
        var config = Vantor.Singleton<RemoteConfigManagerImpl>.instance!;
        config.Init(false);
        var remote = new RemoteThumbnailsConfigData { thumbnails = new() };
        // The remote entry uses the shipped thumbnail's id, because the id is what ties a
        // replacement to the original.
        remote.thumbnails.Add(new Vantor.Korv.RemoteThumbnailData { id = shipped.thumbnail!.id, url = "http://127.0.0.1/x" });
        config.SetLoadedConfig(new RemoteConfigData { thumbnails = remote });

        // The product is read again because records are built per call; the earlier one still
        // holds the shipped thumbnail.
        var product = fixture.Manager.GetProductData(shipped.id)!;

        Assert.Equal(shipped.thumbnail.id, product.thumbnail!.id);
        Assert.Null(product.thumbnail.atlas);
    }

    [Theory]
    [InlineData(typeof(Vantor.Korv.BoosterData))]
    [InlineData(typeof(Vantor.Korv.BossData))]
    [InlineData(typeof(Vantor.Korv.CameraConfigData))]
    [InlineData(typeof(Vantor.Korv.CameraShakeConfigData))]
    [InlineData(typeof(Vantor.Korv.EffectData))]
    [InlineData(typeof(Vantor.Korv.LayerData))]
    [InlineData(typeof(Vantor.Korv.LayerCellData))]
    [InlineData(typeof(Vantor.Korv.LayerTileData))]
    [InlineData(typeof(Vantor.Korv.StageData))]
    [InlineData(typeof(Vantor.Korv.StageElementData))]
    [InlineData(typeof(ItemSkinData))]
    [InlineData(typeof(MetaRewardData))]
    [InlineData(typeof(MetaRewardLootTableData))]
    [InlineData(typeof(RecipeData))]
    [InlineData(typeof(TierData))]
    [InlineData(typeof(TipData))]
    [InlineData(typeof(VideoRewardData))]
    [InlineData(typeof(WhatsNewData))]
    public void RecordKindsOfferTheirShippedIdsForTheEditor(Type kind)
    {
        using var fixture = Load();

        // The record is made by its parameterless constructor and is handed no manager, so it has
        // to find its table's ids by itself.
        var record = Assert.IsAssignableFrom<Vantor.Korv.IEnumeration>(Activator.CreateInstance(kind));
        Assert.NotEmpty(record.getItemIds()!);
    }

    /// <summary>
    /// Taking the interface as parameter also reaches types that implement getItemIds explicitly,
    /// where a call on the class itself would not compile.
    /// </summary>
    private static string[] Ids(Vantor.Korv.IEnumeration record) => record.getItemIds();

    [Fact]
    public void MetaGameRecordsNameTheirTablesKeysForTheEditor()
    {
        using var fixture = Load();
        // The filter guarantees a first tier with at least one token, so the indexing below cannot
        // run out of range.
        var mission = fixture.Manager.GetMissionsData()!.First(m => m is { missionTiers.Count: > 0 } && m.missionTiers[0].missionTokens!.Count > 0)!;
        var tier = mission.missionTiers[0];

        Assert.IsAssignableFrom<Vantor.Korv.IEnumeration>(mission);
        // The mission, its first tier, that tier's reward and its first token must all list the
        // mission's id among their choices.
        foreach (var ids in new[] { mission.getItemIds(), Ids(tier), Ids(tier.missionReward!), Ids(tier.missionTokens![0]) })
            Assert.Contains(mission.id, ids!);
        Assert.Contains("MapDefault", new MapData().getItemIds()!);
        Assert.Contains("PlaceDefault", new PlaceData().getItemIds()!);
        Assert.Equal(fixture.Manager.GetItemsData()!.Select(i => i!.id), new ItemData().getItemIds()!);
        Assert.NotEmpty(new TarnelTextData().getItemIds()!);
        Assert.NotEmpty(Ids(new LocalizationKeyData()));
        var products = new ProductData().getItemIds()!;
        var packs = new ProductRewardData().getItemIds()!;
        Assert.Contains(fixture.Manager.GetProductsData()!.First(p => p is not null)!.id, products);
        // Plain products and packs offer different lists, while the reward and pack records share
        // one.
        Assert.NotEqual(products, packs);
        Assert.Equal(packs, new ProductPackData().getItemIds());
    }

    [Fact]
    public void NotificationDefaultsAndCloneDropEmptyTexts()
    {
        var fresh = new NotificationData();
        // Clone turns the empty title into null and keeps the id, so a copy is not always equal to
        // its source field by field.
        var copy = new NotificationData { id = "n", title = "" }.Clone();

        // An unfilled notification has -1 for both interval and request code rather than the 0
        // that numeric fields start with by default.
        Assert.Equal((-1f, -1, LocalNotificationType.None), (fresh.interval, fresh.requestCode, fresh.type));
        Assert.Equal(("n", null), (copy.id, copy.title));
    }

    [Fact]
    public void LootTableItemsCarryTheirProductKindAndAMissingProductWarns()
    {
        using var fixture = Load(t =>
        {
            // The first table is chosen because the test later takes element 0 of the table list,
            // and both must mean the same loot table.
            var table = t["MetaRewardLootTable"]!.AsObject().First().Key;
            var product = t["ProductMetaReward"]!.AsObject().First().Key;
            t["ProductMetaReward"]![product]!["type"] = "PowerUp";
            t["MetaRewardLootTableItem"]!["good"] = ShippedTexts.RowLike(t, "MetaRewardLootTableItem", ("lootTable", table), ("product", product), ("weight", 2.0));
            // This item has a null product, which sets off the warning; it is added second, so it
            // should come second in the item list.
            t["MetaRewardLootTableItem"]!["empty"] = ShippedTexts.RowLike(t, "MetaRewardLootTableItem", ("lootTable", table), ("product", null));
        });
        // Listing the tables converts their items as well and may warn, so the id is fetched
        // before capturing starts.
        var id = fixture.Manager.GetMetaRewardLootTablesData()![0]!.id;
        using var log = Log.Capture();

        var items = fixture.Manager.GetMetaRewardLootTableData(id)!.items;

        Assert.Equal(2, items.Count);
        Assert.Equal((MetaRewardLootTableItemType.PowerUp, 2f), (items[0].productType, items[0].weight));
        // The item without a product is kept in the list and reports Currency as its type, so
        // callers cannot tell it from a real currency item by type alone.
        Assert.Equal(MetaRewardLootTableItemType.Currency, items[1].productType);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("[MetaRewardLootTableDataController] Unable to get a product for this loot item: " + id + " -- ", StringComparison.Ordinal));
    }
}
