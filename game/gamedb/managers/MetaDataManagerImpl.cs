/*
 * Hooks the meta-game into the load sequence of the gameplay data manager. When a game database
 * has loaded, GameDBLoadedActions runs the inherited step, puts the meta-game level controller
 * into the inherited field, and calls initMetaGameDataControllers, which assigns each controller
 * field declared here. The getters of the class then only pass these fields on or call them. The
 * fields are the shared state: null before the first load, and pointing to new objects after each
 * later one.
 */
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The data manager of the meta-game: the gameplay data manager plus, after each game-database load, the
/// meta-game level controller and the meta-game controllers. Gameplay code reaching the gameplay manager's
/// accessor finds this one when the scene holds it, and then shares its databases and controllers.
/// </summary>
public partial class DataManagerImpl : Vantor.Korv.DataManagerImpl
{
    /// <summary>
    /// These fields are replaced at each load, so code that keeps a controller in a variable of its
    /// own goes on holding the earlier object; read the field again instead. A new table needs a
    /// field here, an assignment in initMetaGameDataControllers and a getter. Without the
    /// assignment the field stays null and its getter has no controller to read from.
    /// </summary>
    protected ItemDataController? itemDataController;
    protected MapDataController? mapDataController;
    protected MessageDataController? messageDataController;
    protected MetaMissionDataController? missionDataController;
    protected NotificationDataController? notificationDataController;
    /// <summary>
    /// The spelling of both the type and the field is used throughout the class, so a rename has to
    /// cover the declaration, the assignment and the two story getters.
    /// </summary>
    protected StoryDataContoller? storyDataContoller;
    protected PlaceDataController? placeDataController;
    protected PlaceMetaDataController? placeMetaDataController;
    protected PlayerDataController? playerDataController;
    /// <summary>
    /// The player controllers for boosters, inventory, items, levels, pending unlocks, places and
    /// power-ups answer in two ways: for all players through GetGameDBValues, and for one player
    /// through methods of their own.
    /// </summary>
    protected PlayerBoosterDataController? playerBoosterDataController;
    protected PlayerEconomyDataController? playerEconomyDataController;
    protected PlayerExperienceLevelDataController? playerExperienceLevelDataController;
    protected PlayerInventoyItemDataController? playerInventoryDataController;
    protected PlayerItemDataController? playerItemDataController;
    /// <summary>
    /// Queried by mission id, where most neighbouring player controllers are queried by player id.
    /// </summary>
    protected PlayerMetaMissionDataController? playerMetaMissionDataController;
    /// <summary>
    /// Holds the players' rows for levels and is separate from the inherited levelDataController,
    /// which GameDBLoadedActions sets.
    /// </summary>
    protected PlayerLevelDataController? playerLevelDataController;
    protected PlayerPendingUnlockDataController? playerPendingUnlockDataController;
    protected PlayerPlaceDataController? playerPlaceDataController;
    protected PlayerPowerUpDataController? playerPowerUpDataController;
    protected PlayerProgressionDataController? playerProgressionDataController;
    protected PlayerSettingDataController? playerSettingDataController;
    protected PlayerStateDataController? playerStateDataController;
    protected PlayerRewardDataController? playerRewardDataController;
    protected PlayerRecipeDataController? playerRecipesDataController;
    protected PlayerLeaderboardDataController? playerLeaderboardDataController;
    protected PlayerVideoRewardDataController? playerVideoRewardDataController;
    protected PlayerFtueDataController? playerFtueDataController;
    protected ProductInAppDataController? productInAppDataController;
    protected ItemSkinDataController? itemSkinDataController;
    protected ProductDataController? productDataController;
    /// <summary>
    /// Serves ProductRewardData, so it belongs with productDataController and not with the three
    /// metaReward controllers below.
    /// </summary>
    protected RewardDataController? rewardDataController;
    protected TipDataController? tipDataController;
    protected TarnelTextDataController? tarnelTextDataController;
    protected RecipeDataController? recipeDataController;
    protected RecipePageDataController? recipePageDataController;
    protected RecipeThumbnailConfigDataController? recipeThumbnailDataController;
    protected RecipeTileCollectorConfigDataController? recipeTileCollectorDataController;
    protected SpecialOfferDataController? specialOffersDataController;
    protected LocalizationKeyDataController? localizationKeyDataController;
    protected VideoRewardDataController? videoRewardDataController;
    /// <summary>
    /// One of the two controllers created with Logic; videoRewardDataController just above is
    /// created with Game.
    /// </summary>
    protected VideoRewardConfigDataController? videoRewardConfigDataController;
    protected MissionBigChestDataController? missionBigChestDataController;
    protected MetaRewardDataController? metaRewardDataController;
    protected MetaRewardLootTableDataController? metaRewardLootTableDataController;
    /// <summary>
    /// Serves the lookup by id and also the search by reward system and type, which goes through
    /// the full list.
    /// </summary>
    protected MetaRewardChestDataController? metaRewardChestDataController;
    protected WhatsNewDataController? whatsNewDataController;
    protected PlayerDailyRewardDataController? playerDailyRewardDataController;
    /// <summary>
    /// Keeps the players' side of special offers, while specialOffersDataController above serves
    /// the offers themselves.
    /// </summary>
    protected PlayerSpecialOfferDataController? playerSpecialOfferDataController;
    protected DailyChallengeGameConfigDataController? dailyChallengeGameConfigDataController;
    protected DailyChallengeConfigDataController? dailyChallengeConfigDataController;
    protected AchievementsDataController? achievementsDataController;

