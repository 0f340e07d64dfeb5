/*
 * Holds one controller per record kind and binds each to the database its rows come from. After a
 * successful import, InitActions stores the new database, and the loaded actions call
 * initLogicDataControllers or initGameDataControllers, which fill the fields through Logic or
 * Game. The load event is raised only after that, so its subscribers can already use the getters
 * for that database. The database field must be set before either init method runs, since the
 * helpers read it at that moment. A failed import skips these methods, which keeps the old
 * controllers paired with the old database.
 */
namespace Vantor.Korv;

public partial class DataManagerImpl
{
    /// <summary>
    /// This first group belongs to the logic database and is read through GetLogicData. The fields
    /// are null until the first successful logic import; Ready tests the database before the
    /// controller, so a call made earlier logs the missing database and returns null.
    /// </summary>
    protected GameModeDataController? gameModeDataController;
    protected PhaseDataController? phaseDataController;
    protected TurnDataController? turnDataController;
    protected GameConfigDataController? gameConfigDataController;
    protected MissionConfigDataController? missionConfigDataController;
    /// <summary>
    /// The lower-case c in the last word is part of the name; the init method and the getter use
    /// the same spelling.
    /// </summary>
    protected SpecialOfferConfigDataController? specialOfferConfigDatacontroller;
    protected RemoteEventConfigDataController? remoteEventConfigDataController;
    protected ThreeStarsEventConfigDataController? threeStarsEventConfigDataController;

    /// <summary>
    /// From here down the fields belong to the game database and are replaced together. A forced
    /// reload puts new objects in them, so code that holds on to a controller keeps the one bound
    /// to the earlier database.
    /// </summary>
    protected AimDataController? aimDataController;
    protected BoosterDataController? boosterDataController;
    protected CameraConfigDataController? cameraConfigDataController;
    protected CellDataController? cellDataController;
    protected CharacterDataController? characterDataController;
    protected CharacterAnimationDataController? characterAnimationDataController;
    protected ContinueSetsDataController? continueSetsDataController;
    protected EffectDataController? effectDataController;
    protected CameraShakeConfigDataController? cameraShakeConfigDataController;
    protected LayerDataController? layerDataController;
    protected CellLayerConfigDataController? cellLayerConfigDataController;
    /// <summary>
    /// GetAllLevelsIds reads this field directly with a null check instead of going through Ready,
    /// so a null here gives a silent null there.
    /// </summary>
    protected LevelDataController? levelDataController;
    protected LevelTutorialDataController? levelTutorialDataController;
    protected Vantor.Taliq.PlayerJsonDataController? playerJsonDataController;
    protected MatchConfigDataController? matchConfigDataController;
    protected MatchRuleDataController? matchRuleDataController;
    protected PowerUpDataController? powerUpDataController;
    protected RechargablePowerUpDataController? rechargablePowerUpDataController;
    protected ShapeDataController? shapeDataController;
    protected ShooterDataController? shooterDataController;
    protected ShooterConfigDataController? shooterConfigDataController;
    protected StageDataController? stageDataController;
    protected StageElementDataController? stageElementDataController;
    protected TileCollectorZoneDataController? tileCollectorZoneDataController;
    protected TileDataController? tileDataController;
    protected TileSoundConfigDataController? tileSoundConfigDataController;
    protected ShooterSoundConfigDataController? shooterSoundConfigDataController;
    protected EffectSoundConfigDataController? effectSoundConfigDataController;
    protected StageObstacleSoundConfigDataController? stageObstacleSoundConfigDataController;
    protected PowerUpSoundConfigDataController? powerUpSoundConfigDataController;
    protected WinConditionDataController? winConditionDataController;
    protected LoseConditionDataController? loseConditionDataController;
    protected DirectionDataController? directionDataController;
    protected MissionLevelDataController? missionLevelDataController;
    protected MissionStarDataController? missionStarDataController;
    /// <summary>
    /// Read by GetPopUpsData, which drops null records and turns a null list into an empty one,
    /// unlike the list getters that pass the helper's result on unchanged.
    /// </summary>
    protected Common.UI.PopUpDataController? popUpDataController;
    protected AtlasDataController? atlasDataController;
    protected ThumbnailDataController? thumbnailDataController;
    protected MatchEffectDataController? matchEffectDataController;
    protected TileMulticolorDataController? multicolorTileDataController;
    protected TileColorPriorityDataController? tileColorPriorityDataController;
    protected TileColorVisualConfigDataController? tileColorVisualConfigDataController;
    protected BossDataController? bossDataController;

