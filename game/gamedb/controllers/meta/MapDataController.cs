/*
 * Converts a Map row into a record of its id and resource path.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class MapDataController : TableDataController<MapData, GameDBKorv.Map>
{
    protected override TableBase? Table => gameDB?.MapTable;

    public override MapData? Convert(GameDBKorv.Map? row) => row is null ? null : new MapData { id = row.Name, resourcePath = row.resourcePathVal };
}
