/*
 * Turns Cell rows into CellData records by copying both paths and the type, which may leave a path
 * null; a null row gives null.
 */
using GameDBLibrary;
using Row = GameDBKorv.Cell;

namespace Vantor.Korv;

public class CellDataController : TableDataController<CellData, Row>
{
    protected override TableBase? Table => gameDB?.CellTable;

    public override CellData? Convert(Row? row) => row is null ? null : new CellData
    {
        id = row.Name,
        resourcePath = row.resourcePathVal,
        thumbnailPath = row.thumbnailPathVal,
        type = row.typeVal,
    };
}
