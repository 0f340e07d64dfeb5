/*
 * Turns ContinueSets rows into ContinueSetData records, passing on the minimum level and the
 * product list as keys, without looking up the rows they name.
 */
using GameDBLibrary;
using Row = GameDBKorv.ContinueSets;

namespace Vantor.Korv;

public class ContinueSetsDataController : TableDataController<ContinueSetData, Row>
{
    protected override TableBase? Table => gameDB?.ContinueSetsTable;

    public override ContinueSetData? Convert(Row? row) => row is null ? null : new ContinueSetData
    {
        id = row.Name,
        minLevel = row.minLevelKeyVal,
        continueProductsList = row.continueProductListKeyVal,
        isEventContinue = row.isEventContinueVal,
    };
}
