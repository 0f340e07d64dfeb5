/*
 * Turns lose condition rows of the game database into records, with a class of its own for the
 * Moves type, and adds their effect keys. Convert sets id and type; AddExtraData runs after it and
 * depends on both.
 */
using GameDBLibrary;
using GameDBKorv;
using Row = GameDBKorv.LoseCondition;

namespace Vantor.Korv;

public class LoseConditionDataController : TableDataController<LoseConditionData, Row>
{
    protected override TableBase? Table => gameDB?.LoseConditionTable;

    public override LoseConditionData? Convert(Row? row)
    {
        if (row is null)
            return null;
        var data = row.typeVal == LoseConditionType.Moves ? new MovesLoseConditionData() : new LoseConditionData();
        data.id = row.Name;
        data.type = row.typeVal;
        return data;
    }

    protected override void AddExtraData(LoseConditionData? data)
    {
        if (data is null)
            return;
        // The effect row shares the condition's key. Without one, effectConfig keeps its initial
        // contents and nothing is logged.
        if (TableRows.Find<LoseConditionEffectConfig>(gameDB?.LoseConditionEffectConfigTable, data.id) is { } effects)
        {
            data.effectConfig.loseConditionId = effects.Name;
            data.effectConfig.stepEffectId = effects.stepEffectIdKeyVal;
            data.effectConfig.completedEffectId = effects.completedEffectIdKeyVal;
        }
        if (data.type == LoseConditionType.Moves)
            GetMovesLoseConditionData(data.id);
    }

    /// <summary>
    /// Returns the database row itself, not a converted record. A missing row gives a warning and
    /// null without raising, so the lose condition is still delivered.
    /// </summary>
    public LoseConditionMoves? GetMovesLoseConditionData(string loseConditionId)
    {
        var row = TableRows.Find<LoseConditionMoves>(gameDB?.LoseConditionMovesTable, loseConditionId);
        if (row is null)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get moves information for lose condition " + loseConditionId);
        return row;
    }
}
