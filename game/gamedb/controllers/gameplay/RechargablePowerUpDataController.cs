/*
 * Turns rechargeable power-up rows into records in two steps: Convert copies the charging rules,
 * then AddExtraData adds the view data from the ordinary power-up of the same key.
 */
using GameDBLibrary;
using Row = GameDBKorv.PowerUpRechargable;

namespace Vantor.Korv;

/// <summary>Needs a power-up row of the same key, from which the view and thumbnails are taken.</summary>
public class RechargablePowerUpDataController : TableDataController<RechargablePowerUpData, Row>
{
    protected override TableBase? Table => gameDB?.PowerUpRechargableTable;

    public override RechargablePowerUpData? Convert(Row? row) => row is null ? null : new RechargablePowerUpData
    {
        id = row.Name,
        capacity = row.capacityVal,
        colorRule = row.ColorRuleVal,
        tileTypeRule = row.tileTypeRuleVal,
        chargeAmount = row.chargeAmountVal,
    };

    protected override void AddExtraData(RechargablePowerUpData? data)
    {
        if (data is null)
            return;
        // The sibling shares this controller's database, so both rows come from the same load. A
        // power-up that is missing or fails to convert comes back as null, and the record is still
        // delivered with only its charging rules.
        var powerUp = Sibling<PowerUpDataController>().GetData(data.id);
        if (powerUp is null)
            return;
        // Only these fields are taken over; the power-up's name, description and sounds are not.
        data.resourcePath = powerUp.resourcePath;
        data.thumbnail = powerUp.thumbnail?.Clone();
        data.lockedThumbnail = powerUp.lockedThumbnail?.Clone();
        data.tileId = powerUp.tileId;
        data.type = powerUp.type;
    }
}
