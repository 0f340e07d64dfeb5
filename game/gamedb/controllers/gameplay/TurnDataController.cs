/*
 * Makes turn records from the logic database. The phases and the default next turn stay as keys
 * and are not resolved here.
 */
using GameDBLibrary;
using Row = GameDBKorvLogic.Turn;

namespace Vantor.Korv;

public class TurnDataController : TableDataController<TurnData, Row>
{
    protected override TableBase? Table => logicDB?.TurnTable;

    public override TurnData? Convert(Row? row) => row is null ? null : new TurnData
    {
        id = row.Name,
        loop = row.loopVal,
        phasesIds = row.phasesKeyVal,
        defaultNextTurnId = row.defaultNextTurnKeyVal,
    };
}
