/*
 * Turns CellLayerConfig rows into records with a new list of layer ids, where a null key becomes
 * "" so later layers keep their positions.
 */
using GameDBLibrary;
using Row = GameDBKorv.CellLayerConfig;

namespace Vantor.Korv;

public class CellLayerConfigDataController : TableDataController<CellLayerConfigData, Row>
{
    protected override TableBase? Table => gameDB?.CellLayerConfigTable;

    public override CellLayerConfigData? Convert(Row? row) => row is null ? null : new CellLayerConfigData
    {
        id = row.Name,
        layersIds = row.layersKeyVal.Select(key => key ?? "").ToList(),
    };
}
