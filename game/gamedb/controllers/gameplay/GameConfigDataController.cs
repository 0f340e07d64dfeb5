/*
 * Turns game configuration rows of the logic database into one wide record of tuning values with
 * nested score settings. Convert copies the plain columns first, then hands the referenced score
 * row to FillScore, which writes into the sub-record that the new GameConfigData already holds.
 * Values are neither clamped nor checked, so whatever the row says ends up in the record. When
 * reached through GetData or GetValues, a broken score reference is caught there; a direct call to
 * Convert lets the exception through.
 */
using GameDBLibrary;
using Row = GameDBKorvLogic.GameConfig;

namespace Vantor.Korv;

/// <summary>The goals pop-up and the special-offer level are not read from the row: the record keeps its own values.</summary>
public class GameConfigDataController : TableDataController<GameConfigData, Row>
{
    /// <summary>
    /// Null until a logic database is bound; it is evaluated on each access, so a forced Init takes
    /// effect without further steps.
    /// </summary>
    protected override TableBase? Table => logicDB?.GameConfigTable;

    public override GameConfigData? Convert(Row? row)
    {
        if (row is null)
            return null;
        // Some names differ between the two sides: tileLifeTime comes from tileDestroyTimeVal, and
        // the iPhoneX fields from cameraIPhoneXOffsetVal and cameraIphoneXRotationVal. A property
        // that is not assigned here keeps the value GameConfigData starts with, so a new column
        // has no effect until it is mapped in this list.
        var data = new GameConfigData
        {
            id = row.Name,
            shooterTileVelocity = row.shooterTileVelocityVal,
            shooterDetectorRadious = row.shooterDetectorRadiousVal,
            shooterMaxAimCollisions = row.shooterMaxAimCollisionsVal,
            gravity = row.gravityVal,
            cameraOffset = row.cameraOffsetVal,
            cameraRotation = row.cameraRotationVal,
            iPhoneXcameraOffset = row.cameraIPhoneXOffsetVal,
            iPhoneXcameraRotation = row.cameraIphoneXRotationVal,
            boardMoveVelocity = row.boardMoveVelocityVal,
            boardTravelVelocity = row.boardTravelVelocityVal,
            boardPopulatingEffectDelayPerRow = row.boardPopulatingEffectDelayPerRowVal,
            boardPopulatingEffectMaxRows = row.boardPopulatingEffectMaxRowsVal,
            boardMoveAcceleration = row.boardMoveAccelerationVal,
            boardMoveOffset = row.boardMoveOffsetVal,
            boardMaxVelocity = row.boardMaxVelocityVal,
            boardEmptyLines = row.boardEmptyLinesVal,
            rechargablePowerUpEnable = row.rechargablePowerUpEnableVal,
            deadZone = row.deadZoneVal,
            aiDeadZone = row.aiDeadZoneVal,
            deadZoneOffset = row.deadZoneOffsetVal,
            helperEnable = row.helperEnableVal,
            characterEnable = row.characterEnableVal,
            partyTimeEnable = row.partyTimeEnableVal,
            partyTimeEffectId = row.partyTimeEffectIdVal,
            tilesDestroyDelay = row.tilesDestroyDelayVal,
            tilesDestroyDelayOffset = row.tilesDestroyDelayOffsetVal,
            tileReboundAmplitudeFactor = row.tileReboundAmplitudeFactorVal,
            tileReboundRange = row.tileReboundRangeVal,
            tileReboundTime = row.tileReboundTimeVal,
            tileStageForceMagnitude = row.tileStageForceMagnitudeVal,
            tileStageForceThreshold = row.tileStageForceThresholdVal,
            ballCheckPositionOffset = row.BallCheckPositionOffsetVal,
            aimRayDistance = row.AimRayDistanceVal,
            partyTimeShootForce = row.partyTimeShootForceVal,
            partyTimeShootTimeFactor = row.partyTimeShootTimeFactorVal,
            partyTimeShooterAngle = row.partyTimeShooterAngleVal,
            tileLifeTime = row.tileDestroyTimeVal,
            bigMatchMinAmount = row.bigMatchMinAmountVal,
            tileRadiousDetector = row.tileRadiousDetectorVal,
            detachByMatchEnabled = row.detachByMatchEnabledVal,
            detachByIslandEnabled = row.detachByIslandEnabledVal,
            missionsEnabled = row.missionsEnableVal,
            specialOfferEnable = row.specialOfferEnableVal,
            aimDelay = row.aimDelayVal,
        };
        // The key is tested before the reference is resolved, so a row without score settings
        // leaves scoreConfig, its id included, at its initial contents. A key that names no row
        // costs the whole configuration, not just the scores.
        if (!string.IsNullOrEmpty(row.scoreConfigIdKeyVal) && row.scoreConfigIdVal is { } score)
            FillScore(data.scoreConfig, score);
        return data;
    }

    /// <summary>
    /// Overwrites the fields in place and does not replace the object, so scoreConfig must already
    /// exist when Convert calls this.
    /// </summary>
    private static void FillScore(ScoreConfigData data, GameDBKorvLogic.ScoreConfig row)
    {
        data.id = row.Name;
        data.isolatedIslandConsumedScore = row.isolatedIslandConsumedVal;
        data.levelCompletedScore = row.levelCompletedVal;
        data.matchConsumedScore = row.matchConsumedVal;
        // The party-time columns lack the word Tile that the fields carry. The two multiplier
        // limits are copied independently, so a minimum above the maximum would pass through
        // unchanged.
        data.partyTimeTileScore = row.partyTimeVal;
        data.partyTimeTileBase = row.partyTimeBaseVal;
        data.partyTimeTileMultiplierMin = row.partyTimeMultiplierMinVal;
        data.partyTimeTileMultiplierMax = row.partyTimeMultiplierMaxVal;
        data.powerUpUsedScore = row.powerUpUsedVal;
        data.scoreMultiplier = row.scoreMultiplierVal;
        data.tileCollectedScore = row.tileCollectedVal;
        data.tileDestroyedScore = row.tileDestroyedVal;
        data.tileIsolatedMatchedScore = row.tileIsolatedMatchedVal;
        data.tileMatchedScore = row.tileMatchedVal;
        data.winConditionCompletedScore = row.winConditionCompletedVal;
    }
}
