/*
 * Turns the logic database's settings for remote events, three-star events, missions and special
 * offers into records. Each controller names its table and maps the columns, while GetData and
 * GetValues of the base class fetch the rows and call Convert. The tables hang on logicDB, so the
 * controllers need the Init overload that takes the logic database. Both overloads share
 * isInitialized, so an unforced Init with the logic database does nothing once a game database has
 * been bound.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class RemoteEventConfigDataController : TableDataController<RemoteEventConfigData, GameDBKorvLogic.RemoteEventConfig>
{
    protected override TableBase? Table => logicDB?.RemoteEventConfigTable;

    /// <summary>
    /// The unlock level comes from unlockLevelVal; the row key is not kept, so the caller has to
    /// remember which id it asked for.
    /// </summary>
    public override RemoteEventConfigData? Convert(GameDBKorvLogic.RemoteEventConfig? row) => row is null ? null : new RemoteEventConfigData
    {
        enable = row.enableVal,
        minLevelToUnlock = row.unlockLevelVal,
    };
}

public class ThreeStarsEventConfigDataController : TableDataController<ThreeStarsEventConfigData, GameDBKorvLogic.ThreeStarEventConfig>
{
    protected override TableBase? Table => logicDB?.ThreeStarEventConfigTable;

    /// <summary>
    /// Level counts, days and the start hour are passed on as stored, with no range check.
    /// </summary>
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

public class MissionConfigDataController : TableDataController<MissionConfigData, GameDBKorvLogic.MissionConfig>
{
    protected override TableBase? Table => logicDB?.MissionConfigTable;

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

public class SpecialOfferConfigDataController : TableDataController<SpecialOfferConfigData, GameDBKorvLogic.specialOfferConfig>
{
    protected override TableBase? Table => logicDB?.specialOfferConfigTable;

    /// <summary>
    /// An existing row can still mean that offers are off, so callers must test the flag as well as
    /// a null record.
    /// </summary>
    public override SpecialOfferConfigData? Convert(GameDBKorvLogic.specialOfferConfig? row) => row is null ? null : new SpecialOfferConfigData
    {
        specialOffersEnabled = row.enableVal,
    };
}
