/*
 * Converts a PlaceMeta row into the name, minimum level index, flag thumbnail and recipe keys of a
 * place. Null and empty recipe keys are filtered out, and the rest keep their order.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class PlaceMetaDataController : TableDataController<PlaceMetaData, GameDBKorv.PlaceMeta>
{
    protected override TableBase? Table => gameDB?.PlaceMetaTable;

    public override PlaceMetaData? Convert(GameDBKorv.PlaceMeta? row) => row is null ? null : new PlaceMetaData
    {
        id = row.Name,
        name = row.nameKeyVal ?? "",
        minLevelIndex = row.minLevelIndexVal,
        flagThumbnail = Thumbnails.Find(gameDB, row.flagThumbnailKeyVal),
        recipes = row.recipesKeyVal.Where(key => !string.IsNullOrEmpty(key)).Select(key => key!).ToList(),
        mustShow = row.mustShowVal,
    };
}
