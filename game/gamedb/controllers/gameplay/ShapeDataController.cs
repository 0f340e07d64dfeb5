/*
 * Turns shape rows of the game database into records with the shape's key and its offsets.
 */
using GameDBLibrary;
using Row = GameDBKorv.Shape;

namespace Vantor.Korv;

public class ShapeDataController : TableDataController<ShapeData, Row>
{
    protected override TableBase? Table => gameDB?.ShapeTable;

    public override ShapeData? Convert(Row? row) => row is null ? null : new ShapeData
    {
        id = row.Name,
        offsets = row.offsetsVal,
    };
}
