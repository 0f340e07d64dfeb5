/*
 * Turns power-up sound rows of the game database into records with the key and the activate and
 * actions triggers; a null row gives null.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class PowerUpSoundConfigDataController : TableDataController<PowerUpSoundConfigData, GameDBKorv.PowerUpSoundConfig>
{
    protected override TableBase? Table => gameDB?.PowerUpSoundConfigTable;

    public override PowerUpSoundConfigData? Convert(GameDBKorv.PowerUpSoundConfig? row) => row is null ? null : new PowerUpSoundConfigData
    {
        id = row.Name,
        activateTrigger = row.activateTriggerVal,
        actionsTrigger = row.actionsTriggerVal,
    };
}
