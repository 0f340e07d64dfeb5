/*
 * Builds a BossData from a Boss row and the rows it names in the effect configuration, animation
 * configuration and offsets tables. Convert copies the row's own texts first, then follows each
 * key with TableRows.Find and fills the matching part only when a row comes back. Null texts
 * become empty ones, so a missing trigger or effect id reads as "" in the result.
 */
using GameDBLibrary;
using GameDBKorv;
using Row = GameDBKorv.Boss;

namespace Vantor.Korv;

public class BossDataController : TableDataController<BossData, Row>
{
    protected override TableBase? Table => gameDB?.BossTable;

    /// <summary>Configuration keys that name no row leave the configuration unset; zones without offsets are left out.</summary>
    public override BossData? Convert(Row? row)
    {
        if (row is null)
            return null;
        var data = new BossData
        {
            id = row.Name,
            resourcePath = row.resourcePathVal ?? "",
            musicTrigger = row.gameplayMusicTriggerVal ?? "",
        };
        if (TableRows.Find<BossEffectConfig>(gameDB?.BossEffectConfigTable, row.effectConfigKeyVal) is { } effects)
        {
            data.effectConfig = new BossEffectConfigData
            {
                attackEffectId = effects.attackEffectKeyVal ?? "",
                damagedEffectId = effects.damagedEffectKeyVal ?? "",
                loseEffectId = effects.loseEffectKeyVal ?? "",
                winEffectId = effects.winEffectKeyVal ?? "",
                attackTrailEffectId = effects.attackTrailEffectKeyVal ?? "",
                changeZoneEffectId = effects.changeZoneEffectKeyVal ?? "",
            };
        }
        if (TableRows.Find<BossAnimationConfig>(gameDB?.BossAnimationConfigTable, row.animationConfigKeyVal) is { } animations)
        {
            data.animationConfig = new BossAnimationConfigData
            {
                attackTrigger = animations.attackTriggerVal ?? "",
                damagedTrigger = animations.damagedTriggerVal ?? "",
                loseTrigger = animations.loseTriggerVal ?? "",
                winTrigger = animations.winTriggerVal ?? "",
            };
        }
        // Zones are added in the order of the row's keys, and a skipped one leaves no gap: of
        // three keys whose second has no offsets, only the first and third are added, next to each
        // other, so a zone's position may differ from its key's.
        foreach (var key in row.damageZonesKeyVal)
        {
            if (TableRows.Find<BossOffsets>(gameDB?.BossOffsetsTable, key) is { } zone && zone.offsetsVal is { Count: > 0 } offsets)
                data.damageZones.Add(offsets);
        }
        return data;
    }
}
