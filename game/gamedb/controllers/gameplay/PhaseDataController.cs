/*
 * Turns phase rows of the logic database into records with the phase's key and start delay.
 */
using GameDBLibrary;
using Row = GameDBKorvLogic.Phase;

namespace Vantor.Korv;

public class PhaseDataController : TableDataController<PhaseData, Row>
{
    protected override TableBase? Table => logicDB?.PhaseTable;

    public override PhaseData? Convert(Row? row) => row is null ? null : new PhaseData
    {
        id = row.Name,
        startDelay = row.startDelayVal,
    };
}
