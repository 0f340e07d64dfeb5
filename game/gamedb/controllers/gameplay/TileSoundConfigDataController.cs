/*
 * Converts tile sound rows into records of trigger names. Convert makes a new record and passes it
 * to Fill, which TileDataController also calls to write the same columns into a tile's existing
 * sound settings.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class TileSoundConfigDataController : TableDataController<TileSoundConfigData, GameDBKorv.TileSoundConfig>
{
    protected override TableBase? Table => gameDB?.TileSoundConfigTable;

    public override TileSoundConfigData? Convert(GameDBKorv.TileSoundConfig? row)
    {
        if (row is null)
            return null;
        var data = new TileSoundConfigData();
        Fill(data, row);
        return data;
    }

    /// <summary>
    /// Replaces the id and all the triggers, nulls included, so nothing from an earlier fill
    /// survives. A new trigger column added here reaches both callers.
    /// </summary>
    internal static void Fill(TileSoundConfigData data, GameDBKorv.TileSoundConfig row)
    {
        data.id = row.Name;
        data.attachTrigger = row.attachTriggerVal;
        data.bounceTrigger = row.bounceTriggerVal;
        data.collectTrigger = row.collectTriggerVal;
        data.damageTrigger = row.damageTriggerVal;
        data.destroyTrigger = row.destroyTriggerVal;
        data.detachTrigger = row.detachTriggerVal;
        data.fallTrigger = row.fallTriggerVal;
        data.matchedTrigger = row.matchedTriggerVal;
        data.perfectCollectTrigger = row.perfectCollectTriggerVal;
        data.wallBounceTrigger = row.wallBounceTriggerVal;
    }
}
