/*
 * Maps each public lookup to a controller field and sends it through the shared helpers, which
 * test the database and then the controller before asking the controller for data. The game-side
 * getters come first and use GetGameData, GetGameDBValues and GetDBIds; the logic-side ones at the
 * end use GetLogicData. The helper chosen must match the database the controller was bound to when
 * it was created. Nothing is stored here, so the next call after a reload goes to the new
 * controllers. Level ids and colour lookups depart from the plain pattern.
 */
namespace Vantor.Korv;

/// <summary>
/// Record getters. By id: a new record, or null (no row; or, logged, no database or controller). Lists: new
/// records in row order, null for a table without rows, or an empty list (logged) without database or controller.
/// </summary>
public partial class DataManagerImpl
{
    /// <summary>
    /// The usual path by id: GetGameData calls Ready, which stops at a null gameDB or else at a
    /// null controller and logs which one it was; otherwise the controller's GetData looks the id
    /// up. An id without a row logs nothing in the helper, so null alone does not tell an unknown
    /// id from a database that is not loaded.
    /// </summary>
    public AimData? GetAimData(string id) => GetGameData(id, aimDataController);
    /// <summary>
    /// Null can appear at two levels: the list itself, for a table without rows, and single
    /// entries, as the element type allows. GetPopUpsData shows how to handle both, with OfType for
    /// the entries and a fallback for the list. An empty list, by contrast, is what the helper
    /// returns after logging a missing database or controller.
    /// </summary>
    public List<AimData?>? GetAims() => GetGameDBValues(aimDataController);
    public BoosterData? GetBoosterData(string id) => GetGameData(id, boosterDataController);
    public List<BoosterData?>? GetBoosters() => GetGameDBValues(boosterDataController);
    public CameraConfigData? GetCameraConfigData(string id) => GetGameData(id, cameraConfigDataController);
    public List<CameraConfigData?>? GetCameraConfigs() => GetGameDBValues(cameraConfigDataController);
    public CellData? GetCellData(string id) => GetGameData(id, cellDataController);
    public List<CellData?>? GetCellsData() => GetGameDBValues(cellDataController);
    public CharacterData? GetCharacterData(string id) => GetGameData(id, characterDataController);
    public List<CharacterData?>? GetCharactersData() => GetGameDBValues(characterDataController);
    /// <summary>
    /// The character's id is used directly as the key of the animation table, so an animation row
    /// is found only when it has the same key as its character.
    /// </summary>
    public CharacterAnimationData? GetCharacterAnimationData(string characterId) => GetGameData(characterId, characterAnimationDataController);
    public List<CharacterAnimationData?>? GetCharactersAnimationData() => GetGameDBValues(characterAnimationDataController);
    /// <summary>
    /// Continue sets are offered only as a whole list here; a caller that wants one set has to pick
    /// it out, after checking the list for null.
    /// </summary>
    public List<ContinueSetData?>? GetContinueSetsData() => GetGameDBValues(continueSetsDataController);
    public EffectData? GetEffectData(string id) => GetGameData(id, effectDataController);
    public List<EffectData?>? GetEffectsData() => GetGameDBValues(effectDataController);
    public CameraShakeConfigData? GetCameraShakeConfigData(string id) => GetGameData(id, cameraShakeConfigDataController);
    public DirectionData? GetDirection(string id) => GetGameData(id, directionDataController);
    public List<DirectionData?>? GetDirections() => GetGameDBValues(directionDataController);
    public CellLayerConfigData? GetCellLayerConfigData(string id) => GetGameData(id, cellLayerConfigDataController);
    public List<CellLayerConfigData?>? GetCellLayerDataConfigs() => GetGameDBValues(cellLayerConfigDataController);
    public LayerData? GetLayerData(string id) => GetGameData(id, layerDataController);
    public List<LayerData?>? GetLayersData() => GetGameDBValues(layerDataController);
    public LevelData? GetLevelData(string id) => GetGameData(id, levelDataController);
    /// <summary>
    /// Builds a record for each level row. GetAllLevelsIds below returns only the keys and suits
    /// callers that do not need the level content.
    /// </summary>
    public List<LevelData?>? GetLevelsData() => GetGameDBValues(levelDataController);
    /// <summary>The level keys in row order; null, without a message, before the first load.</summary>
    public List<string>? GetAllLevelsIds() => levelDataController?.GetIds();
    public LevelTutorialData? GetLevelTutorialData(string id) => GetGameData(id, levelTutorialDataController);
    public List<LevelTutorialData?>? GetLevelTutoriaslData() => GetGameDBValues(levelTutorialDataController);
    public Vantor.Taliq.PlayerJsonData? GetPlayerJsonData(string id) => GetGameData(id, playerJsonDataController);
    public List<Vantor.Taliq.PlayerJsonData?>? GetPlayerJsonsData() => GetGameDBValues(playerJsonDataController);
    public MatchConfigData? GetMatchConfigData(string id) => GetGameData(id, matchConfigDataController);
    public List<MatchConfigData?>? GetMatchConfigs() => GetGameDBValues(matchConfigDataController);
    public MatchRuleData? GetMatchRuleData(string id) => GetGameData(id, matchRuleDataController);
    public List<MatchRuleData?>? GetMatchRules() => GetGameDBValues(matchRuleDataController);
    public PowerUpData? GetPowerUpData(string id) => GetGameData(id, powerUpDataController);
    public List<PowerUpData?>? GetPowerUps() => GetGameDBValues(powerUpDataController);
    public RechargablePowerUpData? GetRechargablePowerUpData(string id) => GetGameData(id, rechargablePowerUpDataController);
    public ShapeData? GetShapeData(string id) => GetGameData(id, shapeDataController);
    public List<ShapeData?>? GetShapes() => GetGameDBValues(shapeDataController);
    public ShooterData? GetShooterData(string id) => GetGameData(id, shooterDataController);
    public List<ShooterData?>? GetShooters() => GetGameDBValues(shooterDataController);
    /// <summary>
    /// Takes the same shooter id as GetShooterData but goes through another controller, so one of
    /// the two calls can return a record while the other returns null.
    /// </summary>
    public ShooterConfig? GetShooterConfigData(string shooterId) => GetGameData(shooterId, shooterConfigDataController);
    public List<ShooterConfig?>? GetShootersConfig() => GetGameDBValues(shooterConfigDataController);
    public StageData? GetStageData(string id) => GetGameData(id, stageDataController);
    public List<StageData?>? GetStages() => GetGameDBValues(stageDataController);
    public StageElementData? GetStageElementData(string id) => GetGameData(id, stageElementDataController);
    public TileCollectorZoneData? GetTileCollectorZoneData(string id) => GetGameData(id, tileCollectorZoneDataController);
    public TileData? GetTileData(string id) => GetGameData(id, tileDataController);
    public List<TileData?>? GetTiles() => GetGameDBValues(tileDataController);
    /// <summary>
    /// The sound getters from here down to the power-up one use the id of the tile, shooter,
    /// effect, obstacle or power-up as the row key. An owner without a sound row gives null with no
    /// error from the helper, so callers have to accept null as an ordinary answer.
    /// </summary>
    public TileSoundConfigData? GetTileSoundConfigData(string tileId) => GetGameData(tileId, tileSoundConfigDataController);
    public ShooterSoundConfigData? GetShooterSoundConfigData(string shooterId) => GetGameData(shooterId, shooterSoundConfigDataController);
    public EffectSoundConfigData? GetEffectSoundConfigData(string effectId) => GetGameData(effectId, effectSoundConfigDataController);
    public StageObstacleSoundConfigData? GetObstacleSoundConfigData(string obstacleId) => GetGameData(obstacleId, stageObstacleSoundConfigDataController);
    public PowerUpSoundConfigData? GetPowerUpSoundConfigData(string id) => GetGameData(id, powerUpSoundConfigDataController);
    public WinConditionData? GetWinConditionData(string id) => GetGameData(id, winConditionDataController);
    public LoseConditionData? GetLoseConditionData(string id) => GetGameData(id, loseConditionDataController);
    /// <summary>
    /// The level id is the key of the mission lookup, so a call gives one record for the level at
    /// most.
    /// </summary>
    public MissionLevelData? GetLevelMissionData(string levelId) => GetGameData(levelId, missionLevelDataController);
    public List<MissionLevelData?>? GetLevelMissionsData() => GetGameDBValues(missionLevelDataController);
    public MissionStarData? GetStarMissionData(string id) => GetGameData(id, missionStarDataController);
    public List<MissionStarData?>? GetStarMissionsData() => GetGameDBValues(missionStarDataController);
    public AtlasData? GetAtlasData(string id) => GetGameData(id, atlasDataController);
    public ThumbnailData? GetThumbnailData(string id) => GetGameData(id, thumbnailDataController);
    /// <summary>
    /// Id lists go through GetDBIds, which tests gameDB, so it fits only controllers bound with
    /// Game. When the database or controller is missing it logs an error and returns an empty list,
    /// whereas GetAllLevelsIds returns null without a message when its controller is missing.
    /// </summary>
    public List<string>? GetAtlasIds() => GetDBIds(atlasDataController);
    public List<string>? GetThumbnailIds() => GetDBIds(thumbnailDataController);
    public List<string>? GetTileIds() => GetDBIds(tileDataController);
    public List<string>? GetShapeIds() => GetDBIds(shapeDataController);
    public List<string>? GetDirectionIds() => GetDBIds(directionDataController);
    public List<string>? GetMatchConfigIds() => GetDBIds(matchConfigDataController);
    public List<string>? GetMatchRuleIds() => GetDBIds(matchRuleDataController);
    public MatchEffectData? GetMatchEffectData(string id) => GetGameData(id, matchEffectDataController);
    public List<MatchEffectData?>? GetMatchEffectsData() => GetGameDBValues(matchEffectDataController);
    public TileMulticolorData? GetMulticolorTileData(string id) => GetGameData(id, multicolorTileDataController);
    public List<TileMulticolorData?>? GetMulticolorTilesData() => GetGameDBValues(multicolorTileDataController);
    /// <summary>The row of the colour's member name; a value without a name matches no row.</summary>
    public TileColorPriorityData? GetTileColorPriorityData(TileColor colorId) => GetGameData(ColorKey(colorId), tileColorPriorityDataController);
    public List<TileColorPriorityData?>? GetTileColorsPriorityData() => GetGameDBValues(tileColorPriorityDataController);
    /// <summary>
    /// Uses the same key as GetTileColorPriorityData, so the rows of both colour tables have to be
    /// named after the members of TileColor.
    /// </summary>
    public TileColorVisualConfigData? GetTileColorVisualConfigData(TileColor colorId) => GetGameData(ColorKey(colorId), tileColorVisualConfigDataController);
    public List<TileColorVisualConfigData?>? GetTileColorsVisualConfigData() => GetGameDBValues(tileColorVisualConfigDataController);
    public BossData? GetBossData(string bossId) => GetGameData(bossId, bossDataController);

