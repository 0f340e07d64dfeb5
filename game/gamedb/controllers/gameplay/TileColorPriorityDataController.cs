/*
 * Reads the change priority of each tile colour. The row's name is parsed back to a colour, and
 * one that names none becomes TileColor.Any.
 */
using Row = GameDBKorv.TileColorPriority;

namespace Vantor.Korv;

public class TileColorPriorityDataController : TileColorDataController<TileColorPriorityData, Row>
{
    protected override OrderedDictionary<TileColor, Row>? Rows() => gameDB?.TileColorPriorityTable.GetRows();

    public override TileColorPriorityData? Convert(Row? row) => row is null ? null : new TileColorPriorityData
    {
        color = getTileColorFromString(row.Name),
        priority = row.priorityVal,
        changeColorOrder = row.changeColorOrderVal,
    };
}
