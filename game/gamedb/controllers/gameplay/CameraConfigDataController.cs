/*
 * Turns CameraConfig rows into CameraConfigData records, copying the fields as they are except the
 * padding, which becomes a whole number.
 */
using GameDBLibrary;
using Row = GameDBKorv.CameraConfig;

namespace Vantor.Korv;

public class CameraConfigDataController : TableDataController<CameraConfigData, Row>
{
    protected override TableBase? Table => gameDB?.CameraConfigTable;

    /// <summary>
    /// The padding loses its fraction toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public override CameraConfigData? Convert(Row? row) => row is null ? null : new CameraConfigData
    {
        id = row.Name,
        maxVisibleRows = row.maxVisibleRowsVal,
        padding = Conversions.ToInt(row.paddingVal),
        rowFocus = row.rowFocusVal,
        rowsMargin = row.rowsMarginVal,
        type = row.typeVal,
    };
}
