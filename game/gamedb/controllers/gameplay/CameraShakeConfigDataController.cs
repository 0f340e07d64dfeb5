/*
 * Turns CameraShakeConfig rows into CameraShakeConfigData records under the row's name, copying
 * duration, frequency and both amounts without any range check; a null row gives null.
 */
using GameDBLibrary;
using Row = GameDBKorv.CameraShakeConfig;

namespace Vantor.Korv;

public class CameraShakeConfigDataController : TableDataController<CameraShakeConfigData, Row>
{
    protected override TableBase? Table => gameDB?.CameraShakeConfigTable;

    public override CameraShakeConfigData? Convert(Row? row) => row is null ? null : new CameraShakeConfigData
    {
        id = row.Name,
        duration = row.durationVal,
        amount = row.amountVal,
        uiAmount = row.uiAmountVal,
        frequency = row.frequencyVal,
    };
}
