/*
 * Turns ThumbnailAtlas rows into AtlasData records holding the atlas path and its persistent flag,
 * with the row's name as id.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class AtlasDataController : TableDataController<AtlasData, GameDBKorv.ThumbnailAtlas>
{
    protected override TableBase? Table => gameDB?.ThumbnailAtlasTable;

    public override AtlasData? Convert(GameDBKorv.ThumbnailAtlas? row) => row is null ? null : new AtlasData
    {
        id = row.Name,
        path = row.pathVal,
        persistent = row.isPersistentVal,
    };
}
