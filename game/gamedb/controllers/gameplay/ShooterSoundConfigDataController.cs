/*
 * Turns shooter sound rows of the game database into records of trigger names.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class ShooterSoundConfigDataController : TableDataController<ShooterSoundConfigData, GameDBKorv.ShooterSoundConfig>
{
    protected override TableBase? Table => gameDB?.ShooterSoundConfigTable;

    /// <summary>
    /// Field and column names differ: shootTrigger comes from shotTriggerVal, shootPowerUpTrigger
    /// from powerUpShotTriggerVal and partyTimeShot from partyTimeShotTriggerVal.
    /// </summary>
    public override ShooterSoundConfigData? Convert(GameDBKorv.ShooterSoundConfig? row) => row is null ? null : new ShooterSoundConfigData
    {
        id = row.Name,
        shootPowerUpTrigger = row.powerUpShotTriggerVal,
        shootTrigger = row.shotTriggerVal,
        swapBallTrigger = row.swapBallTriggerVal,
        partyTimeShot = row.partyTimeShotTriggerVal,
        showTrigger = row.showTriggerVal,
    };
}
