using GameDBLibrary;
using GameDBKorv;

namespace Vantor.Korv;

public class StageDataController : TableDataController<StageData, Stage>
{
    protected override TableBase? Table => gameDB?.StageTable;

    /// <summary>A base or elements set that the row does not name, or that has no row, leaves its path null.</summary>
    public override StageData? Convert(Stage? row) => row is null ? null : new StageData
    {
        id = row.Name,
        baseResourcePath = TableRows.Find<StageBase>(gameDB?.StageBaseTable, row.stageBaseKeyVal)?.resourcePathVal,
        elementsSetResourcePath = TableRows.Find<StageElementsSet>(gameDB?.StageElementsSetTable, row.stageElementsSetKeyVal)?.resourcePathVal,
    };
}
