/*
 * Converts obstacle sound rows of the game database into records. The triggers are copied as they
 * stand, so a null one stays null and is not turned into empty text.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public class StageObstacleSoundConfigDataController : TableDataController<StageObstacleSoundConfigData, GameDBKorv.StageObstacleSoundConfig>
{
    protected override TableBase? Table => gameDB?.StageObstacleSoundConfigTable;

    public override StageObstacleSoundConfigData? Convert(GameDBKorv.StageObstacleSoundConfig? row) => row is null ? null : new StageObstacleSoundConfigData
    {
        id = row.Name,
        appearTrigger = row.appearTriggerVal,
        hitTrigger = row.hitTriggerVal,
    };
}
