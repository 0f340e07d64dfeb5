/*
 * Turns remote event rows of the logic database into records of an enable flag and the level that
 * unlocks the event.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class RemoteEventConfigDataController : TableDataController<RemoteEventConfigData, GameDBKorvLogic.RemoteEventConfig>
{
    protected override TableBase? Table => logicDB?.RemoteEventConfigTable;

    public override RemoteEventConfigData? Convert(GameDBKorvLogic.RemoteEventConfig? row) => row is null ? null : new RemoteEventConfigData
    {
        enable = row.enableVal,
        minLevelToUnlock = row.unlockLevelVal,
    };
}
