/*
 * Reads whether a multicolour tile is destroyed on a match, one flag for each row, with the row's
 * name as id.
 */
using GameDBLibrary;
using Row = GameDBKorv.TileMulticolor;

namespace Vantor.Korv;

public class TileMulticolorDataController : TableDataController<TileMulticolorData, Row>
{
    protected override TableBase? Table => gameDB?.TileMulticolorTable;

    public override TileMulticolorData? Convert(Row? row) => row is null ? null : new TileMulticolorData
    {
        id = row.Name,
        destroyOnMatch = row.destroyOnMatchVal,
    };
}
