using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The data manager of the meta-game: the gameplay data manager plus, after each game-database load, the
/// meta-game level controller and the meta-game controllers. Gameplay code reaching the gameplay manager's
/// accessor finds this one when the scene holds it, and then shares its databases and controllers.
/// </summary>
public partial class DataManagerImpl : Vantor.Korv.DataManagerImpl
{
    protected ItemDataController? itemDataController;
    protected MapDataController? mapDataController;
    protected MessageDataController? messageDataController;
    protected MetaMissionDataController? missionDataController;
    protected NotificationDataController? notificationDataController;
    protected PlaceDataController? placeDataController;
    protected ItemSkinDataController? itemSkinDataController;
    protected ProductDataController? productDataController;
    protected RewardDataController? rewardDataController;
    protected TipDataController? tipDataController;
    protected TarnelTextDataController? tarnelTextDataController;
    protected RecipeDataController? recipeDataController;
    protected RecipePageDataController? recipePageDataController;
    protected RecipeThumbnailConfigDataController? recipeThumbnailDataController;
    protected RecipeTileCollectorConfigDataController? recipeTileCollectorDataController;
    protected LocalizationKeyDataController? localizationKeyDataController;
    protected MissionBigChestDataController? missionBigChestDataController;
    protected DailyChallengeGameConfigDataController? dailyChallengeGameConfigDataController;
    protected DailyChallengeConfigDataController? dailyChallengeConfigDataController;
    protected AchievementsDataController? achievementsDataController;
    protected VideoRewardDataController? videoRewardDataController;
    protected MetaRewardDataController? metaRewardDataController;
    protected MetaRewardLootTableDataController? metaRewardLootTableDataController;
    protected MetaRewardChestDataController? metaRewardChestDataController;
    protected WhatsNewDataController? whatsNewDataController;
    protected StoryDataContoller? storyDataContoller;
    protected ProductInAppDataController? productInAppDataController;
    protected VideoRewardConfigDataController? videoRewardConfigDataController;
    protected PlaceMetaDataController? placeMetaDataController;
    protected PlayerExperienceLevelDataController? playerExperienceLevelDataController;
    protected PlayerDataController? playerDataController;
    protected PlayerBoosterDataController? playerBoosterDataController;
    protected PlayerEconomyDataController? playerEconomyDataController;
    protected PlayerInventoyItemDataController? playerInventoyItemDataController;
    protected PlayerItemDataController? playerItemDataController;
    protected PlayerMetaMissionDataController? playerMetaMissionDataController;
    protected PlayerDailyRewardDataController? playerDailyRewardDataController;
    protected PlayerLevelDataController? playerLevelDataController;
    protected PlayerPlaceDataController? playerPlaceDataController;
    protected PlayerPowerUpDataController? playerPowerUpDataController;
    protected PlayerProgressionDataController? playerProgressionDataController;
    protected PlayerSettingDataController? playerSettingDataController;
    protected PlayerStateDataController? playerStateDataController;
    protected PlayerVideoRewardDataController? playerVideoRewardDataController;
    protected PlayerRewardDataController? playerRewardDataController;
    protected PlayerRecipeDataController? playerRecipeDataController;
    protected PlayerLeaderboardDataController? playerLeaderboardDataController;
    protected PlayerFtueDataController? playerFtueDataController;
    protected PlayerSpecialOfferDataController? playerSpecialOfferDataController;
    protected SpecialOfferDataController? specialOfferDataController;
    protected PlayerPendingUnlockDataController? playerPendingUnlockDataController;

    protected override void InitActions(bool forceInit) => base.InitActions(forceInit);

    /// <summary>The gameplay step (which announces the game database) first, then the meta-game controllers.</summary>
    protected override void GameDBLoadedActions()
    {
        base.GameDBLoadedActions();
        levelDataController = Game(new LevelDataController());
        initMetaGameDataControllers();
    }

    protected void initMetaGameDataControllers()
    {
        itemDataController = Game(new ItemDataController());
        mapDataController = Game(new MapDataController());
        messageDataController = Game(new MessageDataController());
        missionDataController = Game(new MetaMissionDataController());
        notificationDataController = Game(new NotificationDataController());
        storyDataContoller = Game(new StoryDataContoller());
        placeDataController = Game(new PlaceDataController());
        placeMetaDataController = Game(new PlaceMetaDataController());
        playerExperienceLevelDataController = Game(new PlayerExperienceLevelDataController());
        productInAppDataController = Game(new ProductInAppDataController());
        productDataController = Game(new ProductDataController());
        itemSkinDataController = Game(new ItemSkinDataController());
        rewardDataController = Game(new RewardDataController());
        tipDataController = Game(new TipDataController());
        tarnelTextDataController = Game(new TarnelTextDataController());
        recipeDataController = Game(new RecipeDataController());
        recipePageDataController = Game(new RecipePageDataController());
        recipeThumbnailDataController = Game(new RecipeThumbnailConfigDataController());
        recipeTileCollectorDataController = Game(new RecipeTileCollectorConfigDataController());
        localizationKeyDataController = Game(new LocalizationKeyDataController());
        videoRewardDataController = Game(new VideoRewardDataController());
        videoRewardConfigDataController = Logic(new VideoRewardConfigDataController());
        missionBigChestDataController = Game(new MissionBigChestDataController());
        metaRewardDataController = Game(new MetaRewardDataController());
        metaRewardLootTableDataController = Game(new MetaRewardLootTableDataController());
        metaRewardChestDataController = Game(new MetaRewardChestDataController());
        whatsNewDataController = Game(new WhatsNewDataController());
        dailyChallengeGameConfigDataController = Logic(new DailyChallengeGameConfigDataController());
        dailyChallengeConfigDataController = Game(new DailyChallengeConfigDataController());
        achievementsDataController = Game(new AchievementsDataController());
        playerDataController = Game(new PlayerDataController());
        playerBoosterDataController = Game(new PlayerBoosterDataController());
        playerEconomyDataController = Game(new PlayerEconomyDataController());
        playerInventoyItemDataController = Game(new PlayerInventoyItemDataController());
        playerItemDataController = Game(new PlayerItemDataController());
        playerMetaMissionDataController = Game(new PlayerMetaMissionDataController());
        playerDailyRewardDataController = Game(new PlayerDailyRewardDataController());
        playerLevelDataController = Game(new PlayerLevelDataController());
        playerPlaceDataController = Game(new PlayerPlaceDataController());
        playerPowerUpDataController = Game(new PlayerPowerUpDataController());
        playerProgressionDataController = Game(new PlayerProgressionDataController());
        playerSettingDataController = Game(new PlayerSettingDataController());
        playerStateDataController = Game(new PlayerStateDataController());
        playerVideoRewardDataController = Game(new PlayerVideoRewardDataController());
        playerRewardDataController = Game(new PlayerRewardDataController());
        playerRecipeDataController = Game(new PlayerRecipeDataController());
        playerLeaderboardDataController = Game(new PlayerLeaderboardDataController());
        playerFtueDataController = Game(new PlayerFtueDataController());
        playerSpecialOfferDataController = Game(new PlayerSpecialOfferDataController());
        specialOfferDataController = Game(new SpecialOfferDataController());
    }
}
