/*
 * Turns effect rows of the game database into records and copies the triggers of the referenced
 * sound row into the record's own sound settings.
 */
using GameDBLibrary;
using Row = GameDBKorv.Effect;

namespace Vantor.Korv;

public class EffectDataController : TableDataController<EffectData, Row>
{
    protected override TableBase? Table => gameDB?.EffectTable;

    public override EffectData? Convert(Row? row)
    {
        if (row is null)
            return null;
        var data = new EffectData
        {
            id = row.Name,
            resourcePath = row.resourcePathVal,
            startDelay = row.delayVal,
            time = row.timeVal,
            loop = row.loopVal,
            unParented = row.unparentedVal,
            isWinConditionEffect = row.isWinConditionEffectVal,
            cameraShakeConfigId = row.cameraShakeConfigKeyVal,
        };
        // An empty key means no sound: the reference is not resolved and soundConfig keeps its
        // initial contents. A set key that names no row raises out of Convert, and GetData or
        // GetValues then logs and drops the effect.
        if (!string.IsNullOrEmpty(row.soundConfigKeyVal) && row.soundConfigVal is { } sound)
        {
            data.soundConfig.id = sound.Name;
            data.soundConfig.startTrigger = sound.startTriggerVal;
            data.soundConfig.finishTrigger = sound.finishTriggerVal;
        }
        return data;
    }
}
