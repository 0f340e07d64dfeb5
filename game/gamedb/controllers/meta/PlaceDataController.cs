/*
 * Builds a place from its row, a thumbnail found by key and the path of the background row it
 * refers to. The four text columns are copied only when they hold something, so the defaults of
 * PlaceData survive empty ones.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class PlaceDataController : TableDataController<PlaceData, GameDBKorv.Place>
{
    protected override TableBase? Table => gameDB?.PlaceTable;

    public override PlaceData? Convert(GameDBKorv.Place? row)
    {
        if (row is null)
            return null;
        var data = new PlaceData { id = row.Name };
        if (!string.IsNullOrEmpty(row.resourcePathVal)) data.resourcePath = row.resourcePathVal;
        if (!string.IsNullOrEmpty(row.nameKeyVal)) data.name = row.nameKeyVal;
        if (!string.IsNullOrEmpty(row.descriptionKeyVal)) data.description = row.descriptionKeyVal;
        if (!string.IsNullOrEmpty(row.zoneTriggerVal)) data.zoneTrigger = row.zoneTriggerVal;
        data.thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal);
        // Ends as an empty string, not null, when the key, the background row or its path is
        // missing.
        data.backgroundPath = string.IsNullOrEmpty(row.backgroundIdKeyVal) ? "" : row.backgroundIdVal?.resourcePathVal ?? "";
        return data;
    }
}
