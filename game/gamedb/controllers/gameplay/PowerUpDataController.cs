/*
 * Turns power-up rows of the game database into records, looking up both thumbnails by key and
 * copying the triggers of the referenced sound row.
 */
using GameDBLibrary;
using Row = GameDBKorv.PowerUp;

namespace Vantor.Korv;

public class PowerUpDataController : TableDataController<PowerUpData, Row>
{
    protected override TableBase? Table => gameDB?.PowerUpTable;

    public override PowerUpData? Convert(Row? row)
    {
        if (row is null)
            return null;
        // Name and description receive the row's key values, not resolved text, and the tile is
        // likewise kept as a key.
        var data = new PowerUpData
        {
            id = row.Name,
            resourcePath = row.resourcePathVal,
            thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal),
            lockedThumbnail = Thumbnails.Find(gameDB, row.lockedThumbnailKeyVal),
            tileId = row.tileIdKeyVal,
            type = row.typeVal,
            name = row.nameKeyVal,
            description = row.descriptionKeyVal,
        };
        // An empty key leaves soundConfig as the new record created it; the fields are written in
        // place, so that object must exist.
        if (!string.IsNullOrEmpty(row.soundConfigKeyVal) && row.soundConfigVal is { } sound)
        {
            data.soundConfig.id = sound.Name;
            data.soundConfig.activateTrigger = sound.activateTriggerVal;
            data.soundConfig.actionsTrigger = sound.actionsTriggerVal;
        }
        return data;
    }
}
