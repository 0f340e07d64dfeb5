/*
 * Turns effect sound rows of the game database into records with the key and the start and finish
 * triggers; a null row gives null.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class EffectSoundConfigDataController : TableDataController<EffectSoundConfigData, GameDBKorv.EffectSoundConfig>
{
    protected override TableBase? Table => gameDB?.EffectSoundConfigTable;

    public override EffectSoundConfigData? Convert(GameDBKorv.EffectSoundConfig? row) => row is null ? null : new EffectSoundConfigData
    {
        id = row.Name,
        startTrigger = row.startTriggerVal,
        finishTrigger = row.finishTriggerVal,
    };
}
