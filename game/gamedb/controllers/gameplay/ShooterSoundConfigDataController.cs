using GameDBLibrary;

namespace Vantor.Korv;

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
