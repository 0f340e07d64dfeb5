/*
 * Gives each tile collector zone row a record of its name and resource path, a null path becoming
 * an empty string.
 */
using GameDBLibrary;
using GameDBKorv;

namespace Vantor.Korv;

public class TileCollectorZoneDataController : TableDataController<TileCollectorZoneData, StageTileCollectorZone>
{
    protected override TableBase? Table => gameDB?.StageTileCollectorZoneTable;

    public override TileCollectorZoneData? Convert(StageTileCollectorZone? row) =>
        row is null ? null : new TileCollectorZoneData { id = row.Name, resourcePath = row.resourcePathVal ?? "" };
}
