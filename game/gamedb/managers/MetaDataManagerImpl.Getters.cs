/*
 * Answers reads of the meta-game data by handing one controller field to one of two helpers:
 * GetGameDBValues for the whole list of a table, GetMetaGameData for a single record by id. The
 * fields are filled by initMetaGameDataControllers when the game database loads, so before the
 * first load the helpers receive null instead of a controller. A few methods go further: they
 * filter a list, read MetaRewardSystemTable on gameDB directly, or search the save-data updater
 * asset, which needs no controller.
 */
namespace Vantor.Taliq;

/// <summary>
/// Meta-game getters, with the conventions of the gameplay getters: the presence check is always on the game
/// database, also for the records of the logic database.
/// </summary>
public partial class DataManagerImpl
{
    /// <summary>
    /// The base prefix is needed: without it the call would bind to this very method and recurse
    /// without end. The whole-table getters come through here, so an override in a subclass reaches
    /// them together.
    /// </summary>
    protected virtual List<T?>? GetGameDBValues<T, U>(DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        base.GetGameDBValues(dataController);

    /// <summary>
    /// One virtual point for the lookups by id: a subclass can change how meta-game records are
    /// found without overriding the inherited GetGameData that does the work.
    /// </summary>
    protected virtual T? GetMetaGameData<T, U>(string? id, DataController<T, U>? dataController) where T : class, new() where U : GameDBLibrary.RowBase =>
        GetGameData(id, dataController);

    /// <summary>
    /// The record type is inferred from the controller, so a getter handed the controller of an
    /// unrelated record type does not compile. The list and the by-id getter of a table must share
    /// one field to answer from the same data.
    /// </summary>
    public List<ItemData?>? GetItemsData() => GetGameDBValues(itemDataController);
    public ItemData? GetItemData(string id) => GetMetaGameData(id, itemDataController);
    public List<MapData?>? GetMapsData() => GetGameDBValues(mapDataController);
    public MapData? GetMapData(string id) => GetMetaGameData(id, mapDataController);
    public List<MessageData?>? GetMessagesData() => GetGameDBValues(messageDataController);
    public MessageData? GetMessageData(string id) => GetMetaGameData(id, messageDataController);
    public List<MetaMissionData?>? GetMissionsData() => GetGameDBValues(missionDataController);
    public MetaMissionData? GetMissionData(string id) => GetMetaGameData(id, missionDataController);
    public List<NotificationData?>? GetNotificationsData() => GetGameDBValues(notificationDataController);
    public NotificationData? GetNotificationData(string id) => GetMetaGameData(id, notificationDataController);
    public List<PlaceData?>? GetPlacesData() => GetGameDBValues(placeDataController);
    public PlaceData? GetPlaceData(string id) => GetMetaGameData(id, placeDataController);
    public List<ItemSkinData?>? GetItemsSkinsData() => GetGameDBValues(itemSkinDataController);
    public ItemSkinData? GetItemSkinData(string id) => GetMetaGameData(id, itemSkinDataController);
    public List<ProductData?>? GetProductsData() => GetGameDBValues(productDataController);
    public ProductData? GetProductData(string id) => GetMetaGameData(id, productDataController);
    /// <summary>
    /// These are the rewards attached to products. MetaRewardData has its own controller and
    /// getters further down, and the players' rewards come from playerRewardDataController.
    /// </summary>
    public List<ProductRewardData?>? GetProductRewardsData() => GetGameDBValues(rewardDataController);
    public ProductRewardData? GetProductRewardData(string id) => GetMetaGameData(id, rewardDataController);
    public List<SpecialOfferData?>? GetSpecialOffers() => GetGameDBValues(specialOffersDataController);
    public SpecialOfferData? GetSpecialOffer(string id) => GetMetaGameData(id, specialOffersDataController);
    public List<TipData?>? GetTips() => GetGameDBValues(tipDataController);
    public TipData? GetTipData(string id) => GetMetaGameData(id, tipDataController);
    /// <summary>
    /// This table is offered as a list only; a caller that wants one text has to search the list.
    /// </summary>
    public List<TarnelTextData?>? GetTarnelText() => GetGameDBValues(tarnelTextDataController);
    public List<RecipeData?>? GetRecipes() => GetGameDBValues(recipeDataController);
    public RecipeData? GetRecipeData(string id) => GetMetaGameData(id, recipeDataController);
    public List<RecipePageData?>? GetRecipePages() => GetGameDBValues(recipePageDataController);
    public RecipePageData? GetRecipePageData(string id) => GetMetaGameData(id, recipePageDataController);
    /// <summary>
    /// Offered by id only, with no list getter beside it.
    /// </summary>
    public RecipeThumbnailConfigData? GetRecipeThumbnailConfigData(string id) => GetMetaGameData(id, recipeThumbnailDataController);
    /// <summary>
    /// Holds the rows of all recipes together; GetRecipeTileCollectorsConfigData narrows them to
    /// one recipe.
    /// </summary>
    public List<RecipeTileCollectorConfigData?>? GetAllRecipesTileCollectorConfigsData() => GetGameDBValues(recipeTileCollectorDataController);
    /// <summary>
    /// The id here is that of the configuration record. The recipe it belongs to is a separate
    /// field, recipeId, so a recipe id is not the key to pass.
    /// </summary>
    public RecipeTileCollectorConfigData? GetRecipeTileCollectorConfigData(string id) => GetMetaGameData(id, recipeTileCollectorDataController);
    public List<LocalizationKeyData?>? GetLocalizationKeys() => GetGameDBValues(localizationKeyDataController);
    public LocalizationKeyData? GetLocalizationKeyData(string id) => GetMetaGameData(id, localizationKeyDataController);
    public List<VideoRewardData?>? GetVideoRewardsData() => GetGameDBValues(videoRewardDataController);
    public VideoRewardData? GetVideoRewardData(string id) => GetMetaGameData(id, videoRewardDataController);
    public List<MissionBigChestData?>? GetMissionBigChestsData() => GetGameDBValues(missionBigChestDataController);
    public MissionBigChestData? GetMissionBigChestData(string chestId) => GetMetaGameData(chestId, missionBigChestDataController);
    /// <summary>
    /// Its controller is created with Logic, whereas the one behind GetDailyChallengeConfigData is
    /// created with Game, so the two similar names draw on different databases.
    /// </summary>
    public DailyChallengeGameConfigData? GetDailyChallengeGameConfigData(string id) => GetMetaGameData(id, dailyChallengeGameConfigDataController);
    public List<DailyChallengeConfigData?>? GetAllDailyChallengeConfigs() => GetGameDBValues(dailyChallengeConfigDataController);
    public DailyChallengeConfigData? GetDailyChallengeConfigData(string id) => GetMetaGameData(id, dailyChallengeConfigDataController);
    public List<AchievementsData?>? GetAllAchievements() => GetGameDBValues(achievementsDataController);
    public AchievementsData? GetAchievementData(string id) => GetMetaGameData(id, achievementsDataController);

    public List<StoryData?>? GetStoriesData() => GetGameDBValues(storyDataContoller);
    public StoryData? GetStoryData(string id) => GetMetaGameData(id, storyDataContoller);
    public List<ProductInAppData?>? GetInAppProductsData() => GetGameDBValues(productInAppDataController);
    public ProductInAppData? GetInAppProductData(string id) => GetMetaGameData(id, productInAppDataController);
    /// <summary>
    /// Also read through a Logic controller, unlike the VideoRewardData getters above, which use a
    /// Game one.
    /// </summary>
    public VideoRewardConfigData? GetVideoRewardConfigData(string id) => GetMetaGameData(id, videoRewardConfigDataController);
    public List<PlaceMetaData?>? GetPlaceMetasData() => GetGameDBValues(placeMetaDataController);
    public PlaceMetaData? GetPlaceMetaData(string id) => GetMetaGameData(id, placeMetaDataController);
    public List<PlayerExperienceLevelData?>? GetPlayerExperienceLevelsData() => GetGameDBValues(playerExperienceLevelDataController);
    public PlayerExperienceLevelData? GetPlayerExperienceLevelData(string levelId) => GetMetaGameData(levelId, playerExperienceLevelDataController);
    public List<WhatsNewData?>? GetAllWhatsNew() => GetGameDBValues(whatsNewDataController);
    public WhatsNewData? GetWhatsNewData(string id) => GetMetaGameData(id, whatsNewDataController);
    public List<MetaRewardData?>? GetMetaRewardsData() => GetGameDBValues(metaRewardDataController);
    public MetaRewardData? GetMetaRewardData(string id) => GetMetaGameData(id, metaRewardDataController);
    public List<MetaRewardLootTableData?>? GetMetaRewardLootTablesData() => GetGameDBValues(metaRewardLootTableDataController);
    public MetaRewardLootTableData? GetMetaRewardLootTableData(string id) => GetMetaGameData(id, metaRewardLootTableDataController);
    public List<MetaRewardChestData?>? GetMetaRewardChestsData() => GetGameDBValues(metaRewardChestDataController);
    public MetaRewardChestData? GetMetaRewardChestData(string id) => GetMetaGameData(id, metaRewardChestDataController);

    /// <summary>The first chest, in table order, of a reward system and chest type; null when none is.</summary>
    public MetaRewardChestData? GetMetaRewardChestData(MetaRewardSystem system, MetaRewardType type)
    {
        // The list is requested again on each call and nothing is kept here, so the answer follows
        // a reload of the database.
        var chests = GetMetaRewardChestsData();
        // A null list and an empty one end the same way, so a caller cannot tell missing data from
        // a pair that has no chest.
        if (chests is null || chests.Count < 1)
            return null;
        // Both values must match on the same row. With rows (system A, type X), (system B, type
        // Y), (system B, type Y), asking for B and Y gives the second row, and asking for A and Y
        // gives null. Null rows are skipped before their fields are read.
        return chests.FirstOrDefault(chest => chest is not null && chest.type == type && chest.system == system);
    }

    /// <summary>Copies of the tile-collector configurations of one recipe, in table order; never null.</summary>
    public List<RecipeTileCollectorConfigData> GetRecipeTileCollectorsConfigData(string recipeId)
    {
        // Filled only by matches, so an unknown recipe gives an empty list that the caller can
        // loop over without a null check.
        var result = new List<RecipeTileCollectorConfigData>();
        // A null list is replaced by an empty one, so the loop simply runs zero times.
        foreach (var config in GetAllRecipesTileCollectorConfigsData() ?? new())
        {
            // The comparison is ordinal and therefore case-sensitive: "r1" does not match "R1".
            // The clone is added instead of the row, so assigning a field of a returned object
            // leaves the listed object as it was.
            if (config is not null && string.Equals(config.recipeId, recipeId, StringComparison.Ordinal))
                result.Add(config.Clone());
        }
        return result;
    }

    /// <summary>The category factor of a reward system; 0 without a game database or without a row.</summary>
    public int GetMetaRewardSystemCategoryFactor(MetaRewardSystem system) =>
        gameDB is not null && gameDB.MetaRewardSystemTable.TryGetByKey(system, out var row) ? row.categoryFactorVal : 0;

    /// <summary>
    /// Reads the same row as the factor getter above. Without a database or a row it gives the
    /// default value of the type, which a caller cannot distinguish from a row that stores that
    /// value.
    /// </summary>
    public MetaRewardCategoryType GetMetaRewardSystemCategoryType(MetaRewardSystem system) =>
        gameDB is not null && gameDB.MetaRewardSystemTable.TryGetByKey(system, out var row) ? row.categoryTypeVal : default;

    /// <summary>The save-data updater entry of the version: the first whose version id is that one; null without
    /// the updater asset or such an entry.</summary>
    public VersionUpdaterData.UpdaterData? GetUpdaterData(string id)
    {
        // The pattern covers three cases at once: no asset, an asset whose list is null, and an
        // empty list.
        if (LoadUpdaterAsset()?.data is not { Count: > 0 } entries)
            return null;
        // Entries without a version id are passed over, so a null or empty id matches nothing and
        // gives null. If two entries carry the same version id, the earlier one wins and the later
        // is not reached.
        return entries.FirstOrDefault(e => e is not null && !string.IsNullOrEmpty(e.versionId) && e.versionId == id);
    }

    /// <summary>The version ids of the save-data updaters in list order (duplicates kept), "No Versions" when
    /// none has one, null without the updater asset. Unused assets are dropped first; the editor asks for it
    /// while the list is edited, never in play.</summary>
    public string[]? getUpdaterVersionsId()
    {
        // Unloading and collecting come before the load, so the asset fetched below is requested
        // after the cleanup and not before it. Both are costly, which is why this method does not
        // suit frequent calls.
        Platform.Core.Engine.Current.Resources.UnloadUnusedAssets();
        GC.Collect();
        var asset = LoadUpdaterAsset();
        // Null means only that the asset is missing; an asset with a null list goes on and ends as
        // "No Versions".
        if (asset is null)
            return null;
        // Entries without a version id are dropped, so positions here can differ from positions in
        // the asset: ids "a", empty, "b" give "a" at 0 and "b" at 1.
        var ids = (asset.data ?? []).Where(e => e is not null && !string.IsNullOrEmpty(e.versionId)).Select(e => e.versionId).ToArray();
        // A returned array therefore has at least one element. "No Versions" is display text, not
        // a version id, so a caller must not treat it as an entry to look up.
        return ids.Length == 0 ? ["No Versions"] : ids;
    }

    // The updater manager serves the asset (the shipped registry, or what a tool registered in its place), so it
    // is made first when nothing has asked for it yet.
    private static VersionUpdaterData? LoadUpdaterAsset() =>
        UpdaterManager.instance is null ? null : Platform.Core.Engine.Current.Resources.Load<VersionUpdaterData>(UpdaterManagerImpl.UPDATER_RESOURCE_PATH);
}
