/*
 * Holds the tuning values for shooting, board motion, camera, tile effects and feature switches,
 * with short JSON keys mapped to the field names. A key missing from the JSON leaves the field's
 * initializer in place, so the values assigned here act as defaults. BoardMoveSystem reads the two
 * board velocities and hands the whole record to the board's motion. Clone gives a copy whose
 * score settings can be changed separately.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>Gameplay tuning record of a level, chosen by game-mode id.</summary>
public class GameConfigData : IEnumeration
{
    public string id = "";
    /// <summary>
    /// The attribute is the key in the data: renaming the field does not affect stored JSON,
    /// changing the key does. These are fields, so System.Text.Json handles them only with field
    /// support switched on.
    /// </summary>
    [JsonPropertyName("sTV")] public float shooterTileVelocity;
    [JsonPropertyName("sDR")] public float shooterDetectorRadious;
    [JsonPropertyName("sMAC")] public int shooterMaxAimCollisions;
    /// <summary>
    /// Starts true, so the data has to carry an explicit false to switch it off.
    /// </summary>
    [JsonPropertyName("sGP")] public bool showGoalsPopUp = true;
    [JsonPropertyName("gPT")] public float goalsPopUpTime = 2;
    [JsonPropertyName("g")] public Vector3 gravity;
    [JsonPropertyName("cO")] public Vector3 cameraOffset;
    [JsonPropertyName("cR")] public Vector3 cameraRotation;
    [JsonPropertyName("iXCO")] public Vector3 iPhoneXcameraOffset;
    [JsonPropertyName("iXCR")] public Vector3 iPhoneXcameraRotation;
    /// <summary>
    /// BoardMoveSystem uses this for an ordinary move and boardTravelVelocity when the command's
    /// isTraveling is set; without a record it uses 0.
    /// </summary>
    [JsonPropertyName("bMV")] public float boardMoveVelocity;
    [JsonPropertyName("bTV")] public float boardTravelVelocity;
    [JsonPropertyName("bPED")] public float boardPopulatingEffectDelayPerRow = 0.1f;
    [JsonPropertyName("bPEMR")] public float boardPopulatingEffectMaxRows = 25;
    [JsonPropertyName("bMA")] public float boardMoveAcceleration;
    [JsonPropertyName("bMO")] public float boardMoveOffset = 0.03f;
    [JsonPropertyName("bMVe")] public float boardMaxVelocity;
    [JsonPropertyName("bEL")] public int boardEmptyLines;
    [JsonPropertyName("rPUE")] public bool rechargablePowerUpEnable = true;
    [JsonPropertyName("dZ")] public float deadZone;
    [JsonPropertyName("aDZ")] public float aiDeadZone;
    [JsonPropertyName("dZO")] public Vector3 deadZoneOffset;
    [JsonPropertyName("hE")] public bool helperEnable = true;
    [JsonPropertyName("cE")] public bool characterEnable = true;
    [JsonPropertyName("pTE")] public bool partyTimeEnable = true;
    [JsonPropertyName("pTEId")] public string? partyTimeEffectId;
    [JsonPropertyName("tDD")] public float tilesDestroyDelay;
    [JsonPropertyName("tDDO")] public float tilesDestroyDelayOffset = 0.03f;
    [JsonPropertyName("tRAF")] public float tileReboundAmplitudeFactor = 0.3f;
    [JsonPropertyName("tRR")] public int tileReboundRange = 4;
    [JsonPropertyName("tRT")] public float tileReboundTime = 0.4f;
    [JsonPropertyName("tSFM")] public float tileStageForceMagnitude;
    [JsonPropertyName("tSFT")] public float tileStageForceThreshold;
    [JsonPropertyName("bCPO")] public float ballCheckPositionOffset;
    [JsonPropertyName("aRD")] public float aimRayDistance;
    [JsonPropertyName("pTSF")] public float partyTimeShootForce;
    [JsonPropertyName("pTSTF")] public float partyTimeShootTimeFactor;
    [JsonPropertyName("pTSA")] public int partyTimeShooterAngle;
    [JsonPropertyName("tLT")] public float tileLifeTime;
    [JsonPropertyName("bMMA")] public int bigMatchMinAmount;
    [JsonPropertyName("tRD")] public float tileRadiousDetector;
    [JsonPropertyName("dME")] public bool detachByMatchEnabled = true;
    [JsonPropertyName("dIE")] public bool detachByIslandEnabled = true;
    [JsonPropertyName("mIe")] public bool missionsEnabled = true;
    [JsonPropertyName("lSo")] public int levelToUnlockSpecialOffers;
    /// <summary>
    /// Starts false, so it needs an explicit true, unlike missionsEnabled above.
    /// </summary>
    [JsonPropertyName("sOEn")] public bool specialOfferEnable;
    [JsonPropertyName("sC")] public ScoreConfigData scoreConfig = new();
    [JsonPropertyName("aD")] public float aimDelay;

    /// <summary>A new record with every field copied and its own copy of the score configuration.</summary>
    public virtual GameConfigData Clone()
    {
        // The memberwise copy keeps the runtime type but still points at the source's scoreConfig,
        // which the next line replaces; a null one stays null.
        var copy = (GameConfigData)MemberwiseClone();
        copy.scoreConfig = scoreConfig?.Clone()!;
        return copy;
    }

}
