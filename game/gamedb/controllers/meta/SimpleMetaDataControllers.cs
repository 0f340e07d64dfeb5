/*
 * Holds small, mostly independent controllers for the meta-game tables. Each names its table
 * through Table, from which TableDataController serves lookups and lists, and turns a row into a
 * record in Convert. A null row gives a null record throughout. Columns that hold keys are often
 * replaced by "" when null, and thumbnail keys are resolved through Thumbnails.Find.
 * VideoRewardConfigDataController is the one that reads the logic database; the others use gameDB.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class TarnelTextDataController : TableDataController<TarnelTextData, GameDBKorv.TarnelTexts>
{
    /// <summary>
    /// While gameDB is null this is null too, and GetValues and GetIds then return null, not an
    /// empty list. The same holds for the other controllers here.
    /// </summary>
    protected override TableBase? Table => gameDB?.TarnelTextsTable;

    /// <summary>Rows are keyed by level ids, so the key is also the level at which the texts are spoken.</summary>
    public override TarnelTextData? Convert(GameDBKorv.TarnelTexts? row) => row is null ? null : new TarnelTextData
    {
        id = row.Name,
        texts = row.TextsVal,
        minLevel = row.Name,
    };
}

public class LocalizationKeyDataController : TableDataController<LocalizationKeyData, GameDBKorv.LocalizationKey>
{
    protected override TableBase? Table => gameDB?.LocalizationKeyTable;

    /// <summary>
    /// The key is the record's only content, so this table serves as a list of known localization
    /// keys.
    /// </summary>
    public override LocalizationKeyData? Convert(GameDBKorv.LocalizationKey? row) => row is null ? null : new LocalizationKeyData { id = row.Name };
}

public class NotificationDataController : TableDataController<NotificationData, GameDBKorv.Notification>
{
    protected override TableBase? Table => gameDB?.NotificationTable;

    /// <summary>
    /// Columns are copied unchanged, so a null message or title is not replaced by "".
    /// </summary>
    public override NotificationData? Convert(GameDBKorv.Notification? row) => row is null ? null : new NotificationData
    {
        id = row.Name,
        message = row.messageTextVal,
        interval = row.intervalVal,
        title = row.titleVal,
        requestCode = row.requestCodeVal,
        type = row.typeVal,
    };
}

public class MapDataController : TableDataController<MapData, GameDBKorv.Map>
{
    protected override TableBase? Table => gameDB?.MapTable;

    /// <summary>
    /// Just the path is stored; nothing is loaded at this point.
    /// </summary>
    public override MapData? Convert(GameDBKorv.Map? row) => row is null ? null : new MapData { id = row.Name, resourcePath = row.resourcePathVal };
}

public class ItemSkinDataController : TableDataController<ItemSkinData, GameDBKorv.ItemSkin>
{
    protected override TableBase? Table => gameDB?.ItemSkinTable;

    public override ItemSkinData? Convert(GameDBKorv.ItemSkin? row) => row is null ? null : new ItemSkinData
    {
        id = row.Name,
        resourcePath = row.resourcePathVal,
        thumbnailPath = row.thumbnailPathVal,
    };
}

public class TipDataController : TableDataController<TipData, GameDBKorv.Tip>
{
    protected override TableBase? Table => gameDB?.TipTable;

    /// <summary>
    /// Null text and level keys become "", so readers test for an empty string. The thumbnail key
    /// is resolved during conversion, so the record holds the lookup result and not the key.
    /// </summary>
    public override TipData? Convert(GameDBKorv.Tip? row) => row is null ? null : new TipData
    {
        id = row.Name,
        text = row.textKeyVal ?? "",
        minLevel = row.minLevelKeyVal ?? "",
        thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal),
    };
}

public class MessageDataController : TableDataController<MessageData, GameDBKorv.Message>
{
    protected override TableBase? Table => gameDB?.MessageTable;

    /// <summary>
    /// The four show switches and the four clear switches are copied separately, so a button's
    /// visibility and its effect on the queue are set independently. The row's clearOn columns map
    /// to the clearQueueOn fields.
    /// </summary>
    public override MessageData? Convert(GameDBKorv.Message? row) => row is null ? null : new MessageData
    {
        id = row.Name,
        text = row.textKeyVal ?? "",
        title = row.titleKeyVal ?? "",
        showAccept = row.showAcceptVal,
        showCancel = row.showCancelVal,
        showConfirm = row.showConfirmVal,
        showReject = row.showRejectVal,
        clearQueueOnConfirm = row.clearOnConfirmVal,
        clearQueueOnAccept = row.clearOnAcceptVal,
        clearQueueOnCancel = row.clearOnCancelVal,
        clearQueueOnReject = row.clearOnRejectVal,
    };
}

public class VideoRewardDataController : TableDataController<VideoRewardData, GameDBKorv.VideoReward>
{
    protected override TableBase? Table => gameDB?.VideoRewardTable;

    /// <summary>
    /// The minimum level is a number in the row but text in the record. The invariant culture keeps
    /// that text the same whatever the device's language settings; 12 becomes "12".
    /// </summary>
    public override VideoRewardData? Convert(GameDBKorv.VideoReward? row) => row is null ? null : new VideoRewardData
    {
        id = row.Name,
        placementId = row.placementIdKeyVal ?? "",
        minLevelToShow = row.minLevelToShowVal.ToString(System.Globalization.CultureInfo.InvariantCulture),
        maxPerDay = row.maxPerDayVal,
    };
}

public class MetaRewardChestDataController : TableDataController<MetaRewardChestData, GameDBKorv.MetaRewardChest>
{
    protected override TableBase? Table => gameDB?.MetaRewardChestTable;

    /// <summary>
    /// Five thumbnail keys are resolved one by one: the chest's general picture, then top and
    /// bottom halves for the closed and the open state.
    /// </summary>
    public override MetaRewardChestData? Convert(GameDBKorv.MetaRewardChest? row) => row is null ? null : new MetaRewardChestData
    {
        id = row.Name,
        system = row.rewardSystemVal,
        type = row.rewardTypeVal,
        thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal),
        closeTopThumbnail = Thumbnails.Find(gameDB, row.closeTopThumbnailKeyVal),
        closeBottomThumbnail = Thumbnails.Find(gameDB, row.closeBottomThumbnailKeyVal),
        openTopThumbnail = Thumbnails.Find(gameDB, row.openTopThumbnailKeyVal),
        openBottomThumbnail = Thumbnails.Find(gameDB, row.openBottomThumbnailKeyVal),
    };
}

public class WhatsNewDataController : TableDataController<WhatsNewData, GameDBKorv.WhatsNew>
{
    protected override TableBase? Table => gameDB?.WhatsNewTable;

    /// <summary>
    /// The description and minimum level are keys and turn from null into "", while
    /// contentResourcePath is passed on as it is and can stay null if the row holds null.
    /// </summary>
    public override WhatsNewData? Convert(GameDBKorv.WhatsNew? row) => row is null ? null : new WhatsNewData
    {
        id = row.Name,
        descriptionText = row.descriptionTextKeyVal ?? "",
        contentResourcePath = row.contentResourcePathVal,
        minLevelToShow = row.minLevelToShowKeyVal ?? "",
    };
}

public class PlaceMetaDataController : TableDataController<PlaceMetaData, GameDBKorv.PlaceMeta>
{
    protected override TableBase? Table => gameDB?.PlaceMetaTable;

    /// <summary>
    /// Blank recipe keys are filtered out and the rest keep their order in a new list: "a", "",
    /// null, "b" gives "a", "b". Here the minimum level is an index, unlike the level keys used by
    /// tips and news.
    /// </summary>
    public override PlaceMetaData? Convert(GameDBKorv.PlaceMeta? row) => row is null ? null : new PlaceMetaData
    {
        id = row.Name,
        name = row.nameKeyVal ?? "",
        minLevelIndex = row.minLevelIndexVal,
        flagThumbnail = Thumbnails.Find(gameDB, row.flagThumbnailKeyVal),
        recipes = row.recipesKeyVal.Where(key => !string.IsNullOrEmpty(key)).Select(key => key!).ToList(),
        mustShow = row.mustShowVal,
    };
}

public class PlayerExperienceLevelDataController : TableDataController<PlayerExperienceLevelData, GameDBKorv.PlayerExperienceLevel>
{
    protected override TableBase? Table => gameDB?.PlayerExperienceLevelTable;

    /// <summary>
    /// A level without a reward gets "" as rewardId, so test for an empty string and not for null.
    /// </summary>
    public override PlayerExperienceLevelData? Convert(GameDBKorv.PlayerExperienceLevel? row) => row is null ? null : new PlayerExperienceLevelData
    {
        id = row.Name,
        experienceToNextLevel = row.experienceToNextLevelVal,
        rewardId = row.rewardIdKeyVal ?? "",
    };
}

public class PlayerJsonDataController : TableDataController<PlayerJsonData, GameDBKorv.PlayerJson>
{
    protected override TableBase? Table => gameDB?.PlayerJsonTable;

    /// <summary>
    /// Stores the path of the JSON and does not read or parse it.
    /// </summary>
    public override PlayerJsonData? Convert(GameDBKorv.PlayerJson? row) => row is null ? null : new PlayerJsonData { id = row.Name, path = row.pathVal };
}

public class StoryDataContoller : TableDataController<StoryData, GameDBKorv.Story>
{
    protected override TableBase? Table => gameDB?.StoryTable;

    public override StoryData? Convert(GameDBKorv.Story? row)
    {
        if (row is null)
            return null;
        // The steps list is not created here; the loop below relies on StoryData supplying one.
        var data = new StoryData
        {
            id = row.Name,
            gameplayStory = row.gamePlayStoryVal,
            prefabPath = row.prefabPathVal,
            showCharacterAfter = row.showCharacterAfterVal,
            levelId = row.levelKeyVal ?? "",
        };
        // Steps come as linked rows, so no key lookup is needed. Their order is kept, which is the
        // order of the story.
        foreach (var step in row.stepsVal)
        {
            // An entry that is null is skipped without a message, so the record can have fewer
            // steps than the row lists.
            if (step is not null)
                data.steps.Add(new StoryStepData { text = step.textKeyKeyVal ?? "", reactionTrigger = step.reactionTriggerVal });
        }
        return data;
    }
}

/// <summary>The rewarded-video switches of the logic database.</summary>
public class VideoRewardConfigDataController : TableDataController<VideoRewardConfigData, GameDBKorvLogic.VideoRewardConfig>
{
    /// <summary>
    /// Read from logicDB, so these switches can be missing while the gameDB tables are present, and
    /// the reverse.
    /// </summary>
    protected override TableBase? Table => logicDB?.VideoRewardConfigTable;

    /// <summary>
    /// The row key is not copied, so a record cannot be traced back to its row. Most switches are
    /// paired with a requisites value; enableVideoStartLevel and enableVideoRetry have none.
    /// </summary>
    public override VideoRewardConfigData? Convert(GameDBKorvLogic.VideoRewardConfig? row) => row is null ? null : new VideoRewardConfigData
    {
        enableVideoDoubleReward = row.enableVideoDoubleRewardVal,
        enableVideoDoubleRewardRequisites = row.enableVideoDoubleRewardRequisitesVal,
        enableVideoContinue = row.enableVideoContinueVal,
        enableVideoContinueRequisites = row.enableVideoContinueRequisitesVal,
        enableVideoAddStars = row.enableVideoAddStarsVal,
        enableVideoAddStarsRequisites = row.enableVideoAddStarsRequisitesVal,
        enableVideoFillLives = row.enableVideoFillLivesVal,
        enableVideoFillLivesRequisites = row.enableVideoFillLivesRequisitesVal,
        enableVideoStartLevel = row.enableVideoStartLevelVal,
        enableVideoRetry = row.enableVideoRetryVal,
    };
}

public class ProductInAppDataController : TableDataController<ProductInAppData, GameDBKorv.ProductInApp>
{
    protected override TableBase? Table => gameDB?.ProductInAppTable;

    /// <summary>
    /// The null test sits here so that From can read the row without checks.
    /// </summary>
    public override ProductInAppData? Convert(GameDBKorv.ProductInApp? row) => row is null ? null : From(row);

    /// <summary>
    /// Maps the row's soft-coin columns to the soft-currency fields and its rewarded-ad column to
    /// canUnlockByRewardedVideo. The row must not be null.
    /// </summary>
    internal static ProductInAppData From(GameDBKorv.ProductInApp row) => new()
    {
        productId = row.Name,
        amazonId = row.amazonIdVal,
        androidId = row.androidIdVal,
        currencySymbol = row.currencySymbolVal,
        iOSId = row.iOSIdVal,
        realPrice = row.realPriceVal,
        useSoftCurrency = row.useSoftCoinVal,
        softCurrencyPrice = row.softCoinPriceVal,
        canUnlockByRewardedVideo = row.canUnlockByRewardedAdVal,
        isPack = row.IsPackVal,
    };
}
