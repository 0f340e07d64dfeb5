/*
 * Turns rows of the Aim table into AimData records, with the row's name as id; a null row gives
 * null.
 */
using GameDBLibrary;
using Row = GameDBKorv.Aim;

namespace Vantor.Korv;

public class AimDataController : TableDataController<AimData, Row>
{
    protected override TableBase? Table => gameDB?.AimTable;

    public override AimData? Convert(Row? row) => row is null ? null : new AimData
    {
        id = row.Name,
        resourcePath = row.resourcePathVal,
        type = row.typeVal,
    };
}
