using System.Numerics;

namespace Vantor.Korv;

/// <summary>Gameplay tuning record of a level, chosen by game-mode id.</summary>
public class GameConfigData : IEnumeration
{
    public string id = "";
    public float shooterTileVelocity;
    public float shooterDetectorRadious;
    public int shooterMaxAimCollisions;
    public bool showGoalsPopUp = true;
    public float goalsPopUpTime = 2;
    public Vector3 gravity;
    public Vector3 cameraOffset;
    public Vector3 cameraRotation;
    public Vector3 iPhoneXcameraOffset;
    public Vector3 iPhoneXcameraRotation;
    public float boardMoveVelocity;
    public float boardTravelVelocity;
    public float boardPopulatingEffectDelayPerRow = 0.1f;
    public float boardPopulatingEffectMaxRows = 25;
    public float boardMoveAcceleration;
    public float boardMoveOffset = 0.03f;
    public float boardMaxVelocity;
    public int boardEmptyLines;
    public bool rechargablePowerUpEnable = true;
    public float deadZone;
    public float aiDeadZone;
    public Vector3 deadZoneOffset;
    public bool helperEnable = true;
    public bool characterEnable = true;
    public bool partyTimeEnable = true;
    public string? partyTimeEffectId;
    public float tilesDestroyDelay;
    public float tilesDestroyDelayOffset = 0.03f;
    public float tileReboundAmplitudeFactor = 0.3f;
    public int tileReboundRange = 4;
    public float tileReboundTime = 0.4f;
    public float tileStageForceMagnitude;
    public float tileStageForceThreshold;
    public float ballCheckPositionOffset;
    public float aimRayDistance;
    public float partyTimeShootForce;
    public float partyTimeShootTimeFactor;
    public int partyTimeShooterAngle;
    public float tileLifeTime;
    public int bigMatchMinAmount;
    public float tileRadiousDetector;
    public bool detachByMatchEnabled = true;
    public bool detachByIslandEnabled = true;
    public bool missionsEnabled = true;
    public int levelToUnlockSpecialOffers;
    public bool specialOfferEnable;
    public ScoreConfigData scoreConfig = new();
    public float aimDelay;

    /// <summary>A new record with every field copied and its own copy of the score configuration.</summary>
    public virtual GameConfigData Clone()
    {
        var copy = (GameConfigData)MemberwiseClone();
        copy.scoreConfig = scoreConfig?.Clone()!;
        return copy;
    }

    /// <summary>The tuning-set ids the level editor offers.</summary>
    public virtual string[]? getItemIds() => LevelFileIds.GameConfigIds?.Invoke();
}
