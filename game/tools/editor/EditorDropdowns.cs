/*
 * Maps a record's type to the helper method that lists the ids of that kind, so a choice list can
 * be filled from the type alone. IdsOf looks the type up, runs the method stored for it and hands
 * back the resulting array; an unlisted type and a method that returns null both end in K.noIds,
 * while an exception from the method reaches the caller. No ids are kept here, so each call asks
 * the source again and shows what it lists at that moment. K and T stand for two classes that are
 * both named EditorHelper, one in the Vantor.Korv.Editor namespace and one in Vantor.Taliq.Editor.
 */
using System.Collections.Frozen;
using Vantor.Common.UI;
using Vantor.Taliq;
using K = Vantor.Korv.Editor.EditorHelper;
using T = Vantor.Taliq.Editor.EditorHelper;

namespace Vantor.Korv.Editor;

/// <summary>
/// Which source of the editor helpers lists the ids of each record kind: the one description the records' choice
/// lists follow (<see cref="IEnumeration.getItemIds"/>). A kind not named here lists nothing ("-- no data --").
/// </summary>
public static class EditorDropdowns
{
    /// <summary>
    /// Keys match by exact type: a class derived from a listed one is not found through its base
    /// and needs its own row, or IdsOf gives it K.noIds. Rows may share a source, as BoardData and
    /// LevelConfig do: IdsOf(typeof(LevelConfig)) runs K.getBoardIds and so offers board ids. The
    /// values are method references without a call, so building the table reads no ids. The
    /// initializer assigns through the indexer, so a second row for the same type would replace the
    /// first without an error. The table is filled once, when the class is initialized, and is
    /// read-only from then on.
    /// </summary>
    private static readonly System.Collections.Frozen.FrozenDictionary<Type, Func<string[]>> Sources = new Dictionary<Type, Func<string[]>>
    {
        [typeof(global::Vantor.Korv.AimData)] = K.getAimIds,
        [typeof(global::Vantor.Common.UI.PopUpData)] = K.getPopUpIds,
        [typeof(global::Vantor.Korv.AtlasData)] = K.getAtlasIds,
        [typeof(global::Vantor.Korv.ThumbnailData)] = K.getThumbnailIds,
        [typeof(global::Vantor.Korv.CameraConfigData)] = K.getCameraConfigIds,
        [typeof(global::Vantor.Korv.CameraShakeConfigData)] = K.getCameraShakeConfigIds,
        [typeof(global::Vantor.Korv.CellData)] = K.getCellIds,
        [typeof(global::Vantor.Korv.CellLayerConfigData)] = K.getCellLayerConfigIds,
        [typeof(global::Vantor.Korv.BossData)] = K.getBossIds,
        [typeof(global::Vantor.Korv.CharacterData)] = K.getCharacterIds,
        [typeof(global::Vantor.Korv.EffectData)] = K.getEffectIds,
        [typeof(global::Vantor.Korv.GameConfigData)] = K.getGameConfigIds,
        [typeof(global::Vantor.Korv.LevelData)] = K.getLevelIds,
        [typeof(global::Vantor.Korv.LoseConditionData)] = K.getLoseConditionIds,
        [typeof(global::Vantor.Korv.MatchConfigData)] = K.getMatchConfigIds,
        [typeof(global::Vantor.Korv.MatchRuleData)] = K.getMatchRuleIds,
        [typeof(global::Vantor.Korv.PowerUpData)] = K.getPowerUpIds,
        [typeof(global::Vantor.Korv.LevelRechargablePowerUpData)] = K.getRechargeablePowerUpIds,
        [typeof(global::Vantor.Korv.ShapeData)] = K.getShapeIds,
        [typeof(global::Vantor.Korv.BoosterData)] = K.getBoostersIds,
        [typeof(global::Vantor.Korv.ShooterData)] = K.getShooterIds,
        [typeof(global::Vantor.Korv.StageData)] = K.getStagesIds,
        [typeof(global::Vantor.Korv.StageElementData)] = K.getStageElementsIds,
        [typeof(global::Vantor.Korv.StageObstacleData)] = K.getStageObstablesIds,
        [typeof(global::Vantor.Korv.TileCollectorData)] = K.getTileCollectorsIds,
        [typeof(global::Vantor.Korv.TileData)] = K.getTileIds,
        [typeof(global::Vantor.Korv.LayerData)] = K.getLayerIds,
        [typeof(global::Vantor.Korv.LayerTileData)] = K.getLayerTileIds,
        [typeof(global::Vantor.Korv.LayerCellData)] = K.getLayerCellIds,
        [typeof(global::Vantor.Korv.WinConditionData)] = K.getWinConditionIds,
        [typeof(global::Vantor.Korv.DirectionData)] = K.getDirections,
        [typeof(global::Vantor.Taliq.TierData)] = K.getTiers,
        [typeof(global::Vantor.Korv.BoardData)] = K.getBoardIds,
        [typeof(global::Vantor.Korv.LevelConfig)] = K.getBoardIds,
        [typeof(global::Vantor.Korv.SpawnGroupData)] = K.getSpawnGroupIds,
        [typeof(global::Vantor.Korv.SpawnConfigurationData)] = K.getSpawnConfigurationsIds,
        [typeof(global::Vantor.Korv.TileMulticolorConfigData)] = K.getMulticolorConfigurationsIds,
        [typeof(global::Vantor.Taliq.ItemData)] = T.getItemIds,
        [typeof(global::Vantor.Taliq.LocalizationKeyData)] = T.getLocalizationKeysIds,
        [typeof(global::Vantor.Taliq.MapData)] = T.getMapIds,
        [typeof(global::Vantor.Taliq.MessageData)] = T.getMessageIds,
        [typeof(global::Vantor.Taliq.MetaRewardData)] = T.getMetaRewardIds,
        [typeof(global::Vantor.Taliq.MetaRewardChestData)] = T.getMetaRewardIds,
        [typeof(global::Vantor.Taliq.MetaRewardLootTableData)] = T.getMetaRewardLootTableIds,
        [typeof(global::Vantor.Taliq.MetaMissionData)] = T.getMissionIds,
        [typeof(global::Vantor.Taliq.MissionRewardData)] = T.getMissionIds,
        [typeof(global::Vantor.Taliq.MissionTierData)] = T.getMissionIds,
        [typeof(global::Vantor.Taliq.MissionTokensData)] = T.getMissionIds,
        [typeof(global::Vantor.Taliq.PlaceData)] = T.getPlaceIds,
        [typeof(global::Vantor.Taliq.PlayerData)] = T.getPlayerIds,
        [typeof(global::Vantor.Taliq.ItemSkinData)] = T.getItemSkinIds,
        [typeof(global::Vantor.Taliq.ProductData)] = T.getProductIds,
        [typeof(global::Vantor.Taliq.RecipeData)] = T.getRecipeIds,
        [typeof(global::Vantor.Taliq.ProductPackData)] = T.getProductPackIds,
        [typeof(global::Vantor.Taliq.VideoRewardData)] = T.getVideoRewardIds,
        [typeof(global::Vantor.Taliq.ContinueVideoRewardData)] = T.getContinueVideoRewardIds,
        [typeof(global::Vantor.Taliq.FillLivesVideoRewardData)] = T.getFillLivesVideoRewardIds,
        [typeof(global::Vantor.Taliq.StoreCoinsVideoRewardData)] = T.getCoinsVideoRewardIds,
        [typeof(global::Vantor.Taliq.AddStarsVideoRewardData)] = T.getAddStarsVideoRewardIds,
        [typeof(global::Vantor.Taliq.DoubleVideoRewardData)] = T.getDoubleVideoRewardIds,
        [typeof(global::Vantor.Taliq.TipData)] = T.getTipIds,
        [typeof(global::Vantor.Taliq.TarnelTextData)] = T.getTipIds,
        [typeof(global::Vantor.Taliq.WhatsNewData)] = T.getWhatsNewIds,
        [typeof(global::Vantor.Taliq.MissionVideoRewardData)] = T.getMissionVideoRewardIds,
        [typeof(global::Vantor.Taliq.StartLevelVideoRewardData)] = T.getStartLevelVideoRewardIds,
        [typeof(global::Vantor.Taliq.RetryVideoRewardData)] = T.getRetryVideoRewardIds,
    }.ToFrozenDictionary();

    /// <summary>The kinds that have a source, for checks.</summary>
    public static IReadOnlyCollection<Type> Kinds => Sources.Keys;

    /// <summary>The ids the source of the kind lists; "-- no data --" for a kind without one. Never null.</summary>
    public static string[] IdsOf(Type kind) => Sources.TryGetValue(kind, out var source) ? source() ?? K.noIds : K.noIds;
}
