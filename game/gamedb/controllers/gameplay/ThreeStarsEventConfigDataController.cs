/*
 * Reads the event's settings from the logic database, not the game database, and copies them
 * unchecked: level limits, active days and start hour reach the record exactly as the row holds
 * them.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class ThreeStarsEventConfigDataController : TableDataController<ThreeStarsEventConfigData, GameDBKorvLogic.ThreeStarEventConfig>
{
    protected override TableBase? Table => logicDB?.ThreeStarEventConfigTable;

    public override ThreeStarsEventConfigData? Convert(GameDBKorvLogic.ThreeStarEventConfig? row) => row is null ? null : new ThreeStarsEventConfigData
    {
        enable = row.enableVal,
        minLevelToUnlock = row.minLevelToUnlockVal,
        levelAmount = row.levelsAmountVal,
        activeDays = row.activeDaysVal,
        minLevelInclude = row.minIncludeLevelsVal,
        startHour = row.startHourVal,
    };
}
