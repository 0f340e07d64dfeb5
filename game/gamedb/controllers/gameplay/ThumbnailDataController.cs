/*
 * Converts thumbnail rows by handing them, null included, to ThumbnailData.CreateFromThumbnail,
 * which decides the result.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class ThumbnailDataController : TableDataController<ThumbnailData, GameDBKorv.Thumbnail>
{
    protected override TableBase? Table => gameDB?.ThumbnailTable;

    public override ThumbnailData? Convert(GameDBKorv.Thumbnail? row) => ThumbnailData.CreateFromThumbnail(row);
}
