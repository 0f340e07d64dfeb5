using GameDBLibrary;
using Row = GameDBKorv.CharacterAnimation;

namespace Vantor.Korv;

/// <summary>Rows are keyed by character id; the key is not kept in the record.</summary>
public class CharacterAnimationDataController : TableDataController<CharacterAnimationData, Row>
{
    protected override TableBase? Table => gameDB?.CharacterAnimationTable;

    public override CharacterAnimationData? Convert(Row? row) => row is null ? null : new CharacterAnimationData
    {
        triggerLevelComplete = row.levelCompletedVal,
        triggerLevelFail = row.levelFailedVal,
        triggerMove = row.moveVal,
        triggerMoveFailed = row.moveFailedVal,
        triggerMoveSuccess = row.moveSuccessVal,
    };
}