    /// <summary>
    /// Adds nothing to the inherited step. The controllers are not made here but in
    /// GameDBLoadedActions, because they need a loaded database.
    /// </summary>
    protected override void InitActions(bool forceInit) => base.InitActions(forceInit);

    /// <summary>The gameplay step (which announces the game database) first, then the meta-game controllers.</summary>
    protected override void GameDBLoadedActions()
    {
        // Must stay first. Code that runs synchronously on the announcement therefore executes
        // before the lines below: at the first load it finds the meta-game fields still null, and
        // at a reload it finds the previous controllers.
        base.GameDBLoadedActions();
        // Assigned after the inherited step, so this controller is the one the inherited field
        // holds once loading is done. Placed before the base call, it could be overwritten by that
        // step.
        levelDataController = Game(new LevelDataController());
        // Comes last, so when this method returns both the level controller and the meta-game
        // fields belong to the database just loaded.
        initMetaGameDataControllers();
    }

    /// <summary>The 51 meta-game controllers, new on every load; two read the logic database.</summary>
    protected void initMetaGameDataControllers()
    {
        // Each controller is built and then passed through Game or Logic, whose result is stored.
        // The choice between the two decides which database the controller reads, and the getters
        // do not show it, so it has to be right here. The assignments do not read one another's
        // fields.
        itemDataController = Game(new ItemDataController());
        mapDataController = Game(new MapDataController());
        messageDataController = Game(new MessageDataController());
        missionDataController = Game(new MetaMissionDataController());
        notificationDataController = Game(new NotificationDataController());
        storyDataContoller = Game(new StoryDataContoller());
        placeDataController = Game(new PlaceDataController());
        placeMetaDataController = Game(new PlaceMetaDataController());
        playerDataController = Game(new PlayerDataController());
        playerBoosterDataController = Game(new PlayerBoosterDataController());
        playerEconomyDataController = Game(new PlayerEconomyDataController());
        playerExperienceLevelDataController = Game(new PlayerExperienceLevelDataController());
        // The field says Inventory and the type says Inventoy; they are the same table's
        // controller, used by the three inventory getters.
        playerInventoryDataController = Game(new PlayerInventoyItemDataController());
        playerItemDataController = Game(new PlayerItemDataController());
        playerMetaMissionDataController = Game(new PlayerMetaMissionDataController());
        playerDailyRewardDataController = Game(new PlayerDailyRewardDataController());
        playerLevelDataController = Game(new PlayerLevelDataController());
        playerPendingUnlockDataController = Game(new PlayerPendingUnlockDataController());
        playerPlaceDataController = Game(new PlayerPlaceDataController());
        playerPowerUpDataController = Game(new PlayerPowerUpDataController());
        playerProgressionDataController = Game(new PlayerProgressionDataController());
        playerSettingDataController = Game(new PlayerSettingDataController());
        playerStateDataController = Game(new PlayerStateDataController());
        playerVideoRewardDataController = Game(new PlayerVideoRewardDataController());
        playerRewardDataController = Game(new PlayerRewardDataController());
        playerRecipesDataController = Game(new PlayerRecipeDataController());
        playerLeaderboardDataController = Game(new PlayerLeaderboardDataController());
        playerFtueDataController = Game(new PlayerFtueDataController());
        productInAppDataController = Game(new ProductInAppDataController());
        itemSkinDataController = Game(new ItemSkinDataController());
        productDataController = Game(new ProductDataController());
        // A plain RewardDataController for product rewards; the players' rewards and the meta
        // rewards are set on lines of their own.
        rewardDataController = Game(new RewardDataController());
        tipDataController = Game(new TipDataController());
        tarnelTextDataController = Game(new TarnelTextDataController());
        recipeDataController = Game(new RecipeDataController());
        recipePageDataController = Game(new RecipePageDataController());
        recipeThumbnailDataController = Game(new RecipeThumbnailConfigDataController());
        recipeTileCollectorDataController = Game(new RecipeTileCollectorConfigDataController());
        specialOffersDataController = Game(new SpecialOfferDataController());
        localizationKeyDataController = Game(new LocalizationKeyDataController());
        videoRewardDataController = Game(new VideoRewardDataController());
        // Logic, not Game: the configuration of video rewards is read from the logic database,
        // while the rewards themselves, one line up, are read from the game database.
        videoRewardConfigDataController = Logic(new VideoRewardConfigDataController());
        missionBigChestDataController = Game(new MissionBigChestDataController());
        metaRewardDataController = Game(new MetaRewardDataController());
        metaRewardLootTableDataController = Game(new MetaRewardLootTableDataController());
        metaRewardChestDataController = Game(new MetaRewardChestDataController());
        whatsNewDataController = Game(new WhatsNewDataController());
        playerSpecialOfferDataController = Game(new PlayerSpecialOfferDataController());
        // The second Logic controller. The daily challenge configurations on the next line stay
        // with Game, so the pair is split over both databases and the two calls must not be made
        // alike.
        dailyChallengeGameConfigDataController = Logic(new DailyChallengeGameConfigDataController());
        dailyChallengeConfigDataController = Game(new DailyChallengeConfigDataController());
        achievementsDataController = Game(new AchievementsDataController());
    }
}