    /// <summary>
    /// Runs after logicDB is assigned and before OnLogicDBLoaded is raised. The logic database is
    /// loaded first, so at that point the game controllers are still null on a first start, and
    /// still those of the previous game database during a forced reload.
    /// </summary>
    protected void initLogicDataControllers()
    {
        // A new logic kind needs three matching parts: a field, a line here using Logic, and a
        // getter using GetLogicData. Without the line the field stays null, and the getter logs
        // that it cannot find the data controller and returns null.
        gameModeDataController = Logic(new GameModeDataController());
        phaseDataController = Logic(new PhaseDataController());
        turnDataController = Logic(new TurnDataController());
        gameConfigDataController = Logic(new GameConfigDataController());
        missionConfigDataController = Logic(new MissionConfigDataController());
        specialOfferConfigDatacontroller = Logic(new SpecialOfferConfigDataController());
        remoteEventConfigDataController = Logic(new RemoteEventConfigDataController());
        threeStarsEventConfigDataController = Logic(new ThreeStarsEventConfigDataController());
    }

    /// <summary>
    /// Runs once for each newly imported game database. When InitActions runs again without force
    /// and a game database is present, it only raises the event, so these controllers stay as they
    /// are.
    /// </summary>
    protected void initGameDataControllers()
    {
        // Each call receives only its new controller and the database; no line here reads a field
        // set by an earlier one.
        aimDataController = Game(new AimDataController());
        boosterDataController = Game(new BoosterDataController());
        cameraConfigDataController = Game(new CameraConfigDataController());
        cameraShakeConfigDataController = Game(new CameraShakeConfigDataController());
        cellDataController = Game(new CellDataController());
        characterDataController = Game(new CharacterDataController());
        characterAnimationDataController = Game(new CharacterAnimationDataController());
        continueSetsDataController = Game(new ContinueSetsDataController());
        effectDataController = Game(new EffectDataController());
        cellLayerConfigDataController = Game(new CellLayerConfigDataController());
        levelDataController = Game(new LevelDataController());
        levelTutorialDataController = Game(new LevelTutorialDataController());
        playerJsonDataController = Game(new Vantor.Taliq.PlayerJsonDataController());
        layerDataController = Game(new LayerDataController());
        matchConfigDataController = Game(new MatchConfigDataController());
        matchRuleDataController = Game(new MatchRuleDataController());
        powerUpDataController = Game(new PowerUpDataController());
        rechargablePowerUpDataController = Game(new RechargablePowerUpDataController());
        shapeDataController = Game(new ShapeDataController());
        shooterDataController = Game(new ShooterDataController());
        shooterConfigDataController = Game(new ShooterConfigDataController());
        stageDataController = Game(new StageDataController());
        stageElementDataController = Game(new StageElementDataController());
        tileCollectorZoneDataController = Game(new TileCollectorZoneDataController());
        tileDataController = Game(new TileDataController());
        tileSoundConfigDataController = Game(new TileSoundConfigDataController());
        shooterSoundConfigDataController = Game(new ShooterSoundConfigDataController());
        effectSoundConfigDataController = Game(new EffectSoundConfigDataController());
        stageObstacleSoundConfigDataController = Game(new StageObstacleSoundConfigDataController());
        powerUpSoundConfigDataController = Game(new PowerUpSoundConfigDataController());
        winConditionDataController = Game(new WinConditionDataController());
        loseConditionDataController = Game(new LoseConditionDataController());
        directionDataController = Game(new DirectionDataController());
        missionLevelDataController = Game(new MissionLevelDataController());
        missionStarDataController = Game(new MissionStarDataController());
        popUpDataController = Game(new Common.UI.PopUpDataController());
        atlasDataController = Game(new AtlasDataController());
        thumbnailDataController = Game(new ThumbnailDataController());
        matchEffectDataController = Game(new MatchEffectDataController());
        multicolorTileDataController = Game(new TileMulticolorDataController());
        tileColorPriorityDataController = Game(new TileColorPriorityDataController());
        tileColorVisualConfigDataController = Game(new TileColorVisualConfigDataController());
        bossDataController = Game(new BossDataController());
    }

    /// <summary>
    /// Binds a controller to the current gameDB and hands the same object back. The type parameter
    /// keeps the concrete type, so the result fits its field without a cast, while Init is reached
    /// through IDataController.
    /// </summary>
    protected C Game<C>(C controller) where C : IDataController
    {
        // The controller receives the database held at this moment, and a later assignment to the
        // field does not reach it. That is why a new import has to be followed by a new set of
        // controllers.
        controller.Init(gameDB, false);
        return controller;
    }

    /// <summary>
    /// The pairing matters: Ready only tests that a database and a controller exist, not that they
    /// belong together. A controller bound here therefore has to be read through GetLogicData or
    /// GetLogicDBValues, which test logicDB.
    /// </summary>
    protected C Logic<C>(C controller) where C : IDataController
    {
        controller.Init(logicDB, false);
        return controller;
    }
}
