/*
 * Converts a row of per-state recipe thumbnails into a RecipeThumbnailConfigData record, building
 * each picture from the thumbnail linked to the row. The record's id is the row key, which the
 * recipe code uses as the recipe id when it looks up a configuration.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class RecipeThumbnailConfigDataController : TableDataController<RecipeThumbnailConfigData, GameDBKorv.RecipeThumbnailConfig>
{
    protected override TableBase? Table => gameDB?.RecipeThumbnailConfigTable;

    public override RecipeThumbnailConfigData? Convert(GameDBKorv.RecipeThumbnailConfig? row)
    {
        // A null gameDB gives null even for a valid row.
        if (row is null || gameDB is null)
            return null;
        var data = new RecipeThumbnailConfigData();
        RecipeDataController.Set(ref data.id, row.Name);
        data.rescueThumbnail = ThumbnailData.CreateFromThumbnail(row.rescueThumbnailVal);
        data.defaultThumbnail = ThumbnailData.CreateFromThumbnail(row.defaultThumbnailVal);
        data.fullPlateThumbnail = ThumbnailData.CreateFromThumbnail(row.fullPlateThumbnailVal);
        data.levelInfoThumbnail = ThumbnailData.CreateFromThumbnail(row.levelInfoThumbnailVal);
        data.emptyPlateThumbnail = ThumbnailData.CreateFromThumbnail(row.emptyPlateThumbnailVal);
        // The names differ slightly here: levelCompletedThumbnail is filled from the levelComplete
        // column.
        data.levelCompletedThumbnail = ThumbnailData.CreateFromThumbnail(row.levelCompleteThumbnailVal);
        data.coalThumbnail = ThumbnailData.CreateFromThumbnail(row.coalThumbnailVal);
        data.cleanThumbnail = ThumbnailData.CreateFromThumbnail(row.cleanThumbnailVal);
        data.sagaThumbnail = ThumbnailData.CreateFromThumbnail(row.sagaThumbnailVal);
        return data;
    }
}
