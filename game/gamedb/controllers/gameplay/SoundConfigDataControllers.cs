/*
 * Turns the sound rows of tiles, shooters, effects, stage obstacles and power-ups into records of
 * triggers. Each controller names one table of the game database and copies the columns one to
 * one, with the row key as id; the base class fetches the rows and calls Convert. The tile
 * controller keeps its copying in Fill, so that a record which already exists can be filled too.
 * Triggers are passed on as stored, with no default put in for a missing one.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class TileSoundConfigDataController : TableDataController<TileSoundConfigData, GameDBKorv.TileSoundConfig>
{
    protected override TableBase? Table => gameDB?.TileSoundConfigTable;

    /// <summary>
    /// Builds a new record on each call, so changing one result does not affect another.
    /// </summary>
    public override TileSoundConfigData? Convert(GameDBKorv.TileSoundConfig? row)
    {
        if (row is null)
            return null;
        var data = new TileSoundConfigData();
        Fill(data, row);
        return data;
    }

    /// <summary>
    /// Overwrites the id and all ten triggers of a record the caller supplies, so earlier values do
    /// not survive. Both arguments must be non-null.
    /// </summary>
    internal static void Fill(TileSoundConfigData data, GameDBKorv.TileSoundConfig row)
    {
        data.id = row.Name;
        data.attachTrigger = row.attachTriggerVal;
        data.bounceTrigger = row.bounceTriggerVal;
        data.collectTrigger = row.collectTriggerVal;
        data.damageTrigger = row.damageTriggerVal;
        data.destroyTrigger = row.destroyTriggerVal;
        data.detachTrigger = row.detachTriggerVal;
        data.fallTrigger = row.fallTriggerVal;
        data.matchedTrigger = row.matchedTriggerVal;
        data.perfectCollectTrigger = row.perfectCollectTriggerVal;
        data.wallBounceTrigger = row.wallBounceTriggerVal;
    }
}

public class ShooterSoundConfigDataController : TableDataController<ShooterSoundConfigData, GameDBKorv.ShooterSoundConfig>
{
    protected override TableBase? Table => gameDB?.ShooterSoundConfigTable;

    public override ShooterSoundConfigData? Convert(GameDBKorv.ShooterSoundConfig? row) => row is null ? null : new ShooterSoundConfigData
    {
        id = row.Name,
        partyTimeShotTrigger = row.partyTimeShotTriggerVal,
        powerUpShotTrigger = row.powerUpShotTriggerVal,
        shotTrigger = row.shotTriggerVal,
        showTrigger = row.showTriggerVal,
        swapBallTrigger = row.swapBallTriggerVal,
    };
}

public class EffectSoundConfigDataController : TableDataController<EffectSoundConfigData, GameDBKorv.EffectSoundConfig>
{
    protected override TableBase? Table => gameDB?.EffectSoundConfigTable;

    /// <summary>
    /// EffectDataController copies these two triggers from the sound row itself, so a trigger added
    /// here does not reach effect records until it is added there too.
    /// </summary>
    public override EffectSoundConfigData? Convert(GameDBKorv.EffectSoundConfig? row) => row is null ? null : new EffectSoundConfigData
    {
        id = row.Name,
        startTrigger = row.startTriggerVal,
        finishTrigger = row.finishTriggerVal,
    };
}

public class StageObstacleSoundConfigDataController : TableDataController<StageObstacleSoundConfigData, GameDBKorv.StageObstacleSoundConfig>
{
    protected override TableBase? Table => gameDB?.StageObstacleSoundConfigTable;

    /// <summary>
    /// A null row gives null and not a blank record, so a caller can tell a missing row from one
    /// whose triggers are empty.
    /// </summary>
    public override StageObstacleSoundConfigData? Convert(GameDBKorv.StageObstacleSoundConfig? row) => row is null ? null : new StageObstacleSoundConfigData
    {
        id = row.Name,
        appearTrigger = row.appearTriggerVal,
        hitTrigger = row.hitTriggerVal,
    };
}

public class PowerUpSoundConfigDataController : TableDataController<PowerUpSoundConfigData, GameDBKorv.PowerUpSoundConfig>
{
    protected override TableBase? Table => gameDB?.PowerUpSoundConfigTable;

    /// <summary>
    /// PowerUpDataController has its own copy of this mapping for the sounds inside a power-up
    /// record; the two must be changed together.
    /// </summary>
    public override PowerUpSoundConfigData? Convert(GameDBKorv.PowerUpSoundConfig? row) => row is null ? null : new PowerUpSoundConfigData
    {
        id = row.Name,
        activateTrigger = row.activateTriggerVal,
        actionsTrigger = row.actionsTriggerVal,
    };
}
