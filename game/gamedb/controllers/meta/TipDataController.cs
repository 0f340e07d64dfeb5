/*
 * Converts tip rows into TipData, replacing null text and level keys with "" and resolving the
 * thumbnail key through Thumbnails.Find during conversion.
 */
using GameDBLibrary;
using Vantor.Korv;

namespace Vantor.Taliq;

public class TipDataController : TableDataController<TipData, GameDBKorv.Tip>
{
    protected override TableBase? Table => gameDB?.TipTable;

    public override TipData? Convert(GameDBKorv.Tip? row) => row is null ? null : new TipData
    {
        id = row.Name,
        text = row.textKeyVal ?? "",
        minLevel = row.minLevelKeyVal ?? "",
        thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal),
    };
}
