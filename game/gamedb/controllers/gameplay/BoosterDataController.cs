/*
 * Builds a BoosterData from a Booster row, resolving both thumbnail keys through Thumbnails and
 * the effect key through the sibling effect controller; a null name or description becomes an
 * empty text.
 */
using GameDBLibrary;
using Row = GameDBKorv.Booster;

namespace Vantor.Korv;

public class BoosterDataController : TableDataController<BoosterData, Row>
{
    protected override TableBase? Table => gameDB?.BoosterTable;

    public override BoosterData? Convert(Row? row)
    {
        if (row is null)
            return null;
        var data = new BoosterData
        {
            id = row.Name,
            gameName = row.gameNameVal ?? "",
            thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal),
            lockedThumbnail = Thumbnails.Find(gameDB, row.lockedThumbnailKeyVal),
            amount = row.amountVal,
            type = row.typeVal,
            showLifetime = row.showLifetimeVal,
            delayToShowActions = row.delayToApplyShowActionsVal,
            delayToShowEffect = row.delayToShowEffectVal,
            description = row.descriptionKeyVal ?? "",
        };
        // Cloned so that the booster holds a separate object from the one the effect controller
        // returned; an empty key skips the lookup, and a lookup without result sets null.
        if (!string.IsNullOrEmpty(row.showEffectKeyVal))
            data.showEffect = Sibling<EffectDataController>().GetData(row.showEffectKeyVal)?.Clone();
        return data;
    }
}
