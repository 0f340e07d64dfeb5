/*
 * Turns mission configuration rows of the logic database into records of limits, cooldowns, unlock
 * level and reroll price.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class MissionConfigDataController : TableDataController<MissionConfigData, GameDBKorvLogic.MissionConfig>
{
    protected override TableBase? Table => logicDB?.MissionConfigTable;

    /// <summary>
    /// The row key is not kept. Cooldowns stay in the unit the table uses, as no conversion happens
    /// here.
    /// </summary>
    public override MissionConfigData? Convert(GameDBKorvLogic.MissionConfig? row) => row is null ? null : new MissionConfigData
    {
        maxActiveMissions = row.maxActiveMissionsVal,
        maxMissionSkip = row.maxMissionsSkipVal,
        skipCooldown = row.skipCooldownVal,
        newMissionCooldown = row.newMissionCooldownVal,
        fillMissionAmount = row.fillMissionAmountVal,
        autoFillSkiped = row.autoFillSkipedVal,
        minLevelUnlock = row.minLevelToUnlockVal,
        missionsEnabled = row.missionEnabledVal,
        rerollPrice = row.rerollPriceVal,
    };
}
