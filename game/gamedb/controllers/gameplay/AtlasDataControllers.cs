/*
 * Converts Thumbnail and ThumbnailAtlas rows into records: the thumbnail conversion is left whole
 * to ThumbnailData.CreateFromThumbnail, null rows included, while the atlas conversion copies the
 * fields itself and answers a null row with null.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class ThumbnailDataController : TableDataController<ThumbnailData, GameDBKorv.Thumbnail>
{
    protected override TableBase? Table => gameDB?.ThumbnailTable;

    public override ThumbnailData? Convert(GameDBKorv.Thumbnail? row) => ThumbnailData.CreateFromThumbnail(row);
}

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