    public List<string>? GetBossIds() => GetDBIds(bossDataController);

    /// <summary>
    /// From here on the lookups depend on logicDB alone. They can be used from an OnLogicDBLoaded
    /// handler even on a first start, when the game database is not loaded yet and the getters
    /// above would log an error.
    /// </summary>
    public GameModeData? GetGameModeData(string id) => GetLogicData(id, gameModeDataController);
    public PhaseData? GetPhaseData(string id) => GetLogicData(id, phaseDataController);
    public TurnData? GetTurnData(string id) => GetLogicData(id, turnDataController);
    public GameConfigData? GetGameConfigData(string id) => GetLogicData(id, gameConfigDataController);
    public MissionConfigData? GetMissionConfigData(string id) => GetLogicData(id, missionConfigDataController);
    public SpecialOfferConfigData? GetSpecialOfferConfigData(string id) => GetLogicData(id, specialOfferConfigDatacontroller);
    public RemoteEventConfigData? GetRemoteEventConfigData(string id) => GetLogicData(id, remoteEventConfigDataController);
    public ThreeStarsEventConfigData? GetThreeStarsEventConfigData(string id) => GetLogicData(id, threeStarsEventConfigDataController);

    /// <summary>
    /// ToString on an enum value gives its member name, or the number as text when no member has
    /// that value, for example "99" for an undefined 99. Renaming a member therefore changes the
    /// key, and the rows of both colour tables have to be renamed with it.
    /// </summary>
    private static string ColorKey(TileColor color) => color.ToString();
}
